using Krum.Core;

namespace Krum.Rewards;

/// <summary>The earnings while away: how much, and whether they are offered or booked at once.</summary>
public partial class PopupsManager
{
    /// <summary>When the app last went to the background in this run; a later stamp than the save's wins.</summary>
    private DateTime _awaySince = DateTime.MinValue;

    /// <summary>
    /// The money earned since the studio was last on: the minutes away (never fewer than none, so a clock
    /// set back books nothing) at the income without the video boost, capped at the boosted income of
    /// <see cref="CurrentOfflineBonus"/> minutes, with the restart bonus.
    /// </summary>
    public double CalculateMoneyOffline()
    {
        var since = LastTimeOn > _awaySince ? LastTimeOn : _awaySince;
        double minutes = Math.Max(0, (World.Clock.Now - since).TotalMinutes);
        double perMinute = AmountMoneyMin;
        double earned = minutes * perMinute;
        if (TimerVideoReward > 0) earned /= AmountToMultiplyVideo;
        double cap = perMinute * CurrentOfflineBonus;
        if (earned > cap) earned = cap;
        return earned * (double)(AmountCurrentPermaBonus + 1f);
    }

    /// <summary>After loading and on every return to the foreground.</summary>
    private void BookTimeAway()
    {
        AmountMoneyOffline = CalculateMoneyOffline();
        // The time up to now is counted; a second return without a save in between starts from here.
        _awaySince = World.Clock.Now;
        if (IsTutorialOpen || IsAdsVideoActive)
        {
            UpdateCurrentMoney(AmountMoneyOffline, SelectCharacter.Player, false, 0);
            AmountMoneyOffline = 0;
        }
        else if (AmountMoneyOffline > 0 && popupOffline is { ActiveSelf: false } popup)
        {
            OpenOrClosePanel(popup);
        }
    }

    /// <summary>Closes a popup that is shown, through the panel control.</summary>
    public void ClosePopup(SceneObject? popup)
    {
        if (popup is { ActiveSelf: true }) OpenOrClosePanel(popup);
    }
}
