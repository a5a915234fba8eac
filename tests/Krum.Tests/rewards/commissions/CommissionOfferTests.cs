/*
 * Checks when job offers come and what they ask and pay, in a studio run on a simulated clock.
 * Some tests let game time pass and watch OfferWaits and OffersMade; others call CreateCommissions
 * many times, or set a job by hand, and look at the values drawn. Drawn values are checked by
 * ranges and by extremes that must turn up, so the number of rounds in a loop is part of the
 * check.
 */
namespace Krum.Tests.rewards.commissions;

/// <summary>When offers come and what they ask and pay.</summary>
public class CommissionOfferTests
{
    [Fact]
    public void Without_the_improvement_no_offer_ever_comes()
    {
        using var s = new CommissionStudio(level: 0);
        s.Game.Run(CommissionStudio.MaxOffer * 3);
        Assert.False(s.OfferWaits);
        Assert.Equal(0, s.Icons.OffersMade.Sum());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Offers_come_after_the_minimum_at_start_then_after_seeded_delays_within_the_bounds(int seed)
    {
        var delays = OfferDelays(seed);
        // The first offer of a run that starts with the level owned comes after the minimum delay.
        Assert.InRange(delays[0], CommissionStudio.MinOffer - 0.05, CommissionStudio.MinOffer + 0.05);
        Assert.All(delays, d => Assert.InRange(d, CommissionStudio.MinOffer - 0.05, CommissionStudio.MaxOffer + 0.05));
        // The first delay is skipped because it is the fixed minimum; among the eleven left, at
        // least four different values must appear.
        Assert.True(delays.Skip(1).Distinct().Count() > 3, "the delays are drawn, not fixed");
        Assert.Equal(delays, OfferDelays(seed));
    }

    /// <summary>Seconds from the start to the first offer, then from each refusal to the next offer.</summary>
    private static List<double> OfferDelays(int seed)
    {
        using var s = new CommissionStudio(seed);
        var delays = new List<double>();
        for (int n = 0; n < 12; n++)
        {
            if (n > 0)
            {
                // The waiting offer must be opened and refused first, since no new one comes while
                // it waits; the clock reading below then starts at the refusal.
                s.Game.Click("button_commission");
                s.Game.Click("button_commission_refuse");
                Assert.False(s.OfferWaits);
            }
            double from = s.Game.World.Time.GameSeconds;
            while (!s.OfferWaits) s.Game.Frames(1);
            // Time moves in whole frames, so a delay can pass its drawn value by a fraction of a
            // second, which the 0.05 margin in the test absorbs.
            delays.Add(Math.Round(s.Game.World.Time.GameSeconds - from, 3));
        }
        return delays;
    }

    [Fact]
    public void While_an_offer_waits_no_second_one_comes()
    {
        using var s = new CommissionStudio();
        s.Game.Run(CommissionStudio.MinOffer + 1);
        Assert.True(s.OfferWaits);
        s.Game.Run(CommissionStudio.MaxOffer * 3);
        Assert.Equal(1, s.Icons.OffersMade.Sum());
    }

    [Fact]
    public void Buying_the_first_level_offers_a_job_at_once()
    {
        using var s = new CommissionStudio(level: 0);
        s.Manager.amountCurrentMoney = s.Manager.improvePrice[(int)Improve.Commissions];
        s.Manager.improveManager!.IncreaseImprovementStats(Improve.Commissions);
        // One frame is enough: this offer does not wait for the minimum delay that applies when a
        // run starts with the level owned.
        s.Game.Frames(1);
        Assert.True(s.OfferWaits);
        Assert.Equal(0, s.Icons.countdownCommTime);
    }

    [Fact]
    public void Tap_jobs_ask_40_to_150_taps_in_10_to_30_seconds()
    {
        using var s = new CommissionStudio();
        var times = new HashSet<float>();
        for (int n = 0; n < 600; n++)
        {
            s.Icons.CreateCommissions();
            if (s.Icons.commissionSelect != CommissionType.Tap) continue;
            float t = s.Icons.timerLimitClick, taps = s.Icons.amountToAchive;
            Assert.Equal(MathF.Floor(t), t);
            Assert.InRange(t, 10, 30);
            Assert.Equal(MathF.Floor(taps), taps);
            // The task range widens with the time: 40 to 50 taps for 10 seconds, 60 to 150 for 30.
            Assert.InRange(taps, 30 + t, 5 * t);
            times.Add(t);
        }
        Assert.Contains(10f, times);
        Assert.Contains(30f, times);
    }

    [Fact]
    public void Before_text_games_offers_are_taps_or_videos_and_with_them_also_votes_with_a_new_genre_each_time()
    {
        using var s = new CommissionStudio();
        var kinds = new int[3];
        for (int n = 0; n < 300; n++)
        {
            s.Icons.CreateCommissions();
            kinds[(int)s.Icons.commissionSelect]++;
        }
        Assert.Equal(0, kinds[(int)CommissionType.GameVote]);
        Assert.InRange(kinds[(int)CommissionType.Tap], 160, 240);

        s.Manager.improveLevel[(int)Improve.TextGame] = 1;
        int previous = s.Icons.indexLastGenreToDo, votes = 0;
        var minimums = new List<float>();
        for (int n = 0; n < 600; n++)
        {
            s.Icons.CreateCommissions();
            // Jobs of other kinds are skipped without touching previous, so the genre must differ
            // from the last vote job even when taps or videos lie between.
            if (s.Icons.commissionSelect != CommissionType.GameVote) continue;
            votes++;
            int genre = Array.IndexOf(s.Manager.GAME_GENRE, s.Icons.genreToDo);
            Assert.NotEqual(previous, genre);
            previous = genre;
            minimums.Add(s.Icons.amountToAchive);
        }
        Assert.InRange(votes, 180, 300);
        Assert.All(minimums, v => Assert.InRange(v, 5f, 8f));
        Assert.True(minimums.Min() < 5.2f && minimums.Max() > 7.8f);

        // A running game-vote job keeps further offers to taps and videos.
        s.Icons.isCommissionVoteOn = true;
        for (int n = 0; n < 100; n++)
        {
            s.Icons.CreateCommissions();
            Assert.NotEqual(CommissionType.GameVote, s.Icons.commissionSelect);
        }
    }

    /// <summary>
    /// The tap tasks 79 and 80, and 119 and 120, sit on both sides of a step in the money
    /// multiplier; diamonds step separately, between 80 and 110 taps and between a vote of 6 and
    /// 6.5.
    /// </summary>
    [Theory]
    // kind, task, money multiplier, diamond multiplier
    [InlineData(CommissionType.Tap, 79, 1, 1)]
    [InlineData(CommissionType.Tap, 80, 2, 1)]
    [InlineData(CommissionType.Tap, 110, 2, 2)]
    [InlineData(CommissionType.Tap, 119, 2, 2)]
    [InlineData(CommissionType.Tap, 120, 3, 2)]
    [InlineData(CommissionType.GameVote, 5.9f, 1, 1)]
    [InlineData(CommissionType.GameVote, 6f, 2, 1)]
    [InlineData(CommissionType.GameVote, 6.5f, 2, 2)]
    [InlineData(CommissionType.GameVote, 7f, 3, 2)]
    [InlineData(CommissionType.Video, 0, 4, 3)]
    public void Rewards_grow_with_the_task(CommissionType kind, float task, int moneyTimes, int diamondTimes)
    {
        using var s = new CommissionStudio(level: 250);
        s.Manager.amountCurrentPermaBonus = 0.5f;
        s.Icons.commissionSelect = kind;
        double perMinute = s.Refs.AmountMoneyMin;
        Assert.True(perMinute > 0);
        // Level 250 adds 250/500, so the base is 1.5 times the income per minute, and the 0.5
        // bonus multiplies that by 1.5 again. A tap job of 120 thus pays 1.5 × 1.5 × 3 = 6.75
        // minutes of income.
        Assert.Equal((perMinute + perMinute / 500 * 250) * 1.5 * moneyTimes, s.Icons.DollarsCommissionReward(task), 6);
        // Level 250 draws 5 to 12 diamonds.
        var diamonds = Enumerable.Range(0, 200).Select(_ => s.Icons.DiamondsCommissionReward(task) / diamondTimes).ToList();
        // Dividing by the multiplier must leave whole numbers, so the factor applies to the drawn
        // count: a video pays 15 to 36 diamonds in steps of 3.
        Assert.All(diamonds, d => { Assert.Equal(Math.Floor(d), d); Assert.InRange(d, 5, 12); });
        Assert.Contains(5.0, diamonds);
        Assert.Contains(12.0, diamonds);
    }
}
