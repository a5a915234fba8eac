/*
 * Checks the staff overview and player panels of a running game by reading what they display. Each
 * test gets a fresh started game, writes level, experience, points or staff count straight into
 * the manager, and only then clicks the button that opens the panel. Assertions read label texts,
 * sliders and button states by object name, so renaming a scene object breaks them.
 */
using Krum.Engine;
using Krum.Tests.shell;

namespace Krum.Tests.staff;

public class StatsPanelsTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it, hence the `using var` in each test.
    /// </summary>
    private static FirstMinutes StartedStudio()
    {
        var s = new FirstMinutes();
        s.StartNewGame();
        s.Game.Click("ButtonSkip");
        return s;
    }

    [Fact]
    public void The_staff_overview_shows_the_players_level_and_experience_and_the_no_staff_text()
    {
        using var s = StartedStudio();
        s.Manager.playerLv = 3;
        s.Manager.playerExp = 120;
        s.Manager.playerMaxExp = 300;
        s.Game.Click("button_stats");

        Assert.Equal("Level 3", s.Game.TextOf("stats_player_level"));
        Assert.Equal("120", s.Game.TextOf("stats_player_exp"));
        Assert.Equal("/300", s.Game.TextOf("stats_player_max_exp"));
        var bar = s.Game.World.Find("stats_player_exp_bar")!.Require<Slider>();
        Assert.Equal((300f, 120f), (bar.MaxValue, bar.Value));
        Assert.True(s.Game.IsShown("NoStaffText"));

        s.Game.Click("button_close_stats");
        // Changed while the panel is closed, so the second opening has to re-evaluate the staff
        // text.
        s.Manager.currentStaff = 1;
        s.Game.Run(0.3);
        s.Game.Click("button_stats");
        Assert.False(s.Game.IsShown("NoStaffText"));
    }

    [Fact]
    public void At_the_top_level_the_experience_reads_max_level_with_a_full_bar()
    {
        using var s = StartedStudio();
        // Experience is left unset, so the full bar must follow from level 100 alone. The message
        // is split over two labels, the first keeping its trailing space.
        s.Manager.playerLv = 100;
        s.Game.Click("button_player");

        Assert.Equal("MAX ", s.Game.TextOf("player_exp"));
        Assert.Equal("LEVEL", s.Game.TextOf("player_max_exp"));
        var bar = s.Game.World.Find("player_exp_bar")!.Require<Slider>();
        Assert.Equal(bar.MaxValue, bar.Value);
    }

    [Fact]
    public void Skill_buttons_spend_points_until_none_remain()
    {
        using var s = StartedStudio();
        s.Manager.amountSkillsPoints = 2;
        s.Game.Click("button_player");
        Assert.Equal("2", s.Game.TextOf("player_skill_points"));
        Assert.Equal("20", s.Game.TextOf("player_skill_graphic"));

        s.Game.Click("button_skill_graphic");
        s.Game.Click("button_skill_graphic");

        // Two clicks at one point each take the middle entry from 20 to 22 and the points from 2
        // to 0.
        Assert.Equal([20, 22, 20], s.Manager.playerSkillLv);
        Assert.Equal(0, s.Manager.amountSkillsPoints);
        Assert.Equal("22", s.Game.TextOf("player_skill_graphic"));
        Assert.Equal("0", s.Game.TextOf("player_skill_points"));
        // Music is still at 20 here, so its button is disabled by the lack of points and not by
        // the limit of 100.
        Assert.False(s.Game.World.Find("button_skill_music")!.Require<Button>().Interactable);
    }

    [Fact]
    public void A_skill_at_100_cannot_take_more_points()
    {
        using var s = StartedStudio();
        s.Manager.amountSkillsPoints = 5;
        s.Manager.playerSkillLv[(int)Skill.Music] = 100;
        s.Game.Click("button_player");

        // With 5 points left, only the level can block music; programmer staying clickable shows
        // the limit applies per skill.
        Assert.False(s.Game.World.Find("button_skill_music")!.Require<Button>().Interactable);
        Assert.True(s.Game.World.Find("button_skill_programmer")!.Require<Button>().Interactable);
    }

    [Fact]
    public void Opening_the_players_panel_with_points_starts_the_skills_chapter()
    {
        using var s = StartedStudio();
        s.Manager.isTutorialFinish[(int)Tutorial.Basic] = true;
        s.Manager.amountSkillsPoints = 2;
        s.Game.Click("button_player");

        Assert.Equal([(int)TutorialPanel.SkillPoints1], s.ShownPanels());
        Assert.True(s.Manager.isTutorialOpen);
    }
}
