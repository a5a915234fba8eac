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
        var m = gameManager;
        int i = (int)indexImprove;
        if (!m.isTutorialFinish[(int)Tutorial.Improve]) ShowBuyTutorialStep();

        if (m.improvePrice[i] <= m.amountCurrentMoney && m.improveLevel[i] < m.MAX_LEVEL_IMPROVE)
        {
            UpdateCurrentMoney(m.improvePrice[i], SelectCharacter.None, true, 0);
            RaiseLevel(i);
            ApplyFeature(indexImprove, (int)m.improveLevel[i]);
        }

        _TopManager?.UpdateMoneyMinuteUI();
        m.CallStaffChange();
    }

    /// <summary>The price, income and interval steps of one more level.</summary>
    private void RaiseLevel(int i)
    {
        var m = gameManager;
        double[] initialPrices = m.ImproveInitailPrice;
        int before = (int)m.improveLevel[i];
        m.improvePrice[i] += initialPrices[i] / m.PRICE_IMPROVE_DIVIDER * (before / 10 + 1);

        m.improveLevel[i] += 1;
        int level = (int)m.improveLevel[i];
        double baseIncome = m.improveInitialEffectAmount[i];

        if (level == 1)
        {
            m.improveEffects[i] += baseIncome;
            m.improveTime[i] = i == (int)Improve.Study
                ? m.INITIAL_TIME_IMPROVE
                : SinglePow(m.INITIAL_TIME_IMPROVE, m.INITIAL_TIME_IMPROVE + i - 1);
            return;
        }

        m.improveEffects[i] += baseIncome / m.IMPROVE_DIVIDER;
        if (level % 10 == 0)
        {
            double step = initialPrices[i];
            if (level >= 100) step *= SinglePow(10f, level / 100);
            m.improvePriceModify[i] += step;
            if (level % 100 == 0) m.improvePriceModify[i] = (float)((float)m.improvePriceModify[i] * 10f);
            int tens = level / 10;
            m.improveEffects[i] += baseIncome * tens;
            m.improvePrice[i] += m.improvePriceModify[i] * tens;
        }

        // The top level keeps the interval of the level before it.
        if (level < m.MAX_LEVEL_IMPROVE)
        {
            if (i == (int)Improve.Study) m.improveTime[i] -= m.TIME_SCALING_IMPROVE;
            else m.improveTime[i] -= m.TIME_SCALING_IMPROVE * SinglePow(m.INITIAL_TIME_IMPROVE, i);
        }
    }

    /// <summary>Powers in single precision, as the design's tables were computed.</summary>
    private static float SinglePow(float x, float y) => (float)Math.Pow(x, y);

    /// <summary>What a new level opens (games, offices' staff places, crack protection, tutorial chapters).</summary>
    private void ApplyFeature(Improve improve, int level)
    {
        var m = gameManager;
        switch (improve)
        {
            case Improve.Commissions when level == 1:
                // The first commission offer joins here once the popup-icon row exists.
                if (!m.isTutorialFinish[(int)Tutorial.Commissions]) StartTutorialChapter(TutorialPanel.Commission);
                break;
            case Improve.TextGame:
                if (level == 1)
                {
                    _TopManager?.fansBar?.SetActive(true);
                    if (!m.isTutorialFinish[(int)Tutorial.CreateGame])
                    {
                        StartTutorialChapter(TutorialPanel.GameCreation1);
                        _TutorialManager?.BGPanel?.SetActive(false);
                    }
                }
                OpenGameCreation();
                break;
            case Improve.Computers when level == 1 && m.currentStaff > 0 && !m.isTutorialFinish[(int)Tutorial.Computers]:
                StartTutorialChapter(TutorialPanel.ImproveComputers1);
                // A closed panel checks its tabs when it is shown.
                if (improvePanel is { IsActive: true }) improvePanel.CheckUI();
                break;
            case Improve.Games2D:
                if (m.indexMaxStaff <= 0) m.indexMaxStaff++;
                break;
            case Improve.CyberSecurity when level % 25 == 0:
                m.percentageCrackModify++;
                break;
            case Improve.GamesVR:
                if (m.indexMaxStaff < 2) m.indexMaxStaff++;
                break;
            case Improve.Multinational:
                if (m.indexMaxStaff < 3) m.indexMaxStaff++;
                break;
            case Improve.GamesMyConsole:
                if (m.indexMaxStaff <= 3) m.indexMaxStaff++;
                break;
        }
    }

    /// <summary>Game creation opens with four themes for a studio that has none yet.</summary>
    private void OpenGameCreation()
    {
        var m = gameManager;
        if (!m.isCreatingGamesUnlock && _CreationsManager is { } creations)
        {
            if (m.themesUnlocked.All(string.IsNullOrEmpty))
                for (int n = 0; n < 4; n++) creations.UnlockTheme(_ => { });
            m.isCreatingGamesUnlock = true;
        }
        if (m.createGamesButton != null) m.createGamesButton.Interactable = true;
    }

    /// <summary>Opens the first page of a tutorial chapter (when it exists and is not showing) and marks the tutorial open.</summary>
    private void StartTutorialChapter(TutorialPanel first)
    {
        if (_TutorialManager?.Panel(first) is not { } page) return;
        if (!page.ActiveSelf) OpenOrClosePanel(page);
        IsTutorialOpen = true;
    }

    /// <summary>
    /// While the improvements chapter runs, the page asking for a purchase gives way to the next one.
    /// Only that page moves on: pages already past it stay as they are.
    /// </summary>
    private void ShowBuyTutorialStep()
    {
        if (_TutorialManager?.Panel(TutorialPanel.Improvements2) is not { ActiveSelf: true }) return;
        AdvanceTutorial(TutorialPanel.Improvements2, showBackground: true);
    }
}
