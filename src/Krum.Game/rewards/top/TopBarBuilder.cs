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
        UiKit.Text(perMinuteTexts, "Caption", "per minute", Palette.Body, Palette.Muted);
        var perMinuteText = UiKit.Text(perMinuteTexts, "AmountMoneyMinText", "0", Palette.PanelTitle, Palette.Money, bold: true);

        var diamonds = Card(bar, "DiamondsCard", DiamondsWidth, 10);
        UiKit.Picture(diamonds, "Icon", "diamond", new Vector2(32, 32), Palette.Diamonds);
        var diamondsText = UiKit.Text(diamonds, "AmountDiamondsText", "0", Palette.Figure, bold: true).Sized(grow: 1);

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
        });
        ctx.Manager.topManager = top;
        return top;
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
