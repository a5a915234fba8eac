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
        // Desk wear (UpdateTimeBroken) belongs between the payout timer and the credit.
        TimerImproveMoneyAdd();
    }

    /// <summary>Advances the payout timer of the improvement whose turn it is.</summary>
    public void UpdateMoneyImprovements()
    {
        var m = gameManager;
        int count = m.improveLevel.Length;
        if (m.indexImproveEffect > count - 1) m.indexImproveEffect = 0;
        int i = m.indexImproveEffect;
        if (m.improveLevel[i] > 0)
        {
            // Each improvement is visited once in 20 frames; the design scales its timer by 19.
            m.improveTakeTime[i] += World.Time.DeltaSeconds * (count - 1);
            if (m.improveTakeTime[i] >= m.improveTime[i])
            {
                m.improveTakeTime[i] = 0;
                IncreaseMoneyImprovements(m.improveEffects[i] * (m.amountCurrentPermaBonus + 1));
            }
        }
        m.indexImproveEffect++;
    }

    /// <summary>One payout becomes money waiting to be credited: the player and every working staff member earn it.</summary>
    public void IncreaseMoneyImprovements(double amoutToIncrese)
    {
        var m = gameManager;
        int working = 0;
        for (int s = 0; s < m.currentStaff; s++)
            if (IsAtWork(s)) working++;

        double total = amoutToIncrese * (1 + working);
        for (int s = 0; s < m.currentStaff; s++)
        {
            if (!IsAtWork(s)) continue;
            double deskExtra = amoutToIncrese / 100 * m.percentageMoneyExtraDesk[s];
            total += deskExtra;
            m.amoutMoneyExtraDesk[s] += deskExtra;
        }

        if (m.timerVideoReward > 0)
        {
            m.amountToPrintAndIncrease += total * m.amountToMultiplyVideo;
            m.amountToPrint += amoutToIncrese * m.amountToMultiplyVideo;
        }
        else
        {
            m.amountToPrintAndIncrease += total;
            m.amountToPrint += amoutToIncrese;
        }
    }

    private bool IsAtWork(int staff) => !gameManager.isPCBroken[staff] && !gameManager.isOnVacation[staff];

    /// <summary>Credits the gathered income every <see cref="DAY_TIME"/> seconds; the pop-ups show the player's share.</summary>
    public void TimerImproveMoneyAdd()
    {
        var m = gameManager;
        timerAddImproveMoney += World.Time.DeltaSeconds;
        if (timerAddImproveMoney < DAY_TIME) return;
        if (m.amountToPrintAndIncrease > 0)
        {
            _SoundManager?.moneyOnHeadSound.Play();
            UpdateCurrentMoney(m.amountToPrintAndIncrease + m.developerMoneyStaffPlus, SelectCharacter.All, false,
                m.amountToPrint + m.developerMoneyStaffPlus);
            m.amountToPrintAndIncrease = 0;
            m.amountToPrint = 0;
        }
        timerAddImproveMoney = 0;
    }

    /// <summary>Clears the hold state of every row.</summary>
    public void ResetLayers()
    {
        foreach (var layer in layers) layer.ResetAutoIncrease();
    }
}
