/*
 * Builds the panel where the player picks a kind of game, with one card button for each row of
 * GameTypes. The buttons and their price and time labels go to PanelCreateGames, which gets the
 * labels empty. Clicks are not wired here: Build does that once the setup panel exists, because a
 * click has to reach both panels.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Creation;

public static partial class CreationBuilder
{
    public const string TypePanelName = "Panel_CreateGames";

    private static PanelCreateGames BuildTypePanel(StudioContext ctx, CreationsManager creations)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, TypePanelName, new Vector2(980, 430));
        Header(card, "Create a game", "button_close_create_games", creations, panel, spacing: 4);
        UiKit.Text(card, "SubtitleText", "Choose the kind of game your studio develops next", Palette.Body, Palette.Muted);

        // The three arrays run parallel to GameTypes.Rows, so index k means the same game type in
        // each of them.
        var buttons = new Button[GameTypes.Count];
        var prices = new Label[GameTypes.Count];
        var times = new Label[GameTypes.Count];
        // Four cards take 4 * 218 + 3 * 16 = 920 of the panel's 980; a fifth would need narrower
        // cards or a wider panel.
        var choices = UiKit.Row(card, "Types", spacing: 16, padding: new Insets(0, 12, 8, 0));
        choices.GetComponent<LayoutBox>()!.MainAlign = LayoutAlign.Center;
        choices.Sized(grow: 1);
        for (int k = 0; k < GameTypes.Count; k++)
        {
            var button = CardButton(choices, GameTypes.Rows[k].ButtonName, new Vector2(218, 310));
            var obj = button.Object;
            obj.Add(LayoutBox.Column(spacing: 10, new Insets(24, 18, 16, 16)));
            UiKit.Picture(obj, "Picture", GameTypes.Rows[k].Picture, new Vector2(112, 112)).Sized(align: LayoutAlign.Center);
            UiKit.Text(obj, "TypeName", GameTypes.Rows[k].PrintedName, Palette.PanelTitle, align: TextAlign.Center, bold: true);
            UiKit.Node(obj, "Gap", new Vector2(0, 10));
            prices[k] = Figure(obj, "Price", "money", Palette.Money, Palette.RowTitle, Palette.Money, bold: true, iconSize: 26);
            times[k] = Figure(obj, "Time", "clock", Palette.Muted, Palette.RowTitle, Palette.Text, bold: false, iconSize: 26);
            buttons[k] = button;
        }

        var component = panel.Add(new PanelCreateGames { buttonsCreateGames = buttons, priceTexts = prices, timeTexts = times });
        return component;
    }
}
