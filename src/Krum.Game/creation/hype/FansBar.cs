/*
 * Rewrites the fans label whenever the fans change, loading finishes or the bar is shown, so it
 * needs no work per frame.
 */
using Krum.Core;

namespace Krum.Creation;

/// <summary>The studio's fans on the top bar.</summary>
public sealed class FansBar : GameReferences
{
    public Label fansText = null!;

    protected override bool WantsPerFrame => false;

    protected override void Created()
    {
        base.Created();
        OnCallFansChange.Subscribe(this, UpdateFansUI);
        OnCallFinishLoading.Subscribe(this, UpdateFansUI);
    }

    protected override void Shown() => UpdateFansUI();

    public void UpdateFansUI() => UpdateTextValue(AmountFans, fansText, true, "", "");
}
