namespace Krum.Core;

/// <summary>The manager's settings (set at start-up from the game settings) and its run-time flags.</summary>
public partial class GameManager
{
    // Settings.
    public int releaseVersionNum;
    public double developerMoneyPlayerPlus;
    public double developerMoneyStaffPlus;
    public AndroidStore androidStore;
    public string googleStoreLink = "";
    public string appleStoreLink = "";
    public bool canGameSave;
    public float autoSaveTime;
    public float autoCloudSaveTime;
    public float timerReview;

    // Run-time.
    public bool isRestart;
    public bool isPresentLocalSave;
    public bool isAdsVideoActive;
    public int numScreen;
}
