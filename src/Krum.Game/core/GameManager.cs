using Krum.Engine;

namespace Krum;

/// <summary>The central component: the studio state plus events, settings, references and bookkeeping.</summary>
public partial class GameManager : GameData
{
    public List<SceneObject> listPanelsOpen = new();
}
