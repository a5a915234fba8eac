/*
 * Draws a commission offer and prices it. CreateCommissions, called when the countdown ends or for
 * the first offer, picks the kind, then its target, then the reward, and leaves them in shared
 * fields that InstantiateIconPopup later copies to the icon. The reward methods read
 * commissionSelect, so the kind has to be chosen before they run.
 */
using Krum.Core;

namespace Krum.Rewards;

/// <summary>What an offer asks and what it pays.</summary>
public sealed partial class IconsPopupManager
{
    public void CreateCommissions()
    {
        _SoundManager?.commissionNotificationSound.Play();
        // The visible button also holds back the schedule: CountdownCommission draws no new wait
        // while it is active.
        buttonCommission.Object.SetActive(true);
        var random = World.Random;

        // With range 5 the odds are 40% tap, 20% video and 40% vote. With range 3 a vote cannot
        // come up, leaving two thirds tap and one third video.
        int range = ImproveLevel[(int)Improve.TextGame] > 0 && !isCommissionVoteOn ? 5 : 3;
        commissionSelect = random.Range(0, range) switch
        {
            0 or 1 => CommissionType.Tap,
            2 => CommissionType.Video,
            _ => CommissionType.GameVote,
        };

        switch (commissionSelect)
        {
            case CommissionType.Tap:
                timerLimitClick = random.Range(10, 31);
                // Ties the target to the time: 10 seconds ask for 40 to 50 taps, 30 seconds for 60
                // to 150, so about 5 taps a second at most.
                amountToAchive = MathF.Round(random.Range(30f, 4f * timerLimitClick) + timerLimitClick, MidpointRounding.ToEven);
                break;
            case CommissionType.GameVote:
                amountToAchive = random.Range(5f, 8f);
                int genre;
                // Draws again until the genre differs from the last one asked, which requires at
                // least two entries in GameGenre.
                do genre = random.Range(0, GameGenre.Length);
                while (genre == indexLastGenreToDo);
                genreToDo = GameGenre[genre];
                indexLastGenreToDo = genre;
                break;
        }

        int percent = random.Range(1, 101);
        // A video pays diamonds half the time; other kinds do so when percent, 1 to 100, is within
        // the limit, so a limit of 20 means 20%.
        bool diamonds = commissionSelect == CommissionType.Video
            ? random.Range(0, 2) == 1
            : percent <= limitPercentageComDiamReward;
        rewardSelect = diamonds ? Reward.Diamonds : Reward.Money;
        amountCommissionReward = diamonds ? DiamondsCommissionReward(amountToAchive) : DollarsCommissionReward(amountToAchive);
        // Indexed by the enum value in an array of three, so another kind needs a longer array.
        OffersMade[(int)commissionSelect]++;
    }

    /// <summary>Diamonds by the band of the commissions level, doubled for the harder tasks and tripled for a video.</summary>
    public double DiamondsCommissionReward(float amountToAchive)
    {
        // The cast drops the fraction: level 250 gives band 2 and a draw of 5 to 12, as the upper
        // bound is exclusive. A draw of 9 becomes 18 for a 110-tap job.
        int band = (int)(ImproveLevel[(int)Improve.Commissions] / 100);
        var random = World.Random;
        double amount = band switch
        {
            0 => random.Range(3, 6),
            1 => random.Range(3, 11),
            2 => random.Range(5, 13),
            3 => random.Range(5, 15),
            4 => random.Range(10, 17),
            5 => random.Range(10, 19),
            _ => 0,
        };
        return commissionSelect switch
        {
            CommissionType.Tap when amountToAchive >= 110 => amount * 2,
            CommissionType.GameVote when amountToAchive >= 6.5f => amount * 2,
            CommissionType.Video => amount * 3,
            _ => amount,
        };
    }

    /// <summary>Money: one money-per-minute, plus up to one more with the commissions level, scaled by the task.</summary>
    public double DollarsCommissionReward(float amountToAchive)
    {
        double perMinute = AmountMoneyMin;
        double amount = (perMinute + perMinute / MaxLevelImprove * ImproveLevel[(int)Improve.Commissions])
            * (double)(AmountCurrentPermaBonus + 1f);
        // The first matching arm wins, so higher thresholds must stay above lower ones. At 1000 a
        // minute, half the maximum level and a bonus of 0.2, the base is 1800, and a 100-tap job
        // pays 3600.
        return commissionSelect switch
        {
            CommissionType.Tap when amountToAchive >= 120 => amount * 3,
            CommissionType.Tap when amountToAchive >= 80 => amount * 2,
            CommissionType.GameVote when amountToAchive >= 7 => amount * 3,
            CommissionType.GameVote when amountToAchive >= 6 => amount * 2,
            CommissionType.Video => amount * 4,
            _ => amount,
        };
    }

    /// <summary>The money a failed commission or one left running at close costs: half of the base reward, without the restart bonus.</summary>
    public double CommissionPenalty()
    {
        // Ignores the task's kind and target: 1000 a minute at half the maximum level costs 750.
        double perMinute = AmountMoneyMin;
        return (perMinute + perMinute / MaxLevelImprove * ImproveLevel[(int)Improve.Commissions]) * 0.5;
    }
}
