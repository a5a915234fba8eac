using Krum.Core;

namespace Krum.Economy;

/// <summary>
/// The company improvements: buying levels and the income they pay. Each frame one improvement's payout
/// timer advances (they take turns, so each is visited every twentieth frame); payouts gather and are
/// credited in one batch every <see cref="DAY_TIME"/> seconds, with one pop-up and one money event.
/// </summary>
public partial class ImproveManager : GameReferences
{
    /// <summary>The improvements panel ("Panel_Improvements").</summary>
    public SceneObject PanelImprove = null!;
    public ImprovePanel? improvePanel;
    public float timerAddImproveMoney;
    public int DAY_TIME = 2;

    /// <summary>The panel's rows, one per improvement.</summary>
    public readonly List<LayerImprove> layers = new();

    protected override void PerFrame()
    {
        if (!IsntFirstTimeGame) return;
        UpdateMoneyImprovements();
        UpdateTimeBroken();
        TimerImproveMoneyAdd();
    }

    /// <summary>
    /// Subscribed as soon as the manager exists (it is built before the creations manager), so the desk
    /// totals are rebuilt from the loaded tables before the development run times its deliveries on the
    /// same event.
    /// </summary>
    protected override void Created()
    {
        base.Created();
        OnCallFinishLoading.Subscribe(this, SetAllDesksValues);
    }

    /// <summary>Advances the payout timer of the improvement whose turn it is.</summary>
    public void UpdateMoneyImprovements()
    {
        int count = ImproveLevel.Length;
        if (IndexImproveEffect > count - 1) IndexImproveEffect = 0;
        int i = IndexImproveEffect;
        if (ImproveLevel[i] > 0)
        {
            // Each improvement is visited once every `count` frames; the design scales its timer by one less.
            ImproveTakeTime[i] += World.Time.DeltaSeconds * (count - 1);
            if (ImproveTakeTime[i] >= ImproveTime[i])
            {
                ImproveTakeTime[i] = 0;
                IncreaseMoneyImprovements(ImproveEffects[i] * (AmountCurrentPermaBonus + 1));
            }
        }
        IndexImproveEffect++;
    }

    /// <summary>One payout becomes money waiting to be credited: the player and every working staff member earn it.</summary>
    public void IncreaseMoneyImprovements(double amoutToIncrese)
    {
        int working = 0;
        for (int s = 0; s < CurrentStaff; s++)
            if (IsAtWork(s)) working++;

        double total = amoutToIncrese * (1 + working);
        for (int s = 0; s < CurrentStaff; s++)
        {
            if (!IsAtWork(s)) continue;
            double deskExtra = amoutToIncrese / 100 * PercentageMoneyExtraDesk[s];
            total += deskExtra;
            AmoutMoneyExtraDesk[s] += deskExtra;
        }

        if (TimerVideoReward > 0)
        {
            AmountToPrintAndIncrease += total * AmountToMultiplyVideo;
            AmountToPrint += amoutToIncrese * AmountToMultiplyVideo;
        }
        else
        {
            AmountToPrintAndIncrease += total;
            AmountToPrint += amoutToIncrese;
        }
    }

    private bool IsAtWork(int staff) => !IsPCBroken[staff] && !IsOnVacation[staff];

    /// <summary>Credits the gathered income every <see cref="DAY_TIME"/> seconds; the pop-ups show the player's share.</summary>
    public void TimerImproveMoneyAdd()
    {
        timerAddImproveMoney += World.Time.DeltaSeconds;
        if (timerAddImproveMoney < DAY_TIME) return;
        if (AmountToPrintAndIncrease > 0)
        {
            _SoundManager?.moneyOnHeadSound.Play();
            UpdateCurrentMoney(AmountToPrintAndIncrease + DeveloperMoneyStaffPlus, SelectCharacter.All, false,
                AmountToPrint + DeveloperMoneyStaffPlus);
            AmountToPrintAndIncrease = 0;
            AmountToPrint = 0;
        }
        timerAddImproveMoney = 0;
    }

    /// <summary>Clears the hold state of every row.</summary>
    public void ResetLayers()
    {
        foreach (var layer in layers) layer.ResetAutoIncrease();
    }
}
