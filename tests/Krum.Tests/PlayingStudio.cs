using System.Numerics;
using System.Reflection;
using Krum.Engine;
using Krum.Hosting;

namespace Krum.Tests;

/// <summary>A booted studio past its intro: no panel, no tutorial step, timers running.</summary>
public sealed class PlayingStudio : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public PlayingStudio(int seed = 1, Action<GameSettings>? configure = null)
    {
        Game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = _folder.Path, Seed = seed, Configure = configure });
        LeaveIntro(Game);
        Game.Frames(1);
    }

    /// <summary>
    /// Puts a booted new studio where the intro's start button leaves it: the in-game interface instead of
    /// the intro, the chosen character at the player's desk, no panel and no tutorial step open.
    /// </summary>
    public static void LeaveIntro(HeadlessGame game)
    {
        var m = game.Manager;
        m.isntFirstTimeGame = true;
        m.mainCanvas?.introUI.SetActive(false);
        m.mainCanvas?.inGameUI.SetActive(true);
        m.intro3D?.SetActive(false);
        m.playerNumCharacter = 1;
        m.spawnPlayerPos?.instantiatePlayer();
        m.ResetPanelsOpens(null);
        m.topManager!.IsTutorialOpen = false;
        m.tutorialManager?.iconTouch?.SetActive(false);
    }

    public HeadlessGame Game { get; }
    public GameManager Manager => Game.Manager;
    public World World => Game.World;
    public Camera Camera => World.MainCamera!;
    /// <summary>A live game component, to call the shared money operations as any component would.</summary>
    public GameReferences Refs => Manager.topManager!;

    /// <summary>The studio's sound cues; a silent stand-in with short clips when no sound manager is wired yet.</summary>
    public SoundsManager Sounds
    {
        get
        {
            if (Manager.soundManager is { } real) return real;
            var obj = World.CreateObject("TestSounds");
            var sounds = obj.Add(new SoundsManager());
            foreach (var cue in typeof(SoundsManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
                if (cue.FieldType == typeof(AudioSource))
                    cue.SetValue(sounds, obj.Add(new AudioSource { Clip = new AudioClip(cue.Name, 0.5f) }));
            Manager.soundManager = sounds;
            return sounds;
        }
    }

    public Vector2 ScreenPoint(Vector3 world)
    {
        Assert.True(Camera.WorldToScreen(world, out var point));
        return point;
    }

    /// <summary>Adds a stand-in staff character at a desk with its pop-up spawn point and lets it start.</summary>
    public HeadMoneySpawnPos AddStaffHead(int desk)
    {
        var character = World.CreateObject($"TestStaff ({desk})");
        character.Transform.LocalPosition = new Vector3(10 + desk, 0, 8);
        var point = MoneyPopupsBuilder.AddSpawnPoint(character, desk);
        Game.Frames(1);
        return point;
    }

    public void Dispose()
    {
        Game.Dispose();
        _folder.Dispose();
    }
}
