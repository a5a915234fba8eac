using Krum.Core;

namespace Krum.Economy;

/// <summary>
/// The desks of the current office: the player's own desk and the ten staff desks, numbered 0 to 9 (staff
/// member i works at desk i). Once loading has finished the desks of the hired staff are switched on.
/// </summary>
public sealed partial class DesksManager : GameReferences
{
    public SceneObject playerDesk = null!;
    /// <summary>The ten staff desks, by desk number.</summary>
    public SceneObject?[] desk = [];
    /// <summary>The staff character templates, by <c>staffCharacterNum</c>.</summary>
    public Func<World, SceneObject>[] charactersHirable = [];

    protected override bool WantsPerFrame => false;

    protected override void FirstActive()
    {
        foreach (var d in desk) d?.SetActive(false);
        OnCallFinishLoading.Subscribe(this, PlaceStaff);
    }

    /// <summary>Switches on the desks of the hired staff.</summary>
    public void PlaceStaff()
    {
        for (int i = 0; i < CurrentStaff; i++)
        {
            if (i >= desk.Length || desk[i] is not { IsDestroyed: false } place)
            {
                World.Log.Write("Desk " + i + " is already instantiate");
                continue;
            }
            place.SetActive(true);
        }
    }
}
