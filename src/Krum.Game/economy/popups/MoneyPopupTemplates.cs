using Krum.Ui;

namespace Krum.Economy;

/// <summary>
/// The money pop-ups: a small world-space canvas with the amount on a dark pill (white and red both
/// read on it over the light office floor), drawn under the screen interface.
/// </summary>
public static class MoneyPopupTemplates
{
    public const int SortOrder = -10;
    public static readonly Vector2 Size = new(170, 36);
    public static readonly Color Pill = new(31, 41, 51, 200);

    public static SceneObject Player(World world)
    {
        var root = Frame(world, "TextMoneyEarningPlayer", out var label, out var group, out var pill);
        root.Add(new TextMoneyEarningPlayer { textAmountMoney = label, fade = group, pill = pill });
        return root;
    }

    public static SceneObject Staff(World world)
    {
        var root = Frame(world, "TextMoneyEarning", out var label, out var group, out var pill);
        root.Add(new TextMoneyEarning { textAmountMoney = label, fade = group, pill = pill });
        return root;
    }

    private static SceneObject Frame(World world, string name, out Label label, out CanvasGroup group, out SceneObject pill)
    {
        var root = world.CreateObject(name);
        root.Add(new Canvas { WorldSpace = true, WorldSize = Size, SortOrder = SortOrder });
        var content = UiKit.Fill(root, "Content");
        group = content.Add(new CanvasGroup { BlocksPointer = false });
        pill = UiKit.Node(content, "Pill", Anchor.Center, Anchor.Center, Vector2.Zero, new Vector2(80, 30));
        pill.Add(new Image { Color = Pill, CornerRadius = 15, RaycastTarget = false });
        label = UiKit.FillLabel(content, "TextAmountMoney", "", Palette.RowTitle, bold: true);
        return root;
    }

    /// <summary>Widens the pill to the text (about 11 design pixels a character at 18 px bold).</summary>
    public static void FitPill(SceneObject pill, string text)
    {
        float width = Math.Clamp(20 + 11 * text.Length, 44, Size.X);
        pill.Rect.Place(Anchor.Center, Anchor.Center, Vector2.Zero, new Vector2(width, 30));
    }
}
