/*
 * Keeps an optional StatsManager on the manager; components read it and must handle null.
 */
using Krum.Staff;

namespace Krum.Core;

public partial class GameManager
{
    public StatsManager? statsManager;
}

public abstract partial class GameReferences
{
    public StatsManager? _StatsManager => gameManager.statsManager;
}
