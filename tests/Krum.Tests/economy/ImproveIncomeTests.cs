/*
 * Checks how improvements turn into money in a running studio. Work happens in two stages: an
 * improvement's timer reaches its interval and adds a payout to amountToPrintAndIncrease, and a
 * separate two-second beat moves that sum into amountCurrentMoney with one money event and one
 * pop-up. The first test calls the payout step directly, while the others let the headless game
 * run frames so that the timers do the work. Tests that need an income buy levels first, and
 * BuyLevels leaves the money at zero because it hands over exactly the price.
 */
namespace Krum.Tests.economy;

public class ImproveIncomeTests
{
    /// <summary>
    /// The player and two staff at work (desk extras 5 % and 10 %) and a third away from work: one payout
    /// of 10 earns 10 × 3 + 0.5 + 1, and the pop-up over each head shows 10.
    /// </summary>
    [Theory]
    [InlineData(false, false, 31.5, 10)]
    [InlineData(false, true, 31.5, 10)]
    [InlineData(true, false, 63, 20)]
    public void A_payout_is_earned_by_every_worker_plus_the_desk_extras(bool videoBoost, bool thirdOnVacation, double earned, double shown)
    {
        using var studio = new ImproveStudio();
        var m = studio.Manager;
        m.currentStaff = 3;
        m.percentageMoneyExtraDesk[0] = 5;
        m.percentageMoneyExtraDesk[1] = 10;
        // The third worker's extra would add 5 to a payout of 10 if it were counted, so a wrong
        // inclusion shows clearly in the total.
        m.percentageMoneyExtraDesk[2] = 50;
        // A holiday and a broken computer are two separate reasons to be away, and both must give
        // the same 31.5.
        if (thirdOnVacation) m.isOnVacation[2] = true;
        else m.isPCBroken[2] = true;
        if (videoBoost) m.timerVideoReward = 60;

        studio.Improvements.IncreaseMoneyImprovements(10);

        Assert.Equal(earned, m.amountToPrintAndIncrease, 1e-12);
        Assert.Equal(shown, m.amountToPrint);
        // The extras stay at 0.5 and 1 in the boosted case too, so the doubling to 63 is applied
        // to the total and not stored per desk.
        Assert.Equal(new[] { 0.5, 1, 0 }, m.amoutMoneyExtraDesk[..3]);
    }

    [Fact]
    public void Each_improvement_timer_advances_on_its_turn_only_and_pays_at_most_once()
    {
        using var studio = new ImproveStudio();
        var m = studio.Manager;
        studio.BuyLevels(Improve.Study, 1);
        // Puts the rotation on Study, so the first frame below is its turn and the next one comes
        // 20 frames later.
        m.indexImproveEffect = 0;
        const double frame = 1.0 / 60;
        // One turn adds 19 frames' worth of time, 19 / 60 = 0.3167 s, not the length of a single
        // frame.
        float visit = (float)frame * 19;

        studio.Game.Frames(1, frame);
        Assert.Equal(visit, m.improveTakeTime[0], 1e-6f);
        studio.Game.Frames(19, frame);
        Assert.Equal(visit, m.improveTakeTime[0], 1e-6f);

        // Seven visits pass the 2 s interval (7 × 0.3167 s); the excess is dropped, one payout of 5 waits.
        m.amountToPrintAndIncrease = 0;
        // Five more turns make six in all, 1.9 s, which is still short of the 2 s interval.
        studio.Game.Frames(20 * 5, frame);
        Assert.Equal(6 * visit, m.improveTakeTime[0], 1e-5f);
        studio.Game.Frames(20, frame);
        Assert.Equal(0f, m.improveTakeTime[0]);
        // The sum holds whether the payout still waits or the two-second beat has already credited
        // it.
        Assert.Equal(5, m.amountToPrintAndIncrease + m.amountCurrentMoney);
    }

    [Fact]
    public void Income_is_credited_in_one_batch_every_two_seconds_with_one_pop_up()
    {
        using var studio = new ImproveStudio();
        var m = studio.Manager;
        studio.BuyLevels(Improve.Study, 1);
        studio.BuyLevels(Improve.Commissions, 1);
        m.amountCurrentPermaBonus = 0.5f;
        m.developerMoneyStaffPlus = 1;
        var credits = new List<double>();
        var times = new List<double>();
        double before = m.amountCurrentMoney;
        int popups = 0;
        // Subscribed after the purchases, so only income is recorded; moving the baseline on turns
        // each new balance into the size of one batch.
        m.onCallMoneyChange += () =>
        {
            credits.Add(m.amountCurrentMoney - before);
            times.Add(studio.Game.World.Time.GameSeconds);
            before = m.amountCurrentMoney;
        };
        m.onCallSpawnHeadMoney += head => { Assert.Equal(SelectCharacter.All, head); popups++; };

        studio.Game.Run(20);

        // Study pays every 7 turns of its timer (about 2.33 s), so nearly every 2-second window has a credit.
        Assert.InRange(credits.Count, 7, 10);
        Assert.Equal(credits.Count, popups);
        Assert.All(times.Zip(times.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 2 - 1e-6, 20));
        // Study pays 5 × 1.5 and Commissions 25 × 1.5; each batch is a sum of those plus the developer's 1.
        foreach (var credit in credits)
        {
            double payouts = credit - 1;
            Assert.True(payouts > 0);
            // 37.5 is five times 7.5, so any mix of the two payouts divides evenly: a credit of 46
            // is 7.5 + 37.5 + 1.
            Assert.Equal(0, payouts % 7.5, 1e-9);
        }
    }

    [Fact]
    public void Without_improvements_nothing_is_credited()
    {
        using var studio = new ImproveStudio();
        int moneyEvents = 0, popups = 0;
        studio.Manager.onCallMoneyChange += () => moneyEvents++;
        studio.Manager.onCallSpawnHeadMoney += _ => popups++;
        studio.Game.Run(10);
        Assert.Equal((0, 0, 0d), (moneyEvents, popups, studio.Manager.amountCurrentMoney));
    }

    [Fact]
    public void Before_the_studio_is_started_the_timers_stand_still()
    {
        using var studio = new ImproveStudio(started: false);
        studio.BuyLevels(Improve.Study, 1);
        int index = studio.Manager.indexImproveEffect;
        // Ten seconds would be enough for four Study payouts if the timers were running.
        studio.Game.Run(10);
        Assert.Equal((index, 0f, 0d, 0d), (studio.Manager.indexImproveEffect, studio.Manager.improveTakeTime[0],
            studio.Manager.amountToPrintAndIncrease, studio.Manager.amountCurrentMoney));
    }
}
