using Krum.Core;

namespace Krum.Staff;

/// <summary>
/// Drives one character in the office, the player's or a staff member's: the work and vacation states,
/// the pauses between stretches of work, and a staff member's energy resting back while no game is made.
/// The animator's flag "isWork" and trigger "isTalk" carry the state to the character's motion.
/// </summary>
public sealed class CharacterStateManager : GameReferences
{
    public const float INITIAL_MAX_ENERGY = StaffRest.InitialMaxEnergy;
    public const float MAX_SEC_FINISH_ENERGY = 100f;
    public const float MAX_SEC_RESTORE_ENERGY = StaffRest.SecondsToRestoreFull;
    public const float MAX_TIMER_VACATION = 30f;
    public const string WorkFlag = "isWork";
    public const string TalkTrigger = "isTalk";

    public CharacterBaseState currentState = null!;
    public readonly CharacterWorkState characterWorkState = new();
    public readonly CharacterOnVacationState characterOnVacation = new();

    public CharGender gender;
    public SelectCharacter character = SelectCharacter.Player;
    /// <summary>The visible body, hidden while the staff member is away.</summary>
    public SceneObject? characterMesh;
    public Animator? animator;
    /// <summary>−1 for the player, else the number of the desk the character sits at (set by whoever seats it).</summary>
    public int numDesk = -1;

    public float timerIdle;
    /// <summary>Length of the current pause; the template's value is only the first pause.</summary>
    public float maxTimeIdle = 3f;
    public float timerRestoreEnergy;
    public float timerOneSec;
    public float energySpendSecond;
    public float energyRestoreSecond;
    public float energyVacationSecond;

    public bool IsStaff => character == SelectCharacter.Staffs && numDesk >= 0;

    /// <summary>Seconds of rest until the energy is full.</summary>
    public float remainSecondsRestoreEnergy => IsStaff ? (MaxEnergy - StaffEnergy[numDesk]) / energyRestoreSecond : 0f;

    protected override void FirstActive()
    {
        animator ??= GetComponentInChildren<Animator>(includeInactive: true);
        timerIdle = maxTimeIdle;
        energySpendSecond = INITIAL_MAX_ENERGY / MAX_SEC_FINISH_ENERGY;
        energyRestoreSecond = INITIAL_MAX_ENERGY / MAX_SEC_RESTORE_ENERGY;
        energyVacationSecond = MaxEnergy / MAX_TIMER_VACATION;
        if (character == SelectCharacter.Player) numDesk = -1;
        SwitchState(characterWorkState);
        OnCallSendOnVacation.Subscribe(this, SendOnVacation);
    }

    protected override void PerFrame()
    {
        currentState.UpdateState(this);
        RelaxTime();
        RestoreEnergy();
    }

    public void SwitchState(CharacterBaseState state)
    {
        currentState = state;
        state.EnterState(this);
    }

    /// <summary>The vacation buttons: the staff member at that desk leaves at once.</summary>
    public void SendOnVacation(int indexDesk)
    {
        if (!IsStaff || indexDesk != numDesk || currentState == characterOnVacation) return;
        SwitchState(characterOnVacation);
    }

    /// <summary>The end of a pause starts the next stretch of work.</summary>
    public void RelaxTime()
    {
        timerIdle += World.Time.DeltaSeconds;
        if (timerIdle < maxTimeIdle) return;
        SwitchState(characterWorkState);
        timerIdle = 0;
    }

    /// <summary>One second's rest at a time, while no game is being made and the staff member is at work.</summary>
    public void RestoreEnergy()
    {
        if (!IsStaff || StaffEnergy[numDesk] >= MaxEnergy) return;
        timerRestoreEnergy += World.Time.DeltaSeconds;
        if (IsYourTeamCreating || IsOnVacation[numDesk]) return;
        if (timerRestoreEnergy < 1f) return;
        timerRestoreEnergy = 0;
        StaffEnergy[numDesk] = Math.Min(MaxEnergy, StaffEnergy[numDesk] + energyRestoreSecond);
    }

    public void SetWorking(bool working)
    {
        if (animator != null && animator.GetBool(WorkFlag) != working) animator.SetBool(WorkFlag, working);
    }

    public void Talk() => animator?.SetTrigger(TalkTrigger);

    public void SetBodyShown(bool shown)
    {
        if (characterMesh != null && characterMesh.ActiveSelf != shown) characterMesh.SetActive(shown);
    }
}
