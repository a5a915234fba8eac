/*
 * Keeps the manager's links to other managers and scene objects; each may be null, so callers
 * check before use. The private shortcuts look through mainCanvas and tutorialManager on each
 * access, so they follow a replaced owner and give null without one.
 */
using Krum.Economy;
using Krum.Rewards;
using Krum.Shell;

namespace Krum.Core;

/// <summary>References to the other managers and the central scene objects, wired by the scene builder.</summary>
public partial class GameManager
{
    public SoundsManager? soundManager;
    public Calendar? calendar;
    public TutorialManager? tutorialManager;
    public TopManager? topManager;
    public MainCanvas? mainCanvas;

    public SceneObject? intro3D;
    public SceneObject? canvasOnWorld;
    public SceneObject? fakeDesk;
    public SceneObject? panelCheckDesk;
    public SceneObject? panelCheckPlayer;
    public Button? createGamesButton;

    private SceneObject? mainCanvasObject => mainCanvas?.Object;
    private SceneObject? inGameInterface => mainCanvas?.inGameUI;
    private SceneObject? improvementsPanel => tutorialManager?.panelImprovements;
}
