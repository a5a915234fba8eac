using Krum.Core;
using Krum.Ui;

namespace Krum.Rewards;

/// <summary>What the team (or the manager) earned while the studio was away: take it, or double it with a video.</summary>
public sealed class OfflinePopup : GameReferences
{
    /// <summary>The studio's staff, and the manager.</summary>
    public string[] offlineSprite = ["staff", "trophy"];
    public Image guyIcon = null!;
    public Label descriptionText = null!;
    public Label amountRewardText = null!;
    public Label amountCurrentBonusText = null!;
    public string[] description = [];

    protected override bool WantsPerFrame => false;

    protected override void Created()
    {
        base.Created();
        description = ["While you were away your team earned:", "While you were away your manager earned:"];
    }

    protected override void Shown()
    {
        int who = IsManagerHired ? 1 : 0;
        guyIcon.Sprite = new Sprite(offlineSprite[who], Palette.Accent);
        descriptionText.Text = description[who];
        UpdateTextValue(AmountMoneyOffline, amountRewardText, true, "", "");
        double cap = _PopupsManager?.CurrentOfflineBonus ?? PopupsManager.OFFLINE_FACTOR_MONEY;
        UpdateTextTimeScale(cap * 60, amountCurrentBonusText, true, "", "");
        if (IsTutorialOpen)
        {
            UpdateCurrentMoney(AmountMoneyOffline, SelectCharacter.Player, false, 0);
            AmountMoneyOffline = 0;
            OpenOrClosePanel(Object);
        }
    }

    public void Accept()
    {
        UpdateCurrentMoney(AmountMoneyOffline, SelectCharacter.Player, false, 0);
        AmountMoneyOffline = 0;
        if (Object.ActiveSelf) OpenOrClosePanel(Object);
    }

    /// <summary>Asks for a video; the popup stays until the video pays (or is closed by the player).</summary>
    public void Video() => _GoogleAds?.UserChoseToWatchAd(VideoRewards.OfflineX2);
}
