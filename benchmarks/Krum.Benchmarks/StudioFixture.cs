using Krum.Hosting;

namespace Krum.Benchmarks;

/// <summary>
/// A full studio (<see cref="FullStudio"/>) saved, then loaded as a player would find it, with every released
/// game kept on sale, without the autosave. Checks what the figures claim to be about and throws when the
/// studio is not in that state.
/// </summary>
internal sealed class StudioFixture : IDisposable
{
    private readonly string _folder;
    public HeadlessGame Game { get; }
    public int GamesOnSale { get; }

    public StudioFixture(int gamesOnSale)
    {
        GamesOnSale = gamesOnSale;
        _folder = Path.Combine(Path.GetTempPath(), "krum-bench-" + Guid.NewGuid().ToString("N"));
        using (var first = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = _folder }))
        {
            Array.Fill(first.Manager.isTutorialFinish, true);
            FullStudio.Fill(first.Manager, gamesOnSale);
            FullStudio.KeepOnSale(first.Manager);
            first.Manager.LocalSave();
        }
        // The autosave (every 30 s of play, ~1,800 frames) is measured by the save benchmarks; here it
        // would add a whole save to one frame in 1,800 and its bytes to every frame's average.
        Game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = _folder, Configure = s => s.AutoSaveTime = 86400 });
        Game.Run(5);
        var m = Game.Manager;
        Console.WriteLine($"// Office {m.indexScene}, staff {m.currentStaff}, improvements owned {m.improveLevel.Count(l => l > 0)}, sales rows {SalesRows()}");
        Require(m.indexScene == 3, $"office {m.indexScene}, expected 3");
        Require(m.currentStaff == 10, $"{m.currentStaff} staff, expected 10");
        Require(m.popupsManager?.popupChoseStaff is not { ActiveInHierarchy: true }, "the staff job chooser is open");
        RequireOnSale("after loading");
    }

    /// <summary>Opens a panel by its buttons and checks that its close button shows.</summary>
    public void Open(string[] buttons, string closeButton)
    {
        foreach (var button in buttons) Game.Click(button);
        Game.Run(2);
        Require(Game.IsShown(closeButton), $"{closeButton} is not shown after {string.Join(", ", buttons)}");
    }

    public int SalesRows() => Game.FindAll<GameCreatedEarning>().Count(e => e.Object.ActiveInHierarchy);

    public void RequireOnSale(string when)
    {
        int rows = SalesRows();
        Require(rows == GamesOnSale, $"{rows} games on sale {when}, expected {GamesOnSale}");
    }

    private static void Require(bool holds, string problem)
    {
        if (!holds) throw new InvalidOperationException("The benchmark's studio is not what it measures: " + problem);
    }

    public void Dispose()
    {
        Game.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
