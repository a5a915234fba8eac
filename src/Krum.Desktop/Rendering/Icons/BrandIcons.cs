namespace Krum.Desktop.Rendering.Icons;

public static class BrandIcons
{
    /// <summary>The studio's mark: a game pad on a blue tile.</summary>
    public static void Logo(IconPainter p)
    {
        p.Box(0.04f, 0.04f, 0.92f, 0.92f, 0.24f, Ink.Accent);
        p.Box(0.04f, 0.5f, 0.92f, 0.46f, 0.24f, Ink.AccentDark);
        p.Box(0.04f, 0.42f, 0.92f, 0.2f, 0f, Ink.Accent);
        // The pad: a body and two grips.
        p.Circle(0.3f, 0.56f, 0.15f, Ink.White);
        p.Circle(0.7f, 0.56f, 0.15f, Ink.White);
        p.Box(0.22f, 0.34f, 0.56f, 0.28f, 0.12f, Ink.White);
        p.Box(0.24f, 0.44f, 0.14f, 0.05f, 0f, Ink.Text);
        p.Box(0.285f, 0.395f, 0.05f, 0.14f, 0f, Ink.Text);
        p.Circle(0.66f, 0.42f, 0.04f, Ink.Fans);
        p.Circle(0.74f, 0.5f, 0.04f, Ink.Money);
        p.Circle(0.58f, 0.5f, 0.04f, Ink.Danger);
    }
}
