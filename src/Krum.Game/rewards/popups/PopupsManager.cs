using Krum.Core;

namespace Krum.Rewards;

/// <summary>Holds the game's popup panels and opens them for the other parts of the game.</summary>
public partial class PopupsManager : GameReferences
{
    /// <summary>Shown when the company name of the intro is too short.</summary>
    public SceneObject? popupNoCompanyName;
}
