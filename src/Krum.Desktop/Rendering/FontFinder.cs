/*
 * Asks fontconfig's fc-match for the file behind a font pattern, and returns its path only if the
 * file exists and ends in .ttf or .otf.
 */
using System.Diagnostics;

namespace Krum.Desktop.Rendering;

/// <summary>Finds TrueType files through fontconfig, asking <c>fc-match</c> directly (no shell).</summary>
public static class FontFinder
{
    public static string? Find(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                ArgumentList = { "--format=%{file}", pattern },
            };
            using var process = Process.Start(start);
            if (process == null) return null;
            // Reading starts before the wait, so fc-match can't stall on a full output pipe.
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(5000)) { process.Kill(); return null; }
            var path = output.Result.Trim();
            // fc-match names its nearest font even when nothing fits the pattern, so a path
            // doesn't prove that the requested family is installed.
            bool usable = path.Length > 0 && File.Exists(path) &&
                          (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
            return usable ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
