using System.Diagnostics;
using Krum.Engine;
using Raylib_cs;

namespace Krum.Desktop;

/// <summary>The application services of the window: data folder, frame rate, browser, quit and screenshots.</summary>
public sealed class DesktopApplication(string dataDirectory, string version, Log log) : IApplicationHost
{
    public const int DefaultFrameRate = 60;
    private readonly List<string> _screenshots = new();
    private int _targetFrameRate = DefaultFrameRate;

    public string DataDirectory { get; } = dataDirectory;
    public string Version { get; } = version;
    // Set from the signal handler's thread as well as the game's.
    private volatile bool _quitRequested;
    public bool QuitRequested => _quitRequested;

    /// <summary>Frames per second; 0 or less means the desktop default of 60.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value > 0 ? value : DefaultFrameRate;
            if (Raylib.IsWindowReady()) Raylib.SetTargetFPS(_targetFrameRate);
        }
    }

    /// <summary>Opens an http(s) address in the system browser; the address is one argument, never shell text.</summary>
    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            log.Write($"Not opening \"{url}\": only http and https addresses are opened");
            return;
        }
        try
        {
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { uri.AbsoluteUri } };
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Write($"Could not open {uri.AbsoluteUri}: {e.Message}");
        }
    }

    public void Quit() => _quitRequested = true;

    public string GetClipboardText() => Raylib_cs.Raylib.GetClipboardText_() ?? "";

    public void SetClipboardText(string text) => Raylib_cs.Raylib.SetClipboardText(text);

    public void CaptureScreenshot(string path) =>
        _screenshots.Add(Path.IsPathRooted(path) ? path : Path.Combine(DataDirectory, path));

    /// <summary>Writes the screenshots asked for; called once the frame is drawn, before it is shown.</summary>
    public void WritePendingScreenshots()
    {
        if (_screenshots.Count == 0) return;
        foreach (var path in _screenshots) ScreenCapture.WritePng(path, log);
        _screenshots.Clear();
    }
}
