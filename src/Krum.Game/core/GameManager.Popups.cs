using Krum.Rewards;

namespace Krum.Core;

public partial class GameManager
{
    public PopupsManager? popupsManager;
}

public abstract partial class GameReferences
{
    public PopupsManager? _PopupsManager => gameManager.popupsManager;
}
