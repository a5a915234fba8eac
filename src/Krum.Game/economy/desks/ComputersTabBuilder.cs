/*
 * Lays out the computers tab in fixed design pixels and wires its buttons. Build makes the left
 * column, the totals strip and the component grid first, keeping the labels and buttons that
 * change, and then hands them to one ComputersPanel, which fills in their texts while the tab is
 * in use. Click handlers are attached last because they need that panel. The arrows and buy
 * buttons are recognised later by their object names, so those names are part of the behaviour.
 * The small helpers below place one kind of element each, with positions that depend on one
 * another.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Economy;

/// <summary>
/// The page of the computers tab inside the improvements panel: the preview desk and the desk chooser on
/// the left with the chosen desk's status, health and figures, the totals of all desks on top, and the
/// twelve component cards in a grid.
/// </summary>
public static class ComputersTabBuilder
{
    public const string MaintenanceButtonName = "button_maintenance";
    public const string RepairButtonName = "button_repair";

    private const float LeftWidth = 256f;
    /// <summary>
    /// The left column's 256 plus a gap of 16. From here the strip and the grid are 596 wide, which
    /// is four cells of 143 and three gaps of 8.
    /// </summary>
    private const float GridLeft = 272f;
    private const int GridColumns = 4;
    private static readonly Vector2 Cell = new(143, 136);
    private const float CellGap = 8f;

    /// <summary>Fills <paramref name="page"/> and returns the tab; the preview desk is the page's "FakeDesk".</summary>
    public static (ComputersPanel panel, Desk preview) Build(SceneObject page)
    {
        var left = UiKit.Node(page, "DeskColumn", Anchor.TopLeft, Anchor.TopLeft, Vector2.Zero, new Vector2(LeftWidth, 488));
        // The preview takes the top 176 pixels of the column; the chooser starts at 184, leaving 8
        // between them.
        var preview = PreviewDesk(left);

        var chooser = UiKit.Node(left, "DeskChooser", Anchor.TopLeft, Anchor.TopLeft, new Vector2(0, 184), new Vector2(LeftWidth, 44));
        // ButtonChangeDesk switches on these object names to tell left from right, so an arrow
        // with another name would click without changing the desk.
        var leftArrow = Arrow(chooser, ButtonChangeDesk.LeftName, "arrow_left", Anchor.Left);
        var rightArrow = Arrow(chooser, ButtonChangeDesk.RightName, "arrow_right", Anchor.Right);
        var deskNum = UiKit.Label(chooser, "DeskNumText", "Desk 1", Palette.RowTitle, Anchor.Center, Anchor.Center, Vector2.Zero, new Vector2(150, 40), bold: true);

        UiKit.Label(left, "StatusCaption", "Status", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(0, 238), new Vector2(90, 28), Palette.Muted, TextAlign.Left);
        // Starts with the colours and text of a desk in good condition; ComputersPanel recolours
        // chip and text together when the status changes.
        var chip = UiKit.Node(left, "StatusChip", Anchor.TopRight, Anchor.TopRight, new Vector2(0, 236), new Vector2(150, 32));
        var chipImage = chip.Add(new Image { Color = ComputersPanel.StatusChipColors[0], CornerRadius = 16 });
        chipImage.RaycastTarget = false;
        var status = UiKit.FillLabel(chip, "DeskStatusText", "Good", Palette.Body, ComputersPanel.StatusColors[0], bold: true);

        var health = UiKit.Bar(left, "DeskHealth", Anchor.TopLeft, Anchor.TopLeft, new Vector2(0, 278), new Vector2(LeftWidth, 14), Palette.Money);
        // Maintenance and repair share the same place in the column, so just one may be active.
        // Maintenance starts visible, and the panel's CheckButtonsAndSlider swaps them according
        // to whether the chosen desk is broken.
        var (maintenance, maintenancePrice) = PayButton(left, MaintenanceButtonName, "Maintenance", Palette.Accent, active: true);
        var (repair, repairPrice) = PayButton(left, RepairButtonName, "Repair", Palette.Danger, active: false);

        var figures = UiKit.Node(left, "DeskFigures", Anchor.TopLeft, Anchor.TopLeft, new Vector2(0, 366), new Vector2(LeftWidth, 122));
        UiKit.Card(figures, Palette.Card, shadow: false);
        var money = FigureLine(figures, "MoneyExtraText", "Money extra", 0);
        var cooling = FigureLine(figures, "CoolingText", "Cooling", 1);
        var time = FigureLine(figures, "TimeReduceText", "Development time", 2);

        var totals = UiKit.Node(page, "AllDesks", Anchor.TopLeft, Anchor.TopLeft, new Vector2(GridLeft, 0), new Vector2(596, 58));
        UiKit.Card(totals, Palette.Card, shadow: false);
        var allMoney = Total(totals, "AllMoneyExtraText", "All desks: money", 0);
        var allCooling = Total(totals, "AverageCoolingText", "Average cooling", 1);
        var allTime = Total(totals, "AllTimeReduceText", "Development time", 2);

        // The five arrays run parallel: index j is the same component here, in
        // DeskComponents.Row(j) and in the second index of the panel's level and price tables.
        // Reordering one of them alone would show figures on the wrong card.
        int count = DeskComponents.Count;
        var buy = new Button[count];
        var level = new Label[count];
        var max = new Label[count];
        var bonus = new Label[count];
        var price = new Label[count];
        var grid = UiKit.Node(page, "Components", Anchor.TopLeft, Anchor.TopLeft, new Vector2(GridLeft, 68), new Vector2(596, 420));
        for (int j = 0; j < count; j++)
            (buy[j], level[j], max[j], bonus[j], price[j]) = ComponentCard(grid, DeskComponents.Row(j), j);

        // The initializer fills the fields before Add receives the panel, so the panel never sits
        // on the page with its labels still null.
        var panel = page.Add(new ComputersPanel
        {
            allMoneyExtraText = allMoney, averageCoolingText = allCooling, allTimeReduceText = allTime,
            deskNumText = deskNum, moneyExtraText = money, coolingText = cooling, timeReduceText = time,
            buttonMaintancement = maintenance, buttonRepair = repair,
            priceTextMaintancement = maintenancePrice, priceTextRepair = repairPrice,
            deskSliderHealth = health, deskStatusText = status, deskStatusChip = chipImage,
            buttonBuyShop = buy, shopPcLevelText = level, shopPcLevelMaxText = max, shopPcBonusText = bonus, shopPcPriceText = price,
        });

        // One handler serves both buttons: it passes the chosen desk to the stats manager and
        // redraws the tab, so it needs no button name.
        maintenance.Clicked += panel.RepairOrMaintenance;
        repair.Clicked += panel.RepairOrMaintenance;
        foreach (var arrow in new[] { leftArrow, rightArrow })
        {
            // The component must sit on the arrow's own object, since it reads that object's name.
            // Giving it the panel here leaves its search through the parents with nothing to do.
            var change = arrow.Object.Add(new ButtonChangeDesk { computersPanel = panel });
            arrow.Clicked += change.ButtonChageDesk;
        }
        foreach (var button in buy)
        {
            // Works like the arrows: the shop component looks up its column from the name of the
            // object it is on, which ComponentCard took from the row.
            var shop = button.Object.Add(new ButtonComputerShop { computersPanel = panel });
            button.Clicked += shop.ButtonShopSelect;
        }
        return (panel, preview);
    }

    /// <summary>The preview desk: a desk seen from the front whose screen and case follow the chosen desk's components.</summary>
    private static Desk PreviewDesk(SceneObject column)
    {
        var obj = UiKit.Node(column, Desk.PreviewName, Anchor.TopLeft, Anchor.TopLeft, Vector2.Zero, new Vector2(LeftWidth, 176));
        UiKit.Card(obj, Color.FromHex("#E0ECFF"), shadow: false);
        // The parts stack by their y values: the keyboard ends at 128 where the desk top begins,
        // the legs start at 138 where it ends, and they reach 162, just inside the floor that
        // begins at 160.
        Rect(obj, "Floor", new Vector2(0, 160), new Vector2(LeftWidth, 16), Color.FromHex("#CBD5E1"), radius: 0);
        Rect(obj, "DeskTop", new Vector2(18, 128), new Vector2(190, 10), Color.FromHex("#B7791F"));
        Rect(obj, "LegLeft", new Vector2(26, 138), new Vector2(8, 24), Color.FromHex("#4B5563"), radius: 0);
        Rect(obj, "LegRight", new Vector2(192, 138), new Vector2(8, 24), Color.FromHex("#4B5563"), radius: 0);
        Rect(obj, "Keyboard", new Vector2(70, 122), new Vector2(64, 6), Color.FromHex("#9CA3AF"), radius: 2);

        // Models stand on these points with their bottom centre. The screen is centred over the
        // keyboard (70 + 64 / 2 = 102), the first case point lies on the desk top at 128, and the
        // second on the floor at 160, where even the widest case (34, so 213 to 247) clears the
        // desk's right end at 208.
        var screen = Point(obj, "ScreenPos", new Vector2(102, 122));
        var case1 = Point(obj, "PcPos1", new Vector2(182, 128));
        var case2 = Point(obj, "PcPos2", new Vector2(230, 160));
        // Each look becomes a function that builds its model under a given point, so nothing is
        // drawn until the desk calls one. The lists keep the order of the tables below, so a new
        // look belongs at the position of its level.
        return obj.Add(new Desk
        {
            screenModels = [.. PreviewScreens.Select(size => (Func<SceneObject, SceneObject>)(at => PreviewScreen(at, size)))],
            pcModels = [.. PreviewCases.Select(look => (Func<SceneObject, SceneObject>)(at => PreviewCase(at, look)))],
            posInstantiate = obj, screenSpownPos = screen, pcSpawnPos1 = case1, pcSpawnPos2 = case2,
            particelSparks = Effect(obj, "Sparks", new Vector2(150, 86), ParticleStyle.Sparks, 0.9f, 26, 1.6f, false, [Color.FromHex("#FACC15"), Color.FromHex("#F59E0B"), Color.White]),
            particelExplosions = Effect(obj, "Explosion", new Vector2(128, 80), ParticleStyle.Explosion, 1.1f, 30, 1.6f, false, [Color.FromHex("#F97316"), Color.FromHex("#FACC15"), Color.FromHex("#E5484D")]),
            particelSmoke = Effect(obj, "Smoke", new Vector2(128, 70), ParticleStyle.Smoke, 2.4f, 10, 0.8f, true, [Color.FromHex("#4B5563"), Color.FromHex("#6B7280"), Color.FromHex("#9CA3AF")]),
        });
    }

    /// <summary>Screen sizes (design pixels) by screen level; the last is the very wide one.</summary>
    private static readonly (int Level, Vector2 Size, Color Glow)[] PreviewScreens =
    [
        (0, new Vector2(64, 48), Color.FromHex("#93C5FD")),
        (1, new Vector2(84, 56), Color.FromHex("#60A5FA")),
        (2, new Vector2(108, 64), Color.FromHex("#3B82F6")),
        (3, new Vector2(168, 70), Color.FromHex("#8B5CF6")),
    ];

    /// <summary>
    /// Case looks in level order. Level itself only goes into the object's name, and null Lights
    /// means the case gets no light strip.
    /// </summary>
    private static readonly (int Level, Vector2 Size, Color Body, Color? Lights)[] PreviewCases =
    [
        (0, new Vector2(24, 40), Color.FromHex("#9CA3AF"), null),
        (1, new Vector2(28, 52), Color.FromHex("#374151"), Color.FromHex("#38BDF8")),
        (2, new Vector2(34, 64), Color.FromHex("#111827"), Color.FromHex("#F472B6")),
    ];

    /// <summary>
    /// The root is 12 taller than the screen to hold the stand. For the 64 by 48 look it is 64 by
    /// 60, with the stand at x 28 to 36 below the frame and a glow of 56 by 40 inside a 4 pixel
    /// border.
    /// </summary>
    private static SceneObject PreviewScreen(SceneObject at, (int Level, Vector2 Size, Color Glow) look)
    {
        var root = UiKit.Node(at, $"Screen ({look.Level})", Anchor.TopLeft, Anchor.Bottom, Vector2.Zero, look.Size + new Vector2(0, 12));
        Rect(root, "Stand", new Vector2(look.Size.X / 2 - 4, look.Size.Y), new Vector2(8, 12), Color.FromHex("#4B5563"), radius: 0);
        Rect(root, "Frame", Vector2.Zero, look.Size, Color.FromHex("#1F2933"), radius: 4);
        Rect(root, "Glow", new Vector2(4, 4), look.Size - new Vector2(8, 8), look.Glow, radius: 2);
        return root;
    }

    private static SceneObject PreviewCase(SceneObject at, (int Level, Vector2 Size, Color Body, Color? Lights) look)
    {
        var root = UiKit.Node(at, $"Case ({look.Level})", Anchor.TopLeft, Anchor.Bottom, Vector2.Zero, look.Size);
        Rect(root, "Body", Vector2.Zero, look.Size, look.Body, radius: 3);
        Rect(root, "Power", new Vector2(look.Size.X / 2 - 3, 6), new Vector2(6, 6), Color.FromHex("#22C55E"), radius: 3);
        // For the 28 by 52 case the strip is 20 wide and sits at y 28.6, a little below the
        // middle.
        if (look.Lights is { } lights) Rect(root, "Lights", new Vector2(4, look.Size.Y * 0.55f), new Vector2(look.Size.X - 8, 4), lights, radius: 2);
        return root;
    }

    private static Image Rect(SceneObject parent, string name, Vector2 at, Vector2 size, Color color, float radius = 3)
    {
        var obj = UiKit.Node(parent, name, Anchor.TopLeft, Anchor.TopLeft, at, size);
        var image = obj.Add(new Image { Color = color, CornerRadius = radius });
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Has no size, so whichever anchor a child uses, it resolves to this same spot.
    /// </summary>
    private static SceneObject Point(SceneObject parent, string name, Vector2 at) =>
        UiKit.Node(parent, name, Anchor.TopLeft, Anchor.TopLeft, at, Vector2.Zero);

    private static ParticleEmitter Effect(SceneObject parent, string name, Vector2 at, ParticleStyle style, float seconds, int count, float speed,
        bool loop, Color[] colors)
    {
        var obj = UiKit.Node(parent, name, Anchor.TopLeft, Anchor.Center, at, new Vector2(2, 2));
        return obj.Add(new ParticleEmitter { Style = style, DurationSeconds = seconds, Count = count, Speed = speed, Loop = loop, Colors = colors });
    }

    /// <summary>
    /// The side serves as both anchor and pivot, which keeps the arrow flush inside its end of the
    /// row. Two arrows of 44 leave 168 of the 256 for the 150 wide desk number.
    /// </summary>
    private static Button Arrow(SceneObject row, string name, string icon, Vector2 side) =>
        UiKit.Button(row, name, "", side, side, Vector2.Zero, new Vector2(44, 44), Palette.Track, icon: icon);

    private static (Button button, Label price) PayButton(SceneObject column, string name, string caption, Color color, bool active)
    {
        // The position is fixed rather than passed in because both pay buttons must overlap
        // exactly; the bar above ends at 292 and the figures card below starts at 366.
        var button = UiKit.Button(column, name, "", Anchor.TopLeft, Anchor.TopLeft, new Vector2(0, 302), new Vector2(LeftWidth, 52), color);
        button.Object.SetActive(active);
        UiKit.Label(button.Object, "Caption", caption, Palette.RowTitle, Anchor.Left, Anchor.Left, new Vector2(14, 0), new Vector2(130, 40), Color.White, TextAlign.Left, bold: true);
        UiKit.Picture(button.Object, "MoneyIcon", "money", Anchor.Right, Anchor.Right, new Vector2(-12, 0), new Vector2(24, 24));
        var price = UiKit.Label(button.Object, "Price", "", Palette.RowTitle, Anchor.Right, Anchor.Right, new Vector2(-40, 0), new Vector2(100, 40), Color.White, TextAlign.Right, bold: true);
        return (button, price);
    }

    private static Label FigureLine(SceneObject card, string name, string caption, int line)
    {
        float y = 10 + line * 36;
        UiKit.Label(card, name + "Caption", caption, Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(12, y), new Vector2(150, 30), Palette.Muted, TextAlign.Left);
        return UiKit.Label(card, name, "", Palette.RowTitle, Anchor.TopRight, Anchor.TopRight, new Vector2(-12, y), new Vector2(90, 30), align: TextAlign.Right, bold: true);
    }

    private static Label Total(SceneObject strip, string name, string caption, int slot)
    {
        // A step of 196 is the box's 188 plus a gap of 8, giving 8, 204 and 400. The third box
        // ends at 588, which leaves the same 8 at the right edge of the strip.
        var box = UiKit.Node(strip, name + "Box", Anchor.TopLeft, Anchor.TopLeft, new Vector2(8 + slot * 196, 4), new Vector2(188, 50));
        UiKit.Label(box, "Caption", caption, Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(4, 2), new Vector2(180, 22), Palette.Muted, TextAlign.Left);
        return UiKit.Label(box, name, "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(4, 24), new Vector2(180, 24), align: TextAlign.Left, bold: true);
    }

    private static (Button buy, Label level, Label max, Label bonus, Label price) ComponentCard(SceneObject grid, DeskComponentRow row, int index)
    {
        int column = index % GridColumns, line = index / GridColumns;
        var at = new Vector2(column * (Cell.X + CellGap), line * (Cell.Y + CellGap / 2));
        var card = UiKit.Node(grid, "Component_" + row.Component, Anchor.TopLeft, Anchor.TopLeft, at, Cell);
        UiKit.Card(card, Palette.Card, radius: 10, shadow: false);
        UiKit.Picture(card, "Picture", row.Picture, Anchor.TopLeft, Anchor.TopLeft, new Vector2(8, 8), new Vector2(32, 32));
        var caption = UiKit.Label(card, "Caption", row.Caption, 14f, Anchor.TopLeft, Anchor.TopLeft, new Vector2(46, 4), new Vector2(Cell.X - 50, 40), align: TextAlign.Left, bold: true);
        caption.Wrap = true;
        // Right-aligned up to x 32, while the maximum starts at 33 and is written with a leading
        // slash, so the two labels read as one figure such as 2/5.
        var level = UiKit.Label(card, "Level", "0", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(8, 44), new Vector2(24, 20), align: TextAlign.Right, bold: true);
        var max = UiKit.Label(card, "LevelMax", "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(33, 44), new Vector2(40, 20), Palette.Muted, TextAlign.Left);
        var bonus = UiKit.Label(card, "Bonus", "", 13f, Anchor.TopLeft, Anchor.TopLeft, new Vector2(8, 64), new Vector2(Cell.X - 16, 30), Palette.Muted, TextAlign.Left);
        bonus.Wrap = true;
        var buy = UiKit.Button(card, row.ButtonName, "", Anchor.Bottom, Anchor.Bottom, new Vector2(0, -6), new Vector2(Cell.X - 16, 34), Palette.Money, Palette.Body);
        // Relies on the button's own text label being its first child. The panel writes the price
        // or "Max" into it, so a child placed before it would break this lookup.
        var price = buy.Object.Children[0].GetComponent<Label>()!;
        return (buy, level, max, bonus, price);
    }
}
