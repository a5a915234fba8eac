using Krum.Core;
using Krum.Ui;

namespace Krum.Creation;

public static partial class CreationBuilder
{
    public const string TypePanelName = "Panel_CreateGames";

    private static PanelCreateGames BuildTypePanel(StudioContext ctx, CreationsManager creations)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, TypePanelName, new Vector2(980, 430));
        Title(card, "Create a game");
        UiKit.Label(card, "SubtitleText", "Choose the kind of game your studio develops next", Palette.Body, Anchor.TopLeft, Anchor.TopLeft,
            new Vector2(24, 52), new Vector2(600, 22), Palette.Muted, TextAlign.Left);

        var buttons = new Button[GameTypes.Count];
        var prices = new Label[GameTypes.Count];
        var times = new Label[GameTypes.Count];
        const float width = 218, gap = 16;
        float left = (980 - (width * GameTypes.Count + gap * (GameTypes.Count - 1))) / 2;
        for (int k = 0; k < GameTypes.Count; k++)
        {
            var button = CardButton(card, GameTypes.Rows[k].ButtonName, Anchor.TopLeft, Anchor.TopLeft, new Vector2(left + k * (width + gap), 92), new Vector2(width, 310));
            var obj = button.Object;
            UiKit.Picture(obj, "Picture", GameTypes.Rows[k].Picture, Anchor.Top, Anchor.Top, new Vector2(0, 18), new Vector2(112, 112));
            UiKit.Label(obj, "TypeName", GameTypes.Rows[k].PrintedName, Palette.PanelTitle, Anchor.Top, Anchor.Top, new Vector2(0, 142), new Vector2(width - 16, 32), bold: true);
            UiKit.Picture(obj, "MoneyIcon", "money", Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 196), new Vector2(26, 26), Palette.Money);
            prices[k] = UiKit.Label(obj, "PriceText", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(58, 194), new Vector2(width - 70, 30),
                Palette.Money, TextAlign.Left, bold: true);
            UiKit.Picture(obj, "TimeIcon", "clock", Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 236), new Vector2(26, 26), Palette.Muted);
            times[k] = UiKit.Label(obj, "TimeText", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(58, 234), new Vector2(width - 70, 30),
                Palette.Text, TextAlign.Left);
            buttons[k] = button;
        }

        var component = panel.Add(new PanelCreateGames { buttonsCreateGames = buttons, priceTexts = prices, timeTexts = times });
        CloseButton(card, "button_close_create_games", creations, panel);
        return component;
    }
}
