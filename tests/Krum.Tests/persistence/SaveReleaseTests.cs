/*
 * Writes save files as older releases would have left them, starts a manager over each and
 * compares its snapshot with an expectation worked out here. ReadFrom steers both sides: it picks
 * the members that go into the file and the members Expected takes from the record instead of from
 * a new game. Where a new-game snapshot is needed, it is taken before the file is written, because
 * NewStudio opens a rig on the same folder. Each rig's clock stands 100 seconds after the record's
 * stamp, so the time away is a fixed number.
 */
namespace Krum.Tests.Persistence;

/// <summary>
/// Records of older releases, written by the reference formatter with only the members those releases
/// had, load as the release table says: what the release holds is applied, the rest keeps its new-game value.
/// </summary>
public class SaveReleaseTests : IDisposable
{
    /// <summary>
    /// The record's stamp; rigs start SecondsAway later. The kind is fixed as local because the
    /// comparison of records checks it along with the ticks.
    /// </summary>
    private static readonly DateTime SavedAt = new(2026, 2, 3, 18, 30, 0, DateTimeKind.Local);
    private const double SecondsAway = 100;
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>The first release whose loader reads each member; members not listed are read by every release.</summary>
    private static readonly Dictionary<string, int> ReadFrom = new()
    {
        ["waitJudgesVoteSaved"] = 1, ["screenIndexNumSaved"] = 1, ["pcIndexNumSaved"] = 1, ["levelComponentDeskSaved"] = 1,
        ["bonusPercentageDeskSaved"] = 1, ["priceComponentDeskSaved"] = 1, ["takeTimeBeforeBrokenSaved"] = 1,
        ["modifyTimeBrokenSaved"] = 1, ["isPCBrokenSaved"] = 1,
        ["playerLvSaved"] = 2, ["amountSkillsPointsSaved"] = 2, ["playerMaxExpSaved"] = 2, ["playerExpSaved"] = 2,
        ["playerSkillLvSaved"] = 2, ["isStaffStatsInizializedSaved"] = 2, ["staffBestExperienceSaved"] = 2, ["staffLvSaved"] = 2,
        ["staffMaxExpSaved"] = 2, ["staffExpSaved"] = 2, ["staffSkillLvSaved"] = 2, ["totalsWorkDeliverySaved"] = 2,
        ["currentWorkDeliverySaved"] = 2, ["totalsSkillPointsSaved"] = 2, ["currentCreateGameSkillPointsSaved"] = 2,
        ["totalDeliverySaved"] = 2, ["totalPointsSaved"] = 2, ["totalPointsExtraSaved"] = 2, ["indexDeliveryProgressSaved"] = 2,
        ["takeTimeGeneratePointsSaved"] = 2, ["playerSkillGenToPrintSaved"] = 2, ["staffSkillGenToPrintSaved"] = 2,
        ["priorityTipsSaved"] = 2, ["newRecordCopySelledDoubleSaved"] = 2, ["amountFiveStarsSaved"] = 2,
        ["createBonusJudgeSaved"] = 2, ["isCreationGameTutorialFinishSaved"] = 2, ["isSkillsTutorialFinishSaved"] = 2,
        ["isLookAroundTutorialFinishSaved"] = 2, ["isUpdatePanelSeenSaved"] = 2,
        ["hypeSaved"] = 4, ["AdvUsedSaved"] = 4, ["isAdvTutorialFinishSaved"] = 4,
        ["timeLeftNextRestartSaved"] = 6, ["amountCurrentPermaBonusSaved"] = 6,
        ["isTypeGenreDoneSaved"] = 8,
        ["isRestartSaved"] = 9,
        ["isPlayerInitialSkillDoneSaved"] = 10, ["amountCommissionsActiveSaved"] = 10, ["staffEnergySaved"] = 10, ["isOnVacationSaved"] = 10,
    };

    /// <summary>Members the loader never reads; the build's own values stand in the snapshot.</summary>
    private static readonly string[] NeverRead =
        ["releaseVersionNumSaved", "createGamePricesSaved", "amountMoneyOnClickSaved", "stopEarnMoneyGameListSaved", "amountMoneyYourGameCreateSaved", "currentStaffSaved"];

    /// <summary>
    /// A member that is not in the table gives 0, so a newly added member counts as held by every
    /// release until it gets an entry.
    /// </summary>
    private static int FirstRelease(string member) => ReadFrom.GetValueOrDefault(member, 0);

    /// <summary>A fitting record with every member set apart from the new-game values.</summary>
    private static SaveData SavedStudio(int release)
    {
        // The seed moves with the release, so each release gets its own data, yet a failing case
        // repeats with the same values.
        var r = SaveSamples.Full(games: 4, seed: 40 + release);
        r.releaseVersionNumSaved = release;
        // Records before release 2 hold no totals for a game in development, so they cannot carry one.
        r.isYourTeamCreatingSaved &= release >= 2;
        r.indexSceneSaved = 1;
        r.isRestartSaved = false;
        r.isPlayerInitialSkillDoneSaved = true;
        r.timeLastOnSaved = SavedAt;
        // A countdown far from the new-game 172800, so the result shows which one was used: 8900
        // after 100 seconds away if it was read, 172700 if not.
        r.timeLeftNextRestartSaved = 9000;
        r.AdvUsedSaved = new bool[4];
        return r;
    }

    /// <summary>
    /// Must run while the folder holds no save, or the rig would load that save instead of starting
    /// a new game. It uses the same clock as the later rig, so both snapshots are taken at the same
    /// moment.
    /// </summary>
    private SaveData NewStudio()
    {
        using var fresh = new ManagerRig(_folder.Path, SavedAt.AddSeconds(SecondsAway));
        return fresh.Snapshot();
    }

    /// <summary>
    /// What the manager holds after loading <paramref name="saved"/> of <paramref name="release"/>, seen as a
    /// record. A text the record holds as no text is the studio's empty text, which a record writes as no text again.
    /// </summary>
    private static SaveData Expected(SaveData newStudio, SaveData saved, int release, Func<string, bool> inFile)
    {
        // This is the same object, not a copy: the caller's new-game record is changed here and
        // must not be used as one afterwards.
        var expected = newStudio;
        // Kept before the loop, which puts the record's array into this field and so drops the
        // new-game one from the object.
        var newGameShopLevels = newStudio.levelsSpendLayersSaved;
        foreach (var member in SaveLayout.Members)
            if (!NeverRead.Contains(member.Name) && FirstRelease(member.Name) <= release && inFile(member.Name))
                member.Field.SetValue(expected, member.Kind == SaveMemberKind.String ? (member.Field.GetValue(saved) is string { Length: > 0 } text ? text : null) : member.Field.GetValue(saved));
        // The file of release 0 carries four levels, so the loop's full array is replaced by the
        // record's first four followed by the new-game values from index 4 on.
        if (release == 0)
        {
            // Release 0 had four diamond-shop levels; the last two keep the new-game value.
            expected.levelsSpendLayersSaved = [.. saved.levelsSpendLayersSaved[..4], .. newGameShopLevels[4..]];
        }
        // Comes after the loop so that it works on whichever countdown won: 9000 - 100 = 8900 from
        // release 6 on, 172800 - 100 = 172700 before it.
        expected.timeLeftNextRestartSaved -= SecondsAway;
        // The loader skips this member, so the expectation is a list of zeros as long as the
        // record's list of game names, not the sample's values.
        expected.stopEarnMoneyGameListSaved = new float[saved.gameCreateNameListSaved.Length];
        // If the file lacks the matrix, the new-game one stays untouched. Otherwise a new matrix
        // is filled, which leaves the saved record as it was.
        if (release >= 8 && inFile("isTypeGenreDoneSaved"))
        {
            // Only the seven genre columns of each type are read; the record's other 21 columns are written false.
            expected.isTypeGenreDoneSaved = new bool[4, 28];
            for (var i = 0; i < 4; i++) for (var j = 0; j < 7; j++) expected.isTypeGenreDoneSaved[i, j] = saved.isTypeGenreDoneSaved[i, j];
        }
        // The grant goes on top of whatever the loop left. For release 0 that is the new-game
        // player, so level 1 becomes 2 and skill 20 becomes 40; from release 2 on it is the saved
        // levels and skills. Select builds new arrays, so those of the saved record stay
        // unchanged.
        if (release < 10)
        {
            // The one-time starting grant of records from before the flag.
            expected.playerLvSaved += 1;
            expected.playerSkillLvSaved = expected.playerSkillLvSaved.Select(s => s + 20).ToArray();
            expected.staffLvSaved = expected.staffLvSaved.Select(l => l + 1).ToArray();
            expected.isPlayerInitialSkillDoneSaved = true;
        }
        return expected;
    }

    /// <summary>
    /// Releases 3 and 7 are left out: the table adds no member at either, so by it they read the
    /// same members as 2 and 6.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void A_record_of_an_older_release_loads_what_that_release_holds(int release)
    {
        var newStudio = NewStudio();
        var saved = SavedStudio(release);
        var members = SaveRecordImage.Of(saved, m => FirstRelease(m.Name) <= release);
        // Has to match the four-level case in Expected; the sample's full array would not be what
        // release 0 wrote.
        if (release == 0) members.With("levelsSpendLayersSaved", saved.levelsSpendLayersSaved[..4], typeof(int[]));
        File.WriteAllBytes(Path.Combine(_folder.Path, SaveFile.FileName), members.Serialize());

        using var rig = new ManagerRig(_folder.Path, SavedAt.AddSeconds(SecondsAway));

        // Checked first, so that a refused file fails with the loader's log rather than with a
        // mismatch in some member.
        Assert.True(rig.Manager.isPresentLocalSave, string.Join("\n", rig.Log.Lines));
        SaveSamples.AssertSameValues(Expected(newStudio, saved, release, _ => true), rig.Snapshot());
    }

    /// <summary>
    /// Pins the numbers of the release 0 case directly, so a mistake shared by the loader and
    /// Expected would still show here.
    /// </summary>
    [Fact]
    public void Release_0_keeps_the_new_game_desks_and_player_and_grants_the_starting_skills()
    {
        File.WriteAllBytes(Path.Combine(_folder.Path, SaveFile.FileName),
            SaveRecordImage.Of(SavedStudio(0), m => FirstRelease(m.Name) == 0)
                .With("levelsSpendLayersSaved", new int[4], typeof(int[])).Serialize());

        using var rig = new ManagerRig(_folder.Path, SavedAt.AddSeconds(SecondsAway));

        var m = rig.Manager;
        // New-game level 1 plus the granted 1; the skills below are 20 + 20, and the staff levels
        // 1 + 1.
        Assert.Equal(2, m.playerLv);
        Assert.All(m.playerSkillLv, s => Assert.Equal(40, s));
        Assert.All(m.staffLv, l => Assert.Equal(2, l));
        Assert.All(m.levelComponentDesk.Cast<int>(), l => Assert.Equal(0, l));
        Assert.Equal(172800 - SecondsAway, m.timeLeftNextRestart, 6);
    }

    [Fact]
    public void Release_5_loads_the_hype_but_not_the_restart_countdown()
    {
        var saved = SavedStudio(5);
        // The file also leaves out the saved countdown of 9000, since that member starts at
        // release 6. The hype must therefore come from the record and the countdown from the new
        // game.
        saved.hypeSaved = 321;
        File.WriteAllBytes(Path.Combine(_folder.Path, SaveFile.FileName),
            SaveRecordImage.Of(saved, m => FirstRelease(m.Name) <= 5).Serialize());

        using var rig = new ManagerRig(_folder.Path, SavedAt.AddSeconds(SecondsAway));

        Assert.Equal(321, rig.Manager.hype);
        Assert.Equal(172800 - SecondsAway, rig.Manager.timeLeftNextRestart, 6);
    }

    /// <summary>
    /// Leaves six matrices out of a release 10 record, which must still load. A missing hypeSaved
    /// in the same release refuses the whole file, so the loader has to treat the two cases
    /// differently.
    /// </summary>
    [Fact]
    public void Matrices_a_record_lacks_keep_their_new_game_values()
    {
        var newStudio = NewStudio();
        var saved = SavedStudio(10);
        string[] lacking = ["levelComponentDeskSaved", "bonusPercentageDeskSaved", "priceComponentDeskSaved", "staffSkillLvSaved", "priorityTipsSaved", "isTypeGenreDoneSaved"];
        File.WriteAllBytes(Path.Combine(_folder.Path, SaveFile.FileName),
            SaveRecordImage.Of(saved, m => !lacking.Contains(m.Name)).Serialize());

        using var rig = new ManagerRig(_folder.Path, SavedAt.AddSeconds(SecondsAway));

        Assert.True(rig.Manager.isPresentLocalSave, string.Join("\n", rig.Log.Lines));
        SaveSamples.AssertSameValues(Expected(newStudio, saved, 10, name => !lacking.Contains(name)), rig.Snapshot());
    }

    [Fact]
    public void A_current_record_missing_a_member_its_release_reads_is_refused_whole()
    {
        var newStudio = NewStudio();
        File.WriteAllBytes(Path.Combine(_folder.Path, SaveFile.FileName),
            SaveRecordImage.Of(SavedStudio(10), m => m.Name != "hypeSaved").Serialize());

        using var rig = new ManagerRig(_folder.Path, SavedAt.AddSeconds(SecondsAway));

        Assert.False(rig.Manager.isPresentLocalSave);
        Assert.Contains(rig.Log.Lines, l => l.Contains("member hypeSaved is missing for release 10", StringComparison.Ordinal));
        // Compared with the plain new-game record, not through Expected: after a refusal no member
        // is taken over and no time away comes off the countdown.
        SaveSamples.AssertSameValues(newStudio, rig.Snapshot());
    }
}
