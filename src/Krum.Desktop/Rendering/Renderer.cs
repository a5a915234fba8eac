using Krum.Desktop.Rendering.Icons;
using Krum.Engine;
using Raylib_cs;
using Krum.Ui;

namespace Krum.Desktop.Rendering;

/// <summary>One frame on screen: the 3D office, particles in the world, the interface, particles on the interface.</summary>
public sealed class Renderer : IDisposable
{
    private readonly SceneRenderer _scene;
    private readonly ParticleRenderer _particles = new();
    private readonly TextRenderer _text;
    private readonly UiRenderer _ui;
    private readonly IconRegistry _icons;

    public Renderer(Log log)
    {
        _scene = new SceneRenderer(log);
        _text = new TextRenderer(log);
        _icons = new IconRegistry(_text);
        _ui = new UiRenderer(_text, _icons);
    }

    /// <summary>The loaded font's character widths, for laying out the interface.</summary>
    public ITextMeasure TextMeasure => _text;

    /// <summary>Gives the window the studio's logo as its icon.</summary>
    public void SetWindowIcon()
    {
        var image = StudioIcon.Draw(_icons, 64);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Writes the studio's icon as a PNG into the data folder, once.</summary>
    public void WriteIconOnce(string dataDirectory, Log log) => StudioIcon.WriteOnce(_icons, dataDirectory, log);

    /// <summary>Writes the studio's icon as a PNG to a file of the caller's choice.</summary>
    public void WriteIcon(string path, int size) => StudioIcon.Write(_icons, path, size);

    /// <summary>Draws everything between BeginDrawing and the caller's EndDrawing.</summary>
    public void Draw(World world, double realSeconds)
    {
        Raylib.BeginDrawing();
        var background = world.MainCamera is { IsActive: true } camera ? camera.Background : Palette.Background;
        _scene.Draw(world, background.ToRaylib());
        _particles.DrawWorld(_scene.Emitters, world);
        _ui.Draw(world, realSeconds);
        _particles.DrawScreen(_scene.Emitters, world);
    }

    public void Dispose()
    {
        _scene.Dispose();
        _ui.Dispose();
        _text.Dispose();
    }
}
