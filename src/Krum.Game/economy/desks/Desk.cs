using Krum.Core;

namespace Krum.Economy;

/// <summary>
/// One staff desk in the office, or the preview desk of the computers tab (the object named
/// "FakeDesk"): the screen and case models picked by the desk's components, sparks while its computer
/// is close to breaking, an explosion and smoke once it is broken. The preview follows the chosen desk,
/// plays no sounds and has no character.
/// </summary>
public sealed class Desk : GameReferences
{
    public const string PreviewName = "FakeDesk";
    /// <summary>Sparks come back this often (real seconds) while the computer stays close to breaking.</summary>
    public const float SPARKS_REPEAT_SECONDS = 10f;
    /// <summary>No explosion sound in the first seconds of the app, while a loaded studio settles.</summary>
    public const double QUIET_START_SECONDS = 2;

    /// <summary>Screen models by screen level (0..3) and case models by case level (0..2), each built under its spawn point.</summary>
    public Func<SceneObject, SceneObject>[] screenModels = [];
    public Func<SceneObject, SceneObject>[] pcModels = [];

    public SceneObject posInstantiate = null!;
    public SceneObject screenSpownPos = null!;
    public SceneObject pcSpawnPos1 = null!;
    /// <summary>Where the case goes when the largest screen takes its first place.</summary>
    public SceneObject pcSpawnPos2 = null!;

    /// <summary>The staff member's character at this desk (its object until the staff's state manager exists).</summary>
    public SceneObject? currentCharacter;
    public SceneObject? currentScreen;
    public SceneObject? currentPCPosOne;
    public SceneObject? currentPCPosTwo;

    public ParticleEmitter particelSparks = null!;
    public ParticleEmitter particelExplosions = null!;
    public ParticleEmitter particelSmoke = null!;
    public bool isSparkDone;
    /// <summary>Real time at which sparks may come back (a timer rather than a routine, so it allocates nothing).</summary>
    private double _sparksAgainAt;
    public int numDesk;

    public bool IsPreview => Object.Name == PreviewName;

    protected override void Created()
    {
        base.Created();
        OnCallCheckDeskEnvoiroments.Subscribe(this, InstantiateDeskEnvoiroments);
    }

    protected override void Shown()
    {
        // A desk switched off and shown again starts afresh, whatever was left of the sparks' wait.
        isSparkDone = false;
        if (IsPreview) numDesk = DeskSelectedIndex;
        if (LevelLoader.Current(World) is not { isLoadingFinish: true }) return;
        if (!IsPreview && _DesksManager is { } desks)
        {
            int look = StaffCharacterNum[numDesk];
            if (look >= 0 && look < desks.charactersHirable.Length) InstantiateCharacter(desks.charactersHirable[look]);
        }
        InstantiateDeskEnvoiroments(numDesk);
    }

    protected override void PerFrame()
    {
        if (IsPreview) numDesk = DeskSelectedIndex;
        CheckIfBroken();
        if (isSparkDone && World.Time.RealSeconds >= _sparksAgainAt - 1e-9) isSparkDone = false;
    }

    /// <summary>Puts the staff member's character in the chair, replacing the one there.</summary>
    public void InstantiateCharacter(Func<World, SceneObject> template)
    {
        if (IsPreview) return;
        if (currentCharacter is { IsDestroyed: false } old) World.DestroyNow(old);
        var character = World.Instantiate(template, posInstantiate);
        character.Transform.LocalPosition = Vector3.Zero;
        currentCharacter = character;
    }

    /// <summary>Rebuilds the screen and case models from this desk's levels, whichever desk changed.</summary>
    public void InstantiateDeskEnvoiroments(int DeskNum)
    {
        if (IsPreview) numDesk = DeskSelectedIndex;
        if (currentScreen is { IsDestroyed: false } screen) World.DestroyNow(screen);
        if (currentPCPosOne is { IsDestroyed: false } one) World.DestroyNow(one);
        if (currentPCPosTwo is { IsDestroyed: false } two) World.DestroyNow(two);
        currentScreen = currentPCPosOne = currentPCPosTwo = null;
        if (screenModels.Length == 0 || pcModels.Length == 0) return;

        // A level beyond the models (a damaged save) shows the nearest model instead of failing.
        int screenLevel = Math.Clamp(ScreenIndexNum[numDesk], 0, screenModels.Length - 1);
        int caseLevel = Math.Clamp(PcIndexNum[numDesk], 0, pcModels.Length - 1);
        currentScreen = screenModels[screenLevel](screenSpownPos);
        if (screenLevel == screenModels.Length - 1) currentPCPosTwo = pcModels[caseLevel](pcSpawnPos2);
        else currentPCPosOne = pcModels[caseLevel](pcSpawnPos1);
    }

    /// <summary>Sparks every ten seconds in the band before a breakdown; an explosion and lasting smoke once broken.</summary>
    public void CheckIfBroken()
    {
        if (!isSparkDone && DeskComponents.StatusOf(TakeTimeBeforeBroken[numDesk], ModifyTimeBroken[numDesk]) == DeskStatus.Bad)
        {
            if (!IsPreview) _SoundManager?.sparksSound.Play();
            particelSparks.Play();
            isSparkDone = true;
            _sparksAgainAt = World.Time.RealSeconds + SPARKS_REPEAT_SECONDS;
        }

        bool smoking = particelSmoke.IsPlaying;
        if (IsPCBroken[numDesk])
        {
            if (smoking) return;
            if (!IsPreview && World.Time.RealSeconds > QUIET_START_SECONDS) _SoundManager?.explosionSound.Play();
            particelExplosions.Play();
            particelSmoke.Play();
        }
        else if (smoking) particelSmoke.Stop();
    }
}
