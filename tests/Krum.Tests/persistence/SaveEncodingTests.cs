/*
 * Holds the save encoding to the .NET binary format by comparing NrbfSaveWriter and NrbfSaveReader
 * with ReferenceFormatter. The named sample studios go through three theories: equal bytes, the
 * reference reading our output, and our reader taking the reference's output. Further tests cover
 * single points such as null texts, trailing bytes and local dates. The last one compares
 * SaveLayout with a list of member names and types kept here as text, so a change to the record's
 * shape cannot pass unnoticed.
 */
namespace Krum.Tests.Persistence;

public class SaveEncodingTests
{
    /// <summary>
    /// The theories receive a studio by name and build the record in Studio, so a failing case
    /// shows a readable name. A name added here needs its own case in that switch.
    /// </summary>
    public static TheoryData<string> Studios => new() { "new studio", "three games", "forty games", "tips all one text", "long runs of empty names", "one text in two members" };

    /// <summary>
    /// Builds the record for a studio name. The first three differ in the number of games, with 0
    /// covering a studio that has none; the others shape the texts to reach special encodings for
    /// repeated and missing strings.
    /// </summary>
    private static SaveData Studio(string name)
    {
        switch (name)
        {
            case "new studio": return SaveSamples.Full(games: 0);
            case "three games": return SaveSamples.Full(games: 3);
            case "forty games": return SaveSamples.Full(games: 40);
            case "tips all one text":
            {
                var r = SaveSamples.Full(games: 2);
                // All 21 cells of the 7 by 3 matrix hold the same string instance. The format can
                // write a text once and refer back to it afterwards, so this exercises references
                // within a single array.
                for (var i = 0; i < 7; i++) for (var j = 0; j < 3; j++) r.priorityTipsSaved[i, j] = "?";
                return r;
            }
            case "long runs of empty names":
            {
                var r = SaveSamples.Full(games: 600);
                Array.Fill(r.gameCreateDescriptionListSaved, null);
                // The first 300 names become null, a longer run than the 255 that the format's
                // one-byte null count can express. The writer therefore needs the wider count
                // here, and has to switch back to real texts after the run.
                for (var i = 0; i < 300; i++) r.gameCreateNameListSaved[i] = null;
                return r;
            }
            case "one text in two members":
            {
                var r = SaveSamples.Full(games: 4);
                // Assigns one string reference to several members, so a text met in a plain member
                // turns up again inside an array. The writer has to recognise it across members
                // and arrays and not just within one of them.
                r.gameNameSaved = r.buttonCreateGameNameSaved = r.gameCreateNameListSaved[2];
                r.genreUsedSaved[0] = r.genreUsedSaved[1] = r.nameCompanyInputSaved;
                return r;
            }
        }
        // Stops a name that has no case from running as some other studio and passing for the
        // wrong reason.
        throw new ArgumentOutOfRangeException(nameof(name));
    }

    [Theory]
    [MemberData(nameof(Studios))]
    public void The_game_writes_the_same_bytes_as_the_reference_formatter(string studio)
    {
        var record = Studio(studio);

        var ours = NrbfSaveWriter.Encode(record);
        var reference = ReferenceFormatter.Serialize(record);

        // Counts the equal leading bytes, which is the index of the first difference. Zip stops at
        // the shorter input, so if 5 bytes are a prefix of 8 the count is 5, and the two lengths
        // in the message show that one output simply ended early.
        var firstDifference = ours.Zip(reference).TakeWhile(p => p.First == p.Second).Count();
        Assert.True(ours.AsSpan().SequenceEqual(reference),
            $"lengths {ours.Length} and {reference.Length}; first difference at byte {firstDifference}");
    }

    /// <summary>
    /// Takes its record from a manager and not from SaveSamples, so the bytes are also compared for
    /// the values and arrays a new studio really starts with. The fixed clock keeps the run
    /// repeatable.
    /// </summary>
    [Fact]
    public void A_new_studio_from_the_manager_is_written_as_the_reference_formatter_writes_it()
    {
        using var folder = new TempDataFolder();
        using var rig = new ManagerRig(folder.Path, new DateTime(2026, 7, 1, 9, 0, 0, DateTimeKind.Local));
        var record = rig.Snapshot();

        Assert.Equal(ReferenceFormatter.Serialize(record), NrbfSaveWriter.Encode(record));
    }

    [Theory]
    [MemberData(nameof(Studios))]
    public void The_reference_formatter_reads_what_the_game_writes(string studio)
    {
        var record = Studio(studio);

        // IsType accepts exactly SaveData, so the type name in our bytes must lead the reference
        // formatter to the game's own class before the values are compared.
        var read = Assert.IsType<SaveData>(ReferenceFormatter.Deserialize(NrbfSaveWriter.Encode(record)));

        SaveSamples.AssertSameValues(record, read);
    }

    [Theory]
    [MemberData(nameof(Studios))]
    public void The_game_reads_what_the_reference_formatter_writes(string studio)
    {
        var record = Studio(studio);

        var decoded = NrbfSaveReader.TryDecode(ReferenceFormatter.Serialize(record), out var failure);

        Assert.True(decoded != null, failure);
        // Presence is checked apart from the values: a member the reader skipped would keep its
        // default, and would pass the comparison below whenever the sample holds that default too.
        Assert.All(SaveLayout.Members, m => Assert.True(decoded.Has(m), m.Name));
        SaveSamples.AssertSameValues(record, decoded.Record);
    }

    /// <summary>
    /// Covers null in both places a text can stand, a plain member and an element of an array.
    /// Assert.Null also fails on an empty string, so the reader may not turn one into the other.
    /// </summary>
    [Fact]
    public void A_text_that_was_never_set_comes_back_as_no_text()
    {
        var record = SaveSamples.Full(games: 1);
        record.gameNameSaved = null;
        record.gameThemesUnlockSaved[35] = null;

        var decoded = NrbfSaveReader.TryDecode(NrbfSaveWriter.Encode(record), out var failure);

        Assert.True(decoded != null, failure);
        Assert.Null(decoded.Record.gameNameSaved);
        Assert.Null(decoded.Record.gameThemesUnlockSaved[35]);
    }

    [Fact]
    public void Bytes_after_the_end_record_are_ignored()
    {
        var record = SaveSamples.Full(games: 2);
        // The added bytes follow a complete encoding. The reader has to stop at the end record and
        // neither parse them nor refuse the file because of them.
        var bytes = NrbfSaveWriter.Encode(record).Concat(new byte[] { 0x00, 0x11, 0xFF, 0x0B, 0x42 }).ToArray();

        var decoded = NrbfSaveReader.TryDecode(bytes, out var failure);

        Assert.True(decoded != null, failure);
        SaveSamples.AssertSameValues(record, decoded.Record);
    }

    [Fact]
    public void A_local_date_keeps_its_ticks_and_kind()
    {
        var record = SaveSamples.Full(games: 0);
        // The extra ticks add 0.1234567 seconds, so rounding to milliseconds would show. In much
        // of Europe clocks skip from 2:00 to 3:00 that night, so where the machine uses such a
        // zone 2:30 does not exist, and a trip through UTC could move it.
        record.timeLastOnSaved = new DateTime(2026, 3, 29, 2, 30, 0, DateTimeKind.Local).AddTicks(1234567);
        record.timeStartVideoRewardSaved = default;

        var decoded = NrbfSaveReader.TryDecode(NrbfSaveWriter.Encode(record), out var failure)!;

        Assert.True(decoded != null, failure);
        Assert.Equal(record.timeLastOnSaved.Ticks, decoded.Record.timeLastOnSaved.Ticks);
        // DateTime equality compares ticks and ignores the kind, so the kind needs an assertion of
        // its own.
        Assert.Equal(DateTimeKind.Local, decoded.Record.timeLastOnSaved.Kind);
        Assert.Equal(default, decoded.Record.timeStartVideoRewardSaved);
    }

    /// <summary>The member names, types and order are the file format.</summary>
    [Fact]
    public void The_record_holds_the_130_members_in_file_order()
    {
        // Trimming removes the carriage returns a checkout with Windows line endings would leave,
        // so the comparison does not depend on how this source was checked out.
        var expected = ExpectedLayout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

        // Takes each type name from the field by reflection, so changing a field from int to long
        // fails here just as a rename does. The lists are compared position by position, which
        // also catches two members swapped.
        var actual = SaveLayout.Members.Select(m => $"{m.Name} {m.Field.FieldType.Name}").ToArray();

        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// Written out apart from SaveLayout, because a list derived from it would follow each change
    /// and prove nothing. Types use their .NET names: float is Single, and a comma inside the
    /// brackets marks a two-dimensional array.
    /// </summary>
    private const string ExpectedLayout = """
        isDeviceLoglastTimeSaved Boolean
        isUpdatePanelSeenSaved Boolean
        releaseVersionNumSaved Int32
        powerUpPriceSaved Double[]
        powerUpPriceModifySaved Double[]
        powerUpEffectsSaved Double[]
        powerUpInitialEffectAmountSaved Double[]
        powerUpTimeSaved Single[]
        powerUpTakeTimeSaved Single[]
        powerUpLevelSaved Double[]
        createGamePricesSaved Double[]
        staffCharacterNumSaved Int32[]
        screenIndexNumSaved Int32[]
        pcIndexNumSaved Int32[]
        amountCurrentMoneySaved Double
        amountDiamondsSaved Double
        indexMaxStaffSaved Int32
        staffMinSaved Int32
        daySaved Int32
        monthSaved Int32
        yearSaved Int32
        amountMoneyOnClickSaved Double
        amountToPrintAndIncreaseSaved Double
        indexSceneSaved Int32
        amountFansDoubleSaved Double
        isLookAroundOnSaved Boolean
        amountMoneyGameCreatedListSaved Double[]
        stopEarnMoneyGameListSaved Single[]
        amountFansGenListDoubleSaved Double[]
        indexVoteGameReciveListSaved Int32[]
        isYourTeamCreatingSaved Boolean
        buttonCreateIndexSaved Int32
        amountMoneyYourGameCreateSaved Double
        nameGameTypeToPrintSaved String
        numVoteSaved Int32
        judgeVoteNumSaved Single
        gamesEarningsPrintAddSaved Double
        waitJudgesVoteSaved Boolean
        createBonusJudgeSaved Int32
        isCreatingGamesUnlockSaved Boolean
        gameNameSaved String
        buttonCreateGameNameSaved String
        themesUsedSaved String[]
        genreUsedSaved String[]
        indexThemeSaved Int32
        indexGenreSaved Int32
        gameThemesUnlockSaved String[]
        themeLevelSaved Int32[]
        themeExpMaxSaved Int32[]
        themeCurrentExpSaved Int32[]
        priorityTipsSaved String[,]
        isTypeGenreDoneSaved Boolean[,]
        amountCreativitySaved Double
        countThemesMaxLvSaved Int32
        gameCreateNameListSaved String[]
        indexGameCreateSpriteListSaved Int32[]
        gameCreateDescriptionListSaved String[]
        totalAmountMoneyListSaved Double[]
        gameVoteNumListSaved Single[]
        gameVoteTextListSaved String[]
        historyAmountCopySellListDoubleSaved Double[]
        takeTimeGameEarnListSaved Single[]
        earningDivisorsListSaved Double[]
        takeTimeCrackListSaved Single[]
        historyGameCrakedListSaved Boolean[]
        timeStartVideoRewardSaved DateTime
        amountToMultiplyVideoSaved Int32
        amoutVideosWatchSaved Int32
        timeLeftRewardSaved Double
        levelsSpendLayersSaved Int32[]
        isManagerHiredSaved Boolean
        timeLastOnSaved DateTime
        isAchivementClaimSaved Boolean[]
        nameCompanyInputSaved String
        playerCharacterNumSaved Int32
        isMusicMuteSaved Boolean
        isSFXMuteSaved Boolean
        currentStaffSaved Int32
        isBasicTutorialFinishSaved Boolean
        isImprovTutorialFinishSaved Boolean
        isCommTutorialFinishSaved Boolean
        isStaffTutorialFinishSaved Boolean
        isCreateGameTutorialFinishSaved Boolean
        isComputersTutorialFinishSaved Boolean
        isCreationGameTutorialFinishSaved Boolean
        isSkillsTutorialFinishSaved Boolean
        isLookAroundTutorialFinishSaved Boolean
        isAdvTutorialFinishSaved Boolean
        isReviewDoneSaved Boolean
        allTimePlayingSaved Single
        timeReviewsSaved Single
        takeTimeBeforeBrokenSaved Single[]
        modifyTimeBrokenSaved Single[]
        isPCBrokenSaved Boolean[]
        levelComponentDeskSaved Int32[,]
        bonusPercentageDeskSaved Single[,]
        priceComponentDeskSaved Double[,]
        playerLvSaved Int32
        amountSkillsPointsSaved Int32
        playerExpSaved Single
        playerMaxExpSaved Single
        playerSkillLvSaved Int32[]
        isStaffStatsInizializedSaved Boolean[]
        staffBestExperienceSaved Int32[]
        staffLvSaved Int32[]
        staffExpSaved Single[]
        staffMaxExpSaved Single[]
        staffSkillLvSaved Int32[,]
        takeTimeGeneratePointsSaved Single
        totalsWorkDeliverySaved Int32[]
        currentWorkDeliverySaved Int32[]
        totalsSkillPointsSaved Int32[]
        currentCreateGameSkillPointsSaved Int32[]
        totalDeliverySaved Int32
        totalPointsSaved Int32
        totalPointsExtraSaved Int32
        indexDeliveryProgressSaved Int32
        playerSkillGenToPrintSaved Int32
        staffSkillGenToPrintSaved Int32[]
        newRecordCopySelledDoubleSaved Double
        amountFiveStarsSaved Int32
        hypeSaved Int32
        AdvUsedSaved Boolean[]
        timeLeftNextRestartSaved Double
        amountCurrentPermaBonusSaved Single
        isRestartSaved Boolean
        staffEnergySaved Single[]
        isOnVacationSaved Boolean[]
        isPlayerInitialSkillDoneSaved Boolean
        amountCommissionsActiveSaved Int32
        """;
}
