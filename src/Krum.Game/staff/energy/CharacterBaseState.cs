namespace Krum.Staff;

/// <summary>One state of a character's small state machine: entered once, then updated every frame.</summary>
public abstract class CharacterBaseState
{
    public abstract void EnterState(CharacterStateManager character);
    public abstract void UpdateState(CharacterStateManager character);
}
