namespace Krum;

public partial class GameManager
{
    public ImproveManager? improveManager;

    /// <summary>The two pictures of a tab button: selected first, then unselected.</summary>
    public Sprite[] internalPanelButtonsSprite = [new("tab_selected"), new("tab_unselected")];
}

public abstract partial class GameReferences
{
    public ImproveManager? _ImproveManager => gameManager.improveManager;
    public Sprite[] InternalPanelButtonsSprite => gameManager.internalPanelButtonsSprite;
}
