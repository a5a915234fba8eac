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
    /// How long a lock that is taken is tried again before the folder counts as in use. A process started
    /// by this one (a notification, a helper) shares the lock from the moment it is forked until it runs its
    /// own program, so a lock let go of just then stays held for a few milliseconds more, longer on a busy
    /// machine; a copy of the game that really runs holds it far longer than this.
    /// </summary>
    public static readonly TimeSpan DefaultPatience = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Takes the lock, creating the folder if needed. Throws <see cref="DataFolderInUseException"/> when
    /// another copy holds it and <see cref="DataFolderLockException"/> when the lock file cannot be used.
    /// </summary>
    public static DataFolderLock Acquire(string dataDirectory) => Acquire(dataDirectory, DefaultPatience);

    public static DataFolderLock Acquire(string dataDirectory, TimeSpan patience)
    {
        var path = System.IO.Path.Combine(dataDirectory, FileName);
        FileStream handle;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            try
            {
                Directory.CreateDirectory(dataDirectory);
                handle = LinkSafeFile.OpenLocked(path);
                break;
            }
            catch (FileLockedException) when (waited.Elapsed < patience)
            {
                Thread.Sleep(10);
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

    public void Dispose()
    {
        _handle?.Dispose();
        _handle = null;
    }
}

/// <summary>The data folder's lock file exists but cannot be used (a folder, a link, no room, no access).</summary>
public sealed class DataFolderLockException(string message) : Exception(message);
