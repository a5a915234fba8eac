using Krum.Desktop.Rendering.Icons;
using Krum.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Image = Raylib_cs.Image;

namespace Krum.Desktop.Rendering;

/// <summary>
/// The studio's logo as a picture: the window's icon, and a PNG the desktop's menu entry and the
/// reminders show. The PNG is drawn by the game like every other picture; nothing is shipped as a file.
/// </summary>
public static class StudioIcon
{
    public const string FileName = "KRUM_Icon.png";
    public const int FileSize = 256;

    /// <summary>Draws the logo at <paramref name="size"/> pixels; the caller unloads the image.</summary>
    public static unsafe Image Draw(IconRegistry icons, int size)
    {
        var target = Raylib.LoadRenderTexture(size, size);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        icons.Draw("logo", new Rect(0, 0, size, size), new Color(255, 255, 255, 255));
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(&image);
        Raylib.UnloadRenderTexture(target);
        return image;
    }

    /// <summary>The logo encoded as PNG bytes.</summary>
    public static unsafe byte[] Png(IconRegistry icons, int size)
    {
        var image = Draw(icons, size);
        try
        {
            int length = 0;
            sbyte* ext = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
            byte* data = Raylib.ExportImageToMemory(image, ext, &length);
            if (data == null || length <= 0) throw new IOException("the icon could not be encoded");
            var bytes = new ReadOnlySpan<byte>(data, length).ToArray();
            Raylib.MemFree(data);
            return bytes;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Writes the PNG to <paramref name="path"/> through a new temporary file beside it that is then moved
    /// over the old one, so a link in its place is replaced rather than written through.
    /// </summary>
    public static void Write(IconRegistry icons, string path, int size = FileSize)
    {
        byte[] png = Png(icons, size);
        string temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
                stream.Write(png);
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    /// <summary>Writes the icon into the data folder unless a picture is already there.</summary>
    public static void WriteOnce(IconRegistry icons, string dataDirectory, Log log)
    {
        string path = Path.Combine(dataDirectory, FileName);
        if (File.Exists(path) && new FileInfo(path).Length > 0) return;
        try
        {
            Write(icons, path);
            log.Write($"Icon written to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Icon {path} not written: {e.Message}");
        }
    }
}
