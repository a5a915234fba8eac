using Krum.Engine;
using Krum.Scenes;
using Krum.Ui;

namespace Krum;

/// <summary>The date card on the main screen, right of the top bar's figures.</summary>
public static class CalendarBuilder
{
    public static Calendar Build(StudioContext ctx)
    {
        var card = UiKit.Node(ctx.InGameUI, "DateCard", Anchor.TopRight, Anchor.TopRight, new Vector2(-12, StudioContext.TopBarHeight + 8), new Vector2(150, 40));
        UiKit.Card(card, radius: 20);
        UiKit.Picture(card, "Icon", "calendar", Anchor.Left, Anchor.Left, new Vector2(10, 0), new Vector2(24, 24));
        var label = UiKit.Label(card, "DateText", "", Palette.RowTitle, Anchor.Left, Anchor.Left, new Vector2(40, 0), new Vector2(104, 30), bold: true);
        var calendar = ctx.World.CreateObject("Calendar").Add(new Calendar { dateText = label });
        ctx.Manager.calendar = calendar;
        return calendar;
    }
}
