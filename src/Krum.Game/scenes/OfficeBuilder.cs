/*
 * Turns an OfficeLayout into scene objects and returns the DesksManager that holds its desks.
 * Build places the shell and decoration from the layout's edges, then the player's desk, then one
 * staff desk for each desk place, all under a single "Office" object left at its default position,
 * so layout coordinates serve directly as local ones. The studio scene calls it for the first
 * office and the larger office scenes call it with their own layouts.
 */
using Krum.Shell;
using Krum.Economy;

namespace Krum.Scenes;

/// <summary>Builds an office: floor, walls, decoration, the player's desk and the ten desk places.</summary>
public static class OfficeBuilder
{
    public static DesksManager Build(World world, OfficeLayout layout)
    {
        var office = world.CreateObject("Office");
        var c = OfficeLayout.Center;
        const float wallHeight = 2.6f, wallThickness = 0.25f;

        // The floor is 0.1 thick and centred at -0.05, so its upper face lies at y = 0, the level
        // the other pieces stand on.
        Props.Box(office, "Floor", new Vector3(c.X, -0.05f, c.Z), new Vector3(layout.Width, 0.1f, layout.Depth), layout.Floor);
        Props.Box(office, "Rug", new Vector3(c.X, 0.005f, c.Z + 0.8f), new Vector3(layout.Width * 0.62f, 0.01f, layout.Depth * 0.5f), layout.Floor.Scaled(0.92f));
        // Two wall thicknesses wider than the floor, so it also closes the corners behind the side
        // walls. The side facing the camera (MaxZ) gets no wall, which would block the view.
        Props.Box(office, "BackWall", new Vector3(c.X, wallHeight / 2, layout.MinZ - wallThickness / 2), new Vector3(layout.Width + wallThickness * 2, wallHeight, wallThickness), layout.Wall);
        Props.Box(office, "LeftWall", new Vector3(layout.MinX - wallThickness / 2, wallHeight / 2, c.Z), new Vector3(wallThickness, wallHeight, layout.Depth), layout.Wall.Scaled(0.94f));
        Props.Box(office, "RightWall", new Vector3(layout.MaxX + wallThickness / 2, wallHeight / 2, c.Z), new Vector3(wallThickness, wallHeight, layout.Depth), layout.Wall.Scaled(0.94f));
        Props.Box(office, "Skirting", new Vector3(c.X, 0.06f, layout.MinZ + 0.02f), new Vector3(layout.Width, 0.12f, 0.04f), layout.Wall.Scaled(0.8f));

        // One window per full 4.5 units of width, each centred in an equal share of the wall. The
        // first office is 13 wide, giving 2 windows at x = 11.75 and 18.25.
        int windows = (int)(layout.Width / 4.5f);
        for (int i = 0; i < windows; i++)
        {
            float x = layout.MinX + (i + 0.5f) * layout.Width / windows;
            Props.Box(office, "Window", new Vector3(x, 1.6f, layout.MinZ + 0.02f), new Vector3(1.8f, 1.1f, 0.05f), Color.FromHex("#BFDBFE"));
            Props.Box(office, "WindowBar", new Vector3(x, 1.6f, layout.MinZ + 0.05f), new Vector3(0.06f, 1.1f, 0.03f), Color.White);
        }
        Props.Box(office, "Whiteboard", new Vector3(layout.MinX + 0.03f, 1.5f, c.Z - 1f), new Vector3(0.05f, 1f, 2f), Color.White);
        Props.Plant(office, new Vector3(layout.MinX + 0.6f, 0, layout.MinZ + 0.6f));
        Props.Plant(office, new Vector3(layout.MaxX - 0.6f, 0, layout.MinZ + 0.6f));
        Props.Plant(office, new Vector3(layout.MaxX - 0.6f, 0, layout.MaxZ - 0.8f));
        Props.Box(office, "Cooler", new Vector3(layout.MinX + 0.5f, 0.55f, layout.MaxZ - 1.2f), new Vector3(0.4f, 1.1f, 0.4f), Color.FromHex("#E5E7EB"));
        Props.Part(office, "CoolerWater", ShapeKind.Cylinder, new Vector3(layout.MinX + 0.5f, 1.3f, layout.MaxZ - 1.2f), new Vector3(0.3f, 0.4f, 0.3f), Color.FromHex("#93C5FD"));

        var playerDesk = Props.Desk(office, "PlayerDesk", layout.PlayerDesk, Color.FromHex("#A16207"));
        var places = new SceneObject[OfficeLayout.DeskPlaces];
        var desks = new SceneObject?[OfficeLayout.DeskPlaces];
        // The loop index is the desk number throughout: it picks the position, names the place and
        // is the slot in the desks array.
        for (int i = 0; i < places.Length; i++)
        {
            var place = world.CreateObject($"DeskPlace ({i})", office);
            place.Transform.LocalPosition = layout.DeskPlace(i);
            // Its top is at 0.013, just above the rug's 0.01, so the two surfaces do not coincide
            // where they overlap.
            Props.Box(place, "Spot", new Vector3(0, 0.008f, -0.2f), new Vector3(2.0f, 0.01f, 1.8f), layout.Floor.Scaled(0.86f));
            places[i] = place;
            desks[i] = DeskModels.StaffDesk(place, i, Color.FromHex("#B7791F")).Object;
        }

        // The camera outlives the offices; in the first scene it is fitted once it has its script.
        if (world.FindComponent<CameraScript>(includeInactive: true) is { } camera) layout.FitCamera(camera);

        var desksObject = world.CreateObject("DesksManager");
        return desksObject.Add(new DesksManager { playerDesk = playerDesk, desk = desks, charactersHirable = StaffCharacters.Templates });
    }
}
