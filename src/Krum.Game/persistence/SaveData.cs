/*
 * Holds the studio's state as plain public fields and validates nothing itself. A reader starts
 * from ForReading, so an array it never fills stays null, while a plain value it never fills stays
 * zero or false. SaveDomain.Problem then judges the decoded record before it may be applied, and
 * SaveDomain.Repair clamps a record built from the live studio by writing to these same fields.
 * Both pass over null arrays, so a null here means "not held" and is no error by itself.
 */
using Krum.Core;

namespace Krum.Persistence;

#nullable disable

/// <summary>
/// The save record: everything the studio keeps between runs, one object in the local file and in the
/// cloud copy. The members, their names, types and order are the file format; never rename, retype or
/// reorder them. Array members are always written; in a record decoded from an older release an array
/// member that the record lacks is null, and a text member that holds no text is null.
/// </summary>
[Serializable]
public partial class SaveData
{
    public bool isDeviceLoglastTimeSaved;
    public bool isUpdatePanelSeenSaved;
    /// <summary>
    /// Decides which members are checked: one that loading first reads at release 3 is passed over
    /// in a record numbered 2. A negative number is refused before any other value is looked at.
    /// </summary>
    public int releaseVersionNumSaved;
    public double[] powerUpPriceSaved;
    public double[] powerUpPriceModifySaved;
    public double[] powerUpEffectsSaved;
    public double[] powerUpInitialEffectAmountSaved;
    /// <summary>
    /// Tied by index to powerUpLevelSaved: where the level is above 0, this must be above 0 too. A
    /// level of 3 with a time of 0 is refused in a decoded record and becomes 1 in a repaired one.
    /// </summary>
    public float[] powerUpTimeSaved;
    public float[] powerUpTakeTimeSaved;
    public double[] powerUpLevelSaved;
    public double[] createGamePricesSaved;
    public int[] staffCharacterNumSaved;
    public int[] screenIndexNumSaved;
    public int[] pcIndexNumSaved;
    public double amountCurrentMoneySaved;
    public double amountDiamondsSaved;
    public int indexMaxStaffSaved;
    public int staffMinSaved;
    public int daySaved;
    public int monthSaved;
    public int yearSaved;
    public double amountMoneyOnClickSaved;
    public double amountToPrintAndIncreaseSaved;
    /// <summary>
    /// Runs from 1 to 3, so the 0 that a new record starts with is out of range until it is filled.
    /// </summary>
    public int indexSceneSaved;
    public double amountFansDoubleSaved;
    public bool isLookAroundOnSaved;
    public double[] amountMoneyGameCreatedListSaved;
    public float[] stopEarnMoneyGameListSaved;
    public double[] amountFansGenListDoubleSaved;
    public int[] indexVoteGameReciveListSaved;
    /// <summary>
    /// While true, totalPointsSaved and totalPointsExtraSaved must be at least 1 instead of 0, and
    /// the release number at least 2.
    /// </summary>
    public bool isYourTeamCreatingSaved;
    public int buttonCreateIndexSaved;
    public double amountMoneyYourGameCreateSaved;
    public string nameGameTypeToPrintSaved;
    public int numVoteSaved;
    public float judgeVoteNumSaved;
    public double gamesEarningsPrintAddSaved;
    public bool waitJudgesVoteSaved;
    public int createBonusJudgeSaved;
    public bool isCreatingGamesUnlockSaved;
    public string gameNameSaved;
    public string buttonCreateGameNameSaved;
    public string[] themesUsedSaved;
    public string[] genreUsedSaved;
    public int indexThemeSaved;
    public int indexGenreSaved;
    /// <summary>
    /// Names must match the game's themes exactly, including case. A null or empty slot passes, and
    /// repair turns an unknown name into null.
    /// </summary>
    public string[] gameThemesUnlockSaved;
    public int[] themeLevelSaved;
    public int[] themeExpMaxSaved;
    public int[] themeCurrentExpSaved;
    public string[,] priorityTipsSaved;
    public bool[,] isTypeGenreDoneSaved;
    public double amountCreativitySaved;
    public int countThemesMaxLvSaved;
    public string[] gameCreateNameListSaved;
    public int[] indexGameCreateSpriteListSaved;
    public string[] gameCreateDescriptionListSaved;
    public double[] totalAmountMoneyListSaved;
    public float[] gameVoteNumListSaved;
    public string[] gameVoteTextListSaved;
    public double[] historyAmountCopySellListDoubleSaved;
    public float[] takeTimeGameEarnListSaved;
    /// <summary>
    /// Read against amountMoneyGameCreatedListSaved at the same index: 0 passes when that money is
    /// also 0, otherwise the range starts at 1. A divisor of 0 beside money of 50 is refused, or
    /// repaired to 1.
    /// </summary>
    public double[] earningDivisorsListSaved;
    public float[] takeTimeCrackListSaved;
    public bool[] historyGameCrakedListSaved;
    public DateTime timeStartVideoRewardSaved;
    public int amountToMultiplyVideoSaved;
    public int amoutVideosWatchSaved;
    public double timeLeftRewardSaved;
    public int[] levelsSpendLayersSaved;
    public bool isManagerHiredSaved;
    public DateTime timeLastOnSaved;
    public bool[] isAchivementClaimSaved;
    public string nameCompanyInputSaved;
    public int playerCharacterNumSaved;
    public bool isMusicMuteSaved;
    public bool isSFXMuteSaved;
    public int currentStaffSaved;
    public bool isBasicTutorialFinishSaved;
    public bool isImprovTutorialFinishSaved;
    public bool isCommTutorialFinishSaved;
    public bool isStaffTutorialFinishSaved;
    public bool isCreateGameTutorialFinishSaved;
    public bool isComputersTutorialFinishSaved;
    public bool isCreationGameTutorialFinishSaved;
    public bool isSkillsTutorialFinishSaved;
    public bool isLookAroundTutorialFinishSaved;
    public bool isAdvTutorialFinishSaved;
    public bool isReviewDoneSaved;
    public float allTimePlayingSaved;
    public float timeReviewsSaved;
    public float[] takeTimeBeforeBrokenSaved;
    public float[] modifyTimeBrokenSaved;
    public bool[] isPCBrokenSaved;
    /// <summary>
    /// SaveDomain walks this as one run of memory, row by row, which works because a rectangular
    /// array is contiguous; an array of arrays would not be.
    /// </summary>
    public int[,] levelComponentDeskSaved;
    public float[,] bonusPercentageDeskSaved;
    public double[,] priceComponentDeskSaved;
    public int playerLvSaved;
    public int amountSkillsPointsSaved;
    public float playerExpSaved;
    /// <summary>
    /// At least 1, unlike playerExpSaved, which may be 0.
    /// </summary>
    public float playerMaxExpSaved;
    public int[] playerSkillLvSaved;
    public bool[] isStaffStatsInizializedSaved;
    public int[] staffBestExperienceSaved;
    public int[] staffLvSaved;
    public float[] staffExpSaved;
    public float[] staffMaxExpSaved;
    public int[,] staffSkillLvSaved;
    public float takeTimeGeneratePointsSaved;
    public int[] totalsWorkDeliverySaved;
    public int[] currentWorkDeliverySaved;
    public int[] totalsSkillPointsSaved;
    public int[] currentCreateGameSkillPointsSaved;
    public int totalDeliverySaved;
    public int totalPointsSaved;
    public int totalPointsExtraSaved;
    public int indexDeliveryProgressSaved;
    public int playerSkillGenToPrintSaved;
    public int[] staffSkillGenToPrintSaved;
    public double newRecordCopySelledDoubleSaved;
    public int amountFiveStarsSaved;
    public int hypeSaved;
    public bool[] AdvUsedSaved;
    public double timeLeftNextRestartSaved;
    public float amountCurrentPermaBonusSaved;
    public bool isRestartSaved;
    public float[] staffEnergySaved;
    public bool[] isOnVacationSaved;
    public bool isPlayerInitialSkillDoneSaved;
    public int amountCommissionsActiveSaved;

    /// <summary>The placeholder record the cloud copy keeps until it has a real one.</summary>
    public SaveData()
    {
        // These three arrays get a length here; every other array member stays null.
        powerUpPriceSaved = new double[ImprovementCatalogue.EnumCount];
        createGamePricesSaved = new double[GameTypes.Count];
        staffCharacterNumSaved = new int[10];
    }

    /// <summary>A record for a reader to fill: every array member null, as for a file that holds none of them.</summary>
    internal static SaveData ForReading()
    {
        var record = new SaveData();
        // Must come before any filling, since it drops the arrays the constructor made. Otherwise
        // a file without staffCharacterNumSaved would appear to hold ten zeros, which pass the
        // range check of 0 to 1000.
        record.ClearArrays();
        return record;
    }
}
