/*
 * Draws the on and off pictures of the two switches. Each pair shares one private base shape,
 * Speaker or Note, which is drawn first; the state is then shown by what is laid over it, so a
 * change to a base alters both states.
 */
namespace Krum.Desktop.Rendering.Icons;

/// <summary>Sound and music switches.</summary>
public static class SoundIcons
{
    private static void Speaker(IconPainter p)
    {
        p.Box(0.1f, 0.38f, 0.16f, 0.24f, 0.03f, Ink.Text);
        p.Quad(0.22f, 0.38f, 0.48f, 0.16f, 0.48f, 0.84f, 0.22f, 0.62f, Ink.Text);
    }

    public static void SoundOn(IconPainter p)
    {
        Speaker(p);
        // Both arcs run from -50 to 50 degrees, where 0 points right, so the waves open away from
        // the cone.
        p.Ring(0.5f, 0.5f, 0.13f, 0.19f, -50, 50, Ink.Text);
        p.Ring(0.5f, 0.5f, 0.27f, 0.33f, -50, 50, Ink.Text);
    }

    public static void SoundOff(IconPainter p)
    {
        Speaker(p);
        p.Line(0.62f, 0.38f, 0.86f, 0.62f, 0.08f, Ink.Danger);
        p.Line(0.86f, 0.38f, 0.62f, 0.62f, 0.08f, Ink.Danger);
    }

    private static void Note(IconPainter p)
    {
        p.Circle(0.3f, 0.74f, 0.12f, Ink.Text);
        p.Circle(0.7f, 0.66f, 0.12f, Ink.Text);
        p.Box(0.36f, 0.2f, 0.07f, 0.56f, 0f, Ink.Text);
        p.Box(0.76f, 0.12f, 0.07f, 0.56f, 0f, Ink.Text);
        p.Quad(0.36f, 0.2f, 0.83f, 0.1f, 0.83f, 0.22f, 0.36f, 0.32f, Ink.Text);
    }

    public static void MusicOn(IconPainter p) => Note(p);

    public static void MusicOff(IconPainter p)
    {
        Note(p);
        // The wider white stroke goes first and leaves a 0.015 edge on each side of the red one,
        // which keeps it apart from the dark note.
        p.Line(0.12f, 0.12f, 0.88f, 0.88f, 0.09f, Ink.White);
        p.Line(0.12f, 0.12f, 0.88f, 0.88f, 0.06f, Ink.Danger);
    }
}
