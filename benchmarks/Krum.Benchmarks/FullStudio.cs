namespace Krum.Benchmarks;

/// <summary>
/// A full studio: the third office, ten staff with their jobs chosen, every improvement bought, 36 themes,
/// 40 released games.
/// </summary>
internal static class FullStudio
{
    public static void Fill(GameManager m, int games = 40)
    {
        m.isntFirstTimeGame = true;
        m.indexScene = 3;
        m.currentStaff = 10;
        m.indexMaxStaff = 4;
        // Staff whose skills were never set would get the job chooser over the whole screen at the start.
        for (var s = 0; s < 10; s++)
        {
            m.isStaffStatsInizialized[s] = true;
            m.staffBestExperience[s] = s % 3;
            for (var k = 0; k < 3; k++) m.staffSkillLv[s, k] = k == s % 3 ? 40 : 10;
            m.staffEnergy[s] = m.maxEnergy;
        }
        for (var i = 0; i < 20; i++)
        {
            m.improveLevel[i] = 100 + i;
            m.improveEffects[i] = 1e6 * (i + 1);
            m.improveTime[i] = 1.5f;
            m.improvePrice[i] *= 1000;
        }
        for (var t = 0; t < m.themesUnlocked.Length; t++)
        {
            m.themesUnlocked[t] = m.themesCopy[t];
            m.themeLevel[t] = t % 6;
        }
        for (var d = 0; d < 10; d++)
            for (var c = 0; c < 12; c++)
            {
                m.levelComponentDesk[d, c] = c;
                m.priceComponentDesk[d, c] *= 10;
            }
        for (var g = 0; g < games; g++)
        {
            m.historyGameName.Add($"Adventure of the year {g}");
            m.historyIndexTypeGame.Add(g % 4);
            m.historyDescription.Add($"{m.themesCopy[g % 36]} - {m.GAME_GENRE[g % 7]}");
            m.historyTotalMoney.Add(1e9 * g);
            m.historyGameVote.Add(5 + g % 5);
            m.historyTextVote.Add(m.GAME_TEXT_VOTE[g % 6]);
            m.historyAmountCopySell.Add(12345 * g);
            m.historyGameCraked.Add(g % 3 == 0);
            m.historyDayMoney.Add(1e5 * g);
            m.historyFansGenerate.Add(100 * g);
            m.historyIndexVote.Add(g % 6);
            m.historyDaysTimer.Add(g);
            m.historyDayPassFactor.Add(1 + g * 0.1);
            m.historyTimerCrackGame.Add(30);
            m.historyThemes.Add(m.themesCopy[g % 36]);
            m.historyGenre.Add(m.GAME_GENRE[g % 7]);
        }
    }

    /// <summary>
    /// Keeps every released game on sale for as long as a benchmark runs: daily money far above a copy's
    /// price, no decay (the day counter never reaches the step that raises the decay factor) and no crack test.
    /// </summary>
    public static void KeepOnSale(GameManager m)
    {
        for (var g = 0; g < m.historyDayMoney.Count; g++)
        {
            m.historyDayMoney[g] = 1e15 * (g + 1);
            m.historyDayPassFactor[g] = 1;
            m.historyDaysTimer[g] = -1e9f;
            m.historyTimerCrackGame[g] = 0;
        }
    }
}
