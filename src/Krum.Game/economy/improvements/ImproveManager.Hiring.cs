using Krum.Core;

namespace Krum.Economy;

public partial class ImproveManager
{
    /// <summary>The hire button: the job chooser that opens next hires the next staff member, at the desk of its number.</summary>
    public void HireStaffImprove()
    {
        IndexDesk = CurrentStaff;
        MethodHire = HireStaff.Improve;
    }
}
