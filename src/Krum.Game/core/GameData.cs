using Krum.Engine;

namespace Krum;

/// <summary>The one record of the studio's state and design constants.</summary>
public partial class GameData : Component
{
}
