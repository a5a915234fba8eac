/*
 * Boots the headless game on a temporary folder to check what the player's session sees when
 * saving or opening the folder goes wrong. A failed save must end as a log line, and a folder
 * already in use must refuse a second game.
 */
using Krum.Hosting;

namespace Krum.Tests.persistence;

public class SaveFailureTests
{
    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_the_game_goes_on_with_the_old_save()
    {
        using var folder = new TempDataFolder();
        using var game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path });
        var m = game.Manager;
        m.isntFirstTimeGame = true;
        m.amountCurrentMoney = 111;
        m.LocalSave();
        var before = File.ReadAllBytes(Path.Combine(folder.Path, "KRUM_Local.Save"));
        // Swapped in after the first save, so a good file already exists and later attempts fail
        // while writing their temporary file.
        m.SaveSystem.File.CreateTemporary = path => new Persistence.SaveFileTests.FullDisk(path);

        m.amountCurrentMoney = 222;
        game.Pause(TimeSpan.FromMinutes(1)); // the pause save fails: no exception reaches the engine

        Assert.Contains(game.Log, l => l.StartsWith("Local save failed"));
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(folder.Path, "KRUM_Local.Save")));
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_is_refused_until_the_first_quits()
    {
        using var folder = new TempDataFolder();
        // Not a using declaration, because the first game has to hold the folder during the
        // refused boot and release it through Quit before the third boot.
        var first = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path });
        var refused = Assert.Throws<DataFolderInUseException>(() => HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path }));
        Assert.Contains(folder.Path, refused.Message);
        first.Quit();
        using var second = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path });
        Assert.Equal(1, second.Manager.FinishLoadingHandled);
    }
}
