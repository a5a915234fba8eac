using Krum.Core;

namespace Krum.Shell;

/// <summary>
/// The credits. Opening them through the panel control silences the game and closing them restores
/// it; whichever way the panel is hidden (its button, the back key, the app leaving), the player's own
/// switches come back.
/// </summary>
public class CreditsPanel : GameReferences
{
    protected override bool WantsPerFrame => false;

    public void Close() => OpenOrClosePanel(Object);

    protected override void Hidden() => _SoundManager?.RestorePlayerSounds();
}
