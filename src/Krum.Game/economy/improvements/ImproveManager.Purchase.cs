using Krum.Core;

namespace Krum.Economy;

/// <summary>Buying one level of an improvement and what the first levels open.</summary>
public partial class ImproveManager
{
    /// <summary>
    /// Buys one level when the studio can afford it and the improvement is below the top level. Bought
    /// or not, the money per minute is shown again and the staff-change event is raised.
    /// </summary>
    public void IncreaseImprovementStats(Improve indexImprove)
    {
        int i = (int)indexImprove;
        RaiseStudioEvent(new StudioEvent(StudioMoment.ImproveBuyPressed, i));

        if (ImprovePrice[i] <= AmountCurrentMoney && ImproveLevel[i] < MaxLevelImprove)
        {
            UpdateCurrentMoney(ImprovePrice[i], SelectCharacter.None, true, 0);
            RaiseLevel(i);
            ApplyFeature(indexImprove, (int)ImproveLevel[i]);
            RaiseStudioEvent(new StudioEvent(StudioMoment.ImprovementBought, i, (int)ImproveLevel[i]));
        }

        _TopManager?.UpdateMoneyMinuteUI();
        gameManager.CallStaffChange();
    }

    /// <summary>The price, income and interval steps of one more level.</summary>
    private void RaiseLevel(int i)
    {
        double[] initialPrices = ImproveInitialPrices;
        int before = (int)ImproveLevel[i];
        ImprovePrice[i] += initialPrices[i] / PriceImproveDivider * (before / 10 + 1);

        ImproveLevel[i] += 1;
        int level = (int)ImproveLevel[i];
        double baseIncome = ImproveInitialEffectAmount[i];

        if (level == 1)
        {
            ImproveEffects[i] += baseIncome;
            ImproveTime[i] = i == (int)Improve.Study
                ? InitialTimeImprove
                : SinglePow(InitialTimeImprove, InitialTimeImprove + i - 1);
            return;
        }

        ImproveEffects[i] += baseIncome / ImproveDivider;
        if (level % 10 == 0)
        {
            double step = initialPrices[i];
            if (level >= 100) step *= SinglePow(10f, level / 100);
            ImprovePriceModify[i] += step;
            if (level % 100 == 0) ImprovePriceModify[i] = (float)((float)ImprovePriceModify[i] * 10f);
            int tens = level / 10;
            ImproveEffects[i] += baseIncome * tens;
            ImprovePrice[i] += ImprovePriceModify[i] * tens;
        }

        // The top level keeps the interval of the level before it.
        if (level < MaxLevelImprove)
        {
            if (i == (int)Improve.Study) ImproveTime[i] -= TimeScalingImprove;
            else ImproveTime[i] -= TimeScalingImprove * SinglePow(InitialTimeImprove, i);
        }
    }

    /// <summary>Powers in single precision, as the design's tables were computed.</summary>
    private static float SinglePow(float x, float y) => (float)Math.Pow(x, y);

    /// <summary>What a new level opens (games, offices' staff places, crack protection, tutorial chapters).</summary>
    private void ApplyFeature(Improve improve, int level)
    {
        switch (improve)
        {
            case Improve.Commissions when level == 1:
                PopupIconRow?.OfferFirstCommission();
                break;
            case Improve.TextGame:
                if (level == 1) _TopManager?.fansBar?.SetActive(true);
                OpenGameCreation();
                break;
            case Improve.Computers when level == 1 && CurrentStaff > 0:
                // A closed panel checks its tabs when it is shown.
                if (improvePanel is { IsActive: true }) improvePanel.CheckUI();
                break;
            case Improve.Games2D:
                if (IndexMaxStaff <= 0) IndexMaxStaff++;
                break;
            case Improve.CyberSecurity when level % 25 == 0:
                PercentageCrackModify++;
                break;
            case Improve.GamesVR:
                if (IndexMaxStaff < 2) IndexMaxStaff++;
                break;
            case Improve.Multinational:
                if (IndexMaxStaff < 3) IndexMaxStaff++;
                break;
            case Improve.GamesMyConsole:
                if (IndexMaxStaff <= 3) IndexMaxStaff++;
                break;
        }
    }

    /// <summary>Game creation opens with four themes for a studio that has none yet.</summary>
    private void OpenGameCreation()
    {
        if (!IsCreatingGamesUnlock && _CreationsManager is { } creations)
        {
            if (ThemesUnlocked.All(string.IsNullOrEmpty))
                for (int n = 0; n < 4; n++) creations.UnlockTheme(_ => { });
            IsCreatingGamesUnlock = true;
        }
        if (CreateGamesButton != null) CreateGamesButton.Interactable = true;
    }
}
