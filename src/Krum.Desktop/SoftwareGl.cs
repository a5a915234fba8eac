using System.Runtime.InteropServices;

namespace Krum.Desktop;

/// <summary>
/// Tuning for Mesa's software OpenGL (llvmpipe). By default it starts one raster thread per processor;
/// for a 1280x720 office four threads hold 60 frames per second and spend far less processor time on
/// waking and syncing the rest. A value the user set is left alone; real GPUs ignore the variable.
/// </summary>
public static partial class SoftwareGl
{
    public const string ThreadsVariable = "LP_NUM_THREADS";
    public const int DefaultThreads = 4;

    public static void Configure()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(ThreadsVariable) != null) return;
        var threads = Math.Min(DefaultThreads, Environment.ProcessorCount).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The native environment, which Mesa reads; Environment.SetEnvironmentVariable only changes .NET's copy.
        SetEnv(ThreadsVariable, threads, 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
