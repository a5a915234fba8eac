namespace Krum.Core;

/// <summary>
/// The game-services front as the rest of the game meets it: the sign-in, the cloud copy and the
/// achievements and leaderboards screens. The persistence module provides it; the settings panel,
/// the manager's save triggers and the tutorial only see this.
/// </summary>
public interface IGameServicesFront
{
    /// <summary>A player is signed in to the game-services client.</summary>
    bool IsSignedIn { get; }

    /// <summary>The save-found popup waits for the player to choose between the cloud copy and the local save.</summary>
    bool IsChoiceOpen { get; }

    /// <summary>Builds a record of the studio and writes it as the cloud copy.</summary>
    void WriteCloudCopy();

    /// <summary>Signs a player in again who was signed in last time, without reading the cloud copy.</summary>
    void SignInAgain();

    /// <summary>Opens the game-services panel (sign-in, cloud folder, achievements, leaderboards).</summary>
    void OpenServicesPanel();
}
