namespace Krum.Core;

/// <summary>
/// The one record of the studio's state and design constants. Fields in capitals are the design's
/// constants; the others are state. Arrays left as <c>null!</c> here are created by the new-game
/// initialisation of <see cref="GameManager"/>, which runs before anything reads them.
/// The record is split by topic over the GameData.*.cs files.
/// </summary>
public partial class GameData : Component
{
    // Display and bookkeeping.
    public bool isUpdatePanelSeen;
    public bool isntFirstTimeGame;
    public double amountToPrintAndIncrease;
    public double amountToPrint;
    public bool isDeviceLoglastTime;
    public float autosaveTakeTime;
    public float autoCloudSaveTakeTime;
    public DateTime lastTimeOn;
    public int amountCommissionsActive;

    /// <summary>Suffixes of large numbers; entry i stands for MAX_NUM_SIZE^(i + 2).</summary>
    public string[] LARGE_NUM_NAME =
    [
        "Ml", "Bl", "Tl", "Ql", "Qt", "Sl", "Sp", "Ol", "Nl", "Dl",
        "Ud", "Dd", "Td", "Qu", "Qi", "Sd", "St", "Od", "Nd", "Vt",
    ];

    public int MAX_NUM_SIZE = 1000;
    public string nameCompanyInput = "";
    public bool isFemale;
    public bool isMale;
    public int playerNumCharacter;
    public bool isLookAroundOn;
    public int indexScene;
    public double moneyPrintNum;
    public Color colorTextOnHead;
    public int printLargNumIndexPlayer;
    public int printLargNumIndex;
    public bool isTextHeadInfinity;

    // Currencies, staff and offline money.
    public double amountCurrentMoney;
    public double amountDiamonds;
    public double amountFans;
    public int currentStaff;
    public int indexMaxStaff;

    /// <summary>Staff limits by stage; the last entry is the number of desk slots.</summary>
    public int[] STAFF_MAX = [2, 4, 6, 8, 10];

    public int[] staffCharacterNum = null!;
    public int[] screenIndexNum = null!;
    public int[] pcIndexNum = null!;
    public double amountMoneyManager;

    // Cracking of released games.
    public string nameGameCracked = "";
    public string descriptionCreacked = "";
    public int INITIAL_PERC_CRACK = 50;

    // Company restart.
    public double timeLeftNextRestart;
    public float amountCurrentPermaBonus;
    public double MAX_TIME_NEXT_RESTART = 172800.0;

    // Rewarded videos.
    public DateTime timeStartVideoReward;
    public int amountToMultiplyVideo;
    public double timerVideoReward;
    public int amountVideosWatch;

    // Achievements.
    public bool[] isAchivementClaim = null!;

    /// <summary>Reached achievements whose reward is not claimed yet, in the order reached. Not saved.</summary>
    public List<int> indexAchivUnlock = new();

    /// <summary>
    /// The amount each achievement needs. Entries 12–22 hold 10000 until the new-game initialisation
    /// replaces them with the powers of MAX_NUM_SIZE that match the large-number suffixes.
    /// </summary>
    public double[] AMOUNT_ACHIV_REACH =
    [
        1, 10, 25, 50, 100, 1000,
        1, 5, 10, 25,
        100, 1000,
        10000, 10000, 10000, 10000, 10000, 10000, 10000, 10000, 10000, 10000, 10000,
    ];

    // Diamond shop and manager.
    public int[] amountShopBonusLayers = null!;
    public int[] levelsSpendLayers = null!;
    public bool isManagerHired;

    // Tutorial, review and play time.
    public bool isTutorialOpen;
    public bool isReachInstantiate;
    public bool[] isTutorialFinish = null!;
    public bool isReviewDone;
    public double allTimePlaying;

    /// <summary>Energy a rested staff member has: 100 plus the diamond-shop energy bonus, in single precision.</summary>
    public float maxEnergy => (float)amountShopBonusLayers[(int)ShopBonus.EnergyStaffs] + 100.0f;
}
