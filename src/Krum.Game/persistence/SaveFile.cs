namespace Krum.Persistence;

/// <summary>
/// The save file on disk: "KRUM_Local.Save" in the data folder, with the previous save kept beside it
/// as "KRUM_Local.Save.bak". Every moment of a save leaves a loadable save and a loadable backup:
/// the new record is written whole to a temporary file of its own (created new, never through a link),
/// flushed, and only then are the names moved, each move a single rename. A file that cannot be read is
/// moved aside under a name that says so and is never overwritten.
/// </summary>
public sealed class SaveFile(string dataDirectory, Log log, IClock clock)
{
    public const string FileName = "KRUM_Local.Save";
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = ".tmp";
    public const string UnreadableMarker = ".unreadable-";
    /// <summary>The mark of a loadable file the player chose not to play (a new studio started over it).</summary>
    public const string KeptMarker = ".kept-";

    private readonly string _folder = dataDirectory;

    /// <summary>Where the save's events are written.</summary>
    public Log Log { get; } = log;

    public string SavePath { get; } = Path.Combine(dataDirectory, FileName);
    public string BackupPath => SavePath + BackupSuffix;

    /// <summary>The file the last successful <see cref="Read{T}"/> took its record from.</summary>
    public string? LastReadPath { get; private set; }

    /// <summary>Creates each temporary file; tests put a failing disk behind it.</summary>
    internal Func<string, Stream> CreateTemporary { get; set; } = LinkSafeFile.CreateNew;

    /// <summary>
    /// The save file as it was when this game last wrote it or loaded it, where the system tells; while the
    /// save is still that very file, it is known to load without reading it again. Another program that
    /// replaces, moves, links, truncates or rewrites it, or changes its mode or owner, makes it a stranger
    /// again (only a rewrite in place to the same length within the same clock tick of the file system
    /// would go unseen).
    /// </summary>
    private FileIdentity? _knownSave;

    /// <summary>
    /// Replaces the save with these bytes, which the caller has built or checked as a loadable record. The
    /// save it replaces becomes the backup when <paramref name="loadable"/> takes it; otherwise it is moved
    /// aside and the backup stays. Errors reach the caller, and a save that fails leaves the save and the
    /// backup as they were.
    /// </summary>
    public void Write(ReadOnlySpan<byte> bytes, Func<byte[], bool> loadable)
    {
        // A file the next start would refuse must never replace one it takes.
        if (bytes.Length > NrbfSaveReader.MaxPayloadBytes) throw new SaveTooLargeException(bytes.Length);
        var fresh = WriteTemporary(bytes, out var written);
        try
        {
            if (!KeepKnownSaveAsBackup()) KeepCheckedSaveAsBackup(loadable);
            LinkSafeFile.Replace(fresh, SavePath);
        }
        catch
        {
            _knownSave = null;
            TryDelete(fresh);
            throw;
        }
        _knownSave = written;
        LinkSafeFile.SyncFolder(_folder);
    }

    /// <summary>
    /// The save is still the file this game wrote or loaded: it becomes the backup by taking a second name,
    /// moved over the backup in one rename, with no read and no copy. False when that is not known or the
    /// disk cannot link.
    /// </summary>
    private bool KeepKnownSaveAsBackup()
    {
        if (_knownSave is not { } known || !LinkSafeFile.TryIdentify(SavePath, out var current) || current != known) return false;
        var second = TemporaryName();
        if (!LinkSafeFile.TryHardLink(SavePath, second)) return false;
        try { LinkSafeFile.Replace(second, BackupPath); }
        catch
        {
            TryDelete(second);
            throw;
        }
        // A power cut that loses this rename but keeps the next one leaves the older backup, which loads too.
        return true;
    }

    /// <summary>A save this game does not know is read and checked before it may become the backup.</summary>
    private void KeepCheckedSaveAsBackup(Func<byte[], bool> loadable)
    {
        if (new FileInfo(SavePath).LinkTarget != null) MoveAside(SavePath, "it is a link, and the game does not follow links");
        if (!Present(SavePath)) return;
        // Unreadable here (no permission, a folder, a link) ends the save with both files untouched.
        byte[] current;
        try { current = ReadAll(SavePath, out _); }
        catch (InvalidDataException)
        {
            MoveAside(SavePath, "it is larger than any save the game can load");
            return;
        }
        if (loadable(current)) ReplaceBackupWith(current);
        else MoveAside(SavePath, "it does not hold a studio the game can load");
    }

    /// <summary>The backup becomes a copy of the current save in one rename; there is no moment without one.</summary>
    private void ReplaceBackupWith(byte[] current)
    {
        var copy = WriteTemporary(current, out _);
        try { File.Move(copy, BackupPath, overwrite: true); }
        catch
        {
            TryDelete(copy);
            throw;
        }
        // The new backup reaches the disk before the save it copies is replaced.
        LinkSafeFile.SyncFolder(_folder);
    }

    private string TemporaryName() => $"{SavePath}{TempSuffix}-{Environment.ProcessId}-{Guid.NewGuid():N}";

    private string WriteTemporary(ReadOnlySpan<byte> bytes, out FileIdentity? written)
    {
        var path = TemporaryName();
        try
        {
            using var stream = CreateTemporary(path);
            stream.Write(bytes);
            if (stream is FileStream file)
            {
                file.Flush(flushToDisk: true);
                written = LinkSafeFile.TryIdentify(file, out var identity) ? identity : null;
            }
            else
            {
                stream.Flush();
                written = null;
            }
        }
        catch
        {
            // A full disk: no half-written copy is left beside the save.
            TryDelete(path);
            throw;
        }
        return path;
    }

    /// <summary>Temporary files of saves that never finished (the process died while writing them).</summary>
    public void RemoveStaleTemporaries()
    {
        string[] stale;
        try { stale = Directory.GetFiles(_folder, FileName + TempSuffix + "*"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        foreach (var path in stale)
        {
            TryDelete(path);
            Log.Write($"Removed the unfinished save {Path.GetFileName(path)}");
        }
    }

    /// <summary>
    /// The first of the save and the backup that exists and that <paramref name="accept"/> takes. Each one
    /// that exists but cannot be read or is refused, for whatever reason, is moved aside first. Throws
    /// <see cref="FileNotFoundException"/> when neither file exists and <see cref="InvalidDataException"/>
    /// when every file there was refused.
    /// </summary>
    public T Read<T>(Func<byte[], (T? Value, string Failure)> accept) where T : class
    {
        RemoveStaleTemporaries();
        LastReadPath = null;
        _knownSave = null;
        var refused = new List<string>();
        foreach (var path in new[] { SavePath, BackupPath })
        {
            if (!Present(path)) continue;
            var (value, failure, identity) = ReadOne(path, accept);
            if (value != null)
            {
                if (refused.Count > 0) Log.Write($"Loading the backup save {Path.GetFileName(path)}");
                LastReadPath = path;
                if (path == SavePath) _knownSave = identity;
                return value;
            }
            refused.Add($"{Path.GetFileName(path)}: {failure}");
            try { MoveAside(path, failure); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* logged; the backup is still tried */ }
        }
        if (refused.Count == 0) throw new FileNotFoundException("There is no save file", SavePath);
        throw new InvalidDataException("No save could be read (" + string.Join("; ", refused) + ")");
    }

    private static (T? Value, string Failure, FileIdentity? Identity) ReadOne<T>(string path, Func<byte[], (T? Value, string Failure)> accept) where T : class
    {
        try
        {
            var (value, failure) = accept(ReadAll(path, out var identity));
            return (value, failure, identity);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return (null, $"{e.GetType().Name}: {e.Message}", null);
        }
    }

    /// <summary>The bytes of a file of the folder, opened without following links and refused past the size of any save.</summary>
    internal static byte[] ReadAll(string path) => ReadAll(path, out _);

    private static byte[] ReadAll(string path, out FileIdentity? identity)
    {
        using var stream = LinkSafeFile.OpenRead(path);
        if (stream.Length > NrbfSaveReader.MaxPayloadBytes)
            throw new InvalidDataException($"it holds {stream.Length} bytes, more than any save");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        identity = LinkSafeFile.TryIdentify(stream, out var known) ? known : null;
        return bytes;
    }

    /// <summary>A name in the folder that is taken by anything at all: a file, a folder or a link.</summary>
    private static bool Present(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;

    /// <summary>Every file moved aside by this object, where it is now, oldest first.</summary>
    public IReadOnlyList<string> FilesMovedAside => _movedAside;
    private readonly List<string> _movedAside = new();

    /// <summary>
    /// Renames a file that cannot be loaded to "…unreadable-yyyyMMdd-HHmmss" (plus a number if taken) and
    /// logs it; returns the new path. When even that fails, the file stays where it is, and a later save
    /// refuses to replace it.
    /// </summary>
    public string MoveAside(string path, string failure) => Rename(path, UnreadableMarker, $"could not be read ({failure})");

    /// <summary>Keeps a loadable file out of the way of a new studio's saves, as "…kept-yyyyMMdd-HHmmss"; returns the new path.</summary>
    public string KeepAside(string path, string reason) => Rename(path, KeptMarker, $"is not played ({reason})");

    private string Rename(string path, string marker, string why)
    {
        if (path == SavePath) _knownSave = null;
        var stem = path + marker + clock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = stem;
        for (var n = 2; Present(target); n++) target = $"{stem}-{n}";
        try { File.Move(path, target); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"The save file {Path.GetFileName(path)} {why} and could not be moved aside ({e.Message})");
            throw;
        }
        Log.Write($"The save file {Path.GetFileName(path)} {why}; it is kept as {Path.GetFileName(target)}");
        _movedAside.Add(target);
        LinkSafeFile.SyncFolder(_folder);
        return target;
    }

    /// <summary>
    /// Gives a file set aside its old name again, to be loaded once more. Refuses (with an
    /// <see cref="IOException"/>) when that name is taken, so nothing there is replaced.
    /// </summary>
    public void PutBack(string aside, string path)
    {
        if (Present(path)) throw new IOException($"{Path.GetFileName(path)} is there already");
        File.Move(aside, path, overwrite: false);
        _movedAside.Remove(aside);
        Log.Write($"The save file {Path.GetFileName(aside)} is back as {Path.GetFileName(path)}");
        LinkSafeFile.SyncFolder(_folder);
    }

    private static void TryDelete(string path)
    {
        try { if (!Directory.Exists(path)) File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}

/// <summary>The studio has grown past what a save file may hold; the save on disk stays as it was.</summary>
public sealed class SaveTooLargeException(long bytes)
    : IOException($"the studio needs {bytes} bytes, more than a save may hold ({NrbfSaveReader.MaxPayloadBytes})");
