using Krum.Core;
using Krum.Ui;

namespace Krum.Rewards;

/// <summary>
/// The cards of the top bar, left to right: company, money, money per minute, diamonds, then the staff
/// and fans bars (hidden until the studio has staff / can make games). The date card takes the right end.
/// </summary>
public static class TopBarBuilder
{
    public const float Margin = StudioContext.TopBarMargin;
    public const float Gap = 8f;
    public const float CardHeight = StudioContext.TopBarCardHeight;
    public const float CompanyWidth = 220f;
    public const float MoneyWidth = 230f;
    public const float MoneyMinuteWidth = 170f;
    public const float DiamondsWidth = 140f;
    public const float BarWidth = 150f;

    public static TopManager Build(StudioContext ctx)
    {
        var bar = ctx.TopBar;
        float x = Margin;

        var company = Card(bar, "CompanyCard", ref x, CompanyWidth);
        UiKit.Picture(company, "Icon", "logo", Anchor.Left, Anchor.Left, new Vector2(10, 0), new Vector2(36, 36));
        UiKit.Label(company, "Caption", "Studio", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(54, 6), new Vector2(CompanyWidth - 62, 18), Palette.Muted, TextAlign.Left);
        var companyName = UiKit.Label(company, "CompanyNameText", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(54, 24), new Vector2(CompanyWidth - 62, 26), align: TextAlign.Left, bold: true);

        var money = Card(bar, "MoneyCard", ref x, MoneyWidth);
        UiKit.Picture(money, "Icon", "money", Anchor.Left, Anchor.Left, new Vector2(10, 0), new Vector2(36, 36), Palette.Money);
        var moneyText = UiKit.Label(money, "CurrentMoneyText", "0", Palette.Figure, Anchor.Left, Anchor.Left, new Vector2(54, 0), new Vector2(MoneyWidth - 62, 40), align: TextAlign.Left, bold: true);

        var perMinute = Card(bar, "MoneyMinuteCard", ref x, MoneyMinuteWidth);
        UiKit.Label(perMinute, "Caption", "per minute", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(12, 6), new Vector2(MoneyMinuteWidth - 20, 18), Palette.Muted, TextAlign.Left);
        var perMinuteText = UiKit.Label(perMinute, "AmountMoneyMinText", "0", Palette.PanelTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(12, 22), new Vector2(MoneyMinuteWidth - 20, 30), Palette.Money, TextAlign.Left, bold: true);

        var diamonds = Card(bar, "DiamondsCard", ref x, DiamondsWidth);
        UiKit.Picture(diamonds, "Icon", "diamond", Anchor.Left, Anchor.Left, new Vector2(10, 0), new Vector2(32, 32), Palette.Diamonds);
        var diamondsText = UiKit.Label(diamonds, "AmountDiamondsText", "0", Palette.Figure, Anchor.Left, Anchor.Left, new Vector2(48, 0), new Vector2(DiamondsWidth - 56, 40), align: TextAlign.Left, bold: true);

        var staffBar = StaffBar(bar, ref x);
        var fansBar = FansBar(bar, ref x);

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
        });
        ctx.Manager.topManager = top;
        return top;
    }

    /// <summary>Left edge of the space after the staff and fans bars, where the date card goes.</summary>
    public static float RightEndStart => Margin + CompanyWidth + MoneyWidth + MoneyMinuteWidth + DiamondsWidth + 2 * BarWidth + 6 * Gap;

    private static SceneObject Card(SceneObject bar, string name, ref float x, float width)
    {
        var card = UiKit.Node(bar, name, Anchor.Left, Anchor.Left, new Vector2(x, 0), new Vector2(width, CardHeight));
        UiKit.Card(card);
        x += width + Gap;
        return card;
    }

    /// <summary>Staff indicator: "3" "/5" and the next payroll; its labels are filled by the stats panels' staff bar.</summary>
    private static SceneObject StaffBar(SceneObject bar, ref float x)
    {
        var staff = Card(bar, "StaffBar", ref x, BarWidth);
        UiKit.Picture(staff, "Icon", "staff", Anchor.Left, Anchor.Left, new Vector2(8, 0), new Vector2(30, 30), Palette.Accent);
        UiKit.Label(staff, "CurrentStaffText", "0", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(44, 6), new Vector2(24, 24), align: TextAlign.Right, bold: true);
        UiKit.Label(staff, "StaffMaxText", "/0", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(69, 6), new Vector2(BarWidth - 77, 24), Palette.Muted, TextAlign.Left);
        UiKit.Label(staff, "AmountToPayStaffText", "0", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(44, 30), new Vector2(BarWidth - 52, 20), Palette.Danger, TextAlign.Left);
        return staff;
    }

    /// <summary>Fans counter; its label is filled by the fans bar of the hype and fans rules.</summary>
    private static SceneObject FansBar(SceneObject bar, ref float x)
    {
        var fans = Card(bar, "FansBar", ref x, BarWidth);
        UiKit.Picture(fans, "Icon", "fans", Anchor.Left, Anchor.Left, new Vector2(8, 0), new Vector2(30, 30), Palette.Fans);
        UiKit.Label(fans, "Caption", "Fans", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(44, 6), new Vector2(BarWidth - 52, 18), Palette.Muted, TextAlign.Left);
        UiKit.Label(fans, "AmountFansText", "0", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(44, 24), new Vector2(BarWidth - 52, 26), align: TextAlign.Left, bold: true);
        return fans;
    }
}
