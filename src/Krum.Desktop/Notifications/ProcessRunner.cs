using System.ComponentModel;
using System.Diagnostics;

namespace Krum.Desktop.Notifications;

/// <summary>Starts a program with an argument list (never through a shell) and waits for it.</summary>
public interface IProcessRunner
{
    /// <summary>The program's exit code, or −1 when it could not be started or did not finish in time.</summary>
    int Run(string program, IReadOnlyList<string> arguments);
}

public sealed class SystemProcessRunner : IProcessRunner
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    public int Run(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return -1;
            process.StandardOutput.ReadToEndAsync();
            process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Patience))
            {
                process.Kill(entireProcessTree: true);
                return -1;
            }
            return process.ExitCode;
        }
        catch (Win32Exception)
        {
            return -1;
        }
    }
}
