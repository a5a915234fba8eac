namespace Krum.Economy;

/// <summary>The desks of the current office: the player's desk and the ten staff places, numbered 0 to 9.</summary>
public sealed class DesksManager : Component
{
    public SceneObject playerDesk = null!;
    public SceneObject[] deskPlaces = Array.Empty<SceneObject>();
    protected override bool WantsPerFrame => false;
}
