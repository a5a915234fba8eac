/*
 * Plays several headless machines in turn, each with its own data folder, against one cloud
 * folder, and checks which studio wins. A Machine boots a game on its data folder, and SignIn
 * links it to the cloud through the panels. What happens then depends on the machine: without a
 * local save the cloud copy is adopted at once, with one the player is asked, and a file that does
 * not load changes nothing. Machines pass state to each other only through the files on disk, so
 * the first must quit before the second boots. Results are often read back from disk, because a
 * value in memory would not prove what was written.
 */
using Krum.Engine;
using Krum.Hosting;
using Krum.Tests.economy.restart;

namespace Krum.Tests.Persistence;

/// <summary>The cloud copy between machines: two data folders that share one cloud folder.</summary>
public class CloudCopyTests
{
    /// <summary>
    /// One computer: a running game and the cloud folder its player would type. The constructor
    /// only stores the cloud path, and the game learns it when SignIn types it. Booting another
    /// Machine on the same data folder is the same computer started again, including its remembered
    /// sign-in.
    /// </summary>
    private sealed class Machine : IDisposable
    {
        public Machine(string dataFolder, string cloudFolder, DateTime start, Action<GameSettings>? configure = null)
        {
            Game = HeadlessGame.Boot(new HeadlessOptions
            {
                DataDirectory = dataFolder, Start = start, Configure = configure,
                ServicesClient = clock => new CloudFolderClient(dataFolder, clock),
            });
            CloudFolder = cloudFolder;
        }

        public HeadlessGame Game { get; }
        public string CloudFolder { get; }
        public GameManager Manager => Game.Manager;

        /// <summary>Through the settings panel: types the cloud folder and signs in.</summary>
        public void SignIn()
        {
            if (Game.IsShown("button_intro_sign_in")) Game.Click("button_intro_sign_in");
            // Signing in from the intro can already have opened the panel; if it has not, the way
            // leads through the settings. Tests that have left the intro take the second route.
            if (!Game.IsShown(ServicesBuilder.PanelName))
            {
                Game.Click("button_settings");
                Game.Click("button_game_services");
            }
            Game.Type("input_cloud_folder", CloudFolder);
            Game.Frames(1);
            Game.Click("button_sign_in");
            Game.Frames(3);
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// A fixed start, so that the offsets given to later machines decide which save is newer.
    /// </summary>
    private static readonly DateTime Monday = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);

    [Fact]
    public void The_second_machine_without_a_save_is_given_the_first_machines_studio_at_once()
    {
        using var cloud = new TempDataFolder();
        using var first = new TempDataFolder();
        using var second = new TempDataFolder();
        using (var a = new Machine(first.Path, cloud.Path, Monday))
        {
            PlayingStudio.LeaveIntro(a.Game);
            a.Manager.nameCompanyInput = "Pixel Garage";
            a.Manager.amountCurrentMoney = 12_345;
            a.SignIn();
            Assert.True(a.Manager.gameServicesFront!.IsSignedIn);
            // The pause is what makes the signed-in machine write its cloud copy, as the log lines
            // below confirm.
            a.Game.Pause(TimeSpan.FromMinutes(1));
            a.Game.Frames(2);
            Assert.Contains("Saving to cloud", a.Game.Log);
            Assert.Contains(a.Game.Log, line => line.StartsWith("Saving Time: "));
            a.Game.Quit();
        }
        var written = new CloudFolder(cloud.Path, new GameSettings().CloudSaveName).Describe()!;
        Assert.StartsWith(CloudSaveManager.DescriptionPrefix, written.Description);

        using var b = new Machine(second.Path, cloud.Path, Monday.AddHours(3));
        Assert.False(b.Manager.isPresentLocalSave);
        // Taken before signing in, because with no local save nothing is asked and the manager is
        // replaced straight away.
        var before = b.Manager;
        b.SignIn();
        var adopted = RestartTests.WaitForNewManager(b.Game, before);
        Assert.Equal("Pixel Garage", adopted.nameCompanyInput);
        Assert.Equal(12_345, adopted.amountCurrentMoney);
        Assert.True(adopted.isntFirstTimeGame);
        // A new SaveSystem on the second data folder shows that the adopted studio is on disk too,
        // so it would survive the next start.
        Assert.Equal(12_345, new SaveSystem(second.Path, new Log(), new ManualClock(Monday)).Load().amountCurrentMoneySaved);
    }

    [Fact]
    public void A_machine_with_its_own_save_is_asked_and_loading_the_cloud_copy_does_not_save_the_old_studio_on_the_way()
    {
        using var cloud = new TempDataFolder();
        using var first = new TempDataFolder();
        using var second = new TempDataFolder();
        using (var a = new Machine(first.Path, cloud.Path, Monday))
        {
            PlayingStudio.LeaveIntro(a.Game);
            a.Manager.amountCurrentMoney = 50_000;
            a.SignIn();
            a.Game.Quit();
        }

        using var b = new Machine(second.Path, cloud.Path, Monday.AddDays(1));
        PlayingStudio.LeaveIntro(b.Game);
        b.Manager.amountCurrentMoney = 777;
        // Having a local save is what turns the silent adoption of the previous test into a
        // question. It is made a day after the cloud copy, hence the "newer" message.
        b.Manager.LocalSave();
        b.SignIn();
        Assert.True(b.Game.IsShown(ServicesBuilder.LoadFoundPopupName));
        Assert.True(b.Manager.gameServicesFront!.IsChoiceOpen);
        Assert.Contains("The save on this computer is newer.", b.Game.TextOf("Times"));
        Assert.Contains(b.Game.Log, line => line.StartsWith("Last cloud save time: "));
        // The three choices start locked, so a click still on its way from the sign-in cannot pick
        // one.
        foreach (var name in new[] { "button_load_cloud", "button_overwrite_cloud", "button_logout_found" })
            Assert.False(b.Game.World.FindAny(name)!.GetComponent<Button>()!.Interactable);

        // While the player chooses, no automatic write reaches the cloud copy.
        var cloudBytes = File.ReadAllBytes(Path.Combine(cloud.Path, b.Game.Settings.CloudSaveName));
        // Even an explicit CloudSave must leave the file alone here. Writing 777 now would destroy
        // the 50,000 before the player had chosen it.
        b.Manager.CloudSave();
        b.Game.Frames(2);
        Assert.Equal(cloudBytes, File.ReadAllBytes(Path.Combine(cloud.Path, b.Game.Settings.CloudSaveName)));

        // Outlasts the lock on the buttons; clicking earlier would have no effect.
        b.Game.Run(2.1);
        var before = b.Manager;
        b.Game.Click("button_load_cloud");
        var adopted = RestartTests.WaitForNewManager(b.Game, before);
        Assert.Equal(50_000, adopted.amountCurrentMoney);
        // Finding 777 here would mean that the outgoing studio had saved itself during the reload.
        Assert.Equal(50_000, new SaveSystem(second.Path, new Log(), new ManualClock(Monday)).Load().amountCurrentMoneySaved);
    }

    [Fact]
    public void Overwrite_keeps_this_machines_studio_and_writes_it_to_the_cloud()
    {
        using var cloud = new TempDataFolder();
        using var data = new TempDataFolder();
        var name = new GameSettings().CloudSaveName;
        using (var probe = new Machine(data.Path, cloud.Path, Monday))
        {
            PlayingStudio.LeaveIntro(probe.Game);
            probe.Manager.amountCurrentMoney = 1;
            // One game plays both sides. The record is encoded while the money is 1 and written as
            // another machine's copy; the money then becomes 4,242 and is saved locally, so the
            // two copies can be told apart at the end.
            new CloudFolder(cloud.Path, name).Write(NrbfSaveWriter.Encode(new SaveData(probe.Manager)), "other machine", Monday);
            probe.Manager.amountCurrentMoney = 4_242;
            probe.Manager.LocalSave();
            probe.SignIn();
            probe.Game.Run(2.1);
            probe.Game.Click("button_overwrite_cloud");
            probe.Game.Frames(2);
            Assert.False(probe.Manager.gameServicesFront!.IsChoiceOpen);
            Assert.Contains("Cloud save files Overwrite", probe.Game.Log);
        }
        // Read after the game is disposed, so the result comes from the file alone.
        var (record, _) = CloudSaveManager.DeserializeState(new CloudFolder(cloud.Path, name).Read());
        Assert.Equal(4_242, record!.amountCurrentMoneySaved);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    public void A_cloud_file_that_does_not_load_is_reported_and_never_replaces_the_local_save(string damage)
    {
        using var cloud = new TempDataFolder();
        using var data = new TempDataFolder();
        using var m = new Machine(data.Path, cloud.Path, Monday);
        PlayingStudio.LeaveIntro(m.Game);
        m.Manager.amountCurrentMoney = 999;
        m.Manager.LocalSave();
        var good = NrbfSaveWriter.Encode(new SaveData(m.Manager));
        // Two kinds of damage: bytes that were never a save, and a real save cut in half, which
        // starts correctly and fails only further in.
        byte[] bad = damage == "garbage" ? System.Text.Encoding.UTF8.GetBytes("this is not a studio") : good[..(good.Length / 2)];
        File.WriteAllBytes(Path.Combine(cloud.Path, m.Game.Settings.CloudSaveName), bad);
        // The whole file is compared, not just the money, so any rewrite that changes a byte shows
        // up.
        var localBefore = File.ReadAllBytes(Path.Combine(data.Path, SaveFile.FileName));

        m.SignIn();
        m.Game.Run(3);

        Assert.Contains(m.Game.Log, line => line.StartsWith("The cloud copy could not be read"));
        Assert.False(m.Game.IsShown(ServicesBuilder.LoadFoundPopupName));
        Assert.Equal(localBefore, File.ReadAllBytes(Path.Combine(data.Path, SaveFile.FileName)));
        Assert.Equal(999, m.Manager.amountCurrentMoney);
    }

    [Fact]
    public void A_missing_or_unset_cloud_folder_is_a_failed_sign_in_with_a_clear_message()
    {
        using var data = new TempDataFolder();
        // The path is inside an existing folder but is never created, so sign-in must report it
        // and not make it.
        using var m = new Machine(data.Path, Path.Combine(data.Path, "no-such-folder"), Monday);
        PlayingStudio.LeaveIntro(m.Game);
        m.SignIn();
        m.Game.Run(11);
        Assert.False(m.Manager.gameServicesFront!.IsSignedIn);
        Assert.Contains(m.Game.Log, line => line.StartsWith("Failed to log in error: The cloud folder ") && line.EndsWith("does not exist or cannot be reached."));
        Assert.StartsWith("Not signed in", m.Game.TextOf("StatusText"));
        // An empty path gets its own message, checked here without a game.
        Assert.Equal("No cloud folder is set. Type the path of a folder and sign in again.", CloudFolder.Problem(""));
    }

    [Fact]
    public void Signed_in_last_time_signs_in_again_at_start_and_signing_out_stops_it()
    {
        using var cloud = new TempDataFolder();
        using var data = new TempDataFolder();
        using (var m = new Machine(data.Path, cloud.Path, Monday))
        {
            PlayingStudio.LeaveIntro(m.Game);
            m.SignIn();
            m.Game.Quit();
        }
        // SignIn is not called this time: the sign-in must come from what the first run left in
        // the data folder. Automatic cloud saves are set to 5 seconds so that the 6 seconds below
        // contain one.
        using (var m = new Machine(data.Path, cloud.Path, Monday.AddHours(1), s => s.AutoCloudSaveTime = 5))
        {
            Assert.True(m.Manager.gameServicesFront!.IsSignedIn);
            var written = File.GetLastWriteTimeUtc(Path.Combine(cloud.Path, m.Game.Settings.CloudSaveName));
            // File times follow the real clock while game seconds are simulated and can pass
            // almost at once. The short real wait keeps the two write times apart.
            Thread.Sleep(20);
            m.Game.Run(6);
            Assert.True(File.GetLastWriteTimeUtc(Path.Combine(cloud.Path, m.Game.Settings.CloudSaveName)) > written);
            ((ButtonGoogle)m.Manager.gameServicesFront).Logout();
            // Logging out clears the remembered sign-in, which is why the third start, on the same
            // data folder, stays signed out.
            Assert.False(m.Manager.isDeviceLoglastTime);
            m.Game.Quit();
        }
        using (var m = new Machine(data.Path, cloud.Path, Monday.AddHours(2)))
            Assert.False(m.Manager.gameServicesFront!.IsSignedIn);
    }
}
