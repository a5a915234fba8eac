namespace Krum.Hosting;

/// <summary>Temporary: replaced by the persistence layer's exclusive data-folder lock.</summary>
internal static class DataFolderGuard
{
    public static IDisposable? Acquire(string dataDirectory) => null;
}
