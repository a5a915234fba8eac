namespace Krum.Engine;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray crosses the floor plane y = 0, if it points towards it.</summary>
    public bool IntersectFloor(out Vector3 point)
    {
        point = default;
        if (MathF.Abs(Direction.Y) < 1e-6f) return false;
        float t = -Origin.Y / Direction.Y;
        if (t < 0) return false;
        point = At(t);
        return true;
    }
}

/// <summary>A perspective camera at its object's position, looking along a fixed direction (moving it pans).</summary>
public sealed class Camera : Component
{
    public float FieldOfViewDegrees { get; set; } = 45f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 200f;
    public Vector3 Direction { get; set; } = -Vector3.UnitZ;
    public Vector3 Up { get; set; } = Vector3.UnitY;
    public Color Background { get; set; } = Color.White;

    protected internal override bool WantsPerFrame => false;
    protected internal override void Created() { World.MainCamera ??= this; }
    protected internal override void Destroyed() { if (World.MainCamera == this) World.MainCamera = null; }

    public Vector3 Position => Object.Transform.Position;
    public Vector3 Target => Position + Direction;

    /// <summary>Points the camera at a world point from where it stands now.</summary>
    public void LookAt(Vector3 point) => Direction = Vector3.Normalize(point - Position);

    public Matrix4x4 View => Matrix4x4.CreateLookAt(Position, Target, Up);

    public Matrix4x4 Projection(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfView(FieldOfViewDegrees * MathF.PI / 180f, aspect, Near, Far);

    /// <summary>The ray from the camera through a point of the screen (pixels, origin top-left).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var screen = World.Screen;
        float aspect = screen.Width / (float)screen.Height;
        float ndcX = 2f * screenPoint.X / screen.Width - 1f;
        float ndcY = 1f - 2f * screenPoint.Y / screen.Height;
        float tan = MathF.Tan(FieldOfViewDegrees * MathF.PI / 360f);
        var forward = Vector3.Normalize(Target - Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, Up));
        var up = Vector3.Cross(right, forward);
        var dir = Vector3.Normalize(forward + right * (ndcX * tan * aspect) + up * (ndcY * tan));
        return new Ray(Position, dir);
    }

    /// <summary>Projects a world point to screen pixels; false when it is behind the camera.</summary>
    public bool WorldToScreen(Vector3 world, out Vector2 screenPoint)
    {
        var screen = World.Screen;
        var clip = Vector4.Transform(new Vector4(world, 1f), View * Projection(screen.Width / (float)screen.Height));
        screenPoint = default;
        if (clip.W <= 1e-5f) return false;
        float x = clip.X / clip.W, y = clip.Y / clip.W;
        screenPoint = new Vector2((x + 1f) * 0.5f * screen.Width, (1f - y) * 0.5f * screen.Height);
        return true;
    }
}
