/*
 * Advances the game in production frame by frame through three stages, then through the wait for
 * the judges. CountdownGameCreating gathers time; when a delivery is due, Deliver draws points for
 * player and staff into buckets, which IncreaseAndResetSkillsPoints periodically moves into the
 * current stage's total. The last delivery of stage 2 starts the wait, whose end calls
 * SetFinishCreating and so the vote.
 */
using Krum.Core;

namespace Krum.Creation;

public partial class CreationsManager
{
    /// <summary>Time per delivery: the base shortened by the staff, the desks and the diamond shop, each a percentage of what is left.</summary>
    public void ScaleTimeWaitWorkDelivery()
    {
        float t = INITIAL_TIME_WAIT_WORK_DELIVERY;
        // Each cut applies to what the previous one left: 100 with cuts of 20, 10 and 0 gives 80,
        // then 72, not 70.
        t -= t / 100f * StaffReduceCreate;
        t -= t / 100f * TotalGamesTimeReduce;
        t -= t / 100f * AmountShopBonusLayers[(int)ShopBonus.LessTimeCreateGame];
        TimeWaitWorkDelivery = t;
    }

    /// <summary>Skill band 0..5 of a character (−1 the player, else a staff slot) in a skill: one band per 20 levels.</summary>
    public int CharacterGeneratePoints(int indexChar, int indexSkill)
    {
        int level = indexChar < 0 ? PlayerSkillLv[indexSkill] : StaffSkillLv[indexChar, indexSkill];
        // Levels 0–19 give band 0 and 45 gives 2; the clamp holds level 100 and above at 5, the
        // last band.
        return Math.Clamp(level / 20, 0, 5);
    }

    public void CountdownGameCreating()
    {
        if (!IsYourTeamCreating) return;
        if (WaitJudgesVote)
        {
            if (takeTimeJudgeVote > 0) takeTimeJudgeVote -= World.Time.DeltaSeconds;
            else SetFinishCreating();
            return;
        }

        // Also catches NaN; a wait of zero or less would deliver on every frame.
        if (!(TimeWaitWorkDelivery > 0)) ScaleTimeWaitWorkDelivery();
        float frame = World.Time.DeltaSeconds;
        TakeTimeGeneratePoints += frame;
        takeTimePrintSkillOnHead += frame;
        if (_SoundManager?.creatingGameSound is { IsPlaying: false } sound) sound.Play();

        if (TakeTimeGeneratePoints >= TimeWaitWorkDelivery) Deliver();
        if (takeTimePrintSkillOnHead >= PrintSkillOnHeadSeconds) IncreaseAndResetSkillsPoints();
    }

    private void Deliver()
    {
        int stage = IndexDeliveryProgress;
        CurrentWorkDelivery[stage] += 1;
        TakeTimeGeneratePoints = 0;

        // The upper bound of the draw is exclusive, so a Bad theme lowers the best possible draw
        // by one.
        int lowerTop = CheckThemeCombination() == ThemesToGenre.Bad ? 1 : 0;
        PlayerSkillGenToPrint += DrawPoints(-1, stage, lowerTop);
        for (int s = 0; s < CurrentStaff; s++)
        {
            if (IsPCBroken[s] || IsOnVacation[s]) continue;
            StaffSkillGenToPrint[s] += DrawPoints(s, stage, lowerTop);
        }

        if (CurrentWorkDelivery[stage] < TotalsWorkDelivery[stage]) return;
        if (stage < 2)
        {
            // Credit first: the buckets go to the stage in IndexDeliveryProgress, so advancing it
            // earlier would give this stage's points to the next.
            IncreaseAndResetSkillsPoints();
            IndexDeliveryProgress = stage + 1;
        }
        else
        {
            WaitJudgesVote = true;
            takeTimeJudgeVote = INITIAL_TIME_NEED_JUDGE;
            // The waiting branch of the countdown returns before crediting, so the last points
            // must reach the total here, ahead of the vote.
            IncreaseAndResetSkillsPoints();
            _SoundManager?.creatingGameSound?.Stop();
        }
    }

    private int DrawPoints(int indexChar, int stage, int lowerTop)
    {
        int band = CharacterGeneratePoints(indexChar, stage);
        return World.Random.Range(amountMinDelivery[band], amountMaxDelivery[band] - lowerTop);
    }

    /// <summary>Credits every bucket to the current stage, showing each over its character's head.</summary>
    public void IncreaseAndResetSkillsPoints()
    {
        int stage = IndexDeliveryProgress;
        if (PlayerSkillGenToPrint > 0)
        {
            gameManager.CallSpawnSkillsPoints(-1, PlayerSkillGenToPrint);
            CurrentCreateGameSkillPoints[stage] += PlayerSkillGenToPrint;
        }
        for (int s = 0; s < CurrentStaff; s++)
        {
            if (StaffSkillGenToPrint[s] <= 0) continue;
            gameManager.CallSpawnSkillsPoints(s, StaffSkillGenToPrint[s]);
            CurrentCreateGameSkillPoints[stage] += StaffSkillGenToPrint[s];
        }
        takeTimePrintSkillOnHead = 0;
        PlayerSkillGenToPrint = 0;
        for (int s = 0; s < CurrentStaff; s++) StaffSkillGenToPrint[s] = 0;
    }

    public void SetFinishCreating()
    {
        progressLayer?.SetActive(false);
        WaitJudgesVote = false;
        IsYourTeamCreating = false;
        VoteGameCreate();
    }
}
