using Krum.Core;

namespace Krum.Shell;

/// <summary>The list of keys; it closes like every panel (its button, the back key, the app leaving).</summary>
public sealed class ShortcutsOverlay : GameReferences
{
    protected override bool WantsPerFrame => false;

    public void Close() => OpenOrClosePanel(Object);
}
