namespace Krum.Core;

/// <summary>The manager's values the commissions, the video rewards and the return popups use.</summary>
public abstract partial class GameReferences
{
    public bool IsAdsVideoActive { get => gameManager.isAdsVideoActive; set => gameManager.isAdsVideoActive = value; }
    public string GoogleStoreLink => gameManager.googleStoreLink;
    public string AppleStoreLink => gameManager.appleStoreLink;
    public GameSettings GameSettings => gameManager.Settings;

    /// <summary>The pictures of the two reward currencies, by <see cref="Reward"/> value: money, diamonds.</summary>
    public static readonly string[] IconRewardCommission = ["money", "diamond"];

    /// <summary>Saves the studio locally and to the cloud, as after a rewarded video.</summary>
    public void SaveLocalAndCloud()
    {
        gameManager.LocalSave();
        gameManager.CloudSave();
    }
}
