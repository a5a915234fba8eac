namespace Krum.Shell;

/// <summary>A waving hello of an intro character: the animator's "greet" flag is up for 1.3 s of real time.</summary>
public abstract class IntroCharacter : Component
{
    public const string GreetFlag = "greet";
    public const float GreetRealSeconds = 1.3f;
    public Animator? charAnim;
    /// <summary>Real time the greeting ends at; NaN while there is none (a timer, so greeting allocates nothing).</summary>
    private double _greetingEndsAt = double.NaN;

    protected override void FirstActive() => charAnim = GetComponent<Animator>();

    public void GreetToPlayer()
    {
        charAnim ??= GetComponent<Animator>();
        if (charAnim == null || !IsActive) return;
        charAnim.SetBool(GreetFlag, true);
        _greetingEndsAt = World.Time.RealSeconds + GreetRealSeconds;
    }

    protected override void PerFrame()
    {
        if (!(World.Time.RealSeconds >= _greetingEndsAt - 1e-9)) return;
        _greetingEndsAt = double.NaN;
        charAnim?.SetBool(GreetFlag, false);
    }

    protected override void Hidden()
    {
        _greetingEndsAt = double.NaN;
        charAnim?.SetBool(GreetFlag, false);
    }
}

public sealed class IntroCharacterMale : IntroCharacter { }

public sealed class IntroCharacterFemale : IntroCharacter { }

/// <summary>The intro scene's direction: the two characters take turns greeting the player while the intro is up.</summary>
public sealed class IntroGreeter : Component
{
    public const float FirstGreetRealSeconds = 0.6f;
    public const float TurnRealSeconds = 2.2f;
    public IntroCharacterMale male = null!;
    public IntroCharacterFemale female = null!;
    // Waits hold only their length, so the turns share them instead of making one every turn.
    private static readonly Wait FirstGreet = Wait.RealSeconds(FirstGreetRealSeconds);
    private static readonly Wait Turn = Wait.RealSeconds(TurnRealSeconds);

    protected override bool WantsPerFrame => false;

    protected override void Shown() => StartRoutine(TakeTurns());

    private System.Collections.IEnumerator TakeTurns()
    {
        yield return FirstGreet;
        while (true)
        {
            male.GreetToPlayer();
            yield return Turn;
            female.GreetToPlayer();
            yield return Turn;
        }
    }
}
