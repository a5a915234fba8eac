/*
 * Forwards to DataFolderLock; the caller keeps the returned handle and disposes it.
 */
namespace Krum.Hosting;

internal static class DataFolderGuard
{
    public static IDisposable Acquire(string dataDirectory) => DataFolderLock.Acquire(dataDirectory);
}
