/*
 * Checks the save across whole runs of the headless game: one run quits, the next boots on the
 * same folder and reports what it found. Boot gives the runs of a test a shared folder, and the
 * start time passed to it decides how long the app appears to have been closed. The first run must
 * be disposed before the second boots.
 */
using Krum.Hosting;

namespace Krum.Tests.Persistence;

/// <summary>The save as the running game uses it: written on quit, found at the next start.</summary>
public class SaveAcrossRunsTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Without a start time the game begins at a fixed local noon, so runs do not depend on the
    /// machine's clock.
    /// </summary>
    private HeadlessGame Boot(DateTime? start = null) => HeadlessGame.Boot(new HeadlessOptions
    {
        DataDirectory = _folder.Path,
        Start = start ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local),
    });

    [Fact]
    public void A_studio_saved_when_the_app_ends_is_loaded_at_the_next_start()
    {
        DateTime quitAt;
        using (var first = Boot())
        {
            first.Manager.isntFirstTimeGame = true;
            first.Manager.amountCurrentMoney = 4500;
            first.Manager.nameCompanyInput = "Krum Works";
            first.Run(1);
            // Taken just before quitting, since the quit stamps the save with this time; the next
            // run must report it as lastTimeOn even though it starts five minutes later.
            quitAt = first.Now;
            first.Quit();
        }

        using var second = Boot(quitAt.AddMinutes(5));

        Assert.DoesNotContain("No data to load!", second.Log);
        Assert.True(second.Manager.isPresentLocalSave);
        Assert.Equal(4500, second.Manager.amountCurrentMoney);
        Assert.Equal("Krum Works", second.Manager.nameCompanyInput);
        Assert.Equal(quitAt, second.Manager.lastTimeOn);
    }

    [Fact]
    public void Quitting_before_the_studio_exists_writes_nothing()
    {
        // isntFirstTimeGame is left unset here, unlike in the test above, so the quit has no
        // studio to save.
        using (var first = Boot()) first.Quit();

        Assert.False(File.Exists(Path.Combine(_folder.Path, SaveFile.FileName)));
        using var second = Boot();
        Assert.Contains("No data to load!", second.Log);
    }

    [Fact]
    public void An_unreadable_save_starts_a_new_studio_and_stays_aside_through_the_next_autosave()
    {
        var unreadable = "\0\u0001 not a studio"u8.ToArray();
        File.WriteAllBytes(Path.Combine(_folder.Path, SaveFile.FileName), unreadable);

        using var game = Boot();
        game.Manager.isntFirstTimeGame = true;
        // One second beyond the autosave interval lets an autosave write a new file under the
        // normal name while the refused one lies aside.
        game.Run(game.Manager.autoSaveTime + 1);

        Assert.Contains("No data to load!", game.Log);
        Assert.Contains(game.Log, l => l.StartsWith("The save file KRUM_Local.Save could not be read", StringComparison.Ordinal));
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "KRUM_Local.Save.unreadable-*"));
        // Equal bytes show that the refused file was moved unchanged and that the autosave did not
        // overwrite it.
        Assert.Equal(unreadable, File.ReadAllBytes(aside));
        // Confirms that an autosave took place, without which the file staying aside would prove
        // little.
        Assert.Contains("Saving local", game.Log);
    }
}
