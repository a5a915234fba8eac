/*
 * Sets the studio's record to its starting values, for a first studio and for a company restart
 * alike. A first studio also builds the upgrade levels, theme progress, tips and achievement
 * claims, plus new history lists; a restart keeps those and only ends the old games' sales. The
 * isRestart flag picks the path, so it must be set before InitializeGame runs; CheckRestartGame
 * clears it afterwards. On a restart the kept arrays must already exist, since later sizes are
 * read from them.
 */
namespace Krum.Core;

public partial class GameManager
{
    /// <summary>
    /// Length of the per-staff and per-desk arrays below, so one slot index from 0 to 9 fits them
    /// all.
    /// </summary>
    public const int StaffSlots = 10;
    public static readonly int ComputerComponents = DeskComponents.Count;

    /// <summary>Puts the state of a new studio into the record. A company restart keeps the first block.</summary>
    public void InitializeGame()
    {
        int skills = Enum.GetValues<Skill>().Length;
        int improvements = Improvements.Count;
        if (!isRestart)
        {
            levelsSpendLayers = new int[6];
            priorityTips = new string[GAME_GENRE.Length, skills];
            isTutorialFinish = new bool[Enum.GetValues<Tutorial>().Length];
            // The theme arrays run parallel to THEMES by index; only themeExpMax needs filling,
            // because new int arrays already hold 0.
            themesUnlocked = new string[THEMES.Count];
            themeLevel = new int[THEMES.Count];
            themeExpMax = new int[THEMES.Count];
            themeCurrentExp = new int[THEMES.Count];
            Array.Fill(themeExpMax, INITIAL_EXP_MAX_THEME);
            for (int i = 0; i < priorityTips.GetLength(0); i++)
                for (int j = 0; j < priorityTips.GetLength(1); j++)
                    priorityTips[i, j] = "?";
            // x is multiplied before it is stored, so entry 12 gets MAX_NUM_SIZE squared, entry 13
            // its cube and entry 22 its twelfth power. The table needs at least 23 entries.
            double x = MAX_NUM_SIZE;
            for (int i = 12; i <= 22; i++)
            {
                x *= MAX_NUM_SIZE;
                AMOUNT_ACHIV_REACH[i] = x;
            }
            foreach (var theme in THEMES) themesCopy.Add(theme);
            isAchivementClaim = new bool[AMOUNT_ACHIV_REACH.Length];
        }

        panelCheckDesk?.SetActive(false);
        amountCurrentMoney = 0;
        indexScene = 1;
        amountFans = 0;
        currentStaff = 0;
        indexMaxStaff = 0;
        calendar?.SetDate(1, 1, 2000);
        autosaveTakeTime = 0;
        waitJudgesVote = false;
        isLookAroundOn = false;
        isTutorialOpen = false;
        indexImproveEffect = 0;
        // With the last moment set to now, SecondsAwaySinceLastOn starts near 0 and the restart
        // countdown loses no time to an earlier studio.
        lastTimeOn = World.Clock.Now;
        amountToPrintAndIncrease = 0;
        amountToPrint = 0;
        amountCommissionsActive = 0;
        if (createGamesButton != null) createGamesButton.Interactable = false;
        isCreatingGamesUnlock = false;
        isYourTeamCreating = false;
        indexTheme = 0;
        indexGenre = 0;
        // Sized from the upgrade levels, which survive a restart; the bonuses stay 0 until
        // UpdateShopBonuses multiplies level by step.
        amountShopBonusLayers = new int[levelsSpendLayers.Length];
        timerVideoReward = 0;
        amountToMultiplyVideo = 2;
        indexAchivUnlock = new List<int>();
        allTimePlaying = 0;
        isReviewDone = false;

        improveTime = new float[improvements];
        improveInitialEffectAmount = new double[improvements];
        improveLevel = new double[improvements];
        improveEffects = new double[improvements];
        improvePrice = new double[improvements];
        improvePriceModify = new double[improvements];
        improveTakeTime = new float[improvements];
        // A copy, so that changing this studio's amounts never writes into the shared starting
        // table.
        improveInitialEffectAmount = (double[])IMPROVE_INITIAL_MONEY.Clone();

        staffCharacterNum = new int[StaffSlots];
        screenIndexNum = new int[StaffSlots];
        pcIndexNum = new int[StaffSlots];

        if (isRestart) StopSalesOfReleasedGames();
        else
        {
            historyDayMoney = new();
            historyFansGenerate = new();
            historyIndexVote = new();
            historyDaysTimer = new();
            historyDayPassFactor = new();
            historyTimerCrackGame = new();
            historyThemes = new();
            historyGenre = new();
        }

        percentageMoneyExtraDesk = new float[StaffSlots];
        amoutMoneyExtraDesk = new double[StaffSlots];
        takeTimeBeforeBroken = new float[StaffSlots];
        modifyTimeBroken = new float[StaffSlots];
        isPCBroken = new bool[StaffSlots];
        levelComponentDesk = new int[StaffSlots, ComputerComponents];
        bonusPercentageDesk = new float[StaffSlots, ComputerComponents];
        priceComponentDesk = new double[StaffSlots, ComputerComponents];

        Array.Fill(improveLevel, 0);
        // Two separate copies: changing one price array leaves the other and the starting table
        // alone.
        improvePriceModify = (double[])ImproveInitailPrice.Clone();
        improvePrice = (double[])ImproveInitailPrice.Clone();

        playerLv = 0;
        amountSkillsPoints = 0;
        playerExp = 0;
        playerSkillLv = new int[skills];
        isStaffStatsInizialized = new bool[StaffSlots];
        staffBestExperience = new int[StaffSlots];
        staffLv = new int[StaffSlots];
        staffExp = new float[StaffSlots];
        staffMaxExp = new float[StaffSlots];
        staffSkillLv = new int[StaffSlots, skills];

        indexsPriority = new int[skills];
        totalsWorkDelivery = new int[skills];
        currentWorkDelivery = new int[skills];
        totalsSkillPoints = new int[skills];
        currentCreateGameSkillPoints = new int[skills];
        staffSkillGenToPrint = new int[StaffSlots];
        totalDelivery = 0;
        totalPoints = 0;
        indexDeliveryProgress = 0;
        createBonusJudge = 0;
        numHolderPriority = 3;
        isTypeGenreDone = new bool[GameTypes.Count, GAME_GENRE.Length];
        // Starts the wait over for a restarted company too; UpdateTimeRemainRestart and
        // TakeTimeRestartRemain count it down in seconds.
        timeLeftNextRestart = MAX_TIME_NEXT_RESTART;

        staffEnergy = new float[StaffSlots];
        Array.Fill(staffEnergy, maxEnergy);
        isOnVacation = new bool[StaffSlots];
        // Array.Fill takes only one-dimensional arrays, so the loops give each desk slot the same
        // row of starting prices.
        for (int i = 0; i < StaffSlots; i++)
            for (int j = 0; j < ComputerComponents; j++)
                priceComponentDesk[i, j] = INITIAL_COMPUTER_PRICE[j];
        Array.Fill(takeTimeBeforeBroken, (float)INITIAL_SECONDS_BEFORE_BROKEN);
        Array.Fill(modifyTimeBroken, (float)INITIAL_SECONDS_BEFORE_BROKEN);
        Array.Fill(indexsPriority, 0);
        // Replaces the 0 set earlier: the player starts at level 1 with 0 of 100 experience.
        playerLv = 1;
        isntFirstTimeGame = false;
        playerMaxExp = 100;
        Array.Fill(playerSkillLv, 20);
        Array.Fill(staffLv, 1);
        Array.Fill(staffMaxExp, 100.0f);
    }

    /// <summary>
    /// A new company keeps the old one's released games in its history (all sixteen lists stay parallel),
    /// but they no longer sell: their daily money ends.
    /// </summary>
    private void StopSalesOfReleasedGames()
    {
        // Entries are zeroed, not removed, so an index still points at the same game in the other
        // history lists.
        for (int i = 0; i < historyDayMoney.Count; i++) historyDayMoney[i] = 0;
    }
}
