/*
 * Lays out the popup that offers a video and connects its buttons. Build creates the fixed texts
 * and the changing widgets on a card, then passes the changing ones to a VideoRewardPopup, which
 * refreshes them every frame. The watch button asks for a video through that component, the other
 * button works the panel, and the top bar receives the panel.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Rewards;

/// <summary>The multiplier popup "Popup_VideoReward", opened from the video button of the top bar.</summary>
public static class VideoRewardBuilder
{
    public const string PopupName = "Popup_VideoReward";
    public const string AcceptButtonName = "button_accept_video_reward";
    public const string CloseButtonName = "button_close_video_reward";

    public static VideoRewardPopup Build(StudioContext ctx, TopManager top)
    {
        // The widgets go on the card, while the panel around it carries the component and is what
        // gets opened and closed.
        var (panel, card) = UiKit.ModalPanel(ctx.PopupLayer, PopupName, new Vector2(500, 400));
        UiKit.Picture(card, "Icon", "video", Anchor.Top, Anchor.Top, new Vector2(0, 16), new Vector2(48, 48), Palette.Money);
        UiKit.Label(card, "Title", "Double your income", Palette.PanelTitle, Anchor.Top, Anchor.Top, new Vector2(0, 68), new Vector2(460, 32), bold: true);
        var text = UiKit.Label(card, "Text", "Watch the studio's sponsor reel for 30 more minutes of doubled income, up to 2 hours in all.",
            Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 104), new Vector2(440, 44), Palette.Text);
        text.Wrap = true;
        // Starts empty because VideoRewardPopup writes it on its first frame, when its remembered
        // seconds are still -1.
        var timeLeft = UiKit.Label(card, "TimeLeftText", "", Palette.RowTitle, Anchor.Top, Anchor.Top, new Vector2(0, 156), new Vector2(440, 26),
            TopBarBuilder.VideoColor, bold: true);

        UiKit.Label(card, "VideosCaption", "Bonus videos today", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(30, 198), new Vector2(200, 22),
            Palette.Muted, TextAlign.Left);
        var count = UiKit.Label(card, "VideosCountText", "", Palette.RowTitle, Anchor.TopRight, Anchor.TopRight, new Vector2(-30, 196), new Vector2(80, 24),
            align: TextAlign.Right, bold: true);
        // The maximum set here is written again by VideoRewardPopup each time it is shown, from
        // the top bar it finds then.
        var slider = UiKit.Bar(card, "VideoRewardsSlider", Anchor.Top, Anchor.Top, new Vector2(0, 228), new Vector2(440, 14), Palette.Diamonds, top.MAX_VIDEO_REWARD);
        var hint = UiKit.Label(card, "DiamondsHint", "The fourth video of the day also pays 100 diamonds.", Palette.Body, Anchor.Top, Anchor.Top,
            new Vector2(0, 250), new Vector2(440, 22), Palette.Muted);
        hint.Wrap = true;

        var watch = UiKit.Button(card, AcceptButtonName, "Watch", Anchor.BottomRight, Anchor.BottomRight, new Vector2(-24, -20), new Vector2(200, 52),
            TopBarBuilder.VideoColor, icon: "play");
        var later = UiKit.Button(card, CloseButtonName, "Later", Anchor.BottomLeft, Anchor.BottomLeft, new Vector2(24, -20), new Vector2(200, 52),
            Palette.Track, textColor: Palette.Text);

        // Created after the widgets it refers to and before the buttons, whose handlers need it.
        var popup = panel.Add(new VideoRewardPopup { videoRewardsSlider = slider, videosCountText = count, timeLeftText = timeLeft, runningColor = TopBarBuilder.VideoColor });
        watch.Clicked += popup.ButtonAcceptVideoReward;
        // The button can be pressed only while the panel is open, so here the toggle closes it.
        later.Clicked += () => popup.OpenOrClosePanel(panel);
        top.videoRewardPopup = panel;
        return popup;
    }
}
