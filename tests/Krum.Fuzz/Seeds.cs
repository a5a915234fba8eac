/*
 * Builds four seed saves by running the game headless. For each one, the private Write boots a
 * game in a fresh temporary folder, lets prepare change its state, plays, saves and copies the
 * resulting file into the target directory, replacing one of the same name.
 */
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
        // Asks for zero seconds of play, so the save follows straight after the restart flag is
        // set.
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
        // Read after the using block, once the game has been disposed, and before the folder is
        // deleted.
        var bytes = File.ReadAllBytes(Path.Combine(folder, SaveFile.FileName));
        File.WriteAllBytes(Path.Combine(directory, name + ".save"), bytes);
        Directory.Delete(folder, recursive: true);
        Console.WriteLine($"{name}.save: {bytes.Length} bytes");
    }

    /// <summary>Ten staff, improvements bought, every theme unlocked, forty released games.</summary>
    private static void Fill(GameManager m)
    {
        m.isntFirstTimeGame = true;
        Krum.Testing.StudioFill.Fill(m, games: 40, money: 3.5e9, firstLevel: 20, firstEffect: 1e4);
        // Set after the shared fill so that these amounts stand whatever it puts there.
        m.amountFans = 1.2e6;
        m.amountDiamonds = 250;
    }
}
