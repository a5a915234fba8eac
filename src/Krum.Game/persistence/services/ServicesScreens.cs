/*
 * Fills two panels with the player's progress as the game-services client holds it. Each reads the
 * client through PlayService in Shown and writes the results into labels. Nothing here refreshes
 * them afterwards, so a later unlock or score appears only when Shown runs again.
 */
using System.Text.RegularExpressions;
using Krum.Core;
using Krum.Platform;
using Krum.Ui;

namespace Krum.Persistence;

/// <summary>The game's own achievements screen: every achievement and whether this player has unlocked it.</summary>
public sealed partial class ServiceAchievementsScreen : GameReferences
{
    public Label[] names = [];
    /// <summary>
    /// Paired with names by index, so it needs a label for each name that gets filled.
    /// </summary>
    public Label[] states = [];

    protected override bool WantsPerFrame => false;

    protected override void Shown()
    {
        var client = PlayService.Instance(gameManager).Client;
        var ids = gameManager.Settings.AchievementIds;
        var all = Enum.GetValues<Achivement>();
        for (int i = 0; i < names.Length && i < all.Length; i++)
        {
            names[i].Text = Words(all[i].ToString());
            // Identifiers match achievements by position in enum value order; an achievement
            // beyond the end of the list shows as locked.
            bool unlocked = i < ids.Length && client.UnlockedAchievements.Contains(ids[i]);
            states[i].Text = unlocked ? "Unlocked" : "Locked";
            states[i].Color = unlocked ? Palette.Money : Palette.Muted;
        }
    }

    /// <summary>"Reach1MlDollars" as "Reach 1 Ml Dollars".</summary>
    public static string Words(string name) => WordStart().Replace(name, " ");

    public void Close() => OpenOrClosePanel(Object);

    /// <summary>
    /// Matches only positions, so Replace inserts spaces and removes nothing; neighbouring digits
    /// or capitals stay together, as "Top10Games" gives "Top 10 Games".
    /// </summary>
    [GeneratedRegex(@"(?<=[a-z])(?=[A-Z0-9])|(?<=[0-9])(?=[A-Z])")]
    private static partial Regex WordStart();
}

/// <summary>The game's own leaderboards screen: the best score this player posted to each leaderboard.</summary>
public sealed class ServiceLeaderboardsScreen : GameReferences
{
    public Label mostCopies = null!;
    public Label fiveStars = null!;

    protected override bool WantsPerFrame => false;

    protected override void Shown()
    {
        var play = PlayService.Instance(gameManager);
        mostCopies.Text = Best(play, GameLeaderboard.MostCopiesSold, " copies");
        fiveStars.Text = Best(play, GameLeaderboard.FiveStarGames, " games");
    }

    /// <summary>
    /// Only a null score counts as not posted; a best of 0 is still shown with its unit.
    /// </summary>
    private string Best(PlayService play, GameLeaderboard board, string unit) =>
        play.Client.BestScore(play.LeaderboardId(board)) is { } best ? TextValue(best, false, "", unit) : "No score posted yet";

    public void Close() => OpenOrClosePanel(Object);
}
