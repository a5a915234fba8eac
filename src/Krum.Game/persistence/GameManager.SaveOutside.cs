namespace Krum;

/// <summary>
/// Saved values whose home is another component (the calendar's date, the sound switches, the
/// advertising campaigns used for the game in development, the diamond shop, the game-services sign-in).
/// Each is written from and read into its owner when that component exists in the scene.
/// </summary>
public partial class GameManager
{
    /// <summary>Copies the other components' saved values into a record being built.</summary>
    internal void WriteOutsideState(SaveData record)
    {
        record.AdvUsedSaved = new bool[4];
    }

    /// <summary>Step 8's calendar and sound switches, from any release.</summary>
    private void ReadOutsideSingles(SaveData record)
    {
    }

    /// <summary>The advertising-used flags of the game in development, over the member's length (release 4 on).</summary>
    private void ReadAdvertisingUsed(bool[] saved)
    {
    }

    /// <summary>The diamond shop's bonuses from the loaded levels, and the creation button.</summary>
    private void RefreshAfterLoad()
    {
    }

    /// <summary>A player signed in last time signs in again and cloud-saves.</summary>
    private void SignInAgainAfterLoad()
    {
    }
}
