/*
 * Plays out what happens to the save files when a start fails, by preparing a folder, booting a
 * game on it and answering the dialog by click or key. TwoSavedRuns makes a save worth 2222 and a
 * backup worth 1111, so the money alone tells which file was loaded. StoppedAfterLoadingTheSave or
 * NeitherFileLoads then creates the failure, and Boot brings up the game that asks. Tests compare
 * files byte for byte, because a set-aside file must keep its exact content. Answers that load
 * again replace the manager, so those tests remember the old one and wait with UntilReloaded.
 */
using Krum.Engine;
using Krum.Hosting;

namespace Krum.Tests.Shell;

/// <summary>
/// A start after the game stopped in its first minute, or with no file that loads: the dialog says so and
/// waits, nothing is written until the player answers, and each answer does what it says to the files.
/// </summary>
public class StartQuestionTests : IDisposable
{
    /// <summary>
    /// A fixed clock gives all boots the same starting time, whatever the day the tests run.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Local);
    private readonly TempDataFolder _folder = new();
    /// <summary>
    /// Set by the factory in Boot, so it refers to the client of the latest game booted, not to one
    /// shared between boots.
    /// </summary>
    private InMemoryGameServicesClient? _services;

    public void Dispose() => _folder.Dispose();

    private string SavePath => Path.Combine(_folder.Path, SaveFile.FileName);
    private string BackupPath => SavePath + SaveFile.BackupSuffix;
    /// <summary>
    /// Matches the marker anywhere in the name, because set-aside files carry more than the marker
    /// itself.
    /// </summary>
    private string[] Files(string marker) => Directory.GetFileSystemEntries(_folder.Path, "*" + marker + "*");

    /// <summary>
    /// Boots on this test's folder, so successive boots see the files left by the previous one.
    /// With ask false the game takes the fallback without a question.
    /// </summary>
    private HeadlessGame Boot(bool ask = true, Action<GameSettings>? configure = null) => HeadlessGame.Boot(new HeadlessOptions
    {
        DataDirectory = _folder.Path, Start = Start, AskWhenStartFails = ask, Configure = configure,
        ServicesClient = clock => _services = new InMemoryGameServicesClient(clock),
    });

    /// <summary>Two played runs: the backup holds "Backup Co" with 1111 money, the save "Save Co" with 2222.</summary>
    private (byte[] Save, byte[] Backup) TwoSavedRuns()
    {
        // The order matters: the second quit writes its own save and moves the first run's to the
        // backup. Swapping the entries would swap which file holds 1111 and which 2222.
        foreach (var (money, name) in new[] { (1111.0, "Backup Co"), (2222.0, "Save Co") })
        {
            using var game = Boot(ask: false);
            // Without this flag the studio counts as still in its intro, and the runs would not
            // leave the saves the tests rely on.
            game.Manager.isntFirstTimeGame = true;
            game.Manager.amountCurrentMoney = money;
            game.Manager.nameCompanyInput = name;
            game.Quit();
        }
        return (File.ReadAllBytes(SavePath), File.ReadAllBytes(BackupPath));
    }

    /// <summary>What a start that loaded the save and was killed within its first minute leaves behind.</summary>
    private void StoppedAfterLoadingTheSave() =>
        File.WriteAllText(Path.Combine(_folder.Path, StartMarker.FileName), "save\n1 0\n");

    /// <summary>
    /// Fails with a null reference if the file does not decode, which is enough to fail a test that
    /// expects a valid save.
    /// </summary>
    private static SaveData Decode(string path) => NrbfSaveReader.TryDecode(File.ReadAllBytes(path), out _)!.Record;

    private static StartQuestionDialog Dialog(HeadlessGame game) => game.Find<StartQuestionDialog>();

    /// <summary>
    /// Reads the captions in the order shown, so comparing them checks the choices, their order and
    /// their numbers together.
    /// </summary>
    private static string[] Captions(HeadlessGame game) =>
        Dialog(game).ShownChoices.Select(b => b.Object.GetComponentInChildren<Label>(true)!.Text).ToArray();

    /// <summary>Frames until a manager other than <paramref name="old"/> has finished loading.</summary>
    private static void UntilReloaded(HeadlessGame game, GameManager old)
    {
        // The old manager also counts as loaded, so it is excluded by identity; without that the
        // loop could end before the reload began. Waiting is counted in game time, 1/60 s a frame,
        // and gives up after 30 s.
        for (double waited = 0; GameBoot.FindManager(game.World) is not { FinishLoadingHandled: > 0 } m || m == old; waited += 1.0 / 60)
        {
            if (waited > 30) throw new TimeoutException("The game did not load again");
            game.Frames(1);
        }
    }

    /// <summary>A key as the window reports it: Escape when it comes up, the arrows and Enter when they go down.</summary>
    private static void Press(HeadlessGame game, Key key)
    {
        // Escape acts on release and the other keys on press, so sending the wrong half would do
        // nothing and the test would check an unchanged dialog.
        if (key == Key.Escape) game.World.Input.Release(key);
        else game.World.Input.Press(key);
        game.Frames(1);
    }

    private static void Type(HeadlessGame game, string text)
    {
        // Goes in as typed text and not as a key press, which is how the answers' digits are read.
        game.World.Input.TypedText = text;
        game.Frames(1);
    }

    [Fact]
    public void The_start_after_a_stop_says_so_offers_the_backup_and_saves_nothing_until_answered()
    {
        var (save, backup) = TwoSavedRuns();
        StoppedAfterLoadingTheSave();

        using var game = Boot();

        Assert.True(game.IsShown(StartQuestionBuilder.PanelName));
        Assert.Equal("The game stopped last time", game.TextOf("StartQuestionTitle"));
        Assert.Contains("stopped within a minute of loading your studio from KRUM_Local.Save", game.TextOf("StartQuestionText"));
        var facts = game.TextOf("StartQuestionFacts")!;
        Assert.Contains("Your save: \"Save Co\", money 2222", facts);
        Assert.Contains("The one before (loaded now): \"Backup Co\", money 1111", facts);
        Assert.Equal(["1  Load the backup", "2  Try the save again", "3  Start a new studio"], Captions(game));
        // The backup is already loaded behind the dialog, so choosing it needs no reload.
        Assert.Equal(1111, game.Manager.amountCurrentMoney);

        // Autosaves, a cloud copy and a pause while the question is open write nothing.
        game.Manager.gameServicesFront!.SignInAgain();
        // Longer than the 31 seconds within which an unhindered game autosaves, as the last test
        // shows, so at least one autosave falls due while the question is open.
        game.Run(40);
        game.Manager.CloudSave();
        game.Pause(TimeSpan.FromMinutes(1));
        // The save was renamed aside at boot, so any file under its name now would be one written
        // before the answer.
        Assert.False(File.Exists(SavePath));
        Assert.Equal(backup, File.ReadAllBytes(BackupPath));
        Assert.Null(_services!.SavedGame(game.Settings.CloudSaveName));
        var aside = Assert.Single(Files(SaveFile.UnreadableMarker));
        Assert.Equal(save, File.ReadAllBytes(aside));

        game.Click(StartQuestionDialog.BackupButton);
        Assert.False(game.IsShown(StartQuestionBuilder.PanelName));
        // Once answered, the same kinds of saving that were held back must work again, both local
        // and cloud.
        game.Run(31);
        game.Manager.CloudSave();
        game.Quit();

        Assert.Equal(1111, Decode(SavePath).amountCurrentMoneySaved);
        Assert.NotNull(_services.SavedGame(game.Settings.CloudSaveName));
        // Playing on from the backup does not use up the set-aside save; the player can still
        // recover it.
        Assert.Equal(save, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_start_killed_ten_seconds_after_loading_is_asked_about_at_the_next_start()
    {
        var (save, _) = TwoSavedRuns();
        using (var crashing = Krum.Tests.Persistence.SaveProbeProcess.Start("play", _folder.Path))
        {
            // Reading 2222 shows that the other process loaded the save and not the backup before
            // it is killed.
            Assert.Equal("playing 2222", crashing.ReadLine(TimeSpan.FromSeconds(60)));
            Assert.Equal("played", crashing.ReadLine(TimeSpan.FromSeconds(60)));
            // Killing the process gives it no chance to clean up, so this start meets a marker
            // left by a real game and not the handwritten one used elsewhere.
            crashing.Kill();
        }

        using var game = Boot();

        Assert.Equal(StartProblemKind.StoppedAfterLoading, game.Manager.PendingStartProblem?.Kind);
        Assert.True(game.IsShown(StartQuestionDialog.BackupButton));
        Assert.Equal(save, File.ReadAllBytes(Assert.Single(Files(SaveFile.UnreadableMarker))));
    }

    [Fact]
    public void Trying_the_save_again_puts_it_back_under_its_name_and_plays_it()
    {
        var (save, backup) = TwoSavedRuns();
        StoppedAfterLoadingTheSave();
        using var game = Boot();
        // Taken before the click, because the retry builds a new manager and the wait needs the
        // old one to compare with.
        var first = game.Manager;

        game.Click(StartQuestionDialog.TryAgainButton);
        UntilReloaded(game, first);

        Assert.Equal(2222, game.Manager.amountCurrentMoney);
        Assert.Null(game.Manager.PendingStartProblem);
        Assert.False(game.IsShown(StartQuestionBuilder.PanelName));
        // The file is moved back and not copied, so nothing set aside may remain.
        Assert.Empty(Files(SaveFile.UnreadableMarker));
        Assert.Equal(save, File.ReadAllBytes(SavePath));
        Assert.Equal(backup, File.ReadAllBytes(BackupPath));
        // The retried save is watched again: a second stop in its first minute asks again.
        Assert.True(File.Exists(Path.Combine(_folder.Path, StartMarker.FileName)));
    }

    [Fact]
    public void Trying_again_when_the_name_is_taken_again_replaces_nothing_and_says_why()
    {
        var (save, _) = TwoSavedRuns();
        StoppedAfterLoadingTheSave();
        using var game = Boot();
        // Occupies the save's name while the question is open, so the rename back has to be
        // refused.
        File.WriteAllText(SavePath, "put here by hand");

        // No reload is awaited: a refused retry leaves the same dialog open with its reason, and
        // the player can still choose something else.
        game.Click(StartQuestionDialog.TryAgainButton);

        Assert.Contains("could not be renamed back to KRUM_Local.Save", game.TextOf("StartQuestionProblem"));
        Assert.Equal("put here by hand", File.ReadAllText(SavePath));
        Assert.Equal(save, File.ReadAllBytes(Assert.Single(Files(SaveFile.UnreadableMarker))));
        Assert.True(game.IsShown(StartQuestionBuilder.PanelName));
    }

    [Fact]
    public void A_new_studio_comes_only_after_confirming_and_keeps_both_old_files()
    {
        var (save, backup) = TwoSavedRuns();
        StoppedAfterLoadingTheSave();
        using var game = Boot();
        var first = game.Manager;

        game.Click(StartQuestionDialog.NewStudioButton);
        Assert.Equal("Start a new studio?", game.TextOf("StartQuestionTitle"));
        Assert.Equal(["1  Back", "2  Start a new studio"], Captions(game));
        // Escape on the confirming step leads back to the first question; the unchanged manager
        // shows that nothing was restarted.
        Press(game, Key.Escape);
        Assert.Equal("The game stopped last time", game.TextOf("StartQuestionTitle"));
        Assert.Same(first, game.Manager);
        game.Click(StartQuestionDialog.NewStudioButton);
        game.Click(StartQuestionDialog.ConfirmNewButton);
        UntilReloaded(game, first);

        Assert.False(game.Manager.isntFirstTimeGame);
        Assert.Null(game.Manager.PendingStartProblem);
        Assert.False(game.IsShown(StartQuestionBuilder.PanelName));
        // Both names are free before the new studio saves, so its first saves cannot overwrite or
        // rotate out an old file.
        Assert.False(File.Exists(SavePath) || File.Exists(BackupPath));
        PlayingStudio.LeaveIntro(game);
        // Saves twice so that the new studio fills both the save and the backup name, the point at
        // which an old backup left in place would be lost.
        game.Manager.LocalSave();
        game.Manager.LocalSave();
        game.Quit();

        Assert.Equal(save, File.ReadAllBytes(Assert.Single(Files(SaveFile.UnreadableMarker))));
        // The two old files carry different markers: the save whose start failed is marked
        // unreadable, the backup that loaded is marked as kept.
        Assert.Equal(backup, File.ReadAllBytes(Assert.Single(Files(SaveFile.KeptMarker))));
        // Precision 0 rounds to whole numbers, so a small fraction of money earned meanwhile, such
        // as 0.3, still counts as zero.
        Assert.Equal(0, Decode(BackupPath).amountCurrentMoneySaved, 0);
    }

    /// <summary>
    /// Rows hold a label, the keys and the money expected afterwards: 1111 means the backup, 2222
    /// the retried save. The first answer starts out picked, so Right, Right, Left goes 1, 2, 3, 2
    /// and Enter tries the save again.
    /// </summary>
    public static TheoryData<string, Action<HeadlessGame>, double> Keys => new()
    {
        { "1 loads the backup", g => Type(g, "1"), 1111 },
        { "Enter presses the first answer", g => Press(g, Key.Enter), 1111 },
        { "→ then Enter tries the save again", g => { Press(g, Key.Right); Press(g, Key.Enter); }, 2222 },
        { "2 tries the save again", g => Type(g, "2"), 2222 },
        { "→ → ← Enter tries the save again", g => { Press(g, Key.Right); Press(g, Key.Right); Press(g, Key.Left); Press(g, Key.Enter); }, 2222 },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_answer_has_its_keys(string keys, Action<HeadlessGame> press, double money)
    {
        TwoSavedRuns();
        StoppedAfterLoadingTheSave();
        using var game = Boot();
        var first = game.Manager;

        press(game);
        // Only the retry loads again. After choosing the backup the manager stays the same, and
        // waiting for a new one would time out.
        if (money == 2222) UntilReloaded(game, first);

        Assert.Equal(money, game.Manager.amountCurrentMoney);
        Assert.False(game.IsShown(StartQuestionBuilder.PanelName), keys);
        Assert.Null(game.Manager.PendingStartProblem);
    }

    [Fact]
    public void Keys_reach_the_confirming_step_and_go_back_from_it()
    {
        TwoSavedRuns();
        StoppedAfterLoadingTheSave();
        using var game = Boot();

        Type(game, "3");
        Assert.Equal("Start a new studio?", game.TextOf("StartQuestionTitle"));
        Press(game, Key.Enter); // Back is picked first, so Enter never starts anew by surprise
        Assert.Equal("The game stopped last time", game.TextOf("StartQuestionTitle"));
        var first = game.Manager;
        // Digits follow the step on show: 3 picks the new studio in the first question, then 2
        // confirms it, although 2 meant trying the save again a moment earlier.
        Type(game, "3");
        Type(game, "2");
        UntilReloaded(game, first);
        Assert.False(game.Manager.isntFirstTimeGame);
    }

    [Fact]
    public void The_other_keys_leave_the_question_alone_while_it_is_open()
    {
        TwoSavedRuns();
        StoppedAfterLoadingTheSave();
        using var game = Boot();

        // Sends one function key and two typed characters, since the dialog has to hold back both
        // kinds of input.
        game.Key("F1");
        Type(game, "?");
        Type(game, "i");

        Assert.True(game.IsShown(StartQuestionBuilder.PanelName));
        Assert.True(game.IsShown("MainCanvas"));
        Assert.False(game.IsShown("Panel_Shortcuts"));
        Assert.False(game.IsShown("Panel_Improvements"));
        Assert.Equal("The game stopped last time", game.TextOf("StartQuestionTitle"));
    }

    /// <summary>Both files hold values play cannot produce.</summary>
    private (byte[] Save, byte[] Backup) NeitherFileLoads()
    {
        TwoSavedRuns();
        foreach (var path in new[] { SavePath, BackupPath })
        {
            var record = Decode(path);
            // Only the money is changed and the record encoded again, so the file keeps its normal
            // form and is refused for its value.
            record.amountCurrentMoneySaved = double.NaN;
            File.WriteAllBytes(path, NrbfSaveWriter.Encode(record));
        }
        // Read after the rewrite, so tests compare against the damaged files and not the ones from
        // the two runs.
        return (File.ReadAllBytes(SavePath), File.ReadAllBytes(BackupPath));
    }

    [Fact]
    public void When_neither_file_loads_nothing_is_written_until_a_new_studio_is_confirmed()
    {
        var (save, backup) = NeitherFileLoads();
        using var game = Boot();

        Assert.Equal("Your studio could not be loaded", game.TextOf("StartQuestionTitle"));
        Assert.Contains(_folder.Path, game.TextOf("StartQuestionFolder"));
        var aside = Files(SaveFile.UnreadableMarker);
        Assert.Equal(2, aside.Length);
        // The player has to find the files by hand, so the dialog must name both, along with their
        // folder.
        Assert.All(aside, path => Assert.Contains(Path.GetFileName(path), game.TextOf("StartQuestionFacts")));
        Assert.Equal(["1  Start a new studio", "2  Quit"], Captions(game));

        // The intro's save, the autosave and the quit save all wait for the answer.
        game.Manager.isntFirstTimeGame = true;
        game.Manager.LocalSave();
        game.Run(40);
        // Leaves out the two set-aside files and expects nothing else whose name begins with the
        // save's, temporary or backup files included.
        Assert.Empty(Directory.GetFiles(_folder.Path, SaveFile.FileName + "*").Except(aside));
        Assert.Contains(game.Log, l => l.StartsWith("Not saving (local save) until the player has answered", StringComparison.Ordinal));
        // Put back so that the new studio confirmed below really starts in its intro.
        game.Manager.isntFirstTimeGame = false;

        game.Click(StartQuestionDialog.NewStudioButton);
        Assert.Equal("Start a new studio?", game.TextOf("StartQuestionTitle"));
        game.Click(StartQuestionDialog.ConfirmNewButton);
        // No reload is awaited here: nothing had been loaded, and the studio already behind the
        // dialog becomes the new one.
        Assert.False(game.IsShown(StartQuestionBuilder.PanelName));
        PlayingStudio.LeaveIntro(game);
        game.Manager.LocalSave();
        game.Quit();

        Assert.True(File.Exists(SavePath));
        var kept = aside.Select(File.ReadAllBytes).ToList();
        // Directory order is not fixed, so each original is looked for among both files instead of
        // at an index.
        Assert.Contains(kept, bytes => bytes.SequenceEqual(save));
        Assert.Contains(kept, bytes => bytes.SequenceEqual(backup));
    }

    [Fact]
    public void Quitting_at_the_question_writes_nothing()
    {
        NeitherFileLoads();
        // Captures names and contents together, so a renamed, added or rewritten file makes the
        // two snapshots differ.
        Dictionary<string, byte[]> Saves() => Directory.GetFiles(_folder.Path, SaveFile.FileName + "*").ToDictionary(p => p, File.ReadAllBytes);
        Dictionary<string, byte[]> before;
        using (var game = Boot())
        {
            // Taken after the boot, because the boot itself renames the two files; only changes
            // made from the question onwards count.
            before = Saves();
            game.Run(2);
            game.Click(StartQuestionDialog.QuitButton);
            Assert.True(game.Application.QuitRequested);
            game.Manager.isntFirstTimeGame = true; // even a studio that would save on its way out
            game.Quit();
        }

        // Guards the comparison below, which would also hold if both snapshots were empty.
        Assert.Equal(2, before.Count);
        Assert.Equal(before, Saves());
    }

    [Fact]
    public void A_game_closed_before_the_answer_asks_again_at_the_next_start_and_not_after_the_answer()
    {
        var (save, _) = TwoSavedRuns();
        StoppedAfterLoadingTheSave();
        string aside;
        using (var unanswered = Boot())
        {
            // Remembers the name given at the first start, so the second start can be shown to
            // speak of the same file.
            aside = Assert.Single(Files(SaveFile.UnreadableMarker));
            unanswered.Run(5);
            unanswered.Quit();
        }

        using (var again = Boot())
        {
            Assert.Equal("The game stopped last time", again.TextOf("StartQuestionTitle"));
            Assert.Contains(Path.GetFileName(aside), again.TextOf("StartQuestionText"));
            // The unanswered quit saved nothing, so the backup is still intact and loaded again.
            Assert.Equal(1111, again.Manager.amountCurrentMoney);
            var first = again.Manager;
            again.Click(StartQuestionDialog.TryAgainButton);
            UntilReloaded(again, first);
            Assert.Equal(2222, again.Manager.amountCurrentMoney);
            // A normal quit after the retry, so the next start has no stop to report.
            again.Quit();
        }

        using var answered = Boot();
        Assert.Null(answered.Manager.PendingStartProblem);
        // That quit wrote a new save and moved the retried file to the backup, so the original
        // bytes are now found there.
        Assert.Equal(save, File.ReadAllBytes(BackupPath));
    }

    [Fact]
    public void Quitting_when_nothing_loads_asks_again_next_time_instead_of_starting_anew()
    {
        NeitherFileLoads();
        using (var game = Boot())
        {
            game.Click(StartQuestionDialog.QuitButton);
            game.Quit();
        }

        using (var next = Boot())
        {
            Assert.Equal("Your studio could not be loaded", next.TextOf("StartQuestionTitle"));
            // The files were set aside by the earlier start, and this one must still find and name
            // them although nothing lies under the usual names.
            Assert.All(Files(SaveFile.UnreadableMarker), path => Assert.Contains(Path.GetFileName(path), next.TextOf("StartQuestionFacts")));
            next.Manager.isntFirstTimeGame = true;
            next.Manager.LocalSave();
            // The question is open again, so even a studio past its intro may not be saved.
            Assert.False(File.Exists(SavePath));
            next.Manager.isntFirstTimeGame = false;
            next.Click(StartQuestionDialog.NewStudioButton);
            next.Click(StartQuestionDialog.ConfirmNewButton);
            next.Quit();
        }

        using var after = Boot();
        Assert.Null(after.Manager.PendingStartProblem);
        // The old files are still there, yet no question appears: it depends on the player having
        // answered and not on whether set-aside files exist.
        Assert.Equal(2, Files(SaveFile.UnreadableMarker).Length);
    }

    [Fact]
    public void A_stop_with_no_other_save_offers_trying_again_a_new_studio_or_quitting()
    {
        TwoSavedRuns();
        // Without a backup there is nothing to fall back on, so the choice to load it disappears
        // and quitting is offered instead.
        File.Delete(BackupPath);
        StoppedAfterLoadingTheSave();
        using var game = Boot();

        Assert.Contains("No other save could be loaded.", game.TextOf("StartQuestionText"));
        // Numbers follow the choices on offer, so trying again is 1 here but 2 when a backup can
        // be loaded.
        Assert.Equal(["1  Try the save again", "2  Start a new studio", "3  Quit"], Captions(game));
        game.Click(StartQuestionDialog.NewStudioButton);
        game.Click(StartQuestionDialog.ConfirmNewButton);
        Assert.False(game.IsShown(StartQuestionBuilder.PanelName));
        Assert.Single(Files(SaveFile.UnreadableMarker));
    }

    [Fact]
    public void A_headless_game_with_nobody_to_ask_plays_the_backup_and_goes_on_saving()
    {
        TwoSavedRuns();
        StoppedAfterLoadingTheSave();
        // As the command line's headless run does: every setting copied from the desktop's, where asking is on.
        using var game = Boot(ask: false, configure: s => s.AskWhenStartFails = true);

        // The boot option wins over the setting: although the setting asks for a question, nobody
        // is there to answer, and waiting would block saving for the whole run.
        Assert.False(game.IsShown(StartQuestionBuilder.PanelName));
        Assert.Null(game.Manager.PendingStartProblem);
        Assert.Equal(1111, game.Manager.amountCurrentMoney);
        // The save was set aside at boot, so a file under its name after 31 seconds can only come
        // from an autosave.
        game.Run(31);
        Assert.True(File.Exists(SavePath));
    }
}
