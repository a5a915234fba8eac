using Krum.Desktop.Rendering;
using Krum.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Krum.Desktop.Window;

/// <summary>Shows a short message to the player before the program stops.</summary>
public interface IMessageWindow
{
    void Show(string title, string message);
}

/// <summary>
/// A small window of its own with the message and an OK button. It closes on OK, Enter, Escape, the
/// window's close button or after <see cref="TimeoutSeconds"/>; without a display it does nothing.
/// </summary>
public sealed class MessageWindow : IMessageWindow
{
    public const int Width = 560, Height = 220;
    public const double TimeoutSeconds = 120;

    public void Show(string title, string message)
    {
        using var log = new Log();
        NativeLog.Attach(log);
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.AlwaysRunWindow);
            Raylib.InitWindow(Width, Height, "Krum");
            if (!Raylib.IsWindowReady()) return;
            try { Run(title, message); }
            finally { Raylib.CloseWindow(); }
        }
        finally { NativeLog.Detach(); }
    }

    private static void Run(string title, string message)
    {
        Raylib.SetTargetFPS(30);
        Raylib.SetExitKey(KeyboardKey.Null);
        using var text = new TextRenderer(new Log());
        var ok = new Rect(Width - 24 - 120, Height - 24 - 44, 120, 44);
        var started = Raylib.GetTime();
        while (!Raylib.WindowShouldClose() && Raylib.GetTime() - started < TimeoutSeconds)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) break;
            var mouse = Raylib.GetMousePosition();
            bool over = ok.Contains(new System.Numerics.Vector2(mouse.X, mouse.Y));
            if (over && Raylib.IsMouseButtonReleased(MouseButton.Left)) break;

            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(255, 255, 255, 255));
            text.DrawInBox(title, new Rect(24, 20, Width - 48, 32), 22, true, TextAlign.Left, false, new Color(31, 41, 51, 255));
            text.DrawInBox(message, new Rect(24, 60, Width - 48, 80), 16, false, TextAlign.Left, true, new Color(31, 41, 51, 255));
            Shapes2D.RoundedRect(ok, 10, over ? new Color(29, 78, 216, 255) : new Color(37, 99, 235, 255));
            text.DrawInBox("OK", ok, 18, true, TextAlign.Center, false, new Color(255, 255, 255, 255));
            Raylib.EndDrawing();
        }
    }
}

/// <summary>What a second copy of the game does when the data folder is already in use.</summary>
public static class SecondCopy
{
    public const string Title = "Krum is already running";

    /// <summary>Says so on the console and in a window, then gives the exit code of a refused start.</summary>
    public static int Refuse(string message, IMessageWindow window)
    {
        Console.Error.WriteLine($"Krum: {message}");
        window.Show(Title, message);
        return Program.ExitBadInput;
    }
}
