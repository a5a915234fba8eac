using Krum.Tests.creation;

namespace Krum.Tests.staff;

/// <summary>Hiring and looking at staff the way the player does: through the staff overview and the job chooser.</summary>
internal static class StaffHelpers
{
    public static readonly string[] JobButtons = HiringBuilder.JobButtonNames;

    /// <summary>Opens the overview, presses hire, picks the job and closes the overview again.</summary>
    public static void Hire(this CreationStudio s, StaffJob job = StaffJob.Programmer)
    {
        s.Game.Click("button_stats");
        s.Game.Click(HiringBuilder.HireButtonName);
        s.Game.Click(JobButtons[(int)job]);
        s.Game.Click("button_close_stats");
        s.Game.Run(0.3);
    }

    /// <summary>The character seated at a desk, or null.</summary>
    public static CharacterStateManager? CharacterAt(this CreationStudio s, int desk) =>
        s.Game.FindAll<CharacterStateManager>().SingleOrDefault(c => c.IsStaff && c.numDesk == desk && !c.Object.IsDestroyed);

    public static int SkillTotal(GameManager m, int staff) => m.staffSkillLv[staff, 0] + m.staffSkillLv[staff, 1] + m.staffSkillLv[staff, 2];
}
