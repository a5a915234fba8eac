/*
 * Follows the income multiplier that a watched video pays for: its timer, the count towards the
 * diamond bonus, the doubled income, and how time away or a failed video affects them. Some tests
 * call VideoMultyReward directly, which skips the reel and gives exact timers; others go through
 * the popup and the 3 second reel of VideoStudio, so their timers are checked as ranges. The clock
 * is moved by hand, by pausing the game, or by booting a second game on the same save folder.
 */
using Krum.Rewards;

namespace Krum.Tests.rewards.videos;

public class VideoMultiplierTests
{
    [Fact]
    public void Each_multiplier_video_adds_half_an_hour_up_to_two_hours_and_the_fourth_pays_100_diamonds()
    {
        using var s = new VideoStudio();
        var m = s.Manager;
        double[] timers = new double[5];
        for (int i = 0; i < 5; i++)
        {
            // No frame runs inside this loop, so the timer doesn't count down between rewards and
            // can be compared exactly.
            s.Top.VideoMultyReward();
            timers[i] = m.timerVideoReward;
            if (i == 3)
            {
                Assert.Equal(100, m.amountDiamonds);
                Assert.True(s.Game.IsShown("Popup_Reward"));
                Assert.Equal("+100", s.Game.Find<RewardPopup>().amountRewardText.Text);
            }
        }
        // Each video adds 1800 seconds up to 7200. The fifth finds the timer full and adds
        // nothing; the count also stays at 4, so the diamonds are not paid twice.
        Assert.Equal([1800d, 3600d, 5400d, 7200d, 7200d], timers);
        Assert.Equal(4, m.amountVideosWatch);
        Assert.Equal(100, m.amountDiamonds);
    }

    [Fact]
    public void Watched_videos_through_the_top_bar_double_the_income_and_show_the_timer()
    {
        using var s = new VideoStudio();
        var m = s.Manager;
        // Read before the first video, as the base that the doubled figure is compared with.
        double perMinute = s.Top.AmountMoneyMin;
        Assert.False(s.Game.IsShown("VideoRewardTimer"));

        s.WatchMultiplierVideo();
        double afterOne = m.timerVideoReward;
        // The reward comes at the end of the reel, and WatchMultiplierVideo then waits for the
        // next video to load, so a little has already run off: 1797 to 1800 seconds is accepted.
        Assert.InRange(afterOne, 1800 - VideoStudio.ReelSeconds, 1800);
        Assert.Equal(1, m.amountVideosWatch);
        Assert.Equal(s.Game.Now.Date, m.timeStartVideoReward.Date);
        Assert.Equal(2 * perMinute, s.Top.AmountMoneyMin, 9);
        Assert.Equal(s.Top.TextValue(2 * perMinute, true, "", ""), s.Game.TextOf("AmountMoneyMinText"));
        Assert.True(s.Game.IsShown("VideoRewardTimer"));
        // Just under 1800 seconds is 29 minutes and some seconds, hence 29m and not 30m.
        Assert.StartsWith("29m", s.Game.TextOf("TopVideoTimerText"));
        Assert.Single(s.Game.FindAll<VideoRewardIcon>());
        Assert.Equal("1/4", s.Game.TextOf("VideosCountText"));

        for (int i = 0; i < 4; i++) s.WatchMultiplierVideo();
        // The last of five videos fills the timer to 7200 again; the lower bound allows 5 seconds
        // for each of these four, which makes 7180.
        Assert.InRange(m.timerVideoReward, 7200 - 4 * (VideoStudio.ReelSeconds + 2), 7200);
        Assert.Equal(4, m.amountVideosWatch);
        Assert.Equal(100, m.amountDiamonds);
        Assert.False(m.isAdsVideoActive);

        // An improvement's payout is gathered twice over while the multiplier runs.
        double gathered = m.amountToPrintAndIncrease;
        // A payout of 5 must add 10 to the gathered amount.
        m.improveManager!.IncreaseMoneyImprovements(5);
        Assert.Equal(gathered + 10, m.amountToPrintAndIncrease);
    }

    [Fact]
    public void A_new_day_window_starts_the_bonus_count_again()
    {
        using var s = new VideoStudio();
        var m = s.Manager;
        s.Top.VideoMultyReward();
        // The first video sets the start of the window, and the second doesn't matter for it; both
        // clock steps below count from here.
        var windowStart = m.timeStartVideoReward;
        s.Top.VideoMultyReward();
        // Still inside 24 hours, so the count of 2 stays. At 25 hours one frame is enough to clear
        // it, before another video is watched.
        s.Game.Now = windowStart.AddHours(23.9);
        s.Game.Frames(1);
        Assert.Equal(2, m.amountVideosWatch);

        s.Game.Now = windowStart.AddHours(25);
        s.Game.Frames(1);
        Assert.Equal(0, m.amountVideosWatch);
        s.Top.VideoMultyReward();
        Assert.Equal(1, m.amountVideosWatch);
        Assert.True(m.timeStartVideoReward > windowStart.AddHours(24));
        // Three videos were rewarded in two windows, but neither window reached four, so no bonus
        // is due.
        Assert.Equal(0, m.amountDiamonds);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_the_next_return_offers_the_earnings_again()
    {
        using var s = new VideoStudio();
        var m = s.Manager;
        s.AskForMultiplierVideo();
        Assert.True(m.isAdsVideoActive);
        // One of the reel's 3 seconds has played when it is closed, so no reward has been earned.
        s.Game.Run(1);
        s.Game.Click("button_sponsor_close");
        Assert.False(s.Game.IsShown("Panel_SponsorReel"));
        s.Game.Run(1.1);

        Assert.Equal(0, m.timerVideoReward);
        Assert.Equal(0, m.amountVideosWatch);
        // The flag must be down again after an early close. The pause below then checks that a
        // return after 30 minutes still brings up the offline earnings.
        Assert.False(m.isAdsVideoActive);
        m.ResetPanelsOpens(null);
        s.Game.Pause(TimeSpan.FromMinutes(30));
        Assert.True(s.Game.IsShown("Popup_Offline"));
        Assert.True(m.amountMoneyManager > 0);
    }

    [Fact]
    public void A_video_that_fails_to_load_or_to_show_changes_nothing_but_a_notice()
    {
        using var s = new VideoStudio();
        var m = s.Manager;
        s.Video.NextOutcome = VideoOutcome.FailToShow;
        double money = m.amountCurrentMoney, diamonds = m.amountDiamonds;

        s.AskForMultiplierVideo();
        Assert.Equal("No ADS available", s.AlertTitle);
        Assert.Equal("The video could not be shown. Please try again later.", s.AlertText);
        Assert.False(m.isAdsVideoActive);
        // The popup stays open after the failure, so the next AskForMultiplierVideo presses its
        // accept button without going through the top bar.
        Assert.True(s.Game.IsShown(VideoRewardBuilder.PopupName));

        // A service whose videos never load: the request says so.
        var failing = new GameTimeRewardedVideo(VideoStudio.ReelSeconds) { LoadFails = true };
        m.rewardedVideo = failing;
        // Called after the swap, so that the load request goes to the failing service; the run
        // that follows covers its loading time.
        m.googleAds!.InitializeADS();
        s.Game.Run(failing.LoadSeconds + 0.1);
        Assert.Contains(s.Game.Log, line => line.StartsWith("HandleRewardedAdFailedToLoad event received with message: "));
        // Both failures use the same title. Clearing it makes sure the next check sees a new alert
        // and not the one left from before.
        m.topAlert!.titleText.Text = "";
        s.AskForMultiplierVideo();
        Assert.Equal("No ADS available", s.AlertTitle);
        Assert.Equal("There are no ads available for now. Please try again later.", s.AlertText);

        Assert.Equal(0, failing.VideosShown);
        Assert.Equal(0, m.timerVideoReward);
        Assert.Equal(0, m.amountVideosWatch);
        Assert.Equal(diamonds, m.amountDiamonds);
        // The studio's improvement keeps paying 5 a second during the test, so up to three payouts
        // are accepted as ordinary income.
        Assert.InRange(m.amountCurrentMoney - money, 0, 5 * 3);
        Assert.False(m.isAdsVideoActive);
    }

    [Fact]
    public void The_multiplier_is_caught_up_across_a_pause_and_ends_when_the_time_away_is_longer()
    {
        using var s = new VideoStudio();
        var m = s.Manager;
        s.Top.VideoMultyReward();
        s.Game.Frames(2);
        // Read after two frames, so the next check measures only the pause: 20 minutes take off
        // 1200 seconds.
        double left = m.timerVideoReward;

        s.Game.Pause(TimeSpan.FromMinutes(20));
        Assert.Equal(left - 1200, m.timerVideoReward, 3);
        s.Game.Frames(1);
        Assert.True(s.Game.IsShown("VideoRewardTimer"));
        Assert.Single(s.Game.FindAll<VideoRewardIcon>());

        // About 600 seconds are left and 2400 go by, so the timer has to stop at 0 and not go
        // negative.
        s.Game.Pause(TimeSpan.FromMinutes(40));
        Assert.Equal(0, m.timerVideoReward);
        s.Game.Frames(2);
        Assert.False(s.Game.IsShown("VideoRewardTimer"));
        Assert.Empty(s.Game.FindAll<VideoRewardIcon>());
    }

    [Fact]
    public void Loading_a_save_takes_the_time_away_off_the_multiplier()
    {
        using var folder = new TempDataFolder();
        var start = new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);
        // The first game is disposed before the second boots, as both use the same data folder and
        // the save must be complete.
        using (var first = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path, Start = start }))
        {
            PlayingStudio.LeaveIntro(first);
            first.Manager.timerVideoReward = 1800;
            first.Manager.LocalSave();
        }
        using var second = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path, Start = start.AddMinutes(10) });
        // Ten minutes away take 600 of the 1800 seconds; up to 5 more may pass while the second
        // game starts.
        Assert.InRange(second.Manager.timerVideoReward, 1800 - 600 - 5, 1800 - 600);
        // The timer can only be seen when the in-game interface is active, so a hidden interface
        // is accepted too.
        Assert.True(second.IsShown("VideoRewardTimer") || !second.Manager.mainCanvas!.inGameUI.ActiveSelf);
    }
}
