/*
 * Builds the diamond shop once: the manager object, the modal panel with its balance line and
 * close button, and the cards laid out from the rows of ShopTable. Each card gets a component that
 * holds its labels and button, and a click runs from that component's SpendButton into
 * ShopManager.ActiveShopSpendButtons. The link between the two is a name, the row object's for
 * upgrades and the button's for one-off buys, so the names given here must be those the table
 * looks up.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Rewards;

/// <summary>
/// The shop manager and the "Panel_Shop" panel: a card per permanent upgrade, named as the shop dispatches
/// ("Layer_Upgrade", "Layer_Upgrade (1)", …), and a card per one-off buy with its "button_buy_…" button.
/// The panel opens from the diamonds card of the top bar.
/// </summary>
public static class ShopBuilder
{
    public const string PanelName = "Panel_Shop";
    public static readonly Vector2 CardSize = new(1000, 630);
    /// <summary>Buttons that spend diamonds: a deep cyan that keeps white text readable.</summary>
    public static readonly Color SpendColor = Color.FromHex("#0E7490");
    /// <summary>The reason a one-off buy is off, in a red dark enough for small text on the card.</summary>
    public static readonly Color DangerText = Color.FromHex("#B91C1C");
    /// <summary>
    /// Three columns fill the card: 16 + 3 × 312 + 2 × 12 = 976 of its 1000 units. A change to one
    /// of these sizes has to keep that sum within CardSize.
    /// </summary>
    private const float Left = 16, Gap = 12, UpgradeW = 312, UpgradeH = 168, BuyH = 124, UpgradesTop = 92;

    public static string SpendButtonName(ShopBonus bonus) => "button_spend_" + bonus;

    public static ShopManager Build(StudioContext ctx, Button opener)
    {
        var shop = ctx.World.CreateObject("ShopManager", ctx.Manager.Object).Add(new ShopManager());

        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, PanelName, CardSize);
        // OpenShop does nothing while this is null, so it is set before the opener is wired.
        shop.panelShop = panel;
        UiKit.Label(card, "Title", "Diamond shop", Palette.PanelTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Palette.Padding, 14), new Vector2(300, 36),
            align: TextAlign.Left, bold: true);
        UiKit.Label(card, "Subtitle", "Upgrades last for good, even after a company restart.", Palette.Body, Anchor.TopLeft, Anchor.TopLeft,
            new Vector2(Palette.Padding, 50), new Vector2(520, 22), Palette.Muted, TextAlign.Left);
        UiKit.Picture(card, "BalanceIcon", "diamond", Anchor.TopRight, Anchor.TopRight, new Vector2(-220, 18), new Vector2(30, 30), Palette.Diamonds);
        var balance = UiKit.Label(card, "BalanceText", "0", Palette.PanelTitle, Anchor.TopRight, Anchor.TopRight, new Vector2(-70, 16), new Vector2(140, 34),
            align: TextAlign.Left, bold: true);
        // Sits on the panel itself, so its Shown refreshes the balance whenever the panel opens;
        // the "0" above is only a starting text.
        panel.Add(new ShopPanel { balanceText = balance });
        var close = UiKit.Button(card, "button_close_shop", "", Anchor.TopRight, Anchor.TopRight, new Vector2(-12, 12), new Vector2(44, 44),
            Palette.Track, icon: "close");
        // OpenOrClosePanel toggles, and the button can only be clicked while the panel is up, so
        // here it closes.
        close.Clicked += () => shop.OpenOrClosePanel(panel);

        foreach (var row in ShopTable.Upgrades) UpgradeCard(card, row, shop);
        // Leaves room for two rows of upgrades: 92 + 2 × (168 + 12) = 452. With three cards to a
        // row that is six upgrades; a seventh would run into the one-off buys.
        float buysTop = UpgradesTop + 2 * (UpgradeH + Gap);
        UiKit.Label(card, "OneOffCaption", "One-off buys", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Left, buysTop - 4),
            new Vector2(300, 26), Palette.Muted, TextAlign.Left, bold: true);
        // The cards start at 452 + 26 = 478 and end at 478 + 124 = 602, inside the card's height
        // of 630.
        foreach (var row in ShopTable.Buys) BuyCard(card, row, shop, buysTop + 26);

        opener.Clicked += shop.OpenShop;
        return shop;
    }

    private static void UpgradeCard(SceneObject card, ShopUpgradeRow row, ShopManager shop)
    {
        // The enum value picks the cell, not the order of the table. Value 4 gives column 4 % 3 =
        // 1 and row 4 / 3 = 1, so x = 16 + 324 = 340 and y = 92 + 180 = 272.
        int i = (int)row.Bonus;
        // The row name is the key by which SpendDiamondsButton finds its upgrade and the shop
        // applies it; under another name the card would show no figures and sell nothing.
        var obj = UiKit.Node(card, row.RowName, Anchor.TopLeft, Anchor.TopLeft,
            new Vector2(Left + i % 3 * (UpgradeW + Gap), UpgradesTop + i / 3 * (UpgradeH + Gap)), new Vector2(UpgradeW, UpgradeH));
        UiKit.Card(obj, Palette.CardAlt, radius: 10, shadow: false);
        UiKit.Picture(obj, "Icon", row.Picture, Anchor.TopLeft, Anchor.TopLeft, new Vector2(14, 14), new Vector2(44, 44));
        UiKit.Label(obj, "TitleText", row.Title, Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(68, 12), new Vector2(UpgradeW - 80, 24),
            align: TextAlign.Left, bold: true);
        // Two lines of room, so a narrow window can wrap the text instead of running it into the title.
        var effect = UiKit.Label(obj, "EffectText", row.Effect, Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(68, 36), new Vector2(UpgradeW - 80, 36),
            Palette.Muted, TextAlign.Left);
        effect.Wrap = true;
        // Left empty, like the level and the price, until UpdateTexts writes the figures.
        var bonus = UiKit.Label(obj, "SpendAmountBonusText", "", Palette.PanelTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(14, 74), new Vector2(120, 32),
            Palette.Text, TextAlign.Left, bold: true);
        UiKit.Label(obj, "LevelCaption", "Level", Palette.Body, Anchor.TopRight, Anchor.TopRight, new Vector2(-100, 80), new Vector2(48, 22),
            Palette.Muted, TextAlign.Right);
        var level = UiKit.Label(obj, "SpendLevelText", "", Palette.RowTitle, Anchor.TopRight, Anchor.TopRight, new Vector2(-14, 78), new Vector2(82, 26),
            align: TextAlign.Right, bold: true);
        var button = UiKit.Button(obj, SpendButtonName(row.Bonus), "", Anchor.Bottom, Anchor.Bottom, new Vector2(0, -12), new Vector2(UpgradeW - 28, Palette.ButtonHeight),
            SpendColor, icon: "diamond");
        // The price is written into the button's own "Text" child. If that child is not found,
        // priceText stays null and the price is skipped, while buying still works.
        var spend = obj.Add(new SpendDiamondsButton
        {
            layer = obj, shop = shop, buttonSpend = button, spendLevelText = level, spendAmountBonusText = bonus,
            priceText = button.Object.FindChild("Text")?.GetComponent<Label>(),
        });
        button.Clicked += spend.SpendButton;
    }

    private static void BuyCard(SceneObject card, ShopBuyRow row, ShopManager shop, float top)
    {
        // One-off buys share a single row. Value 2 starts at 16 + 2 × 324 = 664; a value of 3
        // would start at 988 and leave the card.
        int i = (int)row.Buy;
        // Unlike the upgrades, this object's name is not used for the dispatch; the button's name
        // below is.
        var obj = UiKit.Node(card, "Layer_Buy_" + row.Buy, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Left + i * (UpgradeW + Gap), top), new Vector2(UpgradeW, BuyH));
        UiKit.Card(obj, Palette.CardAlt, radius: 10, shadow: false);
        UiKit.Picture(obj, "Icon", row.Picture, Anchor.TopLeft, Anchor.TopLeft, new Vector2(14, 14), new Vector2(40, 40));
        UiKit.Label(obj, "TitleText", row.Title, Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(64, 10), new Vector2(UpgradeW - 76, 24),
            align: TextAlign.Left, bold: true);
        var effect = UiKit.Label(obj, "EffectText", row.Effect, Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(64, 32), new Vector2(UpgradeW - 76, 36),
            Palette.Muted, TextAlign.Left);
        effect.Wrap = true;
        // The reason ends at 14 + 140 = 154 and the button starts at 312 - 12 - 140 = 160, so a
        // longer reason has to wrap rather than widen.
        var state = UiKit.Label(obj, "StateText", "", Palette.Body, Anchor.BottomLeft, Anchor.BottomLeft, new Vector2(14, -12), new Vector2(140, Palette.ButtonHeight),
            DangerText, TextAlign.Left, bold: true);
        state.Wrap = true;
        // This name selects the buy twice: in FirstActive for the row, and in the shop when the
        // button is clicked.
        var button = UiKit.Button(obj, row.ButtonName, "", Anchor.BottomRight, Anchor.BottomRight, new Vector2(-12, -12), new Vector2(140, Palette.ButtonHeight),
            SpendColor, icon: "diamond");
        // The price given here is replaced by the table's own once FirstActive finds the row by
        // the button's name.
        var spend = obj.Add(new SpendDiamondsButtonPanel
        {
            shop = shop, buttonSpend = button, priceText = button.Object.FindChild("Text")?.GetComponent<Label>(), stateText = state, priceButton = row.Price,
        });
        button.Clicked += spend.SpendButton;
    }
}
