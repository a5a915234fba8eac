namespace Krum.Core;

/// <summary>
/// How fast a resting staff member gets energy back, shared by the characters that rest and by the
/// reminder that says when they are rested: a full 100 in 420 s, whatever the maximum.
/// </summary>
public static class StaffRest
{
    public const float InitialMaxEnergy = 100f;
    public const float SecondsToRestoreFull = 420f;
    public const float RestorePerSecond = InitialMaxEnergy / SecondsToRestoreFull;

    /// <summary>Seconds of rest until <paramref name="energy"/> reaches <paramref name="maxEnergy"/>.</summary>
    public static float SecondsUntilRested(float energy, float maxEnergy) => Math.Max(0f, maxEnergy - energy) / RestorePerSecond;
}
