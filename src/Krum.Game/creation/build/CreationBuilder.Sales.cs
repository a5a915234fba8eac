/*
 * Builds the list of games on sale in the left column and the popup that asks how to react to a
 * cracked game, and hands both to the CreationsManager. BuildSales is the entry point. It does not
 * create any rows: it passes SalesRow on as a template, to be run on an empty row object for each
 * game that needs one. The popup's two buttons lead straight to the methods of its
 * GameCrackedPopup component.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Creation;

public static partial class CreationBuilder
{
    public const string SalesContainerName = "SalesContainer";
    public const string CrackPopupName = "Popup_GameCracked";

    private static void BuildSales(StudioContext ctx, CreationsManager creations)
    {
        var container = UiKit.Column(ctx.LeftColumn, SalesContainerName, spacing: 8);
        container.Add(new ScrollList());
        creations.salesContainer = container;
        // The method itself is stored, not its result; whoever calls it supplies the row object
        // and gets back the component with its labels connected.
        creations.salesRowTemplate = SalesRow;
        creations.popupGameCrack = BuildCrackPopup(ctx, creations);
    }

    /// <summary>
    /// Turns an empty object into a sales row and returns its GameCreatedEarning, which owns the
    /// four labels from then on. They stay blank until that component writes to them.
    /// </summary>
    private static GameCreatedEarning SalesRow(SceneObject row)
    {
        // The height comes from the component's own constant, so code that reckons with RowHeight
        // agrees with what is drawn.
        row.Sized(height: GameCreatedEarning.RowHeight);
        row.Add(LayoutBox.Column(spacing: 6, new Insets(12, 8)));
        UiKit.Card(row, radius: 10);
        var name = UiKit.Text(row, "GameNameText", "", Palette.RowTitle, bold: true);
        var figures = UiKit.Row(row, "Figures", spacing: 0);
        var money = Figure(figures, "Money", "money", Palette.Money);
        var fans = Figure(figures, "Fans", "fans", Palette.Fans);
        var copies = Figure(figures, "Copies", "game_text", Palette.Muted);
        return row.Add(new GameCreatedEarning { nameText = name, moneyText = money, fansText = fans, copiesText = copies });
    }

    /// <summary>A third of the row: a picture and its figure.</summary>
    private static Label Figure(SceneObject row, string name, string icon, Color color)
    {
        var cell = UiKit.Row(row, name, spacing: 4);
        // Equal grow factors on the three cells are what divide the row into thirds.
        cell.Sized(grow: 1);
        UiKit.Picture(cell, name + "Icon", icon, new Vector2(22, 22), color);
        // Muted would be too faint for a figure, so the copies cell keeps a muted icon but gets
        // Palette.Text; money and fans get the text shade of their icon's colour.
        return UiKit.Text(cell, name + "Text", "", Palette.Body, color == Palette.Muted ? Palette.Text : Palette.TextShade(color), bold: true).Sized(grow: 1);
    }

    private static SceneObject BuildCrackPopup(StudioContext ctx, CreationsManager creations)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PopupLayer, CrackPopupName, new Vector2(620, 380));
        card.Add(LayoutBox.Column(spacing: 8, new Insets(24, 18, 24, 24)));
        UiKit.Picture(card, "Icon", "lock", new Vector2(56, 56), Palette.Danger).Sized(align: LayoutAlign.Center);
        var name = UiKit.Text(card, "GameNameText", "", Palette.PanelTitle, align: TextAlign.Center, bold: true);
        // Takes the spare height, which keeps the two choices at the bottom of the card.
        var desc = UiKit.Text(card, "DescriptionText", "", Palette.RowTitle, Palette.Muted, TextAlign.Center, wrap: true).Sized(grow: 1);
        var choices = UiKit.Row(card, "Choices", spacing: 28);
        var fansButton = Choice(choices, "button_crack_fans", "Let it spread", Palette.FansText, out var fans);
        var moneyButton = Choice(choices, "button_crack_money", "Take legal action", Palette.Money, out var money);
        var popup = panel.Add(new GameCrackedPopup
        {
            nameText = name, descriptionText = desc, fansText = fans, moneyText = money, fansButton = fansButton, moneyButton = moneyButton,
        });
        // Wired only now, since the handlers belong to the popup component, which itself needs the
        // buttons. The fans button declines legal action and the money button takes it.
        fansButton.Clicked += popup.ButtonNoLegalAction;
        moneyButton.Clicked += popup.ButtonLegalAction;
        return panel;
    }

    /// <summary>A tall button: the amount it earns above its caption.</summary>
    private static Button Choice(SceneObject row, string name, string caption, Color color, out Label amount)
    {
        // UiKit.Button makes the caption as a child named "Text", which is looked up below and
        // would throw if that name changed. The amount covers 12 to 44 from the top (12 + 32), and
        // the caption is moved to start at 50, so the two do not overlap.
        var button = UiKit.Button(row, name, caption, new Vector2(0, 110), color, Palette.RowTitle);
        button.Sized(grow: 1);
        amount = UiKit.Label(button.Object, "AmountText", "", Palette.PanelTitle, Anchor.Top, Anchor.Top, new Vector2(0, 12), new Vector2(250, 32), Color.White, bold: true);
        button.Object.FindChild("Text")!.Rect.Stretch(6, 50, 6, 8);
        return button;
    }
}
