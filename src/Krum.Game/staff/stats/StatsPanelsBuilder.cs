using Krum.Core;
using Krum.Ui;

namespace Krum.Staff;

/// <summary>The staff overview ("Panel_Stats") and the player's panel ("Panel_PlayerDesk"), with their bottom-bar buttons.</summary>
public static class StatsPanelsBuilder
{
    public const string StatsPanelName = "Panel_Stats";
    public const string PlayerPanelName = "Panel_PlayerDesk";
    private static readonly string[] SkillNames = ["Programming", "Graphics", "Music"];
    private static readonly string[] SkillKeys = ["programmer", "graphic", "music"];
    private static readonly Color[] SkillColors = [Palette.Accent, Palette.Purple, Palette.Fans];

    public static StatsManager Build(StudioContext ctx)
    {
        var stats = ctx.World.CreateObject("StatsManager", ctx.Manager.Object).Add(new StatsManager());
        ctx.Manager.statsManager = stats;

        // The player's panel opens from the overview, so it is drawn above it.
        var (statsPanel, openPlayerPanel) = BuildStatsPanel(ctx, stats);
        var playerPanel = BuildPlayerPanel(ctx, stats);
        openPlayerPanel.Clicked += () => OpenOnTop(stats, playerPanel);
        ctx.Manager.panelCheckPlayer = playerPanel;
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
        if (!panel.ActiveSelf) panel.SetAsLastSibling();
        stats.OpenOrClosePanel(panel);
    }

    private static SceneObject Card(StudioContext ctx, string name, Vector2 size, string title, string closeName, StatsManager stats, out SceneObject panel)
    {
        (panel, var card) = UiKit.ModalPanel(ctx.PanelLayer, name, size);
        card.Add(LayoutBox.Column(Palette.Gap, new Insets(20, 12, 20, 20)));
        var shown = panel;
        UiKit.Header(card, title, closeName, centred: true, closeSize: 40, closeColor: Palette.Track).Clicked += () => stats.OpenOrClosePanel(shown);
        return card;
    }

    private static (SceneObject panel, Button openPlayerPanel) BuildStatsPanel(StudioContext ctx, StatsManager stats)
    {
        var card = Card(ctx, StatsPanelName, new Vector2(640, 500), "Studio", "button_close_stats", stats, out var panel);

        var row = UiKit.Row(card, "PlayerRow", spacing: 14, padding: new Insets(14, 0, 16, 0));
        row.Sized(height: 96);
        UiKit.Card(row, Palette.CardAlt, shadow: false);
        UiKit.Picture(row, "Avatar", "staff", new Vector2(56, 56), Palette.Accent);
        var figures = UiKit.Column(row, "Figures", spacing: 6);
        figures.Sized(width: 260);
        var title = UiKit.Row(figures, "NameAndLevel", spacing: 12);
        UiKit.Text(title, "Name", "You", Palette.RowTitle, bold: true);
        var level = UiKit.Text(title, "stats_player_level", "", Palette.Body, Palette.Muted);
        var bar = UiKit.Bar(figures, "stats_player_exp_bar", new Vector2(260, 12), Palette.Accent);
        var (exp, maxExp) = Experience(figures, "stats_player_exp", "stats_player_max_exp", LayoutAlign.Center);
        UiKit.Spacer(row);
        var openPlayerPanel = UiKit.Button(row, "button_player_desk", "Your desk", new Vector2(150, Palette.ButtonHeight), icon: "computer");

        UiKit.Text(card, "StaffTitle", "Staff", Palette.RowTitle, bold: true).Sized(height: 32, align: LayoutAlign.Start);
        var noStaff = UiKit.Text(card, "NoStaffText", "No staff yet. Hire your first employee in the Improve panel.", Palette.Body,
            Palette.Muted, TextAlign.Center, wrap: true);
        noStaff.Sized(height: 80);
        var rows = UiKit.Column(card, "StaffLayers", spacing: Palette.Gap);
        rows.Sized(grow: 1);
        rows.Add(new ScrollList());

        stats.NoStaffText = noStaff.Object;
        stats.staffLayerSpawner = rows;
        panel.Add(new StatsPanel { playerLevelText = level, playerAmountExpText = exp, playerMaxExplText = maxExp, playerExpSlider = bar });
        return (panel, openPlayerPanel);
    }

    /// <summary>"12/100": the experience and, right after it, its goal in muted text.</summary>
    private static (Label amount, Label max) Experience(SceneObject parent, string amountName, string maxName, LayoutAlign along)
    {
        var row = UiKit.Row(parent, "Experience", spacing: 2);
        row.GetComponent<LayoutBox>()!.MainAlign = along;
        var amount = UiKit.Text(row, amountName, "", Palette.Body, align: TextAlign.Right);
        var max = UiKit.Text(row, maxName, "", Palette.Body, Palette.Muted);
        return (amount, max);
    }

    private static SceneObject BuildPlayerPanel(StudioContext ctx, StatsManager stats)
    {
        var card = Card(ctx, PlayerPanelName, new Vector2(560, 460), "Your desk", "button_close_player_desk", stats, out var panel);
        var layout = card.GetComponent<LayoutBox>()!;
        layout.Padding = new Insets(24, 12, 24, 24);
        layout.FitHeight = true;

        var level = UiKit.Text(card, "player_level", "", Palette.RowTitle, bold: true);
        var bar = UiKit.Bar(card, "player_exp_bar", new Vector2(512, 14), Palette.Accent);
        var expRow = UiKit.Row(card, "ExpRow");
        UiKit.Text(expRow, "ExpCaption", "Experience", Palette.Body, Palette.Muted).Sized(grow: 1);
        var (exp, maxExp) = Experience(expRow, "player_exp", "player_max_exp", LayoutAlign.End);

        var points = UiKit.Row(card, "PointsCard", spacing: 8, padding: new Insets(12, 0, 16, 0));
        points.Sized(height: 52);
        UiKit.Card(points, Palette.CardAlt, shadow: false);
        UiKit.Picture(points, "Icon", "star", new Vector2(28, 28), Palette.Fans);
        UiKit.Text(points, "Caption", "Skill points to spend", Palette.Body).Sized(grow: 1);
        var pointsText = UiKit.Text(points, "player_skill_points", "", Palette.Figure, Palette.FansText, TextAlign.Right, bold: true);

        var component = new PlayerStatsPanel { levelPlayerText = level, amountSkillPointsText = pointsText, sliderPlayerExp = bar, expPlayerText = exp, maxExpPlayerText = maxExp };
        for (int s = 0; s < SkillNames.Length; s++)
        {
            var skillRow = UiKit.Row(card, "Skill_" + SkillKeys[s], spacing: 8);
            skillRow.Sized(height: 58);
            var name = UiKit.Column(skillRow, "NameAndBar", spacing: 6);
            name.Sized(grow: 1);
            UiKit.Text(name, "SkillName_" + SkillKeys[s], SkillNames[s], Palette.RowTitle, bold: true);
            component.sliderSkillPlayer[s] = UiKit.Bar(name, "player_skill_bar_" + SkillKeys[s], new Vector2(380, 14), SkillColors[s], StatsManager.MAX_LEVEL_AND_SKILL)
                .Sized(width: 380, align: LayoutAlign.Start);
            component.skillPlayerPointsText[s] = UiKit.Text(skillRow, "player_skill_" + SkillKeys[s], "", Palette.RowTitle, align: TextAlign.Right, bold: true)
                .Sized(width: 56);
            var plus = UiKit.Button(skillRow, "button_skill_" + SkillKeys[s], "+", new Vector2(48, Palette.ButtonHeight), fontSize: Palette.PanelTitle);
            int skill = s;
            // Redraw at once, so the point shows where it went.
            plus.Clicked += () => { stats.PlayerSpendPoints(skill); component.UpdatePlayerStatsUI(); };
            component.buttonUpgradePlayerSkill[s] = plus;
        }
        panel.Add(component);
        return panel;
    }
}
