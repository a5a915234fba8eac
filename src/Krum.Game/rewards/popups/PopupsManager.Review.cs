using Krum.Core;

namespace Krum.Rewards;

/// <summary>The one-time request for a store review after a set playing time.</summary>
public partial class PopupsManager
{
    public void CheckTimerReview()
    {
        if (AndroidReleaseStore is not (AndroidStore.GooglePlay or AndroidStore.AppStore)) return;
        if (IsReviewDone || popupReview == null || popupReview.ActiveSelf) return;
        if (AllTimePlaying >= TimerReview) OpenOrClosePanel(popupReview);
    }

    /// <summary>The store page of the store the build is released for.</summary>
    public string StorePageLink => AndroidReleaseStore == AndroidStore.AppStore ? AppleStoreLink : GoogleStoreLink;
}
