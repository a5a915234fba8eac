/*
 * Plays the first tutorial chapter from intro to reward and checks the guards around tutorial
 * panels. FirstMinutes drives a headless game; the chapter test is one long sequence in which each
 * press needs the card left by the step before. The other tests each set up one condition, a load
 * in progress, a running chapter with the back key, or a popup with CheckTutorialOpen, and look at
 * which panels remain.
 */
using Krum.Engine;

namespace Krum.Tests.shell;

public class TutorialBasicTests
{
    [Fact]
    public void The_first_chapter_runs_from_the_intro_panel_to_the_touch_hint_and_pays_at_20_money()
    {
        using var s = new FirstMinutes();
        s.StartNewGame();
        Assert.Equal([0], s.ShownPanels());

        s.PressPanelButton(TutorialPanel.Intro);
        Assert.Equal([(int)TutorialPanel.StartEarn1], s.ShownPanels());
        Assert.False(s.Game.IsShown("BGPanel"));
        Assert.True(s.Game.IsShown("ButtonSkip"));

        // The first two steps are answered by the game's own buttons, not by a button on the card;
        // the dark panel BGPanel stays hidden until StartEarn3, which has its own button to press.
        s.Game.Click("button_stats");
        Assert.True(s.Game.IsShown("Panel_Stats"));
        Assert.Equal([(int)TutorialPanel.StartEarn2], s.ShownPanels());

        s.Game.Click("button_player_desk");
        Assert.True(s.Game.IsShown("Panel_PlayerDesk"));
        Assert.Equal([(int)TutorialPanel.StartEarn3], s.ShownPanels());
        Assert.True(s.Game.IsShown("BGPanel"));

        s.PressPanelButton(TutorialPanel.StartEarn3);
        s.PressPanelButton(TutorialPanel.StartEarn4);
        Assert.Equal([(int)TutorialPanel.StartEarn5], s.ShownPanels());
        s.PressPanelButton(TutorialPanel.StartEarn5);

        Assert.Empty(s.ShownPanels());
        Assert.False(s.Manager.isTutorialOpen);
        Assert.False(s.Game.IsShown("BGPanel"));
        Assert.False(s.Game.IsShown("ButtonSkip"));
        Assert.False(s.Game.IsShown("Panel_Stats"));
        Assert.False(s.Game.IsShown("Panel_PlayerDesk"));
        Assert.True(s.Game.IsShown("IconTouch"));
        Assert.True(s.Game.IsShown("TutorialReachIcon"));
        Assert.True(s.Manager.isReachInstantiate);
        // With the last card gone the tutorial counts as closed, yet the chapter is unfinished: it
        // still waits for the player to earn 20 money.
        Assert.False(s.Finished(Tutorial.Basic));

        s.Tutorial.UpdateCurrentMoney(19, SelectCharacter.None, false, 0);
        s.Game.Frames(1);
        Assert.Empty(s.ShownPanels());
        Assert.Equal("19/20", s.Game.TextOf("Progress"));

        // Amounts passed in add up: 19 left the chapter one short, and this 1 makes 20, which
        // finishes it, pays 10 diamonds and opens the next chapter.
        s.Tutorial.UpdateCurrentMoney(1, SelectCharacter.None, false, 0);
        s.Game.Frames(1);
        Assert.Equal([(int)TutorialPanel.Improvements1], s.ShownPanels());
        Assert.True(s.Finished(Tutorial.Basic));
        Assert.Equal(10, s.Manager.amountDiamonds);
        Assert.True(s.Manager.isTutorialOpen);
        Assert.False(s.Game.IsShown("BGPanel"));
        Assert.False(s.Game.IsShown("TutorialReachIcon"));
    }

    [Fact]
    public void A_tutorial_panel_that_comes_up_during_a_load_puts_itself_away()
    {
        using var s = new FirstMinutes();
        s.StartNewGame();
        s.PressPanelButton(TutorialPanel.Intro);
        var staff = s.Tutorial.Panel(TutorialPanel.Staff1)!;

        LevelLoader.Current(s.Game.World)!.isLoadingFinish = false;
        s.Tutorial.OpenOrClosePanel(staff);
        Assert.False(staff.ActiveSelf);

        LevelLoader.Current(s.Game.World)!.isLoadingFinish = true;
        s.Game.Run(0.3);
        // The call is the same as before; with the loading flag set again the card now stays up.
        s.Tutorial.OpenOrClosePanel(staff);
        Assert.True(staff.ActiveSelf);
    }

    [Fact]
    public void The_back_key_is_ignored_while_a_chapter_runs()
    {
        using var s = new FirstMinutes();
        s.StartNewGame();
        s.PressPanelButton(TutorialPanel.Intro);
        s.Game.Click("button_stats");
        s.Game.Key("Escape");
        Assert.True(s.Game.IsShown("Panel_Stats"));
    }

    [Fact]
    public void A_popup_carrying_the_tutorial_check_closes_itself_while_a_chapter_runs()
    {
        using var s = new FirstMinutes();
        var layer = s.Game.World.Find("PopupCanvas")!;
        var popup = s.Game.World.CreateObject("TestPopup", layer, active: false);
        popup.Add(new CheckTutorialOpen());

        s.Tutorial.OpenOrClosePanel(popup);
        Assert.True(popup.ActiveSelf);
        // OpenOrClosePanel is a toggle, so this second call closes the popup again and the call
        // after the new game is another attempt to open it.
        s.Tutorial.OpenOrClosePanel(popup);

        s.StartNewGame();
        s.Tutorial.OpenOrClosePanel(popup);
        Assert.False(popup.ActiveSelf);
        s.Game.Run(0.3);
        // Being inactive is not enough: the popup must also be off the list of open panels once
        // the game has run a moment.
        Assert.DoesNotContain(popup, s.Manager.listPanelsOpen);
    }
}
