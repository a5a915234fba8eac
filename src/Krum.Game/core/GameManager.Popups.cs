/*
 * Holds the manager's popup, popup-icon and advertising objects, which stay null until assigned.
 * GameReferences reads the manager's fields on each access, so a later assignment is seen at once.
 */
using Krum.Rewards;

namespace Krum.Core;

public partial class GameManager
{
    public PopupsManager? popupsManager;
    public IconsPopupManager? iconsPopupManager;
    public AdMobAdvertising? googleAds;

    /// <summary>The popup-icon row as the other parts of the game meet it.</summary>
    public IPopupIconRow? PopupIconRow => iconsPopupManager;
}

public abstract partial class GameReferences
{
    public PopupsManager? _PopupsManager => gameManager.popupsManager;
    public IconsPopupManager? _IconsPopupManager => gameManager.iconsPopupManager;
    public AdMobAdvertising? _GoogleAds => gameManager.googleAds;
    public IPopupIconRow? PopupIconRow => gameManager.iconsPopupManager;
    /// <summary>
    /// The same object as _PopupsManager, offered only through its reward interface.
    /// </summary>
    public IRewardPopups? RewardPopups => gameManager.popupsManager;
}
