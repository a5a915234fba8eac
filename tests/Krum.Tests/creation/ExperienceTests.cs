/*
 * Checks how experience becomes levels and skill points for the player and for staff. Most cases
 * put a bare CharacterExpLayer on a probe object and call CharacterGetExp, with the results read
 * from GameManager; the last plays a whole game and reads the row on the vote panel.
 */
namespace Krum.Tests.creation;

public class ExperienceTests
{
    /// <summary>
    /// Level n needs n × 100. In the first row 1600 pays 100 + 200 + 300 + 400 + 500 for five
    /// levels at two points each and leaves 100. Level 100 is the cap: gains there change nothing,
    /// and the surplus of 100 in the last row is dropped on reaching it.
    /// </summary>
    public static TheoryData<int, float, float, float, int, float, float, int> GainCases => new()
    {
        // level, exp, needed, gain → level, exp, needed, skill points
        { 1, 0, 100, 1600, 6, 100, 600, 10 },
        { 1, 50, 100, 40, 1, 90, 100, 0 },
        { 1, 50, 100, 50, 2, 0, 200, 2 },
        { 100, 30, 10000, 800, 100, 30, 10000, 0 },
        { 99, 9800, 9900, 200, 100, 0, 10000, 2 },
    };

    [Theory]
    [MemberData(nameof(GainCases))]
    public void Experience_raises_as_many_levels_as_it_pays_for(int level, float exp, float needed, float gain, int levelAfter, float expAfter, float neededAfter, int points)
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        m.playerLv = level;
        m.playerExp = exp;
        m.playerMaxExp = needed;
        // Index -1 makes the row work on the player's fields; 0 and up select a staff member.
        var row = studio.Game.World.CreateObject("ExpProbe").Add(new CharacterExpLayer { indexChar = -1 });
        row.CharacterGetExp(gain);
        Assert.Equal(levelAfter, m.playerLv);
        Assert.Equal(expAfter, m.playerExp);
        Assert.Equal(neededAfter, m.playerMaxExp);
        Assert.Equal(points, m.amountSkillsPoints);
    }

    [Fact]
    public void A_staff_level_puts_one_point_into_the_job_and_one_elsewhere_or_both_elsewhere_at_100()
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        m.staffBestExperience[0] = (int)StaffJob.Graphic;
        m.staffSkillLv[0, 0] = 10; m.staffSkillLv[0, 1] = 40; m.staffSkillLv[0, 2] = 10;
        m.staffLv[0] = 1; m.staffMaxExp[0] = 100;
        var row = studio.Game.World.CreateObject("ExpProbe").Add(new CharacterExpLayer { indexChar = 0 });
        row.CharacterGetExp(100);
        Assert.Equal(2, m.staffLv[0]);
        Assert.Equal(41, m.staffSkillLv[0, 1]);
        // The other two skills started at 10 each. Which of them gets the point is left open, so
        // only their sum is checked.
        Assert.Equal(21, m.staffSkillLv[0, 0] + m.staffSkillLv[0, 2]);

        // With the job's skill full, the next level must send both points to the other two, from
        // 21 to 23. Level 2 needs 200, hence the larger gain.
        m.staffSkillLv[0, 1] = 100;
        row.CharacterGetExp(200);
        Assert.Equal(100, m.staffSkillLv[0, 1]);
        Assert.Equal(23, m.staffSkillLv[0, 0] + m.staffSkillLv[0, 2]);
    }

    [Fact]
    public void The_players_row_applies_the_gain_at_once_and_counts_the_bar_up()
    {
        using var studio = new CreationStudio(money: 1000);
        var m = studio.Manager;
        var game = studio.Game;
        m.amountShopBonusLayers[(int)ShopBonus.IncreaseCharExp] = 10;
        studio.StartGame("button_create_text_game", "Dragon Tale", [2, 1, 0]);
        DevelopmentRunTests.RunUntil(game, () => game.IsShown(CreationBuilder.VotePanelName));
        game.Click(CreationBuilder.SkipVotesButtonName);
        game.Frames(1);

        // 200 for a text game plus 10 %: the player climbs from level 1 (100) to level 2 with 120 of 200.
        Assert.Equal(2, m.playerLv);
        Assert.Equal(120, m.playerExp);
        var row = game.Find<CharacterExpLayer>();
        Assert.Equal("+220 Exp", row.amountExpText.Text);
        Assert.Equal("Player", row.characterText.Text);
        // The manager already holds the final values; only the row's display is still counting, so
        // its texts are read after it has reached the full 220.
        DevelopmentRunTests.RunUntil(game, () => row.holdExpGain >= 220, 10);
        Assert.Equal("Lv 2", row.characterLevelText.Text);
        Assert.Equal("120", row.currentExpText.Text);
        Assert.Equal("/200", row.maxExpText.Text);
        Assert.True(row.lvUpObject.ActiveSelf);
    }
}
