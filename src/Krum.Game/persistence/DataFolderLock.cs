namespace Krum.Persistence;

/// <summary>
/// The exclusive hold of one copy of the game on its data folder, so that two copies never overwrite each
/// other's saves. Held through "KRUM.lock" in the folder, opened with no sharing (an exclusive file lock
/// on every platform), until <see cref="Dispose"/>; the system lets go of it if the process dies.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "KRUM.lock";

    /// <summary>The exit code of a copy that finds the folder taken.</summary>
    public const int ExitCodeInUse = 2;

    private FileStream? _handle;

    private DataFolderLock(FileStream handle) => _handle = handle;

    public string Path => _handle?.Name ?? "";

    /// <summary>Takes the lock, creating the folder if needed; throws <see cref="DataFolderInUseException"/> when another copy holds it.</summary>
    public static DataFolderLock Acquire(string dataDirectory)
    {
        Directory.CreateDirectory(dataDirectory);
        var path = System.IO.Path.Combine(dataDirectory, FileName);
        try
        {
            var handle = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            handle.SetLength(0);
            handle.Write(System.Text.Encoding.UTF8.GetBytes($"{Environment.ProcessId}\n"));
            handle.Flush();
            return new DataFolderLock(handle);
        }
        catch (IOException)
        {
            throw new DataFolderInUseException(
                $"Another copy of Krum is already running on the data folder {dataDirectory}; close it first.");
        }
    }

    public void Dispose()
    {
        _handle?.Dispose();
        _handle = null;
    }
}
