/*
 * Boots a headless game on an InMemoryGameServicesClient and drives sign-in, achievements,
 * leaderboards and cloud saves through it. The nested Studio builds the game, lets the test set
 * the client's switches, leaves the intro and runs one frame, so a test starts in a playable game.
 * Tests then call PlayService or ButtonGoogle, or click buttons, and advance frames or seconds so
 * that pending answers can arrive. Results are read from the client, the log and the texts on
 * screen.
 */
using Krum.Hosting;

namespace Krum.Tests.Persistence;

/// <summary>The game-services front against the headless host's in-memory client.</summary>
public class GameServicesTests
{
    private sealed class Studio : IDisposable
    {
        private readonly TempDataFolder _folder = new();

        public Studio(Action<InMemoryGameServicesClient>? configure = null)
        {
            Game = HeadlessGame.Boot(new HeadlessOptions
            {
                DataDirectory = _folder.Path,
                ServicesClient = clock =>
                {
                    var client = new InMemoryGameServicesClient(clock);
                    // Runs before the client is handed to the game, so a switch such as FailReads
                    // already holds during the boot.
                    configure?.Invoke(client);
                    return client;
                },
            });
            PlayingStudio.LeaveIntro(Game);
            Game.Frames(1);
        }

        public HeadlessGame Game { get; }
        public InMemoryGameServicesClient Client => (InMemoryGameServicesClient)Game.ServicesClient;
        /// <summary>
        /// Looked up anew on each use, so a destroyed instance is not held on to.
        /// </summary>
        public PlayService Play => PlayService.Instance(Game.Manager);

        public void Dispose()
        {
            // The game goes first, since its data directory is the folder deleted next.
            Game.Dispose();
            _folder.Dispose();
        }
    }

    /// <summary>
    /// A sign-in that comes late, at 4 or 9.5 seconds, counts as a success at that moment. One due
    /// at 15 lies past the limit, so the failure is reported at 10; null means no delay at all.
    /// </summary>
    [Theory]
    [InlineData(null, true, 0.0)]
    [InlineData(4.0, true, 4.0)]
    [InlineData(9.5, true, 9.5)]
    [InlineData(15.0, false, 10.0)]
    public void A_sign_in_reported_as_failed_is_waited_for_up_to_ten_seconds(double? lateSeconds, bool succeeds, double answerAfter)
    {
        using var s = new Studio(c => c.LateSignInSeconds = lateSeconds);
        double? successAt = null, failureAt = null;
        string? message = null;
        // Game time has already run during the boot, so the moments are measured from here.
        double start = s.Game.World.Time.RealSeconds;
        s.Play.SignIn(() => successAt = s.Game.World.Time.RealSeconds - start, m => { failureAt = s.Game.World.Time.RealSeconds - start; message = m; });

        // Long enough to pass the ten-second limit, yet over before the sign-in that is due at 15
        // seconds.
        s.Game.Run(12);

        if (succeeds)
        {
            Assert.Null(failureAt);
            // The tenth of a second leaves room for the answer to be noticed on a later frame.
            Assert.InRange(successAt!.Value, answerAfter, answerAfter + 0.1);
        }
        else
        {
            Assert.Null(successAt);
            Assert.InRange(failureAt!.Value, answerAfter, answerAfter + 0.1);
            Assert.Equal(InMemoryGameServicesClient.DefaultFailMessage, message);
        }
    }

    [Fact]
    public void The_in_memory_client_signs_in_unless_switched_to_fail()
    {
        using (var s = new Studio())
        {
            s.Game.Manager.gameServicesFront!.OpenServicesPanel();
            ((ButtonGoogle)s.Game.Manager.gameServicesFront).Login();
            s.Game.Frames(2);
            Assert.True(s.Play.IsSignedIn);
            Assert.Contains("Successful login!", s.Game.Log);
            Assert.True(s.Game.Manager.isDeviceLoglastTime);
        }
        using (var s = new Studio(c => { c.FailSignIn = true; c.FailMessage = "No network"; }))
        {
            ((ButtonGoogle)s.Game.Manager.gameServicesFront!).Login();
            // A failure is reported only after the ten seconds of waiting, so two frames as in the
            // success case would be too few.
            s.Game.Run(11);
            Assert.False(s.Play.IsSignedIn);
            Assert.Contains("Failed to log in error: No network", s.Game.Log);
            Assert.Equal("No network", s.Game.Manager.topAlert!.descText.Text);
            Assert.False(s.Game.Manager.isDeviceLoglastTime);
        }
    }

    [Fact]
    public void The_achievements_button_signed_out_opens_the_sign_in_popup_and_signed_in_the_achievements_screen()
    {
        using var s = new Studio();
        s.Game.Click("button_settings");
        s.Game.Click("button_game_services");
        s.Game.Click("button_show_achievements");
        Assert.True(s.Game.IsShown(ServicesBuilder.LoginPopupName));
        Assert.False(s.Game.IsShown(ServicesBuilder.AchievementsScreenName));

        // The popup's own button signs in; the same achievements button then leads to the other
        // screen.
        s.Game.Click("button_accept_login");
        s.Game.Frames(2);
        Assert.True(s.Play.IsSignedIn);
        // A single achievement is unlocked, so the second row must still read as locked.
        s.Play.UnlockAchivement(s.Game.Settings.AchievementIds[(int)Achivement.Create1Game]);
        s.Game.Click("button_show_achievements");
        Assert.True(s.Game.IsShown(ServicesBuilder.AchievementsScreenName));
        Assert.Equal("Create 1 Game", s.Game.TextOf("Achievement_0"));
        Assert.Equal("Unlocked", s.Game.TextOf("AchievementState_0"));
        Assert.Equal("Locked", s.Game.TextOf("AchievementState_1"));
    }

    [Fact]
    public void Scores_reach_the_client_only_while_signed_in_and_the_leaderboards_show_the_best()
    {
        using var s = new Studio();
        var reports = s.Game.Manager.Reports;
        reports.PostToLeaderboard(GameLeaderboard.MostCopiesSold, 500);
        // The 500 posted while signed out never reached the client, which therefore has no score
        // at all.
        Assert.Null(s.Client.BestScore(s.Game.Settings.LeaderboardMostCopies));

        ((ButtonGoogle)s.Game.Manager.gameServicesFront!).Login();
        s.Game.Frames(2);
        reports.PostToLeaderboard(GameLeaderboard.MostCopiesSold, 1_500_000);
        // A lower score sent after the higher one: the best stays at 1,500,000 and is not replaced
        // by the latest.
        reports.PostToLeaderboard(GameLeaderboard.MostCopiesSold, 900);
        Assert.Equal(1_500_000, s.Client.BestScore(s.Game.Settings.LeaderboardMostCopies));

        s.Play.ShowLeaderboard();
        s.Game.Frames(1);
        // The expected text is built with the game's own formatter, so this checks which score is
        // shown and not how numbers are written.
        Assert.Equal(s.Play.TextValue(1_500_000, false, "", " copies"), s.Game.TextOf("MostCopies"));
        Assert.Equal("No score posted yet", s.Game.TextOf("FiveStars"));
    }

    [Fact]
    public void Opening_the_cloud_save_signed_out_reports_not_authenticated_and_still_asks_the_client()
    {
        using var s = new Studio();
        PlayServiceError? reported = null;
        SavedGameStatus? answer = null;
        // Two callbacks answer at different times: the error one during the call itself, the
        // client's own answer not before a frame has run.
        s.Play.OpenCloudSave((status, _) => answer = status, e => reported = e);
        Assert.Equal(PlayServiceError.NotAuthenticated, reported);
        Assert.Null(answer);
        s.Game.Frames(1);
        Assert.Equal(SavedGameStatus.AuthenticationError, answer);
    }

    [Fact]
    public void The_single_instance_belongs_to_its_game_and_a_destroyed_one_counts_as_unset()
    {
        using var a = new Studio();
        // Two games in one process show that the instance is kept per manager and not for the
        // whole process.
        using var b = new Studio();
        var playA = PlayService.Instance(a.Game.Manager);
        Assert.Same(playA, PlayService.Instance(a.Game.Manager));
        Assert.NotSame(playA, PlayService.Instance(b.Game.Manager));

        // The lookup has to notice that the instance it remembers is destroyed and make a new one,
        // or callers would go on using a dead object.
        a.Game.World.DestroyNow(playA.Object);
        var again = PlayService.Instance(a.Game.Manager);
        Assert.NotSame(playA, again);
        Assert.False(again.IsDestroyed);
    }

    [Fact]
    public void Failing_reads_and_writes_are_logged_and_change_nothing_and_the_timer_writes_once_they_work()
    {
        using var s = new Studio(c => { c.FailReads = true; c.FailWrites = true; });
        var name = s.Game.Settings.CloudSaveName;
        // Puts the copy straight into the client; FailWrites does not stop it, as the later check
        // of these bytes shows.
        s.Client.PutSavedGame(name, [1, 2, 3], "Last save : elsewhere", s.Game.Now);
        // Shortens the automatic cloud save to two seconds, so each run of 2.1 seconds below just
        // passes one turn of the timer.
        s.Game.Manager.autoCloudSaveTime = 2;
        ((ButtonGoogle)s.Game.Manager.gameServicesFront!).Login();
        s.Game.Frames(4);
        Assert.Contains(SavedGameStatus.InternalError.ToString(), s.Game.Log);
        Assert.False(s.Game.IsShown(ServicesBuilder.LoadFoundPopupName));

        s.Game.Run(2.1);
        Assert.Equal([1, 2, 3], s.Client.SavedGame(name)!.Value.Data);
        // At least two lines: one from the failed read after signing in, another from the timer's
        // failed write.
        Assert.True(s.Game.Log.Count(line => line == SavedGameStatus.InternalError.ToString()) >= 2);

        // Reads go on failing; the timer's write must succeed without a read that worked before
        // it.
        s.Client.FailWrites = false;
        s.Game.Run(2.1);
        var (record, _) = CloudSaveManager.DeserializeState(s.Client.SavedGame(name)!.Value.Data);
        Assert.NotNull(record);
        Assert.StartsWith(CloudSaveManager.DescriptionPrefix, s.Client.SavedGame(name)!.Value.Meta.Description);
        // Ties the stored record to this game's latest save time, so it cannot be some other valid
        // studio.
        Assert.Equal(s.Game.Manager.lastTimeOn, record.timeLastOnSaved);
    }
}
