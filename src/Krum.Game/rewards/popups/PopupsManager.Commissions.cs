using Krum.Core;

namespace Krum.Rewards;

/// <summary>The hand-over to the commission popups: the result to show, and the running job being given up.</summary>
public partial class PopupsManager
{
    /// <summary>The offer, finish and refusal popups, by <see cref="CommissionPopup"/> value.</summary>
    public SceneObject[] commissionsPopup = new SceneObject[3];
    /// <summary>The fee for commissions left running when the game closed.</summary>
    public SceneObject? popupNotFinishedCommissions;
    public CommissionType commissionType;
    public bool isCommissionSuccess;
    public CommissionsIcon? commissionsIconRefuse;

    public bool IsCommissionSuccess => isCommissionSuccess;
    public CommissionType CommissionType => commissionType;
    public CommissionsIcon? CommissionsIconRefuse { get => commissionsIconRefuse; set => commissionsIconRefuse = value; }

    /// <summary>Results in this run of the app, by kind and success (1) or failure (0), for the figures of a session.</summary>
    public int[,] CommissionResults { get; } = new int[3, 2];
    public int CommissionSuccesses => CommissionResults[0, 1] + CommissionResults[1, 1] + CommissionResults[2, 1];
    public int CommissionFailures => CommissionResults[0, 0] + CommissionResults[1, 0] + CommissionResults[2, 0];

    public void OpenCommissionFinish(CommissionType typeCommission, Reward typeReward, double amountReward, bool isSuccess)
    {
        commissionType = typeCommission;
        rewardType = typeReward;
        this.amountReward = amountReward;
        isCommissionSuccess = isSuccess;
        if ((int)typeCommission < CommissionResults.GetLength(0)) CommissionResults[(int)typeCommission, isSuccess ? 1 : 0]++;
        var finish = commissionsPopup[(int)CommissionPopup.Finish];
        // Two results in one frame: each one is shown (and booked) in turn.
        if (finish.ActiveSelf) OpenOrClosePanel(finish);
        OpenOrClosePanel(finish);
    }
}
