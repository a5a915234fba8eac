namespace Krum.Fuzz;

/// <summary>The seed saves: studios the game itself writes, from a new one to one played with many games.</summary>
public static class Seeds
{
    private static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    public static int Write(string directory)
    {
        Directory.CreateDirectory(directory);
        Write(directory, "new-studio", m => m.isntFirstTimeGame = true, 1);
        Write(directory, "played-ten-minutes", m => m.isntFirstTimeGame = true, 600);
        Write(directory, "full-studio", Fill, 120);
        Write(directory, "full-studio-restarting", m =>
        {
            Fill(m);
            m.isRestart = true;
        }, 0);
        return 0;
    }

    private static void Write(string directory, string name, Action<GameManager> prepare, double playSeconds)
    {
        var folder = Path.Combine(Path.GetTempPath(), "krum-fuzz-seed", Guid.NewGuid().ToString("N"));
        using (var game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder, Start = Start }))
        {
            prepare(game.Manager);
            game.Run(playSeconds);
            game.Manager.LocalSave();
            game.Dispose();
        }
        var bytes = File.ReadAllBytes(Path.Combine(folder, SaveFile.FileName));
        File.WriteAllBytes(Path.Combine(directory, name + ".save"), bytes);
        Directory.Delete(folder, recursive: true);
        Console.WriteLine($"{name}.save: {bytes.Length} bytes");
    }

    /// <summary>Ten staff, improvements bought, every theme unlocked, forty released games.</summary>
    private static void Fill(GameManager m)
    {
        m.isntFirstTimeGame = true;
        m.amountCurrentMoney = 3.5e9;
        m.amountFans = 1.2e6;
        m.amountDiamonds = 250;
        for (var i = 0; i < m.improveLevel.Length; i++)
        {
            m.improveLevel[i] = 20 + i;
            m.improveEffects[i] = 1e4 * (i + 1);
            m.improveTime[i] = 1.5f;
        }
        for (var t = 0; t < m.themesUnlocked.Length; t++)
        {
            m.themesUnlocked[t] = m.themesCopy[t];
            m.themeLevel[t] = t % 6;
        }
        for (var g = 0; g < 40; g++)
        {
            m.historyGameName.Add($"Game {g}");
            m.historyIndexTypeGame.Add(g % 4);
            m.historyDescription.Add($"{m.themesCopy[g % 36]} + {m.GAME_GENRE[g % 7]}");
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
        for (var hire = 0; hire < 10; hire++) m.AddStaff();
        m.indexMaxStaff = 4;
    }
}
