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
    public static readonly Color Pill = Palette.Text with { A = 200 };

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
        // The pill fits the amount: its width follows the measured text, between a round dot and the canvas.
        pill = UiKit.Node(content, "Pill", Anchor.Center, Anchor.Center, Vector2.Zero, new Vector2(44, 30));
        pill.Add(new Image { Color = Pill, CornerRadius = 15, RaycastTarget = false });
        pill.Add(new LayoutBox { Direction = LayoutDirection.Stack, Padding = new Insets(10, 0), FitWidth = true, MainAlign = LayoutAlign.Stretch });
        label = UiKit.Text(pill, "TextAmountMoney", "", Palette.RowTitle, align: TextAlign.Center, bold: true);
        label.Object.Add(new LayoutItem { MinWidth = 24, MaxWidth = Size.X - 20 });
        return root;
    }
}
