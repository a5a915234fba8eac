using Krum.Engine;

namespace Krum;

/// <summary>Owns the tutorial panels, the dimming background, the skip button and the replay state.</summary>
public partial class TutorialManager : GameReferences
{
    public const int PanelCount = 72;

    public SceneObject[] tutorialPanel = new SceneObject[PanelCount];
    public SceneObject? iconTouch;
    public SceneObject? BGPanel;
    public SceneObject? ButtonSkip;
    public SceneObject? panelSettings;
    public SceneObject? panelTutorials;
    public SceneObject? panelImprovements;
    public SceneObject? panelCreations;
    public SceneObject? panelGameCreation;
    public SceneObject? panelStats;
    public SceneObject? panelPlayerStats;
    public bool isRepeatTutorial;
    public Tutorial tutorialRepeat;
    public bool isSkip;

    public SceneObject? Panel(TutorialPanel panel) => tutorialPanel[(int)panel];
}
