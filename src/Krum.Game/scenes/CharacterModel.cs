/*
 * Builds a simple character from boxes and spheres and swings its arms. CharacterModel.Build
 * places the parts in the colours of a CharacterLook, adds a collider and an Animator, and hands
 * the animator and both arm pivots to a CharacterRig. Code that wants a motion sets a flag or
 * trigger on the animator; the rig reads it each frame and turns it into shoulder rotations, while
 * the other parts stay still.
 */
namespace Krum.Scenes;

/// <summary>Colours of one character.</summary>
public sealed record CharacterLook(Color Skin, Color Hair, Color Shirt, Color Trousers, bool LongHair);

/// <summary>A low-poly character: body, head, hair and two arms, driven by its animator's flags.</summary>
public static class CharacterModel
{
    public static readonly CharacterLook PlayerMale = new(Color.FromHex("#F1C27D"), Color.FromHex("#4A2C12"), Color.FromHex("#3B82F6"), Color.FromHex("#1F2933"), false);
    public static readonly CharacterLook PlayerFemale = new(Color.FromHex("#E0AC69"), Color.FromHex("#7C2D12"), Color.FromHex("#EC4899"), Color.FromHex("#312E81"), true);

    /// <summary>
    /// The root's origin lies at the feet: a leg 0.5 high centred at 0.25 starts at height 0.
    /// </summary>
    public static SceneObject Build(SceneObject? parent, World world, string name, CharacterLook look, Vector3 at)
    {
        var root = world.CreateObject(name, parent);
        root.Transform.LocalPosition = at;
        Props.Box(root, "LegL", new Vector3(-0.12f, 0.25f, 0.1f), new Vector3(0.16f, 0.5f, 0.18f), look.Trousers);
        Props.Box(root, "LegR", new Vector3(0.12f, 0.25f, 0.1f), new Vector3(0.16f, 0.5f, 0.18f), look.Trousers);
        Props.Box(root, "Body", new Vector3(0, 0.82f, 0), new Vector3(0.5f, 0.62f, 0.3f), look.Shirt);
        Props.Part(root, "Head", ShapeKind.Sphere, new Vector3(0, 1.36f, 0), new Vector3(0.42f, 0.44f, 0.42f), look.Skin);
        Props.Part(root, "Hair", ShapeKind.Sphere, new Vector3(0, 1.47f, -0.04f), new Vector3(0.45f, 0.3f, 0.44f), look.Hair);
        if (look.LongHair) Props.Box(root, "HairLong", new Vector3(0, 1.28f, -0.16f), new Vector3(0.42f, 0.42f, 0.12f), look.Hair);
        var armL = Arm(root, "ArmL", -0.32f, look);
        var armR = Arm(root, "ArmR", 0.32f, look);
        // One box spans the whole figure, from just below the feet to 1.65, a little above the top
        // of the hair at 1.62.
        root.Add(new BoxCollider { Center = new Vector3(0, 0.8f, 0), Size = new Vector3(0.8f, 1.7f, 0.7f) });
        var animator = root.Add(new Animator());
        root.Add(new CharacterRig { animator = animator, armLeft = armL, armRight = armR });
        return root;
    }

    /// <summary>An arm hangs from a shoulder pivot, so rotating the pivot swings it.</summary>
    private static SceneObject Arm(SceneObject root, string name, float x, CharacterLook look)
    {
        var shoulder = root.World.CreateObject(name, root);
        shoulder.Transform.LocalPosition = new Vector3(x, 1.08f, 0.04f);
        // The offset puts the box from 0.02 above the pivot to 0.48 below it, so it turns about
        // its upper end. The darker shirt colour sets the arm off from the body.
        shoulder.Add(new Shape { Size = new Vector3(0.13f, 0.5f, 0.14f), Offset = new Vector3(0, -0.23f, 0), Color = look.Shirt.Scaled(0.88f) });
        return shoulder;
    }
}

/// <summary>Turns the animator's state into motion: typing while "isWork", a wave while "greet" or on "isTalk" or "Greet", a gentle idle sway.</summary>
public sealed class CharacterRig : Component
{
    public Animator animator = null!;
    public SceneObject armLeft = null!;
    public SceneObject armRight = null!;
    private static readonly string[] WaveTriggers = ["isTalk", "Greet"];
    private float _phase;

    /// <summary>
    /// A random start within one full turn (6.28 radians) keeps characters from swaying in step.
    /// </summary>
    protected override void FirstActive() => _phase = World.Random.Range(0f, 6.28f);

    protected override void PerFrame()
    {
        // Advanced before the unseen check, so the motion doesn't resume from an old phase.
        _phase += World.Time.DeltaSeconds;
        // The arms only show how the character looks; the pose follows from the phase whenever it is seen again.
        if (World.Unseen) return;
        const float d = MathF.PI / 180f;
        float left, right;
        if (animator.GetBool("isWork"))
        {
            // Both arms are raised forward by about 60 degrees and tremble by 8; the 1.7 shift
            // puts the hands out of step.
            left = -60f + 8f * MathF.Sin(_phase * 18f);
            right = -60f + 8f * MathF.Sin(_phase * 18f + 1.7f);
        }
        else
        {
            left = right = 4f * MathF.Sin(_phase * 1.6f);
        }
        // The wave replaces only the right arm's angle, so the left one goes on typing or swaying.
        if (animator.GetBool("greet")) right = -150f + 25f * MathF.Sin(_phase * 12f);
        // A trigger waves for 1.6 seconds, timed from its own start so that each wave begins at
        // -150 degrees. This runs after the flag and overrides it; if both triggers are recent,
        // the later entry in the array wins.
        foreach (var trigger in WaveTriggers)
            if (animator.SecondsSinceTrigger(trigger) is { } since && since < 1.6f)
                right = -150f + 25f * MathF.Sin(since * 12f);
        armLeft.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, left * d);
        armRight.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, right * d);
    }
}
