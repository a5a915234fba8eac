using Krum.Core;

namespace Krum.Staff;

/// <summary>
/// At the desk. Outside development a character types for 10 to 20 seconds, then pauses for 3 to 5
/// (half of the pauses with a chat). During development staff type without a pause and spend one energy
/// a second; a staff member at a broken computer just idles until the repair.
/// </summary>
public sealed class CharacterWorkState : CharacterBaseState
{
    public const float MinWorkSeconds = 10f, MaxWorkSeconds = 20f;
    public const float MinPauseSeconds = 3f, MaxPauseSeconds = 5f;

    private static readonly int WorkStates = Enum.GetValues<CharWorkState>().Length;

    public float timerWork;
    public float maxTimer;

    public override void EnterState(CharacterStateManager character)
    {
        maxTimer = character.World.Random.Range(MinWorkSeconds, MaxWorkSeconds);
        if (character.IsStaff && character.IsPCBroken[character.numDesk])
        {
            character.timerIdle = 0;
            return;
        }
        character.SetWorking(true);
    }

    public override void UpdateState(CharacterStateManager character)
    {
        timerWork += character.World.Time.DeltaSeconds;
        if (character.IsStaff)
        {
            int desk = character.numDesk;
            if (character.IsOnVacation[desk] || character.StaffEnergy[desk] <= 0)
                character.SwitchState(character.characterOnVacation);

            if (character.IsPCBroken[desk])
            {
                character.SetWorking(false);
                character.maxTimeIdle = character.World.Random.Range(MinPauseSeconds, MaxPauseSeconds);
                timerWork = 0;
                character.timerIdle = 0;
                return;
            }

            if (character.IsYourTeamCreating && !character.IsOnVacation[desk])
            {
                if (timerWork >= 1f && character.StaffEnergy[desk] > 0)
                {
                    character.StaffEnergy[desk] = Math.Max(0f, character.StaffEnergy[desk] - character.energySpendSecond);
                    timerWork = 0;
                }
                return;
            }
        }
        if (timerWork >= maxTimer) NormalWork(character);
    }

    /// <summary>The end of a stretch of work: a pause of 3 to 5 seconds, with a chat one time in two.</summary>
    public void NormalWork(CharacterStateManager character)
    {
        character.SetWorking(false);
        character.maxTimeIdle = character.World.Random.Range(MinPauseSeconds, MaxPauseSeconds);
        timerWork = 0;
        if (character.World.Random.Range(0, WorkStates) == (int)CharWorkState.Talk) character.Talk();
        character.timerIdle = 0;
    }
}
