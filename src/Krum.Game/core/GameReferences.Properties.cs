/*
 * Lets components read and change the studio through gameManager, so the state has one holder and
 * two components see the same values. Most properties pass straight through to a field, while
 * AmountMoneyMin and HiringPrice are worked out from the fields again at each read, with
 * WithVideoBoost as the last step of the income. The gameManager reference has to be set before a
 * property is used, and UseManager sets it directly. The signals at the end are the manager's own,
 * so a component that subscribes through them hears what the manager raises.
 */
namespace Krum.Core;

/// <summary>
/// The property family: each property reads (and where writable, writes) one field of the manager
/// directly, with no caching, validation or event. Array properties hand out the manager's own array.
/// </summary>
public abstract partial class GameReferences
{
    /// <summary>Hands a component its manager without a scene, for tests.</summary>
    internal void UseManager(GameManager manager) => gameManager = manager;

    // Read-write.
    public int DeskSelectedIndex { get => gameManager.deskSelectedIndex; set => gameManager.deskSelectedIndex = value; }
    /// <summary>
    /// Changing an element through the getter changes the studio at once. Assigning swaps the whole
    /// array, so a component that kept the earlier reference goes on reading the old one. The same
    /// holds for the other array and list properties here.
    /// </summary>
    public int[] StaffCharacterNum { get => gameManager.staffCharacterNum; set => gameManager.staffCharacterNum = value; }
    public float[] TakeTimeBeforeBroken { get => gameManager.takeTimeBeforeBroken; set => gameManager.takeTimeBeforeBroken = value; }
    public float[] ModifyTimeBroken { get => gameManager.modifyTimeBroken; set => gameManager.modifyTimeBroken = value; }
    /// <summary>
    /// A true entry takes that staff member out of AmountMoneyMin: neither the extra base income
    /// nor the desk share is counted. The array needs at least CurrentStaff entries, because the
    /// income loop indexes it up to that count.
    /// </summary>
    public bool[] IsPCBroken { get => gameManager.isPCBroken; set => gameManager.isPCBroken = value; }
    public int[] ScreenIndexNum { get => gameManager.screenIndexNum; set => gameManager.screenIndexNum = value; }
    public int[] PcIndexNum { get => gameManager.pcIndexNum; set => gameManager.pcIndexNum = value; }
    /// <summary>
    /// Writing this changes the number alone. GameManager.AddStaff also adds the desk, fills the
    /// new member's energy and reports the hire, so a hire should go through it. The count also
    /// drives HiringPrice: 0 staff gives 100, 1 gives 10,000 and 2 gives 1,000,000.
    /// </summary>
    public int CurrentStaff { get => gameManager.currentStaff; set => gameManager.currentStaff = value; }
    /// <summary>
    /// Indexed from 0, so the newest member sits at CurrentStaff - 1; AddStaff sets that entry to
    /// MaxEnergy after raising the count.
    /// </summary>
    public float[] StaffEnergy { get => gameManager.staffEnergy; set => gameManager.staffEnergy = value; }
    public double AmountFans { get => gameManager.amountFans; set => gameManager.amountFans = value; }
    public float AmountCurrentPermaBonus { get => gameManager.amountCurrentPermaBonus; set => gameManager.amountCurrentPermaBonus = value; }
    public string NameGameCracked { get => gameManager.nameGameCracked; set => gameManager.nameGameCracked = value; }
    public double GameCopyPrice { get => gameManager.gameCopyPrice; set => gameManager.gameCopyPrice = value; }
    public List<int> HistoryIndexTypeGame { get => gameManager.historyIndexTypeGame; set => gameManager.historyIndexTypeGame = value; }
    public List<double> HistoryDayMoney { get => gameManager.historyDayMoney; set => gameManager.historyDayMoney = value; }
    public List<double> HistoryAmountCopySell { get => gameManager.historyAmountCopySell; set => gameManager.historyAmountCopySell = value; }
    /// <summary>
    /// Any value above 0 switches the video multiplier on in AmountMoneyMin; at 0 or below the
    /// income is left plain.
    /// </summary>
    public double TimerVideoReward { get => gameManager.timerVideoReward; set => gameManager.timerVideoReward = value; }
    /// <summary>
    /// Multiplies the whole income per minute, desk shares included, while TimerVideoReward is
    /// above 0. A value of 1 changes nothing and 0 would bring the figure down to 0 for as long as
    /// the timer runs.
    /// </summary>
    public int AmountToMultiplyVideo { get => gameManager.amountToMultiplyVideo; set => gameManager.amountToMultiplyVideo = value; }
    public List<double> HistoryTotalMoney { get => gameManager.historyTotalMoney; set => gameManager.historyTotalMoney = value; }
    public double GamesEarningsPrintAdd { get => gameManager.gamesEarningsPrintAdd; set => gameManager.gamesEarningsPrintAdd = value; }
    public List<double> HistoryDayPassFactor { get => gameManager.historyDayPassFactor; set => gameManager.historyDayPassFactor = value; }
    public List<int> HistoryIndexVote { get => gameManager.historyIndexVote; set => gameManager.historyIndexVote = value; }
    public List<double> HistoryFansGenerate { get => gameManager.historyFansGenerate; set => gameManager.historyFansGenerate = value; }
    public List<float> HistoryDaysTimer { get => gameManager.historyDaysTimer; set => gameManager.historyDaysTimer = value; }
    public List<string> HistoryGameName { get => gameManager.historyGameName; set => gameManager.historyGameName = value; }
    public List<float> HistoryTimerCrackGame { get => gameManager.historyTimerCrackGame; set => gameManager.historyTimerCrackGame = value; }
    public int PercentageCrackModify { get => gameManager.percentageCrackModify; set => gameManager.percentageCrackModify = value; }
    public string DescriptionCreacked { get => gameManager.descriptionCreacked; set => gameManager.descriptionCreacked = value; }
    public bool IsYourTeamCreating { get => gameManager.isYourTeamCreating; set => gameManager.isYourTeamCreating = value; }
    public int PlayerSkillGenToPrint { get => gameManager.playerSkillGenToPrint; set => gameManager.playerSkillGenToPrint = value; }
    public int[] StaffSkillGenToPrint { get => gameManager.staffSkillGenToPrint; set => gameManager.staffSkillGenToPrint = value; }
    public int Hype { get => gameManager.hype; set => gameManager.hype = value; }
    /// <summary>
    /// Its length sets how many improvements AmountMoneyMin looks at, so ImproveEffects and
    /// ImproveTime need an entry for each level above 0. There the level only decides whether an
    /// improvement counts; it is not a factor in the sum.
    /// </summary>
    public double[] ImproveLevel { get => gameManager.improveLevel; set => gameManager.improveLevel = value; }
    public int[] TotalsWorkDelivery { get => gameManager.totalsWorkDelivery; set => gameManager.totalsWorkDelivery = value; }
    public int IndexDeliveryProgress { get => gameManager.indexDeliveryProgress; set => gameManager.indexDeliveryProgress = value; }
    public int[] CurrentWorkDelivery { get => gameManager.currentWorkDelivery; set => gameManager.currentWorkDelivery = value; }
    public string GameName { get => gameManager.gameName; set => gameManager.gameName = value; }
    /// <summary>
    /// Entries may be null, so check each one before using it as text.
    /// </summary>
    public string?[] ThemesUnlocked { get => gameManager.themesUnlocked; set => gameManager.themesUnlocked = value; }
    public int IndexTheme { get => gameManager.indexTheme; set => gameManager.indexTheme = value; }
    public int IndexGenre { get => gameManager.indexGenre; set => gameManager.indexGenre = value; }
    public int[] CurrentCreateGameSkillPoints { get => gameManager.currentCreateGameSkillPoints; set => gameManager.currentCreateGameSkillPoints = value; }
    public float TimeWaitWorkDelivery { get => gameManager.timeWaitWorkDelivery; set => gameManager.timeWaitWorkDelivery = value; }
    /// <summary>
    /// While this is false, GameManager.PerFrame stops before the play time, the automatic save and
    /// the restart countdown, and neither pausing nor destroying the manager saves the studio.
    /// Setting it to true turns all of that on from the next frame.
    /// </summary>
    public bool IsntFirstTimeGame { get => gameManager.isntFirstTimeGame; set => gameManager.isntFirstTimeGame = value; }
    public double AmountToPrintAndIncrease { get => gameManager.amountToPrintAndIncrease; set => gameManager.amountToPrintAndIncrease = value; }
    public double AmountToPrint { get => gameManager.amountToPrint; set => gameManager.amountToPrint = value; }
    public bool IsDeviceLoglastTime { get => gameManager.isDeviceLoglastTime; set => gameManager.isDeviceLoglastTime = value; }
    public float AutosaveTakeTime { get => gameManager.autosaveTakeTime; set => gameManager.autosaveTakeTime = value; }
    public DateTime LastTimeOn { get => gameManager.lastTimeOn; set => gameManager.lastTimeOn = value; }
    /// <summary>
    /// Read this afresh each time: when the app is paused with a studio running, the manager hides
    /// the listed panels and puts a new empty list in place, so a kept reference would no longer be
    /// the live one.
    /// </summary>
    public List<SceneObject> ListPanelsOpen { get => gameManager.listPanelsOpen; set => gameManager.listPanelsOpen = value; }
    public int AmountCommissionsActive { get => gameManager.amountCommissionsActive; set => gameManager.amountCommissionsActive = value; }
    /// <summary>
    /// What an improvement yields per ImproveTime period. AmountMoneyMin does not scale it by the
    /// level, so a change of level shows in the income only once this entry is updated too.
    /// </summary>
    public double[] ImproveEffects { get => gameManager.improveEffects; set => gameManager.improveEffects = value; }
    /// <summary>
    /// Seconds per period, as AmountMoneyMin divides by it and multiplies by 60 to reach a minute.
    /// Halving an entry doubles that improvement's income.
    /// </summary>
    public float[] ImproveTime { get => gameManager.improveTime; set => gameManager.improveTime = value; }
    /// <summary>
    /// Has the same effect on AmountMoneyMin as a broken PC: a true entry leaves the member out,
    /// though CurrentStaff and therefore HiringPrice still count them.
    /// </summary>
    public bool[] IsOnVacation { get => gameManager.isOnVacation; set => gameManager.isOnVacation = value; }
    /// <summary>
    /// A percentage on the scale of 100, one entry per staff member: 10 adds a tenth of the base
    /// income for that desk, on top of the full base income the working member already brings.
    /// </summary>
    public float[] PercentageMoneyExtraDesk { get => gameManager.percentageMoneyExtraDesk; set => gameManager.percentageMoneyExtraDesk = value; }
    public string NameCompanyInput { get => gameManager.nameCompanyInput; set => gameManager.nameCompanyInput = value; }
    /// <summary>
    /// Independent of IsMale: writing one does not clear the other, so code that switches the
    /// choice has to write both.
    /// </summary>
    public bool IsFemale { get => gameManager.isFemale; set => gameManager.isFemale = value; }
    public bool IsMale { get => gameManager.isMale; set => gameManager.isMale = value; }
    public int PlayerNumCharacter { get => gameManager.playerNumCharacter; set => gameManager.playerNumCharacter = value; }
    public bool IsLookAroundOn { get => gameManager.isLookAroundOn; set => gameManager.isLookAroundOn = value; }
    /// <summary>
    /// Writing this loads nothing. GameManager.CheckRightScene reads it later and asks the loader
    /// for a level only when it is 2 or 3.
    /// </summary>
    public int IndexScene { get => gameManager.indexScene; set => gameManager.indexScene = value; }
    public double MoneyPrintNum { get => gameManager.moneyPrintNum; set => gameManager.moneyPrintNum = value; }
    public Color ColorTextOnHead { get => gameManager.colorTextOnHead; set => gameManager.colorTextOnHead = value; }
    public int PrintLargNumIndexPlayer { get => gameManager.printLargNumIndexPlayer; set => gameManager.printLargNumIndexPlayer = value; }
    public int PrintLargNumIndex { get => gameManager.printLargNumIndex; set => gameManager.printLargNumIndex = value; }
    public bool IsTextHeadInfinity { get => gameManager.isTextHeadInfinity; set => gameManager.isTextHeadInfinity = value; }
    /// <summary>
    /// A double holds whole numbers exactly up to about 9 quadrillion (2 to the power 53). Beyond
    /// that, adding 1 may leave the amount unchanged, so do not compare large amounts for exact
    /// equality.
    /// </summary>
    public double AmountCurrentMoney { get => gameManager.amountCurrentMoney; set => gameManager.amountCurrentMoney = value; }
    public double AmountDiamonds { get => gameManager.amountDiamonds; set => gameManager.amountDiamonds = value; }
    public int IndexMaxStaff { get => gameManager.indexMaxStaff; set => gameManager.indexMaxStaff = value; }
    /// <summary>
    /// GameManager.ConnectOffice sets this to HireStaff.Inizialize whenever the loader connects an
    /// office, which overwrites a value written earlier.
    /// </summary>
    public HireStaff MethodHire { get => gameManager.methodHire; set => gameManager.methodHire = value; }
    public double[] ImprovePrice { get => gameManager.improvePrice; set => gameManager.improvePrice = value; }
    public double[] ImprovePriceModify { get => gameManager.improvePriceModify; set => gameManager.improvePriceModify = value; }
    public double[] ImproveInitialEffectAmount { get => gameManager.improveInitialEffectAmount; set => gameManager.improveInitialEffectAmount = value; }
    /// <summary>
    /// Not the time the income is based on: AmountMoneyMin divides by ImproveTime, so writing here
    /// leaves that figure as it was.
    /// </summary>
    public float[] ImproveTakeTime { get => gameManager.improveTakeTime; set => gameManager.improveTakeTime = value; }
    public int IndexImproveEffect { get => gameManager.indexImproveEffect; set => gameManager.indexImproveEffect = value; }
    /// <summary>
    /// Seconds. GameManager.PerFrame takes the frame time off while this is above 0 and otherwise
    /// sets it to 0, so it can dip just below 0 for one frame. Test for 0 or less rather than for
    /// exactly 0.
    /// </summary>
    public double TimeLeftNextRestart { get => gameManager.timeLeftNextRestart; set => gameManager.timeLeftNextRestart = value; }
    public double[] CreateGamePrice { get => gameManager.createGamePrice; set => gameManager.createGamePrice = value; }
    public bool WaitJudgesVote { get => gameManager.waitJudgesVote; set => gameManager.waitJudgesVote = value; }
    public int ButtonCreateIndex { get => gameManager.buttonCreateIndex; set => gameManager.buttonCreateIndex = value; }
    public float JudgeVoteNum { get => gameManager.judgeVoteNum; set => gameManager.judgeVoteNum = value; }
    public int NumIndexVote { get => gameManager.numIndexVote; set => gameManager.numIndexVote = value; }
    public float TakeTimeGeneratePoints { get => gameManager.takeTimeGeneratePoints; set => gameManager.takeTimeGeneratePoints = value; }
    public int TotalDelivery { get => gameManager.totalDelivery; set => gameManager.totalDelivery = value; }
    public int TotalPoints { get => gameManager.totalPoints; set => gameManager.totalPoints = value; }
    public int TotalPointsExtra { get => gameManager.totalPointsExtra; set => gameManager.totalPointsExtra = value; }
    public int[] TotalsSkillPoints { get => gameManager.totalsSkillPoints; set => gameManager.totalsSkillPoints = value; }
    public double NewRecordCopySelled { get => gameManager.newRecordCopySelled; set => gameManager.newRecordCopySelled = value; }
    public int AmountFiveStars { get => gameManager.amountFiveStars; set => gameManager.amountFiveStars = value; }
    public int[] IndexsPriority { get => gameManager.indexsPriority; set => gameManager.indexsPriority = value; }
    public int NumHolderPriority { get => gameManager.numHolderPriority; set => gameManager.numHolderPriority = value; }
    public List<string> HistoryThemes { get => gameManager.historyThemes; set => gameManager.historyThemes = value; }
    public List<string> HistoryGenre { get => gameManager.historyGenre; set => gameManager.historyGenre = value; }
    public bool IsCreatingGamesUnlock { get => gameManager.isCreatingGamesUnlock; set => gameManager.isCreatingGamesUnlock = value; }
    public string ButtonCreateGameName { get => gameManager.buttonCreateGameName; set => gameManager.buttonCreateGameName = value; }
    public int[] ThemeLevel { get => gameManager.themeLevel; set => gameManager.themeLevel = value; }
    public int[] ThemeExpMax { get => gameManager.themeExpMax; set => gameManager.themeExpMax = value; }
    public int[] ThemeCurrentExp { get => gameManager.themeCurrentExp; set => gameManager.themeCurrentExp = value; }
    /// <summary>
    /// A rectangular array, like the other two-dimensional ones here: Length counts the cells of
    /// both dimensions together, so loops over one dimension need GetLength.
    /// </summary>
    public string[,] PriorityTips { get => gameManager.priorityTips; set => gameManager.priorityTips = value; }
    public int CreateBonusJudge { get => gameManager.createBonusJudge; set => gameManager.createBonusJudge = value; }
    public bool[,] IsTypeGenreDone { get => gameManager.isTypeGenreDone; set => gameManager.isTypeGenreDone = value; }
    public int[] IndexsPriorityGenre { get => gameManager.indexsPriorityGenre; set => gameManager.indexsPriorityGenre = value; }
    public double AmountCreativity { get => gameManager.amountCreativity; set => gameManager.amountCreativity = value; }
    public int CountThemesMaxLv { get => gameManager.countThemesMaxLv; set => gameManager.countThemesMaxLv = value; }
    public List<string> HistoryDescription { get => gameManager.historyDescription; set => gameManager.historyDescription = value; }
    public List<float> HistoryGameVote { get => gameManager.historyGameVote; set => gameManager.historyGameVote = value; }
    public List<string> HistoryTextVote { get => gameManager.historyTextVote; set => gameManager.historyTextVote = value; }
    /// <summary>
    /// Writing the start time does not switch the boost on; WithVideoBoost looks only at
    /// TimerVideoReward.
    /// </summary>
    public DateTime TimeStartVideoReward { get => gameManager.timeStartVideoReward; set => gameManager.timeStartVideoReward = value; }
    public int AmountVideosWatch { get => gameManager.amountVideosWatch; set => gameManager.amountVideosWatch = value; }
    public int[] AmountShopBonusLayers { get => gameManager.amountShopBonusLayers; set => gameManager.amountShopBonusLayers = value; }
    public int[] LevelsSpendLayers { get => gameManager.levelsSpendLayers; set => gameManager.levelsSpendLayers = value; }
    public bool IsManagerHired { get => gameManager.isManagerHired; set => gameManager.isManagerHired = value; }
    public bool[] IsAchivementClaim { get => gameManager.isAchivementClaim; set => gameManager.isAchivementClaim = value; }
    public List<int> IndexAchivUnlock { get => gameManager.indexAchivUnlock; set => gameManager.indexAchivUnlock = value; }
    public bool IsReachInstantiate { get => gameManager.isReachInstantiate; set => gameManager.isReachInstantiate = value; }
    /// <summary>
    /// Indexed by the Tutorial enum cast to int. CheckPanels needs both the Basic and the Skills
    /// entries to be true before it puts the player's check panel away, so the array must reach
    /// those indexes.
    /// </summary>
    public bool[] IsTutorialFinish { get => gameManager.isTutorialFinish; set => gameManager.isTutorialFinish = value; }
    public bool IsReviewDone { get => gameManager.isReviewDone; set => gameManager.isReviewDone = value; }
    /// <summary>
    /// Seconds, raised by the frame time in GameManager.PerFrame, and only once IsntFirstTimeGame
    /// is true.
    /// </summary>
    public double AllTimePlaying { get => gameManager.allTimePlaying; set => gameManager.allTimePlaying = value; }
    public float TimerReview { get => gameManager.timerReview; set => gameManager.timerReview = value; }
    /// <summary>
    /// AmountMoneyMin does not read this total. It adds up the entries of PercentageMoneyExtraDesk
    /// itself and leaves out staff who are not working.
    /// </summary>
    public double TotalPercentageMoneyExtra { get => gameManager.totalPercentageMoneyExtra; set => gameManager.totalPercentageMoneyExtra = value; }
    public float AverageCooling { get => gameManager.averageCooling; set => gameManager.averageCooling = value; }
    public float TotalGamesTimeReduce { get => gameManager.totalGamesTimeReduce; set => gameManager.totalGamesTimeReduce = value; }
    public double MoneyExtraDesk { get => gameManager.moneyExtraDesk; set => gameManager.moneyExtraDesk = value; }
    public float CoolingDesk { get => gameManager.coolingDesk; set => gameManager.coolingDesk = value; }
    public float GamesTimeReduceDesk { get => gameManager.gamesTimeReduceDesk; set => gameManager.gamesTimeReduceDesk = value; }
    public double[] AmoutMoneyExtraDesk { get => gameManager.amoutMoneyExtraDesk; set => gameManager.amoutMoneyExtraDesk = value; }
    public int[,] LevelComponentDesk { get => gameManager.levelComponentDesk; set => gameManager.levelComponentDesk = value; }
    public float[,] BonusPercentageDesk { get => gameManager.bonusPercentageDesk; set => gameManager.bonusPercentageDesk = value; }
    public double[,] PriceComponentDesk { get => gameManager.priceComponentDesk; set => gameManager.priceComponentDesk = value; }
    public int IndexDesk { get => gameManager.indexDesk; set => gameManager.indexDesk = value; }
    public int PlayerLv { get => gameManager.playerLv; set => gameManager.playerLv = value; }
    public int AmountSkillsPoints { get => gameManager.amountSkillsPoints; set => gameManager.amountSkillsPoints = value; }
    /// <summary>
    /// Writing a value at or above PlayerMaxExp does not raise PlayerLv; whoever adds experience
    /// has to handle the level as well.
    /// </summary>
    public float PlayerExp { get => gameManager.playerExp; set => gameManager.playerExp = value; }
    public float PlayerMaxExp { get => gameManager.playerMaxExp; set => gameManager.playerMaxExp = value; }
    public int[] PlayerSkillLv { get => gameManager.playerSkillLv; set => gameManager.playerSkillLv = value; }
    public bool IsPlayerInitialSkillDone { get => gameManager.isPlayerInitialSkillDone; set => gameManager.isPlayerInitialSkillDone = value; }
    public bool[] IsStaffStatsInizialized { get => gameManager.isStaffStatsInizialized; set => gameManager.isStaffStatsInizialized = value; }
    public int[] StaffBestExperience { get => gameManager.staffBestExperience; set => gameManager.staffBestExperience = value; }
    public int[] StaffLv { get => gameManager.staffLv; set => gameManager.staffLv = value; }
    public float[] StaffExp { get => gameManager.staffExp; set => gameManager.staffExp = value; }
    public float[] StaffMaxExp { get => gameManager.staffMaxExp; set => gameManager.staffMaxExp = value; }
    public int[,] StaffSkillLv { get => gameManager.staffSkillLv; set => gameManager.staffSkillLv = value; }

    // Read-only.
    public List<string> ThemesCopy => gameManager.themesCopy;

    // Properties whose field has another name.
    public List<bool> HistoryGameCracked { get => gameManager.historyGameCraked; set => gameManager.historyGameCraked = value; }
    /// <summary>
    /// The manager's own code uses the field name nameGameTypeToPrint, so search for both names
    /// when tracing where this value changes.
    /// </summary>
    public string TypeGameToPrint { get => gameManager.nameGameTypeToPrint; set => gameManager.nameGameTypeToPrint = value; }
    public bool IsUpdateSeenPanel { get => gameManager.isUpdatePanelSeen; set => gameManager.isUpdatePanelSeen = value; }
    /// <summary>
    /// Backed by amountMoneyManager and separate from AmountCurrentMoney: writing one does not move
    /// money into the other.
    /// </summary>
    public double AmountMoneyOffline { get => gameManager.amountMoneyManager; set => gameManager.amountMoneyManager = value; }
    public AndroidStore AndroidReleaseStore => gameManager.androidStore;

    // The design constants, read-only.
    public int MaxNumSize => gameManager.MAX_NUM_SIZE;
    /// <summary>
    /// With no setter here the value cannot be replaced through this class. For the arrays and
    /// lists below that covers only the reference: their elements can still be written, and such a
    /// write would change the table for everyone who reads it.
    /// </summary>
    public int InitialPercCrack => gameManager.INITIAL_PERC_CRACK;
    public string[] GameGenre => gameManager.GAME_GENRE;
    /// <summary>
    /// The suffix table that the formatting helpers hand to TextFormat. Readable also passes its
    /// length, so the number of entries is part of how amounts are scaled.
    /// </summary>
    public string[] LargeNumNames => gameManager.LARGE_NUM_NAME;
    public int[] StaffMax => gameManager.STAFF_MAX;
    public ImprovementCatalogue Improvements => gameManager.Improvements;
    public double[] improveInitialMoney => gameManager.IMPROVE_INITIAL_MONEY;
    public double[] ImproveInitialPrices => gameManager.ImproveInitailPrice;
    public int MaxLevelImprove => gameManager.MAX_LEVEL_IMPROVE;
    public float InitialTimeImprove => gameManager.INITIAL_TIME_IMPROVE;
    public float TimeScalingImprove => gameManager.TIME_SCALING_IMPROVE;
    public int ImproveDivider => gameManager.IMPROVE_DIVIDER;
    public int PriceImproveDivider => gameManager.PRICE_IMPROVE_DIVIDER;
    public double maxTimeNextRestart => gameManager.MAX_TIME_NEXT_RESTART;
    public string[] GameTextVote => gameManager.GAME_TEXT_VOTE;
    public int[] AmountCreativityToAdd => gameManager.AMOUNT_CREATIVITY_ADD;
    public int InitialDeliverys => gameManager.INITIAL_DELIVERYS;
    public double InitialCopyPrice => gameManager.INITIAL_COPY_PRICE;
    public int InitialSkillPoints => gameManager.INITIAL_SKILL_POINTS;
    public int InitialSkillPointsExtra => gameManager.INITIAL_SKILL_POINTS_EXTRA;
    public List<string> Themes => gameManager.THEMES;
    public string[] ThemesCombinationVote => gameManager.THEMES_COMBINATION_VOTE;
    public string[] TypeCombinationVote => gameManager.TYPE_COMBINATION_VOTE;
    public int[] PercentageLevelIncrease => gameManager.PERCENTAGE_LEVEL_INCREASE;
    public int ThemesMaxLevel => gameManager.THEMES_MAX_LEVEL;
    public int InitialExpMaxTheme => gameManager.INITIAL_EXP_MAX_THEME;
    public double[] AmountAchivReach => gameManager.AMOUNT_ACHIV_REACH;
    public float[] InitialComputerBonus => gameManager.INITIAL_COMPUTER_BONUS;
    public double[] InitialComputerPrice => gameManager.INITIAL_COMPUTER_PRICE;
    public int MultiplyPrice => gameManager.MULTIPLY_PRICE;
    public int MultiplyPriceEx => gameManager.MULTIPLY_PRICE_EX;
    public int InitialSecondsBeforeBroken => gameManager.INITIAL_SECONDS_BEFORE_BROKEN;

    /// <summary>Money per minute of the studio: improvement income, multiplied by the working staff, plus each working desk's share.</summary>
    public double AmountMoneyMin
    {
        // Worked out again at each read: one pass over the improvements, then one more for each
        // working staff member. With 20 improvements and 10 working staff that is 220 steps, so
        // keep the result when it is needed several times in a row.
        get
        {
            // Only indexes with a level above 0 are read from the other two arrays, so those must
            // reach at least that far.
            var level = gameManager.improveLevel;
            var effects = gameManager.improveEffects;
            var time = gameManager.improveTime;

            // Income per minute of the improvements alone, before staff and video; the staff part
            // below builds on it.
            double baseIncome = 0;
            for (int j = 0; j < level.Length; j++)
            {
                // Skipping levels of 0 also keeps unset entries out: an effect of 0 over a time of
                // 0 would give NaN and spoil the whole sum. An effect of 10 every 2 seconds adds
                // 10 / 2 * 60 = 300.
                if (level[j] > 0) baseIncome += effects[j] / (double)time[j] * 60;
            }

            // With nobody hired the base income is the whole figure, and the staff arrays are not
            // touched. The video boost still applies.
            if (gameManager.currentStaff <= 0) return WithVideoBoost(baseIncome);

            // Head count and desk shares are kept apart because they enter the result differently:
            // the count multiplies the base income, the shares are added.
            int working = 0;
            double deskShares = 0;
            // Stops at the number hired, as array entries past it belong to no current staff
            // member.
            for (int i = 0; i < gameManager.currentStaff; i++)
            {
                // Either state alone is enough to drop the member, and a member with both is still
                // dropped only once.
                if (gameManager.isPCBroken[i] || gameManager.isOnVacation[i]) continue;
                working++;
                // Starts at 0 for each desk, so one desk's share does not carry over into the
                // next.
                double share = 0;
                for (int j = 0; j < level.Length; j++)
                {
                    // The same rate as in the base income, cut to this desk's percentage. An
                    // effect of 10 every 2 seconds at 10 percent gives 5 / 100 * 10 * 60 = 30. The
                    // level test must match the one above, or the share would cover other
                    // improvements than the base does.
                    if (level[j] > 0) share += effects[j] / (double)time[j] / 100 * gameManager.percentageMoneyExtraDesk[i] * 60;
                }
                deskShares += share;
            }
            // The 1 stands for the studio's own income, which remains when no staff member is
            // working. With a base of 300, two working members and desk shares of 30 and 60, this
            // is 300 * 3 + 90 = 990 before the boost.
            return WithVideoBoost(baseIncome * (1 + working) + deskShares);
        }
    }

    /// <summary>
    /// Applied last, so staff and desk shares are multiplied too: 990 with a factor of 2 becomes
    /// 1980. Both exits of AmountMoneyMin go through here, which keeps the boost the same with and
    /// without staff.
    /// </summary>
    private double WithVideoBoost(double perMinute) =>
        gameManager.timerVideoReward > 0 ? perMinute * gameManager.amountToMultiplyVideo : perMinute;

    /// <summary>Price of the next hire: 100, then 100^(staff + 1) taken in single precision.</summary>
    public double HiringPrice => gameManager.currentStaff <= 0 ? 100 : (double)(float)Math.Pow(100f, gameManager.currentStaff + 1);

    public int StaffReduceCreate => gameManager.STAFF_REDUCE_CREATE;

    /// <summary>
    /// The energy AddStaff gives to a new staff member.
    /// </summary>
    public float MaxEnergy => gameManager.maxEnergy;

    // Fields of the manager that components use.
    public SceneObject? CanvasOnWorld { get => gameManager.canvasOnWorld; set => gameManager.canvasOnWorld = value; }
    public Button? CreateGamesButton { get => gameManager.createGamesButton; set => gameManager.createGamesButton = value; }
    public double DeveloperMoneyPlayerPlus { get => gameManager.developerMoneyPlayerPlus; set => gameManager.developerMoneyPlayerPlus = value; }
    public double DeveloperMoneyStaffPlus { get => gameManager.developerMoneyStaffPlus; set => gameManager.developerMoneyStaffPlus = value; }
    /// <summary>
    /// One of the manager's central objects: kept alive across level loads and destroyed by
    /// DestroyOnRestart. Null is allowed and is skipped in both places.
    /// </summary>
    public SceneObject? Intro3D { get => gameManager.intro3D; set => gameManager.intro3D = value; }
    /// <summary>
    /// CheckPanels hides this when a panel not named Panel_CheckDesk is toggled, except during a
    /// repeated tutorial.
    /// </summary>
    public SceneObject? PanelCheckDesk { get => gameManager.panelCheckDesk; set => gameManager.panelCheckDesk = value; }
    /// <summary>
    /// Hidden by CheckPanels when a panel not named Panel_PlayerDesk is toggled, but only after the
    /// Basic and Skills tutorials are finished and not during a repeated one.
    /// </summary>
    public SceneObject? PanelCheckPlayer { get => gameManager.panelCheckPlayer; set => gameManager.panelCheckPlayer = value; }

    // The manager's change events; subscribe with the component as owner.
    public Signal OnCallFinishLoading => gameManager.onCallFinishLoading;
    /// <summary>
    /// Assigning AmountCurrentMoney does not trigger this, so a display that relies on the signal
    /// stays as it was until the manager raises it.
    /// </summary>
    public Signal OnCallMoneyChange => gameManager.onCallMoneyChange;
    public Signal OnCallDiamondsChange => gameManager.onCallDiamondsChange;
    public Signal OnCallFansChange => gameManager.onCallFansChange;
    public Signal OnCallStaffChange => gameManager.onCallStaffChange;
    public Signal OnCallUpdateImprovement => gameManager.onCallUpdateImprovement;
    public Signal OnCallUpdateHistory => gameManager.onCallUpdateHistory;
    public Signal<int> OnCallCheckDeskEnvoiroments => gameManager.onCallCheckDeskEnvoiroments;
    public Signal<int> OnCallSendOnVacation => gameManager.onCallSendOnVacation;
    public Signal<int, int> OnCallSpawnSkillsPoints => gameManager.onCallSpawnSkillsPoints;
    public Signal<SelectCharacter> OnCallSpawnHeadMoney => gameManager.onCallSpawnHeadMoney;
    public Signal<CommissionType> OnCallCommissionCheck => gameManager.onCallCommissionCheck;
}
