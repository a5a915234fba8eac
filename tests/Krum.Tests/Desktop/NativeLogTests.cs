/*
 * Writes to standard error the way a native library does, while NativeLog captures it, and checks
 * that the lines reach the log.
 */
using System.Runtime.InteropServices;
using Krum.Desktop.Window;
using Krum.Engine;

namespace Krum.Tests.Desktop;

public class NativeLogTests
{
    /// <summary>
    /// Goes straight to the file descriptor, past Console.Error, so redirecting the .NET writer
    /// alone would not catch it.
    /// </summary>
    [DllImport("libc", EntryPoint = "write")]
    private static extern nint Write(int fd, byte[] buffer, nint count);

    [Fact]
    public void What_a_native_library_prints_to_standard_error_while_the_sound_device_opens_goes_to_the_log()
    {
        // Standard error is gathered on Linux, where the sound libraries print to it.
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempDataFolder();
        using var log = new Log();
        var scratch = Path.Combine(folder.Path, "sound.txt");

        NativeLog.CaptureStandardError(log, scratch, () =>
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes("ALSA lib pcm.c:2666:(snd_pcm_open_noupdate) Unknown PCM default\nsecond line\n");
            Write(2, bytes, bytes.Length);
        });

        // Each line gets its own prefix, and the closing newline adds no empty entry.
        Assert.Equal(["sound device: ALSA lib pcm.c:2666:(snd_pcm_open_noupdate) Unknown PCM default", "sound device: second line"], log.Lines);
        Assert.False(File.Exists(scratch));
    }
}
