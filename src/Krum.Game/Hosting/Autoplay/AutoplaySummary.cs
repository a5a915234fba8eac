/*
 * Takes a reading of a running autoplayed studio and turns it into one line of text. Of gathers
 * the figures from the studio, the world clock and the player's tallies, and the two line methods
 * format that reading for people or for programs. Most figures are copied when the reading is
 * taken, but Counts is the player's own mutable object, so the tallies MachineLine reads through
 * it are those at the time the line is made.
 */
using System.Globalization;
using Krum.Core;
using Krum.Economy;

namespace Krum.Hosting;

/// <summary>Where an autoplayed studio stands: the figures of the progress lines.</summary>
public sealed record AutoplaySnapshot(
    double PlayedSeconds, long Frames, double Money, int GamesReleased, int GamesInHistory, int OnSale, int Staff, int Desks, int Office,
    int Restarts, AutoplayCounts Counts)
{
    /// <summary>Reads the live studio; the played time counts from <paramref name="startSeconds"/> of game time.</summary>
    public static AutoplaySnapshot Of(Autoplayer player, double startSeconds)
    {
        var game = player.Game;
        // A snapshot needs a studio, so calling this before the player has one throws instead of
        // reporting zeros.
        var m = player.Studio ?? throw new InvalidOperationException("The autoplayer has not seen a studio yet");
        // Must run before the tallies are read below, so that releases it counts are in this
        // snapshot.
        player.CountReleased(m);
        int onSale = 0;
        // Rows whose object is destroyed can still be in the list, so they are skipped; without a
        // creations manager the count stays 0.
        if (m.creationsManager is { } creations)
            foreach (var row in creations.GamesEarning)
                if (!row.Object.IsDestroyed) onSale++;
        // Starts at one on top of the array: three active entries give 4, and no DesksManager
        // gives 1.
        int desks = 1;
        // Inactive objects are searched too, and each desk is judged by its own active flag, so a
        // hidden office still reports its desks.
        if (game.World.FindComponent<DesksManager>(includeInactive: true) is { } office)
            foreach (var desk in office.desk)
                if (desk is { IsDestroyed: false, ActiveSelf: true }) desks++;
        // Only the seconds are relative to startSeconds; the frame count is the world's own total.
        return new AutoplaySnapshot(game.World.Time.GameSeconds - startSeconds, game.World.Time.FrameCount, m.amountCurrentMoney,
            player.Counts.GamesReleased, m.historyGameName.Count, onSale, m.currentStaff, desks, m.indexScene, player.Counts.Restarts, player.Counts);
    }

    /// <summary>One line for people: time and amounts in the game's own formatting.</summary>
    public string ProgressLine(GameReferences format) =>
        $"{TextFormat.TimeText(PlayedSeconds, false, "", ""),-14} money {format.TextValue(Money, true, "", ""),-9} " +
        $"games {format.TextValue(GamesReleased, false, "", "")} released, {format.TextValue(OnSale, false, "", "")} on sale; " +
        $"staff {format.TextValue(Staff, false, "", "")}, desks {format.TextValue(Desks, false, "", "")}, office {format.TextValue(Office, false, "", "")}; " +
        $"restarts {format.TextValue(Restarts, false, "", "")}";

    /// <summary>One line for programs: key=value pairs in the invariant culture, money round-trips exactly.</summary>
    public string MachineLine(int seed) => string.Create(CultureInfo.InvariantCulture,
        $"autoplay seed={seed} seconds={PlayedSeconds:0.###} frames={Frames} money={Money:R} released={GamesReleased} history={GamesInHistory} " +
        $"on_sale={OnSale} staff={Staff} desks={Desks} office={Office} restarts={Restarts} started={Counts.GamesStarted} hires={Counts.Hires} " +
        $"improvements={Counts.Improvements} upgrades={Counts.Upgrades} repairs={Counts.Repairs} commissions={Counts.CommissionsAccepted} " +
        $"achievements={Counts.Achievements} themes={Counts.Themes} skill_points={Counts.SkillPoints} taps={Counts.Taps}");
}
