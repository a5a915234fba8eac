using Krum.Core;
using Krum.Ui;

namespace Krum.Rewards;

/// <summary>
/// The cards of the top bar, left to right: company, money, money per minute with the multiplier's timer
/// and the video button, diamonds with the shop button, then the staff and fans bars (hidden until the
/// studio has staff / can make games). The date card takes the right end.
/// </summary>
public static class TopBarBuilder
{
    public const float Margin = StudioContext.TopBarMargin;
    public const float Gap = 8f;
    public const float CardHeight = StudioContext.TopBarCardHeight;
    public const float CompanyWidth = 190f;
    public const float MoneyWidth = 200f;
    public const float MoneyMinuteWidth = 230f;
    public const float DiamondsWidth = 150f;
    public const float BarWidth = 140f;
    public const string VideoButtonName = "button_video_reward";
    public const string ShopButtonName = "button_shop";
    /// <summary>A deep green for the video button's mark and the timer chip, which keeps white text readable.</summary>
    public static readonly Color VideoColor = Color.FromHex("#15803D");

    public static TopManager Build(StudioContext ctx)
    {
        var bar = ctx.TopBar;
        bar.Add(LayoutBox.Row(Gap, new Insets(Margin, 0)));

        var company = Card(bar, "CompanyCard", CompanyWidth, 10);
        UiKit.Picture(company, "Icon", "logo", new Vector2(36, 36));
        var companyTexts = Texts(company);
        UiKit.Text(companyTexts, "Caption", "Studio", Palette.Body, Palette.Muted);
        var companyName = UiKit.Text(companyTexts, "CompanyNameText", "", Palette.RowTitle, bold: true);

        var money = Card(bar, "MoneyCard", MoneyWidth, 10);
        UiKit.Picture(money, "Icon", "money", new Vector2(36, 36), Palette.Money);
        var moneyText = UiKit.Text(money, "CurrentMoneyText", "0", Palette.Figure, bold: true).Sized(grow: 1);

        var perMinute = Card(bar, "MoneyMinuteCard", MoneyMinuteWidth, 12);
        var perMinuteTexts = Texts(perMinute);
        var captionRow = UiKit.Row(perMinuteTexts, "CaptionRow", spacing: 6);
        captionRow.Sized(height: 20);
        UiKit.Text(captionRow, "Caption", "per minute", Palette.Body, Palette.Muted);
        var videoTimer = UiKit.Node(captionRow, "VideoRewardTimer", new Vector2(76, 20), active: false);
        videoTimer.Add(new Image { Color = VideoColor, CornerRadius = 10 }).RaycastTarget = false;
        var videoTimerText = UiKit.FillLabel(videoTimer, "TopVideoTimerText", "", 13f, Color.White, bold: true);
        var perMinuteText = UiKit.Text(perMinuteTexts, "AmountMoneyMinText", "0", Palette.PanelTitle, Palette.Money, bold: true);
        var videoButton = VideoButton(perMinute);

        var diamonds = Card(bar, "DiamondsCard", DiamondsWidth, 10);
        UiKit.Picture(diamonds, "Icon", "diamond", new Vector2(32, 32), Palette.Diamonds);
        var diamondsText = UiKit.Text(diamonds, "AmountDiamondsText", "0", Palette.Figure, bold: true).Sized(grow: 1);
        var shopButton = UiKit.Button(diamonds, ShopButtonName, "+", new Vector2(40, 40), ShopBuilder.SpendColor, Palette.PanelTitle);

        var staffBar = StaffBar(bar);
        var fansBar = FansBar(bar);
        // The date card comes after the room left over, at the right end.
        UiKit.Spacer(bar);

        // Under the manager's object: it lives exactly as long as the manager, across office moves, and
        // keeps listening while the interface is hidden (intro, F1).
        var top = ctx.World.CreateObject("TopManager", ctx.Manager.Object).Add(new TopManager
        {
            companyNameText = companyName,
            currentMoneyText = moneyText,
            amountDiamondsText = diamondsText,
            amountMoneyMinText = perMinuteText,
            staffBar = staffBar,
            fansBar = fansBar,
            videoButton = videoButton,
            videoTimer = videoTimer,
            videoTimerText = videoTimerText,
            shopButton = shopButton,
        });
        videoButton.Clicked += top.OpenVideoRewardPopup;
        ctx.Manager.topManager = top;
        return top;
    }

    /// <summary>The video button: a play mark and "x2" on a pale green, at the right end of the per-minute card.</summary>
    private static Button VideoButton(SceneObject card)
    {
        var obj = UiKit.Node(card, VideoButtonName, new Vector2(64, 44));
        obj.Add(new Image { Color = Color.FromHex("#DCFCE7"), CornerRadius = 10 });
        var button = obj.Add(new Button());
        UiKit.Picture(obj, "Icon", "play", Anchor.Left, Anchor.Left, new Vector2(4, 0), new Vector2(28, 28));
        UiKit.Label(obj, "Text", "x2", Palette.RowTitle, Anchor.Right, Anchor.Right, new Vector2(-4, 0), new Vector2(28, 28), VideoColor, bold: true);
        return button;
    }

    private static SceneObject Card(SceneObject bar, string name, float width, float padding) => UiKit.BarCard(bar, name, width, CardHeight, padding);

    /// <summary>A caption over a figure, taking the rest of the card.</summary>
    private static SceneObject Texts(SceneObject card)
    {
        var texts = UiKit.Column(card, "Texts", spacing: 0);
        texts.Sized(grow: 1);
        return texts;
    }

    /// <summary>Staff indicator: "3" "/5" and the next payroll; its labels are filled by the stats panels' staff bar.</summary>
    private static SceneObject StaffBar(SceneObject bar)
    {
        var staff = Card(bar, "StaffBar", BarWidth, 8);
        UiKit.Picture(staff, "Icon", "staff", new Vector2(30, 30), Palette.Accent);
        var texts = Texts(staff);
        var count = UiKit.Row(texts, "Count", spacing: 1);
        count.GetComponent<LayoutBox>()!.CrossAlign = LayoutAlign.End;
        UiKit.Text(count, "CurrentStaffText", "0", Palette.RowTitle, align: TextAlign.Right, bold: true);
        UiKit.Text(count, "StaffMaxText", "/0", Palette.RowTitle, Palette.Muted);
        UiKit.Text(texts, "AmountToPayStaffText", "0", Palette.Body, Palette.Danger);
        return staff;
    }

    /// <summary>Fans counter; its label is filled by the fans bar of the hype and fans rules.</summary>
    private static SceneObject FansBar(SceneObject bar)
    {
        var fans = Card(bar, "FansBar", BarWidth, 8);
        UiKit.Picture(fans, "Icon", "fans", new Vector2(30, 30), Palette.Fans);
        var texts = Texts(fans);
        UiKit.Text(texts, "Caption", "Fans", Palette.Body, Palette.Muted);
        UiKit.Text(texts, "AmountFansText", "0", Palette.RowTitle, bold: true);
        return fans;
    }
}
