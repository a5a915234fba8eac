using Raylib_cs;

namespace Krum.Desktop.Rendering;

/// <summary>
/// Where drawing goes: the window, or an off-screen picture stored top row first. GL keeps a window's rows
/// in the opposite order to a texture's, so a picture drawn the usual way reaches the window only through a
/// copy that turns it over, which software GL does pixel by pixel. Drawn upside down (in GL's terms), the
/// picture already has the window's row order and the copy onto the window is a plain block copy. Everything
/// that depends on the row order (the projection, which faces count as front, clip rectangles) asks here.
/// </summary>
public static class DrawTarget
{
    private const int CullFront = 0, CullBack = 1;

    /// <summary>True while drawing into a top-row-first off-screen picture.</summary>
    public static bool TopRowFirst { get; private set; }

    /// <summary>Call right after raylib's BeginTextureMode on such a picture.</summary>
    public static void EnterTopRowFirst()
    {
        TopRowFirst = true;
        TurnProjectionOver();
        // Turned over, every triangle winds the other way round: cull the other side to keep the same faces.
        Rlgl.SetCullFace(CullFront);
    }

    /// <summary>Call right after raylib's EndTextureMode.</summary>
    public static void Leave()
    {
        if (!TopRowFirst) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        TopRowFirst = false;
    }

    /// <summary>Starts a 3D view; in a top-row-first picture its projection is turned over.</summary>
    public static void Begin3D(Camera3D camera)
    {
        Raylib.BeginMode3D(camera);
        if (TopRowFirst) TurnProjectionOver();
    }

    public static void End3D() => Raylib.EndMode3D();

    /// <summary>Clips drawing to a rectangle of window pixels, rows counted from the top.</summary>
    public static void BeginClip(int x, int y, int width, int height)
    {
        if (!TopRowFirst)
        {
            Raylib.BeginScissorMode(x, y, width, height);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
    }

    public static void EndClip() => Raylib.EndScissorMode();

    /// <summary>Negates the projection's row for y: what it drew at the top it now draws at the bottom.</summary>
    private static void TurnProjectionOver()
    {
        Rlgl.DrawRenderBatchActive();
        var p = Rlgl.GetMatrixProjection();
        // raylib's matrix reaches us row by row: M21..M24 give the clip-space y.
        p.M21 = -p.M21; p.M22 = -p.M22; p.M23 = -p.M23; p.M24 = -p.M24;
        Rlgl.SetMatrixProjection(p);
    }
}
