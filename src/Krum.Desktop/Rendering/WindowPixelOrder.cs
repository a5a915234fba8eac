using System.Runtime.InteropServices;
using Krum.Engine;

namespace Krum.Desktop.Rendering;

/// <summary>
/// Stores a texture's pixels in the order a window's framebuffer usually has (blue, green, red, alpha), so
/// that software GL copies it onto the window as a block instead of converting every pixel. raylib only
/// makes red-first textures; the storage is given again here through GL itself. Where GL cannot be reached
/// this way, the texture stays as raylib made it, which looks the same and copies more slowly.
/// </summary>
public static unsafe class WindowPixelOrder
{
    private const int Texture2D = 0x0DE1, Rgba = 0x1908, Bgra = 0x80E1, UnsignedByte = 0x1401;

    private static bool _looked;
    private static delegate* unmanaged<int, uint, void> _bindTexture;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> _texImage2D;

    /// <summary>Gives <paramref name="texture"/> new, empty storage of the given size in window order; false when it could not.</summary>
    public static bool TryStore(uint texture, int width, int height, Log? log)
    {
        if (!Find(log)) return false;
        _bindTexture(Texture2D, texture);
        // An unsized format with blue-first data lets the driver keep the pixels blue-first.
        _texImage2D(Texture2D, 0, Rgba, width, height, 0, Bgra, UnsignedByte, null);
        _bindTexture(Texture2D, 0);
        return true;
    }

    private static bool Find(Log? log)
    {
        if (_looked) return _bindTexture != null;
        _looked = true;
        foreach (var name in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "glBindTexture", out var bind) &&
                NativeLibrary.TryGetExport(library, "glTexImage2D", out var image))
            {
                _bindTexture = (delegate* unmanaged<int, uint, void>)bind;
                _texImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)image;
                return true;
            }
        }
        log?.Write("Kept frame: GL's texture calls were not found; its pixels stay in raylib's order");
        return false;
    }

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libOpenGL.so.0"];
}
