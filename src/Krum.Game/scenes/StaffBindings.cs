using Krum.Core;
using Krum.Staff;

namespace Krum.Scenes;

/// <summary>Staff pieces that sit in other parts' objects: the top bar's staff indicator.</summary>
public static class StaffBindings
{
    public static void Bind(StudioContext ctx)
    {
        if (ctx.Manager.topManager?.staffBar is not { } bar) return;
        if (bar.FindChild("CurrentStaffText")?.GetComponent<Label>() is not { } current
            || bar.FindChild("StaffMaxText")?.GetComponent<Label>() is not { } max
            || bar.FindChild("AmountToPayStaffText")?.GetComponent<Label>() is not { } pay) return;
        bar.Add(new StaffBar { currentStaffText = current, staffMaxText = max, amountToPayStaffText = pay });
    }
}
