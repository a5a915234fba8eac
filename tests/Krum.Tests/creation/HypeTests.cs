/*
 * Checks hype from its growth during development and through campaigns to its turn into fans after
 * a review, along with the top alert and the fans bar that report the results. Hype and fans live
 * on GameManager; GameCreationProgress changes them and PanelVotes decides when a finished game's
 * hype is spent. The tests either call these objects directly or play a text game with or without
 * the Marketing improvement. Alerts share one top alert, so a test reads its text right after the
 * action that wrote it.
 */
using Krum.Engine;

namespace Krum.Tests.creation;

public class HypeTests
{
    /// <summary>
    /// The rows cover gains and losses at high and low hype. With hype 120 and verdict 4, 5000 fans
    /// bring ten per hype point (1200) but 800 fans only two (240). Fans stop at zero, yet the
    /// alert still names the full loss: 0 fans stay 0 with a text of -30. The low-hype rows of
    /// verdicts 3 and 5 expect a space after the plus sign.
    /// </summary>
    public static TheoryData<double, int, int, double, string> HypeCases => new()
    {
        // fans, hype, verdict → fans after, end of the alert text
        { 5000, 120, 4, 6200, "+1200 fans." },
        { 800, 120, 4, 1040, "+240 fans." },
        { 500, 100, 0, 450, "-50 fans." },
        { 0, 90, 1, 0, "-30 fans." },
        { 2000, 50, 2, 2050, "+50 fans." },
        { 0, 40, 3, 40, "+ 40 fans." },
        { 1000, 10, 5, 1030, "+ 30 fans." },
    };

    [Theory]
    [MemberData(nameof(HypeCases))]
    public void Hype_turns_into_fans_by_the_verdict(double fans, int hype, int verdict, double fansAfter, string alertEnd)
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        m.amountFans = fans;
        m.hype = hype;
        m.gameName = "Star Quest";
        // The verdict is passed in directly, so no review or development run is needed.
        studio.Progress.HypeToFans(verdict);

        Assert.Equal(fansAfter, m.amountFans, 6);
        Assert.Equal(0, m.hype);
        Assert.Equal("Hype Game Result", studio.Game.TextOf("TitleText"));
        var text = m.topAlert!.descText.Text;
        Assert.StartsWith("Star Quest was expected with hype.", text);
        Assert.EndsWith(alertEnd, text);
    }

    [Fact]
    public void The_hype_of_a_finished_run_waits_for_its_review_and_turns_into_fans()
    {
        using var studio = new CreationStudio(money: 100_000);
        studio.OwnImprovement(Improve.Marketing, 1, 2);
        var m = studio.Manager;
        var game = studio.Game;
        m.amountFans = 5000;
        studio.StartGame("button_create_text_game", "Loud Game", [2, 1, 0]);
        game.Run(5);
        m.hype = 80; // as after a campaign
        DevelopmentRunTests.RunUntil(game, () => !m.isYourTeamCreating);
        var votes = game.Find<PanelVotes>();
        Assert.True(votes.indexVotes < 4, "the review is still counting");
        // Marketing may add to the 80 during the rest of the run, so the value is read at release
        // instead of being assumed.
        int hypeAtRelease = m.hype;
        Assert.True(hypeAtRelease >= 80);
        game.Frames(3);
        // A few frames into the review the hype must still be whole; spending it at release would
        // reveal the verdict before the votes do.
        Assert.Equal(hypeAtRelease, m.hype);

        // The fourth vote completes the count, and only then is the hype turned into fans.
        DevelopmentRunTests.RunUntil(game, () => votes.indexVotes == 4);

        Assert.Equal(0, m.hype);
        Assert.NotEqual(5000, m.amountFans);
        Assert.Equal("Hype Game Result", game.TextOf("TitleText"));
    }

    [Fact]
    public void Without_marketing_hype_stays_zero_and_the_advertising_button_is_hidden()
    {
        using var studio = new CreationStudio(money: 1000);
        studio.StartGame("button_create_text_game", "Quiet Game", [2, 1, 0]);
        studio.Game.Run(10);
        Assert.Equal(0, studio.Manager.hype);
        Assert.False(studio.Game.IsShown("HypeIcon"));
        Assert.False(studio.Game.IsShown(CreationBuilder.AdvertisingButtonName));
    }

    [Fact]
    public void With_marketing_hype_grows_by_zero_or_one_every_two_seconds_and_the_icon_follows_the_run()
    {
        using var studio = new CreationStudio(money: 1000);
        studio.OwnImprovement(Improve.Marketing, 1, 2);
        studio.StartGame("button_create_text_game", "Loud Game", [2, 1, 0]);
        Assert.True(studio.Game.IsShown(CreationBuilder.AdvertisingButtonName));
        // 41 seconds hold twenty steps of two seconds, each adding 0 or 1, which caps the hype at
        // 20. The extra second leaves room for steps that fire a frame late.
        studio.Game.Run(41);

        Assert.InRange(studio.Manager.hype, 1, 20);
        Assert.True(studio.Game.IsShown("HypeIcon"));
        Assert.Equal(studio.Manager.hype.ToString(), studio.Game.TextOf("HypeText"));

        DevelopmentRunTests.RunUntil(studio.Game, () => !studio.Manager.isYourTeamCreating);
        studio.Game.Frames(2);
        Assert.False(studio.Game.IsShown("HypeIcon"));
        // The flag must fall with the icon, as it records whether one is on display for the run.
        Assert.False(studio.Progress.isHypeInstantiate);
    }

    [Fact]
    public void Campaigns_cost_their_share_of_a_minute_add_hype_in_their_range_and_run_once_per_game()
    {
        using var studio = new CreationStudio(money: 100_000);
        studio.OwnImprovement(Improve.Marketing, 1, 2);
        var m = studio.Manager;
        var game = studio.Game;
        studio.StartGame("button_create_text_game", "Loud Game", [2, 1, 0]);
        double perMinute = studio.Progress.AmountMoneyMin;
        // Shares of one minute's income, in the order of ButtonNames and priceAdv.
        var factors = new[] { 0.25, 1 / 3.0, 0.5, 1.0 };
        int hypeBefore = 0;
        for (int i = 0; i < 4; i++)
        {
            // Each purchase closes the panel, so it is opened again for every campaign.
            game.Click(CreationBuilder.AdvertisingButtonName);
            Assert.Equal(perMinute * factors[i], studio.Progress.priceAdv[i], 6);
            double money = m.amountCurrentMoney;
            game.Click(AdvertisingButton.ButtonNames[i]);
            Assert.Equal(money - perMinute * factors[i], m.amountCurrentMoney, 6);
            int gained = m.hype - hypeBefore;
            // The run's own growth may fall between two readings, so one point above the
            // campaign's range is allowed.
            Assert.InRange(gained, GameCreationProgress.HypeMin[i], GameCreationProgress.HypeMax[i] + 1);
            hypeBefore = m.hype;
            Assert.Equal(studio.Progress.titleAlert[i], m.topAlert!.titleText.Text);
            Assert.StartsWith(GameCreationProgress.descAlert, m.topAlert.descText.Text);
            Assert.False(game.IsShown(CreationBuilder.AdvertisingPanelName));
            game.Frames(15);
        }
        Assert.InRange(m.hype, 250, 504);

        game.Click(CreationBuilder.AdvertisingButtonName);
        // All four have been bought for this game, so none may be pressed again until another game
        // starts.
        Assert.All(AdvertisingButton.ButtonNames, name => Assert.False(game.World.Find(name)!.GetComponent<Button>()!.Interactable));
    }

    [Fact]
    public void A_campaign_button_with_another_name_buys_nothing()
    {
        using var studio = new CreationStudio(money: 1000);
        // A campaign is chosen by the name of the object that carries the button. This name
        // matches none, so the call must leave money and hype alone.
        var stray = studio.Game.World.CreateObject("button_radio").Add(new AdvertisingButton());
        stray.ActiveAdvertising();
        Assert.Equal(1000, studio.Manager.amountCurrentMoney);
        Assert.Equal(0, studio.Manager.hype);
    }

    [Fact]
    public void The_top_alert_slides_in_stays_six_seconds_slides_back_and_hides()
    {
        using var studio = new CreationStudio();
        var alert = studio.Manager.topAlert!;
        var game = studio.Game;
        // Lets any alert from the start of the studio run out first.
        game.Run(10);
        Assert.False(game.IsShown("TopAlert"));
        alert.PrintText("Title", "Text");
        game.Run(2);
        Assert.True(game.IsShown("TopAlert"));
        // The slide approaches its target gradually, so the position is compared with a margin of
        // 5.
        Assert.InRange(alert.position.Y, alert.pos2.Y - 5, alert.pos2.Y + 5);

        // Now 6.1 s after the text was set, just past the six-second stay, so the target has
        // switched back to pos1.
        game.Run(4.1);
        Assert.Equal(alert.pos1, alert.posThisLayer);
        // A new text during the way back must turn the alert round and restart the full six
        // seconds.
        alert.PrintText("Second", "Replaces the first");
        Assert.Equal(alert.pos2, alert.posThisLayer);
        Assert.Equal(6f, alert.takeTimeOff);
        game.Run(6.1);
        // The time is up but the alert is still sliding out; it is hidden only some seconds later.
        Assert.True(game.IsShown("TopAlert"));
        game.Run(3.1);
        Assert.False(game.IsShown("TopAlert"));
    }

    /// <summary>
    /// The record moves only when it is beaten: 1500 replaces 1000, while 900 leaves it and drops
    /// the extra words.
    /// </summary>
    [Theory]
    [InlineData(1500, 1000, " copies before going out of order. NEW RECORD!", 1500)]
    [InlineData(900, 1000, " copies before going out of order.", 1000)]
    public void Out_of_order_alert_reports_copies_and_a_new_record(double copies, double record, string end, double recordAfter)
    {
        using var studio = new CreationStudio();
        studio.Manager.newRecordCopySelled = record;
        studio.Manager.topAlert!.PrintTopCopySelled("Old Game", copies);
        Assert.Equal("Out of order", studio.Manager.topAlert.titleText.Text);
        Assert.Equal("Old Game sold a total of " + TextFormat.ValueText(copies, true, "", "", studio.Manager.LARGE_NUM_NAME, 1000) + end,
            studio.Manager.topAlert.descText.Text);
        // This alert stays two seconds longer than the six of an ordinary one.
        Assert.Equal(8f, studio.Manager.topAlert.takeTimeOff);
        Assert.Equal(recordAfter, studio.Manager.newRecordCopySelled);
    }

    [Fact]
    public void The_fans_bar_follows_the_fans()
    {
        using var studio = new CreationStudio();
        studio.Manager.amountFans = 77;
        var bar = studio.Game.World.CreateObject("FansBarProbe");
        var label = bar.Add(new Label());
        bar.Add(new FansBar { fansText = label });
        // The text is there without a frame having run, so the bar fills it in as soon as it is
        // added.
        Assert.Equal("77", label.Text);
        // The first argument is an amount to add, not a new total: 77 + 12345 = 12422.
        studio.Progress.UpdateCurrentFans(12345, false);
        Assert.Equal("12422", label.Text);
        studio.Progress.UpdateCurrentFans(2_500_000, false);
        // The total is now 2,512,422, which is shortened to one decimal with the suffix for
        // millions.
        Assert.Equal("2.5Ml", label.Text);
    }
}
