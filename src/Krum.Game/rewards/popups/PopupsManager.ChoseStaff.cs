namespace Krum.Rewards;

public partial class PopupsManager
{
    /// <summary>The job chooser of hiring and changing staff.</summary>
    public SceneObject? popupChoseStaff;

    /// <summary>Opens the job chooser unless it is already open.</summary>
    public void OpenChoseStaff()
    {
        if (popupChoseStaff is { ActiveSelf: false } chooser) OpenOrClosePanel(chooser);
    }
}
