/*
 * Holds the manager's nullable references to the creation parts and the top banner; GameReferences
 * reads them through gameManager on each access, keeping no copy.
 */
using Krum.Creation;

namespace Krum.Core;

public partial class GameManager
{
    public CreationsManager? creationsManager;
    public GameCreationProgress? creationsProgress;
    /// <summary>
    /// While this is null, ShowStartNotice drops its notice without an error.
    /// </summary>
    public TopAlert? topAlert;
}

public abstract partial class GameReferences
{
    public CreationsManager? _CreationsManager => gameManager.creationsManager;
    public GameCreationProgress? _CreationsProgress => gameManager.creationsProgress;
    public TopAlert? _TopAlert => gameManager.topAlert;
    /// <summary>The top banner for parts that only print a notice.</summary>
    public ITopAlert? TopAlertNotice => gameManager.topAlert;
}
