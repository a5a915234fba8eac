/*
 * Builds the widgets of one staff row and binds them to a LayerStaffStats that knows its desk
 * number. StatsManager calls Build through staffLayerTemplate, once per staff member when the
 * overview is shown, and destroys the rows when it is hidden. The texts start empty and the bars
 * and dot with default colours, as the layer holds the references needed to fill them. Clicks go
 * to the layer's methods.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Staff;

/// <summary>One row of the staff overview; the names of its buttons carry the desk number, "button_vacation (0)" and so on.</summary>
public static class StaffRowBuilder
{
    public const float RowHeight = 84f;
    /// <summary>
    /// Row height plus a gap of 8, so 92. The list's content height and wheel step use this
    /// constant too: 3 rows give a content height of 276.
    /// </summary>
    public const float RowStep = RowHeight + 8f;

    /// <summary>
    /// Named("button_repair", 2) gives "button_repair (2)". The index counts from 0, while the
    /// detail panel titles the same desk "Desk 3".
    /// </summary>
    public static string Named(string name, int index) => $"{name} ({index})";

    public static SceneObject Build(SceneObject list, int index, float width)
    {
        // The row places itself by its index: row 2 starts at 2 * 92 = 184 below the top of the
        // list.
        var row = UiKit.Node(list, Named("LayerStaffStats", index), Anchor.TopLeft, Anchor.TopLeft, new Vector2(0, index * RowStep), new Vector2(width, RowHeight));
        UiKit.Card(row, Palette.CardAlt, shadow: false);

        var desk = UiKit.Label(row, Named("staff_desk", index), "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(14, 10), new Vector2(90, 24), align: TextAlign.Left, bold: true);
        var job = UiKit.Label(row, Named("staff_job", index), "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(14, 34), new Vector2(110, 20), Palette.Muted, TextAlign.Left);
        var level = UiKit.Label(row, Named("staff_level", index), "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(14, 56), new Vector2(110, 20), align: TextAlign.Left, bold: true);

        UiKit.Label(row, "ExpCaption", "Experience", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(128, 8), new Vector2(140, 20), Palette.Muted, TextAlign.Left);
        var expBar = UiKit.Bar(row, Named("staff_exp_bar", index), Anchor.TopLeft, Anchor.TopLeft, new Vector2(128, 32), new Vector2(140, 10), Palette.Accent);
        // Ends at x 194, just before the maximum, which runs from 196 to 268, the right edge of
        // the bar above.
        var exp = UiKit.Label(row, Named("staff_exp", index), "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(128, 48), new Vector2(66, 20), align: TextAlign.Right);
        var maxExp = UiKit.Label(row, Named("staff_max_exp", index), "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(196, 48), new Vector2(72, 20), Palette.Muted, TextAlign.Left);

        var energyCaption = UiKit.Label(row, Named("staff_energy_caption", index), LayerStaffStats.EnergyCaption, Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(284, 8), new Vector2(110, 20), Palette.Muted, TextAlign.Left);
        var energy = UiKit.Bar(row, Named("staff_energy_bar", index), Anchor.TopLeft, Anchor.TopLeft, new Vector2(284, 32), new Vector2(110, 10), EnergyBar.FillColors[0]);
        var dot = UiKit.Node(row, "StatusDot", Anchor.TopLeft, Anchor.TopLeft, new Vector2(284, 54), new Vector2(12, 12)).Add(new Image { Color = DeskStatusColors.ByStatus[0], CornerRadius = 6 });
        dot.RaycastTarget = false;
        var status = UiKit.Label(row, Named("staff_desk_status", index), "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(302, 50), new Vector2(92, 20), align: TextAlign.Left, bold: true);

        var details = UiKit.Button(row, Named("button_staff_details", index), "Details", Anchor.TopLeft, Anchor.TopLeft, new Vector2(406, 20), new Vector2(96, Palette.ButtonHeight), fontSize: Palette.Body);
        var vacation = UiKit.Button(row, Named("button_vacation", index), "Vacation", Anchor.TopLeft, Anchor.TopLeft, new Vector2(510, 20), new Vector2(84, Palette.ButtonHeight), Palette.Fans, Palette.Body, Palette.Text);

        // The care column takes what the fixed columns leave: it starts at 602 and keeps 12 free
        // on the right. With the 720 the overview passes, it is 106 wide and ends at 708. The
        // price label gets width - 640, here 80, so a row of 640 or less would leave it no room.
        var care = UiKit.Node(row, "DeskCare", Anchor.TopLeft, Anchor.TopLeft, new Vector2(602, 8), new Vector2(width - 614, 68));
        var maintain = UiKit.Button(care, Named("button_maintenance", index), "Maintain", Anchor.Top, Anchor.Top, new Vector2(0, 0), new Vector2(width - 614, 36), fontSize: Palette.Body);
        // Lies exactly over the Maintain button, so only one of the two may be active at a time. A
        // new row starts with Maintain.
        var repairButton = UiKit.Button(care, Named("button_repair", index), "Repair", Anchor.Top, Anchor.Top, new Vector2(0, 0), new Vector2(width - 614, 36), Palette.Danger, Palette.Body);
        repairButton.Object.SetActive(false);
        var priceArea = UiKit.Node(care, "AmountPrice", Anchor.Bottom, Anchor.Bottom, new Vector2(0, 0), new Vector2(width - 614, 26));
        UiKit.Picture(priceArea, "Icon", "money", Anchor.Left, Anchor.Left, new Vector2(2, 0), new Vector2(18, 18));
        var price = UiKit.Label(priceArea, Named("staff_desk_price", index), "", Palette.Body, Anchor.Left, Anchor.Left, new Vector2(24, 0), new Vector2(width - 640, 24), align: TextAlign.Left);

        // Created after the widgets because it takes references to them, and before the click
        // wiring below, which needs the layer that Add returns.
        var layer = row.Add(new LayerStaffStats
        {
            indexLayer = index, deskText = desk, jobText = job, LevelText = level,
            expSlider = expBar, amountExpText = exp, maxExpText = maxExp,
            energySlider = energy, energyCaptionText = energyCaption, statusDeskText = status, statusDeskDot = dot,
            buttonVacation = vacation, buttonMaintenance = maintain, buttonRepair = repairButton.Object,
            priceRapairOrMaintenanceText = price, amountPriceTrasform = priceArea,
        });
        details.Clicked += layer.CheckStats;
        vacation.Clicked += layer.SendOnVacation;
        maintain.Clicked += layer.RepairOrMaintenance;
        // Both buttons call the same method, so which one is visible changes the caption and
        // colour but not the action.
        repairButton.Clicked += layer.RepairOrMaintenance;
        return row;
    }
}
