/*
 * Settles the question of giving up a job. Both answers clear the remembered icon and close the
 * popup.
 */
using Krum.Core;

namespace Krum.Rewards;

/// <summary>Confirms giving up a running commission, which costs the failure penalty.</summary>
public sealed class CommissionPopupRefuse : GameReferences
{
    protected override bool WantsPerFrame => false;

    public void ButtonRefuseCommission()
    {
        var icon = _PopupsManager?.CommissionsIconRefuse;
        if (_PopupsManager != null) _PopupsManager.CommissionsIconRefuse = null;
        Close();
        // The job may have ended while the question was open, so a destroyed icon is not failed
        // again.
        if (icon is { Object.IsDestroyed: false }) icon.CommissionFail();
    }

    public void ButtonKeepCommission()
    {
        if (_PopupsManager != null) _PopupsManager.CommissionsIconRefuse = null;
        Close();
    }

    private void Close()
    {
        if (Object.ActiveSelf) OpenOrClosePanel(Object);
    }
}
