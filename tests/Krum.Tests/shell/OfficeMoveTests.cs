/*
 * Checks what survives a move to the second office: a single seated player, the interface and the
 * tutorial. MovedToSecondOffice prepares the record, asks for the scene change and lets it play
 * out before either test looks at the result. The caller owns the returned studio and disposes it.
 */
using System.Numerics;
using Krum.Scenes;

namespace Krum.Tests.shell;

public class OfficeMoveTests
{
    private static PlayingStudio MovedToSecondOffice()
    {
        var s = new PlayingStudio();
        // Every chapter is marked finished and LookAround is then opened again, so it is the one
        // chapter left to run after the move.
        Array.Fill(s.Manager.isTutorialFinish, true);
        s.Manager.isTutorialFinish[(int)Tutorial.LookAround] = false;
        s.Manager.indexScene = 2;
        s.Manager.CheckRightScene();
        s.Game.Run(4);
        Assert.Equal(2, s.World.Scenes.ActiveSceneIndex);
        return s;
    }

    [Fact]
    public void After_moving_the_player_sits_at_the_new_desk_and_the_interface_returns()
    {
        using var s = MovedToSecondOffice();
        // Destroyed roots are left out, so a player discarded along with the old office does not
        // count as a second one.
        var players = s.World.Roots.Where(r => r.Name == "Player" && !r.IsDestroyed).ToArray();
        Assert.Single(players);
        Assert.Equal(OfficeLayout.Second.PlayerDesk + new Vector3(0, 0, -0.75f), players[0].Transform.Position);
        Assert.True(s.Game.IsShown("InGameInterface"));
    }

    [Fact]
    public void After_moving_the_look_around_chapter_runs_and_the_panels_still_open()
    {
        using var s = MovedToSecondOffice();
        var tutorial = s.Manager.tutorialManager!;
        Assert.True(tutorial.IsActive);
        Assert.True(s.Game.IsShown(nameof(TutorialPanel.LookAround1)));

        s.Game.Click("button_tutorial_LookAround1");
        s.Game.Click("button_tutorial_LookAround2");
        s.Game.Click("button_tutorial_LookAround3");
        Assert.True(s.Manager.isTutorialFinish[(int)Tutorial.LookAround]);
        Assert.False(s.Manager.isTutorialOpen);

        s.Game.Run(0.3);
        s.Game.Click("button_stats");
        Assert.True(s.Game.IsShown("Panel_Stats"));
    }
}
