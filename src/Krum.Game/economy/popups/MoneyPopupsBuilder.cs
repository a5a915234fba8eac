namespace Krum.Economy;

/// <summary>The pop-up spawn points over the characters; every character template adds its own.</summary>
public static class MoneyPopupsBuilder
{
    /// <summary>Height of the spawn point over a character's feet, just above the hair.</summary>
    public static readonly Vector3 OverHead = new(0, 1.95f, 0);

    /// <summary>Adds the spawn point over a character: desk −1 for the player, the desk number for a staff member.</summary>
    public static HeadMoneySpawnPos AddSpawnPoint(SceneObject character, int numDesk)
    {
        var point = character.World.CreateObject("HeadMoneySpawnPos", character);
        point.Transform.LocalPosition = OverHead;
        return point.Add(new HeadMoneySpawnPos { numDesk = numDesk });
    }
}
