using Krum.Core;
using Krum.Ui;

namespace Krum.Rewards;

/// <summary>Creates the popups manager; each popup's own builder adds its panel on the popup layer.</summary>
public static class PopupsBuilder
{
    public static PopupsManager Build(StudioContext ctx)
    {
        var popups = ctx.World.CreateObject("PopupsManager", ctx.Manager.Object).Add(new PopupsManager());
        ctx.Manager.popupsManager = popups;
        popups.popupNoCompanyName = BuildNoCompanyName(ctx, popups);
        return popups;
    }

    private static SceneObject BuildNoCompanyName(StudioContext ctx, PopupsManager popups)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PopupLayer, "Popup_NoCompanyName", new Vector2(420, 220));
        UiKit.Picture(card, "Icon", "question", Anchor.Top, Anchor.Top, new Vector2(0, 18), new Vector2(40, 40), Palette.Fans);
        UiKit.Label(card, "Title", "Name your company", Palette.PanelTitle, Anchor.Top, Anchor.Top, new Vector2(0, 62), new Vector2(380, 32), bold: true);
        UiKit.Label(card, "Text", "The name needs at least 3 characters.", Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 98), new Vector2(380, 24), Palette.Muted);
        var ok = UiKit.Button(card, "button_no_company_name_ok", "OK", Anchor.Bottom, Anchor.Bottom, new Vector2(0, -18), new Vector2(140, Palette.ButtonHeight));
        ok.Clicked += () => popups.OpenOrClosePanel(panel);
        return panel;
    }
}
