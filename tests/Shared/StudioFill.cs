namespace Krum.Testing;

/// <summary>
/// A played studio built straight into the state, shared by the tests and the fuzzer's seeds: improvements
/// bought, every theme unlocked, a history of released games, ten staff.
/// </summary>
public static class StudioFill
{
    public static void Fill(GameManager m, int games, double money, int firstLevel, double firstEffect)
    {
        m.amountCurrentMoney = money;
        for (var i = 0; i < m.improveLevel.Length; i++)
        {
            m.improveLevel[i] = firstLevel + i;
            m.improveEffects[i] = firstEffect * (i + 1);
            m.improveTime[i] = 1.5f;
        }
        for (var t = 0; t < m.themesUnlocked.Length; t++)
        {
            m.themesUnlocked[t] = m.themesCopy[t];
            m.themeLevel[t] = t % 6;
        }
        AddGames(m, games);
        for (var hire = 0; hire < 10; hire++) m.AddStaff();
        m.indexMaxStaff = 4;
    }

    /// <summary>Released games appended to the history, numbered on from what it holds, named "{name} {number}".</summary>
    public static void AddGames(GameManager m, int count, string name = "Game")
    {
        var first = m.historyGameName.Count;
        for (var g = first; g < first + count; g++)
        {
            m.historyGameName.Add($"{name} {g}");
            m.historyIndexTypeGame.Add(g % 4);
            m.historyDescription.Add($"{m.themesCopy[g % 36]} - {m.GAME_GENRE[g % 7]}");
            m.historyTotalMoney.Add(1e6 * g);
            m.historyGameVote.Add(5 + g % 5);
            m.historyTextVote.Add(m.GAME_TEXT_VOTE[g % 6]);
            m.historyAmountCopySell.Add(1234 * g);
            m.historyGameCraked.Add(g % 3 == 0);
            m.historyDayMoney.Add(1e3 * g);
            m.historyFansGenerate.Add(10 * g);
            m.historyIndexVote.Add(g % 6);
            m.historyDaysTimer.Add(g);
            m.historyDayPassFactor.Add(1 + g * 0.1);
            m.historyTimerCrackGame.Add(30);
            m.historyThemes.Add(m.themesCopy[g % 36]);
            m.historyGenre.Add(m.GAME_GENRE[g % 7]);
        }
    }
}
