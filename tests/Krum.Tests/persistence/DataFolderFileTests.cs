/*
 * Runs SaveSystem, DataFolderLock and Log on a real temporary folder in which an entry has been
 * turned into a link, a directory, an oversized file or a leftover. A fresh instance per test
 * gives each its own SaveSystem over _folder, while _outside holds the link targets, where a write
 * that followed a link would show. Many tests save twice first, because the second CopySave turns
 * the first save into the backup, then spoil an entry and save or load again. The outcome is read
 * from the bytes on disk, the loaded values and the log lines.
 */
using Krum.Engine;
using Krum.Hosting;

namespace Krum.Tests.Persistence;

/// <summary>
/// The files of the data folder are the game's own: a link planted in the folder never makes the game
/// write somewhere else, and every save leaves a save and a backup that load.
/// </summary>
public class DataFolderFileTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly TempDataFolder _outside = new();
    private readonly Log _log = new();
    private readonly SaveSystem _saves;

    public DataFolderFileTests() => _saves = new SaveSystem(_folder.Path, _log, new ManualClock(new DateTime(2026, 5, 1, 8, 0, 0, DateTimeKind.Local)));

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
        _outside.Dispose();
    }

    private string InFolder(string name) => Path.Combine(_folder.Path, name);

    /// <summary>A file outside the data folder with a link to it planted in the folder under <paramref name="name"/>.</summary>
    private string PlantLink(string name)
    {
        var target = Path.Combine(_outside.Path, "precious.txt");
        File.WriteAllText(target, "not the game's");
        // Creating the link throws if the name is taken, so callers must clear the entry first.
        File.CreateSymbolicLink(InFolder(name), target);
        return target;
    }

    [Theory]
    [InlineData("KRUM_Local.Save.tmp")]
    [InlineData("KRUM_Local.Save.bak")]
    [InlineData("KRUM_Local.Save")]
    public void A_save_never_writes_through_a_link_in_the_folder(string linked)
    {
        _saves.CopySave(SaveSamples.Full(games: 1, seed: 1));
        // After a single save not all of the three names need exist, hence the check before making
        // room for the link.
        if (File.Exists(InFolder(linked))) File.Delete(InFolder(linked));
        var target = PlantLink(linked);

        // Two saves follow, so a link that the first merely moved to another name, such as from
        // the save to the backup, would still be met by the second.
        _saves.CopySave(SaveSamples.Full(games: 2, seed: 2));
        _saves.CopySave(SaveSamples.Full(games: 3, seed: 3));

        Assert.Equal("not the game's", File.ReadAllText(target));
        // Proves that the saves went through, and did not spare the target simply by failing.
        SaveSamples.AssertSameValues(SaveSamples.Full(games: 3, seed: 3), _saves.Load());
    }

    [Fact]
    public void A_save_that_is_a_link_is_not_read_and_is_kept_aside()
    {
        var older = SaveSamples.Full(games: 1, seed: 1);
        _saves.CopySave(older);
        _saves.CopySave(SaveSamples.Full(games: 2, seed: 2));
        var target = Path.Combine(_outside.Path, "elsewhere.save");
        // The moved file is still a complete, valid save. Being reached through a link is the one
        // reason to pass it over, and the backup with seed 1 is loaded instead.
        File.Move(InFolder("KRUM_Local.Save"), target);
        File.CreateSymbolicLink(InFolder("KRUM_Local.Save"), target);

        SaveSamples.AssertSameValues(older, _saves.Load());
        Assert.Contains(_log.Lines, l => l.Contains("is a link", StringComparison.Ordinal));
    }

    [Fact]
    public void The_lock_never_truncates_a_linked_file_and_says_what_is_wrong()
    {
        var target = PlantLink(DataFolderLock.FileName);

        // Assert.Throws accepts this exact type and no subclass, so an answer of
        // DataFolderInUseException would fail here as well.
        var refused = Assert.Throws<DataFolderLockException>(() => DataFolderLock.Acquire(_folder.Path));

        Assert.Equal("not the game's", File.ReadAllText(target));
        Assert.Contains("KRUM.lock", refused.Message);
        Assert.DoesNotContain("Another copy", refused.Message);
    }

    [Fact]
    public void A_lock_file_that_is_a_folder_is_its_own_problem_not_another_copy()
    {
        Directory.CreateDirectory(InFolder(DataFolderLock.FileName));

        var refused = Assert.Throws<DataFolderLockException>(() => DataFolderLock.Acquire(_folder.Path));

        Assert.DoesNotContain("Another copy", refused.Message);
        Assert.DoesNotContain('\n', refused.Message);
    }

    [Fact]
    public void The_log_never_appends_to_a_linked_file()
    {
        var target = PlantLink(GameBoot.LogFileName);
        // The log is opened after the link is planted, so it meets the link from its first write
        // on.
        using var log = new Log(InFolder(GameBoot.LogFileName));

        log.Write("a line of the game");

        Assert.Equal("not the game's", File.ReadAllText(target));
        // The refused file costs no line: it is still held in memory.
        Assert.Equal(["a line of the game"], log.Lines);
    }

    [Fact]
    public void A_save_that_cannot_be_read_to_become_the_backup_fails_and_leaves_both_files_alone()
    {
        _saves.CopySave(SaveSamples.Full(games: 1, seed: 1));
        _saves.CopySave(SaveSamples.Full(games: 2, seed: 2));
        // At this point the backup holds the studio with seed 1 and the save the one with seed 2.
        var backup = File.ReadAllBytes(InFolder("KRUM_Local.Save.bak"));
        File.Delete(InFolder("KRUM_Local.Save"));
        // A directory under the save's name cannot be read as a file, so the step that makes the
        // old save the backup has to fail.
        Directory.CreateDirectory(InFolder("KRUM_Local.Save"));

        Assert.ThrowsAny<IOException>(() => _saves.CopySave(SaveSamples.Full(games: 3, seed: 3)));

        // A failed save must be all or nothing: the old backup keeps its bytes, the directory
        // stays and no temporary file is left.
        Assert.Equal(backup, File.ReadAllBytes(InFolder("KRUM_Local.Save.bak")));
        Assert.True(Directory.Exists(InFolder("KRUM_Local.Save")));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp*"));
    }

    [Fact]
    public void Temporary_files_of_saves_that_never_finished_are_removed_at_the_next_load()
    {
        var saved = SaveSamples.Full(games: 1);
        _saves.CopySave(saved);
        // Saved twice so that a backup exists too and the final listing can name both files.
        _saves.CopySave(saved);
        File.WriteAllBytes(InFolder("KRUM_Local.Save.tmp"), [1, 2]);
        File.WriteAllBytes(InFolder("KRUM_Local.Save.tmp-4242-0123456789abcdef"), [3, 4]);

        SaveSamples.AssertSameValues(saved, _saves.Load());

        // The file system promises no order, so the names are sorted. Comparing the whole list
        // shows that both leftovers went and nothing else was added.
        Assert.Equal(["KRUM_Local.Save", "KRUM_Local.Save.bak"], Directory.GetFileSystemEntries(_folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_save_of_more_records_than_any_studio_holds_is_refused()
    {
        var record = SaveSamples.Full(games: 2);
        // As many different strings as the record limit allows; together with the records of the
        // rest of the save, the count passes it.
        record.gameVoteTextListSaved = Enumerable.Range(0, NrbfSaveReader.MaxRecords).Select(i => i.ToString("x")).ToArray();
        var bytes = NrbfSaveWriter.Encode(record);
        // Keeps the size below the byte limit, so the refusal below can be put down to the number
        // of records.
        Assert.True(bytes.Length < NrbfSaveReader.MaxPayloadBytes, $"{bytes.Length} bytes");

        var (value, failure) = SaveSystem.Accept(bytes);

        Assert.Null(value);
        Assert.Contains("records, more than any save", failure);
    }

    [Fact]
    public void A_save_file_far_larger_than_any_studio_is_refused_unread()
    {
        var older = SaveSamples.Full(games: 1, seed: 1);
        _saves.CopySave(older);
        _saves.CopySave(SaveSamples.Full(games: 2, seed: 2));
        // A real studio is a few dozen kilobytes; this one is padded past the largest a save may be.
        var huge = NrbfSaveWriter.Encode(SaveSamples.Full(games: 2, seed: 2)).Concat(new byte[NrbfSaveReader.MaxPayloadBytes]).ToArray();
        // The file still begins with a complete save, and its zero padding alone is as long as the
        // byte limit, so size is what rules it out and the backup loads.
        File.WriteAllBytes(InFolder("KRUM_Local.Save"), huge);

        SaveSamples.AssertSameValues(older, _saves.Load());
        Assert.Contains(_log.Lines, l => l.Contains("more than any save", StringComparison.Ordinal));
    }
}
