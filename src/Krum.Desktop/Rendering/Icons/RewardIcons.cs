namespace Krum.Desktop.Rendering.Icons;

/// <summary>Pictures of the rewards: the achievements' medal.</summary>
public static class RewardIcons
{
    public static void Medal(IconPainter p)
    {
        // Two ribbon tails behind a gold disc with a star.
        p.Quad(0.3f, 0.06f, 0.46f, 0.06f, 0.56f, 0.46f, 0.4f, 0.5f, Ink.Danger);
        p.Quad(0.54f, 0.06f, 0.7f, 0.06f, 0.6f, 0.5f, 0.44f, 0.46f, Ink.Accent);
        p.Circle(0.5f, 0.64f, 0.3f, Ink.GoldDark);
        p.Circle(0.5f, 0.62f, 0.27f, Ink.Gold);
        p.Star(0.5f, 0.63f, 0.17f, 0.075f, Ink.FansLight);
    }
}
