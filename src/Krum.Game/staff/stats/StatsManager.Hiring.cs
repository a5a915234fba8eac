using Krum.Core;

namespace Krum.Staff;

/// <summary>New staff members' skills, changing a staff member, and asking a job for staff whose skills were never set.</summary>
public partial class StatsManager
{
    public const int JobSkillMin = 30, JobSkillMax = 40, OtherSkillMin = 5, OtherSkillMax = 10, StartSkillTotal = 60;

    /// <summary>The staff panel's change button: the chooser that opens next replaces the staff member at <c>indexDesk</c>.</summary>
    /// <remarks>Level and experience are reset only once a job is chosen, so cancelling the chooser keeps them.</remarks>
    public void ChangeStaff() => MethodHire = HireStaff.Change;

    /// <summary>Level 0, no experience and 100 to the next level, for the staff member at <c>indexDesk</c>.</summary>
    public void ResetStaffStats()
    {
        StaffLv[IndexDesk] = 0;
        StaffExp[IndexDesk] = 0;
        StaffMaxExp[IndexDesk] = MAX_LEVEL_AND_SKILL;
    }

    /// <summary>30 to 40 in the job's skill, 5 to 10 in the others, then single points at random up to 60 in all.</summary>
    public void InizializeStaffStats(StaffJob staffJob)
    {
        int i = IndexDesk;
        int job = (int)staffJob;
        for (int s = 0; s < 3; s++)
            StaffSkillLv[i, s] = s == job ? World.Random.Range(JobSkillMin, JobSkillMax + 1) : World.Random.Range(OtherSkillMin, OtherSkillMax + 1);
        StaffBestExperience[i] = job;
        while (StaffSkillLv[i, 0] + StaffSkillLv[i, 1] + StaffSkillLv[i, 2] < StartSkillTotal)
            StaffSkillLv[i, World.Random.Range(0, 3)] += 1;
        IsStaffStatsInizialized[i] = true;
    }

    /// <summary>After a load: the first hired staff member without skills gets the job chooser, which cannot be cancelled.</summary>
    public void CheckStaffsStatsInizialized()
    {
        if (IsTutorialOpen) return;
        for (int i = 0; i < CurrentStaff; i++)
        {
            if (IsStaffStatsInizialized[i]) continue;
            IndexDesk = i;
            MethodHire = HireStaff.Inizialize;
            RewardPopups?.OpenChoseStaff();
            return;
        }
    }
}
