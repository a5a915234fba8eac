/*
 * Exercises the improvements panel as a player meets it: opening and closing, covered rows, the
 * figures on a row, buying by click, moving office and scrolling. Clicks go through the headless
 * game by object name, while some tests call HoldImprovement and ReleaseImprovements on a row
 * directly to get past a disabled or covered button. A row can be bought only when the improvement
 * before it is owned, so tests of later rows first buy one level of every earlier one through the
 * manager, which does not look at the covers.
 */
using Krum.Engine;

namespace Krum.Tests.economy;

public class ImprovePanelTests
{
    [Fact]
    public void The_bottom_button_opens_the_panel_and_the_close_button_closes_it()
    {
        using var studio = new ImproveStudio();
        studio.Game.Click("button_improvements");
        Assert.True(studio.Game.IsShown("Panel_Improvements"));
        Assert.Contains(studio.Improvements.PanelImprove, studio.Manager.listPanelsOpen);
        studio.Game.Click("button_close_improvements");
        Assert.False(studio.Game.IsShown("Panel_Improvements"));
    }

    [Fact]
    public void Rows_stay_covered_until_the_improvement_before_them_is_owned()
    {
        using var studio = new ImproveStudio();
        studio.OpenPanel();
        Assert.False(studio.IsCovered(Improve.Study));
        // Skip(1) leaves out Study, which has no improvement before it and is open from the start.
        Assert.All(Enum.GetValues<Improve>().Skip(1), i => Assert.True(studio.IsCovered(i)));

        // A covered row ignores presses and releases even with money to spare.
        studio.GiveMoney(1e9);
        var textGames = studio.Row(Improve.TextGame);
        // Press and release are called on the row itself, so the test reaches the row's own check
        // and not just the cover that lies over the button.
        textGames.HoldImprovement();
        textGames.ReleaseImprovements();
        Assert.Equal(0, studio.Level(Improve.TextGame));
        Assert.False(textGames.isPlayerStartHolding);

        studio.ClickBuy(Improve.Study);
        Assert.False(studio.IsCovered(Improve.Commissions));
        Assert.True(studio.IsCovered(Improve.TextGame));
        Assert.True(studio.BuyButton(Improve.Commissions).Interactable);
    }

    [Fact]
    public void A_row_shows_its_figures_and_a_tap_buys_exactly_one_level()
    {
        using var studio = new ImproveStudio();
        studio.OpenPanel();
        var study = studio.Row(Improve.Study);
        Assert.Equal("Study how to create games", study.improveDescriptionText.Text);
        // The level reads 0 here and the price is that of the first level; after the purchase the
        // row must show the price of the next level beside the income and interval just gained.
        Assert.Equal(("20 x ", "0", "/500", "+1"), (study.improvePriceText.Text, study.improveLevelText.Text, study.improveLevelMaxText.Text, study.extraText.Text));

        studio.GiveMoney(100);
        studio.ClickBuy(Improve.Study);

        Assert.Equal(1, studio.Level(Improve.Study));
        // 100 minus the first price of 20; a tap that bought twice would also take the 22 of level
        // two and leave 58.
        Assert.Equal(80, studio.Manager.amountCurrentMoney);
        Assert.Equal(("22 x ", "5", "2.0s", "1", "+2"),
            (study.improvePriceText.Text, study.improveEffectsText.Text, study.improveTimeText.Text, study.improveLevelText.Text, study.extraText.Text));
    }

    [Fact]
    public void Rows_that_open_a_feature_carry_the_unlock_badge()
    {
        using var studio = new ImproveStudio();
        studio.OpenPanel();
        Assert.Equal("Unlock", studio.Row(Improve.Games2D).extraText.Text);
        Assert.True(studio.Row(Improve.Games2D).extraImage.Object.ActiveSelf);
        Assert.Equal("", studio.Row(Improve.Consoles).extraText.Text);
        Assert.False(studio.Row(Improve.Consoles).extraImage.Object.ActiveSelf);
    }

    [Fact]
    public void At_level_500_the_price_reads_max_the_button_is_disabled_and_presses_are_ignored()
    {
        using var studio = new ImproveStudio();
        // Stops one level short so that the last one is bought through the row, which then has to
        // change its own price text and button.
        studio.BuyLevels(Improve.Study, 499);
        studio.OpenPanel();
        studio.GiveMoney(1e12);
        studio.ClickBuy(Improve.Study);

        var study = studio.Row(Improve.Study);
        Assert.Equal(500, studio.Level(Improve.Study));
        Assert.Equal("Max", study.improvePriceText.Text);
        Assert.False(studio.BuyButton(Improve.Study).Interactable);
        study.HoldImprovement();
        Assert.False(study.isPlayerStartHolding);
    }

    [Fact]
    public void After_25_levels_of_cyber_security_its_badge_reads_plus_51_percent()
    {
        using var studio = new ImproveStudio();
        // Enum values count from 0 in row order, so taking as many as the target's own index
        // yields exactly the rows before it.
        foreach (var before in Enum.GetValues<Improve>().Take((int)Improve.CyberSecurity)) studio.BuyLevels(before, 1);
        studio.OpenPanel();
        var cyber = studio.Row(Improve.CyberSecurity);
        Assert.Equal("+50%", cyber.extraText.Text);
        studio.GiveMoney(1e15);
        for (int n = 0; n < 25; n++) studio.ClickBuy(Improve.CyberSecurity);
        // The 25 levels add one point to the starting 50, matching the step that
        // percentageCrackModify takes at level 25.
        Assert.Equal("+51%", cyber.extraText.Text);
    }

    [Fact]
    public void Buying_the_studio_moves_to_office_2_and_the_multinational_to_office_3()
    {
        using var studio = new ImproveStudio();
        var game = studio.Game;
        foreach (var before in Enum.GetValues<Improve>().Take((int)Improve.NewStudio)) studio.BuyLevels(before, 1);
        studio.OpenPanel();
        studio.GiveMoney(1e15);

        studio.ClickBuy(Improve.NewStudio);
        // The move is not immediate: the game needs time to run before the new scene is active and
        // its loading has been handled.
        game.Run(4);
        Assert.Equal(2, studio.Manager.indexScene);
        Assert.Equal(2, game.World.Scenes.ActiveSceneIndex);
        Assert.Contains("Scene 2 loaded", game.Log);
        Assert.Equal(2, studio.Manager.FinishLoadingHandled);

        // More levels of the studio do not move again; the multinational does.
        studio.Row(Improve.NewStudio).ReleaseImprovements();
        // Skip and Take form a half-open range from GamesVR up to, but not including,
        // Multinational, whose own purchase is the one under test.
        foreach (var before in Enum.GetValues<Improve>().Skip((int)Improve.GamesVR).Take(Improve.Multinational - Improve.GamesVR)) studio.BuyLevels(before, 1);
        // Those levels were bought past the rows, so the update event is raised before the
        // Multinational row is used.
        studio.Manager.CallUpdateImprovement();
        // BuyLevels has spent the money down to zero, so it has to be refilled.
        studio.Manager.amountCurrentMoney = 1e15;
        // Row looks the manager up again on each call, so this reaches the rows of the current
        // office and not ones kept from before the move.
        studio.Row(Improve.Multinational).ReleaseImprovements();
        game.Run(4);
        Assert.Equal(3, studio.Manager.indexScene);
        Assert.Equal(3, game.World.Scenes.ActiveSceneIndex);
        Assert.Contains("Scene 3 loaded", game.Log);
        Assert.Equal(3, studio.Manager.FinishLoadingHandled);
        Assert.NotNull(studio.Manager.improveManager);
    }

    [Fact]
    public void The_list_scrolls_with_the_mouse_wheel_within_its_length()
    {
        using var studio = new ImproveStudio();
        studio.OpenPanel();
        var list = studio.Row(Improve.Study).Object.Parent!;
        var scroll = list.GetComponent<ScrollList>()!;
        var input = studio.Game.World.Input;
        // The pointer is placed over the list so that the wheel acts on it; a negative value
        // scrolls down, one row step per notch.
        input.PointerPosition = list.Rect.ScreenRect.Center;
        input.Wheel = -2;
        studio.Game.Frames(1);
        Assert.Equal(2 * ImproveRowBuilder.RowStep, scroll.ScrollOffset, 0.01f);

        // Forty more notches ask for far more than the 20 rows hold, so the offset must stop at
        // the end.
        for (int n = 0; n < 40; n++)
        {
            input.Wheel = -1;
            studio.Game.Frames(1);
        }
        // ScreenRect is in screen units, whereas the offset and the content height are in unscaled
        // interface units, hence the division.
        float viewport = list.Rect.ScreenRect.Height / studio.Game.World.Screen.UiScale;
        Assert.Equal(ImproveRowBuilder.ContentHeight(20) - viewport, scroll.ScrollOffset, 0.01f);
    }
}
