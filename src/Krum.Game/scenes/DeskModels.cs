using Krum.Economy;

namespace Krum.Scenes;

/// <summary>
/// The staff desks of an office: the table and chair, the spawn points of the character, the screen and
/// the computer case, the models picked by the screen and case levels, and the sparks, explosion and smoke.
/// </summary>
public static class DeskModels
{
    private static readonly Color Frame = Color.FromHex("#1F2933");
    private static readonly Color Metal = Color.FromHex("#4B5563");

    /// <summary>Screens by level: a small monitor, a larger one, a wide one, and the very wide one that needs the case's place.</summary>
    public static readonly Func<SceneObject, SceneObject>[] Screens =
    [
        at => Screen(at, 0, 0.5f, 0.34f, Color.FromHex("#93C5FD")),
        at => Screen(at, 1, 0.64f, 0.4f, Color.FromHex("#60A5FA")),
        at => Screen(at, 2, 0.82f, 0.46f, Color.FromHex("#3B82F6")),
        at => Screen(at, 3, 1.28f, 0.5f, Color.FromHex("#8B5CF6")),
    ];

    /// <summary>Cases by level: a plain box, a tower with a light strip, a big tower with a window and coloured lights.</summary>
    public static readonly Func<SceneObject, SceneObject>[] Cases =
    [
        at => Case(at, 0, new Vector3(0.22f, 0.4f, 0.42f), Color.FromHex("#9CA3AF"), null),
        at => Case(at, 1, new Vector3(0.24f, 0.52f, 0.48f), Color.FromHex("#374151"), Color.FromHex("#38BDF8")),
        at => Case(at, 2, new Vector3(0.28f, 0.64f, 0.54f), Color.FromHex("#111827"), Color.FromHex("#F472B6")),
    ];

    /// <summary>Desk number <paramref name="number"/> in a desk place; switched off until a staff member sits at it.</summary>
    public static Desk StaffDesk(SceneObject place, int number, Color wood)
    {
        var obj = Props.Desk(place, $"Desk ({number})", Vector3.Zero, wood, withComputer: false);
        obj.SetActive(false);
        Props.Box(obj, "Keyboard", new Vector3(0, 0.79f, -0.12f), new Vector3(0.5f, 0.02f, 0.16f), Color.FromHex("#E5E7EB"));
        Props.Box(obj, "Mouse", new Vector3(0.38f, 0.79f, -0.12f), new Vector3(0.07f, 0.03f, 0.1f), Color.FromHex("#E5E7EB"));
        var character = Point(obj, "CharacterPos", new Vector3(0, 0, -0.75f));
        var screen = Point(obj, "ScreenPos", new Vector3(0, 0.775f, 0.14f));
        var case1 = Point(obj, "PcPos1", new Vector3(0.58f, 0.775f, 0.08f));
        var case2 = Point(obj, "PcPos2", new Vector3(0.98f, 0f, 0.08f));
        return obj.Add(new Desk
        {
            numDesk = number,
            screenModels = Screens, pcModels = Cases,
            posInstantiate = character, screenSpownPos = screen, pcSpawnPos1 = case1, pcSpawnPos2 = case2,
            particelSparks = Effect(obj, "Sparks", new Vector3(0.2f, 1.05f, 0.1f), ParticleStyle.Sparks, 1.2f, 40, 2.8f, false,
                [Color.FromHex("#FDE047"), Color.FromHex("#FACC15"), Color.FromHex("#F97316"), Color.White]),
            particelExplosions = Effect(obj, "Explosion", new Vector3(0, 1.0f, 0.1f), ParticleStyle.Explosion, 1.1f, 30, 2.2f, false,
                [Color.FromHex("#F97316"), Color.FromHex("#FACC15"), Color.FromHex("#E5484D")]),
            particelSmoke = Effect(obj, "Smoke", new Vector3(0, 1.1f, 0.1f), ParticleStyle.Smoke, 2.4f, 10, 0.9f, true,
                [Color.FromHex("#4B5563"), Color.FromHex("#6B7280"), Color.FromHex("#9CA3AF")]),
        });
    }

    private static SceneObject Point(SceneObject parent, string name, Vector3 at)
    {
        var point = parent.World.CreateObject(name, parent);
        point.Transform.LocalPosition = at;
        return point;
    }

    private static ParticleEmitter Effect(SceneObject parent, string name, Vector3 at, ParticleStyle style, float seconds, int count, float speed,
        bool loop, Color[] colors)
    {
        var obj = Point(parent, name, at);
        return obj.Add(new ParticleEmitter { Style = style, DurationSeconds = seconds, Count = count, Speed = speed, Loop = loop, Colors = colors });
    }

    private static SceneObject Screen(SceneObject at, int level, float width, float height, Color glow)
    {
        var root = at.World.CreateObject($"Screen ({level})", at);
        float lift = 0.12f;
        Props.Box(root, "Foot", new Vector3(0, 0.01f, 0.02f), new Vector3(Math.Min(0.3f, width * 0.4f), 0.02f, 0.16f), Metal);
        Props.Box(root, "Stand", new Vector3(0, lift / 2, 0.02f), new Vector3(0.06f, lift, 0.05f), Metal);
        Props.Box(root, "Frame", new Vector3(0, lift + height / 2, 0), new Vector3(width, height, 0.05f), Frame);
        Props.Box(root, "Glow", new Vector3(0, lift + height / 2, -0.027f), new Vector3(width - 0.06f, height - 0.06f, 0.01f), glow);
        return root;
    }

    private static SceneObject Case(SceneObject at, int level, Vector3 size, Color body, Color? lights)
    {
        var root = at.World.CreateObject($"Case ({level})", at);
        Props.Box(root, "Body", new Vector3(0, size.Y / 2, 0), size, body);
        Props.Box(root, "Power", new Vector3(0, size.Y * 0.85f, -size.Z / 2 - 0.005f), new Vector3(0.05f, 0.05f, 0.01f), Color.FromHex("#22C55E"));
        if (lights is { } light)
        {
            Props.Box(root, "Lights", new Vector3(0, size.Y * 0.45f, -size.Z / 2 - 0.005f), new Vector3(size.X * 0.7f, 0.03f, 0.01f), light);
            if (level >= 2)
                Props.Box(root, "Window", new Vector3(-size.X / 2 - 0.005f, size.Y * 0.5f, 0), new Vector3(0.01f, size.Y * 0.7f, size.Z * 0.7f), Color.FromHex("#1E3A8A"));
        }
        return root;
    }
}
