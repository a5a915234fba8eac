using Krum.Engine;
using Krum.Hosting;

namespace Krum.Tests.economy;

/// <summary>
/// A studio past its intro (or, when asked, still before it) with the improvements panel at hand. The
/// improvements tutorial counts as done so that its pages stay out of the way; tests of the tutorial
/// hooks clear the flag.
/// </summary>
internal sealed class ImproveStudio : IDisposable
{
    private readonly PlayingStudio? playing;
    private readonly TempDataFolder? folder;

    public ImproveStudio(bool started = true)
    {
        if (started)
        {
            playing = new PlayingStudio();
            Game = playing.Game;
            Manager.isTutorialFinish[(int)Tutorial.Improve] = true;
        }
        else
        {
            folder = new TempDataFolder();
            Game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path, Seed = 1 });
        }
    }

    public HeadlessGame Game { get; }
    public GameManager Manager => Game.Manager;
    public ImproveManager Improvements => Manager.improveManager!;

    public double Level(Improve improve) => Manager.improveLevel[(int)improve];
    public double Price(Improve improve) => Manager.improvePrice[(int)improve];

    /// <summary>Buys levels through the manager, handing over exactly the price of each.</summary>
    public void BuyLevels(Improve improve, int count)
    {
        for (int n = 0; n < count; n++)
        {
            Manager.amountCurrentMoney = Price(improve);
            Improvements.IncreaseImprovementStats(improve);
        }
    }

    /// <summary>Sets the money and raises the money event, as an income would.</summary>
    public void GiveMoney(double amount)
    {
        Manager.amountCurrentMoney = amount;
        Manager.CallMoneyChange();
    }

    public void OpenPanel()
    {
        if (!Game.IsShown("Panel_Improvements")) Game.Click("button_improvements");
    }

    public LayerImprove Row(Improve improve) => Improvements.layers[(int)improve];
    public bool IsCovered(Improve improve) => Row(improve).layerHide.ActiveSelf;
    public Button BuyButton(Improve improve) => Row(improve).upgradeButton;
    public void ClickBuy(Improve improve) => Game.Click(ImproveRowBuilder.ButtonName(improve));

    /// <summary>Sound cues that stay "playing" until checked, so a test can see which ones a frame played.</summary>
    public SoundsManager UseProbeSounds()
    {
        var obj = Game.World.CreateObject("ProbeSounds", Manager.Object);
        var clip = new AudioClip("probe", 1000f);
        var sounds = obj.Add(new SoundsManager());
        foreach (var field in typeof(SoundsManager).GetFields().Where(f => f.FieldType == typeof(AudioSource)))
            field.SetValue(sounds, obj.Add(new AudioSource { Clip = clip }));
        Manager.soundManager = sounds;
        return sounds;
    }

    /// <summary>Whether the cue played since the last check; the check resets it.</summary>
    public static bool Played(AudioSource cue)
    {
        bool playing = cue.IsPlaying;
        cue.Stop();
        return playing;
    }

    public void Dispose()
    {
        if (playing != null) playing.Dispose();
        else
        {
            Game.Dispose();
            folder?.Dispose();
        }
    }
}
