/*
 * Tests engine parts that must work without a display or sound device: camera rays and raycasts,
 * audio timing and gain, particles and animators, the log file and the seeded random. Scene gives
 * the three ray tests a world with a camera that looks down at the origin. The timed tests step
 * the world by frames and count sixty to the second.
 */
using Krum.Engine;

namespace Krum.Tests.Engine;

public class CameraAndMediaTests
{
    private static (World world, Camera camera) Scene()
    {
        var world = TestWorld.Create();
        var camObj = world.CreateObject("Camera");
        camObj.Transform.LocalPosition = new Vector3(0, 10, 10);
        var camera = camObj.Add(new Camera { FieldOfViewDegrees = 45 });
        // Called after the position is set, because the direction to the target depends on where
        // the camera stands.
        camera.LookAt(Vector3.Zero);
        return (world, camera);
    }

    [Fact]
    public void The_ray_through_the_screen_centre_meets_the_floor_at_the_point_looked_at()
    {
        var (world, camera) = Scene();
        var ray = camera.ScreenPointToRay(new Vector2(world.Screen.Width / 2f, world.Screen.Height / 2f));
        Assert.True(ray.IntersectFloor(out var point));
        Assert.True(Vector3.Distance(point, Vector3.Zero) < 1e-3f);
        // Starts one unit above the floor and points away from it, so it can never meet it.
        var up = new Ray(Vector3.Zero + Vector3.UnitY, Vector3.UnitY);
        Assert.False(up.IntersectFloor(out _));
    }

    [Fact]
    public void World_to_screen_and_back_round_trips()
    {
        var (_, camera) = Scene();
        // The height is 0 on purpose: a screen point has lost its depth, and the way back finds
        // the point only where the ray meets the floor.
        var target = new Vector3(2, 0, -1);
        Assert.True(camera.WorldToScreen(target, out var screen));
        camera.ScreenPointToRay(screen).IntersectFloor(out var back);
        Assert.True(Vector3.Distance(target, back) < 1e-2f);
    }

    [Fact]
    public void A_raycast_returns_the_nearest_active_box()
    {
        var (world, camera) = Scene();
        SceneObject Box(string name, Vector3 at)
        {
            var o = world.CreateObject(name);
            o.Transform.LocalPosition = at;
            o.Add(new BoxCollider { Size = new Vector3(1, 1, 1) });
            return o;
        }
        var far = Box("Far", Vector3.Zero);
        // Halfway between the camera at (0, 10, 10) and the origin, so one ray passes through both
        // boxes: Near's centre is about 7.1 away, Far's about 14.1. Far is created first, so the
        // order of creation cannot give the right answer.
        var near = Box("Near", new Vector3(0, 5, 5));
        var ray = new Ray(camera.Position, Vector3.Normalize(-camera.Position));

        Assert.Same(near, Physics.Raycast(world, ray)!.Value.Collider.Object);
        near.SetActive(false);
        Assert.Same(far, Physics.Raycast(world, ray)!.Value.Collider.Object);
        far.SetActive(false);
        Assert.Null(Physics.Raycast(world, ray));
    }

    [Fact]
    public void An_audio_source_plays_for_its_clips_length_and_the_mixer_speaks_decibels()
    {
        var world = TestWorld.Create();
        var source = world.CreateObject("S").Add(new AudioSource { Clip = new AudioClip("beep", 0.5f), MixerParameter = "SetSFX" });
        source.Play();
        Assert.True(source.IsPlaying);
        // Twenty frames are 0.33 s, short of the 0.5 s clip; fifteen more make 0.58 s, past its
        // end.
        world.Frames(20);
        Assert.True(source.IsPlaying);
        world.Frames(15);
        Assert.False(source.IsPlaying);

        Assert.Equal(1f, source.EffectiveGain);
        // Gain is 10^(dB/20), so -20 gives 0.1. At -80 that would be 0.0001, yet exactly 0 is
        // expected: this level counts as silence.
        world.Audio.SetFloat("SetSFX", -80f);
        Assert.Equal(0f, source.EffectiveGain);
        world.Audio.SetFloat("SetSFX", -20f);
        Assert.Equal(0.1f, source.EffectiveGain, 4);
    }

    [Fact]
    public void Particles_and_animators_keep_their_state_headless()
    {
        var world = TestWorld.Create();
        var obj = world.CreateObject("FX");
        var burst = obj.Add(new ParticleEmitter { DurationSeconds = 1f });
        var animator = obj.Add(new Animator());
        burst.Play();
        animator.SetBool("isWork", true);
        animator.SetTrigger("isTalk");
        world.Frames(30);
        Assert.True(burst.IsPlaying);
        // 61 frames in all, just over the burst's one second. The trigger was set before the first
        // of them, hence 61/60 s below.
        world.Frames(31);
        Assert.False(burst.IsPlaying);
        Assert.True(animator.GetBool("isWork"));
        Assert.Equal(61 / 60f, animator.SecondsSinceTrigger("isTalk")!.Value, 3);
        Assert.Null(animator.SecondsSinceTrigger("never"));
    }

    [Fact]
    public void The_log_file_stays_bounded()
    {
        using var folder = new TempDataFolder();
        var path = Path.Combine(folder.Path, "log.txt");
        // Each line has at least 21 characters with its line end, so a thousand come to 21,000 or
        // more, about five times the limit. Older text must go while the last line stays. The log
        // is disposed before the file is read.
        using (var log = new Log(path, maxFileBytes: 4096))
            for (int i = 0; i < 1000; i++) log.Write($"line {i:0000} of the log");
        var text = File.ReadAllText(path);
        Assert.InRange(text.Length, 1, 4096 + 64);
        Assert.EndsWith("line 0999 of the log\n", text);
    }

    [Fact]
    public void Seeded_random_repeats_and_respects_its_bounds()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        // ToArray fixes the draws; without it, each later use of the sequence would draw new
        // numbers from a.
        var draws = Enumerable.Range(0, 1000).Select(_ => a.Range(3, 7)).ToArray();
        Assert.Equal(draws, Enumerable.Range(0, 1000).Select(_ => b.Range(3, 7)));
        Assert.All(draws, d => Assert.InRange(d, 3, 6));
        Assert.Equal(new[] { 3, 4, 5, 6 }, draws.Distinct().Order());
        Assert.All(Enumerable.Range(0, 1000).Select(_ => a.Range(1f, 2f)), f => Assert.InRange(f, 1f, 2f));
        // For whole numbers the upper bound is excluded, so Range(3, 7) gives 3 to 6. An empty
        // range gives its lower bound instead of failing.
        Assert.Equal(5, a.Range(5, 5));
    }
}
