/*
 * Checks where the news banner comes to rest and that it is still shown when a popup is held back.
 * The first test opens ten screens in two window sizes through ScreenStates, raises an alert and
 * compares its rectangle with the window, the money card and the panel titles. It reads the list
 * of drawn items to find what is really on top. The second test releases a game, then forces it to
 * be cracked during a tutorial.
 */
using Krum.Engine;
using Krum.Tests.creation;
using Krum.Tests.Desktop;

namespace Krum.Tests.scenes;

/// <summary>Where the studio's news banner shows: in view, on top, clear of the money and of panel titles.</summary>
public class AlertPlacementTests
{
    /// <summary>
    /// Pairs each of the ten screens with a wide and a 4:3 window, which makes 20 cases.
    /// </summary>
    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in new[] { "studio", "type panel", "setup panel", "review", "development", "stats", "improvements", "themes", "history", "settings" })
        {
            data.Add(screen, 1280, 720);
            data.Add(screen, 800, 600);
        }
        return data;
    }

    /// <summary>
    /// The search begins at the parent, so it is true for what lies under TopAlert but not for
    /// TopAlert itself.
    /// </summary>
    private static bool InsideAlert(SceneObject obj)
    {
        for (var o = obj.Parent; o != null; o = o.Parent)
            if (o.Name == "TopAlert") return true;
        return false;
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge don't overlap: one ending
    /// at 100 is clear of one starting at 100.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_new_alert_rests_on_screen_on_top_and_covers_neither_the_money_nor_a_panel_title(string screen, int width, int height)
    {
        using var _ = ScreenStates.Open(screen, width, height, out var game);
        game.Manager.topAlert!.PrintText("New Theme!", "The theme Detective has been unlocked");
        game.Run(3);
        // Lays the interface out once more, so that rectangles and draw items belong to the
        // banner's resting place after the 3 seconds.
        game.World.Ui.Layout();

        var alert = game.World.Find("TopAlert")!.Rect.ScreenRect;
        Assert.True(alert.X >= 0 && alert.Y >= 0 && alert.Right <= width && alert.Bottom <= height, $"alert at {alert}");
        var items = game.World.Ui.DrawItems;
        // Items drawn later cover earlier ones, so the last visible image over the banner's centre
        // is the one on top. Labels are left out, as the banner's own text may be drawn over it.
        var last = items.Last(i => i.Widget is Image { Color.A: > 0 } && i.Rect.Contains(alert.Center));
        Assert.Equal("TopAlert", last.Widget.Object.Name);

        var money = game.World.Find("CurrentMoneyText")?.Parent?.Rect.ScreenRect;
        // The check is skipped on screens where no money card is found.
        if (money is { } m) Assert.False(Overlap(alert, m), $"alert {alert} over the money card {m}");
        foreach (var item in items)
            if (item.Widget is Label { Text.Length: > 0 } title && title.Object.Name == "TitleText" && !InsideAlert(title.Object))
                Assert.False(Overlap(alert, item.Rect), $"alert {alert} over the title \"{title.Text}\" at {item.Rect}");
    }

    [Fact]
    public void A_game_cracked_while_the_tutorial_is_open_is_still_announced_on_screen()
    {
        using var studio = new CreationStudio(money: 5000);
        var game = studio.Game;
        var m = studio.Manager;
        studio.StartGame("button_create_text_game", "Dragon Tale", [2, 1, 0]);
        DevelopmentRunTests.RunUntil(game, () => m.historyGameName.Count == 1);
        DevelopmentRunTests.RunUntil(game, () => game.FindAll<GameCreatedEarning>().Count == 1, 60);
        // Prepares the released game so that its crack comes within the next second: its timer has
        // only 0.5 seconds left.
        m.historyIndexVote[0] = 3;
        m.historyTimerCrackGame[0] = 0.5f;
        m.percentageCrackModify = -100;
        m.isTutorialOpen = true;

        game.Run(1);

        Assert.True(m.historyGameCraked[0]);
        // With a tutorial open the crack popup stays away, so the banner is the only announcement
        // checked here.
        Assert.False(game.IsShown(CreationBuilder.CrackPopupName));
        Assert.True(game.IsShown("TopAlert"));
        Assert.Contains("Dragon Tale", game.TextOf("DescText"));
        game.Run(2);
        var alert = game.World.Find("TopAlert")!.Rect.ScreenRect;
        Assert.True(alert.Y >= 0 && alert.Bottom <= game.World.Screen.Height, $"alert at {alert}");
    }
}
