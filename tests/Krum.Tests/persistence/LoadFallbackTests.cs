/*
 * Boots the game on a data folder prepared with a save of 2222 money and a backup of 1111, and
 * checks which studio is played and what remains on disk. TwoSavedRuns makes the pair, and the
 * money then tells which file was loaded. Rewrite decodes a file, changes its record and encodes
 * it again, so the file stays well formed while its values are wrong; FilesAside lists what the
 * loader set aside. Further tests end a start early, to see whether the next one distrusts the
 * save, or make saving fail during play.
 */
using Krum.Hosting;

namespace Krum.Tests.Persistence;

/// <summary>
/// Starting the game on a data folder whose save is damaged: the backup takes over, the damaged file is
/// kept, and no new studio ever replaces a studio that could still be loaded.
/// </summary>
public class LoadFallbackTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Local);
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string SavePath => Path.Combine(_folder.Path, SaveFile.FileName);
    private string BackupPath => SavePath + SaveFile.BackupSuffix;
    private string[] FilesAside() => Directory.GetFileSystemEntries(_folder.Path, "*" + SaveFile.UnreadableMarker + "*");

    private HeadlessGame Boot(DateTime? start = null) =>
        HeadlessGame.Boot(new HeadlessOptions { DataDirectory = _folder.Path, Start = start ?? Start });

    /// <summary>Two played runs: the backup holds a studio with 1111 money, the save one with 2222.</summary>
    private void TwoSavedRuns()
    {
        // The order matters: the save of the second run pushes that of the first into the backup,
        // so 1111 ends up there.
        foreach (var money in new[] { 1111.0, 2222.0 })
        {
            using var game = Boot();
            game.Manager.isntFirstTimeGame = true;
            game.Manager.amountCurrentMoney = money;
            game.Quit();
        }
    }

    /// <summary>
    /// Meant for files that must decode: if TryDecode returns null, the access to Record throws and
    /// the test fails.
    /// </summary>
    private static SaveData Decode(string path) => NrbfSaveReader.TryDecode(File.ReadAllBytes(path), out _)!.Record;

    private void Rewrite(string path, Action<SaveData> change)
    {
        var record = Decode(path);
        change(record);
        File.WriteAllBytes(path, NrbfSaveWriter.Encode(record));
    }

    /// <summary>
    /// Each entry changes one field to a value that still encodes and decodes, so the loader has to
    /// catch it by checking values and not by failing to parse.
    /// </summary>
    public static TheoryData<string, Action<SaveData>> Spoilers => new()
    {
        { "a negative release number", r => r.releaseVersionNumSaved = -1 },
        { "eleven hired staff", r => r.staffMinSaved = 11 },
        { "a delivery stage past the last", r => r.indexDeliveryProgressSaved = 99 },
        { "a theme past the last slot", r => r.indexThemeSaved = 99 },
        { "a negative genre", r => r.indexGenreSaved = -2 },
        { "negative work totals", r => r.totalsWorkDeliverySaved = [-5, -5, -5] },
        { "NaN money", r => r.amountCurrentMoneySaved = double.NaN },
    };

    [Theory]
    [MemberData(nameof(Spoilers))]
    public void A_save_holding_what_play_cannot_produce_is_kept_aside_and_the_backup_is_played(string spoiler, Action<SaveData> spoil)
    {
        TwoSavedRuns();
        Rewrite(SavePath, spoil);
        // Taken after the rewrite, to show later that the file set aside is this one byte for
        // byte.
        var spoiled = File.ReadAllBytes(SavePath);

        using (var game = Boot())
        {
            Assert.True(game.Manager.isPresentLocalSave, spoiler);
            Assert.Equal(1111, game.Manager.amountCurrentMoney);
            game.Run(5);
            game.Quit();
        }

        Assert.Equal(spoiled, File.ReadAllBytes(Assert.Single(FilesAside())));
        Assert.Equal(1111, Decode(SavePath).amountCurrentMoneySaved);
        // The spoiled save must not become the backup when the game saves on quitting, so both
        // files now hold the studio with 1111.
        Assert.Equal(1111, Decode(BackupPath).amountCurrentMoneySaved);
    }

    [Fact]
    public void When_neither_file_loads_the_new_studio_saves_beside_both_and_overwrites_neither()
    {
        TwoSavedRuns();
        // The two files are spoiled in different fields, and their bytes are kept to recognise
        // each one later.
        Rewrite(SavePath, r => r.amountToMultiplyVideoSaved = 1000);
        Rewrite(BackupPath, r => r.timeLeftNextRestartSaved = double.PositiveInfinity);
        var save = File.ReadAllBytes(SavePath);
        var backup = File.ReadAllBytes(BackupPath);

        using (var game = Boot())
        {
            Assert.False(game.Manager.isPresentLocalSave);
            Assert.Contains("No data to load!", game.Log);
            Assert.Contains("could not be read", game.Manager.StartNotice);
            game.Manager.isntFirstTimeGame = true;
            game.Manager.LocalSave();
            // The second save turns the first into the backup, so both file names are used again.
            // Had an old file still been under either name, it would be lost here.
            game.Manager.LocalSave();
            game.Quit();
        }

        var aside = FilesAside().Select(File.ReadAllBytes).ToList();
        Assert.Equal(2, aside.Count);
        Assert.Contains(aside, bytes => bytes.SequenceEqual(save));
        Assert.Contains(aside, bytes => bytes.SequenceEqual(backup));
    }

    [Fact]
    public void A_theme_history_one_longer_than_the_games_loads_the_studio_without_its_history()
    {
        TwoSavedRuns();
        Rewrite(SavePath, r =>
        {
            r.gameCreateNameListSaved = ["Only Game"];
            // The remaining per-game lists are given one entry to match the single game name. That
            // leaves the two themes and two genres below as the mismatch, at one more than the
            // number of games.
            foreach (var name in SaveFit.PerGameLists.Where(n => n != "gameCreateNameListSaved"))
            {
                var member = SaveLayout.Find(name)!;
                member.Field.SetValue(r, Array.CreateInstance(SaveLayout.ElementType(member.Kind), 1));
            }
            r.themesUsedSaved = ["Fantasy", "Pirates"];
            r.genreUsedSaved = ["RPG", "FPS"];
        });
        var saved = File.ReadAllBytes(SavePath);

        using var game = Boot();
        game.Run(5);

        // Repaired in memory only: until the player has played on, the file keeps what it held.
        Assert.Equal(saved, File.ReadAllBytes(SavePath));
        // Compared as whole numbers, so a small change in money during the five seconds of play
        // does not matter.
        Assert.Equal(2222, game.Manager.amountCurrentMoney, 0);
        Assert.Empty(game.Manager.historyGameName);
        Assert.Empty(game.Manager.historyGenre);
        Assert.Contains(game.Log, l => l.StartsWith("History reset after loading", StringComparison.Ordinal));
        // Resetting the history must leave the manager in place: the world still finds the same
        // one.
        Assert.Same(game.Manager, GameBoot.FindManager(game.World));
    }

    [Fact]
    public void Per_game_lists_of_different_lengths_keep_the_money_and_drop_the_history()
    {
        TwoSavedRuns();
        Rewrite(SavePath, r =>
        {
            r.gameCreateNameListSaved = ["First", "Second"];
            // One vote for two games: it cannot be known which game it belongs to, so the history
            // goes and the money stays.
            r.gameVoteNumListSaved = [7.5f];
        });

        using var game = Boot();

        Assert.True(game.Manager.isPresentLocalSave);
        Assert.Equal(2222, game.Manager.amountCurrentMoney);
        Assert.Empty(game.Manager.historyGameName);
        Assert.Empty(game.Manager.historyGameVote);
    }

    [Fact]
    public void A_start_that_ends_in_its_first_minute_makes_the_next_start_play_the_backup_and_say_so()
    {
        TwoSavedRuns();
        var save = File.ReadAllBytes(SavePath);

        // Needs a process of its own, because a start abandoned inside a process that lives on
        // does not count as a crash.
        using (var crashing = SaveProbeProcess.Start("play", _folder.Path))
        {
            // The first line proves that the save with 2222 was loaded, the second that it was
            // played before the kill.
            Assert.Equal("playing 2222", crashing.ReadLine(TimeSpan.FromSeconds(60)));
            Assert.Equal("played", crashing.ReadLine(TimeSpan.FromSeconds(60)));
            crashing.Kill(); // ten seconds into its first minute: no quit, no save
        }

        using var next = Boot();

        Assert.Equal(1111, next.Manager.amountCurrentMoney);
        Assert.Contains("right after loading KRUM_Local.Save last time", next.Manager.StartNotice);
        Assert.Contains("The save before it was loaded.", next.Manager.StartNotice);
        Assert.Equal("Saved studio", next.Manager.topAlert!.titleText.Text);
        // The save decodes well, yet it is set aside unchanged, so the player's newer studio is
        // not lost.
        Assert.Equal(save, File.ReadAllBytes(Assert.Single(FilesAside())));
    }

    [Fact]
    public void A_game_closed_without_quitting_in_a_process_that_goes_on_is_no_crash()
    {
        TwoSavedRuns();
        // Left without Quit in its first minute, like the killed process, but here the process is
        // still alive; the next start must trust the save and show no notice.
        using (var closed = Boot()) closed.Run(10);

        using var next = Boot();

        Assert.Equal(2222, next.Manager.amountCurrentMoney);
        Assert.Null(next.Manager.StartNotice);
    }

    [Fact]
    public void The_start_is_marked_as_unproven_until_its_first_minute_of_play_is_over()
    {
        TwoSavedRuns();
        var marker = Path.Combine(_folder.Path, StartMarker.FileName);
        using var game = Boot();

        game.Run(10);
        Assert.True(File.Exists(marker));
        // Comes on top of the ten seconds already played, so the first minute is certainly over.
        game.Run(GameManager.FirstMinuteSeconds);
        Assert.False(File.Exists(marker));
    }

    [Fact]
    public void A_save_that_fails_tells_the_player_in_the_game_where()
    {
        using var game = Boot();
        PlayingStudio.LeaveIntro(game);
        // A directory in the save's place makes writing fail. It is created after the boot, so the
        // start itself is not affected.
        Directory.CreateDirectory(SavePath);

        game.Manager.LocalSave();
        // Gives the alert a frame to appear before its texts are read.
        game.Frames(1);

        Assert.Contains(game.Log, l => l.StartsWith("Local save failed", StringComparison.Ordinal));
        Assert.Equal("Saving fails", game.Manager.topAlert!.titleText.Text);
        Assert.Contains(_folder.Path, game.Manager.topAlert.descText.Text);
    }
}
