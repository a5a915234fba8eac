/*
 * Handles the answer to the review request: PressButton acts on the button's name, updates the
 * shared review state and closes the panel, while Shown closes it at once during a tutorial.
 */
using Krum.Core;

namespace Krum.Rewards;

/// <summary>The review request: confirm (50 diamonds and the store page), later (asks again after twice the time) or refuse.</summary>
public sealed class PopupLeaveReview : GameReferences
{
    public Button acceptReview = null!;
    public Button lateReview = null!;
    public Button refuseReview = null!;

    protected override bool WantsPerFrame => false;

    protected override void Shown()
    {
        if (IsTutorialOpen) OpenOrClosePanel(Object);
    }

    public void PressButton(Button button)
    {
        // These names must match the ones PopupsBuilder gives the buttons; an unknown name returns
        // early and leaves the popup open.
        switch (button.Name)
        {
            case "Confirm":
                UpdateCurrentDiamonds(PopupsManager.ReviewDiamonds, false);
                IsReviewDone = true;
                World.App.OpenUrl(_PopupsManager?.StorePageLink ?? GoogleStoreLink);
                break;
            case "Later":
                // Leaves IsReviewDone untouched; a value of 300 becomes 600.
                TimerReview *= 2;
                break;
            case "Refuse":
                IsReviewDone = true;
                break;
            default:
                return;
        }
        if (Object.ActiveSelf) OpenOrClosePanel(Object);
    }
}
