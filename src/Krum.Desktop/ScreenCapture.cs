/*
 * Reads the screen back and exports it to the given path; I/O or access errors on the folder and a
 * failed export are logged and returned as false.
 */
using Krum.Engine;
using Raylib_cs;

namespace Krum.Desktop;

/// <summary>PNG of what has been drawn this frame.</summary>
public static class ScreenCapture
{
    public static bool WritePng(string path, Log log)
    {
        try
        {
            // A bare file name such as "shot.png" yields an empty folder name, so nothing is
            // created.
            if (Path.GetDirectoryName(path) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Screenshot {path} not written: {e.Message}");
            return false;
        }
        // raylib queues draws; without this flush, shapes still batched would be missing from the
        // pixels read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        log.Write(ok ? $"Screenshot written to {path}" : $"Screenshot {path} could not be written");
        return ok;
    }
}
