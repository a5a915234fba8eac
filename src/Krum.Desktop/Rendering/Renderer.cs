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
    private readonly OffscreenTarget _backdrop;
    private readonly BackdropPolicy _backdropPolicy = new();
    private readonly OffscreenTarget _frame;
    private readonly FrameDamage _damage = new();
    private bool _sparksLastFrame;
    private int[] _coverStarts = new int[FrameDamage.MaxRegions];

    public Renderer(Log log)
    {
        _scene = new SceneRenderer(log);
        _backdrop = new OffscreenTarget("Picture under the shade", log);
        _frame = new OffscreenTarget("Kept frame", log);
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

    /// <summary>
    /// Draws everything between BeginDrawing and the caller's EndDrawing. The frame is kept in an
    /// off-screen picture: only the parts <see cref="FrameDamage"/> finds changed are drawn again (the
    /// office from its snapshot and around what moves, then the interface items reaching there), and the
    /// picture is copied onto the window.
    /// </summary>
    public void Draw(World world, double realSeconds)
    {
        Raylib.BeginDrawing();
        var camera = world.MainCamera is { IsActive: true } active ? active : null;
        var background = (camera?.Background ?? Palette.Background).ToRaylib();
        UiRenderer.Layout(world);
        _ui.PrepareIcons(world);
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (!_frame.Prepare(width, height, out bool freshFrame))
        {
            _damage.Forget();
            DrawWithoutKeptFrame(world, realSeconds, camera, background, width, height);
            return;
        }
        bool baseRedrawn = _scene.Prepare(world, background) != SnapshotUse.Reuse;
        // Sparks fly anywhere: while a burst plays, and in the frame after it ends, all of it is drawn.
        bool sparks = _scene.Emitters.Count > 0, sparksBefore = _sparksLastFrame;
        _sparksLastFrame = sparks;
        _damage.Begin(width, height, baseRedrawn || freshFrame || sparks || sparksBefore);
        foreach (var region in _scene.Regions) _damage.AddArea(region);
        _ui.TrackLooks(world, realSeconds, _damage);
        _frame.BeginKeeping();
        if (_damage.Everything)
        {
            _scene.DrawPrepared(depthToo: true);
            DrawOverOffice(world, realSeconds, null);
        }
        else
        {
            // Where a solid card holds a whole part, drawing there starts with that card (no sparks fly
            // in a frame drawn in parts, so nothing else is drawn over the interface).
            var regions = _damage.Regions;
            if (_coverStarts.Length < regions.Count) _coverStarts = new int[regions.Count];
            for (int i = 0; i < regions.Count; i++) _coverStarts[i] = _ui.CoverStart(_damage, regions[i]);
            // Every copy first: a copy into the frame waits until what is being drawn there is finished.
            for (int i = 0; i < regions.Count; i++)
                if (_coverStarts[i] < 0) _scene.CopySnapshot(regions[i], depthToo: true);
            for (int i = 0; i < regions.Count; i++)
            {
                if (_coverStarts[i] >= 0)
                {
                    _ui.Draw(world, realSeconds, from: _coverStarts[i], within: regions[i]);
                    continue;
                }
                _scene.DrawMoving(regions[i], overSnapshotDepth: true);
                DrawOverOffice(world, realSeconds, regions[i]);
            }
        }
        _frame.End();
        _frame.Copy();
    }

    private void DrawOverOffice(World world, double realSeconds, Rect? within)
    {
        _particles.DrawWorld(_scene.Emitters, world);
        _ui.Draw(world, realSeconds, within: within);
        _particles.DrawScreen(_scene.Emitters, world);
    }

    /// <summary>
    /// Without an off-screen frame, every frame is drawn on the window. While a shade covers the whole
    /// window (a modal's dim, the intro's veil), what lies under it then comes from a picture that
    /// <see cref="BackdropPolicy"/> keeps up to date, and only what is above the shade is drawn every frame.
    /// </summary>
    private void DrawWithoutKeptFrame(World world, double realSeconds, Camera? camera, Raylib_cs.Color background, int width, int height)
    {
        int shade = UiRenderer.FindShade(world, out var shadeColor);
        if (shade < 0 || !_backdrop.Prepare(width, height, out bool fresh))
        {
            _backdropPolicy.Forget();
            _scene.Draw(world, background);
            DrawOverOffice(world, realSeconds, null);
            return;
        }
        if (fresh) _backdropPolicy.Forget();
        var input = world.Input;
        var state = new BackdropState(world.Ui.DrawItems[shade].Widget, shade, shadeColor, width, height,
            camera?.Position ?? Vector3.Zero, camera?.Target ?? Vector3.Zero, input.PointerPosition, input.PointerHeld);
        if (_backdropPolicy.Due(state, realSeconds))
        {
            _backdrop.Begin(background);
            _scene.Draw(world, background, mayUseSnapshot: false);
            _particles.DrawWorld(_scene.Emitters, world);
            _ui.Draw(world, realSeconds, 0, shade + 1);
            _backdrop.End();
        }
        else _scene.CollectEmittersOnly(world);
        _backdrop.Copy();
        _ui.Draw(world, realSeconds, shade + 1);
        _particles.DrawScreen(_scene.Emitters, world);
    }

    public void Dispose()
    {
        _scene.Dispose();
        _backdrop.Dispose();
        _frame.Dispose();
        _ui.Dispose();
        _text.Dispose();
    }
}
