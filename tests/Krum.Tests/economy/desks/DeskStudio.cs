using Krum.Engine;
using Krum.Hosting;

namespace Krum.Tests.economy.desks;

/// <summary>
/// A studio past its intro with staff already at their desks. Hiring is not part of these tests, so the
/// fixture sets the staff count on the studio's state and switches their desks on as loading would.
/// The tutorials that would open over the computers tab count as done.
/// </summary>
internal sealed class DeskStudio : IDisposable
{
    private readonly PlayingStudio playing;

    public DeskStudio(int staff = 3, int seed = 1)
    {
        playing = new PlayingStudio(seed);
        foreach (var chapter in new[] { Tutorial.Improve, Tutorial.Computers, Tutorial.Employees })
            Manager.isTutorialFinish[(int)chapter] = true;
        // The computers tab opens with the first level of the Computers improvement.
        Manager.amountCurrentMoney = Manager.improvePrice[(int)Improve.Computers];
        Improvements.IncreaseImprovementStats(Improve.Computers);
        SetStaff(staff);
    }

    public HeadlessGame Game => playing.Game;
    public GameManager Manager => playing.Manager;
    public World World => playing.World;
    public ImproveManager Improvements => Manager.improveManager!;
    public StatsManager Stats => Manager.statsManager!;
    public ComputersPanel Tab => Game.FindAll<ComputersPanel>().Single();
    public Desk OfficeDesk(int number) => Game.FindAll<Desk>().Single(d => !d.IsPreview && d.numDesk == number && !d.Object.IsDestroyed);
    public Desk Preview => Game.FindAll<Desk>().Single(d => d.IsPreview);

    /// <summary>Staff members 0..count−1 sit at their desks.</summary>
    public void SetStaff(int count)
    {
        Manager.currentStaff = count;
        Manager.desksManager!.PlaceStaff();
        Improvements.SetAllDesksValues();
        Game.Frames(1);
    }

    /// <summary>The studio's only income, the Computers improvement, pays <paramref name="perMinute"/> in all to the player and the working staff.</summary>
    public void SetIncomePerMinute(double perMinute, int workers)
    {
        int i = (int)Improve.Computers;
        Manager.improveEffects[i] = perMinute * Manager.improveTime[i] / 60 / (1 + workers);
    }

    public void GiveMoney(double amount)
    {
        Manager.amountCurrentMoney = amount;
        Manager.CallMoneyChange();
    }

    /// <summary>Opens the improvements panel on its computers tab.</summary>
    public void OpenComputersTab()
    {
        if (!Game.IsShown("Panel_Improvements")) Game.Click("button_improvements");
        if (!Game.IsShown("Panel_Computers")) Game.Click("button_computers_tab");
        Game.Frames(2);
    }

    public Button Buy(DeskComponent component) => Tab.buttonBuyShop[(int)component];

    /// <summary>Sound cues that stay "playing" until checked, so a test can count what was played.</summary>
    public SoundsManager UseProbeSounds()
    {
        var obj = World.CreateObject("ProbeSounds", Manager.Object);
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

    public void Dispose() => playing.Dispose();
}
