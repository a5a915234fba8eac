using Krum.Hosting;

namespace Krum.Tests.Persistence;

/// <summary>
/// The history keeps every game a studio has released, so a studio played for hundreds of hours saves far
/// more than a young one: it must keep saving and loading, and one past what a save may hold must fail
/// its saves with a message, never crash or replace the save that loads.
/// </summary>
public class LongHistoryTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 5, 1, 10, 0, 0, DateTimeKind.Local);
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string SavePath => Path.Combine(_folder.Path, SaveFile.FileName);

    private HeadlessGame Boot() => HeadlessGame.Boot(new HeadlessOptions { DataDirectory = _folder.Path, Start = Start });

    [Fact]
    public void A_studio_with_twelve_thousand_games_saves_again_and_again_and_loads()
    {
        using (var game = Boot())
        {
            game.Manager.isntFirstTimeGame = true;
            Krum.Testing.StudioFill.Fill(game.Manager, games: 12_000, money: 5e9, firstLevel: 10, firstEffect: 1e3);
            game.Manager.LocalSave();
            game.Manager.LocalSave();
            game.Quit();
            Assert.DoesNotContain(game.Log, l => l.Contains("save failed", StringComparison.OrdinalIgnoreCase));
        }
        Assert.True(new FileInfo(SavePath).Length > 1024 * 1024, "the record should be past a megabyte");

        using var again = Boot();
        Assert.True(again.Manager.isPresentLocalSave);
        Assert.Equal(12_000, again.Manager.historyGameName.Count);
        Assert.Equal("Game 11999", again.Manager.historyGameName[^1]);
    }

    [Fact]
    public void A_studio_past_what_a_save_holds_is_told_so_and_the_last_save_stays()
    {
        byte[] lastGood;
        using (var game = Boot())
        {
            game.Manager.isntFirstTimeGame = true;
            Krum.Testing.StudioFill.Fill(game.Manager, games: 10, money: 777, firstLevel: 10, firstEffect: 1e3);
            game.Manager.LocalSave();
            lastGood = File.ReadAllBytes(SavePath);

            Krum.Testing.StudioFill.AddGames(game.Manager, 45_000, name: new string('n', 200));
            game.Manager.LocalSave();

            Assert.Contains(game.Log, l => l.Contains("Local save failed", StringComparison.Ordinal) && l.Contains("more than a save may hold", StringComparison.Ordinal));
            Assert.Equal("Saving fails", game.Manager.topAlert!.titleText.Text);
            Assert.Equal(lastGood, File.ReadAllBytes(SavePath));
        }
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp*"));
    }
}
