/*
 * Lays out one modal panel that serves whichever staff member IndexDesk points to. Build first
 * creates the widgets on the card, then hands them to a StaffStatsPanel, which fills in the texts,
 * bars and button states later. The component is added to the panel only after its fields are set,
 * and the button clicks are wired to its methods. The finished panel is stored on the manager as
 * well as returned.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Staff;

/// <summary>The detail panel of one staff member ("Panel_CheckDesk"), opened from its overview row.</summary>
public static class StaffDetailBuilder
{
    /// <summary>
    /// The three arrays are read with one index, which is also the skill index of StaffSkillLv: 0
    /// programming, 1 graphics, 2 music. Reorder them together, or a caption will stand beside
    /// another skill's value.
    /// </summary>
    private static readonly string[] SkillNames = ["Programming", "Graphics", "Music"];
    private static readonly string[] SkillKeys = ["programmer", "graphic", "music"];
    private static readonly Color[] SkillColors = [Palette.Accent, Color.FromHex("#A855F7"), Palette.Fans];

    public static SceneObject Build(StudioContext ctx, StatsManager stats)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, StaffStatsPanel.PanelName, new Vector2(600, 560));
        var title = UiKit.Label(card, "staff_detail_title", "", Palette.PanelTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 18), new Vector2(200, 32), align: TextAlign.Left, bold: true);
        var job = UiKit.Label(card, "staff_detail_job", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(150, 22), new Vector2(200, 26), Palette.Muted, TextAlign.Left);
        var close = UiKit.Button(card, "button_close_check_desk", "", Anchor.TopRight, Anchor.TopRight, new Vector2(-12, 12), new Vector2(40, 40), Palette.Track, icon: "close");
        // The same call opens and closes. This button can only be clicked while the panel is open,
        // so here it closes it.
        close.Clicked += () => stats.OpenOrClosePanel(panel);

        var level = UiKit.Label(card, "staff_detail_level", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 64), new Vector2(160, 26), align: TextAlign.Left, bold: true);
        var away = UiKit.Label(card, "staff_detail_on_vacation", "On vacation", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(190, 66), new Vector2(160, 24), Palette.Text, TextAlign.Left, bold: true);
        // Starts hidden; StaffStatsPanel.PerFrame switches it on while the staff member at
        // IndexDesk is on vacation.
        away.Object.SetActive(false);
        var expBar = UiKit.Bar(card, "staff_detail_exp_bar", Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 98), new Vector2(552, 12), Palette.Accent);
        UiKit.Label(card, "ExpCaption", "Experience", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 114), new Vector2(200, 22), Palette.Muted, TextAlign.Left);
        // On the 600 wide card this label spans x 350 to 490 and the maximum beside it 490 to 576.
        // Right and left alignment make the two figures meet at 490, so move or resize them as a
        // pair.
        var exp = UiKit.Label(card, "staff_detail_exp", "", Palette.Body, Anchor.TopRight, Anchor.TopRight, new Vector2(-110, 114), new Vector2(140, 22), align: TextAlign.Right);
        var maxExp = UiKit.Label(card, "staff_detail_max_exp", "", Palette.Body, Anchor.TopRight, Anchor.TopRight, new Vector2(-24, 114), new Vector2(86, 22), Palette.Muted, TextAlign.Left);

        UiKit.Label(card, "EnergyCaption", "Energy", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 146), new Vector2(100, 22), Palette.Muted, TextAlign.Left);
        var energy = UiKit.Bar(card, "staff_detail_energy_bar", Anchor.TopLeft, Anchor.TopLeft, new Vector2(120, 151), new Vector2(456, 12), EnergyBar.FillColors[0]);

        // These fields are declared with null!, so nothing but this initializer and the
        // assignments below protects the component from a null widget when it is shown.
        var component = new StaffStatsPanel
        {
            titleDeskText = title, jobText = job, levelStaffText = level, vacationText = away,
            sliderStaffExp = expBar, expStaffText = exp, maxExpStaffText = maxExp, sliderEnergy = energy,
        };
        for (int s = 0; s < SkillNames.Length; s++)
        {
            // Rows start at y 184, 240 and 296. The last bar ends at 296 + 30 + 12 = 338, which
            // leaves 22 above the desk card at 360; a fourth skill would run into it.
            float y = 184 + s * 56;
            UiKit.Label(card, "SkillName_" + SkillKeys[s], SkillNames[s], Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, y), new Vector2(200, 24), align: TextAlign.Left, bold: true);
            // The bar gets MAX_LEVEL_AND_SKILL, 100, as its scale because StaffStatsPanel writes
            // the raw skill level to it, not a fraction.
            component.sliderSkillStaff[s] = UiKit.Bar(card, "staff_skill_bar_" + SkillKeys[s], Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, y + 30), new Vector2(470, 12), SkillColors[s], StatsManager.MAX_LEVEL_AND_SKILL);
            component.skillStaffPointsText[s] = UiKit.Label(card, "staff_skill_" + SkillKeys[s], "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(504, y + 20), new Vector2(72, 28), align: TextAlign.Right, bold: true);
        }

        var deskCard = UiKit.Node(card, "DeskCard", Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 360), new Vector2(552, 72));
        UiKit.Card(deskCard, Palette.CardAlt, shadow: false);
        UiKit.Picture(deskCard, "Icon", "computer", Anchor.Left, Anchor.Left, new Vector2(12, 0), new Vector2(32, 32), Palette.Accent);
        UiKit.Label(deskCard, "Caption", "Computer", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(54, 10), new Vector2(120, 22), Palette.Muted, TextAlign.Left);
        // A corner radius of half the 14 unit side turns the square into a round dot. The first
        // colour is only a start value, replaced by UpdateDeskStatsUI.
        var dot = UiKit.Node(deskCard, "StatusDot", Anchor.TopLeft, Anchor.TopLeft, new Vector2(54, 42), new Vector2(14, 14)).Add(new Image { Color = DeskStatusColors.ByStatus[0], CornerRadius = 7 });
        dot.RaycastTarget = false;
        var status = UiKit.Label(deskCard, "staff_detail_desk_status", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(74, 36), new Vector2(110, 26), align: TextAlign.Left, bold: true);
        UiKit.Picture(deskCard, "PriceIcon", "money", Anchor.Left, Anchor.Left, new Vector2(196, 0), new Vector2(22, 22));
        var deskPrice = UiKit.Label(deskCard, "staff_detail_desk_price", "", Palette.RowTitle, Anchor.Left, Anchor.Left, new Vector2(222, 0), new Vector2(150, 26), align: TextAlign.Left, bold: true);
        var repair = UiKit.Button(deskCard, "button_staff_repair", "Maintain", Anchor.Right, Anchor.Right, new Vector2(-12, 0), new Vector2(150, Palette.ButtonHeight));
        component.statusDeskText = status;
        component.statusDeskDot = dot;
        component.amountPriceStatusDeskText = deskPrice;
        component.buttonRepair = repair;
        // The caption is looked up by the child name "Text". If no such child is found this stays
        // null, and StaffStatsPanel then leaves the caption at "Maintain" even for a broken
        // computer.
        component.repairCaption = repair.Object.FindChild("Text")?.GetComponent<Label>();

        var vacation = UiKit.Button(card, "button_staff_vacation", "Send on vacation", Anchor.BottomLeft, Anchor.BottomLeft, new Vector2(24, -24), new Vector2(250, Palette.ButtonHeight), Palette.Fans, Palette.RowTitle, Palette.Text);
        var change = UiKit.Button(card, "button_change_staff", "Change", Anchor.BottomRight, Anchor.BottomRight, new Vector2(-24, -24), new Vector2(250, Palette.ButtonHeight));
        var changePrice = UiKit.Label(card, "staff_change_price", "", Palette.Body, Anchor.BottomRight, Anchor.BottomRight, new Vector2(-24, -74), new Vector2(250, 22), Palette.Muted, TextAlign.Right);
        component.buttonVacation = vacation;
        component.buttonChangeStaff = change;
        component.priceChangeStaffText = changePrice;

        panel.Add(component);
        // The handlers carry no desk number. They read IndexDesk when clicked, which is why one
        // panel is enough for the whole staff.
        repair.Clicked += component.RepairOrMaintenance;
        vacation.Clicked += component.SendOnVacation;
        change.Clicked += component.ChangeStaff;
        // StatsPanelsBuilder drops the return value, so this assignment is what keeps the panel
        // reachable.
        ctx.Manager.panelCheckDesk = panel;
        return panel;
    }
}
