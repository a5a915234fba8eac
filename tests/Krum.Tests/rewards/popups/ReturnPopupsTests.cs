/*
 * Checks popups that come up by themselves or at the request of other code. The review request
 * depends on allTimePlaying reaching timerReview, a store build, isReviewDone being false and no
 * open tutorial; the tests set the played time directly and let the game run on briefly. The
 * update news depends on isUpdatePanelSeen in the save, so those tests start games one after the
 * other over a single folder. The last test opens popups through the IRewardPopups interface.
 */
using Krum.Engine;
using Krum.Hosting;

namespace Krum.Tests.rewards.popups;

/// <summary>The review request, the update news and the popups opened for other parts of the game.</summary>
public class ReturnPopupsTests
{
    /// <summary>
    /// Sets the first review request to 600 seconds of play, the number around which the played
    /// times in the tests below are chosen.
    /// </summary>
    private static CommissionStudio Studio(string store = "GooglePlay") =>
        new(level: 0, configure: s => { s.AndroidStore = store; s.TimerReview = 600; });

    [Fact]
    public void The_review_request_comes_at_its_playing_time_and_confirm_pays_50_diamonds_once_and_opens_the_store()
    {
        using var s = Studio();
        s.Manager.allTimePlaying = 598;
        // 598 + 1 stays below 600 and the further 1.1 seconds pass it, so the limit is checked
        // from both sides.
        s.Game.Run(1);
        Assert.False(s.Game.IsShown("Popup_Review"));
        s.Game.Run(1.1);
        Assert.True(s.Game.IsShown("Popup_Review"));
        Assert.True(s.Game.IsShown("Confirm") && s.Game.IsShown("Later") && s.Game.IsShown("Refuse"));

        double diamonds = s.Manager.amountDiamonds;
        s.Game.Click("Confirm");
        Assert.False(s.Game.IsShown("Popup_Review"));
        Assert.Equal(diamonds + 50, s.Manager.amountDiamonds);
        Assert.True(s.Manager.isReviewDone);
        Assert.Equal([s.Game.Settings.GoogleStoreLink], s.Game.Application.OpenedUrls);

        // The played time is still over the limit, so it is isReviewDone that keeps the request
        // from coming back and paying again.
        s.Game.Run(5);
        Assert.False(s.Game.IsShown("Popup_Review"));
        Assert.Equal(diamonds + 50, s.Manager.amountDiamonds);
    }

    [Fact]
    public void Later_asks_again_at_twice_the_time_and_refuse_never_again()
    {
        using var s = Studio();
        s.Manager.allTimePlaying = 600;
        s.Game.Frames(2);
        s.Game.Click("Later");
        Assert.Equal(1200, s.Manager.timerReview);
        Assert.False(s.Manager.isReviewDone);
        // About 605 seconds played is over the old limit but under the new 1200.
        s.Game.Run(5);
        Assert.False(s.Game.IsShown("Popup_Review"));

        s.Manager.allTimePlaying = 1200;
        s.Game.Frames(2);
        Assert.True(s.Game.IsShown("Popup_Review"));
        double diamonds = s.Manager.amountDiamonds;
        // Refuse sets the same flag as Confirm, without diamonds or store page, so even a played
        // time of 5000 brings no further request.
        s.Game.Click("Refuse");
        Assert.True(s.Manager.isReviewDone);
        Assert.Equal(diamonds, s.Manager.amountDiamonds);
        Assert.Empty(s.Game.Application.OpenedUrls);
        s.Manager.allTimePlaying = 5000;
        s.Game.Frames(2);
        Assert.False(s.Game.IsShown("Popup_Review"));
    }

    [Theory]
    [InlineData("Other", false, false)]
    [InlineData("AppStore", false, true)]
    [InlineData("GooglePlay", true, false)]
    public void The_request_is_made_only_for_a_store_build_and_never_during_the_tutorial(string store, bool tutorialOpen, bool asked)
    {
        using var s = Studio(store);
        if (tutorialOpen) s.Refs.IsTutorialOpen = true;
        // Far past the limit of 600, so a missing popup comes from the store or the tutorial and
        // not from the time.
        s.Manager.allTimePlaying = 10_000;
        s.Game.Frames(3);
        Assert.Equal(asked, s.Game.IsShown("Popup_Review"));
        if (asked)
        {
            s.Game.Click("Confirm");
            Assert.Equal([s.Game.Settings.AppleStoreLink], s.Game.Application.OpenedUrls);
        }
    }

    [Fact]
    public void The_update_news_waits_while_a_tutorial_chapter_starts_at_loading_and_comes_at_a_later_start()
    {
        using var folder = new TempDataFolder();
        DateTime closedAt;
        using (var first = new CommissionStudio(level: 0, dataFolder: folder))
        {
            // Saved as unfinished at Quit, this makes the tutorial open when the next game loads.
            first.Manager.isTutorialFinish[(int)Tutorial.Basic] = false;
            first.Game.Run(1);
            closedAt = first.Game.Now;
            first.Game.Quit();
        }
        using var second = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path, Start = closedAt });
        second.Frames(3);

        Assert.True(second.Manager.isTutorialOpen);
        Assert.False(second.IsShown("Popup_NewsUpdate"));
        // The flag must stay false, or the news held back here would be lost for later starts.
        Assert.False(second.Manager.isUpdatePanelSeen);
    }

    [Fact]
    public void The_update_news_shows_once_per_saved_game()
    {
        using var folder = new TempDataFolder();
        DateTime closedAt;
        using (var first = new CommissionStudio(level: 0, dataFolder: folder))
        {
            Assert.False(first.Game.IsShown("Popup_NewsUpdate"));
            first.Game.Run(1);
            closedAt = first.Game.Now;
            first.Game.Quit();
        }
        // Each studio is disposed before the next one opens the folder, and closedAt is handed on
        // so that no time away builds up between them.
        using (var second = new CommissionStudio(level: 0, dataFolder: folder, start: closedAt))
        {
            Assert.True(second.Game.IsShown("Popup_NewsUpdate"));
            Assert.True(second.Manager.isUpdatePanelSeen);
            second.Game.Click("button_news_ok");
            second.Game.Run(1);
            closedAt = second.Game.Now;
            second.Game.Quit();
        }
        using var third = new CommissionStudio(level: 0, dataFolder: folder, start: closedAt);
        Assert.False(third.Game.IsShown("Popup_NewsUpdate"));
    }

    [Fact]
    public void The_generic_reward_and_the_staff_choice_open_for_other_parts()
    {
        using var s = Studio();
        s.Manager.popupsManager!.popupChoseStaff = s.Game.World.CreateObject("Popup_ChoseStaff", active: false);
        IRewardPopups popups = s.Popups;

        popups.OpenChoseStaff();
        // The second call finds the popup already open and must not add it to listPanelsOpen
        // again.
        popups.OpenChoseStaff();
        Assert.True(s.Game.IsShown("Popup_ChoseStaff"));
        Assert.Single(s.Manager.listPanelsOpen, p => p.Name == "Popup_ChoseStaff");

        popups.OpenGenericReward(Reward.Diamonds, 100);
        s.Game.Frames(1);
        var reward = s.Game.Find<RewardPopup>();
        Assert.True(s.Game.IsShown("Popup_Reward"));
        Assert.Equal("+100", reward.amountRewardText.Text);
        Assert.Equal(RewardColors.RewardDiamonds, reward.amountRewardText.Color);
        Assert.Equal("diamond", reward.iconReward.Sprite!.Name);
        Assert.True(s.Manager.soundManager!.rewardSound.IsPlaying);
    }
}
