using Krum.Engine;

namespace Krum;

/// <summary>The central component: the studio state plus events, settings, references and bookkeeping.</summary>
public partial class GameManager : GameData
{
    public List<SceneObject> listPanelsOpen = new();
    public DesksManager? desksManager;

    /// <summary>Called by the loader once a new office has settled.</summary>
    internal void ConnectOffice(DesksManager? desks)
    {
        desksManager = desks;
        methodHire = HireStaff.Inizialize;
    }

    /// <summary>Destroys the central objects before the loader restarts from scene 0.</summary>
    public void DestroyOnRestart()
    {
        World.DestroyNow(Object);
    }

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
