using Krum.Core;

namespace Krum.Persistence;

public partial class SaveData
{
    /// <summary>
    /// A record of the manager's live state. Every array member gets its full length and is copied element
    /// by element; while a company restart is in progress the seven per-game running values are written
    /// as zeros (names, votes, totals and copies of the released games are always kept).
    /// </summary>
    public SaveData(GameManager m)
    {
        var desks = m.STAFF_MAX[^1];
        var games = m.historyGameName.Count;
        var keepRunning = !m.isRestart;

        isDeviceLoglastTimeSaved = m.isDeviceLoglastTime;
        isUpdatePanelSeenSaved = m.isUpdatePanelSeen;
        releaseVersionNumSaved = m.releaseVersionNum;
        var improvements = m.Improvements.Count;
        powerUpPriceSaved = Copy(m.improvePrice, improvements);
        powerUpPriceModifySaved = Copy(m.improvePriceModify, improvements);
        powerUpEffectsSaved = Copy(m.improveEffects, improvements);
        powerUpInitialEffectAmountSaved = Copy(m.improveInitialEffectAmount, improvements);
        powerUpTimeSaved = Copy(m.improveTime, improvements);
        powerUpTakeTimeSaved = Copy(m.improveTakeTime, improvements);
        powerUpLevelSaved = Copy(m.improveLevel, improvements);
        createGamePricesSaved = new double[GameTypes.Count];
        staffCharacterNumSaved = Copy(m.staffCharacterNum, desks);
        screenIndexNumSaved = Copy(m.screenIndexNum, desks);
        pcIndexNumSaved = Copy(m.pcIndexNum, desks);
        amountCurrentMoneySaved = m.amountCurrentMoney;
        amountDiamondsSaved = m.amountDiamonds;
        indexMaxStaffSaved = m.indexMaxStaff;
        staffMinSaved = m.currentStaff;
        amountToPrintAndIncreaseSaved = m.amountToPrintAndIncrease;
        indexSceneSaved = m.indexScene;
        amountFansDoubleSaved = m.amountFans;
        isLookAroundOnSaved = m.isLookAroundOn;
        amountMoneyGameCreatedListSaved = keepRunning ? Copy(m.historyDayMoney, games) : new double[games];
        stopEarnMoneyGameListSaved = new float[games];
        amountFansGenListDoubleSaved = keepRunning ? Copy(m.historyFansGenerate, games) : new double[games];
        indexVoteGameReciveListSaved = keepRunning ? Copy(m.historyIndexVote, games) : new int[games];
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
        themesUsedSaved = m.historyThemes.ToArray();
        genreUsedSaved = m.historyGenre.ToArray();
        indexThemeSaved = m.indexTheme;
        indexGenreSaved = m.indexGenre;
        var themeSlots = m.themesUnlocked.Length;
        gameThemesUnlockSaved = Copy(m.themesUnlocked, themeSlots)!;
        themeLevelSaved = Copy(m.themeLevel, themeSlots);
        themeExpMaxSaved = Copy(m.themeExpMax, themeSlots);
        themeCurrentExpSaved = Copy(m.themeCurrentExp, themeSlots);
        var skills = m.playerSkillLv.Length;
        priorityTipsSaved = new string[m.GAME_GENRE.Length, skills];
        CopyRows(m.priorityTips, priorityTipsSaved, m.GAME_GENRE.Length, 3);
        isTypeGenreDoneSaved = new bool[GameTypes.Count, m.isTypeGenreDone.Length];
        CopyRows(m.isTypeGenreDone, isTypeGenreDoneSaved, GameTypes.Count, m.isTypeGenreDone.Length / GameTypes.Count);
        amountCreativitySaved = m.amountCreativity;
        countThemesMaxLvSaved = m.countThemesMaxLv;
        gameCreateNameListSaved = Copy(m.historyGameName, games);
        indexGameCreateSpriteListSaved = Copy(m.historyIndexTypeGame, games);
        gameCreateDescriptionListSaved = Copy(m.historyDescription, games);
        totalAmountMoneyListSaved = Copy(m.historyTotalMoney, games);
        gameVoteNumListSaved = Copy(m.historyGameVote, games);
        gameVoteTextListSaved = Copy(m.historyTextVote, games);
        historyAmountCopySellListDoubleSaved = Copy(m.historyAmountCopySell, games);
        takeTimeGameEarnListSaved = keepRunning ? Copy(m.historyDaysTimer, games) : new float[games];
        earningDivisorsListSaved = keepRunning ? Copy(m.historyDayPassFactor, games) : new double[games];
        takeTimeCrackListSaved = keepRunning ? Copy(m.historyTimerCrackGame, games) : new float[games];
        historyGameCrakedListSaved = keepRunning ? Copy(m.historyGameCraked, games) : new bool[games];
        timeStartVideoRewardSaved = m.timeStartVideoReward;
        amountToMultiplyVideoSaved = m.amountToMultiplyVideo;
        amoutVideosWatchSaved = m.amountVideosWatch;
        timeLeftRewardSaved = m.timerVideoReward;
        levelsSpendLayersSaved = Copy(m.levelsSpendLayers, m.levelsSpendLayers.Length);
        isManagerHiredSaved = m.isManagerHired;
        timeLastOnSaved = m.lastTimeOn;
        isAchivementClaimSaved = Copy(m.isAchivementClaim, m.isAchivementClaim.Length);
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
        takeTimeBeforeBrokenSaved = Copy(m.takeTimeBeforeBroken, desks);
        modifyTimeBrokenSaved = Copy(m.modifyTimeBroken, desks);
        isPCBrokenSaved = Copy(m.isPCBroken, desks);
        levelComponentDeskSaved = DeskMatrix(m.levelComponentDesk, desks);
        bonusPercentageDeskSaved = DeskMatrix(m.bonusPercentageDesk, desks);
        priceComponentDeskSaved = DeskMatrix(m.priceComponentDesk, desks);
        playerLvSaved = m.playerLv;
        amountSkillsPointsSaved = m.amountSkillsPoints;
        playerExpSaved = m.playerExp;
        playerMaxExpSaved = m.playerMaxExp;
        playerSkillLvSaved = Copy(m.playerSkillLv, skills);
        isStaffStatsInizializedSaved = Copy(m.isStaffStatsInizialized, desks);
        staffBestExperienceSaved = Copy(m.staffBestExperience, desks);
        staffLvSaved = Copy(m.staffLv, desks);
        staffExpSaved = Copy(m.staffExp, desks);
        staffMaxExpSaved = Copy(m.staffMaxExp, desks);
        staffSkillLvSaved = new int[desks, skills];
        CopyRows(m.staffSkillLv, staffSkillLvSaved, desks, m.staffSkillLv.Length / desks);
        takeTimeGeneratePointsSaved = m.takeTimeGeneratePoints;
        totalsWorkDeliverySaved = Copy(m.totalsWorkDelivery, 3);
        currentWorkDeliverySaved = Copy(m.currentWorkDelivery, 3);
        totalsSkillPointsSaved = Copy(m.totalsSkillPoints, 3);
        currentCreateGameSkillPointsSaved = Copy(m.currentCreateGameSkillPoints, 3);
        totalDeliverySaved = m.totalDelivery;
        totalPointsSaved = m.totalPoints;
        totalPointsExtraSaved = m.totalPointsExtra;
        indexDeliveryProgressSaved = m.indexDeliveryProgress;
        playerSkillGenToPrintSaved = m.playerSkillGenToPrint;
        staffSkillGenToPrintSaved = Copy(m.staffSkillGenToPrint, desks);
        newRecordCopySelledDoubleSaved = m.newRecordCopySelled;
        amountFiveStarsSaved = m.amountFiveStars;
        hypeSaved = m.hype;
        timeLeftNextRestartSaved = m.timeLeftNextRestart;
        amountCurrentPermaBonusSaved = m.amountCurrentPermaBonus;
        isRestartSaved = m.isRestart;
        staffEnergySaved = Copy(m.staffEnergy, desks);
        isOnVacationSaved = Copy(m.isOnVacation, desks);
        isPlayerInitialSkillDoneSaved = m.isPlayerInitialSkillDone;
        amountCommissionsActiveSaved = m.amountCommissionsActive;

        m.WriteOutsideState(this);
        AdvUsedSaved ??= new bool[SaveFit.AdvertisingCampaigns];
    }

    /// <summary>A text the studio never set is written as no text, which is how readers of the record expect it.</summary>
    private static string? TextOrNone(string? text) => string.IsNullOrEmpty(text) ? null : text;

    /// <summary>The first <paramref name="length"/> elements; a source shorter than that is an index error.</summary>
    private static T[] Copy<T>(T[] source, int length)
    {
        var copy = new T[length];
        Array.Copy(source, copy, length);
        return copy;
    }

    private static T[] Copy<T>(List<T> source, int length)
    {
        var copy = new T[length];
        source.CopyTo(0, copy, 0, length);
        return copy;
    }

    private static T[,] DeskMatrix<T>(T[,] source, int desks)
    {
        var matrix = new T[desks, source.Length / desks];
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
