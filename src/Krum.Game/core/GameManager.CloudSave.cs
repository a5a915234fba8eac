namespace Krum.Core;

public partial class GameManager
{
    /// <summary>The game-services front of this game, when the build has a client.</summary>
    public IGameServicesFront? gameServicesFront;

    /// <summary>The single-instance components of this game, by type (see the persistence module's Singleton).</summary>
    public readonly Dictionary<Type, Component> singletonInstances = new();

    /// <summary>
    /// Writes the cloud copy, unless saving is off, no player is signed in, or the player has still to
    /// choose between a cloud copy and the local save.
    /// </summary>
    public void CloudSave()
    {
        if (!canGameSave || SavesHeld("cloud copy") || gameServicesFront is not { IsSignedIn: true } front || front.IsChoiceOpen) return;
        front.WriteCloudCopy();
        World.Log.Write("Saving to cloud");
    }

    /// <summary>Set while a cloud copy is being adopted: the manager torn down on the way must not save the old studio.</summary>
    public bool isAdoptingCloudCopy;
}

public abstract partial class GameReferences
{
    public IGameServicesFront? GameServicesFront => gameManager.gameServicesFront;
}
