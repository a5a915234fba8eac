using Krum.Core;
using Krum.Ui;

namespace Krum.Shell;

/// <summary>
/// The five firework emitters. They hang from the camera, so they stay over the part of the office in
/// view wherever the player has panned to, and they travel with the camera to the larger offices.
/// </summary>
public static class VfxBuilder
{
    /// <summary>Launch points relative to the camera: a row across the office at desk height, the middle one nearest.</summary>
    public static readonly Vector3[] LaunchOffsets =
    [
        new(-4.5f, -10f, -7f),
        new(-2.2f, -9.8f, -8f),
        new(0f, -10f, -6.5f),
        new(2.2f, -9.8f, -8f),
        new(4.5f, -10f, -7f),
    ];

    private static readonly Color[] Blue = [Palette.AccentBright, Palette.AccentLight, Color.White];
    private static readonly Color[] Yellow = [Palette.Fans, Palette.FansLight, Palette.FansPale];
    private static readonly Color[] Green = [Palette.MoneyBright, Palette.MoneyLight, Color.White];

    public static VFXManager Build(StudioContext ctx)
    {
        var root = ctx.World.CreateObject("VFXManager", ctx.Camera.Object);
        var vfx = new VFXManager
        {
            fireworkBlue = Emitter(root, "FireworkBlue", LaunchOffsets[0], Blue),
            fireworkYellow = Emitter(root, "FireworkYellow", LaunchOffsets[1], Yellow),
            fireworkGreen = Emitter(root, "FireworkGreen", LaunchOffsets[2], Green),
            fireworkYellowTwo = Emitter(root, "FireworkYellowTwo", LaunchOffsets[3], Yellow),
            fireworkBlueTwo = Emitter(root, "FireworkBlueTwo", LaunchOffsets[4], Blue),
        };
        root.Add(vfx);
        ctx.Manager.vfxManager = vfx;
        return vfx;
    }

    private static ParticleEmitter Emitter(SceneObject parent, string name, Vector3 offset, Color[] colors)
    {
        var obj = parent.World.CreateObject(name, parent);
        obj.Transform.LocalPosition = offset;
        return obj.Add(new ParticleEmitter { DurationSeconds = 1.8f, Count = 80, Speed = 3f, Colors = colors.ToArray() });
    }
}
