namespace Krum.Persistence;

/// <summary>
/// The save file on disk: "KRUM_Local.Save" in the data folder, with the previous save kept beside it
/// as "KRUM_Local.Save.bak". A save is written whole to "KRUM_Local.Save.tmp", flushed to the disk and
/// then renamed over the save in one step, so a crash at any moment leaves the old save or the new one,
/// never a torn file. A file that cannot be read is moved aside under a name that says so, never
/// overwritten by the next save.
/// </summary>
public sealed class SaveFile(string dataDirectory, Log log, IClock clock)
{
    public const string FileName = "KRUM_Local.Save";
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = ".tmp";
    public const string UnreadableMarker = ".unreadable-";

    public string SavePath { get; } = Path.Combine(dataDirectory, FileName);
    public string BackupPath => SavePath + BackupSuffix;
    public string TempPath => SavePath + TempSuffix;

    /// <summary>Replaces the save with these bytes; the save it replaces becomes the backup. Write errors reach the caller.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        try
        {
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
        }
        catch (IOException)
        {
            // A full disk: the save in place stays as it was, and no half-written copy is left beside it.
            TryDelete(TempPath);
            throw;
        }
        if (File.Exists(SavePath))
            File.Replace(TempPath, SavePath, BackupPath, ignoreMetadataErrors: true);
        else
            File.Move(TempPath, SavePath, overwrite: true);
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// The first of the save and the backup that exists and that <paramref name="accept"/> takes. Each one
    /// that exists but is refused is moved aside first. Throws <see cref="FileNotFoundException"/> when
    /// neither file exists and <see cref="InvalidDataException"/> when every file there was refused.
    /// </summary>
    public T Read<T>(Func<byte[], (T? Value, string Failure)> accept) where T : class
    {
        var refused = new List<string>();
        foreach (var path in new[] { SavePath, BackupPath })
        {
            if (!File.Exists(path)) continue;
            var (value, failure) = ReadOne(path, accept);
            if (value != null)
            {
                if (refused.Count > 0) log.Write($"Loading the backup save {Path.GetFileName(path)}");
                return value;
            }
            refused.Add($"{Path.GetFileName(path)}: {failure}");
            MoveAside(path, failure);
        }
        if (refused.Count == 0) throw new FileNotFoundException("There is no save file", SavePath);
        throw new InvalidDataException("No save could be read (" + string.Join("; ", refused) + ")");
    }

    private static (T? Value, string Failure) ReadOne<T>(string path, Func<byte[], (T? Value, string Failure)> accept) where T : class
    {
        byte[] bytes;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
        {
            if (stream.Length > NrbfSaveReader.MaxPayloadBytes) return (null, $"it holds {stream.Length} bytes, more than any save");
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        return accept(bytes);
    }

    /// <summary>Renames an unreadable file to "…unreadable-yyyyMMdd-HHmmss" (plus a number if taken) and logs it.</summary>
    private void MoveAside(string path, string failure)
    {
        var stem = path + UnreadableMarker + clock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = stem;
        for (var n = 2; File.Exists(target); n++) target = $"{stem}-{n}";
        File.Move(path, target);
        log.Write($"The save file {Path.GetFileName(path)} could not be read ({failure}); it is kept as {Path.GetFileName(target)}");
    }
}
