using Krum.Engine;
using Krum.Ui;

namespace Krum.Scenes;

/// <summary>Scene 1: the manager, the camera, the interface canvases and the first office.</summary>
public static class StudioScene
{
    public static readonly Vector3 CameraStart = new(15f, 10.5f, 17.5f);
    public static readonly Vector3 CameraLookAt = new(15f, 0f, 7.2f);

    public static void Build(World world, GameSettings settings)
    {
        var managerObject = world.CreateObject("GameManager");
        var manager = managerObject.Add(new GameManager());
        manager.ApplySettings(settings);

        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Transform.LocalPosition = CameraStart;
        var camera = cameraObject.Add(new Camera { FieldOfViewDegrees = 40f });
        camera.LookAt(CameraLookAt);

        var mainCanvas = UiKit.Canvas(world, "MainCanvas", sortOrder: 0);
        UiKit.Fill(mainCanvas, "InGameInterface");

        var worldCanvas = world.CreateObject("CanvasOnWorld");

        var desks = OfficeBuilder.Build(world, OfficeLayout.First);
        var playerAt = OfficeLayout.First.PlayerDesk + new Vector3(0, 0, -0.75f);
        CharacterModel.Build(null, world, "Player", CharacterModel.PlayerMale, playerAt);

        var fakeDesk = Props.Desk(world.CreateObject("FakeDesk", active: false), "Desk", Vector3.Zero, Color.FromHex("#A16207"));
        _ = fakeDesk;
        _ = worldCanvas;
        _ = desks;
    }
}
