using Krum.Shell;

namespace Krum.Scenes;

/// <summary>Size and desk grid of one office; the three offices share the desk numbering 0 to 9.</summary>
public sealed record OfficeLayout(string Name, float Width, float Depth, float DeskSpacingX, float DeskSpacingZ, Color Floor, Color Wall)
{
    /// <summary>Centre of every office on the floor; the camera's pan range 0..30 is around it.</summary>
    public static readonly Vector3 Center = new(15f, 0f, 8f);

    public static readonly OfficeLayout First = new("Garage studio", 13f, 9f, 2.3f, 2.3f, Color.FromHex("#E9D8B4"), Color.FromHex("#F7EFE2"));
    public static readonly OfficeLayout Second = new("City studio", 17f, 11f, 3.0f, 2.7f, Color.FromHex("#CFD8E3"), Color.FromHex("#EEF2F7"));
    public static readonly OfficeLayout Third = new("Tower headquarters", 21f, 13f, 3.7f, 3.1f, Color.FromHex("#D7CCE8"), Color.FromHex("#F3EFFA"));

    public const int DeskPlaces = 10;
    public const int DesksPerRow = 5;

    public float MinX => Center.X - Width / 2;
    public float MaxX => Center.X + Width / 2;
    public float MinZ => Center.Z - Depth / 2;
    public float MaxZ => Center.Z + Depth / 2;

    /// <summary>
    /// Where the camera may stand while looking around: the point it looks at stays on this office's floor,
    /// so panning never pushes the office off screen.
    /// </summary>
    public (float MinX, float MaxX, float MinZ, float MaxZ) CameraPanBounds
    {
        get
        {
            float behind = StudioScene.CameraStart.Z - StudioScene.CameraLookAt.Z;
            return (MinX, MaxX, MinZ + behind, MaxZ + behind);
        }
    }

    public void FitCamera(CameraScript camera)
    {
        var (minX, maxX, minZ, maxZ) = CameraPanBounds;
        camera.SetPanBounds(minX, maxX, minZ, maxZ);
    }

    /// <summary>The player's desk: centre of the back row.</summary>
    public Vector3 PlayerDesk => new(Center.X, 0, MinZ + 1.8f);

    /// <summary>Desk place i (0..9): two rows of five in front of the player's desk, left to right.</summary>
    public Vector3 DeskPlace(int index)
    {
        int row = index / DesksPerRow, column = index % DesksPerRow;
        float x = Center.X + (column - (DesksPerRow - 1) / 2f) * DeskSpacingX;
        float z = PlayerDesk.Z + DeskSpacingZ * (row + 1) + 0.4f;
        return new Vector3(x, 0, z);
    }
}
