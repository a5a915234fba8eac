/*
 * Assembles the staff screens at start-up around one StatsManager, which it creates, registers on
 * the manager and returns. Build makes the overview first, then the player's panel, the staff
 * detail panel and the hiring chooser, and connects them with buttons. The overview's rows are not
 * made here: a template is left on the StatsManager, which runs it when StatsPanel is shown.
 * Panels open through OpenOnTop, which keeps the newest one in front.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Staff;

/// <summary>The staff overview ("Panel_Stats") and the player's panel ("Panel_PlayerDesk"), with their bottom-bar buttons.</summary>
public static class StatsPanelsBuilder
{
    public const string StatsPanelName = "Panel_Stats";
    public const string PlayerPanelName = "Panel_PlayerDesk";
    public static readonly Vector2 OverviewSize = new(760, 620);
    /// <summary>
    /// The position in these arrays is the skill number passed to PlayerSpendPoints, and so the
    /// index into PlayerSkillLv. All three must keep the same order.
    /// </summary>
    private static readonly string[] SkillNames = ["Programming", "Graphics", "Music"];
    private static readonly string[] SkillKeys = ["programmer", "graphic", "music"];
    private static readonly Color[] SkillColors = [Palette.Accent, Color.FromHex("#A855F7"), Palette.Fans];

    public static StatsManager Build(StudioContext ctx)
    {
        // Comes first because the click handlers of the panels below capture this instance.
        var stats = ctx.World.CreateObject("StatsManager", ctx.Manager.Object).Add(new StatsManager());
        ctx.Manager.statsManager = stats;

        // The player's panel opens from the overview, so it is drawn above it.
        var (statsPanel, openPlayerPanel) = BuildStatsPanel(ctx, stats);
        var playerPanel = BuildPlayerPanel(ctx, stats);
        // The button sits in the overview but its target is built later, so BuildStatsPanel
        // returns it and the click is wired here, once both exist.
        openPlayerPanel.Clicked += () => OpenOnTop(stats, playerPanel);
        ctx.Manager.panelCheckPlayer = playerPanel;
        StaffDetailBuilder.Build(ctx, stats);
        HiringBuilder.BuildChooser(ctx);
        // The tutorial gets its panels only if its manager is already set when Build runs; with a
        // null manager this step is skipped.
        if (ctx.Manager.tutorialManager is { } tutorial)
        {
            tutorial.panelStats = statsPanel;
            tutorial.panelPlayerStats = playerPanel;
        }

        ctx.AddBottomButton("button_stats", "Studio", "staff").Clicked += () => OpenOnTop(stats, statsPanel);
        ctx.AddBottomButton("button_player", "You", "player").Clicked += () => OpenOnTop(stats, playerPanel);
        return stats;
    }

    /// <summary>Toggles a panel; one that opens is drawn above the panels already open.</summary>
    private static void OpenOnTop(StatsManager stats, SceneObject panel)
    {
        // Only a closed panel is raised, and before it opens. If the overview is open and "You" is
        // clicked, the player's panel appears in front; clicking "You" again closes it and leaves
        // the order alone.
        if (!panel.ActiveSelf) panel.SetAsLastSibling();
        stats.OpenOrClosePanel(panel);
    }

    private static Button CloseButton(SceneObject card, string name, StatsManager stats, SceneObject panel)
    {
        var close = UiKit.Button(card, name, "", Anchor.TopRight, Anchor.TopRight, new Vector2(-12, 12), new Vector2(40, 40), Palette.Track, icon: "close");
        // Calls the toggle directly instead of OpenOnTop, since a panel being closed needs no
        // raising.
        close.Clicked += () => stats.OpenOrClosePanel(panel);
        return close;
    }

    private static (SceneObject panel, Button openPlayerPanel) BuildStatsPanel(StudioContext ctx, StatsManager stats)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, StatsPanelName, OverviewSize);
        UiKit.Label(card, "Title", "Studio", Palette.PanelTitle, Anchor.Top, Anchor.Top, new Vector2(0, 18), new Vector2(400, 32), bold: true);
        CloseButton(card, "button_close_stats", stats, panel);
        // A margin of 20 on both sides leaves 720. The player row, the hire card and the staff
        // rows share this width, so their edges line up.
        float inner = OverviewSize.X - 40;

        var row = UiKit.Node(card, "PlayerRow", Anchor.Top, Anchor.Top, new Vector2(0, 64), new Vector2(inner, 96));
        UiKit.Card(row, Palette.CardAlt, shadow: false);
        UiKit.Picture(row, "Avatar", "staff", Anchor.Left, Anchor.Left, new Vector2(14, 0), new Vector2(56, 56), Palette.Accent);
        UiKit.Label(row, "Name", "You", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(84, 14), new Vector2(120, 24), align: TextAlign.Left, bold: true);
        var level = UiKit.Label(row, "stats_player_level", "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(204, 16), new Vector2(140, 22), Palette.Muted, TextAlign.Left);
        var bar = UiKit.Bar(row, "stats_player_exp_bar", Anchor.TopLeft, Anchor.TopLeft, new Vector2(84, 50), new Vector2(260, 12), Palette.Accent);
        // Ends at x 210, and the maximum runs from 212 to 344, where the 260 wide bar above also
        // ends.
        var exp = UiKit.Label(row, "stats_player_exp", "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(84, 66), new Vector2(126, 20), align: TextAlign.Right);
        var maxExp = UiKit.Label(row, "stats_player_max_exp", "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(212, 66), new Vector2(132, 20), Palette.Muted, TextAlign.Left);
        var openPlayerPanel = UiKit.Button(row, "button_player_desk", "Your desk", Anchor.Right, Anchor.Right, new Vector2(-16, 0), new Vector2(150, Palette.ButtonHeight), icon: "computer");

        HiringBuilder.BuildHireCard(card, new Vector2(20, 170), inner, stats);

        UiKit.Label(card, "StaffTitle", "Staff", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(20, 252), new Vector2(300, 24), align: TextAlign.Left, bold: true);
        // Occupies the list's area, which is free while there are no rows. IstantiateStaffLayer
        // shows it only when CurrentStaff is 0.
        var noStaff = UiKit.Label(card, "NoStaffText", "No staff yet. Hire your first employee above.", Palette.Body,
            Anchor.Top, Anchor.Top, new Vector2(0, 310), new Vector2(560, 48), Palette.Muted);
        noStaff.Wrap = true;
        // Insets of 20 at the sides and bottom and 282 at the top leave 720 by 318, enough for
        // three whole rows of 92 and part of a fourth; the rest is reached by scrolling, one row
        // per wheel step.
        var rows = UiKit.Fill(card, "StaffLayers", 20, 282, 20, 20);
        var scroll = rows.Add(new ScrollList { WheelStep = StaffRowBuilder.RowStep });
        // Captures the row width, so StatsManager only has to supply the container and the index.
        // IstantiateStaffLayer makes no rows until both this and staffLayerSpawner are set.
        stats.staffLayerTemplate = (list, index) => StaffRowBuilder.Build(list, index, inner);
        stats.staffLayerList = scroll;

        stats.NoStaffText = noStaff.Object;
        stats.staffLayerSpawner = rows;
        // Added after the StatsManager fields are set, because its Shown asks for the rows that
        // depend on them.
        panel.Add(new StatsPanel { playerLevelText = level, playerAmountExpText = exp, playerMaxExplText = maxExp, playerExpSlider = bar });
        return (panel, openPlayerPanel);
    }

    private static SceneObject BuildPlayerPanel(StudioContext ctx, StatsManager stats)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, PlayerPanelName, new Vector2(560, 460));
        UiKit.Label(card, "Title", "Your desk", Palette.PanelTitle, Anchor.Top, Anchor.Top, new Vector2(0, 18), new Vector2(400, 32), bold: true);
        CloseButton(card, "button_close_player_desk", stats, panel);

        var level = UiKit.Label(card, "player_level", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 66), new Vector2(200, 26), align: TextAlign.Left, bold: true);
        var bar = UiKit.Bar(card, "player_exp_bar", Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 100), new Vector2(512, 14), Palette.Accent);
        UiKit.Label(card, "ExpCaption", "Experience", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 120), new Vector2(200, 22), Palette.Muted, TextAlign.Left);
        var exp = UiKit.Label(card, "player_exp", "", Palette.Body, Anchor.TopRight, Anchor.TopRight, new Vector2(-110, 120), new Vector2(140, 22), align: TextAlign.Right);
        var maxExp = UiKit.Label(card, "player_max_exp", "", Palette.Body, Anchor.TopRight, Anchor.TopRight, new Vector2(-24, 120), new Vector2(86, 22), Palette.Muted, TextAlign.Left);

        var points = UiKit.Node(card, "PointsCard", Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 156), new Vector2(512, 52));
        UiKit.Card(points, Palette.CardAlt, shadow: false);
        UiKit.Picture(points, "Icon", "star", Anchor.Left, Anchor.Left, new Vector2(12, 0), new Vector2(28, 28), Palette.Fans);
        UiKit.Label(points, "Caption", "Skill points to spend", Palette.Body, Anchor.Left, Anchor.Left, new Vector2(48, 0), new Vector2(260, 24), align: TextAlign.Left);
        var pointsText = UiKit.Label(points, "player_skill_points", "", Palette.Figure, Anchor.Right, Anchor.Right, new Vector2(-16, 0), new Vector2(120, 40), Palette.FansText, TextAlign.Right, bold: true);

        // Created before the loop, which fills its skill arrays and lets each plus button capture
        // it for the redraw.
        var component = new PlayerStatsPanel { levelPlayerText = level, amountSkillPointsText = pointsText, sliderPlayerExp = bar, expPlayerText = exp, maxExpPlayerText = maxExp };
        for (int s = 0; s < SkillNames.Length; s++)
        {
            // Rows start at y 226, 292 and 358. The last bar ends at 358 + 32 + 14 = 404 on a card
            // 460 high.
            float y = 226 + s * 66;
            UiKit.Label(card, "SkillName_" + SkillKeys[s], SkillNames[s], Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, y), new Vector2(160, 26), align: TextAlign.Left, bold: true);
            // Scaled to MAX_LEVEL_AND_SKILL, 100, so a starting skill of 20 fills a fifth of the
            // bar.
            component.sliderSkillPlayer[s] = UiKit.Bar(card, "player_skill_bar_" + SkillKeys[s], Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, y + 32), new Vector2(380, 14), SkillColors[s], StatsManager.MAX_LEVEL_AND_SKILL);
            component.skillPlayerPointsText[s] = UiKit.Label(card, "player_skill_" + SkillKeys[s], "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(412, y + 22), new Vector2(56, 30), align: TextAlign.Right, bold: true);
            var plus = UiKit.Button(card, "button_skill_" + SkillKeys[s], "+", Anchor.TopRight, Anchor.TopRight, new Vector2(-24, y + 12), new Vector2(48, Palette.ButtonHeight), fontSize: Palette.PanelTitle);
            // A for loop has one s for all its lambdas, and it is 3 once the loop ends. The copy
            // gives each button its own skill; with s itself, a click would index past the three
            // skills.
            int skill = s;
            // Redraw at once, so the point shows where it went.
            plus.Clicked += () => { stats.PlayerSpendPoints(skill); component.UpdatePlayerStatsUI(); };
            component.buttonUpgradePlayerSkill[s] = plus;
        }
        // Added last, when the three slots of each skill array are filled, so the panel never runs
        // with a half-built component.
        panel.Add(component);
        return panel;
    }
}
