/*
 * Checks which values a save record may hold, by encoding records to bytes and handing them to
 * SaveSystem.Accept, which returns either a decoded save or a failure text. The theory takes its
 * cases from OutOfDomain: each spoils a full sample record, and the failure has to name the member
 * given beside it. Two further tests use a running studio instead, one pushing live fields out of
 * range before LocalSave and one checking records taken during normal play. Together they hold
 * both sides of the rule: impossible values are refused, and what the game itself saves is
 * accepted.
 */
namespace Krum.Tests.Persistence;

/// <summary>A record is loaded only when every value it would put into the studio is one play can produce.</summary>
public class SaveDomainTests
{
    /// <summary>
    /// Applies one change to a sample record and sends it through the writer before judging it, so
    /// Accept sees bytes as it would from a file. A sample is requested on each call because the
    /// changes write into the record and its arrays.
    /// </summary>
    private static (DecodedSave? Value, string Failure) Check(Action<SaveData> change)
    {
        var record = SaveSamples.Full(games: 3);
        change(record);
        return SaveSystem.Accept(NrbfSaveWriter.Encode(record));
    }

    /// <summary>
    /// Each key must be text that appears in the failure message. The last entries break a rule
    /// between members: zero total points is refused while a game is being created, and a zero
    /// improvement time is refused at level 3.
    /// </summary>
    public static TheoryData<string, Action<SaveData>> OutOfDomain => new()
    {
        { "staffMinSaved", r => r.staffMinSaved = 11 },
        { "indexDeliveryProgressSaved", r => r.indexDeliveryProgressSaved = 99 },
        { "indexThemeSaved", r => r.indexThemeSaved = 99 },
        { "indexGenreSaved", r => r.indexGenreSaved = -2 },
        { "indexSceneSaved", r => r.indexSceneSaved = 0 },
        { "totalDeliverySaved", r => r.totalDeliverySaved = -40 },
        { "currentWorkDeliverySaved", r => r.currentWorkDeliverySaved = [1, -3, 0] },
        { "amountCurrentMoneySaved", r => r.amountCurrentMoneySaved = double.NaN },
        { "amountFansDoubleSaved", r => r.amountFansDoubleSaved = -1 },
        { "timeLeftNextRestartSaved", r => r.timeLeftNextRestartSaved = double.PositiveInfinity },
        { "timeLeftRewardSaved", r => r.timeLeftRewardSaved = 1e308 },
        { "powerUpLevelSaved", r => r.powerUpLevelSaved[3] = 501 },
        { "themeLevelSaved", r => r.themeLevelSaved[0] = 6 },
        { "staffEnergySaved", r => r.staffEnergySaved[2] = float.NaN },
        { "indexVoteGameReciveListSaved", r => r.indexVoteGameReciveListSaved[1] = 6 },
        { "earningDivisorsListSaved", r => r.earningDivisorsListSaved[0] = double.NegativeInfinity },
        { "themesUsedSaved", r => r.themesUsedSaved[0] = "Not A Theme" },
        { "nameCompanyInputSaved", r => r.nameCompanyInputSaved = new string('k', SaveDomain.MaxTextLength + 1) },
        { "releaseVersionNumSaved", r => r.releaseVersionNumSaved = -1 },
        { "totalPointsSaved", r => { r.isYourTeamCreatingSaved = true; r.totalPointsSaved = 0; } },
        { "isYourTeamCreatingSaved", r => { r.isYourTeamCreatingSaved = true; r.releaseVersionNumSaved = 1; } },
        { "powerUpTimeSaved", r => { r.powerUpLevelSaved[2] = 3; r.powerUpTimeSaved[2] = 0; } },
    };

    [Theory]
    [MemberData(nameof(OutOfDomain))]
    public void A_value_play_cannot_produce_refuses_the_record_and_names_the_member(string member, Action<SaveData> spoil)
    {
        var (value, failure) = Check(spoil);

        Assert.Null(value);
        Assert.Contains(member, failure);
    }

    /// <summary>
    /// Release 5 does not read these two members, so NaN and -9 in them must not refuse the record.
    /// The same kind of value in timeLeftNextRestartSaved is refused in OutOfDomain, where the
    /// sample's own release number stands.
    /// </summary>
    [Fact]
    public void A_member_the_record_s_release_does_not_read_is_not_judged()
    {
        var (value, failure) = Check(r =>
        {
            r.releaseVersionNumSaved = 5;
            r.timeLeftNextRestartSaved = double.NaN;
            r.amountCommissionsActiveSaved = -9;
        });

        Assert.True(value != null, failure);
    }

    [Fact]
    public void A_studio_whose_values_ran_out_of_their_domain_is_saved_within_it_and_loads_again()
    {
        using var folder = new TempDataFolder();
        using var game = Krum.Hosting.HeadlessGame.Boot(new Krum.Hosting.HeadlessOptions { DataDirectory = folder.Path });
        PlayingStudio.LeaveIntro(game);
        var m = game.Manager;
        m.amountCurrentMoney = double.NaN;
        m.judgeVoteNum = float.NaN;
        m.improveEffects[0] = double.PositiveInfinity;
        m.staffEnergy[1] = float.PositiveInfinity;
        m.indexGenre = 9;

        m.LocalSave();

        // The log is a collection of lines, so this needs one line equal to the whole text. The
        // five members must appear in this order, which is not file order: there
        // powerUpEffectsSaved comes before amountCurrentMoneySaved.
        Assert.Contains("Saved with values brought back into range: amountCurrentMoneySaved, judgeVoteNumSaved, indexGenreSaved, powerUpEffectsSaved, staffEnergySaved", game.Log);
        var loaded = m.SaveSystem.Load();
        // NaN comes back as 0, while positive infinity and a too large index come back as the
        // upper bound of their own member: MaxRate for the improvement effect, 6 for genre 9 and
        // 1e6 for staff energy.
        Assert.Equal(0, loaded.amountCurrentMoneySaved);
        Assert.Equal(SaveDomain.MaxRate, loaded.powerUpEffectsSaved[0]);
        Assert.Equal(6, loaded.indexGenreSaved);
        Assert.Equal(0f, loaded.judgeVoteNumSaved);
        Assert.Equal(1e6f, loaded.staffEnergySaved[1]);
    }

    [Fact]
    public void The_saves_of_a_full_studio_played_for_half_an_hour_are_all_accepted()
    {
        using var studio = new PlayingStudio(seed: 5);
        var m = studio.Manager;
        FillStudio(m);
        for (var minute = 0; minute < 30; minute++)
        {
            studio.Game.Run(60);
            // The record is built straight from the manager, without LocalSave, and judged after
            // each of the 30 runs, so a failure tells the minute in which a value first left its
            // domain.
            var (value, failure) = SaveSystem.Accept(NrbfSaveWriter.Encode(new SaveData(m)));
            Assert.True(value != null, $"minute {minute}: {failure}");
        }
    }

    /// <summary>Ten staff places, improvements bought, every theme unlocked, twenty games on sale.</summary>
    private static void FillStudio(GameManager m) =>
        Krum.Testing.StudioFill.Fill(m, games: 20, money: 5e6, firstLevel: 10, firstEffect: 1e3);
}
