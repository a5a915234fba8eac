/*
 * Judges a decoded save in two passes: first that the members its release number calls for are
 * present, then that their arrays have workable sizes. SaveSystem.Accept calls Problem after
 * decoding and before SaveDomain's value checks, and refuses the bytes when it returns a text. The
 * size pass reads lengths with few null tests, so it relies on the presence pass having run. The
 * name tables are resolved to SaveMember tables once, by static initialisers that run from top to
 * bottom, so each must stay below the tables it reads. HistoryDisagrees is a separate question,
 * asked of a record that has already passed.
 */
using Krum.Core;

namespace Krum.Persistence;

/// <summary>
/// Whether a decoded record fits the studio before any of it is applied: every member that loading
/// copies for the record's release number is there, every array holds at least the elements loading
/// copies from it and no more than the studio can take. A record that does not fit is never half applied.
/// </summary>
public static class SaveFit
{
    /// <summary>Every record holds at least one entry per <see cref="Improve"/> value; a studio with more rows loads the extra ones when the record has them.</summary>
    public static int Improvements => ImprovementCatalogue.EnumCount;
    /// <summary>
    /// Serves as a floor for the per-desk arrays of releases 0 to 2 and as the row count of the
    /// desk matrices, but as a ceiling for staffEnergySaved and isOnVacationSaved.
    /// </summary>
    public const int Desks = 10;
    public const int Components = 12;
    public const int Skills = 3;
    /// <summary>
    /// A ceiling only: 36 theme entries pass and 37 are refused. The floor for the other theme
    /// arrays comes from the record itself.
    /// </summary>
    public const int ThemeSlots = 36;
    /// <summary>
    /// Counts the columns of isTypeGenreDoneSaved but the rows of priorityTipsSaved, so a change
    /// here moves a different dimension in each.
    /// </summary>
    public const int Genres = 7;
    /// <summary>
    /// The ceiling for levelsSpendLayersSaved from release 1 on. Its floor is the literal 4 in
    /// Problem, so 4 to 6 elements pass.
    /// </summary>
    public const int ShopBonuses = 6;
    public const int Achievements = 23;
    /// <summary>
    /// A ceiling for AdvUsedSaved, so a shorter or empty array still fits.
    /// </summary>
    public const int AdvertisingCampaigns = 4;

    /// <summary>The per-game members loading appends, one entry per released game each.</summary>
    public static readonly string[] PerGameLists =
    [
        "gameCreateNameListSaved", "takeTimeCrackListSaved", "historyGameCrakedListSaved",
        "historyAmountCopySellListDoubleSaved", "takeTimeGameEarnListSaved", "earningDivisorsListSaved",
        "totalAmountMoneyListSaved", "gameCreateDescriptionListSaved", "gameVoteTextListSaved",
        "indexGameCreateSpriteListSaved", "gameVoteNumListSaved", "amountMoneyGameCreatedListSaved",
        "indexVoteGameReciveListSaved", "amountFansGenListDoubleSaved",
    ];

    /// <summary>Members loading reads, by the first release number that reads them.</summary>
    private static readonly (int From, string[] Members)[] Required =
    [
        (0, [
            "releaseVersionNumSaved", "powerUpPriceSaved", "powerUpPriceModifySaved", "powerUpEffectsSaved",
            "powerUpInitialEffectAmountSaved", "powerUpLevelSaved", "powerUpTakeTimeSaved", "powerUpTimeSaved",
            "staffCharacterNumSaved", "gameThemesUnlockSaved", "themeLevelSaved", "themeExpMaxSaved", "themeCurrentExpSaved",
            "levelsSpendLayersSaved", "isAchivementClaimSaved", "timeStartVideoRewardSaved", "amountCurrentMoneySaved",
            "amountDiamondsSaved", "indexMaxStaffSaved", "staffMinSaved", "daySaved", "monthSaved", "yearSaved",
            "amountToPrintAndIncreaseSaved", "amountFansDoubleSaved", "isLookAroundOnSaved", "isYourTeamCreatingSaved",
            "nameGameTypeToPrintSaved", "numVoteSaved", "judgeVoteNumSaved", "gamesEarningsPrintAddSaved",
            "isDeviceLoglastTimeSaved", "buttonCreateIndexSaved", "indexThemeSaved", "indexGenreSaved",
            "isCreatingGamesUnlockSaved", "gameNameSaved", "buttonCreateGameNameSaved", "amountCreativitySaved",
            "countThemesMaxLvSaved", "isManagerHiredSaved", "timeLastOnSaved", "amoutVideosWatchSaved",
            "amountToMultiplyVideoSaved", "timeLeftRewardSaved", "nameCompanyInputSaved", "playerCharacterNumSaved",
            "isMusicMuteSaved", "isSFXMuteSaved", "isBasicTutorialFinishSaved", "isImprovTutorialFinishSaved",
            "isCommTutorialFinishSaved", "isStaffTutorialFinishSaved", "isCreateGameTutorialFinishSaved",
            "isComputersTutorialFinishSaved", "isReviewDoneSaved", "allTimePlayingSaved", "timeReviewsSaved",
            "indexSceneSaved",
            .. PerGameLists, "themesUsedSaved", "genreUsedSaved",
        ]),
        (1, [
            "waitJudgesVoteSaved", "screenIndexNumSaved", "pcIndexNumSaved", "takeTimeBeforeBrokenSaved",
            "modifyTimeBrokenSaved", "isPCBrokenSaved",
        ]),
        (2, [
            "playerLvSaved", "amountSkillsPointsSaved", "playerMaxExpSaved", "playerExpSaved", "playerSkillLvSaved",
            "isStaffStatsInizializedSaved", "staffBestExperienceSaved", "staffLvSaved", "staffMaxExpSaved", "staffExpSaved",
            "totalsWorkDeliverySaved", "currentWorkDeliverySaved", "totalsSkillPointsSaved",
            "currentCreateGameSkillPointsSaved", "totalDeliverySaved", "totalPointsSaved", "totalPointsExtraSaved",
            "indexDeliveryProgressSaved", "takeTimeGeneratePointsSaved", "playerSkillGenToPrintSaved",
            "staffSkillGenToPrintSaved", "newRecordCopySelledDoubleSaved", "amountFiveStarsSaved", "createBonusJudgeSaved",
            "isCreationGameTutorialFinishSaved", "isSkillsTutorialFinishSaved", "isLookAroundTutorialFinishSaved",
            "isUpdatePanelSeenSaved",
        ]),
        (4, ["hypeSaved", "AdvUsedSaved", "isAdvTutorialFinishSaved"]),
        (6, ["timeLeftNextRestartSaved", "amountCurrentPermaBonusSaved"]),
        (9, ["isRestartSaved"]),
        (10, ["isPlayerInitialSkillDoneSaved", "amountCommissionsActiveSaved", "staffEnergySaved", "isOnVacationSaved"]),
    ];

    /// <summary>Null when the record fits; otherwise what is wrong with it.</summary>
    public static string? Problem(DecodedSave save)
    {
        var r = save.Record;
        // Comes before the number is used, because the release decides which of the checks below
        // apply.
        if (!save.Has("releaseVersionNumSaved")) return "it has no release number";
        var release = r.releaseVersionNumSaved;
        // A negative number would skip every group below, even group 0, and the array reads after
        // the loop would then have nothing vouching for them. There is no upper limit here: a
        // higher number than the last group simply gets all the checks.
        if (release < 0) return $"releaseVersionNumSaved is {release}, not a release any build writes";
        foreach (var (from, members) in RequiredMembers)
        {
            // Groups add up: release 5 must hold the members of groups 0, 1, 2 and 4, while 6, 9
            // and 10 are passed over.
            if (release < from) continue;
            // An array member can be named in the file and still be null, so both are tested;
            // IsArray covers matrices too. The size checks below dereference these arrays and
            // would throw on a null one. A null string is not refused here.
            foreach (var member in members)
                if (!save.Has(member) || (member.IsArray && r.ArrayMember(member.Index) == null))
                    return $"member {member.Name} is missing for release {release}";
        }

        // The record's own unlock list sets the length the level and experience arrays must reach:
        // with 20 entries, a themeLevelSaved of 19 is refused. Longer ones pass.
        var themes = r.gameThemesUnlockSaved.Length;
        // The first text found ends the chain, since ?? evaluates its right side only after a
        // null. The release conditions matter for safety as well as meaning: an older record need
        // not hold the later arrays, and asking for the length of a null one would throw.
        return AtLeast(Improvements, ("powerUpPriceSaved", r.powerUpPriceSaved), ("powerUpPriceModifySaved", r.powerUpPriceModifySaved),
                   ("powerUpEffectsSaved", r.powerUpEffectsSaved), ("powerUpInitialEffectAmountSaved", r.powerUpInitialEffectAmountSaved),
                   ("powerUpLevelSaved", r.powerUpLevelSaved), ("powerUpTakeTimeSaved", r.powerUpTakeTimeSaved), ("powerUpTimeSaved", r.powerUpTimeSaved))
            ?? AtLeast(Desks, ("staffCharacterNumSaved", r.staffCharacterNumSaved))
            ?? AtMost(ThemeSlots, ("gameThemesUnlockSaved", r.gameThemesUnlockSaved))
            ?? AtLeast(themes, ("themeLevelSaved", r.themeLevelSaved), ("themeExpMaxSaved", r.themeExpMaxSaved), ("themeCurrentExpSaved", r.themeCurrentExpSaved))
            ?? AtLeast(4, ("levelsSpendLayersSaved", r.levelsSpendLayersSaved))
            ?? AtLeast(Achievements, ("isAchivementClaimSaved", r.isAchivementClaimSaved))
            ?? (release >= 1 ? ReleaseOne(r) : null)
            ?? (release >= 2 ? ReleaseTwo(r) : null)
            ?? (release >= 4 ? AtMost(AdvertisingCampaigns, ("AdvUsedSaved", r.AdvUsedSaved)) : null)
            ?? (release >= 8 ? Shape(r.isTypeGenreDoneSaved, "isTypeGenreDoneSaved", GameTypes.Count, Genres) : null)
            ?? (release >= 10 ? AtMost(Desks, ("staffEnergySaved", r.staffEnergySaved), ("isOnVacationSaved", r.isOnVacationSaved)) : null);
    }

    /// <summary>Members loading copies only when the record holds them, by the release that reads them.</summary>
    private static readonly Dictionary<string, int> Optional = new(StringComparer.Ordinal)
    {
        ["levelComponentDeskSaved"] = 1, ["bonusPercentageDeskSaved"] = 1, ["priceComponentDeskSaved"] = 1,
        ["staffSkillLvSaved"] = 2, ["priorityTipsSaved"] = 2, ["isTypeGenreDoneSaved"] = 8,
    };

    /// <summary>
    /// Resolves the names once so that Problem can work with member indexes. A misspelt name makes
    /// SaveLayout.Get throw while the type is initialised, rather than leaving a member unchecked.
    /// </summary>
    private static readonly (int From, SaveMember[] Members)[] RequiredMembers =
        Required.Select(group => (group.From, group.Members.Select(SaveLayout.Get).ToArray())).ToArray();

    /// <summary>The first release number whose records loading reads this member from.</summary>
    public static int FirstReleaseReading(string member) => SaveLayout.Find(member) is { } known ? FirstReleaseReading(known) : 0;

    /// <summary>
    /// Looks up by position in the file, so the member must come from SaveLayout. The overload
    /// taking a name answers 0 for a name the layout does not know.
    /// </summary>
    public static int FirstReleaseReading(SaveMember member) => FirstReleaseByMember[member.Index];

    /// <summary>
    /// Has to stay below both Required and Optional, which would still be null if this ran before
    /// them.
    /// </summary>
    private static readonly int[] FirstReleaseByMember = BuildFirstReleases();

    /// <summary>
    /// Yields one entry per layout member in file order, which is what lets SaveMember.Index serve
    /// as the subscript.
    /// </summary>
    private static int[] BuildFirstReleases()
    {
        // ToDictionary throws on a repeated key, so a name may stand in one group of Required
        // only.
        var first = Required.SelectMany(group => group.Members.Select(m => (m, group.From))).ToDictionary(p => p.m, p => p.From, StringComparer.Ordinal);
        // Required wins over Optional, and a member in neither gets 0. So hypeSaved gives 4,
        // staffSkillLvSaved gives 2.
        return SaveLayout.Members.Select(m => first.GetValueOrDefault(m.Name, Optional.GetValueOrDefault(m.Name, 0))).ToArray();
    }

    /// <summary>
    /// The per-game lists of a record do not all hold one entry per released game. Such a record still
    /// loads: its history is dropped and the rest of the studio kept.
    /// </summary>
    public static bool HistoryDisagrees(SaveData r)
    {
        // The name list sets the count the others are held to: 5 names beside a list of 4 gives
        // true, while no games and all lists empty gives false. Call this only after Problem has
        // returned null, as that is what shows these arrays are not null.
        var games = r.gameCreateNameListSaved.Length;
        foreach (var member in HistoryLists)
            if (r.ArrayMember(member.Index)!.Length != games) return true;
        return false;
    }

    /// <summary>
    /// Adds the two used-theme and used-genre members, which PerGameLists leaves out though they
    /// must match the game count as well. All of them are in group 0 of Required, so they are
    /// present at any accepted release.
    /// </summary>
    private static readonly SaveMember[] HistoryLists = [.. PerGameLists.Select(SaveLayout.Get), SaveLayout.Get("themesUsedSaved"), SaveLayout.Get("genreUsedSaved")];

    /// <summary>
    /// Runs for release 1 and everything later. The arrays given to AtLeast are vouched for by
    /// group 1 of Required; the three matrices are optional, and Shape lets a null one through. A
    /// matrix of 9 x 12 is refused for its rows, while a larger one passes.
    /// </summary>
    private static string? ReleaseOne(SaveData r) =>
        AtLeast(Desks, ("screenIndexNumSaved", r.screenIndexNumSaved), ("pcIndexNumSaved", r.pcIndexNumSaved),
            ("takeTimeBeforeBrokenSaved", r.takeTimeBeforeBrokenSaved), ("modifyTimeBrokenSaved", r.modifyTimeBrokenSaved),
            ("isPCBrokenSaved", r.isPCBrokenSaved))
        ?? Shape(r.levelComponentDeskSaved, "levelComponentDeskSaved", Desks, Components)
        ?? Shape(r.bonusPercentageDeskSaved, "bonusPercentageDeskSaved", Desks, Components)
        ?? Shape(r.priceComponentDeskSaved, "priceComponentDeskSaved", Desks, Components)
        ?? AtMost(ShopBonuses, ("levelsSpendLayersSaved", r.levelsSpendLayersSaved));

    /// <summary>
    /// An array added to these AtLeast calls must also be listed in Required for release 2 or
    /// earlier, or a record without it would throw here instead of being refused with a reason. The
    /// matrices need 10 x 3 and 7 x 3 when present.
    /// </summary>
    private static string? ReleaseTwo(SaveData r) =>
        AtLeast(Skills, ("playerSkillLvSaved", r.playerSkillLvSaved), ("totalsWorkDeliverySaved", r.totalsWorkDeliverySaved),
            ("currentWorkDeliverySaved", r.currentWorkDeliverySaved), ("totalsSkillPointsSaved", r.totalsSkillPointsSaved),
            ("currentCreateGameSkillPointsSaved", r.currentCreateGameSkillPointsSaved))
        ?? AtLeast(Desks, ("isStaffStatsInizializedSaved", r.isStaffStatsInizializedSaved), ("staffBestExperienceSaved", r.staffBestExperienceSaved),
            ("staffLvSaved", r.staffLvSaved), ("staffMaxExpSaved", r.staffMaxExpSaved), ("staffExpSaved", r.staffExpSaved),
            ("staffSkillGenToPrintSaved", r.staffSkillGenToPrintSaved))
        ?? Shape(r.staffSkillLvSaved, "staffSkillLvSaved", Desks, Skills)
        ?? Shape(r.priorityTipsSaved, "priorityTipsSaved", Genres, Skills);

    /// <summary>
    /// Reports the first short array in argument order, and null when none is short so that the
    /// caller's ?? chain moves on. A length equal to the limit passes. Values must not be null.
    /// </summary>
    private static string? AtLeast(int length, params ReadOnlySpan<(string Name, Array Value)> members)
    {
        foreach (var (name, value) in members)
            if (value.Length < length) return $"member {name} holds {value.Length} elements, fewer than {length}";
        return null;
    }

    /// <summary>
    /// The mirror of AtLeast: equal length passes, and so does an empty array, so a member that
    /// also needs a minimum must be given to both.
    /// </summary>
    private static string? AtMost(int length, params ReadOnlySpan<(string Name, Array Value)> members)
    {
        foreach (var (name, value) in members)
            if (value.Length > length) return $"member {name} holds {value.Length} elements, more than {length}";
        return null;
    }

    /// <summary>A matrix that loading copies only when the record holds it: at least rows x columns.</summary>
    private static string? Shape(Array? matrix, string name, int rows, int columns) =>
        matrix == null || (matrix.GetLength(0) >= rows && matrix.GetLength(1) >= columns)
            ? null
            : $"member {name} is {matrix.GetLength(0)} x {matrix.GetLength(1)}, smaller than {rows} x {columns}";
}
