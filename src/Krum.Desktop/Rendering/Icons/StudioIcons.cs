/*
 * Draws the studio's people and equipment without a tile, so the background shows around each
 * shape. Solid forms are built from overlapping pieces of one colour that merge into a single
 * outline, and details in other colours are laid on top afterwards.
 */
namespace Krum.Desktop.Rendering.Icons;

/// <summary>Staff, the player, upgrades, calendar, computer, video and touch.</summary>
public static class StudioIcons
{
    /// <summary>One person with a gold badge: the player's own page.</summary>
    public static void Player(IconPainter p)
    {
        p.Circle(0.44f, 0.28f, 0.18f, Ink.Accent);
        p.Box(0.14f, 0.52f, 0.6f, 0.42f, 0.24f, Ink.Accent);
        // The white disc is 0.03 wider than the star's points and cuts the badge clear of the body
        // behind it.
        p.Circle(0.74f, 0.7f, 0.2f, Ink.White);
        p.Star(0.74f, 0.7f, 0.17f, 0.075f, Ink.Gold);
    }

    /// <summary>Rising bars with an arrow over them: the company's improvements.</summary>
    public static void Upgrade(IconPainter p)
    {
        // The three bars grow upwards from one base line: top plus height is 0.92 for each, as in
        // 0.62 + 0.3 and 0.46 + 0.46. Change both numbers together.
        p.Box(0.1f, 0.62f, 0.2f, 0.3f, 0.05f, Ink.MoneyLight);
        p.Box(0.4f, 0.46f, 0.2f, 0.46f, 0.05f, Ink.Money);
        p.Box(0.7f, 0.3f, 0.2f, 0.62f, 0.05f, Ink.MoneyDark);
        p.Line(0.12f, 0.46f, 0.62f, 0.12f, 0.08f, Ink.Fans);
        p.Triangle(0.54f, 0.04f, 0.8f, 0.04f, 0.7f, 0.28f, Ink.Fans);
    }

    public static void Staff(IconPainter p)
    {
        p.Circle(0.5f, 0.3f, 0.18f, Ink.Purple);
        p.Box(0.2f, 0.54f, 0.6f, 0.4f, 0.24f, Ink.Purple);
        // A tie.
        p.Triangle(0.44f, 0.54f, 0.56f, 0.54f, 0.5f, 0.62f, Ink.White);
        // Starts at 0.60, above the knot's tip at 0.62, so the two parts of the tie join.
        p.Quad(0.5f, 0.6f, 0.56f, 0.78f, 0.5f, 0.86f, 0.44f, 0.78f, Ink.White);
    }

    public static void Calendar(IconPainter p)
    {
        p.Box(0.1f, 0.16f, 0.8f, 0.74f, 0.12f, Ink.Light);
        p.Box(0.1f, 0.14f, 0.8f, 0.72f, 0.12f, Ink.White);
        p.Box(0.1f, 0.14f, 0.8f, 0.22f, 0.12f, Ink.Danger);
        // Squares off the lower corners of the rounded red header, so it meets the white page in a
        // straight line at 0.36.
        p.Box(0.1f, 0.26f, 0.8f, 0.1f, 0f, Ink.Danger);
        p.Box(0.28f, 0.06f, 0.08f, 0.18f, 0.04f, Ink.Text);
        p.Box(0.64f, 0.06f, 0.08f, 0.18f, 0.04f, Ink.Text);
        // Days start at x 0.20, 0.36, 0.52 and 0.68, and at y 0.44, 0.58 and 0.72. The one at
        // (0.52, 0.58) is picked out as the marked day.
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 4; col++)
                p.Box(0.2f + col * 0.16f, 0.44f + row * 0.14f, 0.1f, 0.08f, 0.02f, row == 1 && col == 2 ? Ink.Accent : Ink.Light);
    }

    public static void Computer(IconPainter p)
    {
        p.Box(0.06f, 0.12f, 0.88f, 0.58f, 0.08f, Ink.Screen);
        p.Box(0.12f, 0.18f, 0.76f, 0.46f, 0.04f, Ink.Accent);
        p.Box(0.16f, 0.22f, 0.34f, 0.06f, 0.03f, Ink.AccentLight);
        p.Box(0.44f, 0.7f, 0.12f, 0.12f, 0f, Ink.Muted);
        p.Box(0.28f, 0.8f, 0.44f, 0.08f, 0.04f, Ink.Screen);
    }

    public static void Video(IconPainter p)
    {
        // A camera: the body and its lens hood, with a play mark.
        p.Box(0.06f, 0.26f, 0.62f, 0.5f, 0.12f, Ink.Danger);
        p.Quad(0.66f, 0.44f, 0.94f, 0.28f, 0.94f, 0.74f, 0.66f, 0.58f, Ink.Danger);
        p.Triangle(0.28f, 0.38f, 0.28f, 0.64f, 0.48f, 0.51f, Ink.White);
    }

    public static void Touch(IconPainter p)
    {
        // The ripples are drawn before the hand, so the finger covers their middle.
        p.Ring(0.42f, 0.3f, 0.2f, 0.24f, 180, 360, Ink.AccentLight);
        p.Ring(0.42f, 0.3f, 0.3f, 0.34f, 195, 345, Ink.AccentLight);
        // A pointing hand: the finger, the palm and the knuckles.
        p.Box(0.35f, 0.2f, 0.14f, 0.48f, 0.07f, Ink.Accent);
        // The palm overlaps the finger and the knuckles in the same colour, so the pieces read as
        // one hand.
        p.Box(0.35f, 0.5f, 0.42f, 0.42f, 0.14f, Ink.Accent);
        p.Box(0.5f, 0.44f, 0.12f, 0.18f, 0.06f, Ink.Accent);
        p.Box(0.63f, 0.48f, 0.12f, 0.16f, 0.06f, Ink.Accent);
    }
}
