namespace Krum.Engine;

/// <summary>Position, rotation and scale of an object relative to its parent.</summary>
public sealed class Transform
{
    private readonly SceneObject _owner;
    internal Transform(SceneObject owner) => _owner = owner;

    public Vector3 LocalPosition = Vector3.Zero;
    public Quaternion LocalRotation = Quaternion.Identity;
    public Vector3 LocalScale = Vector3.One;

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 WorldMatrix => _owner.Parent is { } p ? LocalMatrix * p.Transform.WorldMatrix : LocalMatrix;

    public Vector3 Position
    {
        get => _owner.Parent is { } p ? Vector3.Transform(LocalPosition, p.Transform.WorldMatrix) : LocalPosition;
        set
        {
            if (_owner.Parent is { } p && Matrix4x4.Invert(p.Transform.WorldMatrix, out var inv))
                LocalPosition = Vector3.Transform(value, inv);
            else
                LocalPosition = value;
        }
    }

    public Quaternion Rotation => _owner.Parent is { } p ? LocalRotation * p.Transform.Rotation : LocalRotation;

    /// <summary>Sets the local rotation from angles in degrees (applied as yaw around y, pitch around x, roll around z).</summary>
    public void SetEuler(float xDegrees, float yDegrees, float zDegrees)
    {
        const float d = MathF.PI / 180f;
        LocalRotation = Quaternion.CreateFromYawPitchRoll(yDegrees * d, xDegrees * d, zDegrees * d);
    }
}
