using System.Text.Json;
using System.Text.Json.Serialization;
using Krum.Core;

namespace Krum.Persistence;

/// <summary>
/// The player's preferences as a small JSON file of the data folder ("KRUM_Preferences.json"). A missing,
/// unreadable or malformed file gives the defaults (and one log line); writing goes through a new file
/// beside it that then replaces the old one, so a crash leaves either the old or the new choices.
/// </summary>
public sealed class PreferencesFile(string dataDirectory, Log log) : IPreferencesStore
{
    public const string FileName = "KRUM_Preferences.json";
    private const int MaxBytes = 16 * 1024;

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        Converters = { new JsonStringEnumConverter() },
    };

    public string Path { get; } = System.IO.Path.Combine(dataDirectory, FileName);

    public Preferences Load()
    {
        try
        {
            var info = new FileInfo(Path);
            if (!info.Exists) return new Preferences();
            if (info.LinkTarget != null || info.Length > MaxBytes)
            {
                log.Write($"Preferences: {FileName} is not a small regular file; using the defaults");
                return new Preferences();
            }
            var read = JsonSerializer.Deserialize<Preferences>(File.ReadAllText(Path), Json);
            return (read ?? new Preferences()).Checked();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            log.Write($"Preferences: {FileName} could not be read ({e.Message}); using the defaults");
            return new Preferences();
        }
    }

    public void Save(Preferences preferences)
    {
        string temp = Path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(preferences, Json);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Preferences: {FileName} could not be written ({e.Message})");
        }
        finally
        {
            try { if (File.Exists(temp)) File.Delete(temp); } catch (IOException) { }
        }
    }
}
