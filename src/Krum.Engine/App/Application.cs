namespace Krum.Engine;

/// <summary>What the game asks of the application around it.</summary>
public interface IApplicationHost
{
    string DataDirectory { get; }
    string Version { get; }
    int TargetFrameRate { get; set; }
    void OpenUrl(string url);
    void Quit();
    /// <summary>Writes a PNG of the screen after the frame is drawn; a relative path lands in the data folder.</summary>
    void CaptureScreenshot(string path);
    /// <summary>The text on the system clipboard ("" when there is none or it is not text).</summary>
    string GetClipboardText() => "";
    void SetClipboardText(string text) { }
}

/// <summary>Application services without a window: requests are recorded, nothing is shown.</summary>
public sealed class HeadlessApplication(string dataDirectory, string version) : IApplicationHost
{
    public string DataDirectory { get; } = dataDirectory;
    public string Version { get; } = version;
    public int TargetFrameRate { get; set; } = -1;
    public List<string> OpenedUrls { get; } = new();
    public List<string> Screenshots { get; } = new();
    public bool QuitRequested { get; private set; }
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void Quit() => QuitRequested = true;
    /// <summary>A clipboard of this application only.</summary>
    public string Clipboard { get; set; } = "";
    public string GetClipboardText() => Clipboard;
    public void SetClipboardText(string text) => Clipboard = text;

    public void CaptureScreenshot(string path)
    {
        var full = Path.IsPathRooted(path) ? path : Path.Combine(DataDirectory, path);
        Screenshots.Add(full);
    }
}
