/*
 * Builds the scene objects of one improvement row and wires them to a LayerImprove, which runs the
 * row from then on. Build lays out the card, gets the buy button from BuyButton, adds the
 * question-mark cover last, then hands the parts to the LayerImprove and connects the button's
 * press and release to it. The figure labels start empty because the LayerImprove writes them when
 * the row is first shown. Place in the list comes from the improvement's enum value, and
 * ContentHeight gives the matching scroll height.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Economy;

/// <summary>One row of the improvements list: "Improve_Study", its buy button "button_improve_Study", and so on.</summary>
public static class ImproveRowBuilder
{
    public const float RowHeight = 96f;
    public const float RowGap = 8f;
    public const float RowStep = RowHeight + RowGap;
    private const float ButtonWidth = 196f;
    private const float TextLeft = 92f;
    /// <summary>
    /// Measured from the row's right edge: the 196 wide button, its 12 inset and 12 of space make
    /// 220. The progress bar ends where the badge begins, at 220 + 120 = 340.
    /// </summary>
    private const float BadgeRight = ButtonWidth + 24f;
    private const float BadgeWidth = 120f;

    /// <summary>
    /// One gap above the first row and one below each row: 20 rows give 20 * 104 + 8 = 2088. This
    /// fits Build's positions while the enum values run from 0 without holes.
    /// </summary>
    public static float ContentHeight(int rows) => rows * RowStep + RowGap;

    public static string RowName(Improve improve) => "Improve_" + improve;
    public static string ButtonName(Improve improve) => "button_improve_" + improve;

    public static LayerImprove Build(ScrollList list, ImprovementRow definition, ImproveManager manager)
    {
        var improve = definition.Improve;
        // The enum value sets the place, not the order of building: value 2 puts the top at 8 + 2
        // * 104 = 216. LayerImprove indexes levels and prices with the same value and checks the
        // value before it for ownership.
        int index = (int)improve;
        var row = HorizontalStrip(list.Object, RowName(improve), 8, 8, RowGap + index * RowStep, RowHeight);
        UiKit.Card(row, radius: 10, shadow: false);

        var icon = UiKit.Picture(row, "Icon", definition.Picture, Anchor.Left, Anchor.Left, new Vector2(14, 0), new Vector2(64, 64));
        var description = UiKit.Label(row, "DescriptionText", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(TextLeft, 10),
            new Vector2(430, 26), align: TextAlign.Left, bold: true);

        UiKit.Picture(row, "IncomeIcon", "money", Anchor.TopLeft, Anchor.TopLeft, new Vector2(TextLeft, 44), new Vector2(20, 20));
        var effects = UiKit.Label(row, "EffectsText", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(TextLeft + 26, 40),
            new Vector2(96, 28), Palette.Money, TextAlign.Left, bold: true);
        UiKit.Label(row, "EveryCaption", "every", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(TextLeft + 126, 40), new Vector2(44, 28),
            Palette.Muted, TextAlign.Left);
        var time = UiKit.Label(row, "TimeText", "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(TextLeft + 172, 40), new Vector2(110, 28),
            align: TextAlign.Left, bold: true);
        UiKit.Label(row, "LevelCaption", "Lv.", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(TextLeft + 286, 40), new Vector2(28, 28),
            Palette.Muted, TextAlign.Left);
        // Right-aligned up to TextLeft + 350, where the left-aligned maximum starts, so the two
        // labels read as one figure.
        var level = UiKit.Label(row, "LevelText", "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(TextLeft + 314, 40), new Vector2(36, 28),
            align: TextAlign.Right, bold: true);
        var levelMax = UiKit.Label(row, "LevelMaxText", "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(TextLeft + 350, 40), new Vector2(44, 28),
            Palette.Muted, TextAlign.Left);

        var barObject = HorizontalStrip(row, "ProgressBar", TextLeft, BadgeRight + BadgeWidth, 74, 10);
        var bar = barObject.Add(new Slider { FillColor = Palette.Accent, BackColor = Palette.Track });

        var badge = UiKit.Node(row, "ExtraBadge", Anchor.Right, Anchor.Right, new Vector2(-BadgeRight, 0), new Vector2(BadgeWidth, 64));
        var extraImage = UiKit.Picture(badge, "ExtraImage", "lock", Anchor.Top, Anchor.Top, new Vector2(0, 2), new Vector2(32, 32));
        var extraText = UiKit.Label(badge, "ExtraText", "", Palette.Body, Anchor.Bottom, Anchor.Bottom, new Vector2(0, 0), new Vector2(BadgeWidth, 26),
            Palette.FansText, bold: true);

        var (button, priceArea, priceText, moneyIcon) = BuyButton(row, improve);

        // Added after the other children so that it draws over them. LayerImprove ignores presses
        // while this object is active.
        var cover = UiKit.Fill(row, "LayerHide");
        cover.Add(new Image { Color = Palette.Locked, CornerRadius = 10 });
        UiKit.Picture(cover, "Question", "question", Anchor.Center, Anchor.Center, Vector2.Zero, new Vector2(44, 44));

        // The initializer sets the references before the row's first showing, when LayerImprove
        // writes to the labels without null checks. With no badge in the definition extraIcon
        // stays null and the badge picture is hidden.
        var layer = row.Add(new LayerImprove
        {
            improveManager = manager, improve = improve,
            improveIcon = new Sprite(definition.Picture),
            extraIcon = definition.Badge is { } badgePicture ? new Sprite(badgePicture) : null,
            sliderProgress = bar, improveImage = icon, improveDescriptionText = description,
            improvePriceText = priceText, improveTimeText = time, improveEffectsText = effects,
            improveLevelText = level, improveLevelMaxText = levelMax, extraText = extraText, extraImage = extraImage,
            layerHide = cover, upgradeButton = button, amountPriceTrasform = priceArea, priceMoneyIcon = moneyIcon,
        });
        // A press only arms the hold, and a tap buys on release, so both events are needed.
        button.Pressed += layer.HoldImprovement;
        button.Released += layer.OnBuyButtonReleased;
        return layer;
    }

    private static (Button button, SceneObject priceArea, Label priceText, Image moneyIcon) BuyButton(SceneObject row, Improve improve)
    {
        var obj = UiKit.Node(row, ButtonName(improve), Anchor.Right, Anchor.Right, new Vector2(-12, 0), new Vector2(ButtonWidth, 52));
        obj.Add(new Image { Color = Palette.Accent, CornerRadius = Palette.Radius });
        // A row starts disabled; it follows the money once the improvement before it is owned.
        var button = obj.Add(new Button { Interactable = false });
        // The price and its money picture, centred together by the price's measured width.
        var priceArea = UiKit.Row(obj, "PriceArea", spacing: 4);
        priceArea.GetComponent<LayoutBox>()!.MainAlign = LayoutAlign.Center;
        var priceText = UiKit.Text(priceArea, "PriceText", "", Palette.RowTitle, Color.White, bold: true);
        var moneyIcon = UiKit.Picture(priceArea, "MoneyIcon", "money", new Vector2(22, 22));
        return (button, priceArea, priceText, moneyIcon);
    }

    /// <summary>A strip as wide as its parent minus the margins, at a fixed height from the parent's top.</summary>
    private static SceneObject HorizontalStrip(SceneObject parent, string name, float left, float right, float top, float height)
    {
        // Both vertical anchors are 0, the parent's top, with y growing downward, so the height
        // stays fixed; horizontal anchors 0 and 1 make the width follow the parent. Offsets count
        // from the anchors, hence the negated right margin.
        var obj = parent.World.CreateObject(name, parent);
        obj.Rect.AnchorMin = Vector2.Zero;
        obj.Rect.AnchorMax = new Vector2(1, 0);
        obj.Rect.OffsetMin = new Vector2(left, top);
        obj.Rect.OffsetMax = new Vector2(-right, top + height);
        return obj;
    }
}
