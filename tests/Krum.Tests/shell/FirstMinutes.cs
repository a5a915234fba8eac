using Krum.Engine;
using Krum.Hosting;

namespace Krum.Tests.shell;

/// <summary>A booted new studio, with helpers to go through the intro and to find tutorial panels.</summary>
public sealed class FirstMinutes : IDisposable
{
    private readonly TempDataFolder? _ownFolder;

    public FirstMinutes(Action<GameSettings>? configure = null, TempDataFolder? folder = null)
    {
        if (folder == null) folder = _ownFolder = new TempDataFolder();
        Game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path, Seed = 1, Configure = configure });
    }

    public HeadlessGame Game { get; }
    public GameManager Manager => Game.Manager;
    public TutorialManager Tutorial => Manager.tutorialManager!;

    public static string NameOf(TutorialPanel panel) => TutorialSteps.ObjectName(panel);
    public bool IsShown(TutorialPanel panel) => Game.IsShown(NameOf(panel));
    public bool Finished(Tutorial chapter) => Manager.isTutorialFinish[(int)chapter];

    /// <summary>Names the company, picks a character and presses start.</summary>
    public void StartNewGame(string name = "Pixel Garage", bool male = true)
    {
        Game.Type("input_company_name", name);
        Game.Click(male ? "male_button" : "female_button");
        Game.Click("start_button");
    }

    /// <summary>The tutorial panels shown now, by index.</summary>
    public IReadOnlyList<int> ShownPanels() =>
        Enumerable.Range(0, TutorialManager.PanelCount).Where(i => Tutorial.tutorialPanel[i].ActiveInHierarchy).ToArray();

    public void PressPanelButton(TutorialPanel panel) => Game.Click("button_tutorial_" + panel);

    /// <summary>Opens a tutorial panel the way a chapter's trigger does.</summary>
    public void OpenChapterAt(TutorialPanel panel)
    {
        Tutorial.OpenOrClosePanel(Tutorial.Panel(panel)!);
        Tutorial.IsTutorialOpen = true;
        Game.Frames(1);
    }

    public void Dispose()
    {
        Game.Dispose();
        _ownFolder?.Dispose();
    }
}
