/*
 * Follows the tutorial from the purchasing side: a purchase, an opened panel or a chosen tab must
 * show the right page and hide the one before it. ImproveStudio marks the improvements chapter as
 * finished, so tests of that chapter clear its flag, open the first page by hand and mark the
 * tutorial as open before touching the panel. From there the game moves on by itself, and the
 * tests look only at which page objects are active. The other chapters are started by the first
 * level of their improvement, bought through the manager with the panel closed.
 */
namespace Krum.Tests.economy;

/// <summary>The tutorial pages that buying improvements and the computers tab open or move on.</summary>
public class ImproveTutorialTests
{
    /// <summary>
    /// Reads the page object's own active flag; the tutorial manager and the page must both exist,
    /// or the call throws.
    /// </summary>
    private static bool Shown(ImproveStudio studio, TutorialPanel page) => studio.Manager.tutorialManager!.Panel(page)!.ActiveSelf;

    [Fact]
    public void The_first_purchase_moves_the_improvements_chapter_from_the_buy_page_to_the_next_only_once()
    {
        using var studio = new ImproveStudio();
        var m = studio.Manager;
        // With the flag left set the chapter counts as done and its pages would stay away.
        m.isTutorialFinish[(int)Tutorial.Improve] = false;
        studio.GiveMoney(100);
        var tutorial = m.tutorialManager!;
        tutorial.OpenOrClosePanel(tutorial.Panel(TutorialPanel.Improvements1)!);
        tutorial.IsTutorialOpen = true;
        // Opening the panel is itself a step of the chapter and replaces page 1 with page 2, which
        // asks for the purchase.
        studio.OpenPanel();
        Assert.True(Shown(studio, TutorialPanel.Improvements2));

        studio.ClickBuy(Improve.Study);
        Assert.False(Shown(studio, TutorialPanel.Improvements2));
        Assert.True(Shown(studio, TutorialPanel.Improvements3));
        Assert.True(m.tutorialManager!.BGPanel!.ActiveSelf);

        // The second purchase finds page 3 showing and must neither go back to page 2 nor skip
        // ahead.
        studio.ClickBuy(Improve.Study);
        Assert.False(Shown(studio, TutorialPanel.Improvements2));
        Assert.True(Shown(studio, TutorialPanel.Improvements3));
    }

    /// <summary>The whole improvements chapter, from its first page to the reward, driven through the panels.</summary>
    [Fact]
    public void The_improvements_chapter_runs_from_opening_the_panel_to_its_reward()
    {
        using var studio = new ImproveStudio();
        var m = studio.Manager;
        var tutorial = m.tutorialManager!;
        m.isTutorialFinish[(int)Tutorial.Improve] = false;
        studio.GiveMoney(100);
        tutorial.OpenOrClosePanel(tutorial.Panel(TutorialPanel.Improvements1)!);
        tutorial.IsTutorialOpen = true;
        studio.Game.Frames(1);

        studio.OpenPanel();
        Assert.True(Shown(studio, TutorialPanel.Improvements2));
        studio.ClickBuy(Improve.Study);
        Assert.True(Shown(studio, TutorialPanel.Improvements3));

        // Taken before the last pages because the reward is paid at the end of the chapter and is
        // checked as a difference of 20.
        double diamonds = m.amountDiamonds;
        // Stepping through the enum relies on the pages from 3 to 10 having consecutive values;
        // the button names are built from the member names.
        for (var page = TutorialPanel.Improvements3; page <= TutorialPanel.Improvements10; page++)
        {
            studio.Game.Click("button_tutorial_" + page);
            // The page after the last explanation of the rows closes the panel.
            if (page == TutorialPanel.Improvements8) Assert.False(studio.Game.IsShown("Panel_Improvements"));
        }
        Assert.True(m.isTutorialFinish[(int)Tutorial.Improve]);
        Assert.Equal(diamonds + 20, m.amountDiamonds);
        Assert.False(m.isTutorialOpen);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_first_commissions_level_opens_the_commissions_page_while_that_chapter_is_unfinished(bool finished, bool opens)
    {
        using var studio = new ImproveStudio();
        // The flag decides alone: the same first level opens the page while the chapter is
        // unfinished and does nothing once it is done.
        studio.Manager.isTutorialFinish[(int)Tutorial.Commissions] = finished;
        studio.BuyLevels(Improve.Commissions, 1);
        Assert.Equal(opens, Shown(studio, TutorialPanel.Commission));
        Assert.Equal(opens, studio.Manager.isTutorialOpen);
    }

    [Fact]
    public void The_first_text_games_level_shows_the_fans_bar_and_opens_the_game_creation_chapter_without_dimming()
    {
        using var studio = new ImproveStudio();
        var m = studio.Manager;
        // Hidden before the purchase, so the check below proves that the purchase brought the bar
        // up.
        Assert.False(m.topManager!.fansBar!.ActiveSelf);
        studio.BuyLevels(Improve.TextGame, 1);
        Assert.True(m.topManager.fansBar.ActiveSelf);
        Assert.True(Shown(studio, TutorialPanel.GameCreation1));
        Assert.True(m.isTutorialOpen);
        // Unlike the improvements chapter, this one leaves the background panel off while its
        // first page shows.
        Assert.False(m.tutorialManager!.BGPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_first_computers_level_opens_the_computers_chapter_only_with_staff(int staff, bool opens)
    {
        using var studio = new ImproveStudio();
        // Staff is the only difference between the two cases; with nobody employed the same
        // purchase leaves the chapter closed.
        studio.Manager.currentStaff = staff;
        studio.BuyLevels(Improve.Computers, 1);
        Assert.Equal(opens, Shown(studio, TutorialPanel.ImproveComputers1));
    }

    [Fact]
    public void The_computers_tab_moves_its_chapter_on_and_stays_chosen_while_the_panel_is_closed()
    {
        using var studio = new ImproveStudio();
        var m = studio.Manager;
        studio.OpenPanel();
        var panel = studio.Improvements.improvePanel!;
        // The tab's button cannot be pressed in a studio without the computers improvement, so the
        // test calls the tab's method directly.
        Assert.False(panel.buttonComputersPanel.Interactable);

        var page42 = m.tutorialManager!.Panel(TutorialPanel.ImproveComputers2)!;
        // Opened by hand, because the tab moves the chapter on from this page to the next.
        m.tutorialManager.OpenOrClosePanel(page42);
        studio.Game.Frames(1);
        panel.OpenImprovComputersPanel();
        Assert.False(page42.ActiveSelf);
        Assert.True(Shown(studio, TutorialPanel.ImproveComputers3));
        Assert.True(panel.panelComputers.ActiveSelf);
        Assert.False(panel.panelCompany.ActiveSelf || panel.improvementsPanelBlu.ActiveSelf);
        // Sprite 0 marks the chosen tab; the same sprite is expected on the company button once
        // that tab is picked.
        Assert.Equal(studio.Manager.internalPanelButtonsSprite[0], panel.imageComputersButton.Sprite);

        studio.Game.Click("button_close_improvements");
        // Closing brings improvementsPanelBlu back although the computers tab was chosen, so its
        // state while closed does not tell which tab is active.
        Assert.True(panel.improvementsPanelBlu.ActiveSelf);
        studio.Game.Frames(15);
        studio.Game.Click("button_improvements");
        // isFakeDeskActive carries the choice across closing, and reopening hides
        // improvementsPanelBlu again to match it.
        Assert.True(panel.isFakeDeskActive);
        Assert.False(panel.improvementsPanelBlu.ActiveSelf);

        studio.Game.Click("button_company_tab");
        Assert.True(panel.panelCompany.ActiveSelf && panel.improvementsPanelBlu.ActiveSelf);
        Assert.False(panel.isFakeDeskActive);
        Assert.Equal(studio.Manager.internalPanelButtonsSprite[0], panel.imageCompanyButton.Sprite);
    }
}
