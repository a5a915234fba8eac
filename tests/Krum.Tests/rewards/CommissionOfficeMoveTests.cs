namespace Krum.Tests.rewards;

/// <summary>A commission that is running while the studio moves to a bigger office (found by the autoplayer's soak).</summary>
public class CommissionOfficeMoveTests
{
    [Fact]
    public void A_running_commission_survives_the_move_without_a_fee_and_its_end_leaves_no_negative_count()
    {
        using var s = new CommissionStudio();
        s.Offer(CommissionType.Tap);
        s.Accept();
        Assert.Single(s.Running);
        Assert.Equal(1, s.Manager.amountCommissionsActive);
        int loads = s.Manager.FinishLoadingHandled;
        double money = s.Manager.amountCurrentMoney;

        // What buying the new studio does: the second office is loaded around the kept studio.
        s.Manager.indexScene = 2;
        s.Manager.CheckRightScene();
        RunUntil(s, () => s.Manager.FinishLoadingHandled > loads);

        Assert.Equal(2, s.Game.World.Scenes.ActiveSceneIndex);
        Assert.False(s.Game.IsShown("Popup_CommissionsNotFinished"));
        Assert.Equal(money, s.Manager.amountCurrentMoney);
        Assert.Equal(1, s.Manager.amountCommissionsActive);
        Assert.Single(s.Running);

        // Left alone, the job runs out and fails: the count goes back to 0, not below.
        RunUntil(s, () => s.Running.Count == 0);
        Assert.Equal(0, s.Manager.amountCommissionsActive);
    }

    private static void RunUntil(CommissionStudio s, Func<bool> done)
    {
        for (int i = 0; i < 600 && !done(); i++) s.Game.Run(0.5);
        Assert.True(done());
    }
}
