/*
 * Assembles the popup scene objects in code and wires them to their behaviour. Build creates the
 * manager first, because several builders capture it in click handlers or pass it on, then stores
 * each returned panel in the manager's fields. Commissions and the sponsor reel follow, the latter
 * registered on ctx.Manager instead. Within a builder the widgets come first, then the component
 * that receives them, then the click handlers that call it.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Rewards;

/// <summary>Creates the popups manager with its popups, the popup-icon row with the commissions, and the rewarded-video front.</summary>
public static class PopupsBuilder
{
    /// <summary>
    /// Needs the world, the manager object, the popup layer and the main canvas in ctx to exist
    /// already, since objects are created under them.
    /// </summary>
    public static PopupsManager Build(StudioContext ctx)
    {
        var popups = ctx.World.CreateObject("PopupsManager", ctx.Manager.Object).Add(new PopupsManager());
        // Registered before any popup is built, while the popup fields below are still to be
        // assigned.
        ctx.Manager.popupsManager = popups;
        popups.popupNoCompanyName = BuildNoCompanyName(ctx, popups);
        popups.popupOffline = BuildOfflinePopup(ctx, popups);
        popups.popupGenericReward = BuildRewardPopup(ctx, popups);
        popups.popupReview = BuildReviewPopup(ctx);
        popups.popupNewsUpdate = BuildNewsPopup(ctx, popups);
        // Runs with the manager so that the commission popups can be attached to it; the offline,
        // reward and news builders above use static helpers of the same class, which do not depend
        // on this call.
        CommissionsBuilder.Build(ctx, popups);
        BuildAdvertising(ctx);
        return popups;
    }

    private static SceneObject BuildNoCompanyName(StudioContext ctx, PopupsManager popups)
    {
        // ModalPanel returns two objects: the panel is what gets opened, closed and returned,
        // while the card holds the visible content.
        var (panel, card) = UiKit.ModalPanel(ctx.PopupLayer, "Popup_NoCompanyName", new Vector2(420, 220));
        // This card stacks its children in a column, so the order of the calls below is the order
        // on screen. The other popups place their widgets by anchor and offset.
        card.Add(new LayoutBox { Direction = LayoutDirection.Column, Spacing = 6, Padding = new Insets(20, 18), CrossAlign = LayoutAlign.Center });
        UiKit.Picture(card, "Icon", "question", new Vector2(40, 40), Palette.Fans);
        UiKit.Text(card, "Title", "Name your company", Palette.PanelTitle, align: TextAlign.Center, bold: true);
        // The text takes the spare height of the column, which keeps the OK button at the bottom
        // edge.
        UiKit.Text(card, "Text", "The name needs at least 3 characters.", Palette.Body, Palette.Muted, TextAlign.Center, wrap: true)
            .Sized(grow: 1, align: LayoutAlign.Stretch);
        var ok = UiKit.Button(card, "button_no_company_name_ok", "OK", new Vector2(140, Palette.ButtonHeight));
        // OpenOrClosePanel toggles, and the button can be clicked only while the panel is open, so
        // this call closes it.
        ok.Clicked += () => popups.OpenOrClosePanel(panel);
        return panel;
    }

    private static SceneObject BuildOfflinePopup(StudioContext ctx, PopupsManager popups)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PopupLayer, "Popup_Offline", new Vector2(480, 360));
        // Offsets from a top anchor grow downwards: the icon covers 16 to 64 and the title starts
        // at 68, so a taller widget means moving those below it. OfflinePopup.Shown sets the
        // sprite again at each showing, for the staff or the manager.
        var guy = UiKit.Picture(card, "GuyIcon", "staff", Anchor.Top, Anchor.Top, new Vector2(0, 16), new Vector2(48, 48), Palette.Accent);
        UiKit.Label(card, "Title", "Welcome back!", Palette.PanelTitle, Anchor.Top, Anchor.Top, new Vector2(0, 68), new Vector2(440, 32), bold: true);
        var description = UiKit.Label(card, "DescriptionText", "", Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 104), new Vector2(440, 22), Palette.Muted);
        // The strip also returns its icon, dropped here because OfflinePopup has no field for it.
        var (_, amount) = CommissionsBuilder.AmountStrip(card, "AmountStrip", new Vector2(0, 136), "Earned");
        UiKit.Label(card, "BonusCaption", "Longest time away that is paid:", Palette.Body, Anchor.Top, Anchor.Top, new Vector2(-50, 204), new Vector2(280, 22), Palette.Muted, TextAlign.Left);
        // Shares a row with the caption: that one spans -190 to 90 from the centre and this one
        // 100 to 200, leaving a gap of 10.
        var bonus = UiKit.Label(card, "AmountCurrentBonusText", "", Palette.Body, Anchor.Top, Anchor.Top, new Vector2(150, 204), new Vector2(100, 22), align: TextAlign.Right, bold: true);
        var take = UiKit.Button(card, "button_offline_take", "Take", Anchor.Bottom, Anchor.Bottom, new Vector2(-110, -22), new Vector2(190, Palette.ButtonHeight), Palette.Track, Palette.RowTitle, Palette.Text, "money");
        var twice = UiKit.Button(card, "button_offline_double", "Double it", Anchor.Bottom, Anchor.Bottom, new Vector2(110, -22), new Vector2(190, Palette.ButtonHeight), Palette.Accent, Palette.RowTitle, Color.White, "video");
        // Sits on the panel rather than the card because OfflinePopup passes its own Object to
        // OpenOrClosePanel, and that has to be the whole popup. The labels and image must be set
        // here, as Shown uses them without a null check.
        var offline = panel.Add(new OfflinePopup
        {
            guyIcon = guy, descriptionText = description, amountRewardText = amount, amountCurrentBonusText = bonus,
        });
        take.Clicked += offline.Accept;
        // Unlike Accept, this leaves the popup open and the amount unpaid while the video is
        // requested.
        twice.Clicked += offline.Video;
        return panel;
    }

    private static SceneObject BuildRewardPopup(StudioContext ctx, PopupsManager popups)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PopupLayer, "Popup_Reward", new Vector2(420, 250));
        UiKit.Picture(card, "Star", "star", Anchor.Top, Anchor.Top, new Vector2(0, 16), new Vector2(44, 44), Palette.Fans);
        UiKit.Label(card, "Title", "Reward!", Palette.PanelTitle, Anchor.Top, Anchor.Top, new Vector2(0, 64), new Vector2(380, 32), bold: true);
        // Both parts of the strip are kept here, since RewardPopup takes the icon as well as the
        // amount.
        var (icon, amount) = CommissionsBuilder.AmountStrip(card, "AmountStrip", new Vector2(0, 106), "You get");
        panel.Add(new RewardPopup { amountRewardText = amount, iconReward = icon });
        CommissionsBuilder.OkButton(card, "button_reward_ok", popups, panel);
        return panel;
    }

    /// <summary>
    /// Takes no manager, because PopupLeaveReview closes its own panel after an answer.
    /// </summary>
    private static SceneObject BuildReviewPopup(StudioContext ctx)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PopupLayer, "Popup_Review", new Vector2(500, 280));
        UiKit.Picture(card, "Icon", "star", Anchor.Top, Anchor.Top, new Vector2(0, 16), new Vector2(44, 44), Palette.Fans);
        UiKit.Label(card, "Title", "Enjoying your studio?", Palette.PanelTitle, Anchor.Top, Anchor.Top, new Vector2(0, 64), new Vector2(460, 32), bold: true);
        // The 50 is plain text, while the payment uses PopupsManager.ReviewDiamonds; change the
        // two together.
        var text = UiKit.Label(card, "Text", "Leave a review in the store and receive 50 diamonds as thanks.", Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 102), new Vector2(440, 44), Palette.Muted);
        text.Wrap = true;
        // The second argument becomes the name that PressButton switches on, so renaming one of
        // these three buttons also means changing its case there. They are 144 wide with centres
        // 156 apart, which leaves gaps of 12.
        var confirm = UiKit.Button(card, "Confirm", "Review", Anchor.Bottom, Anchor.Bottom, new Vector2(-156, -22), new Vector2(144, Palette.ButtonHeight), Palette.Accent, Palette.RowTitle, Color.White, "star");
        var later = UiKit.Button(card, "Later", "Later", Anchor.Bottom, Anchor.Bottom, new Vector2(0, -22), new Vector2(144, Palette.ButtonHeight), Palette.Track, Palette.RowTitle, Palette.Text);
        var refuse = UiKit.Button(card, "Refuse", "No, thanks", Anchor.Bottom, Anchor.Bottom, new Vector2(156, -22), new Vector2(144, Palette.ButtonHeight), Palette.Track, Palette.RowTitle, Palette.Text);
        var review = panel.Add(new PopupLeaveReview { acceptReview = confirm, lateReview = later, refuseReview = refuse });
        // Passes the button itself, as the three share one handler that tells them apart by name.
        confirm.Clicked += () => review.PressButton(confirm);
        later.Clicked += () => review.PressButton(later);
        refuse.Clicked += () => review.PressButton(refuse);
        return panel;
    }

    /// <summary>
    /// Has no component of its own: the text is fixed and the OK button is the sole control.
    /// </summary>
    private static SceneObject BuildNewsPopup(StudioContext ctx, PopupsManager popups)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PopupLayer, "Popup_NewsUpdate", new Vector2(500, 300));
        UiKit.Picture(card, "Icon", "commission", Anchor.Top, Anchor.Top, new Vector2(0, 16), new Vector2(44, 44), Palette.Accent);
        UiKit.Label(card, "Title", "What's new", Palette.PanelTitle, Anchor.Top, Anchor.Top, new Vector2(0, 64), new Vector2(460, 32), bold: true);
        // The box is 96 high from offset 104, so it ends at 200 on a card of 300; longer news
        // needs more room above the button.
        var text = UiKit.Label(card, "Text",
            "Clients now send your studio jobs once you work on commission. Your team also keeps earning while you are away, and you can double it by watching the sponsor reel.",
            Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 104), new Vector2(440, 96), Palette.Text);
        text.Wrap = true;
        CommissionsBuilder.OkButton(card, "button_news_ok", popups, panel);
        return panel;
    }

    private static void BuildAdvertising(StudioContext ctx)
    {
        // A separate canvas with a high sort order lets the reel cover canvases of a lower order.
        var canvas = UiKit.Canvas(ctx.World, "SponsorReelCanvas", sortOrder: 450, parent: ctx.MainCanvas);
        // Created inactive, so the reel stays hidden until something activates it.
        var panel = UiKit.Fill(canvas, "Panel_SponsorReel", active: false);
        panel.Add(new Image { Color = RewardColors.Strip });
        panel.Add(new CanvasGroup());
        UiKit.Label(panel, "Caption", "Sponsor reel", Palette.RowTitle, Anchor.Top, Anchor.Top, new Vector2(0, 40), new Vector2(600, 28), Color.FromHex("#D1D5DB"));
        var title = UiKit.Label(panel, "TitleText", "", Palette.Figure, Anchor.Top, Anchor.Top, new Vector2(0, 76), new Vector2(900, 40), Color.White, bold: true);
        var screen = UiKit.Node(panel, "Screen", Anchor.Center, Anchor.Center, new Vector2(0, 10), new Vector2(560, 300));
        // Decoration only: with RaycastTarget off, this image does not catch pointer input.
        screen.Add(new Image { Color = Color.FromHex("#374151"), CornerRadius = 16 }).RaycastTarget = false;
        UiKit.Picture(screen, "Logo", "logo", Anchor.Center, Anchor.Center, new Vector2(0, -20), new Vector2(120, 120));
        UiKit.Picture(screen, "Play", "play", Anchor.Bottom, Anchor.Bottom, new Vector2(0, -20), new Vector2(40, 40), Color.White);
        var countdown = UiKit.Label(panel, "CountdownText", "", Palette.RowTitle, Anchor.Bottom, Anchor.Bottom, new Vector2(0, -96), new Vector2(400, 28), Color.White, bold: true);
        // Offsets from a bottom anchor are negative to move up: the bar covers 72 to 82 above the
        // edge and the countdown starts at 96.
        var bar = UiKit.Bar(panel, "ReelProgress", Anchor.Bottom, Anchor.Bottom, new Vector2(0, -72), new Vector2(560, 10), RewardColors.MoneyOnDark);
        var close = UiKit.Button(panel, "button_sponsor_close", "Close", Anchor.TopRight, Anchor.TopRight, new Vector2(-24, 24), new Vector2(130, Palette.ButtonHeight), Palette.Track, Palette.RowTitle, Palette.Text, "close");
        UiKit.Label(panel, "CloseHint", "Closing before the end forfeits the reward.", Palette.Body, Anchor.TopRight, Anchor.TopRight, new Vector2(-24, 76), new Vector2(340, 22), Color.FromHex("#D1D5DB"), TextAlign.Right);
        // The reel must exist before the advertising component below, which receives it as
        // reelPanel.
        var reel = panel.Add(new SponsorReelPanel { titleText = title, countdownText = countdown, progress = bar, closeButton = close });
        close.Clicked += reel.Close;

        var ads = ctx.World.CreateObject("AdMobAdvertising", ctx.Manager.Object).Add(new AdMobAdvertising { reelPanel = reel });
        // Publishes the advertising component on the shared manager, since Build returns only the
        // popups manager.
        ctx.Manager.googleAds = ads;
    }
}
