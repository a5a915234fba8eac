/*
 * Keeps one nullable VFXManager on the manager, which GameReferences reads live.
 */
using Krum.Shell;

namespace Krum.Core;

public partial class GameManager
{
    public VFXManager? vfxManager;
}

public abstract partial class GameReferences
{
    public VFXManager? _VfxManager => gameManager.vfxManager;
}
