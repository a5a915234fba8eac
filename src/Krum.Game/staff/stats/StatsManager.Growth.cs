namespace Krum.Staff;

public partial class StatsManager
{
    /// <summary>A staff level: one point into the job's skill (while below 100) and the rest into the other two.</summary>
    public void IncrementStaffSkillsPoints(int indexChar)
    {
        int job = StaffBestExperience[indexChar];
        if (StaffSkillLv[indexChar, job] < MAX_LEVEL_AND_SKILL)
        {
            StaffSkillLv[indexChar, job] += 1;
            InsertLastPoint(indexChar, ADD_SKILL_POINTS - 1);
        }
        else InsertLastPoint(indexChar, ADD_SKILL_POINTS);
    }

    /// <summary>Places points one by one into the two skills other than the job's, each drawn with equal chance, skipping full skills.</summary>
    public void InsertLastPoint(int indexChar, int amountToAdd)
    {
        int job = StaffBestExperience[indexChar];
        int first = job == 0 ? 1 : 0;
        int second = job == 2 ? 1 : 2;
        int n = amountToAdd;
        while (n > 0)
        {
            if (StaffSkillLv[indexChar, first] >= MAX_LEVEL_AND_SKILL && StaffSkillLv[indexChar, second] >= MAX_LEVEL_AND_SKILL) return;
            int skill = World.Random.Range(0, 2) == 0 ? first : second;
            if (StaffSkillLv[indexChar, skill] >= MAX_LEVEL_AND_SKILL) continue;
            StaffSkillLv[indexChar, skill] += 1;
            n--;
        }
    }
}
