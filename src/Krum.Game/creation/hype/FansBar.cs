using Krum.Core;
using Krum.Engine;

namespace Krum.Creation;

/// <summary>The studio's fans on the top bar.</summary>
public sealed class FansBar : GameReferences
{
    public Label fansText = null!;

    protected override bool WantsPerFrame => false;

    protected override void Created()
    {
        base.Created();
        gameManager.onCallFansChange += UpdateFansUI;
        gameManager.onCallFinishLoading += UpdateFansUI;
    }

    protected override void Shown() => UpdateFansUI();

    protected override void Destroyed()
    {
        gameManager.onCallFansChange -= UpdateFansUI;
        gameManager.onCallFinishLoading -= UpdateFansUI;
    }

    public void UpdateFansUI() => UpdateTextValue(AmountFans, fansText, true, "", "");
}
