using Krum.Core;

namespace Krum.Rewards;

/// <summary>The achievements panel: each time it opens, every row and the announcement are refreshed once more.</summary>
public sealed class AchivementsPanel : GameReferences
{
    protected override bool WantsPerFrame => false;

    protected override void Shown() => StartRoutine(RefreshAfterPhysicsStep());

    private System.Collections.IEnumerator RefreshAfterPhysicsStep()
    {
        yield return Wait.FixedStep;
        gameManager.CallMoneyChange();
    }
}
