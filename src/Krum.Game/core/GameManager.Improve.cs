using Krum.Economy;

namespace Krum.Core;

public partial class GameManager
{
    public ImproveManager? improveManager;

    /// <summary>The marks of a tab button: selected first (a check), then unselected (none drawn).</summary>
    public Sprite[] internalPanelButtonsSprite = [new("check", Ui.Palette.Accent), new("check", Color.Clear)];
}

public abstract partial class GameReferences
{
    public ImproveManager? _ImproveManager => gameManager.improveManager;
    public Sprite[] InternalPanelButtonsSprite => gameManager.internalPanelButtonsSprite;
}
