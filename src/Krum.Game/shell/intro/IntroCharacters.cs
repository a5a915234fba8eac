namespace Krum.Shell;

/// <summary>A waving hello of an intro character: the animator's "greet" flag is up for 1.3 s of real time.</summary>
public abstract class IntroCharacter : Component
{
    public const string GreetFlag = "greet";
    public const float GreetRealSeconds = 1.3f;
    public Animator? charAnim;
    private Routine? _greeting;

    protected override bool WantsPerFrame => false;

    protected override void FirstActive() => charAnim = GetComponent<Animator>();

    public void GreetToPlayer()
    {
        charAnim ??= GetComponent<Animator>();
        if (charAnim == null || !IsActive) return;
        StopRoutine(_greeting);
        charAnim.SetBool(GreetFlag, true);
        _greeting = StartRoutine(EndGreeting());
    }

    private System.Collections.IEnumerator EndGreeting()
    {
        yield return Wait.RealSeconds(GreetRealSeconds);
        charAnim?.SetBool(GreetFlag, false);
    }

    protected override void Hidden() => charAnim?.SetBool(GreetFlag, false);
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

    protected override bool WantsPerFrame => false;

    protected override void Shown() => StartRoutine(TakeTurns());

    private System.Collections.IEnumerator TakeTurns()
    {
        yield return Wait.RealSeconds(FirstGreetRealSeconds);
        while (true)
        {
            male.GreetToPlayer();
            yield return Wait.RealSeconds(TurnRealSeconds);
            female.GreetToPlayer();
            yield return Wait.RealSeconds(TurnRealSeconds);
        }
    }
}
