/*
 * Builds the achievements UI and wires it to the components that run it. Build creates the manager
 * first, because the rows, the close button and the opener all refer to it. BuildRow lays out each
 * table entry and hands the widgets to an AchivementLayer, which fills in texts, bar and claim
 * button later. The marker goes back to the manager, which lights it for a reached achievement and
 * puts it out at a claim.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Rewards;

/// <summary>
/// The achievements manager, the "button_achivements" button of the bottom bar with its marker and the
/// "Panel_Achivements" panel: one row per row of the achievements table.
/// </summary>
public static class AchievementsBuilder
{
    public const string PanelName = "Panel_Achivements";
    public const string OpenerName = "button_achivements";
    public const string MarkerName = "NotifyAchiv";
    /// <summary>
    /// RowStep runs from one row's top to the next: 76 + 8 = 84. Row positions, list height and
    /// wheel step share it, so they stay in step when a height changes.
    /// </summary>
    public const float RowHeight = 76f, RowGap = 8f, RowStep = RowHeight + RowGap;
    public static readonly Vector2 CardSize = new(820, 620);

    public static string RowName(Achivement a) => "Achivement_" + a;
    public static string ClaimButtonName(Achivement a) => "button_claim_" + a;

    public static AchivementsManager Build(StudioContext ctx)
    {
        var manager = ctx.World.CreateObject("AchivementsManager", ctx.Manager.Object).Add(new AchivementsManager());
        ctx.Manager.achievementsCheck = manager;

        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, PanelName, CardSize);
        // Raises a money change after each opening. The rows subscribe to it and so refresh a
        // second time, which lets a bar that has just filled turn to complete.
        panel.Add(new AchivementsPanel());
        UiKit.Label(card, "Title", "Achievements", Palette.PanelTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Palette.Padding, 14), new Vector2(400, 36),
            align: TextAlign.Left, bold: true);
        UiKit.Label(card, "Subtitle", "Reach a goal, then claim its diamonds.", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Palette.Padding, 48),
            new Vector2(500, 22), Palette.Muted, TextAlign.Left);
        var close = UiKit.Button(card, "button_close_achivements", "", Anchor.TopRight, Anchor.TopRight, new Vector2(-12, 12), new Vector2(44, 44),
            Palette.Track, icon: "close");
        close.Clicked += () => manager.OpenOrClosePanel(panel);

        var area = UiKit.Fill(card, "AchivementsList", Palette.Padding, 80, Palette.Padding, Palette.Padding);
        UiKit.Card(area, Color.FromHex("#EAF2FE"), shadow: false);
        var viewport = UiKit.Fill(area, "AchivementsScroll", 0, 4, 0, 4);
        var scroll = viewport.Add(new ScrollList { WheelStep = RowStep });
        foreach (var row in AchievementTable.Rows) BuildRow(viewport, row, manager);
        // With n rows the last one ends at 8 + (n - 1) * 84 + 76 = n * 84; the extra RowGap leaves
        // the same 8 below it as above the first. Three rows give 260.
        scroll.ContentHeight = AchievementTable.Count * RowStep + RowGap;

        var opener = ctx.AddBottomButton(OpenerName, "Trophies", "medal");
        opener.Clicked += () => manager.OpenOrClosePanel(panel);
        manager.notifyAchiv = Marker(opener.Object);
        return manager;
    }

    /// <summary>A red dot at the button's top right corner, hidden until an achievement is reached.</summary>
    private static SceneObject Marker(SceneObject button)
    {
        // Has to start inactive: the manager takes an active marker as an announcement still
        // waiting for its claim and holds back further ones.
        var marker = UiKit.Node(button, MarkerName, Anchor.TopRight, Anchor.Center, new Vector2(-8, 8), new Vector2(20, 20), active: false);
        var dot = marker.Add(new Image { Color = Palette.Danger, CornerRadius = 10, Outline = Color.White });
        dot.RaycastTarget = false;
        UiKit.FillLabel(marker, "Text", "!", Palette.Body, Color.White, bold: true);
        return marker;
    }

    private static void BuildRow(SceneObject list, AchievementRow definition, AchivementsManager manager)
    {
        var a = definition.Achivement;
        var row = list.World.CreateObject(RowName(a), list);
        // The anchors span the list's width at its y origin, so the x offsets are side margins and
        // the y offsets plain positions.
        row.Rect.AnchorMin = Vector2.Zero;
        row.Rect.AnchorMax = new Vector2(1, 0);
        // Placed by the enum's value, not by its turn in the loop: value 0 spans 8 to 84, value 1
        // spans 92 to 168. The values must run from 0 without gaps to fit the list height.
        float top = RowGap + (int)a * RowStep;
        row.Rect.OffsetMin = new Vector2(8, top);
        row.Rect.OffsetMax = new Vector2(-20, top + RowHeight);
        UiKit.Card(row, radius: 10, shadow: false);

        UiKit.Picture(row, "Icon", definition.Picture, Anchor.Left, Anchor.Left, new Vector2(14, 0), new Vector2(48, 48));
        // Starts empty; the layer writes the description and reward when it first becomes active,
        // and the progress at each visible refresh.
        var desc = UiKit.Label(row, "DescText", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(76, 10), new Vector2(330, 26),
            align: TextAlign.Left, bold: true);
        var barObject = UiKit.Node(row, "SliderProgress", Anchor.TopLeft, Anchor.TopLeft, new Vector2(76, 46), new Vector2(250, 12));
        var bar = barObject.Add(new Slider { FillColor = Palette.Accent, BackColor = Palette.Track });
        var progress = UiKit.Label(row, "SliderProgressText", "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(336, 40), new Vector2(140, 24),
            Palette.Muted, TextAlign.Left, bold: true);

        UiKit.Picture(row, "DiamondIcon", "diamond", Anchor.Right, Anchor.Right, new Vector2(-250, 0), new Vector2(26, 26), Palette.Diamonds);
        var reward = UiKit.Label(row, "AmountRewardText", "", Palette.RowTitle, Anchor.Right, Anchor.Right, new Vector2(-168, 0), new Vector2(78, 28),
            Palette.Text, TextAlign.Left, bold: true);
        var claim = UiKit.Button(row, ClaimButtonName(a), "Claim", Anchor.Right, Anchor.Right, new Vector2(-12, 0), new Vector2(140, Palette.ButtonHeight),
            Palette.Money, icon: "diamond");

        var layer = row.Add(new AchivementLayer
        {
            achivement = a, manager = manager, descText = desc, amountRewardText = reward,
            sliderProgress = bar, sliderProgressText = progress, buttonReward = claim,
        });
        claim.Clicked += layer.ButtonClaimReward;
    }
}
