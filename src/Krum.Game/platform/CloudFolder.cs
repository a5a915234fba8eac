using System.Security.Cryptography;
using System.Text.Json;

namespace Krum.Platform;

/// <summary>
/// One saved game in a folder the player chose (a folder a sync tool keeps in step across machines):
/// the file <c>name</c> holds exactly the record's bytes, and <c>name + ".meta"</c> beside it holds its
/// description, when it was written and the hash of the bytes it describes. Each file is written whole to
/// a temporary file of its own (a new name for every write, so two machines never share one), flushed to
/// the disk and renamed over the old file in one step: a crash or a second writer leaves the old file or
/// the new one, never a torn one. The description file is written first and keeps the previous
/// description too, so whichever bytes a crash between the two renames leaves still find theirs; a
/// description whose hash matches none (another machine's write came between) is not shown, and the
/// bytes' own time stands in.
/// </summary>
public sealed class CloudFolder(string folder, string name)
{
    public const string MetaSuffix = ".meta";
    public const string TempMarker = ".writing-";
    /// <summary>Larger than any save the game writes; a bigger file is not read.</summary>
    public const long MaxBytes = 64L * 1024 * 1024;
    private static readonly TimeSpan StaleTemp = TimeSpan.FromHours(1);

    public string Folder { get; } = folder;
    public string DataPath { get; } = Path.Combine(folder, name);
    public string MetaPath => DataPath + MetaSuffix;

    private sealed record Meta(string Description, DateTime Written, long Length, string Sha256);

    /// <summary>The description of the newest write first, then the one before.</summary>
    private sealed record MetaFile(List<Meta> Entries);

    /// <summary>Why the folder cannot be used, or null when it exists and takes a file.</summary>
    public static string? Problem(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder)) return "No cloud folder is set. Type the path of a folder and sign in again.";
        if (!Path.IsPathFullyQualified(folder)) return $"The cloud folder must be a full path (\"{folder}\" is not).";
        if (!Directory.Exists(folder)) return $"The cloud folder {folder} does not exist or cannot be reached.";
        var probe = Path.Combine(folder, ".krum-probe-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The cloud folder {folder} cannot be written: {e.Message}";
        }
    }

    /// <summary>The saved game's description and time, or null when the folder holds none.</summary>
    public SavedGameMetadata? Describe()
    {
        var data = new FileInfo(DataPath);
        if (!data.Exists) return null;
        var hash = Hash(Read());
        var meta = ReadMeta()?.Entries.FirstOrDefault(m => m.Sha256 == hash && m.Length == data.Length);
        return meta != null
            ? new SavedGameMetadata(Path.GetFileName(DataPath), meta.Description, meta.Written, data.Length)
            : new SavedGameMetadata(Path.GetFileName(DataPath), "", data.LastWriteTime, data.Length);
    }

    /// <summary>The saved game's bytes, or an empty array when there is none.</summary>
    public byte[] Read()
    {
        var info = new FileInfo(DataPath);
        if (!info.Exists) return [];
        if (info.Length > MaxBytes) throw new InvalidDataException($"{info.Name} holds {info.Length} bytes, more than any save");
        return File.ReadAllBytes(DataPath);
    }

    /// <summary>Replaces the saved game with these bytes and this description.</summary>
    public void Write(byte[] bytes, string description, DateTime now)
    {
        RemoveStaleTemps(now);
        var entries = new List<Meta> { new(description, now, bytes.Length, Hash(bytes)) };
        if (File.Exists(DataPath))
        {
            var current = Hash(Read());
            if (ReadMeta()?.Entries.FirstOrDefault(m => m.Sha256 == current) is { } previous) entries.Add(previous);
        }
        ReplaceWhole(MetaPath, JsonSerializer.SerializeToUtf8Bytes(new MetaFile(entries)));
        ReplaceWhole(DataPath, bytes);
    }

    private static void ReplaceWhole(string path, byte[] bytes)
    {
        var temp = path + TempMarker + Guid.NewGuid().ToString("N");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            try { if (File.Exists(temp)) File.Delete(temp); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    private MetaFile? ReadMeta()
    {
        try
        {
            var info = new FileInfo(MetaPath);
            if (!info.Exists || info.Length > 64 * 1024) return null;
            return JsonSerializer.Deserialize<MetaFile>(File.ReadAllBytes(MetaPath)) is { Entries: not null } read ? read : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Temporary files of writes that were killed long ago (ours only, by their marker).</summary>
    private void RemoveStaleTemps(DateTime now)
    {
        try
        {
            foreach (var temp in Directory.EnumerateFiles(Folder, Path.GetFileName(DataPath) + "*" + TempMarker + "*"))
                if (now - File.GetLastWriteTime(temp) > StaleTemp) File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static string Hash(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));
}
