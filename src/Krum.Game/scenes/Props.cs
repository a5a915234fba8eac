/*
 * Furniture is assembled from coloured primitives that all pass through Part, which creates a
 * child object and gives it one Shape. Positions are local to the parent, so a desk's pieces move
 * with the desk object. Chair and Plant create no object of their own: they add pieces straight to
 * the parent, shifted by the given point.
 */
namespace Krum.Scenes;

/// <summary>Low-poly pieces of furniture made of primitives.</summary>
public static class Props
{
    public static SceneObject Part(SceneObject parent, string name, ShapeKind kind, Vector3 position, Vector3 size, Color color)
    {
        var obj = parent.World.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Add(new Shape { Kind = kind, Size = size, Color = color });
        return obj;
    }

    public static SceneObject Box(SceneObject parent, string name, Vector3 position, Vector3 size, Color color) =>
        Part(parent, name, ShapeKind.Box, position, size, color);

    /// <summary>A desk facing +z (towards the camera), with a screen and a computer case.</summary>
    public static SceneObject Desk(SceneObject parent, string name, Vector3 at, Color top, bool withComputer = true)
    {
        var desk = parent.World.CreateObject(name, parent);
        desk.Transform.LocalPosition = at;
        var wood = top;
        var leg = Color.FromHex("#4B5563");
        Box(desk, "Top", new Vector3(0, 0.74f, 0), new Vector3(1.6f, 0.07f, 0.8f), wood);
        // The four corners of the top, set in slightly from its edges. Each leg reaches from 0 to
        // 0.72 and ends inside the top, whose underside is at 0.705, so no gap shows.
        foreach (var (lx, lz) in new[] { (-0.74f, -0.34f), (0.74f, -0.34f), (-0.74f, 0.34f), (0.74f, 0.34f) })
            Box(desk, "Leg", new Vector3(lx, 0.36f, lz), new Vector3(0.06f, 0.72f, 0.06f), leg);
        if (withComputer)
        {
            Box(desk, "Screen", new Vector3(0, 1.05f, 0.12f), new Vector3(0.72f, 0.44f, 0.05f), Color.FromHex("#1F2933"));
            // Spans z 0.09 to 0.10 while the screen starts at 0.095, so the glow stands out only
            // on the -z side, towards the chair.
            Box(desk, "ScreenGlow", new Vector3(0, 1.05f, 0.095f), new Vector3(0.64f, 0.36f, 0.01f), Color.FromHex("#60A5FA"));
            Box(desk, "Stand", new Vector3(0, 0.83f, 0.14f), new Vector3(0.08f, 0.12f, 0.08f), leg);
            Box(desk, "Keyboard", new Vector3(0, 0.79f, -0.12f), new Vector3(0.5f, 0.02f, 0.16f), Color.FromHex("#E5E7EB"));
            // Stands on the floor beside the desk: its inner side is at x = 0.83, past the top's
            // edge at 0.8.
            Box(desk, "Case", new Vector3(0.95f, 0.28f, 0.1f), new Vector3(0.24f, 0.56f, 0.5f), Color.FromHex("#374151"));
        }
        // Added even without a computer; it stands on the -z side, so its user looks towards +z.
        Chair(desk, new Vector3(0, 0, -0.75f));
        return desk;
    }

    public static void Chair(SceneObject parent, Vector3 at)
    {
        var seat = Color.FromHex("#2563EB");
        Box(parent, "ChairSeat", at + new Vector3(0, 0.46f, 0), new Vector3(0.5f, 0.08f, 0.5f), seat);
        Box(parent, "ChairBack", at + new Vector3(0, 0.8f, -0.24f), new Vector3(0.5f, 0.6f, 0.07f), seat);
        Box(parent, "ChairPost", at + new Vector3(0, 0.22f, 0), new Vector3(0.06f, 0.44f, 0.06f), Color.FromHex("#4B5563"));
    }

    public static void Plant(SceneObject parent, Vector3 at)
    {
        // The pieces overlap in height so that the plant looks joined up.
        Part(parent, "Pot", ShapeKind.Cylinder, at + new Vector3(0, 0.25f, 0), new Vector3(0.45f, 0.5f, 0.45f), Color.FromHex("#C2410C"));
        Part(parent, "Leaves", ShapeKind.Sphere, at + new Vector3(0, 0.85f, 0), new Vector3(0.8f, 0.8f, 0.8f), Color.FromHex("#16A34A"));
        Part(parent, "LeavesTop", ShapeKind.Sphere, at + new Vector3(0.1f, 1.2f, 0.05f), new Vector3(0.5f, 0.5f, 0.5f), Color.FromHex("#22C55E"));
    }
}
