/*
 * Sets the game's clock forwards and backwards, during play and between two runs over one folder,
 * and checks the play time, the stamp lastTimeOn and the restart countdown. Boot fixes the moment
 * a run starts, so the time away is the gap between the last stamp and the next start. The first
 * run of each test leaves the intro before it measures anything.
 */
using Krum.Hosting;

namespace Krum.Tests.Persistence;

/// <summary>Play time and the save's time stamp, when the clock misbehaves or the studio has run for days.</summary>
public class SaveTimeTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 4, 10, 20, 0, 0, DateTimeKind.Local);
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private HeadlessGame Boot(DateTime start) => HeadlessGame.Boot(new HeadlessOptions { DataDirectory = _folder.Path, Start = start });

    [Theory]
    [InlineData(0)]
    [InlineData(3 * 86400)]
    [InlineData(7 * 86400)]
    [InlineData(400 * 86400)]
    public void Play_time_keeps_counting_at_the_right_pace_after_days_of_play(double playedBefore)
    {
        using var game = Boot(Start);
        PlayingStudio.LeaveIntro(game);
        // Set after the intro, so the seconds spent there do not count towards the ten.
        game.Manager.allTimePlaying = playedBefore;

        game.Run(10);

        // One decimal is more than a float could hold here: at 400 days, 34,560,000 seconds,
        // neighbouring floats lie 4 apart. The record's member is compared as a float below.
        Assert.Equal(playedBefore + 10, game.Manager.allTimePlaying, 1);
        Assert.Equal((float)game.Manager.allTimePlaying, new SaveData(game.Manager).allTimePlayingSaved);
    }

    [Fact]
    public void A_clock_set_back_while_playing_does_not_move_the_save_stamp_back()
    {
        using var game = Boot(Start);
        PlayingStudio.LeaveIntro(game);
        game.Run(5);
        var latest = game.Now;

        game.Now = latest.AddHours(-2);
        // Lets the game run a frame under the earlier clock before it saves.
        game.Frames(1);
        game.Manager.LocalSave();

        Assert.Equal(latest, game.Manager.lastTimeOn);
    }

    [Fact]
    public void The_time_away_after_a_clock_set_back_counts_from_the_latest_moment_seen()
    {
        DateTime latest;
        using (var first = Boot(Start))
        {
            PlayingStudio.LeaveIntro(first);
            first.Run(5);
            latest = first.Now;
            first.Now = latest.AddHours(-3);
            // This second is played with the clock three hours back, so the stamp written on
            // quitting has to be the earlier reading, not the current one.
            first.Run(1);
            first.Quit();
        }

        using var second = Boot(latest.AddSeconds(100));

        Assert.Equal(latest, second.Manager.lastTimeOn);
        // Six seconds of play and the hundred seconds away come off the countdown, not the three hours.
        Assert.InRange(second.Manager.timeLeftNextRestart, 172800 - 100 - 15, 172800 - 100);
    }

    [Fact]
    public void A_save_stamped_in_the_future_counts_no_time_away_and_the_next_stamps_are_real()
    {
        double countdown;
        using (var simulated = Boot(Start.AddYears(1)))
        {
            // This run lives a year ahead, so its save carries a stamp that lies in the future for
            // the next boot.
            PlayingStudio.LeaveIntro(simulated);
            simulated.Run(1);
            countdown = simulated.Manager.timeLeftNextRestart;
            simulated.Quit();
        }

        using var real = Boot(Start);

        Assert.True(real.Manager.isPresentLocalSave);
        // Only the seconds of the boot itself come off the countdown, not a year.
        Assert.InRange(real.Manager.timeLeftNextRestart, countdown - 10, countdown);
        Assert.Contains(real.Log, l => l.Contains("later than now", StringComparison.Ordinal));
        real.Pause(TimeSpan.FromSeconds(500));
        // The stamp is the moment the pause began, by the present clock; the one a year ahead no
        // longer holds it back.
        Assert.Equal(real.Now.AddSeconds(-500), real.Manager.lastTimeOn);
        Assert.InRange(real.Manager.timeLeftNextRestart, countdown - 510, countdown - 500);
    }
}
