/*
 * Plays commission jobs from offer to payout in a headless studio. An offer is put up, its task
 * and reward are overwritten with known values, and it is accepted. Tap and vote jobs then wait in
 * the running row until they are met, run out or are given up, while a video job goes straight to
 * the reel. The tests compare the balance before and after with the reward or the penalty, and
 * check that the count of active jobs returns to zero. The last test closes the game with jobs
 * running and reads the fee at the next start.
 */
using Krum.Engine;
using Krum.Ui;

namespace Krum.Tests.rewards.commissions;

/// <summary>Accepted jobs in the row: taps and votes against their targets and timers, and what they pay or cost.</summary>
public class CommissionJobTests
{
    /// <summary>Sets the waiting tap offer's task and reward.</summary>
    private static void TapOffer(CommissionStudio s, int taps, float seconds, Reward reward, double amount)
    {
        // The offer must be waiting before its values are overwritten, and the caller accepts it
        // only afterwards, so the job starts with these numbers.
        s.Offer(CommissionType.Tap);
        s.Icons.amountToAchive = taps;
        s.Icons.timerLimitClick = seconds;
        s.Icons.rewardSelect = reward;
        s.Icons.amountCommissionReward = amount;
    }

    private static double TapAmount(CommissionStudio s) => s.Game.Find<CameraScript>().TapAmount;

    /// <summary>
    /// With time left on the video reward timer the money reward doubles, 900 to 1800, while a
    /// diamond reward stays at 8.
    /// </summary>
    [Theory]
    [InlineData(Reward.Money, 0, 900, 0)]
    [InlineData(Reward.Money, 600, 1800, 0)]
    [InlineData(Reward.Diamonds, 600, 0, 8)]
    public void A_tap_job_succeeds_on_its_last_paid_tap_and_pays_its_reward(Reward reward, double videoSeconds, double money, double diamonds)
    {
        using var s = new CommissionStudio();
        s.Manager.timerVideoReward = videoSeconds;
        TapOffer(s, taps: 45, seconds: 12, reward, amount: reward == Reward.Money ? 900 : 8);
        s.Accept();
        var icon = Assert.Single(s.Running);
        Assert.Equal(1, s.Manager.amountCommissionsActive);
        Assert.Equal("Press!", icon.descriptionText.Text);
        Assert.Equal("45", icon.reachCommText.Text);

        // Taps on the character earn money themselves, so the worth of one tap is noted here and
        // taken into account in the final balance.
        double moneyBefore = s.Manager.amountCurrentMoney, diamondsBefore = s.Manager.amountDiamonds, tap = TapAmount(s);
        for (int n = 0; n < 44; n++) s.Game.Tap("Player");
        // The label counts down the taps still needed: 45 less 44 leaves 1, and the job must not
        // finish before the last one.
        Assert.Equal("1", icon.reachCommText.Text);
        Assert.False(s.Game.IsShown("Popup_CommissionFinish"));
        s.Game.Tap("Player");

        Assert.True(s.Game.IsShown("Finish_Success"));
        Assert.Empty(s.Running);
        Assert.Equal(0, s.Manager.amountCommissionsActive);
        // All 45 taps are paid, the finishing one included, and the job's reward comes on top.
        Assert.Equal(moneyBefore + 45 * tap + money, s.Manager.amountCurrentMoney, 6);
        Assert.Equal(diamondsBefore + diamonds, s.Manager.amountDiamonds);
        // Money is shown with a plus sign and the game's number format, diamonds as the bare
        // number.
        Assert.Equal(reward == Reward.Money ? s.Refs.TextValue(money, true, "+", "") : "8", FinishText(s, 0));
    }

    /// <summary>The finish popup's reward (0) or penalty (1) amount.</summary>
    private static string FinishText(CommissionStudio s, int index) =>
        s.Popups.commissionsPopup[(int)CommissionPopup.Finish].GetComponent<CommissionPopupFinish>()!.amountRewardOrPenaltyText[index].Text;

    [Fact]
    public void A_tap_job_runs_out_of_time_with_a_penalty_and_its_slider_turns_amber_then_red()
    {
        // The level feeds the penalty, which is worked out by hand further down for level 100.
        using var s = new CommissionStudio(level: 100);
        TapOffer(s, taps: 60, seconds: 20, Reward.Money, 500);
        s.Accept();
        var icon = Assert.Single(s.Running);
        Assert.Equal(Palette.Money, icon.sliderTimer.FillColor);
        // The job has 20 seconds. After 10.2 there are 9.8 left, just under half, and 5 seconds
        // later 4.8, just under a quarter.
        s.Game.Run(10.2);
        Assert.Equal(Palette.Fans, icon.sliderTimer.FillColor);
        s.Game.Run(5);
        Assert.Equal(Palette.Danger, icon.sliderTimer.FillColor);
        for (int n = 0; n < 3; n++) s.Game.Tap("Player");
        Assert.Equal("57", icon.reachCommText.Text);
        // Taps made with a panel open never reach the character, but the time runs.
        s.Game.Click("button_improvements");
        for (int n = 0; n < 3; n++) s.Game.Tap("Player");
        Assert.Equal("57", icon.reachCommText.Text);
        s.Game.Click("button_close_improvements");

        // Read after the taps, because those have raised the balance and only the penalty should
        // show in the difference.
        double before = s.Manager.amountCurrentMoney, penalty = s.Penalty;
        // The base grows by one five-hundredth per level and half of it is charged: at level 100
        // that is 1.2 * 0.5, or 0.6 times AmountMoneyMin.
        Assert.Equal((s.Refs.AmountMoneyMin + s.Refs.AmountMoneyMin / 500 * 100) * 0.5, penalty, 6);
        // This brings the running time to 20.2 seconds, just past the limit.
        s.Game.Run(5);
        Assert.True(s.Game.IsShown("Finish_Failure"));
        Assert.Empty(s.Running);
        Assert.Equal(before - penalty, s.Manager.amountCurrentMoney, 6);
        Assert.Equal(s.Refs.TextValue(penalty, true, "-", ""), FinishText(s, 1));
    }

    [Fact]
    public void Refusing_an_offer_is_free_and_giving_up_a_running_job_costs_the_penalty()
    {
        using var s = new CommissionStudio();
        s.Offer(CommissionType.Tap);
        // Taken once for both halves of the test, so the final comparison also proves that the
        // refusal cost nothing.
        double before = s.Manager.amountCurrentMoney;
        s.Game.Click("button_commission");
        s.Game.Click("button_commission_refuse");
        Assert.False(s.OfferWaits);
        Assert.Equal(before, s.Manager.amountCurrentMoney);
        Assert.Equal(0, s.Manager.amountCommissionsActive);

        TapOffer(s, 100, 30, Reward.Money, 400);
        s.Accept();
        s.Game.Click("CommissionIcon");
        Assert.True(s.Game.IsShown("Popup_CommissionRefuse"));
        // Opening the popup on a running job commits to nothing: keeping the job leaves it in the
        // row, and only giving up ends it.
        s.Game.Click("button_commission_keep");
        Assert.Single(s.Running);

        s.Game.Click("CommissionIcon");
        s.Game.Click("button_commission_give_up");
        Assert.Empty(s.Running);
        Assert.True(s.Game.IsShown("Finish_Failure"));
        Assert.Equal(before - s.Penalty, s.Manager.amountCurrentMoney, 6);
        Assert.Equal(0, s.Manager.amountCommissionsActive);
    }

    /// <summary>
    /// The target is inclusive, so 6.8 passes and 6.7 fails. The genre must match too: an Action
    /// game with 6.8 fails an RPG job.
    /// </summary>
    [Theory]
    [InlineData("RPG", 6.8f, true)]
    [InlineData("RPG", 9.1f, true)]
    [InlineData("RPG", 6.7f, false)]
    [InlineData("Action", 6.8f, false)]
    public void A_vote_job_judges_the_released_game_by_genre_and_vote(string genre, float vote, bool success)
    {
        using var s = new CommissionStudio();
        s.Manager.improveLevel[(int)Improve.TextGame] = 1;
        s.Offer(CommissionType.GameVote);
        s.Icons.amountToAchive = 6.8f;
        s.Icons.genreToDo = "RPG";
        s.Icons.rewardSelect = Reward.Money;
        s.Icons.amountCommissionReward = 700;
        s.Accept();
        var icon = Assert.Single(s.Running);
        Assert.Equal("Create Game", icon.descriptionText.Text);
        Assert.Equal("6.8", icon.reachCommText.Text);
        Assert.Equal("RPG", icon.GenreText.Text);
        // The flag is up only while the vote job runs, and is checked again after the verdict.
        Assert.True(s.Icons.isCommissionVoteOn);
        // A game whose creation starts now counts for the job.
        Assert.True(s.Manager.creationsManager!.isCommissionVoteOn!());

        // Taps are not what this job counts.
        s.Game.Tap("Player");
        Assert.Single(s.Running);

        double before = s.Manager.amountCurrentMoney;
        // Genre and vote are written straight into the manager and the check is raised by hand, so
        // no game has to be developed to get an exact vote.
        s.Manager.indexGenre = Array.IndexOf(s.Manager.GAME_GENRE, genre);
        s.Manager.judgeVoteNum = vote;
        s.Manager.CallCommissionCheck(CommissionType.GameVote);
        s.Game.Frames(1);

        Assert.Empty(s.Running);
        Assert.False(s.Icons.isCommissionVoteOn);
        Assert.True(s.Game.IsShown(success ? "Finish_Success" : "Finish_Failure"));
        Assert.Equal(success ? before + 700 : before - s.Penalty, s.Manager.amountCurrentMoney, 6);
    }

    [Theory]
    [InlineData(VideoOutcome.Watch, true)]
    [InlineData(VideoOutcome.Skip, false)]
    [InlineData(VideoOutcome.FailToShow, false)]
    public void A_video_job_pays_when_the_reel_is_watched_and_fails_without_penalty_otherwise(VideoOutcome outcome, bool paid)
    {
        using var s = new CommissionStudio();
        s.Game.Run(2); // the first video loads
        s.Offer(CommissionType.Video);
        s.Icons.rewardSelect = Reward.Diamonds;
        s.Icons.amountCommissionReward = 12;
        // Set before accepting, because accepting starts the video at once.
        s.Video.NextOutcome = outcome;
        double diamonds = s.Manager.amountDiamonds, money = s.Manager.amountCurrentMoney;
        s.Accept();
        Assert.False(s.OfferWaits);
        // A video job never enters the running row, though it does count as active while the reel
        // plays.
        Assert.Empty(s.Running);

        if (outcome == VideoOutcome.Watch)
        {
            Assert.True(s.Game.IsShown("Panel_SponsorReel"));
            Assert.Equal(1, s.Manager.amountCommissionsActive);
            // Stopping a second short shows that nothing is paid early. The 1.1 seconds that
            // follow end just beyond the reel's length.
            s.Game.Run(s.Video.Length - 1);
            Assert.True(s.Game.IsShown("Panel_SponsorReel"));
            Assert.False(s.Game.IsShown("Popup_CommissionFinish"));
            s.Game.Run(1.1);
        }
        s.Game.Frames(1);
        Assert.False(s.Game.IsShown("Panel_SponsorReel"));
        Assert.True(s.Game.IsShown(paid ? "Finish_Success" : "Finish_Video"));
        Assert.Equal(diamonds + (paid ? 12 : 0), s.Manager.amountDiamonds);
        // The balance is the same in all three cases, so a skipped or failed video costs no
        // penalty, unlike a failed tap or vote job.
        Assert.Equal(money, s.Manager.amountCurrentMoney);
        Assert.Equal(0, s.Manager.amountCommissionsActive);
    }

    [Fact]
    public void Closing_the_reel_early_forfeits_the_reward()
    {
        using var s = new CommissionStudio();
        s.Game.Run(2);
        s.Offer(CommissionType.Video);
        s.Icons.rewardSelect = Reward.Money;
        s.Accept();
        s.Game.Run(3);
        // The countdown is still running 3 seconds in, so closing the reel now comes before the
        // reward is earned.
        Assert.Contains("Reward in", s.Game.TextOf("CountdownText"));
        s.Game.Click("button_sponsor_close");
        Assert.True(s.Game.IsShown("Finish_Video"));
        Assert.Equal(0, s.Manager.amountCommissionsActive);
    }

    [Fact]
    public void A_video_job_with_no_video_loaded_is_gone_with_a_notice_and_never_counted()
    {
        using var s = new CommissionStudio();
        s.Game.Run(2);
        // A reel closed at once: the next one never loads.
        s.Video.LoadFails = true;
        // The video loaded during the first two seconds is still there for this offer. LoadFails
        // takes effect on the load that follows it.
        s.Video.NextOutcome = VideoOutcome.Skip;
        s.Offer(CommissionType.Video);
        s.Accept();
        s.Game.Click("button_commission_finish_ok");
        // These two seconds give the next load time to be tried and to fail, which the log line
        // below confirms.
        s.Game.Run(2);
        Assert.False(s.Video.IsLoaded);
        Assert.Contains(s.Game.Log, l => l.StartsWith("HandleRewardedAdFailedToLoad event received with message: ", StringComparison.Ordinal));

        s.Offer(CommissionType.Video);
        s.Accept();
        Assert.False(s.OfferWaits);
        Assert.Equal("No ADS available", s.Game.TextOf("TitleText"));
        // Without a video the job ends in a notice alone: it is not added to the active count and
        // no finish popup opens.
        Assert.Equal(0, s.Manager.amountCommissionsActive);
        Assert.False(s.Game.IsShown("Popup_CommissionFinish"));
    }

    [Fact]
    public void Jobs_still_running_at_close_cost_their_fee_at_the_next_start()
    {
        using var folder = new TempDataFolder();
        DateTime closedAt;
        double moneyAtClose, penalty;
        using (var s = new CommissionStudio(level: 40, dataFolder: folder))
        {
            s.Manager.amountCurrentMoney = 10_000;
            TapOffer(s, 120, 30, Reward.Money, 100);
            s.Accept();
            // The second job pays in diamonds, which shows that the fee is the same whatever the
            // reward was.
            TapOffer(s, 130, 30, Reward.Diamonds, 5);
            s.Accept();
            Assert.Equal(2, s.Manager.amountCommissionsActive);
            // Penalty and balance are noted before quitting, since this studio is gone by the time
            // they are compared.
            penalty = s.Penalty;
            moneyAtClose = s.Manager.amountCurrentMoney;
            closedAt = s.Game.Now;
            s.Game.Quit();
        }

        // The same level keeps the penalty equal across the two runs, and starting at the closing
        // time leaves no gap between them.
        using var again = new CommissionStudio(level: 40, dataFolder: folder, start: closedAt);
        Assert.True(again.Game.IsShown("Popup_CommissionsNotFinished"));
        Assert.Empty(again.Running);
        Assert.Equal(0, again.Manager.amountCommissionsActive);
        Assert.Equal(penalty, again.Penalty, 6);
        // Both unfinished jobs are charged in one go, and the popup shows the sum as a single
        // negative amount.
        Assert.Equal(moneyAtClose - 2 * penalty, again.Manager.amountCurrentMoney, 6);
        Assert.Equal(again.Refs.TextValue(2 * penalty, true, "-", ""), again.Game.Find<CommissionsNotFinished>().amountFeeText.Text);
    }
}
