/*
 * Tests how SaveSystem keeps its files in a real temporary folder: the save, its .bak backup, the
 * .tmp file used while writing, and unreadable files set aside under a time-stamped name. CopySave
 * writes a record and turns the previous save into the backup; Load reads the save and falls back
 * to the backup. Most tests call CopySave twice first, since the backup exists from the second
 * save on, then damage a file and look at what is left. xUnit creates the class anew for each
 * test, so folder, log and clock are not shared.
 */
using Krum.Engine;

namespace Krum.Tests.Persistence;

public class SaveFileTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly Log _log = new();
    /// <summary>
    /// Names of files set aside carry this time, so 4:00:00 on 23 December 2026 appears as
    /// 20261223-040000 in the expected names. It stands still until a test advances it.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTime(2026, 12, 23, 4, 0, 0, DateTimeKind.Local));
    private readonly SaveSystem _saves;

    public SaveFileTests() => _saves = new SaveSystem(_folder.Path, _log, _clock);

    public void Dispose() => _folder.Dispose();

    private string InFolder(string name) => Path.Combine(_folder.Path, name);
    /// <summary>
    /// Returns the bare names of files carrying the unreadable marker, in whatever order the
    /// directory gives them; tests expecting several have to sort.
    /// </summary>
    private string[] FilesAside() => Directory.GetFiles(_folder.Path, "*" + SaveFile.UnreadableMarker + "*").Select(Path.GetFileName).ToArray()!;

    [Fact]
    public void A_save_replaces_the_file_and_keeps_the_previous_save_as_the_backup()
    {
        // Different seeds and game counts keep the two encodings apart, so a mix-up of save and
        // backup cannot pass.
        var first = SaveSamples.Full(games: 1, seed: 1);
        var second = SaveSamples.Full(games: 2, seed: 2);

        _saves.CopySave(first);
        _saves.CopySave(second);

        Assert.Equal(NrbfSaveWriter.Encode(second), File.ReadAllBytes(InFolder("KRUM_Local.Save")));
        Assert.Equal(NrbfSaveWriter.Encode(first), File.ReadAllBytes(InFolder("KRUM_Local.Save.bak")));
        Assert.False(File.Exists(InFolder("KRUM_Local.Save.tmp")));
        SaveSamples.AssertSameValues(second, _saves.Load());
    }

    [Fact]
    public void A_torn_temporary_file_left_by_a_crash_is_neither_read_nor_kept()
    {
        var saved = SaveSamples.Full(games: 1);
        _saves.CopySave(saved);
        // Imitates a crash during writing: the first 100 bytes of a valid save under the temporary
        // name. Load has to ignore it, and the next CopySave has to get past it and leave no
        // temporary file behind.
        File.WriteAllBytes(InFolder("KRUM_Local.Save.tmp"), NrbfSaveWriter.Encode(saved)[..100]);

        SaveSamples.AssertSameValues(saved, _saves.Load());
        _saves.CopySave(saved);

        Assert.False(File.Exists(InFolder("KRUM_Local.Save.tmp")));
    }

    [Fact]
    public void A_full_disk_fails_the_save_and_leaves_the_save_and_the_backup_alone()
    {
        var older = SaveSamples.Full(games: 1, seed: 1);
        var saved = SaveSamples.Full(games: 2, seed: 2);
        _saves.CopySave(older);
        _saves.CopySave(saved);
        _saves.File.CreateTemporary = path => new FullDisk(path);

        Assert.ThrowsAny<IOException>(() => _saves.CopySave(SaveSamples.Full(games: 3)));

        // The exact list also proves that the temporary file, which FullDisk really creates, was
        // removed after the failure.
        Assert.Equal(["KRUM_Local.Save", "KRUM_Local.Save.bak"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        SaveSamples.AssertSameValues(saved, _saves.Load());
        Assert.Equal(NrbfSaveWriter.Encode(older), File.ReadAllBytes(InFolder("KRUM_Local.Save.bak")));
    }

    /// <summary>
    /// Three ways for the path to stop holding what the game wrote. Truncating keeps the same file
    /// with new content, moving puts a different file there, and the link makes the path lead
    /// elsewhere, so checking one trait of the file would not cover them all.
    /// </summary>
    public static TheoryData<string, Action<string, byte[]>> OutsideChanges => new()
    {
        { "written over in place", (path, bytes) => { using var file = new FileStream(path, FileMode.Truncate, FileAccess.Write); file.Write(bytes); } },
        { "replaced by another file", (path, bytes) => { File.WriteAllBytes(path + ".other", bytes); File.Move(path + ".other", path, overwrite: true); } },
        { "replaced by a link", (path, bytes) => { File.WriteAllBytes(path + ".target", bytes); File.Delete(path); File.CreateSymbolicLink(path, path + ".target"); } },
    };

    /// <summary>The game keeps the save it wrote as the backup without reading it again, only while it is still that file.</summary>
    [Theory]
    [MemberData(nameof(OutsideChanges))]
    public void A_save_another_program_changed_since_the_game_wrote_it_is_checked_before_it_becomes_the_backup(string change, Action<string, byte[]> apply)
    {
        var older = SaveSamples.Full(games: 1, seed: 1);
        _saves.CopySave(older);
        _saves.CopySave(SaveSamples.Full(games: 2, seed: 2));
        // The first 500 bytes of a valid save, so it begins like a real one and is found
        // unreadable when it is checked in full.
        var stranger = NrbfSaveWriter.Encode(SaveSamples.Full(games: 3, seed: 3))[..500];
        apply(InFolder("KRUM_Local.Save"), stranger);

        var newest = SaveSamples.Full(games: 4, seed: 4);
        _saves.CopySave(newest);

        // After two saves the backup is the older one. The next save finds the stranger in place
        // of the second, sets it aside and leaves the backup alone; rotating blindly would have
        // replaced the last loadable save with a broken file.
        Assert.True(NrbfSaveWriter.Encode(older).AsSpan().SequenceEqual(File.ReadAllBytes(InFolder("KRUM_Local.Save.bak"))), $"{change}: the backup is not the last loadable save");
        Assert.Equal(NrbfSaveWriter.Encode(newest), File.ReadAllBytes(InFolder("KRUM_Local.Save")));
        var aside = Assert.Single(FilesAside());
        if (change != "replaced by a link") Assert.Equal(stranger, File.ReadAllBytes(InFolder(aside)));
    }

    [Fact]
    public void Saves_in_a_row_keep_each_previous_save_whole_as_the_backup()
    {
        var studios = Enumerable.Range(1, 4).Select(n => SaveSamples.Full(games: n, seed: n)).ToArray();
        // The first round has no predecessor and so no backup to compare. From the second on, both
        // files are checked after each save, which catches a rotation that goes wrong after
        // several saves in a row.
        foreach (var (studio, i) in studios.Select((s, i) => (s, i)))
        {
            _saves.CopySave(studio);
            Assert.Equal(NrbfSaveWriter.Encode(studio), File.ReadAllBytes(InFolder("KRUM_Local.Save")));
            if (i > 0) Assert.Equal(NrbfSaveWriter.Encode(studios[i - 1]), File.ReadAllBytes(InFolder("KRUM_Local.Save.bak")));
        }
        Assert.Equal(["KRUM_Local.Save", "KRUM_Local.Save.bak"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// A missing save is reported differently from an unreadable one: FileNotFoundException here,
    /// InvalidDataException when files exist but none can be loaded.
    /// </summary>
    [Fact]
    public void No_file_is_an_error_for_the_caller_and_moves_nothing()
    {
        Assert.Throws<FileNotFoundException>(() => _saves.Load());
        Assert.Empty(Directory.GetFiles(_folder.Path));
    }

    /// <summary>
    /// Each function turns the bytes of the current save into the damaged content. The last one
    /// yields a well-formed encoding whose array is too short, so refusing it takes a check of the
    /// content and not just of the format.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "cut in half", b => b[..(b.Length / 2)] },
        { "empty", _ => [] },
        { "not a save at all", _ => "my holiday photos"u8.ToArray() },
        { "a member too short to copy", _ => WithShortImprovements() },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void An_unreadable_save_is_moved_aside_and_the_backup_is_loaded(string damage, Func<byte[], byte[]> spoil)
    {
        var older = SaveSamples.Full(games: 1, seed: 1);
        var newer = SaveSamples.Full(games: 2, seed: 2);
        _saves.CopySave(older);
        _saves.CopySave(newer);
        var spoiled = spoil(File.ReadAllBytes(InFolder("KRUM_Local.Save")));
        File.WriteAllBytes(InFolder("KRUM_Local.Save"), spoiled);

        var loaded = _saves.Load();

        SaveSamples.AssertSameValues(older, loaded);
        // The pattern requires exactly one file aside, so the healthy backup must not have been
        // moved along with the damaged save.
        Assert.True(FilesAside() is ["KRUM_Local.Save.unreadable-20261223-040000"], $"{damage}: aside {string.Join(", ", FilesAside())}");
        Assert.Equal(spoiled, File.ReadAllBytes(InFolder("KRUM_Local.Save.unreadable-20261223-040000")));
        // Only the start and end of the line are fixed, as the reason in the brackets depends on
        // the damage.
        Assert.Contains(_log.Lines, l => l.StartsWith("The save file KRUM_Local.Save could not be read (", StringComparison.Ordinal)
            && l.EndsWith("; it is kept as KRUM_Local.Save.unreadable-20261223-040000", StringComparison.Ordinal));
    }

    [Fact]
    public void When_save_and_backup_are_both_unreadable_both_are_kept_aside_and_the_next_save_overwrites_neither()
    {
        _saves.CopySave(SaveSamples.Full(games: 1));
        _saves.CopySave(SaveSamples.Full(games: 1));
        File.WriteAllBytes(InFolder("KRUM_Local.Save"), [1, 2, 3]);
        File.WriteAllBytes(InFolder("KRUM_Local.Save.bak"), [4, 5, 6]);

        Assert.Throws<InvalidDataException>(() => _saves.Load());
        _saves.CopySave(SaveSamples.Full(games: 3));
        // One second later the next file set aside gets the stamp 040001. The second Load has no
        // backup to fall back on: the old one was moved aside, and the save in between had no
        // predecessor to keep.
        _clock.Advance(1);
        File.WriteAllBytes(InFolder("KRUM_Local.Save"), [7]);
        Assert.Throws<InvalidDataException>(() => _saves.Load());

        Assert.Equal(
            ["KRUM_Local.Save.bak.unreadable-20261223-040000", "KRUM_Local.Save.unreadable-20261223-040000", "KRUM_Local.Save.unreadable-20261223-040001"],
            FilesAside().Order(StringComparer.Ordinal));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(InFolder("KRUM_Local.Save.unreadable-20261223-040000")));
        Assert.Equal([4, 5, 6], File.ReadAllBytes(InFolder("KRUM_Local.Save.bak.unreadable-20261223-040000")));
    }

    /// <summary>
    /// The clock does not move, so both files want the same stamp. The second gets the suffix -2,
    /// and the first must keep its content.
    /// </summary>
    [Fact]
    public void A_second_unreadable_file_in_the_same_second_gets_its_own_name()
    {
        File.WriteAllBytes(InFolder("KRUM_Local.Save"), [1]);
        Assert.Throws<InvalidDataException>(() => _saves.Load());
        File.WriteAllBytes(InFolder("KRUM_Local.Save"), [2]);
        Assert.Throws<InvalidDataException>(() => _saves.Load());

        Assert.Equal([2], File.ReadAllBytes(InFolder("KRUM_Local.Save.unreadable-20261223-040000-2")));
        Assert.Equal([1], File.ReadAllBytes(InFolder("KRUM_Local.Save.unreadable-20261223-040000")));
    }

    /// <summary>A new file on a disk with no room left: it is created, and every write to it fails.</summary>
    internal sealed class FullDisk(string path) : FileStream(path, FileMode.CreateNew, FileAccess.Write)
    {
        /// <summary>
        /// Both synchronous Write overloads fail, so the result does not depend on which one the
        /// save code calls. Code that wrote through WriteByte or WriteAsync would need those
        /// overridden as well.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");
    }

    private static byte[] WithShortImprovements()
    {
        var record = SaveSamples.Full(games: 2);
        // Five levels are too few for the improvements, yet the writer encodes the array as it
        // stands, so the fault comes to light on loading.
        record.powerUpLevelSaved = new double[5];
        return NrbfSaveWriter.Encode(record);
    }
}
