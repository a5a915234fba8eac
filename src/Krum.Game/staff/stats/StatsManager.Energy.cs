namespace Krum.Staff;

/// <summary>The staff's energy over the time the app was away: after a load and on every return.</summary>
public partial class StatsManager
{
    protected override void AppResumed() => CheckTimePass();

    /// <summary>Rests every staff member for the time since the studio last ran.</summary>
    public void CheckTimePass() => CheckTimePass(gameManager.SecondsAwaySinceLastOn());

    /// <summary>
    /// Rest at the desk refills 100 energy in 420 s; a vacation fills the maximum in 30 s and ends on the
    /// next update once full. Nothing changes while a game is being made, as the staff would be working.
    /// </summary>
    public void CheckTimePass(double secondsAway)
    {
        if (IsYourTeamCreating || !(secondsAway > 0)) return;
        float max = MaxEnergy;
        float restore = CharacterStateManager.INITIAL_MAX_ENERGY / CharacterStateManager.MAX_SEC_RESTORE_ENERGY;
        float vacation = max / CharacterStateManager.MAX_TIMER_VACATION;
        for (int i = 0; i < CurrentStaff && i < StaffEnergy.Length; i++)
        {
            if (!IsOnVacation[i])
            {
                StaffEnergy[i] = (float)Math.Min(max, StaffEnergy[i] + restore * secondsAway);
                continue;
            }
            double left = CharacterStateManager.MAX_TIMER_VACATION - StaffEnergy[i] / vacation;
            StaffEnergy[i] = secondsAway >= left ? max : (float)Math.Min(max, StaffEnergy[i] + vacation * secondsAway);
        }
    }
}
