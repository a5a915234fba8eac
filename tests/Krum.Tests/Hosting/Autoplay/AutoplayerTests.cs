using Krum.Creation;
using Krum.Hosting;
using Krum.Persistence;
using Xunit.Abstractions;

namespace Krum.Tests.Hosting.Autoplay;

/// <summary>The built-in player of <c>--headless --autoplay</c>, from the first screen on.</summary>
public class AutoplayerTests(ITestOutputHelper output)
{
    private static HeadlessGame Boot(TempDataFolder folder, int seed) =>
        HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path, Seed = seed });

    /// <summary>
    /// An hour of game time from a fresh folder: the player leaves the intro, buys, hires, makes and
    /// releases games and takes commissions, and every game minute the studio's record passes the
    /// checks a save must pass to load, with one sales row per game on sale and nothing in the log
    /// about an exception.
    /// </summary>
    [Fact]
    public void An_hour_from_the_first_screen_leaves_the_intro_releases_games_hires_and_keeps_the_studio_sound()
    {
        using var folder = new TempDataFolder();
        using var game = Boot(folder, seed: 3);
        Assert.True(game.IsShown("IntroInterface"));
        var player = new Autoplayer(game);
        double start = game.World.Time.GameSeconds, nextCheck = start + 60;
        int checks = 0;
        player.Play(3600, p =>
        {
            if (game.World.Time.GameSeconds < nextCheck) return;
            nextCheck += 60;
            checks++;
            var m = game.Manager;
            var (record, failure) = SaveSystem.Accept(NrbfSaveWriter.Encode(new SaveData(m)));
            Assert.True(record != null, $"at {game.World.Time.GameSeconds:F0} s: {failure}");
            var rows = m.creationsManager!.GamesEarning.Where(r => !r.Object.IsDestroyed).Select(r => r.indexHistory).ToList();
            Assert.Equal(rows.Count, rows.Distinct().Count());
            Assert.All(rows, i => Assert.InRange(i, 0, m.historyGameName.Count - 1));
            Assert.True(double.IsFinite(m.amountCurrentMoney) && double.IsFinite(m.amountFans));
        });

        var snap = AutoplaySnapshot.Of(player, start);
        output.WriteLine(snap.MachineLine(3));
        var m = game.Manager;
        Assert.True(checks >= 59);
        Assert.True(m.isntFirstTimeGame);
        Assert.False(game.IsShown("IntroInterface"));
        Assert.Equal("Autoplay Studio", m.nameCompanyInput);
        Assert.True(snap.GamesReleased >= 10, $"{snap.GamesReleased} games released");
        Assert.Equal(m.historyGameName.Count, snap.GamesReleased);
        Assert.True(m.currentStaff >= 1 && player.Counts.Hires == m.currentStaff, $"{m.currentStaff} staff, {player.Counts.Hires} hires");
        Assert.True(player.Counts.Improvements >= 20, $"{player.Counts.Improvements} improvements");
        Assert.True(player.Counts.CommissionsAccepted >= 1 && player.Counts.Achievements >= 1 && player.Counts.Taps > 0);
        Assert.True(m.amountCurrentMoney > 0);
        Assert.DoesNotContain(game.Log, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void The_same_seed_gives_the_same_summary_seen_or_unseen_and_another_seed_another()
    {
        string Summary(int seed, bool seen = false)
        {
            using var folder = new TempDataFolder();
            using var game = Boot(folder, seed);
            // Seen: laid out every frame with the looks animated, as in a window.
            var player = new Autoplayer(game, new AutoplayOptions { LayoutEveryFrame = seen });
            double start = game.World.Time.GameSeconds;
            player.Play(900);
            return AutoplaySnapshot.Of(player, start).MachineLine(seed);
        }

        var first = Summary(5);
        Assert.Equal(first, Summary(5));
        Assert.Equal(first, Summary(5, seen: true));
        Assert.NotEqual(first.Replace("seed=5", ""), Summary(6).Replace("seed=6", ""));
        Assert.Contains("released=", first);
    }

    /// <summary>
    /// Once the restart wait is over and the company owns enough improvements, the player restarts it
    /// through Settings, New company and the name entry; the new company starts with the raised bonus.
    /// The fixture shortens the 48-hour wait; the soak's log shows the first restart of a real run.
    /// </summary>
    [Fact]
    public void When_the_wait_is_over_and_the_bonus_pays_the_company_restarts_and_play_goes_on()
    {
        using var folder = new TempDataFolder();
        using var game = Boot(folder, seed: 4);
        var player = new Autoplayer(game);
        player.Play(120);
        var m = game.Manager;
        Assert.False(game.IsShown("IntroInterface"));
        Assert.True(m.timeLeftNextRestart > 0);
        Assert.Equal(0, player.Counts.Restarts);
        for (int i = 0; i < 12; i++) m.improveLevel[i] = Math.Max(m.improveLevel[i], 1);
        m.timeLeftNextRestart = 0;

        for (int s = 0; s < 60 && player.Counts.Restarts == 0; s++) player.Play(1);
        Assert.Equal(1, player.Counts.Restarts);
        // While the next company loads there is no manager; the summary reads the last studio seen.
        Assert.False(player.StudioLoaded);
        Assert.Contains("restarts=1", AutoplaySnapshot.Of(player, 0).MachineLine(4));
        player.Play(30);
        Assert.True(player.StudioLoaded);
        var next = game.Manager;
        Assert.NotSame(m, next);
        Assert.Equal("Autoplay Studio 2", next.nameCompanyInput);
        Assert.Equal(0.6f, next.amountCurrentPermaBonus, 1e-4f);
        Assert.True(next.timeLeftNextRestart > 0);
        Assert.False(game.IsShown("IntroInterface"));
        int before = player.Counts.GamesReleased;
        player.Play(600);
        Assert.True(player.Counts.GamesReleased > before, "the new company should release games too");
        Assert.DoesNotContain(game.Log, l => l.Contains("Exception", StringComparison.Ordinal));
    }
}
