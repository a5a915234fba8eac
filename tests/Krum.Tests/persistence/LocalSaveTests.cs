/*
 * Exercises the manager's local save and load against a temporary folder, from the studio in
 * memory to the bytes on disk and back. A ManagerRig starts a manager that loads whatever the
 * folder holds, PlayAWhile gives it recognisable values, and Snapshot turns its state into a
 * SaveData record for comparison. Tests that cross a restart build a second rig on the same
 * folder. Time comes from the rig's manual clock, so time away and autosave moments are exact. A
 * save must therefore be on disk before the rig that should load it is constructed.
 */
namespace Krum.Tests.Persistence;

public class LocalSaveTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 5, 4, 10, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// xUnit constructs the class anew for each test, so a test starts with its own folder and
    /// finds no save left by another one.
    /// </summary>
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The name is spelled out here instead of taken from SaveFile.FileName, so a renamed save file
    /// makes these tests fail rather than follow along.
    /// </summary>
    private string SavePath => Path.Combine(_folder.Path, "KRUM_Local.Save");

    /// <summary>A studio well into the game: staff, improvements, desks, themes, three released games, tutorials, timers.</summary>
    private static void PlayAWhile(GameManager m)
    {
        m.isntFirstTimeGame = true;
        m.isPlayerInitialSkillDone = true;
        m.amountCurrentMoney = 123456789.25;
        m.amountDiamonds = 77;
        m.amountFans = 4321.5;
        m.currentStaff = 3;
        m.indexMaxStaff = 1;
        // Values vary with the index so that a swapped or shifted element shows in a comparison:
        // index 19 gets level 3, effect 61.75 and a take time of about 1.9. The price is
        // multiplied, not set, so it stays tied to the catalogue's starting price.
        for (var i = 0; i < 20; i++)
        {
            m.improveLevel[i] = i % 4;
            m.improvePrice[i] *= 1.5;
            m.improveEffects[i] = i * 3.25;
            m.improveTime[i] = 2f - i * 0.01f;
            m.improveTakeTime[i] = i * 0.1f;
        }
        m.levelComponentDesk[2, 11] = 7;
        m.bonusPercentageDesk[9, 0] = 1.75f;
        m.priceComponentDesk[0, 5] = 98765;
        m.isPCBroken[4] = true;
        m.takeTimeBeforeBroken[1] = 12.5f;
        m.themesUnlocked[0] = "Pirates";
        m.themesUnlocked[1] = "Cooking";
        m.themeLevel[0] = 3;
        m.themeCurrentExp[1] = 250;
        m.priorityTips[3, 1] = "Graphics matter most";
        m.isTypeGenreDone[2, 6] = true;
        // Each pass adds one entry to each of these history lists, which keeps them the same
        // length; position g describes the same game in all of them. Game 0 gets vote 5.5 and -3
        // fans, and only game 1 is cracked. The vote text and the vote index both use g + 2 so
        // that they agree.
        for (var g = 0; g < 3; g++)
        {
            m.historyGameName.Add($"Game {g}");
            m.historyIndexTypeGame.Add(g);
            m.historyDescription.Add($"Pirates - Action {g}");
            m.historyTotalMoney.Add(1000 * g);
            m.historyGameVote.Add(5.5f + g);
            m.historyTextVote.Add(m.GAME_TEXT_VOTE[g + 2]);
            m.historyAmountCopySell.Add(10 * g);
            m.historyGameCraked.Add(g == 1);
            m.historyDayMoney.Add(50.5 * g);
            m.historyFansGenerate.Add(-3 + g);
            m.historyIndexVote.Add(g + 2);
            m.historyDaysTimer.Add(g);
            m.historyDayPassFactor.Add(1 + g);
            m.historyTimerCrackGame.Add(30 - g);
            m.historyThemes.Add("Pirates");
            m.historyGenre.Add("Action");
        }
        m.isTutorialFinish[(int)Tutorial.Basic] = true;
        m.isTutorialFinish[(int)Tutorial.AdvertisingGame] = true;
        // The load takes the seconds away off this timer, so it must be larger than the absence a
        // test simulates: 5000 less 100 leaves 4900.
        m.timeLeftNextRestart = 5000;
        m.timerVideoReward = 55;
        m.allTimePlaying = 1234.5f;
        m.timerReview = 900;
        m.staffEnergy[2] = 40;
        m.isOnVacation[2] = true;
        m.calendar!.SetDate(5, 7, 2003);
        m.soundManager!.isSFXMute = true;
    }

    [Fact]
    public void A_save_followed_by_a_load_restores_the_studio_exactly()
    {
        // Declared outside the block because the first rig is disposed before the second one
        // starts, while its snapshot is still needed for the final comparison.
        SaveData saved;
        var saveMoment = Start.AddMinutes(10);
        using (var first = new ManagerRig(_folder.Path, Start))
        {
            PlayAWhile(first.Manager);
            first.Clock.Now = saveMoment;
            first.Manager.LocalSave();
            saved = first.Snapshot();
            Assert.Contains("Saving local", first.Log.Lines);
        }

        // Constructing the rig performs the load. Its clock stands 100 seconds after the save,
        // which gives the manager a known time away.
        using var second = new ManagerRig(_folder.Path, saveMoment.AddSeconds(100));

        var m = second.Manager;
        Assert.True(m.isPresentLocalSave);
        Assert.True(m.isntFirstTimeGame);
        // The restored time is the moment of the save, not the moment of this load.
        Assert.Equal(saveMoment, m.lastTimeOn);
        Assert.Equal((123456789.25, 77d, 4321.5, 3), (m.amountCurrentMoney, m.amountDiamonds, m.amountFans, m.currentStaff));
        Assert.Equal(["Game 0", "Game 1", "Game 2"], m.historyGameName);
        Assert.Equal((5, 7, 2003), (m.calendar!.Day, m.calendar.Month, m.calendar.Year));
        Assert.Equal(4900d, m.timeLeftNextRestart, 6);
        // The restart timer is the one value expected to move while the app is closed, so the
        // expected record is moved by the same 100 seconds and the whole of it can then be
        // compared in one go.
        saved.timeLeftNextRestartSaved -= 100;
        SaveSamples.AssertSameValues(saved, second.Snapshot());
    }

    /// <summary>
    /// Each local save refills the record of the save before; what it writes must still be what a record
    /// built afresh from the studio and repaired holds, whatever the previous one held or had repaired.
    /// </summary>
    [Fact]
    public void Every_save_in_a_row_writes_what_a_fresh_record_of_the_studio_holds()
    {
        using var rig = new ManagerRig(_folder.Path, Start);
        var m = rig.Manager;
        // The steps run in this order on one manager and build on each other: historyDayMoney[1],
        // for instance, exists only once the played studio has added its games. Reordering them
        // can break the indexing or lose the transition a step is there to check.
        var steps = new (string What, Action Change)[]
        {
            ("a new studio", () => { }),
            ("a played studio", () => PlayAWhile(m)),
            ("values the save brings back into range", () =>
            {
                // Covers several kinds of value a repair has to handle: not a number, infinity, a
                // text 10 characters over the limit, an unknown theme and a negative level.
                m.amountCurrentMoney = double.NaN;
                m.historyDayMoney[1] = double.PositiveInfinity;
                m.priorityTips[3, 1] = new string('x', SaveDomain.MaxTextLength + 10);
                m.themesUnlocked[1] = "no such theme";
                m.levelComponentDesk[2, 11] = -5;
            }),
            ("the values back in range and more games", () =>
            {
                // Follows the repaired save with valid values, so a repaired value left behind in
                // the reused record would show. The added games also make the per-game lists
                // longer than in the previous save.
                m.amountCurrentMoney = 5;
                m.historyDayMoney[1] = 7;
                m.priorityTips[3, 1] = "short";
                m.themesUnlocked[1] = "Cooking";
                m.levelComponentDesk[2, 11] = 3;
                Krum.Testing.StudioFill.AddGames(m, 5);
            }),
            ("a restart in progress", () => m.isRestart = true),
            ("the restart over", () => m.isRestart = false),
            ("other values in the same shapes", () =>
            {
                // Changes contents but no list lengths, so a refill that only reacts to a changed
                // size would write stale values. The nulls replace texts that the previous save
                // held.
                m.historyDayMoney[0] = 99;
                m.historyGameCraked[2] = !m.historyGameCraked[2];
                m.priorityTips[3, 1] = null!;
                m.themesUnlocked[0] = null!;
                m.staffEnergy[2] = 12;
            }),
        };

        foreach (var (what, change) in steps)
        {
            change();
            // A different minute for each step gives each save its own time, so a time kept from
            // the previous record would be noticed.
            rig.Clock.Now = rig.Clock.Now.AddMinutes(1);
            m.LocalSave();

            // Built after LocalSave because saving updates lastTimeOn; a record taken earlier
            // would carry the previous time and differ from the file. Repair is applied to match
            // what the save does before writing.
            var fresh = new SaveData(m);
            SaveDomain.Repair(fresh);
            // Comparing encoded bytes covers the whole record, including array shapes and nulls.
            // The step's name is the failure message, since the loop alone would not tell which
            // change broke the save.
            Assert.True(NrbfSaveWriter.Encode(fresh).AsSpan().SequenceEqual(File.ReadAllBytes(SavePath)), what);
        }
        // Proves that the out-of-range step really went through a repair, without which the
        // comparison would say nothing about recovering from one.
        Assert.Contains(rig.Log.Lines, l => l.StartsWith("Saved with values brought back into range", StringComparison.Ordinal));
    }

    [Fact]
    public void Saving_is_skipped_when_the_build_does_not_allow_it()
    {
        using var rig = new ManagerRig(_folder.Path, Start, s => s.CanGameSave = false);
        var before = rig.Manager.lastTimeOn;
        // An hour passes so that a skipped save which still touched lastTimeOn would be caught by
        // the comparison below.
        rig.Clock.Now = Start.AddHours(1);

        rig.Manager.LocalSave();

        Assert.False(File.Exists(SavePath));
        Assert.Equal(before, rig.Manager.lastTimeOn);
        Assert.DoesNotContain("Saving local", rig.Log.Lines);
    }

    [Fact]
    public void A_save_during_a_restart_keeps_the_games_but_zeroes_their_running_values()
    {
        using var rig = new ManagerRig(_folder.Path, Start);
        PlayAWhile(rig.Manager);
        rig.Manager.isRestart = true;

        var r = rig.Snapshot();

        Assert.Equal(["Game 0", "Game 1", "Game 2"], r.gameCreateNameListSaved);
        // Copies sold are kept as 10 * g, while the running values checked below are zeroed
        // although the studio holds non-zero ones, such as 50.5 and 101 for the daily money of
        // games 1 and 2.
        Assert.Equal([0d, 10d, 20d], r.historyAmountCopySellListDoubleSaved);
        Assert.Equal([5.5f, 6.5f, 7.5f], r.gameVoteNumListSaved);
        // The lengths are checked first because Assert.All passes on an empty array: without this,
        // lists that were dropped rather than zeroed would satisfy the checks that follow.
        Assert.All(new Array[] { r.amountMoneyGameCreatedListSaved, r.amountFansGenListDoubleSaved, r.indexVoteGameReciveListSaved,
            r.takeTimeGameEarnListSaved, r.earningDivisorsListSaved, r.takeTimeCrackListSaved, r.historyGameCrakedListSaved },
            a => Assert.Equal(3, a.Length));
        Assert.All(r.amountMoneyGameCreatedListSaved.Concat(r.amountFansGenListDoubleSaved).Concat(r.earningDivisorsListSaved), v => Assert.Equal(0d, v));
        Assert.All(r.indexVoteGameReciveListSaved, v => Assert.Equal(0, v));
        Assert.All(r.takeTimeGameEarnListSaved.Concat(r.takeTimeCrackListSaved), v => Assert.Equal(0f, v));
        Assert.All(r.historyGameCrakedListSaved, v => Assert.False(v));
        Assert.True(r.isRestartSaved);
    }

    [Fact]
    public void A_new_studio_saves_empty_per_game_members_and_the_wide_type_genre_matrix()
    {
        using var rig = new ManagerRig(_folder.Path, Start);
        rig.Manager.isTypeGenreDone[3, 6] = true;

        var r = rig.Snapshot();

        // Looks the members up by name through the save layout and reads them by reflection, so a
        // list added to PerGameLists is covered without changing this test. The two appended names
        // are checked for emptiness in the same way.
        foreach (var member in SaveFit.PerGameLists.Append("stopEarnMoneyGameListSaved").Append("themesUsedSaved"))
            Assert.Empty((Array)SaveLayout.Find(member)!.Field.GetValue(r)!);
        Assert.Equal((4, 28), (r.isTypeGenreDoneSaved.GetLength(0), r.isTypeGenreDoneSaved.GetLength(1)));
        Assert.True(r.isTypeGenreDoneSaved[3, 6]);
        // Exactly one mark in the 4 by 28 matrix shows that the value was copied to its own cell
        // and to no other.
        Assert.Equal(1, r.isTypeGenreDoneSaved.Cast<bool>().Count(b => b));
        Assert.Equal(new double[4], r.createGamePricesSaved);
        Assert.Equal(10, r.releaseVersionNumSaved);
    }

    [Fact]
    public void The_autosave_writes_after_its_seconds_of_play_and_drops_the_overshoot()
    {
        // The cloud interval is far beyond the simulated time, so its timer only counts up and
        // shows how much play has passed.
        using var rig = new ManagerRig(_folder.Path, Start, s => { s.AutoSaveTime = 1f; s.AutoCloudSaveTime = 100f; });
        rig.Manager.isntFirstTimeGame = true;

        // Three steps reach 0.9 seconds, short of the 1 second interval; the fourth reaches 1.2
        // and triggers the save.
        for (var i = 0; i < 3; i++) rig.World.Step(0.3);
        Assert.False(File.Exists(SavePath));
        rig.World.Step(0.3);

        Assert.True(File.Exists(SavePath));
        // The timer restarts from 0 and not from the 0.2 seconds of overshoot, while the cloud
        // timer keeps the full 1.2.
        Assert.Equal(0f, rig.Manager.autosaveTakeTime);
        Assert.Equal(1.2f, rig.Manager.autoCloudSaveTakeTime, 4);
    }

    [Fact]
    public void A_record_that_does_not_fit_applies_nothing_and_is_kept_aside()
    {
        SaveData newStudio;
        // A snapshot of a studio started in the still empty folder serves as the expected state.
        // Disposing this rig writes no save, so the folder stays empty for the record placed
        // below.
        using (var fresh = new ManagerRig(_folder.Path, Start)) newStudio = fresh.Snapshot();
        var record = SaveSamples.Full(games: 2);
        record.indexSceneSaved = 1;
        record.releaseVersionNumSaved = 10;
        // The record still encodes as a proper save, but an array of 11 energies does not fit the
        // studio, so the refusal comes from the check of shapes and not from decoding.
        record.staffEnergySaved = new float[11];
        File.WriteAllBytes(SavePath, NrbfSaveWriter.Encode(record));

        using var rig = new ManagerRig(_folder.Path, Start);

        Assert.False(rig.Manager.isPresentLocalSave);
        Assert.False(rig.Manager.isntFirstTimeGame);
        Assert.Contains("No data to load!", rig.Log.Lines);
        Assert.False(File.Exists(SavePath));
        Assert.Single(Directory.GetFiles(_folder.Path, "KRUM_Local.Save.unreadable-*"));
        // Compares the full state, because a load that applied some members before meeting the bad
        // array would leave traces that the flags above do not show.
        SaveSamples.AssertSameValues(newStudio, rig.Snapshot());
    }
}
