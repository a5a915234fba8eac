using Krum.Core;
using Krum.Ui;

namespace Krum.Economy;

/// <summary>The date card at the right end of the top bar.</summary>
public static class CalendarBuilder
{
    public const float CardWidth = 148f;

    public static Calendar Build(StudioContext ctx)
    {
        var card = UiKit.Node(ctx.TopBar, "DateCard", Anchor.Right, Anchor.Right, new Vector2(-StudioContext.TopBarMargin, 0), new Vector2(CardWidth, StudioContext.TopBarCardHeight));
        UiKit.Card(card);
        UiKit.Picture(card, "Icon", "calendar", Anchor.Left, Anchor.Left, new Vector2(10, 0), new Vector2(26, 26), Palette.Accent);
        var label = UiKit.Label(card, "DateText", "", Palette.RowTitle, Anchor.Left, Anchor.Left, new Vector2(42, 0), new Vector2(CardWidth - 48, 30), align: TextAlign.Left, bold: true);
        // Under the manager's object: the date runs as long as the manager, across office moves, and
        // does not stop while the interface is hidden (intro, F1).
        var calendar = ctx.World.CreateObject("Calendar", ctx.Manager.Object).Add(new Calendar { dateText = label });
        ctx.Manager.calendar = calendar;
        return calendar;
    }
}
