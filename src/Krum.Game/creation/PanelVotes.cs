using Krum.Engine;

namespace Krum;

/// <summary>The review of a finished game.</summary>
public sealed partial class PanelVotes : GameReferences
{
}
