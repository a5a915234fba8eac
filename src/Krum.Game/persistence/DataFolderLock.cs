namespace Krum.Persistence;

/// <summary>
/// The exclusive hold of one copy of the game on its data folder, so that two copies never overwrite each
/// other's saves. Held through "KRUM.lock" in the folder, opened without following links and locked
/// exclusively, until <see cref="Dispose"/>; the system lets go of it if the process dies.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "KRUM.lock";

    /// <summary>The exit code of a copy that finds the folder taken or its lock unusable.</summary>
    public const int ExitCodeInUse = 2;

    private FileStream? _handle;

    private DataFolderLock(FileStream handle) => _handle = handle;

    public string Path => _handle?.Name ?? "";

    /// <summary>
    /// Takes the lock, creating the folder if needed. Throws <see cref="DataFolderInUseException"/> when
    /// another copy holds it and <see cref="DataFolderLockException"/> when the lock file cannot be used.
    /// </summary>
    public static DataFolderLock Acquire(string dataDirectory)
    {
        var path = System.IO.Path.Combine(dataDirectory, FileName);
        FileStream handle;
        try
        {
            Directory.CreateDirectory(dataDirectory);
            handle = OpenLockedSoon(path);
        }
        catch (FileLockedException)
        {
            throw new DataFolderInUseException(
                $"Another copy of Krum is already running on the data folder {dataDirectory}; close it first.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderLockException($"the lock file {path} cannot be opened: {e.Message}");
        }
        try
        {
            handle.SetLength(0);
            handle.Write(System.Text.Encoding.UTF8.GetBytes($"{Environment.ProcessId}\n"));
            handle.Flush();
            return new DataFolderLock(handle);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Most likely a full disk: the folder cannot take a save either, so the game does not start,
            // and the empty lock file it could not fill goes too (it is still held, so no other copy has it).
            try { File.Delete(path); }
            catch (Exception ignored) when (ignored is IOException or UnauthorizedAccessException) { }
            handle.Dispose();
            throw new DataFolderLockException($"the lock file {path} cannot be written: {e.Message}");
        }
    }

    /// <summary>Tries of the lock, and the wait between them, before the folder counts as taken.</summary>
    private const int LockTries = 10, LockWaitMilliseconds = 50;

    /// <summary>
    /// The lock, tried for half a second: a process being started at the moment another copy lets go holds
    /// the released lock for an instant (its copy of the handle goes only when it begins its own program).
    /// </summary>
    private static FileStream OpenLockedSoon(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            try { return LinkSafeFile.OpenLocked(path); }
            catch (FileLockedException) when (attempt < LockTries) { Thread.Sleep(LockWaitMilliseconds); }
        }
    }

    public void Dispose()
    {
        _handle?.Dispose();
        _handle = null;
    }
}

/// <summary>The data folder's lock file exists but cannot be used (a folder, a link, no room, no access).</summary>
public sealed class DataFolderLockException(string message) : Exception(message);
