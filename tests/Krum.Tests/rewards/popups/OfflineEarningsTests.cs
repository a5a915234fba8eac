/*
 * Checks the money earned while the game is closed or in the background. Some tests play a studio
 * through CloseStudio, which quits over _folder, and start a second one there at a later or
 * earlier clock time; others keep one studio and call Pause. The pending sum lands in
 * amountMoneyManager and waits in Popup_Offline until it is taken or doubled, except where it is
 * booked directly or is zero. xUnit makes a new instance per case, so no folder is shared between
 * tests.
 */
namespace Krum.Tests.rewards.popups;

/// <summary>The earnings while away: at the next start over a save, and on return from the background.</summary>
public class OfflineEarningsTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Plays a studio with a known income briefly, closes it, and returns when it was closed and its money per minute.</summary>
    private (DateTime closedAt, double perMinute) CloseStudio(bool manager, float permaBonus = 0)
    {
        using var s = new CommissionStudio(level: 0, dataFolder: _folder, start: Start);
        s.Own(Improve.Study, 10, effect: 600_000, seconds: 10_000);
        s.Manager.isManagerHired = manager;
        s.Manager.amountCurrentPermaBonus = permaBonus;
        // With the update news marked as seen, its popup does not open at the next start beside
        // the offline one.
        s.Manager.isUpdatePanelSeen = true;
        s.Manager.amountCurrentMoney = 1000;
        s.Game.Run(0.5);
        // Read directly before Quit, with no frame run in between, so the next start can be placed
        // at an exact distance from the closing.
        var closedAt = s.Game.Now;
        double perMinute = s.Refs.AmountMoneyMin;
        s.Game.Quit();
        return (closedAt, perMinute);
    }

    [Theory]
    // away, manager, restart bonus, the cap in minutes
    [InlineData(30.0, false, 0f, 120.0)]
    [InlineData(300.0, false, 0f, 120.0)]
    [InlineData(180.0, false, 0.25f, 120.0)]
    [InlineData(300.0, true, 0f, 720.0)]
    [InlineData(1200.0, true, 0f, 720.0)]
    public void The_next_start_offers_the_minutes_away_up_to_the_cap(double minutesAway, bool manager, float bonus, double capMinutes)
    {
        var (closedAt, perMinute) = CloseStudio(manager, bonus);
        using var s = new CommissionStudio(level: 0, dataFolder: _folder, start: closedAt.AddMinutes(minutesAway));

        // The time away runs until the loading screen has gone (about three seconds after the start).
        double awayAtLoadEnd = (s.Game.Now - closedAt).TotalMinutes - 1.0 / 60 / 60;
        // The cap applies before the bonus: 180 minutes with a bonus of 0.25 gives 120 × 1.25 =
        // 150 minutes of income, while 30 minutes without one pays about 30.05. The term taken off
        // awayAtLoadEnd is one frame of 1/60 second, written in minutes.
        double expected = Math.Min(capMinutes, awayAtLoadEnd) * perMinute * (1 + bonus);
        // In seconds this is 2.4 to 3.6, the loading time that adds to the minutes away.
        Assert.InRange(awayAtLoadEnd - minutesAway, 0.04, 0.06);
        Assert.Equal(perMinute, s.Refs.AmountMoneyMin, 9);
        Assert.Equal(expected, s.Manager.amountMoneyManager, 3);
        Assert.True(s.Game.IsShown("Popup_Offline"));
        Assert.Equal(manager ? "While you were away your manager earned:" : "While you were away your team earned:", s.Game.TextOf("DescriptionText"));
        Assert.Equal(s.Refs.TextValue(expected, true, "", ""), s.Game.Find<OfflinePopup>().amountRewardText.Text);
        Assert.Equal(manager ? "12h 0m 0s" : "2h 0m 0s", s.Game.TextOf("AmountCurrentBonusText"));

        double money = s.Manager.amountCurrentMoney;
        s.Game.Click("button_offline_take");
        Assert.False(s.Game.IsShown("Popup_Offline"));
        Assert.Equal(money + expected, s.Manager.amountCurrentMoney, 3);
        // Clearing the pending sum keeps it from being collected a second time.
        Assert.Equal(0, s.Manager.amountMoneyManager);
    }

    [Fact]
    public void A_clock_set_back_a_day_books_nothing_and_shows_no_popup()
    {
        var (closedAt, _) = CloseStudio(manager: false);
        using var s = new CommissionStudio(level: 0, dataFolder: _folder, start: closedAt.AddDays(-1));
        Assert.Equal(0, s.Manager.amountMoneyManager);
        Assert.False(s.Game.IsShown("Popup_Offline"));
        // The balance is the one CloseStudio set, so negative time neither pays nor takes money.
        Assert.Equal(1000, s.Manager.amountCurrentMoney);

        // The same backward step by the other way in, a return from the background.
        s.Game.Pause(TimeSpan.FromDays(-1));
        Assert.Equal(0, s.Manager.amountMoneyManager);
        Assert.False(s.Game.IsShown("Popup_Offline"));
    }

    [Fact]
    public void Doubling_with_the_reel_books_twice_the_amount_and_shows_it_in_the_reward_popup()
    {
        var (closedAt, perMinute) = CloseStudio(manager: false);
        using var s = new CommissionStudio(level: 0, dataFolder: _folder, start: closedAt.AddMinutes(40));
        double pending = s.Manager.amountMoneyManager, money = s.Manager.amountCurrentMoney;
        Assert.InRange(pending / perMinute, 40.04, 40.06);

        s.Game.Click("button_offline_double");
        Assert.True(s.Game.IsShown("Panel_SponsorReel"));
        // The tenth of a second past the video's length lets the reel finish, after which the
        // doubled sum is booked.
        s.Game.Run(s.Video.Length + 0.1);

        Assert.False(s.Game.IsShown("Popup_Offline"));
        Assert.True(s.Game.IsShown("Popup_Reward"));
        Assert.Equal(s.Refs.TextValue(2 * pending, true, "+", ""), s.Game.Find<RewardPopup>().amountRewardText.Text);
        Assert.Equal(RewardColors.RewardMoney, s.Game.Find<RewardPopup>().amountRewardText.Color);
        Assert.Equal(money + 2 * pending, s.Manager.amountCurrentMoney, 3);
        Assert.Equal(0, s.Manager.amountMoneyManager);
        Assert.Contains("Good job! you get the reward", s.Game.Log);
    }

    [Fact]
    public void A_return_from_the_background_offers_the_time_away_without_the_video_boost()
    {
        using var s = new CommissionStudio(level: 0, dataFolder: _folder, start: Start);
        s.Own(Improve.Study, 10, effect: 600_000, seconds: 10_000);
        double plain = s.Refs.AmountMoneyMin;
        s.Manager.timerVideoReward = 3600;
        Assert.Equal(2 * plain, s.Refs.AmountMoneyMin, 9);

        s.Game.Pause(TimeSpan.FromMinutes(30));
        Assert.True(s.Game.IsShown("Popup_Offline"));
        // The boost doubles the live rate, but the time away is paid at the plain one: 30 minutes
        // of income, not 60. No loading time is added here, because the game was paused and not
        // restarted.
        Assert.Equal(30 * plain, s.Manager.amountMoneyManager, 3);
    }

    [Fact]
    public void Returns_without_a_save_in_between_never_pay_the_same_time_twice()
    {
        using var s = new CommissionStudio(level: 0, dataFolder: _folder, start: Start);
        s.Own(Improve.Study, 10, effect: 600_000, seconds: 10_000);
        s.Manager.canGameSave = false;
        double perMinute = s.Refs.AmountMoneyMin;
        s.Game.Pause(TimeSpan.FromMinutes(10));
        s.Game.Click("button_offline_take");
        s.Game.Run(60);
        s.Game.Pause(TimeSpan.FromMinutes(10));
        // The minute played counts as live time, and the first absence is already paid. Counting
        // from the start, with no save to move the mark, would give 10 + 1 + 10 = 21 minutes.
        Assert.Equal(10 * perMinute, s.Manager.amountMoneyManager, 3);
    }

    [Fact]
    public void Back_from_a_video_or_during_the_tutorial_the_time_away_is_booked_without_a_popup()
    {
        using var s = new CommissionStudio(level: 0, dataFolder: _folder, start: Start);
        s.Own(Improve.Study, 10, effect: 600_000, seconds: 10_000);
        double perMinute = s.Refs.AmountMoneyMin;

        s.Manager.isAdsVideoActive = true;
        double money = s.Manager.amountCurrentMoney;
        s.Game.Pause(TimeSpan.FromMinutes(2));
        Assert.False(s.Game.IsShown("Popup_Offline"));
        Assert.Equal(money + 2 * perMinute, s.Manager.amountCurrentMoney, 3);

        s.Manager.isAdsVideoActive = false;
        s.Refs.IsTutorialOpen = true;
        // Read again because the first booking has raised the balance; the second absence must add
        // its own 3 minutes and no more.
        money = s.Manager.amountCurrentMoney;
        s.Game.Pause(TimeSpan.FromMinutes(3));
        Assert.False(s.Game.IsShown("Popup_Offline"));
        Assert.Equal(money + 3 * perMinute, s.Manager.amountCurrentMoney, 3);
    }

    [Fact]
    public void A_studio_without_income_sees_no_popup()
    {
        using var s = new CommissionStudio(level: 0, dataFolder: _folder, start: Start);
        s.Game.Pause(TimeSpan.FromHours(3));
        Assert.Equal(0, s.Manager.amountMoneyManager);
        Assert.False(s.Game.IsShown("Popup_Offline"));
    }
}
