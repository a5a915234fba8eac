using Krum.Persistence;

namespace Krum.Core;

/// <summary>
/// Puts a saved studio back over the new one, reading what the record's release number says it holds.
/// At start-up a save that cannot be read, checked or applied is set aside and the backup is tried; a
/// studio that brought the game down within its first minute is not loaded again; and the player is told.
/// </summary>
public partial class GameManager
{
    /// <summary>Seconds of play after loading past which a start counts as having gone well.</summary>
    public const double FirstMinuteSeconds = 60;

    private StartMarker? _startMarker;
    private double _secondsSinceLoad;

    /// <summary>What the player is told once the studio is shown (a save set aside, a backup used), if anything.</summary>
    public string? StartNotice { get; private set; }

    /// <summary>
    /// The new-game initialisation, then the save loaded over it (see <see cref="LoadGame"/>). A start after
    /// a crash in the first minute, or one where no file there loads, asks the player what to do when the
    /// settings say so (see <see cref="StartProblem"/>); otherwise the top banner tells them what was done.
    /// </summary>
    private void StartStudio()
    {
        InitializeGame();
        NoteClock();
        _startMarker = new StartMarker(World.App.DataDirectory);
        var crashed = _startMarker.LeftByCrash() is { } fromBackup ? SetAsideAfterCrash(fromBackup) : null;
        var anyFileFailed = false;

        // Each failed attempt sets one file aside, so this ends after the save and the backup.
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                LoadGame();
                isPresentLocalSave = true;
                _startMarker.Write(SaveSystem.File.LastReadPath == SaveSystem.File.BackupPath);
                if (SaveSystem.File.LastReadPath == SaveSystem.File.BackupPath)
                    StartNotice ??= "Your last save could not be loaded; the one before it was. The unreadable file is kept in " + World.App.DataDirectory;
                break;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                if (e is not FileNotFoundException) anyFileFailed = true;
                if (!RecoverFromFailedLoad(e, attempt)) break;
            }
        }
        if (crashed != null)
            StartNotice = $"The game stopped right after loading {Path.GetFileName(crashed.Value.Original)} last time, so that file is kept aside in {World.App.DataDirectory}. "
                + (isPresentLocalSave ? "The save before it was loaded." : "No other save could be loaded, so this is a new studio.");
        if (Settings.AskWhenStartFails) DecideWhatToAsk(crashed, anyFileFailed);
        // Stamped ahead of this clock (a simulation, or a clock since set back): every time-away rule counts
        // a negative gap as none, and the next save stamps the real moment, never this one.
        if (lastTimeOn > World.Clock.Now)
            World.Log.Write($"The save is stamped {lastTimeOn:yyyy-MM-dd HH:mm:ss}, later than now; no time counts as away");
    }

    private StartQuestionFile? _question;

    /// <summary>
    /// Asks about this start when it went wrong, or again about an earlier one whose game was closed before
    /// the player answered (as long as what it asked about is still so); the question is kept in the data
    /// folder until it is answered.
    /// </summary>
    private void DecideWhatToAsk((string Original, string Aside)? stopped, bool anyFileFailed)
    {
        _question = new StartQuestionFile(World.App.DataDirectory);
        var folder = World.App.DataDirectory;
        if (stopped != null) AskAboutStart(StartProblemKind.StoppedAfterLoading, stopped, SaveSystem.File.FilesMovedAside);
        else if (anyFileFailed && !isPresentLocalSave) AskAboutStart(StartProblemKind.NothingLoads, null, SaveSystem.File.FilesMovedAside);
        else if (_question.Read() is { } earlier && StillOpen(earlier, folder) is { } again)
        {
            World.Log.Write("The question of an earlier start was never answered; asking again");
            AskAboutStart(again.Kind, again.Stopped, again.Aside);
        }
        else
        {
            _question.Remove();
            return;
        }
        var p = PendingStartProblem!;
        _question.Write(new StartQuestionFile.Question(p.Kind == StartProblemKind.StoppedAfterLoading, Path.GetFileName(p.StoppedFile),
            Path.GetFileName(p.StoppedFileAside), p.FilesAside.Select(Path.GetFileName).OfType<string>().ToArray()));
    }

    /// <summary>The earlier question, if its files are still where it left them and nothing has loaded in their place.</summary>
    private (StartProblemKind Kind, (string Original, string Aside)? Stopped, string[] Aside)? StillOpen(StartQuestionFile.Question earlier, string folder)
    {
        var aside = earlier.AsideNames.Select(name => Path.Combine(folder, name)).Where(File.Exists).ToArray();
        if (earlier.StoppedAfterLoading)
        {
            if (earlier.StoppedName is not { } name || earlier.StoppedAsideName is not { } asideName) return null;
            string original = Path.Combine(folder, name), kept = Path.Combine(folder, asideName);
            if (!File.Exists(kept) || File.Exists(original)) return null;
            return (StartProblemKind.StoppedAfterLoading, (original, kept), aside);
        }
        return !isPresentLocalSave && aside.Length > 0 ? (StartProblemKind.NothingLoads, null, aside) : null;
    }

    /// <summary>True when the next file is worth trying: the record read fine but failed to apply and is now set aside.</summary>
    private bool RecoverFromFailedLoad(Exception e, int attempt)
    {
        var file = SaveSystem.File;
        if (file.LastReadPath is { } source)
        {
            // The record passed every check and still failed to apply: keep it aside and start over with the next file.
            World.Log.Write($"Loading {Path.GetFileName(source)} failed: {e.GetType().Name}: {e.Message}");
            var setAside = false;
            if (attempt < 2)
            {
                try { file.MoveAside(source, "it failed to load"); setAside = true; }
                catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException) { }
            }
            StartAgain();
            if (setAside) return true;
        }
        else if (e is InvalidDataException)
        {
            World.Log.Write(e.Message);
            StartNotice = "Your saved studio could not be read, so this is a new studio. The files are kept in " + World.App.DataDirectory;
        }
        else if (e is not FileNotFoundException)
            World.Log.Write($"Loading failed: {e.GetType().Name}: {e.Message}");
        NoDataToLoad();
        return false;
    }

    /// <summary>Back to a clean new studio after a load that applied part of a record.</summary>
    private void StartAgain()
    {
        isntFirstTimeGame = false;
        isRestart = false;
        foreach (var list in new System.Collections.IList[]
                 {
                     historyGameName, historyIndexTypeGame, historyDescription, historyTotalMoney, historyGameVote,
                     historyTextVote, historyAmountCopySell, historyGameCraked,
                 })
            list.Clear();
        InitializeGame();
    }

    private void NoDataToLoad()
    {
        isPresentLocalSave = false;
        World.Log.Write("No data to load!");
        // Whatever a failed attempt applied is not a studio: start from a clean new one.
        if (isntFirstTimeGame) StartAgain();
    }

    /// <summary>
    /// The last start loaded a file and ended within a minute without quitting: that file is set aside so it
    /// is not loaded again. Returns where it was and where it is now, or null when there was nothing to set aside.
    /// </summary>
    private (string Original, string Aside)? SetAsideAfterCrash(bool fromBackup)
    {
        var file = SaveSystem.File;
        var path = fromBackup ? file.BackupPath : file.SavePath;
        World.Log.Write($"The last start ended within a minute of loading {Path.GetFileName(path)}");
        try
        {
            if (!File.Exists(path)) return null;
            return (path, file.MoveAside(path, "the game ended within a minute of loading it"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>Once per frame while the studio runs: after its first minute the start counts as having gone well.</summary>
    private void WatchFirstMinute(float frame)
    {
        if (_startMarker == null || !_startMarker.IsWritten) return;
        _secondsSinceLoad += frame;
        if (_secondsSinceLoad >= FirstMinuteSeconds) _startMarker.Remove();
    }

    /// <summary>The start notice on the top banner, once the studio is on screen.</summary>
    private void ShowStartNotice()
    {
        // A start with a question shows it in its own dialog instead.
        if (StartNotice != null && PendingStartProblem == null) topAlert?.PrintText("Saved studio", StartNotice);
    }

    private void EndStartWatch() => _startMarker?.Remove();

    /// <summary>
    /// Loads the save over the studio that the new-game initialisation has just built. Throws when there
    /// is no save or no file holds a record that fits; a record is checked whole before any of it is applied.
    /// </summary>
    public void LoadGame()
    {
        var record = SaveSystem.Load();
        var release = record.releaseVersionNumSaved;

        isntFirstTimeGame = true;
        indexScene = record.indexSceneSaved;

        // Rows the record does not hold (an improvement newer than the save) keep their new-game values.
        CopyCommon(record.powerUpPriceSaved, improvePrice);
        CopyCommon(record.powerUpPriceModifySaved, improvePriceModify);
        CopyCommon(record.powerUpEffectsSaved, improveEffects);
        CopyCommon(record.powerUpInitialEffectAmountSaved, improveInitialEffectAmount);
        CopyCommon(record.powerUpLevelSaved, improveLevel);
        CopyCommon(record.powerUpTakeTimeSaved, improveTakeTime);
        CopyCommon(record.powerUpTimeSaved, improveTime);

        Copy(record.staffCharacterNumSaved, staffCharacterNum, SaveFit.Desks);

        var themes = record.gameThemesUnlockSaved.Length;
        Copy(record.themeLevelSaved, themeLevel, themes);
        Copy(record.themeExpMaxSaved, themeExpMax, themes);
        Copy(record.themeCurrentExpSaved, themeCurrentExp, themes);
        Copy(record.gameThemesUnlockSaved, themesUnlocked, themes);

        Copy(record.levelsSpendLayersSaved, levelsSpendLayers, 4);
        Copy(record.isAchivementClaimSaved, isAchivementClaim, SaveFit.Achievements);

        LoadSingles(record);
        if (release >= 1) LoadReleaseOne(record, release);
        AppendHistory(record);
        if (release >= 9) isRestart = record.isRestartSaved;
        if (release >= 10)
        {
            isPlayerInitialSkillDone = record.isPlayerInitialSkillDoneSaved;
            amountCommissionsActive = record.amountCommissionsActiveSaved;
            Copy(record.staffEnergySaved, staffEnergy, record.staffEnergySaved.Length);
            Copy(record.isOnVacationSaved, isOnVacation, record.isOnVacationSaved.Length);
        }

        UpdateShopBonuses();
        RefreshAfterLoad();
        CheckRightScene();
        UpdateTimeRemainRestart();
        GrantStartingSkillsOnce();
        SignInAgainAfterLoad();
    }

    /// <summary>Step 8's single values. A text the record holds as no text becomes the studio's empty text.</summary>
    private void LoadSingles(SaveData r)
    {
        timeStartVideoReward = r.timeStartVideoRewardSaved;
        amountCurrentMoney = r.amountCurrentMoneySaved;
        amountDiamonds = r.amountDiamondsSaved;
        indexMaxStaff = r.indexMaxStaffSaved;
        currentStaff = r.staffMinSaved;
        amountToPrintAndIncrease = r.amountToPrintAndIncreaseSaved;
        amountFans = r.amountFansDoubleSaved;
        isLookAroundOn = r.isLookAroundOnSaved;
        isYourTeamCreating = r.isYourTeamCreatingSaved;
        nameGameTypeToPrint = r.nameGameTypeToPrintSaved ?? "";
        numIndexVote = r.numVoteSaved;
        judgeVoteNum = r.judgeVoteNumSaved;
        gamesEarningsPrintAdd = r.gamesEarningsPrintAddSaved;
        isDeviceLoglastTime = r.isDeviceLoglastTimeSaved;
        buttonCreateIndex = r.buttonCreateIndexSaved;
        indexTheme = r.indexThemeSaved;
        indexGenre = r.indexGenreSaved;
        isCreatingGamesUnlock = r.isCreatingGamesUnlockSaved;
        gameName = r.gameNameSaved ?? "";
        buttonCreateGameName = r.buttonCreateGameNameSaved ?? "";
        amountCreativity = r.amountCreativitySaved;
        countThemesMaxLv = r.countThemesMaxLvSaved;
        isManagerHired = r.isManagerHiredSaved;
        lastTimeOn = r.timeLastOnSaved;
        amountVideosWatch = r.amoutVideosWatchSaved;
        amountToMultiplyVideo = r.amountToMultiplyVideoSaved;
        timerVideoReward = r.timeLeftRewardSaved;
        nameCompanyInput = r.nameCompanyInputSaved ?? "";
        playerNumCharacter = r.playerCharacterNumSaved;
        ReadOutsideSingles(r);
        isTutorialFinish[(int)Tutorial.Basic] = r.isBasicTutorialFinishSaved;
        isTutorialFinish[(int)Tutorial.Improve] = r.isImprovTutorialFinishSaved;
        isTutorialFinish[(int)Tutorial.Commissions] = r.isCommTutorialFinishSaved;
        isTutorialFinish[(int)Tutorial.Employees] = r.isStaffTutorialFinishSaved;
        isTutorialFinish[(int)Tutorial.CreateGame] = r.isCreateGameTutorialFinishSaved;
        isTutorialFinish[(int)Tutorial.Computers] = r.isComputersTutorialFinishSaved;
        isReviewDone = r.isReviewDoneSaved;
        allTimePlaying = r.allTimePlayingSaved;
        timerReview = r.timeReviewsSaved;
    }

    private void LoadReleaseOne(SaveData r, int release)
    {
        waitJudgesVote = r.waitJudgesVoteSaved;
        Copy(r.screenIndexNumSaved, screenIndexNum, SaveFit.Desks);
        Copy(r.pcIndexNumSaved, pcIndexNum, SaveFit.Desks);
        if (r.levelComponentDeskSaved != null) SaveData.CopyRows(r.levelComponentDeskSaved, levelComponentDesk, SaveFit.Desks, SaveFit.Components);
        if (r.bonusPercentageDeskSaved != null) SaveData.CopyRows(r.bonusPercentageDeskSaved, bonusPercentageDesk, SaveFit.Desks, SaveFit.Components);
        if (r.priceComponentDeskSaved != null) SaveData.CopyRows(r.priceComponentDeskSaved, priceComponentDesk, SaveFit.Desks, SaveFit.Components);
        Copy(r.takeTimeBeforeBrokenSaved, takeTimeBeforeBroken, SaveFit.Desks);
        Copy(r.modifyTimeBrokenSaved, modifyTimeBroken, SaveFit.Desks);
        Copy(r.isPCBrokenSaved, isPCBroken, SaveFit.Desks);
        Copy(r.levelsSpendLayersSaved, levelsSpendLayers, r.levelsSpendLayersSaved.Length);

        if (release >= 2) LoadReleaseTwo(r);
        if (release >= 4)
        {
            hype = r.hypeSaved;
            ReadAdvertisingUsed(r.AdvUsedSaved);
            isTutorialFinish[(int)Tutorial.AdvertisingGame] = r.isAdvTutorialFinishSaved;
        }
        if (release >= 6)
        {
            timeLeftNextRestart = r.timeLeftNextRestartSaved;
            amountCurrentPermaBonus = r.amountCurrentPermaBonusSaved;
        }
        if (release >= 8 && r.isTypeGenreDoneSaved != null)
            SaveData.CopyRows(r.isTypeGenreDoneSaved, isTypeGenreDone, GameTypes.Count, SaveFit.Genres);
    }

    private void LoadReleaseTwo(SaveData r)
    {
        playerLv = r.playerLvSaved;
        amountSkillsPoints = r.amountSkillsPointsSaved;
        playerMaxExp = r.playerMaxExpSaved;
        playerExp = r.playerExpSaved;
        Copy(r.playerSkillLvSaved, playerSkillLv, SaveFit.Skills);
        Copy(r.isStaffStatsInizializedSaved, isStaffStatsInizialized, SaveFit.Desks);
        Copy(r.staffBestExperienceSaved, staffBestExperience, SaveFit.Desks);
        Copy(r.staffLvSaved, staffLv, SaveFit.Desks);
        Copy(r.staffMaxExpSaved, staffMaxExp, SaveFit.Desks);
        Copy(r.staffExpSaved, staffExp, SaveFit.Desks);
        if (r.staffSkillLvSaved != null) SaveData.CopyRows(r.staffSkillLvSaved, staffSkillLv, SaveFit.Desks, SaveFit.Skills);
        Copy(r.totalsWorkDeliverySaved, totalsWorkDelivery, SaveFit.Skills);
        Copy(r.currentWorkDeliverySaved, currentWorkDelivery, SaveFit.Skills);
        Copy(r.totalsSkillPointsSaved, totalsSkillPoints, SaveFit.Skills);
        Copy(r.currentCreateGameSkillPointsSaved, currentCreateGameSkillPoints, SaveFit.Skills);
        totalDelivery = r.totalDeliverySaved;
        totalPoints = r.totalPointsSaved;
        totalPointsExtra = r.totalPointsExtraSaved;
        indexDeliveryProgress = r.indexDeliveryProgressSaved;
        takeTimeGeneratePoints = r.takeTimeGeneratePointsSaved;
        playerSkillGenToPrint = r.playerSkillGenToPrintSaved;
        Copy(r.staffSkillGenToPrintSaved, staffSkillGenToPrint, SaveFit.Desks);
        if (r.priorityTipsSaved != null) SaveData.CopyRows(r.priorityTipsSaved, priorityTips, SaveFit.Genres, SaveFit.Skills);
        newRecordCopySelled = r.newRecordCopySelledDoubleSaved;
        amountFiveStars = r.amountFiveStarsSaved;
        createBonusJudge = r.createBonusJudgeSaved;
        isTutorialFinish[(int)Tutorial.CreationGame] = r.isCreationGameTutorialFinishSaved;
        isTutorialFinish[(int)Tutorial.Skills] = r.isSkillsTutorialFinishSaved;
        isTutorialFinish[(int)Tutorial.LookAround] = r.isLookAroundTutorialFinishSaved;
        isUpdatePanelSeen = r.isUpdatePanelSeenSaved;
    }

    /// <summary>
    /// Every saved game is appended to the history lists, whatever the release. Lists that disagree on the
    /// number of games cannot be matched up game by game: the history is dropped and the rest of the studio kept.
    /// </summary>
    private void AppendHistory(SaveData r)
    {
        if (SaveFit.HistoryDisagrees(r))
        {
            World.Log.Write("History reset after loading: the history lists have different lengths");
            return;
        }
        historyGameName.AddRange(r.gameCreateNameListSaved);
        historyTimerCrackGame.AddRange(r.takeTimeCrackListSaved);
        historyGameCraked.AddRange(r.historyGameCrakedListSaved);
        historyAmountCopySell.AddRange(r.historyAmountCopySellListDoubleSaved);
        historyDaysTimer.AddRange(r.takeTimeGameEarnListSaved);
        historyDayPassFactor.AddRange(r.earningDivisorsListSaved);
        historyThemes.AddRange(r.themesUsedSaved);
        historyGenre.AddRange(r.genreUsedSaved);
        historyTotalMoney.AddRange(r.totalAmountMoneyListSaved);
        historyDescription.AddRange(r.gameCreateDescriptionListSaved);
        historyTextVote.AddRange(r.gameVoteTextListSaved);
        historyIndexTypeGame.AddRange(r.indexGameCreateSpriteListSaved);
        historyGameVote.AddRange(r.gameVoteNumListSaved);
        historyDayMoney.AddRange(r.amountMoneyGameCreatedListSaved);
        historyIndexVote.AddRange(r.indexVoteGameReciveListSaved);
        historyFansGenerate.AddRange(r.amountFansGenListDoubleSaved);
    }

    /// <summary>Records from before the flag existed get the starting grant once: a level and 20 points per skill.</summary>
    private void GrantStartingSkillsOnce()
    {
        if (isPlayerInitialSkillDone) return;
        playerLv += 1;
        for (var i = 0; i < playerSkillLv.Length; i++) playerSkillLv[i] += 20;
        for (var i = 0; i < SaveFit.Desks; i++) staffLv[i] += 1;
        isPlayerInitialSkillDone = true;
    }

    private static void Copy<T>(T[] source, T[] target, int count) => Array.Copy(source, target, count);

    /// <summary>The elements both arrays have.</summary>
    private static void CopyCommon<T>(T[] source, T[] target) => Array.Copy(source, target, Math.Min(source.Length, target.Length));
}
