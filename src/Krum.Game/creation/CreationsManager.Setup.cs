/*
 * Prepares a production run and hands out the priority tips. SelectAmountDeliveryAndPoints sets
 * the run's totals, which ActiveCreateGame splits over the stages through ResetAllStatsCreateGame,
 * so the totals must be set before the run starts. After a vote, UnlockPrioTip may pass a random
 * stage to CheckPrioTip, which has SelectPrioTip replace the "?" of a hidden tip.
 */
using Krum.Core;

namespace Krum.Creation;

public partial class CreationsManager
{
    /// <summary>Deliveries and point totals of a run of type <paramref name="indexTypeGame"/>; any other index changes nothing.</summary>
    public void SelectAmountDeliveryAndPoints(int indexTypeGame)
    {
        if (indexTypeGame < 0 || indexTypeGame >= GameTypes.Count) return;
        int multiplier = GameTypes.Rows[indexTypeGame].WorkMultiplier;
        // The player counts as one: with three staff and a multiplier of 2, the point totals are 8
        // times their base while deliveries only double.
        int team = CurrentStaff + 1;
        TotalDelivery = InitialDeliverys * multiplier;
        TotalPoints = InitialSkillPoints * team * multiplier;
        TotalPointsExtra = InitialSkillPointsExtra * team * multiplier;
    }

    public void ResetAllStatsCreateGame()
    {
        isCommissionGameVote = false;
        for (int i = 0; i < TotalsWorkDelivery.Length; i++)
        {
            // Work is divided by IndexsPriority but points by IndexsPriorityGenre, so both arrays
            // must be filled beforehand.
            TotalsWorkDelivery[i] = TotalDelivery / DIVIDERS_DELIV[IndexsPriority[i]];
            TotalsSkillPoints[i] = TotalPoints / DIVIDERS_PRIO[IndexsPriorityGenre[i]];
        }
        TakeTimeGeneratePoints = 0;
        IndexDeliveryProgress = 0;
        for (int i = 0; i < CurrentWorkDelivery.Length; i++)
        {
            CurrentWorkDelivery[i] = 0;
            CurrentCreateGameSkillPoints[i] = 0;
            StaffSkillGenToPrint[i] = 0;
        }
        PlayerSkillGenToPrint = 0;
    }

    public void ActiveCreateGame()
    {
        ResetAllStatsCreateGame();
        progressLayer?.SetActive(true);
        _CreationsProgress?.ResetAdvUsed();
        IsYourTeamCreating = true;
        WaitJudgesVote = false;
        _SoundManager?.creatingGameSound?.Play();

        // Must follow the reset, which clears this flag; with no delegate set it stays false.
        if (isCommissionVoteOn?.Invoke() == true) isCommissionGameVote = true;

        RaiseStudioEvent(new StudioEvent(StudioMoment.GameStarting));
        gameManager.ResetPanelsOpens(null);
        RaiseStudioEvent(new StudioEvent(StudioMoment.GameStarted));
    }

    /// <summary>After a vote: with a chance of 1 in 5, reveals a priority tip of the genre just voted on.</summary>
    public void UnlockPrioTip()
    {
        int a = World.Random.Range(1, 6);
        int numTip = World.Random.Range(0, 3);
        // The draw is 1 to 5, so each unit of PROB_PRIO_TIP_UNLOCK adds a fifth to the chance.
        if (PROB_PRIO_TIP_UNLOCK >= a) CheckPrioTip(numTip);
    }

    /// <summary>Reveals that stage's tip, or, when it is already known, every tip of the genre still hidden.</summary>
    public void CheckPrioTip(int numTip)
    {
        if (PriorityTips[IndexGenre, numTip] == "?")
        {
            SelectPrioTip(numTip);
            return;
        }
        // If stage 0 is drawn but already known, stages 1 and 2 are both revealed when still
        // hidden.
        for (int stage = 0; stage < PriorityTips.GetLength(1); stage++)
            if (PriorityTips[IndexGenre, stage] == "?") SelectPrioTip(stage);
    }

    public void SelectPrioTip(int numPrio)
    {
        CheckPriorityGenre();
        string marks = IndexsPriorityGenre[numPrio] switch { 0 => " +++", 1 => " ++", _ => " +" };
        PriorityTips[IndexGenre, numPrio] = GameGenre[IndexGenre] + marks;
    }
}
