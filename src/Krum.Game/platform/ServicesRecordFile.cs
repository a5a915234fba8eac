using System.Text.Json;

namespace Krum.Platform;

/// <summary>
/// What this profile reached at the game services: the achievements unlocked and the best score posted
/// to each leaderboard, as "KRUM_GameServices.json" in the data folder. Written whole to a new file that
/// then replaces the old one, so a crash keeps the old list or the new one. A missing or unreadable file
/// counts as nothing reached yet.
/// </summary>
public sealed class ServicesRecordFile(string dataDirectory)
{
    public const string FileName = "KRUM_GameServices.json";

    public string Path { get; } = System.IO.Path.Combine(dataDirectory, FileName);

    public sealed record Contents
    {
        public List<string> Unlocked { get; init; } = new();
        public Dictionary<string, long> BestScores { get; init; } = new();
    }

    public Contents Load()
    {
        try
        {
            var info = new FileInfo(Path);
            if (!info.Exists || info.Length > 256 * 1024) return new Contents();
            var read = JsonSerializer.Deserialize<Contents>(File.ReadAllBytes(Path));
            return new Contents { Unlocked = read?.Unlocked ?? new(), BestScores = read?.BestScores ?? new() };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return new Contents();
        }
    }

    /// <summary>Writes the contents; false (and the old file left whole) when the disk refuses.</summary>
    public bool Save(Contents contents)
    {
        var temp = Path + ".tmp-" + Guid.NewGuid().ToString("N");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(JsonSerializer.SerializeToUtf8Bytes(contents));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        finally
        {
            try { if (File.Exists(temp)) File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
