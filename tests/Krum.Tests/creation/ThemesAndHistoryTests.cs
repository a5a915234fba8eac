/*
 * Tests how themes gain experience and get unlocked, and how the history panel shows released
 * games. Each test builds its own CreationStudio, writes state straight into the manager, and then
 * calls the creations code or clicks a button in the headless game. It reads results back from the
 * manager's fields and from objects found by name in the world. Panel checks usually advance a
 * frame or more first, because some of what they assert only settles when the game runs.
 */
using Krum.Engine;

namespace Krum.Tests.creation;

public class ThemesAndHistoryTests
{
    /// <summary>
    /// Thirty calls stand for thirty games on one theme. The level rises after 2, 6, 12, 20 and 30
    /// of them, so the steps take 2, 4, 6, 8 and 10 games.
    /// </summary>
    [Fact]
    public void Ten_games_of_a_level_four_theme_make_it_complete_at_2500_of_2500()
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        var services = (InMemoryGameServices)m.gameServices;
        // The experience goes to the theme slot chosen here, which is why the asserts below read
        // index 2.
        m.indexTheme = 2;
        var levels = new List<int>();
        for (int game = 0; game < 30; game++)
        {
            studio.Creations.AddThemeExp();
            levels.Add(m.themeLevel[2]);
        }
        // levels[n] holds the level after n + 1 games, so index 1 is the second game and index 29
        // the thirtieth.
        Assert.Equal(1, levels[1]);
        Assert.Equal(2, levels[5]);
        Assert.Equal(3, levels[11]);
        Assert.Equal(4, levels[19]);
        Assert.Equal(4, levels[28]);
        Assert.Equal(5, levels[29]);
        Assert.Equal(2500, m.themeCurrentExp[2]);
        Assert.Equal(2500, m.themeExpMax[2]);
        Assert.Equal(1, m.countThemesMaxLv);
        // The check that follows announces the first top-level theme and reports it.
        Assert.Equal(["achievement_specialized_theme"], services.UnlockReports);
        Assert.Contains((int)Achivement.ReachMax1Themes, m.indexAchivUnlock);

        // A 31st game on the finished theme must neither push the experience past 2500 nor count
        // the theme a second time.
        studio.Creations.AddThemeExp();
        Assert.Equal(2500, m.themeCurrentExp[2]);
        Assert.Equal(1, m.countThemesMaxLv);
    }

    [Fact]
    public void Unlocking_for_fifty_creativity_fills_the_next_slot_and_redraws_the_panel()
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        var game = studio.Game;
        // Exactly the price, so the unlock leaves 0 and the button has to turn off afterwards.
        m.amountCreativity = 50;
        game.Click("button_themes");
        Assert.True(game.IsShown(CreationBuilder.ThemesPanelName));
        Assert.Equal("50", game.TextOf("CreativityText"));
        Assert.Equal("x 50", game.World.Find(CreationBuilder.ThemesPanelName)!.GetComponentInChildren<ThemesPanel>() is { } p ? p.priceText.Text : null);
        // Slots 0 to 3 are filled at the start, so Theme4 is the first empty one and its content
        // stays hidden.
        Assert.False(game.World.Find("Theme4")!.FindChild("Content")!.ActiveSelf);

        game.Click(CreationBuilder.UnlockThemeButtonName);
        Assert.Equal(0, m.amountCreativity);
        Assert.NotNull(m.themesUnlocked[4]);
        Assert.DoesNotContain(m.themesUnlocked[4]!, m.THEMES);
        // The unlocked name moves out of THEMES into a slot: 5 filled slots and 31 names left make
        // the 36 themes.
        Assert.Equal(31, m.THEMES.Count);
        Assert.True(game.World.Find("Theme4")!.FindChild("Content")!.ActiveSelf);
        Assert.Equal(m.themesUnlocked[4], game.World.Find("Theme4")!.GetComponent<Theme>()!.nameText.Text);
        Assert.Equal("New Theme!", m.topAlert!.titleText.Text);
        Assert.Equal("The theme " + m.themesUnlocked[4] + " has been unlocked", m.topAlert.descText.Text);
        // The button's state is checked only after a frame has run, unlike the texts above, which
        // are already right straight after the click.
        game.Frames(1);
        Assert.False(game.World.Find(CreationBuilder.UnlockThemeButtonName)!.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void With_every_theme_unlocked_the_unlock_only_calls_back()
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        while (m.THEMES.Count > 0) studio.Creations.UnlockTheme(_ => { });
        // THEMES is empty by now, so all 36 slots must hold a name.
        Assert.Equal(36, studio.Creations.FilledThemeSlots());
        bool called = false;
        // The flag takes the callback's argument, so the assert fails both when the callback is
        // not called and when it is passed false.
        studio.Creations.UnlockTheme(done => called = done);
        Assert.True(called);
        // No name may fill two slots; 36 different values in 36 slots rule that out.
        Assert.Equal(36, m.themesUnlocked.Distinct().Count());
    }

    [Fact]
    public void The_theme_grid_sits_centred_in_its_card_with_room_on_both_sides()
    {
        using var studio = new CreationStudio();
        var game = studio.Game;
        game.Click("button_themes");
        game.Frames(1);

        // The outermost edges over all 36 cells give the grid's extent, however many columns it
        // has.
        float left = Enumerable.Range(0, 36).Min(k => game.World.Find("Theme" + k)!.Rect.ScreenRect.X);
        float right = Enumerable.Range(0, 36).Max(k => game.World.Find("Theme" + k)!.Rect.ScreenRect.Right);
        var inner = game.World.Find("Theme0")!.Parent!.Rect.ScreenRect;
        // Compares the centre of the card with the centre of the grid, rounded to one decimal.
        Assert.Equal(inner.X + inner.Width / 2, (left + right) / 2, 1);
        Assert.True(left - inner.X >= 16 && inner.Right - right >= 16, $"grid {left}..{right} in card {inner.X}..{inner.Right}");
    }

    [Fact]
    public void The_history_panel_shows_forty_rows_in_release_order_and_rebuilds_them()
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        var game = studio.Game;
        // The history is a set of parallel lists in which index k is one game, so each pass adds
        // one entry to every list used here. The modulo patterns make the rows differ: game 7 gets
        // vote 7.5, verdict word 1 and no crack, while game 8 is cracked.
        for (int k = 0; k < 40; k++)
        {
            m.historyGameName.Add("Game " + k);
            m.historyGameVote.Add(k % 10 + 0.5f);
            m.historyIndexTypeGame.Add(k % 4);
            m.historyDescription.Add("Text Game: War + RPG");
            m.historyTotalMoney.Add(k * 1000);
            m.historyTextVote.Add(m.GAME_TEXT_VOTE[k % 6]);
            m.historyAmountCopySell.Add(k * 10);
            m.historyGameCraked.Add(k % 2 == 0);
        }
        m.amountFiveStars = 3;
        m.newRecordCopySelled = 1234567;
        game.Click("button_history");
        game.Frames(1);

        var rows = studio.Creations.historyLayers;
        Assert.Equal(40, rows.Count);
        // indexLayer ties a row to its entry in the history lists, so the rows must run from 0 to
        // 39 in release order.
        Assert.Equal(Enumerable.Range(0, 40), rows.Select(r => r.indexLayer));
        Assert.Equal("Game 7", rows[7].nameText.Text);
        Assert.Equal("7.5", rows[7].voteNumText.Text);
        // 7 % 6 = 1, so row 7 carries the second verdict word and the colour at the same index.
        Assert.Equal(m.GAME_TEXT_VOTE[1], rows[7].voteText.Text);
        Assert.Equal(VoteTexts.VerdictColors[1], rows[7].voteText.Color);
        Assert.Equal("Uncracked", rows[7].crackedText.Text);
        Assert.Equal(VoteTexts.CrackedColor, rows[8].crackedText.Color);
        Assert.Equal("3", game.TextOf("FiveStarsText"));
        Assert.Equal("1234567", game.TextOf("RecordText"));
        // The rows stop short of the list's right edge, where its scroll bar is drawn under them.
        var list = game.World.Find("HistoryList")!.Rect.ScreenRect;
        // The margin of 8 is multiplied by UiScale because ScreenRect is measured in scaled screen
        // units.
        Assert.All(rows, r => Assert.True(r.Object.Rect.ScreenRect.Right <= list.Right - 8 * game.World.Screen.UiScale, r.Object.Name));

        // Changing the list alone is not enough; CallUpdateHistory carries the new total into the
        // open panel, where 2,000,000 is shortened to 2.0Ml.
        m.historyTotalMoney[3] = 2_000_000;
        m.CallUpdateHistory();
        Assert.Equal("2.0Ml", rows[3].moneyText.Text);

        game.Click("button_close_history");
        game.Frames(2);
        Assert.Empty(studio.Creations.historyLayers);
        Assert.All(rows, r => Assert.True(r.Object.IsDestroyed));
        // Some frames pass between closing and reopening. The second opening must again give 40
        // rows, not add to earlier ones.
        game.Frames(15);
        game.Click("button_history");
        Assert.Equal(40, studio.Creations.historyLayers.Count);
    }

    /// <summary>
    /// The verdict colour is looked up by word. A word outside the known verdicts is still shown as
    /// it is, and the label keeps the colour stored in voteTextDefault.
    /// </summary>
    [Fact]
    public void A_word_that_is_no_verdict_keeps_the_labels_colour()
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        // One entry goes into each of the eight lists so that index 0 exists in all of them.
        m.historyGameName.Add("Odd");
        m.historyGameVote.Add(5);
        m.historyIndexTypeGame.Add(0);
        m.historyDescription.Add("");
        m.historyTotalMoney.Add(0);
        m.historyTextVote.Add("Legendary");
        m.historyAmountCopySell.Add(0);
        m.historyGameCraked.Add(false);
        studio.Game.Click("button_history");
        studio.Game.Frames(1);
        var row = studio.Creations.historyLayers[0];
        Assert.Equal("Legendary", row.voteText.Text);
        Assert.Equal(row.voteTextDefault, row.voteText.Color);
    }
}
