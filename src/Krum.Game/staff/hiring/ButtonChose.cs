using Krum.Core;

namespace Krum.Staff;

/// <summary>One job button of the chooser.</summary>
public sealed class ButtonChose : GameReferences
{
    public StaffJob staffJob;

    protected override bool WantsPerFrame => false;

    public void ChoseJob() => GetComponentInParent<PopupChoseStaff>()?.ChoseStaffJob(staffJob);
}
