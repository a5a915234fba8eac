using KColor = Krum.Engine.Color;

namespace Krum.Desktop.Rendering;

/// <summary>What lies under a modal's shade, in the terms that make its picture out of date.</summary>
/// <param name="Shade">The shading layer the picture ends with (the topmost full-window see-through layer).</param>
/// <param name="ShadeIndex">Its place in the draw list: layers opening or closing beneath it move it.</param>
/// <param name="ShadeColor">Its colour as drawn (a shade fading in changes it every frame).</param>
public readonly record struct BackdropState(object Shade, int ShadeIndex, KColor ShadeColor, int Width, int Height,
    Vector3 CameraPosition, Vector3 CameraTarget, Vector2 Pointer, bool PointerHeld);

/// <summary>
/// Decides when the picture of everything under a modal's shade is drawn again. While a panel covers the
/// studio, the office and the interface behind the shade are drawn at <see cref="RefreshSeconds"/> steps
/// instead of every frame (typing arms and ticking figures stay alive, dimmed); anything that changes the
/// picture at once (another shade, a fade, a resize, the camera, the pointer, which may reach through a
/// shade that lets presses pass) draws it again in that same frame.
/// </summary>
public sealed class BackdropPolicy
{
    public const double RefreshSeconds = 0.1;

    private BackdropState? _drawn;
    private double _drawnAt;

    /// <summary>True when the picture must be drawn this frame; it is then taken as drawn at <paramref name="now"/>.</summary>
    public bool Due(in BackdropState state, double now)
    {
        if (_drawn == state && now - _drawnAt < RefreshSeconds && now >= _drawnAt) return false;
        _drawn = state;
        _drawnAt = now;
        return true;
    }

    /// <summary>No shade on screen (or the picture was lost): the next shade draws it first.</summary>
    public void Forget() => _drawn = null;
}
