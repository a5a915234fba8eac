/*
 * A GUID in the path keeps concurrent tests apart, and a folder that is locked or denied at
 * disposal is left behind instead of failing the test.
 */
namespace Krum.Tests;

/// <summary>A fresh data folder per test, removed afterwards.</summary>
public sealed class TempDataFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "krum-tests", Guid.NewGuid().ToString("N"));
    public TempDataFolder() => Directory.CreateDirectory(Path);
    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
