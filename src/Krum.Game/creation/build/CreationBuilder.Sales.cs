using Krum.Core;
using Krum.Ui;

namespace Krum.Creation;

public static partial class CreationBuilder
{
    public const string SalesContainerName = "SalesContainer";
    public const string CrackPopupName = "Popup_GameCracked";

    private static void BuildSales(StudioContext ctx, CreationsManager creations)
    {
        var container = UiKit.Fill(ctx.LeftColumn, SalesContainerName);
        container.Add(new ScrollList());
        creations.salesContainer = container;
        creations.salesRowTemplate = SalesRow;
        creations.popupGameCrack = BuildCrackPopup(ctx, creations);
    }

    private static GameCreatedEarning SalesRow(SceneObject row)
    {
        UiKit.Card(row, radius: 10);
        var name = UiKit.Label(row, "GameNameText", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(12, 8), new Vector2(276, 24), align: TextAlign.Left, bold: true);
        var money = Figure(row, "Money", "money", Palette.Money, 12);
        var fans = Figure(row, "Fans", "fans", Palette.Fans, 108);
        var copies = Figure(row, "Copies", "game_text", Palette.Muted, 204);
        return row.Add(new GameCreatedEarning { nameText = name, moneyText = money, fansText = fans, copiesText = copies });
    }

    private static Label Figure(SceneObject row, string name, string icon, Color color, float x)
    {
        UiKit.Picture(row, name + "Icon", icon, Anchor.TopLeft, Anchor.TopLeft, new Vector2(x, 42), new Vector2(22, 22), color);
        return UiKit.Label(row, name + "Text", "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(x + 26, 40), new Vector2(68, 26), color == Palette.Muted ? Palette.Text : Palette.TextShade(color), TextAlign.Left, bold: true);
    }

    private static SceneObject BuildCrackPopup(StudioContext ctx, CreationsManager creations)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PopupLayer, CrackPopupName, new Vector2(620, 380));
        UiKit.Picture(card, "Icon", "lock", Anchor.Top, Anchor.Top, new Vector2(0, 18), new Vector2(56, 56), Palette.Danger);
        var name = UiKit.Label(card, "GameNameText", "", Palette.PanelTitle, Anchor.Top, Anchor.Top, new Vector2(0, 80), new Vector2(560, 34), bold: true);
        var desc = UiKit.Label(card, "DescriptionText", "", Palette.RowTitle, Anchor.Top, Anchor.Top, new Vector2(0, 120), new Vector2(560, 72), Palette.Muted);
        desc.Wrap = true;
        var fansButton = UiKit.Button(card, "button_crack_fans", "Let it spread", Anchor.BottomLeft, Anchor.BottomLeft, new Vector2(24, -24), new Vector2(272, 110), Palette.FansText, Palette.RowTitle);
        var fans = UiKit.Label(fansButton.Object, "AmountText", "", Palette.PanelTitle, Anchor.Top, Anchor.Top, new Vector2(0, 12), new Vector2(250, 32), Color.White, bold: true);
        fansButton.Object.FindChild("Text")!.Rect.Stretch(6, 50, 6, 8);
        var moneyButton = UiKit.Button(card, "button_crack_money", "Take legal action", Anchor.BottomRight, Anchor.BottomRight, new Vector2(-24, -24), new Vector2(272, 110), Palette.Money, Palette.RowTitle);
        var money = UiKit.Label(moneyButton.Object, "AmountText", "", Palette.PanelTitle, Anchor.Top, Anchor.Top, new Vector2(0, 12), new Vector2(250, 32), Color.White, bold: true);
        moneyButton.Object.FindChild("Text")!.Rect.Stretch(6, 50, 6, 8);
        var popup = panel.Add(new GameCrackedPopup
        {
            nameText = name, descriptionText = desc, fansText = fans, moneyText = money, fansButton = fansButton, moneyButton = moneyButton,
        });
        fansButton.Clicked += popup.ButtonNoLegalAction;
        moneyButton.Clicked += popup.ButtonLegalAction;
        return panel;
    }
}
