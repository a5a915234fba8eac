using Krum.Engine;

namespace Krum;

/// <summary>The central component: the studio state plus events, settings, references and bookkeeping.</summary>
public partial class GameManager : GameData
{
    public List<SceneObject> listPanelsOpen = new();

    /// <summary>Loads the office scene that <c>indexScene</c> names.</summary>
    public void CheckRightScene()
    {
        // Filled in with the scene loader.
    }

    /// <summary>Catches the restart countdown up with the time away.</summary>
    public void UpdateTimeRemainRestart()
    {
        // Filled in with the company restart.
    }
}
