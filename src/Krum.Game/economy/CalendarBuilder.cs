using Krum.Core;
using Krum.Ui;

namespace Krum.Economy;

/// <summary>The date card at the right end of the top bar.</summary>
public static class CalendarBuilder
{
    public const float CardWidth = 148f;

    public static Calendar Build(StudioContext ctx)
    {
        var card = UiKit.BarCard(ctx.TopBar, "DateCard", CardWidth, StudioContext.TopBarCardHeight, 10);
        UiKit.Picture(card, "Icon", "calendar", new Vector2(26, 26), Palette.Accent);
        var label = UiKit.Text(card, "DateText", "", Palette.RowTitle, bold: true).Sized(grow: 1);
        // Under the manager's object: the date runs as long as the manager, across office moves, and
        // does not stop while the interface is hidden (intro, F1).
        var calendar = ctx.World.CreateObject("Calendar", ctx.Manager.Object).Add(new Calendar { dateText = label });
        ctx.Manager.calendar = calendar;
        return calendar;
    }
}
