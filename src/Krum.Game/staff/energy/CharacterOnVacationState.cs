namespace Krum.Staff;

/// <summary>Away from the desk: the body is hidden and the energy refills in 30 seconds; full energy brings the staff member back.</summary>
public sealed class CharacterOnVacationState : CharacterBaseState
{
    public override void EnterState(CharacterStateManager character)
    {
        // The maximum may have grown since the character sat down; a vacation fills it in 30 s all the same.
        character.energyVacationSecond = character.MaxEnergy / CharacterStateManager.MAX_TIMER_VACATION;
        character.IsOnVacation[character.numDesk] = true;
        character.SetBodyShown(false);
    }

    public override void UpdateState(CharacterStateManager character)
    {
        character.timerIdle = 0;
        character.timerOneSec += character.World.Time.DeltaSeconds;
        int desk = character.numDesk;
        if (character.timerOneSec >= 1f)
        {
            character.timerOneSec = 0;
            character.StaffEnergy[desk] += character.energyVacationSecond;
        }
        if (character.StaffEnergy[desk] < character.MaxEnergy) return;
        character.StaffEnergy[desk] = character.MaxEnergy;
        character.SetBodyShown(true);
        character.IsOnVacation[desk] = false;
        character.SwitchState(character.characterWorkState);
    }
}
