namespace Krum.Persistence;

/// <summary>
/// "KRUM.started" in the data folder: written when a saved studio has been loaded and removed after its
/// first minute of play or a clean quit. Finding it at the next start means that start ended early, by a
/// crash or a kill, and the marker says whether it had loaded the save or the backup. A marker left by
/// this very process (a game closed without quitting while the process goes on) is no crash.
/// </summary>
public sealed class StartMarker(string dataDirectory)
{
    public const string FileName = "KRUM.started";
    private const string FromSave = "save", FromBackup = "backup";

    public string Path { get; } = System.IO.Path.Combine(dataDirectory, FileName);

    public bool IsWritten { get; private set; }

    /// <summary>This process, told apart from an earlier one that had the same number.</summary>
    private static readonly string ThisProcess =
        $"{Environment.ProcessId} {System.Diagnostics.Process.GetCurrentProcess().StartTime.ToUniversalTime().Ticks}";

    /// <summary>Null when the last start ended well; otherwise whether it had loaded the backup.</summary>
    public bool? LeftByCrash()
    {
        if (!File.Exists(Path)) return null;
        string text, writer;
        try
        {
            using var reader = new StreamReader(LinkSafeFile.OpenRead(Path));
            text = reader.ReadLine() ?? "";
            writer = reader.ReadLine() ?? "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { text = writer = ""; }
        Remove();
        if (writer == ThisProcess) return null;
        return text switch { FromBackup => true, FromSave => false, _ => null };
    }

    public void Write(bool fromBackup)
    {
        var fresh = $"{Path}.{Environment.ProcessId}.{Guid.NewGuid():N}";
        try
        {
            using (var writer = new StreamWriter(LinkSafeFile.CreateNew(fresh)))
            {
                writer.WriteLine(fromBackup ? FromBackup : FromSave);
                writer.WriteLine(ThisProcess);
            }
            File.Move(fresh, Path, overwrite: true);
            IsWritten = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the marker a crash is simply not detected; the studio itself is not at risk.
            try { File.Delete(fresh); } catch (Exception ignored) when (ignored is IOException or UnauthorizedAccessException) { }
        }
    }

    public void Remove()
    {
        IsWritten = false;
        try { File.Delete(Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
