using Krum.Core;
using Krum.Scenes;

namespace Krum.Shell;

/// <summary>
/// Puts the input handling on "Main Camera" and lays a wide ground under the office that follows the
/// camera, so panning to the edge of the range shows ground rather than empty background (in every office).
/// </summary>
public static class CameraBuilder
{
    public static readonly Color Ground = Color.FromHex("#E2DCCD");

    public static CameraScript Build(StudioContext ctx)
    {
        var cameraObject = ctx.Camera.Object;
        var script = cameraObject.Add(new CameraScript());
        OfficeLayout.First.FitCamera(script);

        var ground = ctx.World.CreateObject("GroundFollowCamera");
        var c = OfficeLayout.Center;
        ground.Transform.LocalPosition = new Vector3(cameraObject.Transform.Position.X, 0, c.Z);
        Props.Box(ground, "Ground", new Vector3(0, -0.2f, 0), new Vector3(90f, 0.1f, 70f), Ground);
        ground.Add(new FollowCameraPos { camera = cameraObject });
        // The camera is kept across office moves, so its ground is too.
        ctx.World.KeepAlive(ground);
        return script;
    }
}
