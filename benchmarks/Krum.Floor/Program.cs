using System.Globalization;
using System.Numerics;
using Raylib_cs;

// The least a raylib window costs on this machine: 20 cubes and 20 rectangles at 1280x720, 60 fps,
// no MSAA. The window comparison script runs it beside the game and divides by its figures.
double quitAfter = args.Length >= 2 && args[0] == "--quit-after" ? double.Parse(args[1], CultureInfo.InvariantCulture) : 10;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(1280, 720, "Floor");
Raylib.SetTargetFPS(60);
var camera = new Camera3D(new Vector3(10, 10, 10), Vector3.Zero, Vector3.UnitY, 45, CameraProjection.Perspective);
long frames = 0;
double start = Raylib.GetTime();
while (!Raylib.WindowShouldClose() && Raylib.GetTime() - start < quitAfter)
{
    float t = (float)Raylib.GetTime();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(244, 241, 234, 255));
    Raylib.BeginMode3D(camera);
    for (int i = 0; i < 20; i++)
    {
        var at = new Vector3(i % 5 * 2 - 4, 0.5f + MathF.Sin(t + i) * 0.2f, i / 5 * 2 - 3);
        Raylib.DrawCube(at, 1, 1, 1, new Color(59 + i * 8, 130, 246 - i * 6, 255));
    }
    Raylib.EndMode3D();
    for (int i = 0; i < 20; i++)
        Raylib.DrawRectangle(20 + i * 62, 640, 56, 48, new Color(34 + i * 9, 164, 71, 255));
    Raylib.EndDrawing();
    frames++;
}
double wall = Raylib.GetTime() - start;
Raylib.CloseWindow();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Drew {frames} frames in {wall:0.0} s ({frames / wall:0.0} per second)"));
