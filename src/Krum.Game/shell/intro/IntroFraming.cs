namespace Krum.Shell;

/// <summary>
/// Keeps the intro's little stage in the part of the window the intro card leaves free, whatever the
/// window's shape: each frame the stage stands far enough from the camera for its width and height to
/// fit that part, centred in it. A narrow window moves it back rather than cutting the characters off.
/// </summary>
public sealed class IntroFraming : Component
{
    /// <summary>Closest the stage comes to the camera (its distance in a 16:9 window).</summary>
    public float minDistance = 6.2f;
    /// <summary>Half the width and half the height of what must show (stage, backdrop, a raised arm), with a margin.</summary>
    public float halfWidth = 2.0f;
    public float halfHeight = 1.6f;
    /// <summary>How far below the view's centre the stage's floor sits, per unit of distance.</summary>
    public float downPerDistance = 0.121f;
    public float tiltDegrees = -36f;
    /// <summary>Right edge of the intro card in design pixels: the free part of the window starts there.</summary>
    public float coveredDesignWidth;

    protected override void Shown() => Frame();
    protected override void PerFrame() => Frame();

    public void Frame()
    {
        if (World.MainCamera is not { } camera) return;
        var screen = World.Screen;
        float aspect = screen.Width / (float)screen.Height;
        float tan = MathF.Tan(camera.FieldOfViewDegrees * MathF.PI / 360f);
        // The free part, in the view's -1..1 across: from the card's right edge to the window's.
        float freeStart = Math.Clamp(2f * coveredDesignWidth * screen.UiScale / screen.Width - 1f, -1f, 0.8f);
        float freeHalf = (1f - freeStart) / 2f, freeCentre = (1f + freeStart) / 2f;
        float distance = MathF.Max(minDistance, MathF.Max(halfWidth / (freeHalf * tan * aspect), halfHeight / tan));

        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
        var up = Vector3.Cross(right, forward);
        Object.Transform.LocalPosition = camera.Position + forward * distance + right * (freeCentre * tan * aspect * distance) - up * (downPerDistance * distance);
        Object.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tiltDegrees * MathF.PI / 180f);
    }
}
