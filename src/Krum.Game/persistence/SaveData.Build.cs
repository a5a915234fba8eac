using Krum.Core;

namespace Krum.Persistence;

public partial class SaveData
{
    /// <summary>
    /// A record of the manager's live state. Every array member gets its full length and is copied element
    /// by element; while a company restart is in progress the seven per-game running values are written
    /// as zeros (names, votes, totals and copies of the released games are always kept).
    /// </summary>
    public SaveData(GameManager m) => Refill(m);

    /// <summary>
    /// Makes this record what <c>new SaveData(m)</c> would be, member for member, keeping each array member
    /// whose shape still fits and overwriting every element of it, so a save after the first allocates only
    /// what grew. The caller owns the record: nothing else may hold it or its arrays between two refills.
    /// </summary>
    internal SaveData Refill(GameManager m)
    {
        var desks = m.STAFF_MAX[^1];
        var games = m.historyGameName.Count;
        var keepRunning = !m.isRestart;

        isDeviceLoglastTimeSaved = m.isDeviceLoglastTime;
        isUpdatePanelSeenSaved = m.isUpdatePanelSeen;
        releaseVersionNumSaved = m.releaseVersionNum;
        var improvements = m.Improvements.Count;
        powerUpPriceSaved = Copy(m.improvePrice, improvements, powerUpPriceSaved);
        powerUpPriceModifySaved = Copy(m.improvePriceModify, improvements, powerUpPriceModifySaved);
        powerUpEffectsSaved = Copy(m.improveEffects, improvements, powerUpEffectsSaved);
        powerUpInitialEffectAmountSaved = Copy(m.improveInitialEffectAmount, improvements, powerUpInitialEffectAmountSaved);
        powerUpTimeSaved = Copy(m.improveTime, improvements, powerUpTimeSaved);
        powerUpTakeTimeSaved = Copy(m.improveTakeTime, improvements, powerUpTakeTimeSaved);
        powerUpLevelSaved = Copy(m.improveLevel, improvements, powerUpLevelSaved);
        createGamePricesSaved = Zeros(GameTypes.Count, createGamePricesSaved);
        staffCharacterNumSaved = Copy(m.staffCharacterNum, desks, staffCharacterNumSaved);
        screenIndexNumSaved = Copy(m.screenIndexNum, desks, screenIndexNumSaved);
        pcIndexNumSaved = Copy(m.pcIndexNum, desks, pcIndexNumSaved);
        amountCurrentMoneySaved = m.amountCurrentMoney;
        amountDiamondsSaved = m.amountDiamonds;
        indexMaxStaffSaved = m.indexMaxStaff;
        staffMinSaved = m.currentStaff;
        amountToPrintAndIncreaseSaved = m.amountToPrintAndIncrease;
        indexSceneSaved = m.indexScene;
        amountFansDoubleSaved = m.amountFans;
        isLookAroundOnSaved = m.isLookAroundOn;
        amountMoneyGameCreatedListSaved = Running(m.historyDayMoney, games, keepRunning, amountMoneyGameCreatedListSaved);
        stopEarnMoneyGameListSaved = Zeros(games, stopEarnMoneyGameListSaved);
        amountFansGenListDoubleSaved = Running(m.historyFansGenerate, games, keepRunning, amountFansGenListDoubleSaved);
        indexVoteGameReciveListSaved = Running(m.historyIndexVote, games, keepRunning, indexVoteGameReciveListSaved);
        isYourTeamCreatingSaved = m.isYourTeamCreating;
        buttonCreateIndexSaved = m.buttonCreateIndex;
        nameGameTypeToPrintSaved = TextOrNone(m.nameGameTypeToPrint);
        numVoteSaved = m.numIndexVote;
        judgeVoteNumSaved = m.judgeVoteNum;
        gamesEarningsPrintAddSaved = m.gamesEarningsPrintAdd;
        waitJudgesVoteSaved = m.waitJudgesVote;
        createBonusJudgeSaved = m.createBonusJudge;
        isCreatingGamesUnlockSaved = m.isCreatingGamesUnlock;
        gameNameSaved = TextOrNone(m.gameName);
        buttonCreateGameNameSaved = TextOrNone(m.buttonCreateGameName);
        themesUsedSaved = Items(m.historyThemes, themesUsedSaved);
        genreUsedSaved = Items(m.historyGenre, genreUsedSaved);
        indexThemeSaved = m.indexTheme;
        indexGenreSaved = m.indexGenre;
        var themeSlots = m.themesUnlocked.Length;
        gameThemesUnlockSaved = Copy(m.themesUnlocked, themeSlots, gameThemesUnlockSaved)!;
        themeLevelSaved = Copy(m.themeLevel, themeSlots, themeLevelSaved);
        themeExpMaxSaved = Copy(m.themeExpMax, themeSlots, themeExpMaxSaved);
        themeCurrentExpSaved = Copy(m.themeCurrentExp, themeSlots, themeCurrentExpSaved);
        var skills = m.playerSkillLv.Length;
        priorityTipsSaved = Zeros(m.GAME_GENRE.Length, skills, priorityTipsSaved);
        CopyRows(m.priorityTips, priorityTipsSaved, m.GAME_GENRE.Length, 3);
        isTypeGenreDoneSaved = Zeros(GameTypes.Count, m.isTypeGenreDone.Length, isTypeGenreDoneSaved);
        CopyRows(m.isTypeGenreDone, isTypeGenreDoneSaved, GameTypes.Count, m.isTypeGenreDone.Length / GameTypes.Count);
        amountCreativitySaved = m.amountCreativity;
        countThemesMaxLvSaved = m.countThemesMaxLv;
        gameCreateNameListSaved = Copy(m.historyGameName, games, gameCreateNameListSaved);
        indexGameCreateSpriteListSaved = Copy(m.historyIndexTypeGame, games, indexGameCreateSpriteListSaved);
        gameCreateDescriptionListSaved = Copy(m.historyDescription, games, gameCreateDescriptionListSaved);
        totalAmountMoneyListSaved = Copy(m.historyTotalMoney, games, totalAmountMoneyListSaved);
        gameVoteNumListSaved = Copy(m.historyGameVote, games, gameVoteNumListSaved);
        gameVoteTextListSaved = Copy(m.historyTextVote, games, gameVoteTextListSaved);
        historyAmountCopySellListDoubleSaved = Copy(m.historyAmountCopySell, games, historyAmountCopySellListDoubleSaved);
        takeTimeGameEarnListSaved = Running(m.historyDaysTimer, games, keepRunning, takeTimeGameEarnListSaved);
        earningDivisorsListSaved = Running(m.historyDayPassFactor, games, keepRunning, earningDivisorsListSaved);
        takeTimeCrackListSaved = Running(m.historyTimerCrackGame, games, keepRunning, takeTimeCrackListSaved);
        historyGameCrakedListSaved = Running(m.historyGameCraked, games, keepRunning, historyGameCrakedListSaved);
        timeStartVideoRewardSaved = m.timeStartVideoReward;
        amountToMultiplyVideoSaved = m.amountToMultiplyVideo;
        amoutVideosWatchSaved = m.amountVideosWatch;
        timeLeftRewardSaved = m.timerVideoReward;
        levelsSpendLayersSaved = Copy(m.levelsSpendLayers, m.levelsSpendLayers.Length, levelsSpendLayersSaved);
        isManagerHiredSaved = m.isManagerHired;
        timeLastOnSaved = m.lastTimeOn;
        isAchivementClaimSaved = Copy(m.isAchivementClaim, m.isAchivementClaim.Length, isAchivementClaimSaved);
        nameCompanyInputSaved = TextOrNone(m.nameCompanyInput);
        playerCharacterNumSaved = m.playerNumCharacter;
        isBasicTutorialFinishSaved = m.isTutorialFinish[(int)Tutorial.Basic];
        isImprovTutorialFinishSaved = m.isTutorialFinish[(int)Tutorial.Improve];
        isCommTutorialFinishSaved = m.isTutorialFinish[(int)Tutorial.Commissions];
        isStaffTutorialFinishSaved = m.isTutorialFinish[(int)Tutorial.Employees];
        isCreateGameTutorialFinishSaved = m.isTutorialFinish[(int)Tutorial.CreateGame];
        isComputersTutorialFinishSaved = m.isTutorialFinish[(int)Tutorial.Computers];
        isCreationGameTutorialFinishSaved = m.isTutorialFinish[(int)Tutorial.CreationGame];
        isSkillsTutorialFinishSaved = m.isTutorialFinish[(int)Tutorial.Skills];
        isLookAroundTutorialFinishSaved = m.isTutorialFinish[(int)Tutorial.LookAround];
        isAdvTutorialFinishSaved = m.isTutorialFinish[(int)Tutorial.AdvertisingGame];
        isReviewDoneSaved = m.isReviewDone;
        allTimePlayingSaved = (float)m.allTimePlaying;
        timeReviewsSaved = m.timerReview;
        takeTimeBeforeBrokenSaved = Copy(m.takeTimeBeforeBroken, desks, takeTimeBeforeBrokenSaved);
        modifyTimeBrokenSaved = Copy(m.modifyTimeBroken, desks, modifyTimeBrokenSaved);
        isPCBrokenSaved = Copy(m.isPCBroken, desks, isPCBrokenSaved);
        levelComponentDeskSaved = DeskMatrix(m.levelComponentDesk, desks, levelComponentDeskSaved);
        bonusPercentageDeskSaved = DeskMatrix(m.bonusPercentageDesk, desks, bonusPercentageDeskSaved);
        priceComponentDeskSaved = DeskMatrix(m.priceComponentDesk, desks, priceComponentDeskSaved);
        playerLvSaved = m.playerLv;
        amountSkillsPointsSaved = m.amountSkillsPoints;
        playerExpSaved = m.playerExp;
        playerMaxExpSaved = m.playerMaxExp;
        playerSkillLvSaved = Copy(m.playerSkillLv, skills, playerSkillLvSaved);
        isStaffStatsInizializedSaved = Copy(m.isStaffStatsInizialized, desks, isStaffStatsInizializedSaved);
        staffBestExperienceSaved = Copy(m.staffBestExperience, desks, staffBestExperienceSaved);
        staffLvSaved = Copy(m.staffLv, desks, staffLvSaved);
        staffExpSaved = Copy(m.staffExp, desks, staffExpSaved);
        staffMaxExpSaved = Copy(m.staffMaxExp, desks, staffMaxExpSaved);
        staffSkillLvSaved = Zeros(desks, skills, staffSkillLvSaved);
        CopyRows(m.staffSkillLv, staffSkillLvSaved, desks, m.staffSkillLv.Length / desks);
        takeTimeGeneratePointsSaved = m.takeTimeGeneratePoints;
        totalsWorkDeliverySaved = Copy(m.totalsWorkDelivery, 3, totalsWorkDeliverySaved);
        currentWorkDeliverySaved = Copy(m.currentWorkDelivery, 3, currentWorkDeliverySaved);
        totalsSkillPointsSaved = Copy(m.totalsSkillPoints, 3, totalsSkillPointsSaved);
        currentCreateGameSkillPointsSaved = Copy(m.currentCreateGameSkillPoints, 3, currentCreateGameSkillPointsSaved);
        totalDeliverySaved = m.totalDelivery;
        totalPointsSaved = m.totalPoints;
        totalPointsExtraSaved = m.totalPointsExtra;
        indexDeliveryProgressSaved = m.indexDeliveryProgress;
        playerSkillGenToPrintSaved = m.playerSkillGenToPrint;
        staffSkillGenToPrintSaved = Copy(m.staffSkillGenToPrint, desks, staffSkillGenToPrintSaved);
        newRecordCopySelledDoubleSaved = m.newRecordCopySelled;
        amountFiveStarsSaved = m.amountFiveStars;
        hypeSaved = m.hype;
        timeLeftNextRestartSaved = m.timeLeftNextRestart;
        amountCurrentPermaBonusSaved = m.amountCurrentPermaBonus;
        isRestartSaved = m.isRestart;
        staffEnergySaved = Copy(m.staffEnergy, desks, staffEnergySaved);
        isOnVacationSaved = Copy(m.isOnVacation, desks, isOnVacationSaved);
        isPlayerInitialSkillDoneSaved = m.isPlayerInitialSkillDone;
        amountCommissionsActiveSaved = m.amountCommissionsActive;

        // Members the live state has no value for: a new record holds their defaults.
        amountMoneyOnClickSaved = 0;
        amountMoneyYourGameCreateSaved = 0;
        currentStaffSaved = 0;

        m.WriteOutsideState(this);
        AdvUsedSaved ??= new bool[SaveFit.AdvertisingCampaigns];
        return this;
    }

    /// <summary>A text the studio never set is written as no text, which is how readers of the record expect it.</summary>
    private static string? TextOrNone(string? text) => string.IsNullOrEmpty(text) ? null : text;

    /// <summary>
    /// The first <paramref name="length"/> elements, in <paramref name="reuse"/> when it has that length;
    /// a source shorter than that is an index error.
    /// </summary>
    private static T[] Copy<T>(T[] source, int length, T[]? reuse)
    {
        var copy = reuse?.Length == length ? reuse : new T[length];
        Array.Copy(source, copy, length);
        return copy;
    }

    private static T[] Copy<T>(List<T> source, int length, T[]? reuse)
    {
        var copy = reuse?.Length == length ? reuse : new T[length];
        source.CopyTo(0, copy, 0, length);
        return copy;
    }

    /// <summary>A per-game running value: copied, or zeros while a company restart is in progress.</summary>
    private static T[] Running<T>(List<T> source, int games, bool keepRunning, T[]? reuse) =>
        keepRunning ? Copy(source, games, reuse) : Zeros(games, reuse);

    /// <summary>
    /// The list's items as its own ToArray gives them: empty lists of one item type all give the same empty
    /// array, which the file then holds once and refers to from both members.
    /// </summary>
    private static T[] Items<T>(List<T> source, T[]? reuse) =>
        source.Count == 0 ? source.ToArray() : Copy(source, source.Count, reuse);

    /// <summary>An array of default values, <paramref name="reuse"/> cleared when it has that length.</summary>
    private static T[] Zeros<T>(int length, T[]? reuse)
    {
        if (reuse?.Length != length) return new T[length];
        Array.Clear(reuse);
        return reuse;
    }

    private static T[,] Zeros<T>(int rows, int columns, T[,]? reuse)
    {
        if (reuse == null || reuse.GetLength(0) != rows || reuse.GetLength(1) != columns) return new T[rows, columns];
        Array.Clear(reuse);
        return reuse;
    }

    private static T[,] DeskMatrix<T>(T[,] source, int desks, T[,]? reuse)
    {
        var matrix = Zeros(desks, source.Length / desks, reuse);
        CopyRows(source, matrix, desks, source.Length / desks);
        return matrix;
    }

    /// <summary>Element [i, j] for i below <paramref name="rows"/> and j below <paramref name="columns"/>, each side with its own row length.</summary>
    internal static void CopyRows<T>(T[,] source, T[,] target, int rows, int columns)
    {
        for (var i = 0; i < rows; i++)
            for (var j = 0; j < columns; j++)
                target[i, j] = source[i, j];
    }
}
