namespace Krum.Shell;

/// <summary>Keeps its object at the offset from the camera that it had when it started; it goes when the camera goes.</summary>
public sealed class FollowCameraPos : Component
{
    public SceneObject camera = null!;
    public Vector3 distance;

    protected override void FirstActive() => distance = Object.Transform.Position - camera.Transform.Position;

    protected override void PerFrame()
    {
        if (camera.IsDestroyed)
        {
            World.Destroy(Object);
            return;
        }
        Object.Transform.Position = camera.Transform.Position + distance;
    }
}
