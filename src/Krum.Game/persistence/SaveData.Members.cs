// Generated from SaveLayout by tests/Krum.Tests/persistence/SaveMemberCodeTests.cs; do not edit by hand:
// KRUM_WRITE_SAVE_MEMBER_CODE=1 dotnet test --filter FullyQualifiedName~SaveMemberCodeTests rewrites it.
using System.Formats.Nrbf;

namespace Krum.Persistence;

#nullable disable

public partial class SaveData
{
    /// <summary>Every member's value in file order; arrays as references, their elements come later.</summary>
    internal void WriteMembers(NrbfSaveWriter writer)
    {
        writer.Boolean(isDeviceLoglastTimeSaved);
        writer.Boolean(isUpdatePanelSeenSaved);
        writer.Int32(releaseVersionNumSaved);
        writer.Reference(3, powerUpPriceSaved);
        writer.Reference(4, powerUpPriceModifySaved);
        writer.Reference(5, powerUpEffectsSaved);
        writer.Reference(6, powerUpInitialEffectAmountSaved);
        writer.Reference(7, powerUpTimeSaved);
        writer.Reference(8, powerUpTakeTimeSaved);
        writer.Reference(9, powerUpLevelSaved);
        writer.Reference(10, createGamePricesSaved);
        writer.Reference(11, staffCharacterNumSaved);
        writer.Reference(12, screenIndexNumSaved);
        writer.Reference(13, pcIndexNumSaved);
        writer.Double(amountCurrentMoneySaved);
        writer.Double(amountDiamondsSaved);
        writer.Int32(indexMaxStaffSaved);
        writer.Int32(staffMinSaved);
        writer.Int32(daySaved);
        writer.Int32(monthSaved);
        writer.Int32(yearSaved);
        writer.Double(amountMoneyOnClickSaved);
        writer.Double(amountToPrintAndIncreaseSaved);
        writer.Int32(indexSceneSaved);
        writer.Double(amountFansDoubleSaved);
        writer.Boolean(isLookAroundOnSaved);
        writer.Reference(26, amountMoneyGameCreatedListSaved);
        writer.Reference(27, stopEarnMoneyGameListSaved);
        writer.Reference(28, amountFansGenListDoubleSaved);
        writer.Reference(29, indexVoteGameReciveListSaved);
        writer.Boolean(isYourTeamCreatingSaved);
        writer.Int32(buttonCreateIndexSaved);
        writer.Double(amountMoneyYourGameCreateSaved);
        writer.String(nameGameTypeToPrintSaved);
        writer.Int32(numVoteSaved);
        writer.Single(judgeVoteNumSaved);
        writer.Double(gamesEarningsPrintAddSaved);
        writer.Boolean(waitJudgesVoteSaved);
        writer.Int32(createBonusJudgeSaved);
        writer.Boolean(isCreatingGamesUnlockSaved);
        writer.String(gameNameSaved);
        writer.String(buttonCreateGameNameSaved);
        writer.Reference(42, themesUsedSaved);
        writer.Reference(43, genreUsedSaved);
        writer.Int32(indexThemeSaved);
        writer.Int32(indexGenreSaved);
        writer.Reference(46, gameThemesUnlockSaved);
        writer.Reference(47, themeLevelSaved);
        writer.Reference(48, themeExpMaxSaved);
        writer.Reference(49, themeCurrentExpSaved);
        writer.Reference(50, priorityTipsSaved);
        writer.Reference(51, isTypeGenreDoneSaved);
        writer.Double(amountCreativitySaved);
        writer.Int32(countThemesMaxLvSaved);
        writer.Reference(54, gameCreateNameListSaved);
        writer.Reference(55, indexGameCreateSpriteListSaved);
        writer.Reference(56, gameCreateDescriptionListSaved);
        writer.Reference(57, totalAmountMoneyListSaved);
        writer.Reference(58, gameVoteNumListSaved);
        writer.Reference(59, gameVoteTextListSaved);
        writer.Reference(60, historyAmountCopySellListDoubleSaved);
        writer.Reference(61, takeTimeGameEarnListSaved);
        writer.Reference(62, earningDivisorsListSaved);
        writer.Reference(63, takeTimeCrackListSaved);
        writer.Reference(64, historyGameCrakedListSaved);
        writer.DateTime(timeStartVideoRewardSaved);
        writer.Int32(amountToMultiplyVideoSaved);
        writer.Int32(amoutVideosWatchSaved);
        writer.Double(timeLeftRewardSaved);
        writer.Reference(69, levelsSpendLayersSaved);
        writer.Boolean(isManagerHiredSaved);
        writer.DateTime(timeLastOnSaved);
        writer.Reference(72, isAchivementClaimSaved);
        writer.String(nameCompanyInputSaved);
        writer.Int32(playerCharacterNumSaved);
        writer.Boolean(isMusicMuteSaved);
        writer.Boolean(isSFXMuteSaved);
        writer.Int32(currentStaffSaved);
        writer.Boolean(isBasicTutorialFinishSaved);
        writer.Boolean(isImprovTutorialFinishSaved);
        writer.Boolean(isCommTutorialFinishSaved);
        writer.Boolean(isStaffTutorialFinishSaved);
        writer.Boolean(isCreateGameTutorialFinishSaved);
        writer.Boolean(isComputersTutorialFinishSaved);
        writer.Boolean(isCreationGameTutorialFinishSaved);
        writer.Boolean(isSkillsTutorialFinishSaved);
        writer.Boolean(isLookAroundTutorialFinishSaved);
        writer.Boolean(isAdvTutorialFinishSaved);
        writer.Boolean(isReviewDoneSaved);
        writer.Single(allTimePlayingSaved);
        writer.Single(timeReviewsSaved);
        writer.Reference(91, takeTimeBeforeBrokenSaved);
        writer.Reference(92, modifyTimeBrokenSaved);
        writer.Reference(93, isPCBrokenSaved);
        writer.Reference(94, levelComponentDeskSaved);
        writer.Reference(95, bonusPercentageDeskSaved);
        writer.Reference(96, priceComponentDeskSaved);
        writer.Int32(playerLvSaved);
        writer.Int32(amountSkillsPointsSaved);
        writer.Single(playerExpSaved);
        writer.Single(playerMaxExpSaved);
        writer.Reference(101, playerSkillLvSaved);
        writer.Reference(102, isStaffStatsInizializedSaved);
        writer.Reference(103, staffBestExperienceSaved);
        writer.Reference(104, staffLvSaved);
        writer.Reference(105, staffExpSaved);
        writer.Reference(106, staffMaxExpSaved);
        writer.Reference(107, staffSkillLvSaved);
        writer.Single(takeTimeGeneratePointsSaved);
        writer.Reference(109, totalsWorkDeliverySaved);
        writer.Reference(110, currentWorkDeliverySaved);
        writer.Reference(111, totalsSkillPointsSaved);
        writer.Reference(112, currentCreateGameSkillPointsSaved);
        writer.Int32(totalDeliverySaved);
        writer.Int32(totalPointsSaved);
        writer.Int32(totalPointsExtraSaved);
        writer.Int32(indexDeliveryProgressSaved);
        writer.Int32(playerSkillGenToPrintSaved);
        writer.Reference(118, staffSkillGenToPrintSaved);
        writer.Double(newRecordCopySelledDoubleSaved);
        writer.Int32(amountFiveStarsSaved);
        writer.Int32(hypeSaved);
        writer.Reference(122, AdvUsedSaved);
        writer.Double(timeLeftNextRestartSaved);
        writer.Single(amountCurrentPermaBonusSaved);
        writer.Boolean(isRestartSaved);
        writer.Reference(126, staffEnergySaved);
        writer.Reference(127, isOnVacationSaved);
        writer.Boolean(isPlayerInitialSkillDoneSaved);
        writer.Int32(amountCommissionsActiveSaved);
    }

    /// <summary>The arrays the members refer to, in file order (the writer skips those already written).</summary>
    internal void WriteArrays(NrbfSaveWriter writer)
    {
        writer.Array(3, powerUpPriceSaved);
        writer.Array(4, powerUpPriceModifySaved);
        writer.Array(5, powerUpEffectsSaved);
        writer.Array(6, powerUpInitialEffectAmountSaved);
        writer.Array(7, powerUpTimeSaved);
        writer.Array(8, powerUpTakeTimeSaved);
        writer.Array(9, powerUpLevelSaved);
        writer.Array(10, createGamePricesSaved);
        writer.Array(11, staffCharacterNumSaved);
        writer.Array(12, screenIndexNumSaved);
        writer.Array(13, pcIndexNumSaved);
        writer.Array(26, amountMoneyGameCreatedListSaved);
        writer.Array(27, stopEarnMoneyGameListSaved);
        writer.Array(28, amountFansGenListDoubleSaved);
        writer.Array(29, indexVoteGameReciveListSaved);
        writer.Array(42, themesUsedSaved);
        writer.Array(43, genreUsedSaved);
        writer.Array(46, gameThemesUnlockSaved);
        writer.Array(47, themeLevelSaved);
        writer.Array(48, themeExpMaxSaved);
        writer.Array(49, themeCurrentExpSaved);
        writer.Array(50, priorityTipsSaved);
        writer.Array(51, isTypeGenreDoneSaved);
        writer.Array(54, gameCreateNameListSaved);
        writer.Array(55, indexGameCreateSpriteListSaved);
        writer.Array(56, gameCreateDescriptionListSaved);
        writer.Array(57, totalAmountMoneyListSaved);
        writer.Array(58, gameVoteNumListSaved);
        writer.Array(59, gameVoteTextListSaved);
        writer.Array(60, historyAmountCopySellListDoubleSaved);
        writer.Array(61, takeTimeGameEarnListSaved);
        writer.Array(62, earningDivisorsListSaved);
        writer.Array(63, takeTimeCrackListSaved);
        writer.Array(64, historyGameCrakedListSaved);
        writer.Array(69, levelsSpendLayersSaved);
        writer.Array(72, isAchivementClaimSaved);
        writer.Array(91, takeTimeBeforeBrokenSaved);
        writer.Array(92, modifyTimeBrokenSaved);
        writer.Array(93, isPCBrokenSaved);
        writer.Array(94, levelComponentDeskSaved);
        writer.Array(95, bonusPercentageDeskSaved);
        writer.Array(96, priceComponentDeskSaved);
        writer.Array(101, playerSkillLvSaved);
        writer.Array(102, isStaffStatsInizializedSaved);
        writer.Array(103, staffBestExperienceSaved);
        writer.Array(104, staffLvSaved);
        writer.Array(105, staffExpSaved);
        writer.Array(106, staffMaxExpSaved);
        writer.Array(107, staffSkillLvSaved);
        writer.Array(109, totalsWorkDeliverySaved);
        writer.Array(110, currentWorkDeliverySaved);
        writer.Array(111, totalsSkillPointsSaved);
        writer.Array(112, currentCreateGameSkillPointsSaved);
        writer.Array(118, staffSkillGenToPrintSaved);
        writer.Array(122, AdvUsedSaved);
        writer.Array(126, staffEnergySaved);
        writer.Array(127, isOnVacationSaved);
    }

    /// <summary>Every member's value in file order, as <see cref="WriteMembers"/> wrote them; arrays as references.</summary>
    internal void ReadMembers(NrbfCanonicalReader reader)
    {
        isDeviceLoglastTimeSaved = reader.Boolean();
        isUpdatePanelSeenSaved = reader.Boolean();
        releaseVersionNumSaved = reader.Int32();
        reader.Reference(3);
        reader.Reference(4);
        reader.Reference(5);
        reader.Reference(6);
        reader.Reference(7);
        reader.Reference(8);
        reader.Reference(9);
        reader.Reference(10);
        reader.Reference(11);
        reader.Reference(12);
        reader.Reference(13);
        amountCurrentMoneySaved = reader.Double();
        amountDiamondsSaved = reader.Double();
        indexMaxStaffSaved = reader.Int32();
        staffMinSaved = reader.Int32();
        daySaved = reader.Int32();
        monthSaved = reader.Int32();
        yearSaved = reader.Int32();
        amountMoneyOnClickSaved = reader.Double();
        amountToPrintAndIncreaseSaved = reader.Double();
        indexSceneSaved = reader.Int32();
        amountFansDoubleSaved = reader.Double();
        isLookAroundOnSaved = reader.Boolean();
        reader.Reference(26);
        reader.Reference(27);
        reader.Reference(28);
        reader.Reference(29);
        isYourTeamCreatingSaved = reader.Boolean();
        buttonCreateIndexSaved = reader.Int32();
        amountMoneyYourGameCreateSaved = reader.Double();
        nameGameTypeToPrintSaved = reader.String();
        numVoteSaved = reader.Int32();
        judgeVoteNumSaved = reader.Single();
        gamesEarningsPrintAddSaved = reader.Double();
        waitJudgesVoteSaved = reader.Boolean();
        createBonusJudgeSaved = reader.Int32();
        isCreatingGamesUnlockSaved = reader.Boolean();
        gameNameSaved = reader.String();
        buttonCreateGameNameSaved = reader.String();
        reader.Reference(42);
        reader.Reference(43);
        indexThemeSaved = reader.Int32();
        indexGenreSaved = reader.Int32();
        reader.Reference(46);
        reader.Reference(47);
        reader.Reference(48);
        reader.Reference(49);
        reader.Reference(50);
        reader.Reference(51);
        amountCreativitySaved = reader.Double();
        countThemesMaxLvSaved = reader.Int32();
        reader.Reference(54);
        reader.Reference(55);
        reader.Reference(56);
        reader.Reference(57);
        reader.Reference(58);
        reader.Reference(59);
        reader.Reference(60);
        reader.Reference(61);
        reader.Reference(62);
        reader.Reference(63);
        reader.Reference(64);
        timeStartVideoRewardSaved = reader.DateTime();
        amountToMultiplyVideoSaved = reader.Int32();
        amoutVideosWatchSaved = reader.Int32();
        timeLeftRewardSaved = reader.Double();
        reader.Reference(69);
        isManagerHiredSaved = reader.Boolean();
        timeLastOnSaved = reader.DateTime();
        reader.Reference(72);
        nameCompanyInputSaved = reader.String();
        playerCharacterNumSaved = reader.Int32();
        isMusicMuteSaved = reader.Boolean();
        isSFXMuteSaved = reader.Boolean();
        currentStaffSaved = reader.Int32();
        isBasicTutorialFinishSaved = reader.Boolean();
        isImprovTutorialFinishSaved = reader.Boolean();
        isCommTutorialFinishSaved = reader.Boolean();
        isStaffTutorialFinishSaved = reader.Boolean();
        isCreateGameTutorialFinishSaved = reader.Boolean();
        isComputersTutorialFinishSaved = reader.Boolean();
        isCreationGameTutorialFinishSaved = reader.Boolean();
        isSkillsTutorialFinishSaved = reader.Boolean();
        isLookAroundTutorialFinishSaved = reader.Boolean();
        isAdvTutorialFinishSaved = reader.Boolean();
        isReviewDoneSaved = reader.Boolean();
        allTimePlayingSaved = reader.Single();
        timeReviewsSaved = reader.Single();
        reader.Reference(91);
        reader.Reference(92);
        reader.Reference(93);
        reader.Reference(94);
        reader.Reference(95);
        reader.Reference(96);
        playerLvSaved = reader.Int32();
        amountSkillsPointsSaved = reader.Int32();
        playerExpSaved = reader.Single();
        playerMaxExpSaved = reader.Single();
        reader.Reference(101);
        reader.Reference(102);
        reader.Reference(103);
        reader.Reference(104);
        reader.Reference(105);
        reader.Reference(106);
        reader.Reference(107);
        takeTimeGeneratePointsSaved = reader.Single();
        reader.Reference(109);
        reader.Reference(110);
        reader.Reference(111);
        reader.Reference(112);
        totalDeliverySaved = reader.Int32();
        totalPointsSaved = reader.Int32();
        totalPointsExtraSaved = reader.Int32();
        indexDeliveryProgressSaved = reader.Int32();
        playerSkillGenToPrintSaved = reader.Int32();
        reader.Reference(118);
        newRecordCopySelledDoubleSaved = reader.Double();
        amountFiveStarsSaved = reader.Int32();
        hypeSaved = reader.Int32();
        reader.Reference(122);
        timeLeftNextRestartSaved = reader.Double();
        amountCurrentPermaBonusSaved = reader.Single();
        isRestartSaved = reader.Boolean();
        reader.Reference(126);
        reader.Reference(127);
        isPlayerInitialSkillDoneSaved = reader.Boolean();
        amountCommissionsActiveSaved = reader.Int32();
    }

    /// <summary>The arrays the members refer to, in the order <see cref="WriteArrays"/> wrote them.</summary>
    internal void ReadArrays(NrbfCanonicalReader reader)
    {
        powerUpPriceSaved = reader.Vector<double>(3);
        powerUpPriceModifySaved = reader.Vector<double>(4);
        powerUpEffectsSaved = reader.Vector<double>(5);
        powerUpInitialEffectAmountSaved = reader.Vector<double>(6);
        powerUpTimeSaved = reader.Vector<float>(7);
        powerUpTakeTimeSaved = reader.Vector<float>(8);
        powerUpLevelSaved = reader.Vector<double>(9);
        createGamePricesSaved = reader.Vector<double>(10);
        staffCharacterNumSaved = reader.Vector<int>(11);
        screenIndexNumSaved = reader.Vector<int>(12);
        pcIndexNumSaved = reader.Vector<int>(13);
        amountMoneyGameCreatedListSaved = reader.Vector<double>(26);
        stopEarnMoneyGameListSaved = reader.Vector<float>(27);
        amountFansGenListDoubleSaved = reader.Vector<double>(28);
        indexVoteGameReciveListSaved = reader.Vector<int>(29);
        themesUsedSaved = reader.Strings(42);
        genreUsedSaved = reader.Strings(43);
        gameThemesUnlockSaved = reader.Strings(46);
        themeLevelSaved = reader.Vector<int>(47);
        themeExpMaxSaved = reader.Vector<int>(48);
        themeCurrentExpSaved = reader.Vector<int>(49);
        priorityTipsSaved = reader.StringMatrix(50);
        isTypeGenreDoneSaved = reader.Matrix<bool>(51);
        gameCreateNameListSaved = reader.Strings(54);
        indexGameCreateSpriteListSaved = reader.Vector<int>(55);
        gameCreateDescriptionListSaved = reader.Strings(56);
        totalAmountMoneyListSaved = reader.Vector<double>(57);
        gameVoteNumListSaved = reader.Vector<float>(58);
        gameVoteTextListSaved = reader.Strings(59);
        historyAmountCopySellListDoubleSaved = reader.Vector<double>(60);
        takeTimeGameEarnListSaved = reader.Vector<float>(61);
        earningDivisorsListSaved = reader.Vector<double>(62);
        takeTimeCrackListSaved = reader.Vector<float>(63);
        historyGameCrakedListSaved = reader.Vector<bool>(64);
        levelsSpendLayersSaved = reader.Vector<int>(69);
        isAchivementClaimSaved = reader.Vector<bool>(72);
        takeTimeBeforeBrokenSaved = reader.Vector<float>(91);
        modifyTimeBrokenSaved = reader.Vector<float>(92);
        isPCBrokenSaved = reader.Vector<bool>(93);
        levelComponentDeskSaved = reader.Matrix<int>(94);
        bonusPercentageDeskSaved = reader.Matrix<float>(95);
        priceComponentDeskSaved = reader.Matrix<double>(96);
        playerSkillLvSaved = reader.Vector<int>(101);
        isStaffStatsInizializedSaved = reader.Vector<bool>(102);
        staffBestExperienceSaved = reader.Vector<int>(103);
        staffLvSaved = reader.Vector<int>(104);
        staffExpSaved = reader.Vector<float>(105);
        staffMaxExpSaved = reader.Vector<float>(106);
        staffSkillLvSaved = reader.Matrix<int>(107);
        totalsWorkDeliverySaved = reader.Vector<int>(109);
        currentWorkDeliverySaved = reader.Vector<int>(110);
        totalsSkillPointsSaved = reader.Vector<int>(111);
        currentCreateGameSkillPointsSaved = reader.Vector<int>(112);
        staffSkillGenToPrintSaved = reader.Vector<int>(118);
        AdvUsedSaved = reader.Vector<bool>(122);
        staffEnergySaved = reader.Vector<float>(126);
        isOnVacationSaved = reader.Vector<bool>(127);
    }

    /// <summary>Takes member number <paramref name="member"/> from the decoded class; returns why it cannot, or "".</summary>
    internal string ReadMember(int member, ClassRecord source, string name)
    {
        switch (member)
        {
            case 0: isDeviceLoglastTimeSaved = source.GetBoolean(name); return "";
            case 1: isUpdatePanelSeenSaved = source.GetBoolean(name); return "";
            case 2: releaseVersionNumSaved = source.GetInt32(name); return "";
            case 3: return NrbfSaveReader.Vector(source, name, out powerUpPriceSaved);
            case 4: return NrbfSaveReader.Vector(source, name, out powerUpPriceModifySaved);
            case 5: return NrbfSaveReader.Vector(source, name, out powerUpEffectsSaved);
            case 6: return NrbfSaveReader.Vector(source, name, out powerUpInitialEffectAmountSaved);
            case 7: return NrbfSaveReader.Vector(source, name, out powerUpTimeSaved);
            case 8: return NrbfSaveReader.Vector(source, name, out powerUpTakeTimeSaved);
            case 9: return NrbfSaveReader.Vector(source, name, out powerUpLevelSaved);
            case 10: return NrbfSaveReader.Vector(source, name, out createGamePricesSaved);
            case 11: return NrbfSaveReader.Vector(source, name, out staffCharacterNumSaved);
            case 12: return NrbfSaveReader.Vector(source, name, out screenIndexNumSaved);
            case 13: return NrbfSaveReader.Vector(source, name, out pcIndexNumSaved);
            case 14: amountCurrentMoneySaved = source.GetDouble(name); return "";
            case 15: amountDiamondsSaved = source.GetDouble(name); return "";
            case 16: indexMaxStaffSaved = source.GetInt32(name); return "";
            case 17: staffMinSaved = source.GetInt32(name); return "";
            case 18: daySaved = source.GetInt32(name); return "";
            case 19: monthSaved = source.GetInt32(name); return "";
            case 20: yearSaved = source.GetInt32(name); return "";
            case 21: amountMoneyOnClickSaved = source.GetDouble(name); return "";
            case 22: amountToPrintAndIncreaseSaved = source.GetDouble(name); return "";
            case 23: indexSceneSaved = source.GetInt32(name); return "";
            case 24: amountFansDoubleSaved = source.GetDouble(name); return "";
            case 25: isLookAroundOnSaved = source.GetBoolean(name); return "";
            case 26: return NrbfSaveReader.Vector(source, name, out amountMoneyGameCreatedListSaved);
            case 27: return NrbfSaveReader.Vector(source, name, out stopEarnMoneyGameListSaved);
            case 28: return NrbfSaveReader.Vector(source, name, out amountFansGenListDoubleSaved);
            case 29: return NrbfSaveReader.Vector(source, name, out indexVoteGameReciveListSaved);
            case 30: isYourTeamCreatingSaved = source.GetBoolean(name); return "";
            case 31: buttonCreateIndexSaved = source.GetInt32(name); return "";
            case 32: amountMoneyYourGameCreateSaved = source.GetDouble(name); return "";
            case 33: nameGameTypeToPrintSaved = source.GetString(name); return "";
            case 34: numVoteSaved = source.GetInt32(name); return "";
            case 35: judgeVoteNumSaved = source.GetSingle(name); return "";
            case 36: gamesEarningsPrintAddSaved = source.GetDouble(name); return "";
            case 37: waitJudgesVoteSaved = source.GetBoolean(name); return "";
            case 38: createBonusJudgeSaved = source.GetInt32(name); return "";
            case 39: isCreatingGamesUnlockSaved = source.GetBoolean(name); return "";
            case 40: gameNameSaved = source.GetString(name); return "";
            case 41: buttonCreateGameNameSaved = source.GetString(name); return "";
            case 42: return NrbfSaveReader.Vector(source, name, out themesUsedSaved);
            case 43: return NrbfSaveReader.Vector(source, name, out genreUsedSaved);
            case 44: indexThemeSaved = source.GetInt32(name); return "";
            case 45: indexGenreSaved = source.GetInt32(name); return "";
            case 46: return NrbfSaveReader.Vector(source, name, out gameThemesUnlockSaved);
            case 47: return NrbfSaveReader.Vector(source, name, out themeLevelSaved);
            case 48: return NrbfSaveReader.Vector(source, name, out themeExpMaxSaved);
            case 49: return NrbfSaveReader.Vector(source, name, out themeCurrentExpSaved);
            case 50: return NrbfSaveReader.Matrix(source, name, out priorityTipsSaved);
            case 51: return NrbfSaveReader.Matrix(source, name, out isTypeGenreDoneSaved);
            case 52: amountCreativitySaved = source.GetDouble(name); return "";
            case 53: countThemesMaxLvSaved = source.GetInt32(name); return "";
            case 54: return NrbfSaveReader.Vector(source, name, out gameCreateNameListSaved);
            case 55: return NrbfSaveReader.Vector(source, name, out indexGameCreateSpriteListSaved);
            case 56: return NrbfSaveReader.Vector(source, name, out gameCreateDescriptionListSaved);
            case 57: return NrbfSaveReader.Vector(source, name, out totalAmountMoneyListSaved);
            case 58: return NrbfSaveReader.Vector(source, name, out gameVoteNumListSaved);
            case 59: return NrbfSaveReader.Vector(source, name, out gameVoteTextListSaved);
            case 60: return NrbfSaveReader.Vector(source, name, out historyAmountCopySellListDoubleSaved);
            case 61: return NrbfSaveReader.Vector(source, name, out takeTimeGameEarnListSaved);
            case 62: return NrbfSaveReader.Vector(source, name, out earningDivisorsListSaved);
            case 63: return NrbfSaveReader.Vector(source, name, out takeTimeCrackListSaved);
            case 64: return NrbfSaveReader.Vector(source, name, out historyGameCrakedListSaved);
            case 65: timeStartVideoRewardSaved = source.GetDateTime(name); return "";
            case 66: amountToMultiplyVideoSaved = source.GetInt32(name); return "";
            case 67: amoutVideosWatchSaved = source.GetInt32(name); return "";
            case 68: timeLeftRewardSaved = source.GetDouble(name); return "";
            case 69: return NrbfSaveReader.Vector(source, name, out levelsSpendLayersSaved);
            case 70: isManagerHiredSaved = source.GetBoolean(name); return "";
            case 71: timeLastOnSaved = source.GetDateTime(name); return "";
            case 72: return NrbfSaveReader.Vector(source, name, out isAchivementClaimSaved);
            case 73: nameCompanyInputSaved = source.GetString(name); return "";
            case 74: playerCharacterNumSaved = source.GetInt32(name); return "";
            case 75: isMusicMuteSaved = source.GetBoolean(name); return "";
            case 76: isSFXMuteSaved = source.GetBoolean(name); return "";
            case 77: currentStaffSaved = source.GetInt32(name); return "";
            case 78: isBasicTutorialFinishSaved = source.GetBoolean(name); return "";
            case 79: isImprovTutorialFinishSaved = source.GetBoolean(name); return "";
            case 80: isCommTutorialFinishSaved = source.GetBoolean(name); return "";
            case 81: isStaffTutorialFinishSaved = source.GetBoolean(name); return "";
            case 82: isCreateGameTutorialFinishSaved = source.GetBoolean(name); return "";
            case 83: isComputersTutorialFinishSaved = source.GetBoolean(name); return "";
            case 84: isCreationGameTutorialFinishSaved = source.GetBoolean(name); return "";
            case 85: isSkillsTutorialFinishSaved = source.GetBoolean(name); return "";
            case 86: isLookAroundTutorialFinishSaved = source.GetBoolean(name); return "";
            case 87: isAdvTutorialFinishSaved = source.GetBoolean(name); return "";
            case 88: isReviewDoneSaved = source.GetBoolean(name); return "";
            case 89: allTimePlayingSaved = source.GetSingle(name); return "";
            case 90: timeReviewsSaved = source.GetSingle(name); return "";
            case 91: return NrbfSaveReader.Vector(source, name, out takeTimeBeforeBrokenSaved);
            case 92: return NrbfSaveReader.Vector(source, name, out modifyTimeBrokenSaved);
            case 93: return NrbfSaveReader.Vector(source, name, out isPCBrokenSaved);
            case 94: return NrbfSaveReader.Matrix(source, name, out levelComponentDeskSaved);
            case 95: return NrbfSaveReader.Matrix(source, name, out bonusPercentageDeskSaved);
            case 96: return NrbfSaveReader.Matrix(source, name, out priceComponentDeskSaved);
            case 97: playerLvSaved = source.GetInt32(name); return "";
            case 98: amountSkillsPointsSaved = source.GetInt32(name); return "";
            case 99: playerExpSaved = source.GetSingle(name); return "";
            case 100: playerMaxExpSaved = source.GetSingle(name); return "";
            case 101: return NrbfSaveReader.Vector(source, name, out playerSkillLvSaved);
            case 102: return NrbfSaveReader.Vector(source, name, out isStaffStatsInizializedSaved);
            case 103: return NrbfSaveReader.Vector(source, name, out staffBestExperienceSaved);
            case 104: return NrbfSaveReader.Vector(source, name, out staffLvSaved);
            case 105: return NrbfSaveReader.Vector(source, name, out staffExpSaved);
            case 106: return NrbfSaveReader.Vector(source, name, out staffMaxExpSaved);
            case 107: return NrbfSaveReader.Matrix(source, name, out staffSkillLvSaved);
            case 108: takeTimeGeneratePointsSaved = source.GetSingle(name); return "";
            case 109: return NrbfSaveReader.Vector(source, name, out totalsWorkDeliverySaved);
            case 110: return NrbfSaveReader.Vector(source, name, out currentWorkDeliverySaved);
            case 111: return NrbfSaveReader.Vector(source, name, out totalsSkillPointsSaved);
            case 112: return NrbfSaveReader.Vector(source, name, out currentCreateGameSkillPointsSaved);
            case 113: totalDeliverySaved = source.GetInt32(name); return "";
            case 114: totalPointsSaved = source.GetInt32(name); return "";
            case 115: totalPointsExtraSaved = source.GetInt32(name); return "";
            case 116: indexDeliveryProgressSaved = source.GetInt32(name); return "";
            case 117: playerSkillGenToPrintSaved = source.GetInt32(name); return "";
            case 118: return NrbfSaveReader.Vector(source, name, out staffSkillGenToPrintSaved);
            case 119: newRecordCopySelledDoubleSaved = source.GetDouble(name); return "";
            case 120: amountFiveStarsSaved = source.GetInt32(name); return "";
            case 121: hypeSaved = source.GetInt32(name); return "";
            case 122: return NrbfSaveReader.Vector(source, name, out AdvUsedSaved);
            case 123: timeLeftNextRestartSaved = source.GetDouble(name); return "";
            case 124: amountCurrentPermaBonusSaved = source.GetSingle(name); return "";
            case 125: isRestartSaved = source.GetBoolean(name); return "";
            case 126: return NrbfSaveReader.Vector(source, name, out staffEnergySaved);
            case 127: return NrbfSaveReader.Vector(source, name, out isOnVacationSaved);
            case 128: isPlayerInitialSkillDoneSaved = source.GetBoolean(name); return "";
            case 129: amountCommissionsActiveSaved = source.GetInt32(name); return "";
            default: throw new ArgumentOutOfRangeException(nameof(member), member, "not a member of the save record");
        }
    }

    /// <summary>The array held by member number <paramref name="member"/>; null for a member that is not an array.</summary>
    internal Array ArrayMember(int member) => member switch
    {
        3 => powerUpPriceSaved,
        4 => powerUpPriceModifySaved,
        5 => powerUpEffectsSaved,
        6 => powerUpInitialEffectAmountSaved,
        7 => powerUpTimeSaved,
        8 => powerUpTakeTimeSaved,
        9 => powerUpLevelSaved,
        10 => createGamePricesSaved,
        11 => staffCharacterNumSaved,
        12 => screenIndexNumSaved,
        13 => pcIndexNumSaved,
        26 => amountMoneyGameCreatedListSaved,
        27 => stopEarnMoneyGameListSaved,
        28 => amountFansGenListDoubleSaved,
        29 => indexVoteGameReciveListSaved,
        42 => themesUsedSaved,
        43 => genreUsedSaved,
        46 => gameThemesUnlockSaved,
        47 => themeLevelSaved,
        48 => themeExpMaxSaved,
        49 => themeCurrentExpSaved,
        50 => priorityTipsSaved,
        51 => isTypeGenreDoneSaved,
        54 => gameCreateNameListSaved,
        55 => indexGameCreateSpriteListSaved,
        56 => gameCreateDescriptionListSaved,
        57 => totalAmountMoneyListSaved,
        58 => gameVoteNumListSaved,
        59 => gameVoteTextListSaved,
        60 => historyAmountCopySellListDoubleSaved,
        61 => takeTimeGameEarnListSaved,
        62 => earningDivisorsListSaved,
        63 => takeTimeCrackListSaved,
        64 => historyGameCrakedListSaved,
        69 => levelsSpendLayersSaved,
        72 => isAchivementClaimSaved,
        91 => takeTimeBeforeBrokenSaved,
        92 => modifyTimeBrokenSaved,
        93 => isPCBrokenSaved,
        94 => levelComponentDeskSaved,
        95 => bonusPercentageDeskSaved,
        96 => priceComponentDeskSaved,
        101 => playerSkillLvSaved,
        102 => isStaffStatsInizializedSaved,
        103 => staffBestExperienceSaved,
        104 => staffLvSaved,
        105 => staffExpSaved,
        106 => staffMaxExpSaved,
        107 => staffSkillLvSaved,
        109 => totalsWorkDeliverySaved,
        110 => currentWorkDeliverySaved,
        111 => totalsSkillPointsSaved,
        112 => currentCreateGameSkillPointsSaved,
        118 => staffSkillGenToPrintSaved,
        122 => AdvUsedSaved,
        126 => staffEnergySaved,
        127 => isOnVacationSaved,
        _ => null,
    };

    /// <summary>Every array member null, as in a record whose file holds none of them.</summary>
    internal void ClearArrays()
    {
        powerUpPriceSaved = null;
        powerUpPriceModifySaved = null;
        powerUpEffectsSaved = null;
        powerUpInitialEffectAmountSaved = null;
        powerUpTimeSaved = null;
        powerUpTakeTimeSaved = null;
        powerUpLevelSaved = null;
        createGamePricesSaved = null;
        staffCharacterNumSaved = null;
        screenIndexNumSaved = null;
        pcIndexNumSaved = null;
        amountMoneyGameCreatedListSaved = null;
        stopEarnMoneyGameListSaved = null;
        amountFansGenListDoubleSaved = null;
        indexVoteGameReciveListSaved = null;
        themesUsedSaved = null;
        genreUsedSaved = null;
        gameThemesUnlockSaved = null;
        themeLevelSaved = null;
        themeExpMaxSaved = null;
        themeCurrentExpSaved = null;
        priorityTipsSaved = null;
        isTypeGenreDoneSaved = null;
        gameCreateNameListSaved = null;
        indexGameCreateSpriteListSaved = null;
        gameCreateDescriptionListSaved = null;
        totalAmountMoneyListSaved = null;
        gameVoteNumListSaved = null;
        gameVoteTextListSaved = null;
        historyAmountCopySellListDoubleSaved = null;
        takeTimeGameEarnListSaved = null;
        earningDivisorsListSaved = null;
        takeTimeCrackListSaved = null;
        historyGameCrakedListSaved = null;
        levelsSpendLayersSaved = null;
        isAchivementClaimSaved = null;
        takeTimeBeforeBrokenSaved = null;
        modifyTimeBrokenSaved = null;
        isPCBrokenSaved = null;
        levelComponentDeskSaved = null;
        bonusPercentageDeskSaved = null;
        priceComponentDeskSaved = null;
        playerSkillLvSaved = null;
        isStaffStatsInizializedSaved = null;
        staffBestExperienceSaved = null;
        staffLvSaved = null;
        staffExpSaved = null;
        staffMaxExpSaved = null;
        staffSkillLvSaved = null;
        totalsWorkDeliverySaved = null;
        currentWorkDeliverySaved = null;
        totalsSkillPointsSaved = null;
        currentCreateGameSkillPointsSaved = null;
        staffSkillGenToPrintSaved = null;
        AdvUsedSaved = null;
        staffEnergySaved = null;
        isOnVacationSaved = null;
    }
}

/// <summary>Each member of the save record under its own name, for code that checks the members one by one.</summary>
internal static class SaveMembers
{
    public static readonly SaveMember isDeviceLoglastTimeSaved = SaveLayout.Members[0];
    public static readonly SaveMember isUpdatePanelSeenSaved = SaveLayout.Members[1];
    public static readonly SaveMember releaseVersionNumSaved = SaveLayout.Members[2];
    public static readonly SaveMember powerUpPriceSaved = SaveLayout.Members[3];
    public static readonly SaveMember powerUpPriceModifySaved = SaveLayout.Members[4];
    public static readonly SaveMember powerUpEffectsSaved = SaveLayout.Members[5];
    public static readonly SaveMember powerUpInitialEffectAmountSaved = SaveLayout.Members[6];
    public static readonly SaveMember powerUpTimeSaved = SaveLayout.Members[7];
    public static readonly SaveMember powerUpTakeTimeSaved = SaveLayout.Members[8];
    public static readonly SaveMember powerUpLevelSaved = SaveLayout.Members[9];
    public static readonly SaveMember createGamePricesSaved = SaveLayout.Members[10];
    public static readonly SaveMember staffCharacterNumSaved = SaveLayout.Members[11];
    public static readonly SaveMember screenIndexNumSaved = SaveLayout.Members[12];
    public static readonly SaveMember pcIndexNumSaved = SaveLayout.Members[13];
    public static readonly SaveMember amountCurrentMoneySaved = SaveLayout.Members[14];
    public static readonly SaveMember amountDiamondsSaved = SaveLayout.Members[15];
    public static readonly SaveMember indexMaxStaffSaved = SaveLayout.Members[16];
    public static readonly SaveMember staffMinSaved = SaveLayout.Members[17];
    public static readonly SaveMember daySaved = SaveLayout.Members[18];
    public static readonly SaveMember monthSaved = SaveLayout.Members[19];
    public static readonly SaveMember yearSaved = SaveLayout.Members[20];
    public static readonly SaveMember amountMoneyOnClickSaved = SaveLayout.Members[21];
    public static readonly SaveMember amountToPrintAndIncreaseSaved = SaveLayout.Members[22];
    public static readonly SaveMember indexSceneSaved = SaveLayout.Members[23];
    public static readonly SaveMember amountFansDoubleSaved = SaveLayout.Members[24];
    public static readonly SaveMember isLookAroundOnSaved = SaveLayout.Members[25];
    public static readonly SaveMember amountMoneyGameCreatedListSaved = SaveLayout.Members[26];
    public static readonly SaveMember stopEarnMoneyGameListSaved = SaveLayout.Members[27];
    public static readonly SaveMember amountFansGenListDoubleSaved = SaveLayout.Members[28];
    public static readonly SaveMember indexVoteGameReciveListSaved = SaveLayout.Members[29];
    public static readonly SaveMember isYourTeamCreatingSaved = SaveLayout.Members[30];
    public static readonly SaveMember buttonCreateIndexSaved = SaveLayout.Members[31];
    public static readonly SaveMember amountMoneyYourGameCreateSaved = SaveLayout.Members[32];
    public static readonly SaveMember nameGameTypeToPrintSaved = SaveLayout.Members[33];
    public static readonly SaveMember numVoteSaved = SaveLayout.Members[34];
    public static readonly SaveMember judgeVoteNumSaved = SaveLayout.Members[35];
    public static readonly SaveMember gamesEarningsPrintAddSaved = SaveLayout.Members[36];
    public static readonly SaveMember waitJudgesVoteSaved = SaveLayout.Members[37];
    public static readonly SaveMember createBonusJudgeSaved = SaveLayout.Members[38];
    public static readonly SaveMember isCreatingGamesUnlockSaved = SaveLayout.Members[39];
    public static readonly SaveMember gameNameSaved = SaveLayout.Members[40];
    public static readonly SaveMember buttonCreateGameNameSaved = SaveLayout.Members[41];
    public static readonly SaveMember themesUsedSaved = SaveLayout.Members[42];
    public static readonly SaveMember genreUsedSaved = SaveLayout.Members[43];
    public static readonly SaveMember indexThemeSaved = SaveLayout.Members[44];
    public static readonly SaveMember indexGenreSaved = SaveLayout.Members[45];
    public static readonly SaveMember gameThemesUnlockSaved = SaveLayout.Members[46];
    public static readonly SaveMember themeLevelSaved = SaveLayout.Members[47];
    public static readonly SaveMember themeExpMaxSaved = SaveLayout.Members[48];
    public static readonly SaveMember themeCurrentExpSaved = SaveLayout.Members[49];
    public static readonly SaveMember priorityTipsSaved = SaveLayout.Members[50];
    public static readonly SaveMember isTypeGenreDoneSaved = SaveLayout.Members[51];
    public static readonly SaveMember amountCreativitySaved = SaveLayout.Members[52];
    public static readonly SaveMember countThemesMaxLvSaved = SaveLayout.Members[53];
    public static readonly SaveMember gameCreateNameListSaved = SaveLayout.Members[54];
    public static readonly SaveMember indexGameCreateSpriteListSaved = SaveLayout.Members[55];
    public static readonly SaveMember gameCreateDescriptionListSaved = SaveLayout.Members[56];
    public static readonly SaveMember totalAmountMoneyListSaved = SaveLayout.Members[57];
    public static readonly SaveMember gameVoteNumListSaved = SaveLayout.Members[58];
    public static readonly SaveMember gameVoteTextListSaved = SaveLayout.Members[59];
    public static readonly SaveMember historyAmountCopySellListDoubleSaved = SaveLayout.Members[60];
    public static readonly SaveMember takeTimeGameEarnListSaved = SaveLayout.Members[61];
    public static readonly SaveMember earningDivisorsListSaved = SaveLayout.Members[62];
    public static readonly SaveMember takeTimeCrackListSaved = SaveLayout.Members[63];
    public static readonly SaveMember historyGameCrakedListSaved = SaveLayout.Members[64];
    public static readonly SaveMember timeStartVideoRewardSaved = SaveLayout.Members[65];
    public static readonly SaveMember amountToMultiplyVideoSaved = SaveLayout.Members[66];
    public static readonly SaveMember amoutVideosWatchSaved = SaveLayout.Members[67];
    public static readonly SaveMember timeLeftRewardSaved = SaveLayout.Members[68];
    public static readonly SaveMember levelsSpendLayersSaved = SaveLayout.Members[69];
    public static readonly SaveMember isManagerHiredSaved = SaveLayout.Members[70];
    public static readonly SaveMember timeLastOnSaved = SaveLayout.Members[71];
    public static readonly SaveMember isAchivementClaimSaved = SaveLayout.Members[72];
    public static readonly SaveMember nameCompanyInputSaved = SaveLayout.Members[73];
    public static readonly SaveMember playerCharacterNumSaved = SaveLayout.Members[74];
    public static readonly SaveMember isMusicMuteSaved = SaveLayout.Members[75];
    public static readonly SaveMember isSFXMuteSaved = SaveLayout.Members[76];
    public static readonly SaveMember currentStaffSaved = SaveLayout.Members[77];
    public static readonly SaveMember isBasicTutorialFinishSaved = SaveLayout.Members[78];
    public static readonly SaveMember isImprovTutorialFinishSaved = SaveLayout.Members[79];
    public static readonly SaveMember isCommTutorialFinishSaved = SaveLayout.Members[80];
    public static readonly SaveMember isStaffTutorialFinishSaved = SaveLayout.Members[81];
    public static readonly SaveMember isCreateGameTutorialFinishSaved = SaveLayout.Members[82];
    public static readonly SaveMember isComputersTutorialFinishSaved = SaveLayout.Members[83];
    public static readonly SaveMember isCreationGameTutorialFinishSaved = SaveLayout.Members[84];
    public static readonly SaveMember isSkillsTutorialFinishSaved = SaveLayout.Members[85];
    public static readonly SaveMember isLookAroundTutorialFinishSaved = SaveLayout.Members[86];
    public static readonly SaveMember isAdvTutorialFinishSaved = SaveLayout.Members[87];
    public static readonly SaveMember isReviewDoneSaved = SaveLayout.Members[88];
    public static readonly SaveMember allTimePlayingSaved = SaveLayout.Members[89];
    public static readonly SaveMember timeReviewsSaved = SaveLayout.Members[90];
    public static readonly SaveMember takeTimeBeforeBrokenSaved = SaveLayout.Members[91];
    public static readonly SaveMember modifyTimeBrokenSaved = SaveLayout.Members[92];
    public static readonly SaveMember isPCBrokenSaved = SaveLayout.Members[93];
    public static readonly SaveMember levelComponentDeskSaved = SaveLayout.Members[94];
    public static readonly SaveMember bonusPercentageDeskSaved = SaveLayout.Members[95];
    public static readonly SaveMember priceComponentDeskSaved = SaveLayout.Members[96];
    public static readonly SaveMember playerLvSaved = SaveLayout.Members[97];
    public static readonly SaveMember amountSkillsPointsSaved = SaveLayout.Members[98];
    public static readonly SaveMember playerExpSaved = SaveLayout.Members[99];
    public static readonly SaveMember playerMaxExpSaved = SaveLayout.Members[100];
    public static readonly SaveMember playerSkillLvSaved = SaveLayout.Members[101];
    public static readonly SaveMember isStaffStatsInizializedSaved = SaveLayout.Members[102];
    public static readonly SaveMember staffBestExperienceSaved = SaveLayout.Members[103];
    public static readonly SaveMember staffLvSaved = SaveLayout.Members[104];
    public static readonly SaveMember staffExpSaved = SaveLayout.Members[105];
    public static readonly SaveMember staffMaxExpSaved = SaveLayout.Members[106];
    public static readonly SaveMember staffSkillLvSaved = SaveLayout.Members[107];
    public static readonly SaveMember takeTimeGeneratePointsSaved = SaveLayout.Members[108];
    public static readonly SaveMember totalsWorkDeliverySaved = SaveLayout.Members[109];
    public static readonly SaveMember currentWorkDeliverySaved = SaveLayout.Members[110];
    public static readonly SaveMember totalsSkillPointsSaved = SaveLayout.Members[111];
    public static readonly SaveMember currentCreateGameSkillPointsSaved = SaveLayout.Members[112];
    public static readonly SaveMember totalDeliverySaved = SaveLayout.Members[113];
    public static readonly SaveMember totalPointsSaved = SaveLayout.Members[114];
    public static readonly SaveMember totalPointsExtraSaved = SaveLayout.Members[115];
    public static readonly SaveMember indexDeliveryProgressSaved = SaveLayout.Members[116];
    public static readonly SaveMember playerSkillGenToPrintSaved = SaveLayout.Members[117];
    public static readonly SaveMember staffSkillGenToPrintSaved = SaveLayout.Members[118];
    public static readonly SaveMember newRecordCopySelledDoubleSaved = SaveLayout.Members[119];
    public static readonly SaveMember amountFiveStarsSaved = SaveLayout.Members[120];
    public static readonly SaveMember hypeSaved = SaveLayout.Members[121];
    public static readonly SaveMember AdvUsedSaved = SaveLayout.Members[122];
    public static readonly SaveMember timeLeftNextRestartSaved = SaveLayout.Members[123];
    public static readonly SaveMember amountCurrentPermaBonusSaved = SaveLayout.Members[124];
    public static readonly SaveMember isRestartSaved = SaveLayout.Members[125];
    public static readonly SaveMember staffEnergySaved = SaveLayout.Members[126];
    public static readonly SaveMember isOnVacationSaved = SaveLayout.Members[127];
    public static readonly SaveMember isPlayerInitialSkillDoneSaved = SaveLayout.Members[128];
    public static readonly SaveMember amountCommissionsActiveSaved = SaveLayout.Members[129];
}
