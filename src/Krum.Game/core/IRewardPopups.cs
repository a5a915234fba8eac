namespace Krum.Core;

/// <summary>The shared popups other parts of the game open: a reward just paid, and the choice of a new staff member's job.</summary>
public interface IRewardPopups
{
    /// <summary>Shows an amount that has been paid, in its currency.</summary>
    void OpenGenericReward(Reward typeReward, double amountReward);

    /// <summary>Opens the choice of the new staff member's job, unless it is already shown.</summary>
    void OpenChoseStaff();
}
