using Krum.Desktop.Rendering;
using Krum.Engine;
using Raylib_cs;

namespace Krum.Desktop;

/// <summary>
/// <c>Krum --write-icon FILE [SIZE]</c>: draws the studio's icon into a PNG and exits, for the installer's
/// menu entry. It needs a display, as the window does; the window stays hidden.
/// </summary>
public static class IconExport
{
    public const string Flag = "--write-icon";

    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count is < 2 or > 3) return Fail($"{Flag} takes a file and an optional size in pixels");
        int size = StudioIcon.FileSize;
        if (args.Count == 3 && (!int.TryParse(args[2], out size) || size is < 16 or > 1024))
            return Fail($"{Flag}: the size must be a whole number from 16 to 1024 (got \"{args[2]}\")");
        string path = Path.GetFullPath(args[1]);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(size, size, "Krum");
        if (!Raylib.IsWindowReady()) return Fail("the icon needs a display to be drawn on");
        try
        {
            using var renderer = new Renderer(new Log());
            renderer.WriteIcon(path, size);
            return Program.ExitOk;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail($"{path}: {e.Message}");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"Krum: {message}");
        return Program.ExitBadInput;
    }
}
