namespace Krum.Desktop;

/// <summary>Makes sure the data folder exists and can be written before anything is put into it.</summary>
public static class DataFolder
{
    /// <summary>Null when the folder is ready, else one line naming the problem.</summary>
    public static string? Prepare(string directory)
    {
        try
        {
            if (File.Exists(directory)) return $"data folder {directory} is a file, not a folder";
            Directory.CreateDirectory(directory);
            // A probe that is removed at once: the only portable way to learn that the folder takes files.
            var probe = Path.Combine(directory, $".krum-write-test-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"data folder {directory} cannot be written: {e.Message}";
        }
    }
}
