/*
 * Drives the top bar of a running studio and reads back what its labels, cards and bars show. Each
 * test starts a PlayingStudio of its own and changes the figures either through the change calls
 * on Refs or by writing manager fields. Fields written directly raise no event, so those tests
 * then make the call that refreshes the display: CallFinishLoading for the bars,
 * UpdateMoneyMinuteUI for the income. Tests that depend on layout, scene changes or the calendar
 * run frames or seconds before they read.
 */
using Krum.Engine;
using Krum.Ui;

namespace Krum.Tests.rewards.top;

public class TopManagerTests
{
    /// <summary>
    /// Gives the Label itself, since the money test needs its colour as well as its text. A missing
    /// object or component ends the test with a null error instead of a failed assertion.
    /// </summary>
    private static Label LabelOf(PlayingStudio s, string name) => s.World.FindAny(name)!.GetComponent<Label>()!;

    [Fact]
    public void The_money_turns_red_below_zero_and_back_at_zero_or_above()
    {
        using var s = new PlayingStudio();
        var money = LabelOf(s, "CurrentMoneyText");
        Assert.Equal("0", money.Text);
        Assert.Equal(Palette.Text, money.Color);

        // The third argument true takes the amount away, so 0 becomes -250; the same call with
        // false below adds it, which brings the sum back to exactly 0, the boundary that must have
        // the normal colour again.
        s.Refs.UpdateCurrentMoney(250, SelectCharacter.None, true, 0);
        Assert.Equal("-250", money.Text);
        Assert.Equal(Palette.Danger, money.Color);

        s.Refs.UpdateCurrentMoney(250, SelectCharacter.None, false, 0);
        Assert.Equal("0", money.Text);
        Assert.Equal(Palette.Text, money.Color);

        // Starting from 0, the sum is 2,500,000, which checks that large amounts are shortened
        // with a suffix.
        s.Refs.UpdateCurrentMoney(2.5e6, SelectCharacter.None, false, 0);
        Assert.Equal("2.5Ml", money.Text);
    }

    [Fact]
    public void Diamonds_follow_their_change_event()
    {
        using var s = new PlayingStudio();
        s.Refs.UpdateCurrentDiamonds(35, false);
        Assert.Equal("35", s.Game.TextOf("AmountDiamondsText"));
        // With true the amount is spent: 35 - 5 = 30.
        s.Refs.UpdateCurrentDiamonds(5, true);
        Assert.Equal("30", s.Game.TextOf("AmountDiamondsText"));
    }

    [Fact]
    public void A_new_studio_shows_neither_bar_and_a_loaded_one_with_staff_and_text_games_shows_both()
    {
        using var s = new PlayingStudio();
        Assert.False(s.Game.IsShown("StaffBar"));
        Assert.False(s.Game.IsShown("FansBar"));
        Assert.True(s.Game.IsShown("CurrentMoneyText"));

        var m = s.Manager;
        // These values stand in for a loaded save. Staff above 0 brings the staff bar and a level
        // in TextGame brings the fans bar, but only once CallFinishLoading makes the top bar read
        // them.
        m.currentStaff = 2;
        m.improveLevel[(int)Improve.TextGame] = 1;
        m.nameCompanyInput = "Pixel Forge";
        m.amountCurrentMoney = -40;
        m.CallFinishLoading();

        Assert.True(s.Game.IsShown("StaffBar"));
        Assert.True(s.Game.IsShown("FansBar"));
        Assert.Equal("Pixel Forge", s.Game.TextOf("CompanyNameText"));
        Assert.Equal("-40", s.Game.TextOf("CurrentMoneyText"));
    }

    [Fact]
    public void Only_staff_shows_only_the_staff_bar_after_loading()
    {
        using var s = new PlayingStudio();
        // TextGame stays without a level, so this shows that the two bars are decided separately.
        s.Manager.currentStaff = 1;
        s.Manager.CallFinishLoading();
        Assert.True(s.Game.IsShown("StaffBar"));
        Assert.False(s.Game.IsShown("FansBar"));
    }

    [Fact]
    public void The_money_per_minute_changes_only_when_a_caller_refreshes_it()
    {
        using var s = new PlayingStudio();
        var m = s.Manager;
        var top = m.topManager!;
        top.PrintMoneyForMinute();
        Assert.Equal("0", s.Game.TextOf("AmountMoneyMinText"));

        // One level that pays 5 every 2 seconds makes 30 payouts a minute, so 150 is the figure
        // expected at the end.
        m.improveLevel[(int)Improve.Study] = 1;
        m.improveEffects[(int)Improve.Study] = 5;
        m.improveTime[(int)Improve.Study] = 2f;
        s.Refs.UpdateCurrentMoney(10, SelectCharacter.None, false, 0);
        // A money change alone must leave the income label stale; whoever changes an improvement
        // has to call UpdateMoneyMinuteUI.
        Assert.Equal("0", s.Game.TextOf("AmountMoneyMinText"));

        top.UpdateMoneyMinuteUI();
        Assert.Equal("150", s.Game.TextOf("AmountMoneyMinText"));
    }

    [Fact]
    public void The_date_card_sits_in_the_top_bar_right_of_every_other_card()
    {
        using var s = new PlayingStudio();
        var date = s.World.Find("DateCard")!;
        Assert.Same(s.World.Find("TopBar"), date.Parent);
        // Taken before the other cards are switched on, so they are measured against the place the
        // date has in a new studio's bar.
        float dateLeft = date.Rect.ScreenRect.X;
        s.Manager.currentStaff = 1; // the staff bar hides itself without staff
        foreach (var name in new[] { "CompanyCard", "MoneyCard", "MoneyMinuteCard", "DiamondsCard", "StaffBar", "FansBar" })
        {
            var card = s.World.FindAny(name)!;
            card.SetActive(true);
        }
        // A frame has to pass so that the newly shown cards are laid out before their rectangles
        // are read.
        s.Game.Frames(1);
        foreach (var name in new[] { "CompanyCard", "MoneyCard", "MoneyMinuteCard", "DiamondsCard", "StaffBar", "FansBar" })
            Assert.True(s.World.Find(name)!.Rect.ScreenRect.Right <= dateLeft, name);
        Assert.True(date.Rect.ScreenRect.Right <= s.World.Screen.Width);
    }

    [Fact]
    public void After_moving_to_the_second_office_the_top_bar_and_the_calendar_keep_working()
    {
        using var s = new PlayingStudio();
        var m = s.Manager;
        // CheckRightScene acts on indexScene, so the index is set first; the four seconds then
        // give the scene change time to finish.
        m.indexScene = 2;
        m.CheckRightScene();
        s.Game.Run(4);
        Assert.Equal(2, s.World.Scenes.ActiveSceneIndex);
        // The manager must be the same object in the new scene, otherwise the studio's state would
        // not have come along.
        Assert.Same(m, s.Manager);

        s.Refs.UpdateCurrentMoney(300, SelectCharacter.None, true, 0);
        Assert.Equal("-300", s.Game.TextOf("CurrentMoneyText"));
        var calendar = s.Manager.calendar!;
        int day = calendar.Day;
        s.Game.Run(2.1);
        // Compared for difference and not for day + 1, which also holds when the month ends and
        // the day number starts again.
        Assert.NotEqual(day, calendar.Day);
        Assert.Equal($"{calendar.Day}/{calendar.Month}/{calendar.Year}", s.Game.TextOf("DateText"));
        Assert.True(s.Game.IsShown("GroundFollowCamera"));
    }

    [Fact]
    public void The_figures_and_the_date_keep_up_while_the_interface_is_hidden_with_F1()
    {
        using var s = new PlayingStudio();
        s.Game.Key("F1");
        Assert.False(s.Game.IsShown("TopBar"));
        int day = s.Manager.calendar!.Day;

        s.Refs.UpdateCurrentMoney(75, SelectCharacter.None, false, 0);
        s.Game.Run(2.1);
        // The second press brings the bar back, so the label is read after changes that all
        // happened while it was hidden.
        s.Game.Key("F1");

        Assert.Equal("75", s.Game.TextOf("CurrentMoneyText"));
        Assert.Equal(day + 1, s.Manager.calendar.Day);
    }
}
