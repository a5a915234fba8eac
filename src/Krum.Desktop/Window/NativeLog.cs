using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Krum.Engine;
using Raylib_cs;

namespace Krum.Desktop.Window;

/// <summary>
/// Sends raylib's messages to the game's log instead of the console. raylib keeps one log callback for
/// the whole process and hands it no context, so the log it writes to is held here for as long as the
/// window is open (one window per process, like raylib itself).
/// </summary>
public static unsafe partial class NativeLog
{
    private static Log? _target;

    public static void Attach(Log log)
    {
        _target = log;
        Raylib.SetTraceLogCallback(&Receive);
    }

    public static void Detach()
    {
        Raylib.SetTraceLogCallback(null);
        _target = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Receive(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
            _target?.Write($"raylib {(TraceLogLevel)level}: {message}");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // An exception must never unwind into native code; a message lost is the lesser harm.
        }
    }

    /// <summary>
    /// Runs <paramref name="action"/> with the process's standard error sent to a scratch file, then copies
    /// what was written there into the log. Sound libraries (ALSA, PulseAudio) print their complaints
    /// straight to standard error while the sound device opens; the player should not see them.
    /// </summary>
    public static void CaptureStandardError(Log log, string scratchFile, Action action)
    {
        if (!OperatingSystem.IsLinux()) { action(); return; }
        int saved = Dup(2);
        int scratch = saved < 0 ? -1 : Open(scratchFile, 0x241 /* O_WRONLY | O_CREAT | O_TRUNC */, 0x180 /* 0600 */);
        if (scratch < 0 || Dup2(scratch, 2) < 0)
        {
            if (scratch >= 0) Close(scratch);
            if (saved >= 0) Close(saved);
            action();
            return;
        }
        try { action(); }
        finally
        {
            Dup2(saved, 2);
            Close(saved);
            Close(scratch);
            try
            {
                foreach (var line in File.ReadLines(scratchFile))
                    if (line.Length > 0) log.Write("sound device: " + line);
                File.Delete(scratchFile);
            }
            catch (IOException) { }
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")] private static partial int Dup(int fd);
    [LibraryImport("libc", EntryPoint = "dup2")] private static partial int Dup2(int fd, int fd2);
    [LibraryImport("libc", EntryPoint = "close")] private static partial int Close(int fd);
    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)] private static partial int Open(string path, int flags, int mode);
}
