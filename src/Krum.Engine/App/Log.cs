namespace Krum.Engine;

/// <summary>
/// The log: every line is kept in memory, appended to a file in the data folder (cut back to its newer
/// half when it grows past the limit) and, when asked, echoed to standard output.
/// </summary>
public sealed class Log : IDisposable
{
    public const long DefaultMaxFileBytes = 1 << 20;
    private readonly List<string> _lines = new();
    private readonly string? _path;
    private readonly long _maxBytes;
    private readonly bool _echo;
    private StreamWriter? _writer;

    public Log(string? filePath = null, bool echoToConsole = false, long maxFileBytes = DefaultMaxFileBytes)
    {
        _path = filePath;
        _echo = echoToConsole;
        _maxBytes = maxFileBytes;
    }

    public IReadOnlyList<string> Lines => _lines;
    public event Action<string>? LineWritten;

    public void Write(string line) => Append(line, flush: true);

    /// <summary>
    /// A line kept like <see cref="Write"/> but not flushed to the file on its own: it reaches the file with
    /// the next written line or when the log closes. For routine lines on paths that must not wait for the disk.
    /// </summary>
    public void Note(string line) => Append(line, flush: false);

    private void Append(string line, bool flush)
    {
        _lines.Add(line);
        if (_echo) Console.WriteLine(line);
        LineWritten?.Invoke(line);
        if (_path == null) return;
        try
        {
            _writer ??= OpenWriter(_path);
            _writer.WriteLine(line);
            if (!flush) return;
            _writer.Flush();
            if (_writer.BaseStream.Length > _maxBytes) Trim();
        }
        catch (IOException) { /* a full disk must not stop the game */ }
        catch (UnauthorizedAccessException) { }
    }

    private static StreamWriter OpenWriter(string path) =>
        new(LinkSafeFile.OpenAppend(path)) { AutoFlush = false };

    private void Trim()
    {
        _writer!.Dispose();
        _writer = null;
        string text;
        using (var reader = new StreamReader(LinkSafeFile.OpenRead(_path!))) text = reader.ReadToEnd();
        var keepFrom = text.IndexOf('\n', text.Length / 2);
        // The shorter log is written beside the old one and renamed over it, never through a link.
        var fresh = $"{_path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        using (var writer = new StreamWriter(LinkSafeFile.CreateNew(fresh))) writer.Write(keepFrom < 0 ? "" : text[(keepFrom + 1)..]);
        File.Move(fresh, _path!, overwrite: true);
    }

    public void Dispose() { _writer?.Dispose(); _writer = null; }
}
