/*
 * Copies the build's settings into the manager's own fields, which the rest of the game reads;
 * canGameSave, for example, decides whether LocalSave writes at all. A later change to Settings
 * reaches those fields only through another ApplySettings call.
 */
namespace Krum.Core;

public partial class GameManager
{
    /// <summary>The build's settings; copied into the manager's scene-set fields at start.</summary>
    public GameSettings Settings { get; private set; } = new();

    internal void ApplySettings(GameSettings settings)
    {
        Settings = settings;
        releaseVersionNum = settings.ReleaseVersionNum;
        developerMoneyPlayerPlus = settings.DeveloperMoneyPlayerPlus;
        developerMoneyStaffPlus = settings.DeveloperMoneyStaffPlus;
        // Throws on a name AndroidStore lacks, leaving the fields below uncopied.
        androidStore = Enum.Parse<AndroidStore>(settings.AndroidStore);
        googleStoreLink = settings.GoogleStoreLink;
        appleStoreLink = settings.AppleStoreLink;
        canGameSave = settings.CanGameSave;
        autoSaveTime = settings.AutoSaveTime;
        autoCloudSaveTime = settings.AutoCloudSaveTime;
        timerReview = settings.TimerReview;
    }
}
