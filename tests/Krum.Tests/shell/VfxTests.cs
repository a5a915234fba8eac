/*
 * Tests the firework show of the VFXManager: the timing of its bursts and bangs, their colours,
 * and that they stay in view when the camera is panned. A headless game is booted in a temporary
 * data folder for each test, as xUnit creates a new instance of the class per test. Sounds are
 * caught by a StartRecorder component placed in the world, while the bursts are read directly from
 * the particle emitters.
 */
using Krum.Engine;
using Krum.Hosting;
using Krum.Scenes;

namespace Krum.Tests.shell;

public class VfxTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly HeadlessGame _game;

    public VfxTests() => _game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = _folder.Path });

    /// <summary>
    /// The game goes first because it was booted on the folder, which must not be disposed of while
    /// the game is still using it.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    /// <summary>Notes, at the end of every frame, which clips were started and when (the host clears the list after each frame).</summary>
    private sealed class StartRecorder : Component
    {
        public readonly List<(AudioClip Clip, double GameSeconds)> Starts = new();
        /// <summary>
        /// No per-frame call is wanted, since the recording runs in the routine that FirstActive
        /// starts.
        /// </summary>
        protected internal override bool WantsPerFrame => false;
        protected internal override void FirstActive() => StartRoutine(Record());

        private System.Collections.IEnumerator Record()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                foreach (var request in World.Audio.Started) Starts.Add((request.Clip, World.Time.GameSeconds));
            }
        }
    }

    private VFXManager Vfx => _game.Manager.vfxManager!;
    /// <summary>
    /// The array is in firing order, and the tests rely on that: index 0 is the burst at 0 s, index
    /// 4 the last one at 1.3 s.
    /// </summary>
    private ParticleEmitter[] Emitters => [Vfx.fireworkBlue, Vfx.fireworkYellow, Vfx.fireworkGreen, Vfx.fireworkYellowTwo, Vfx.fireworkBlueTwo];

    [Fact]
    public void A_firework_show_is_five_bursts_with_five_bangs_over_one_point_three_seconds()
    {
        var recorder = _game.World.CreateObject("Recorder").Add(new StartRecorder());
        // One frame lets the recorder become active and start its routine. Without it the first
        // bang, due at 0 s, could be missed.
        _game.Frames(1);
        var bang = _game.Manager.soundManager!.fireworkSound.Clip!;
        var emitters = Emitters;
        double start = _game.World.Time.GameSeconds;
        Vfx.PlayFirework();
        _game.Run(2);

        var bangs = recorder.Starts.Where(s => s.Clip == bang).Select(s => s.GameSeconds - start).ToArray();
        Assert.Equal(5, bangs.Length);
        double[] expected = [0, 0.5, 1.0, 1.3, 1.3];
        // A bang may come up to one 60 Hz frame late, plus a millisecond for rounding either way.
        // The one due at 0.5 s must fall between 0.499 and about 0.518.
        for (int i = 0; i < 5; i++) Assert.InRange(bangs[i], expected[i] - 0.001, expected[i] + 1 / 60.0 + 0.001);
        Assert.All(emitters, e => Assert.Equal(1, e.PlayCount));
        // Burst ages tell when each one went off.
        double[] ages = emitters.Select(e => (double)e.AgeSeconds).ToArray();
        // After a run of 2 s an age is 2 minus the firing time: the burst fired at 1.3 s is 0.7 s
        // old. This ties each emitter to its moment, which the bangs alone, sharing one clip,
        // cannot do.
        Assert.Equal(2.0, ages[0], 0.02);
        Assert.Equal(1.5, ages[1], 0.02);
        Assert.Equal(1.0, ages[2], 0.02);
        Assert.Equal(0.7, ages[3], 0.02);
        Assert.Equal(0.7, ages[4], 0.02);
    }

    [Fact]
    public void The_bursts_are_blue_yellow_green_yellow_blue()
    {
        var first = Emitters.Select(e => e.Colors[0]).ToArray();
        Assert.Equal([Color.FromHex("#3B82F6"), Color.FromHex("#F59E0B"), Color.FromHex("#22A447"), Color.FromHex("#F59E0B"), Color.FromHex("#3B82F6")], first);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(12f, -4f)]
    [InlineData(-15f, 4f)]
    public void The_bursts_go_off_over_the_office_in_view_wherever_the_camera_has_panned(float panX, float panZ)
    {
        var camera = _game.World.MainCamera!;
        camera.Object.Transform.LocalPosition = StudioScene.CameraStart + new Vector3(panX, 0, panZ);
        foreach (var e in Emitters)
        {
            var launch = e.Object.Transform.Position;
            Assert.InRange(launch.Y, 0.3f, 3f);
            // Checks both the launch point and the point e.Speed units above it, so that the climb
            // as well as the start lies between the top and bottom bars of the 720 pixel high
            // screen.
            foreach (var point in new[] { launch, launch + new Vector3(0, e.Speed, 0) })
            {
                Assert.True(camera.WorldToScreen(point, out var screen));
                Assert.InRange(screen.X, 40f, 1240f);
                Assert.InRange(screen.Y, StudioContext.TopBarHeight, 720f - StudioContext.BottomBarHeight);
            }
        }
    }
}
