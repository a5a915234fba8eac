/*
 * Checks the container that stacks the popup icons, and how commission popups behave when a
 * tutorial step or the back key gets in the way. The tests put a job in place with Offer and
 * Accept or change state on the Manager, run a frame or two so that the interface catches up, and
 * then read positions, texts and money.
 */
namespace Krum.Tests.rewards.commissions;

/// <summary>The row of popup icons and the commission popups while a tutorial step is open.</summary>
public class PopupIconRowTests
{
    [Fact]
    public void The_rows_icons_stack_from_the_top_without_overlapping_and_close_up_when_one_goes()
    {
        using var s = new CommissionStudio();
        s.Offer(CommissionType.Tap);
        s.Accept();
        // The accepted job leaves room for the second Offer below, so a running job and a waiting
        // offer show at the same time.
        s.Manager.isYourTeamCreating = true;
        s.Manager.creationsProgress!.createHypeIcon!();
        s.Manager.timerVideoReward = 120;
        s.Offer(CommissionType.Tap);
        s.Game.Frames(2);

        var row = s.Icons.popupContainer;
        var shown = row.Children.Where(c => c.ActiveSelf && !c.IsDestroyed).ToList();
        Assert.Equal(["button_commission", "CommissionIcon", "HypeIcon", "VideoRewardIcon"], shown.Select(c => c.Name));
        // Y grows downwards, so each icon must begin at or below the bottom edge of the one
        // before; gaps are allowed.
        for (int i = 1; i < shown.Count; i++)
            Assert.True(shown[i].Rect.ScreenRect.Y >= shown[i - 1].Rect.ScreenRect.Y + shown[i - 1].Rect.ScreenRect.Height,
                $"{shown[i].Name} overlaps {shown[i - 1].Name}");
        Assert.Equal("2m 0s", s.Game.TextOf("TimeVideoRewardText"));

        float hypeTop = s.Game.World.Find("HypeIcon")!.Rect.ScreenRect.Y;
        // Giving up the job removes the icon above the hype icon, which must then move up to a
        // smaller Y.
        s.Game.Click("CommissionIcon");
        s.Game.Click("button_commission_give_up");
        s.Game.Frames(2);
        Assert.True(s.Game.World.Find("HypeIcon")!.Rect.ScreenRect.Y < hypeTop);

        s.Manager.timerVideoReward = 0;
        s.Game.Frames(2);
        Assert.False(s.Game.IsShown("VideoRewardIcon"));
    }

    [Fact]
    public void The_first_money_hint_of_the_tutorial_is_made_in_the_row()
    {
        using var s = new CommissionStudio(level: 0);
        s.Manager.isTutorialFinish[(int)Tutorial.Basic] = false;
        s.Manager.isReachInstantiate = false;
        s.Manager.tutorialManager!.InstantiateReachIcon();
        s.Game.Frames(1);
        var hint = s.Game.World.Find(TutorialReachIcon.ObjectName);
        Assert.NotNull(hint);
        Assert.Same(s.Icons.popupContainer, hint.Parent);
        Assert.True(s.Manager.isReachInstantiate);
    }

    [Theory]
    [InlineData(true, "Commission Complited", "You have completed the commissioner! You have been credited with the amount due.")]
    [InlineData(false, "Commission Failed", "You failed the commission and we took a penalty away from you.")]
    public void During_a_tutorial_step_a_result_is_a_top_alert_and_is_booked_all_the_same(bool success, string title, string text)
    {
        using var s = new CommissionStudio();
        s.Offer(CommissionType.Tap);
        // Set after the offer is made and before it is accepted, so the job that runs carries a
        // known 300 instead of a drawn reward.
        s.Icons.rewardSelect = Reward.Money;
        s.Icons.amountCommissionReward = 300;
        s.Accept();
        s.Refs.IsTutorialOpen = true;
        double before = s.Manager.amountCurrentMoney;
        var icon = Assert.Single(s.Running);
        if (success) icon.CommissionSuccess();
        else icon.CommissionFail();
        s.Game.Frames(1);

        Assert.False(s.Game.IsShown("Popup_CommissionFinish"));
        // The extra 0.3 seconds would catch a result popup that opens late.
        s.Game.Run(0.3);
        Assert.DoesNotContain(s.Manager.listPanelsOpen, p => p.Name == "Popup_CommissionFinish");
        Assert.Equal(title, s.Game.TextOf("TitleText"));
        Assert.Equal(text, s.Game.TextOf("DescText"));
        // Success adds the 300, failure takes the penalty and pays nothing; the open tutorial
        // changes how the result is shown, not what is booked.
        Assert.Equal(success ? before + 300 : before - s.Penalty, s.Manager.amountCurrentMoney, 6);
    }

    [Fact]
    public void The_back_key_closes_the_offer_and_the_offer_still_waits()
    {
        using var s = new CommissionStudio();
        s.Offer(CommissionType.Tap);
        s.Game.Click("button_commission");
        Assert.True(s.Game.IsShown("Popup_CommissionOffer"));
        s.Game.Key("Escape");
        s.Game.Frames(1);
        Assert.False(s.Game.IsShown("Popup_CommissionOffer"));
        Assert.True(s.OfferWaits);
        Assert.Equal("A client offers a job", s.Game.TextOf("Popup_CommissionOffer"));
    }
}
