/*
 * Assembles the commission UI and connects it to the two managers that run it. Build makes the
 * icon row and its button first, since the icons manager needs both, then registers the icon
 * templates and stores each popup where the popups manager looks for it. The builders create
 * widgets with fixed captions and empty values, and hand them to a component on the panel or icon
 * that fills them in later. InfoRow, AmountStrip and OkButton hold the layout the popups share.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Rewards;

/// <summary>Builds the popup-icon row with the commission button, the icon templates and the four commission popups.</summary>
public static class CommissionsBuilder
{
    /// <summary>
    /// Shared by the commission button and both icon templates, so everything in the row is equally
    /// wide. Their labels are 90 wide, which leaves 3 on each side.
    /// </summary>
    public const float IconWidth = 96f;
    /// <summary>Red of penalties and fees on the dark amount strip.</summary>
    private static readonly Color PenaltyOnDark = Color.FromHex("#F87171");

    /// <summary>
    /// Stores the popups by index, so popups.commissionsPopup must already have room for every
    /// CommissionPopup value used here. The new manager is also published on ctx.Manager, through
    /// which other components reach it.
    /// </summary>
    public static IconsPopupManager Build(StudioContext ctx, PopupsManager popups)
    {
        var row = UiKit.Fill(ctx.RightColumn, "PopupIconRow");
        var button = BuildCommissionButton(row);
        var icons = ctx.World.CreateObject("IconsPopupManager", ctx.Manager.Object)
            .Add(new IconsPopupManager { popupContainer = row, buttonCommission = button });
        ctx.Manager.iconsPopupManager = icons;
        // The template is the building method, not a finished object, so an icon is made only when
        // one is asked for, as CommissionPopupReward does on accepting a job.
        icons.SetTemplate(PopupIcon.CommissionIcon, BuildCommissionIcon);
        icons.SetTemplate(PopupIcon.TimerVideoReward, BuildVideoRewardIcon);

        popups.commissionsPopup[(int)CommissionPopup.Reward] = BuildOfferPopup(ctx, popups, icons);
        popups.commissionsPopup[(int)CommissionPopup.Finish] = BuildFinishPopup(ctx, popups);
        popups.commissionsPopup[(int)CommissionPopup.Refuse] = BuildRefusePopup(ctx);
        // Kept outside the commissionsPopup array, in a field of its own, because it reports a fee
        // for earlier jobs rather than a step of the current one.
        popups.popupNotFinishedCommissions = BuildFeePopup(ctx, popups);
        button.Clicked += () =>
        {
            // Looked up at the click, not when the handler is made, so the handler follows
            // whatever panel the slot holds then.
            var offer = popups.commissionsPopup[(int)CommissionPopup.Reward];
            // OpenOrClosePanel toggles; without this test a second click would close the offer
            // instead of leaving it open.
            if (!offer.ActiveSelf) popups.OpenOrClosePanel(offer);
        };
        return icons;
    }

    /// <summary>
    /// Picture and caption stack inside the height of 88: the picture takes 10 to 50, and the
    /// caption, 10 above the bottom, takes 56 to 78. The Button goes on the outer object, so the
    /// whole card is the click area.
    /// </summary>
    private static Button BuildCommissionButton(SceneObject row)
    {
        var obj = UiKit.Node(row, "button_commission", Anchor.Top, Anchor.Top, Vector2.Zero, new Vector2(IconWidth, 88));
        UiKit.Card(obj, Palette.Accent, radius: 14);
        UiKit.Picture(obj, "Icon", "commission", Anchor.Top, Anchor.Top, new Vector2(0, 10), new Vector2(40, 40), Color.White);
        UiKit.Label(obj, "Text", "New job!", Palette.Body, Anchor.Bottom, Anchor.Bottom, new Vector2(0, -10), new Vector2(90, 22), Color.White, bold: true);
        return obj.Add(new Button());
    }

    /// <summary>A running tap or game-vote job; tapping it offers to give it up.</summary>
    public static SceneObject BuildCommissionIcon(SceneObject row)
    {
        var obj = UiKit.Node(row, "CommissionIcon", Anchor.Top, Anchor.Top, Vector2.Zero, new Vector2(IconWidth, 112));
        UiKit.Card(obj, radius: 14);
        var description = UiKit.Label(obj, "DescriptionText", "", Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 6), new Vector2(90, 20), bold: true);
        // Shares its place with the "Min. vote" caption below: the picture covers 28 to 56 and the
        // caption 32 to 50. The two belong to different kinds of job, and only one can be read at
        // a time.
        var picture = UiKit.Picture(obj, "ImageDescription", "touch", Anchor.Top, Anchor.Top, new Vector2(0, 28), new Vector2(28, 28), Palette.Accent);
        var minVote = UiKit.Label(obj, "MinVoteText", "Min. vote", Palette.Body - 2, Anchor.Top, Anchor.Top, new Vector2(0, 32), new Vector2(90, 18), Palette.Muted);
        var reach = UiKit.Label(obj, "ReachCommText", "", Palette.RowTitle, Anchor.Top, Anchor.Top, new Vector2(0, 58), new Vector2(90, 24), bold: true);
        var genre = UiKit.Label(obj, "GenreText", "", Palette.Body - 1, Anchor.Top, Anchor.Top, new Vector2(0, 84), new Vector2(90, 20), Palette.Muted);
        // Overlaps the genre line in the same way, 92 to 102 against 84 to 104: a tap job has a
        // time limit, a vote job a genre.
        var slider = UiKit.Bar(obj, "SliderTimer", Anchor.Top, Anchor.Top, new Vector2(0, 92), new Vector2(76, 10), Palette.Money);
        // Gets every widget of both job kinds. For the vote caption it takes the object instead of
        // the label, since the words are fixed and only its visibility can matter.
        var icon = obj.Add(new CommissionsIcon
        {
            descriptionText = description, reachCommText = reach, GenreText = genre, minVoteText = minVote.Object,
            sliderTimer = slider, imageDescription = picture,
        });
        // Added after the component because the handler is a method of that very icon; each icon
        // therefore asks about its own job.
        obj.Add(new Button()).Clicked += icon.OpenRefuse;
        return obj;
    }

    /// <summary>
    /// Shows the time label of a running video reward. No Button is added, so unlike the commission
    /// icon it offers no click here.
    /// </summary>
    public static SceneObject BuildVideoRewardIcon(SceneObject row)
    {
        var obj = UiKit.Node(row, "VideoRewardIcon", Anchor.Top, Anchor.Top, Vector2.Zero, new Vector2(IconWidth, 72));
        UiKit.Card(obj, radius: 14);
        UiKit.Picture(obj, "Icon", "video", Anchor.Top, Anchor.Top, new Vector2(0, 6), new Vector2(30, 30), Palette.Money);
        var text = UiKit.Label(obj, "TimeVideoRewardText", "", Palette.Body, Anchor.Bottom, Anchor.Bottom, new Vector2(0, -8), new Vector2(90, 22), bold: true);
        obj.Add(new VideoRewardIcon { timeVideoRewardText = text });
        return obj;
    }

    /// <summary>
    /// The three description blocks lie on top of each other at y 104 to 200, and
    /// CommissionPopupReward leaves one of them active. The reward strip, from 212 to 268, stays
    /// the same for all of them.
    /// </summary>
    private static SceneObject BuildOfferPopup(StudioContext ctx, PopupsManager popups, IconsPopupManager icons)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PopupLayer, "Popup_CommissionOffer", new Vector2(460, 380));
        UiKit.Picture(card, "Icon", "commission", Anchor.Top, Anchor.Top, new Vector2(0, 16), new Vector2(44, 44), Palette.Accent);
        UiKit.Label(card, "Title", "A client offers a job", Palette.PanelTitle, Anchor.Top, Anchor.Top, new Vector2(0, 64), new Vector2(420, 32), bold: true);

        var tap = UiKit.Node(card, "Desc_Tap", Anchor.Top, Anchor.Top, new Vector2(0, 104), new Vector2(420, 96));
        UiKit.Label(tap, "Task", "Tap your character before the time runs out.", Palette.Body, Anchor.Top, Anchor.Top, Vector2.Zero, new Vector2(420, 22), Palette.Muted);
        // Rows are 26 high, so offsets 30 and 62 give 30 to 56 and 62 to 88, inside the block's 96
        // and clear of the task line, which ends at 22.
        var clicks = InfoRow(tap, "Taps", 30, "AmountClickText");
        var time = InfoRow(tap, "Time", 62, "AmountTimeText");

        var video = UiKit.Node(card, "Desc_Video", Anchor.Top, Anchor.Top, new Vector2(0, 104), new Vector2(420, 96));
        var videoText = UiKit.Label(video, "Task", "Watch one reel from the studio's sponsor, to its end.", Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 20), new Vector2(400, 48), Palette.Muted);
        // The sentence gets a box 48 high and may break into a second line; this block has no
        // value rows that it could run into.
        videoText.Wrap = true;

        var vote = UiKit.Node(card, "Desc_GameVote", Anchor.Top, Anchor.Top, new Vector2(0, 104), new Vector2(420, 96));
        UiKit.Label(vote, "Task", "Create your next game in this genre and reach the vote.", Palette.Body, Anchor.Top, Anchor.Top, Vector2.Zero, new Vector2(420, 22), Palette.Muted);
        var genre = InfoRow(vote, "Genre", 30, "GenreToUseText");
        var minVote = InfoRow(vote, "Minimum vote", 62, "AmountVoteText");

        // The default money picture and colour are only a start: the popup sets both from the
        // offered currency each time it is shown.
        var (rewardIcon, rewardText) = AmountStrip(card, "RewardStrip", new Vector2(0, 212), "Reward");
        // The buttons are 180 wide and centred 100 to either side of the middle, which leaves a
        // gap of 20 between them.
        var accept = UiKit.Button(card, "button_commission_accept", "Accept", Anchor.Bottom, Anchor.Bottom, new Vector2(-100, -20), new Vector2(180, Palette.ButtonHeight), Palette.Accent, Palette.RowTitle, Color.White, "check");
        var refuse = UiKit.Button(card, "button_commission_refuse", "Refuse", Anchor.Bottom, Anchor.Bottom, new Vector2(100, -20), new Vector2(180, Palette.ButtonHeight), Palette.Track, Palette.RowTitle, Palette.Text, "close");

        // The blocks must stay in the order tap, video, game vote, because the popup picks one by
        // its CommissionType value. A new type needs a block at the matching index.
        var offer = panel.Add(new CommissionPopupReward
        {
            commissionsDesc = [tap, video, vote], iconReward = rewardIcon, amountRewardText = rewardText,
            amountClickText = clicks, amountTimeText = time, amountVoteText = minVote, genreToUseText = genre,
        });
        accept.Clicked += offer.ButtonAcceptCommission;
        refuse.Clicked += offer.ButtonRefuseCommission;
        return panel;
    }

    /// <summary>
    /// Each of the three results fills the same upper 220 of the card, and the remaining 80 holds
    /// the one OK button they share. The panel should be activated only for a real result, since
    /// showing it books the money.
    /// </summary>
    private static SceneObject BuildFinishPopup(StudioContext ctx, PopupsManager popups)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PopupLayer, "Popup_CommissionFinish", new Vector2(440, 300));
        var success = UiKit.Node(card, "Finish_Success", Anchor.Top, Anchor.Top, Vector2.Zero, new Vector2(440, 220));
        UiKit.Picture(success, "Icon", "check", Anchor.Top, Anchor.Top, new Vector2(0, 16), new Vector2(44, 44), Palette.Money);
        UiKit.Label(success, "Title", "Commission completed", Palette.PanelTitle, Anchor.Top, Anchor.Top, new Vector2(0, 64), new Vector2(400, 32), bold: true);
        UiKit.Label(success, "Text", "The client has paid what was agreed.", Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 100), new Vector2(400, 22), Palette.Muted);
        var (rewardIcon, rewardText) = AmountStrip(success, "RewardStrip", new Vector2(0, 134), "Paid");

        var failure = UiKit.Node(card, "Finish_Failure", Anchor.Top, Anchor.Top, Vector2.Zero, new Vector2(440, 220));
        UiKit.Picture(failure, "Icon", "close", Anchor.Top, Anchor.Top, new Vector2(0, 16), new Vector2(44, 44), Palette.Danger);
        UiKit.Label(failure, "Title", "Commission failed", Palette.PanelTitle, Anchor.Top, Anchor.Top, new Vector2(0, 64), new Vector2(400, 32), bold: true);
        UiKit.Label(failure, "Text", "The job was not done in time; the client charges a penalty.", Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 100), new Vector2(420, 22), Palette.Muted);
        // The picture is discarded because a penalty is always money, whereas the success strip
        // keeps its picture to switch between money and diamonds.
        var (_, penaltyText) = AmountStrip(failure, "PenaltyStrip", new Vector2(0, 134), "Penalty", "money", PenaltyOnDark);

        var video = UiKit.Node(card, "Finish_Video", Anchor.Top, Anchor.Top, Vector2.Zero, new Vector2(440, 220));
        UiKit.Picture(video, "Icon", "video", Anchor.Top, Anchor.Top, new Vector2(0, 16), new Vector2(44, 44), Palette.Muted);
        UiKit.Label(video, "Title", "Reel not watched", Palette.PanelTitle, Anchor.Top, Anchor.Top, new Vector2(0, 64), new Vector2(400, 32), bold: true);
        UiKit.Label(video, "Text", "No reward this time, and no penalty.", Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 100), new Vector2(400, 22), Palette.Muted);

        // The popup addresses these arrays by fixed numbers: 0 is success, 1 failure and 2 the
        // unwatched video. The video block has no amount strip, so the label array ends at 1.
        var finish = panel.Add(new CommissionPopupFinish
        {
            descriptionFinish = [success, failure, video], iconRewardCompleateCom = rewardIcon,
            amountRewardOrPenaltyText = [rewardText, penaltyText],
        });
        OkButton(card, "button_commission_finish_ok", popups, panel);
        return panel;
    }

    /// <summary>
    /// Has no OK button: both answers run through CommissionPopupRefuse, which must forget the
    /// remembered icon before the panel closes. The popup is the same for every job, as the icon
    /// that opened it is kept in the popups manager and not here.
    /// </summary>
    private static SceneObject BuildRefusePopup(StudioContext ctx)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PopupLayer, "Popup_CommissionRefuse", new Vector2(440, 240));
        UiKit.Picture(card, "Icon", "question", Anchor.Top, Anchor.Top, new Vector2(0, 16), new Vector2(40, 40), Palette.Fans);
        UiKit.Label(card, "Title", "Give up this job?", Palette.PanelTitle, Anchor.Top, Anchor.Top, new Vector2(0, 60), new Vector2(400, 32), bold: true);
        var text = UiKit.Label(card, "Text", "Giving up counts as a failed commission and costs its penalty.", Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 98), new Vector2(400, 44), Palette.Muted);
        text.Wrap = true;
        var refuse = panel.Add(new CommissionPopupRefuse());
        var giveUp = UiKit.Button(card, "button_commission_give_up", "Give up", Anchor.Bottom, Anchor.Bottom, new Vector2(-100, -20), new Vector2(180, Palette.ButtonHeight), Palette.Danger);
        var keep = UiKit.Button(card, "button_commission_keep", "Keep working", Anchor.Bottom, Anchor.Bottom, new Vector2(100, -20), new Vector2(180, Palette.ButtonHeight), Palette.Track, Palette.RowTitle, Palette.Text);
        giveUp.Clicked += refuse.ButtonRefuseCommission;
        keep.Clicked += refuse.ButtonKeepCommission;
        return panel;
    }

    /// <summary>
    /// The text is fixed; only the fee label is handed over, for CommissionsNotFinished to fill.
    /// The strip prints in the penalty red because the amount is a charge.
    /// </summary>
    private static SceneObject BuildFeePopup(StudioContext ctx, PopupsManager popups)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PopupLayer, "Popup_CommissionsNotFinished", new Vector2(460, 300));
        UiKit.Picture(card, "Icon", "clock", Anchor.Top, Anchor.Top, new Vector2(0, 16), new Vector2(40, 40), Palette.Danger);
        UiKit.Label(card, "Title", "Unfinished commissions", Palette.PanelTitle, Anchor.Top, Anchor.Top, new Vector2(0, 60), new Vector2(420, 32), bold: true);
        var text = UiKit.Label(card, "Text", "Jobs still running when the studio closed were not delivered. The clients charge a fee.", Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 96), new Vector2(420, 44), Palette.Muted);
        text.Wrap = true;
        var (_, fee) = AmountStrip(card, "FeeStrip", new Vector2(0, 150), "Fee", "money", PenaltyOnDark);
        panel.Add(new CommissionsNotFinished { amountFeeText = fee });
        OkButton(card, "button_commission_fee_ok", popups, panel);
        return panel;
    }

    /// <summary>A caption on the left and a bold value on the right; returns the value label.</summary>
    private static Label InfoRow(SceneObject parent, string caption, float y, string valueName)
    {
        // Spaces in the caption become underscores in the object's name, so "Minimum vote" gives
        // "Minimum_vote_Caption". The two boxes reach from -190 to 10 and from -10 to 190; they
        // overlap by 20 in the middle, but the texts are aligned to the outer edges.
        UiKit.Label(parent, caption.Replace(' ', '_') + "_Caption", caption, Palette.Body, Anchor.Top, Anchor.Top, new Vector2(-90, y), new Vector2(200, 26), Palette.Muted, TextAlign.Left);
        return UiKit.Label(parent, valueName, "", Palette.RowTitle, Anchor.Top, Anchor.Top, new Vector2(90, y), new Vector2(200, 26), align: TextAlign.Right, bold: true);
    }

    /// <summary>The dark strip an amount is printed on: caption, currency picture and the amount.</summary>
    internal static (Image icon, Label amount) AmountStrip(SceneObject parent, string name, Vector2 position, string caption, string sprite = "money", Color? amountColor = null)
    {
        // Laid out from the right: the picture takes 16 to 46 from the edge and the amount ends at
        // 54, which leaves 8 between them. Right alignment keeps that gap whatever the length of
        // the number.
        var strip = UiKit.Node(parent, name, Anchor.Top, Anchor.Top, position, new Vector2(380, 56));
        // The strip is decoration, so it does not take part in pointer hits.
        strip.Add(new Image { Color = RewardColors.Strip, CornerRadius = 12 }).RaycastTarget = false;
        UiKit.Label(strip, "Caption", caption, Palette.Body, Anchor.Left, Anchor.Left, new Vector2(18, 0), new Vector2(110, 24), Color.FromHex("#D1D5DB"), TextAlign.Left);
        var icon = UiKit.Picture(strip, "Icon", sprite, Anchor.Right, Anchor.Right, new Vector2(-16, 0), new Vector2(30, 30));
        // Without a given colour the amount is printed in the money green; penalties and fees pass
        // their red.
        var amount = UiKit.Label(strip, "Amount", "", Palette.Figure, Anchor.Right, Anchor.Right, new Vector2(-54, 0), new Vector2(220, 36), amountColor ?? RewardColors.MoneyOnDark, TextAlign.Right, bold: true);
        return (icon, amount);
    }

    /// <summary>
    /// Closes through the popups manager with a plain close rather than the toggle, so the handler
    /// needs no test of whether the panel is open.
    /// </summary>
    internal static void OkButton(SceneObject card, string name, PopupsManager popups, SceneObject panel)
    {
        var ok = UiKit.Button(card, name, "OK", Anchor.Bottom, Anchor.Bottom, new Vector2(0, -20), new Vector2(160, Palette.ButtonHeight));
        ok.Clicked += () => popups.ClosePopup(panel);
    }
}
