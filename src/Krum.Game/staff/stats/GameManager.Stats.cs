/*
 * Keeps the stats manager, possibly null, and exposes it to GameReferences subclasses.
 */
namespace Krum;

public partial class GameManager
{
    public StatsManager? statsManager;
}

public abstract partial class GameReferences
{
    public StatsManager? _StatsManager => gameManager.statsManager;
}
