namespace Krum.Tests.creation;

/// <summary>The studio's top alert used for the first time by each of its messages.</summary>
public class TopAlertFirstUseTests
{
    [Fact]
    public void The_first_alert_of_a_studio_can_be_the_hype_result()
    {
        using var studio = new PlayingStudio();
        var alert = studio.Manager.topAlert!;
        Assert.False(alert.Object.ActiveSelf);

        alert.PrintTopFansHype(3, 1200, "Star Quest");

        Assert.True(studio.Game.IsShown("TopAlert"));
        Assert.Equal("Hype Game Result", alert.titleText.Text);
        Assert.Equal("Star Quest" + TopAlert.HypeSentences[3] + alert.TextValue(1200, true, "", "") + " fans.", alert.descText.Text);
    }
}
