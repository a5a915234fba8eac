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
        card.Add(new LayoutBox { Direction = LayoutDirection.Column, Spacing = 6, Padding = new Insets(20, 18), CrossAlign = LayoutAlign.Center });
        UiKit.Picture(card, "Icon", "question", new Vector2(40, 40), Palette.Fans);
        UiKit.Text(card, "Title", "Name your company", Palette.PanelTitle, align: TextAlign.Center, bold: true);
        UiKit.Text(card, "Text", "The name needs at least 3 characters.", Palette.Body, Palette.Muted, TextAlign.Center, wrap: true)
            .Sized(grow: 1, align: LayoutAlign.Stretch);
        var ok = UiKit.Button(card, "button_no_company_name_ok", "OK", new Vector2(140, Palette.ButtonHeight));
        ok.Clicked += () => popups.OpenOrClosePanel(panel);
        return panel;
    }
}
