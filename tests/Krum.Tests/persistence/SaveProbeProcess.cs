using System.Collections.Concurrent;
using System.Diagnostics;

namespace Krum.Tests.Persistence;

/// <summary>The save probe (tests/Krum.SaveProbe) run as a child process, its output lines collected as they come.</summary>
internal sealed class SaveProbeProcess : IDisposable
{
    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = new();

    private SaveProbeProcess(Process process) => _process = process;

    /// <summary>The last number line printed so far (a finished save), if any.</summary>
    public int? LastNumber { get; private set; }

    public static SaveProbeProcess Start(params string[] args)
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "Krum.SaveProbe.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(probe);
        foreach (var a in args) info.ArgumentList.Add(a);
        var process = new Process { StartInfo = info };
        var wrapper = new SaveProbeProcess(process);
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            if (int.TryParse(e.Data, out var n)) wrapper.LastNumber = n;
            wrapper._lines.Add(e.Data);
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return wrapper;
    }

    public string? ReadLine(TimeSpan timeout) => _lines.TryTake(out var line, timeout) ? line : null;

    /// <summary>Kills the process and waits until it is gone and its output is read to the end.</summary>
    public void Kill()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        _lines.Dispose();
    }
}
