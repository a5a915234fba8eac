/*
 * Builds the scene objects seen while a game is being developed: the progress card, the
 * advertising panel its button opens, the hype icon of the popup row and the news banner. Each
 * method first creates the objects, then attaches the component that drives them and hands it the
 * labels, bars and buttons to write to, so most texts start empty. BuildProgressLayer calls
 * BuildAdvertisingPanel, which reads the campaign titles from ctx.Manager.creationsProgress; that
 * component has to exist before the card is built. The card and the banner start inactive and wait
 * for other code to show them.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Creation;

public static partial class CreationBuilder
{
    public const string ProgressLayerName = "GameProgressLayer";
    public const string AdvertisingButtonName = "button_advertising";
    public const string AdvertisingPanelName = "Panel_Advertising";
    /// <summary>
    /// The shift is half the width (440 / 2 = 220), so the card is centred on the right edge of
    /// CenterArea; change the two together.
    /// </summary>
    private const float ProgressWidth = 440, ProgressShiftRight = 220;

    private static GameProgressLayer BuildProgressLayer(StudioContext ctx, CreationsManager creations)
    {
        // Right of the centre, so that the player at the back desk stays in view under it.
        var layer = UiKit.Node(ctx.CenterArea, ProgressLayerName, Anchor.TopRight, Anchor.TopRight, new Vector2(ProgressShiftRight, 0), new Vector2(ProgressWidth, 152), active: false);
        UiKit.Card(layer);
        layer.Add(LayoutBox.Column(spacing: 4, new Insets(20, 8, 16, 10)));
        var top = UiKit.Row(layer, "Top", spacing: 12);
        // Start keeps the button level with the top of the name instead of centring it on the two
        // lines of titles.
        top.GetComponent<LayoutBox>()!.CrossAlign = LayoutAlign.Start;
        var titles = UiKit.Column(top, "Titles", spacing: 0);
        // The titles take the width that is left over, which pushes the advertising button to the
        // right end of the row.
        titles.Sized(grow: 1);
        var name = UiKit.Text(titles, "GameNameText", "", Palette.PanelTitle, bold: true);
        var title = UiKit.Text(titles, "GameTitleText", "", Palette.Body, Palette.Muted);
        var adButton = UiKit.Button(top, AdvertisingButtonName, "Advertise", new Vector2(132, 44), Palette.FansText, Palette.Body, icon: "hype");

        var stage = UiKit.Row(layer, "Stage", spacing: 8);
        // Begins with the picture of the first stage; GameProgressLayer receives the image as
        // stageIcon and can change it as the stages pass.
        var icon = UiKit.Picture(stage, "StageIcon", CreationPictures.Stages[0], new Vector2(30, 30));
        var progress = UiKit.Column(stage, "StageProgress", spacing: 4);
        progress.Sized(grow: 1);
        var caption = UiKit.Text(progress, "StageCaptionText", "", Palette.RowTitle, bold: true);
        var bar = UiKit.Bar(progress, "ProgressBar", new Vector2(0, 12), Palette.Accent);

        // Three cells of 128 with two gaps of 8 need 400 of the card's 440; a wider cell or a
        // fourth one would not fit beside the padding.
        var cells = UiKit.Row(layer, "StagePointsRow", spacing: 8);
        cells.Sized(height: 34);
        cells.GetComponent<LayoutBox>()!.CrossAlign = LayoutAlign.Stretch;
        var points = new Label[3];
        // Cell i belongs to stage i: the same index picks the picture from CreationPictures.Stages
        // and the slot in pointsTexts, so the order of both has to agree.
        for (int i = 0; i < 3; i++)
        {
            var cell = UiKit.Row(cells, "StagePoints" + i, spacing: 6, padding: new Insets(6, 0));
            // A fixed width keeps the neighbouring cells in place when a figure gains digits.
            cell.Sized(width: 128);
            UiKit.Card(cell, Palette.CardAlt, radius: 10, shadow: false);
            UiKit.Picture(cell, "Icon", CreationPictures.Stages[i], new Vector2(24, 24));
            points[i] = UiKit.Text(cell, "PointsText", "0", Palette.RowTitle, bold: true).Sized(grow: 1);
        }

        // Built before the component is added, because both the click handler and
        // GameProgressLayer need the finished panel.
        var advertisingPanel = BuildAdvertisingPanel(ctx, creations);
        // The same call opens the panel when it is closed and closes it when it is open, so the
        // button works as a toggle.
        adButton.Clicked += () => creations.OpenOrClosePanel(advertisingPanel);

        return layer.Add(new GameProgressLayer
        {
            nameText = name, titleText = title, captionText = caption, pointsTexts = points, bar = bar, stageIcon = icon,
            advertisingButton = adButton.Object, advertisingPanel = advertisingPanel,
        });
    }

    /// <summary>
    /// Makes one card per campaign. The index i ties together the button name, the title in
    /// titleAlert, the HypeMin and HypeMax bounds and the price label, so these lists must hold the
    /// four campaigns in the same order.
    /// </summary>
    private static SceneObject BuildAdvertisingPanel(StudioContext ctx, CreationsManager creations)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, AdvertisingPanelName, new Vector2(760, 420));
        Header(card, "Advertising", "button_close_advertising", creations, panel, spacing: 10);
        UiKit.Text(card, "SubtitleText", "Each campaign can run once per game and raises its hype", Palette.Body, Palette.Muted);
        var buttons = new Button[4];
        var prices = new Label[4];
        // Must already be set on the manager; if it were null, the first read of titleAlert in the
        // loop would throw.
        var progress = ctx.Manager.creationsProgress!;
        for (int i = 0; i < 4; i++)
        {
            var button = CardButton(card, AdvertisingButton.ButtonNames[i], new Vector2(0, 68));
            var obj = button.Object;
            obj.Add(LayoutBox.Row(spacing: 12, new Insets(14, 0, 16, 0)));
            UiKit.Picture(obj, "Icon", "hype", new Vector2(40, 40), Palette.Fans);
            var texts = UiKit.Column(obj, "Texts", spacing: 2);
            texts.Sized(grow: 1);
            UiKit.Text(texts, "TitleText", progress.titleAlert[i], Palette.RowTitle, bold: true);
            UiKit.Text(texts, "HypeText", HypeRange(ctx, i), Palette.Body, Palette.Muted);
            var price = UiKit.Row(obj, "Price", spacing: 8);
            // The same fixed width on each card lines the money icons and prices up in a column,
            // however long the titles are.
            price.Sized(width: 196);
            UiKit.Picture(price, "MoneyIcon", "money", new Vector2(28, 28), Palette.Money);
            prices[i] = UiKit.Text(price, "PriceText", "", Palette.RowTitle, Palette.Money, bold: true).Sized(grow: 1);
            // The component gets no campaign number here; the object it sits on carries the name
            // from ButtonNames[i].
            var ad = obj.Add(new AdvertisingButton());
            button.Clicked += () =>
            {
                // Runs the campaign first, then closes the panel if it is still open.
                // OpenOrClosePanel toggles, so without the ActiveSelf check a panel that was
                // closed during ActiveAdvertising would be opened again.
                ad.ActiveAdvertising();
                if (panel.ActiveSelf) creations.OpenOrClosePanel(panel);
            };
            buttons[i] = button;
        }
        // Both arrays are in campaign order, so priceTexts[i] is the label inside buttons[i]. The
        // prices were left blank above and are for this component to fill.
        panel.Add(new AdvertisingPanel { buttons = buttons, priceTexts = prices });
        return panel;
    }

    /// <summary>
    /// Joins two formatted amounts into one line of the form "Hype +min to +max"; the plus signs
    /// are part of the prefixes, not of the numbers. The text is made once, when the panel is
    /// built, so later changes of the bounds would not show.
    /// </summary>
    private static string HypeRange(StudioContext ctx, int campaign)
    {
        var names = ctx.Manager.LARGE_NUM_NAME;
        int size = ctx.Manager.MAX_NUM_SIZE;
        return TextFormat.ValueText(GameCreationProgress.HypeMin[campaign], false, "Hype +", "", names, size)
            + TextFormat.ValueText(GameCreationProgress.HypeMax[campaign], false, " to +", "", names, size);
    }

    /// <summary>The hype icon of the popup row, built under the row.</summary>
    private static SceneObject BuildHypeIcon(SceneObject row)
    {
        var obj = UiKit.Node(row, "HypeIcon", Anchor.Top, Anchor.Top, Vector2.Zero, new Vector2(96, 72));
        UiKit.Card(obj, radius: 14);
        obj.Add(new LayoutBox { Direction = LayoutDirection.Column, Spacing = 2, Padding = new Insets(3, 6), CrossAlign = LayoutAlign.Center });
        UiKit.Picture(obj, "Icon", "hype", new Vector2(34, 34), Palette.Fans);
        // Stretch gives the label the full width of the icon, overriding the column's centring, so
        // that the number has room to grow and stays centred.
        var text = UiKit.Text(obj, "HypeText", "0", Palette.RowTitle, Palette.FansText, TextAlign.Center, bold: true).Sized(align: LayoutAlign.Stretch);
        obj.Add(new HypeIcon { hypeText = text });
        return obj;
    }

    /// <summary>
    /// Returns the banner hidden; TopAlert activates its own object when it has something to show
    /// and deactivates it after sliding back.
    /// </summary>
    private static TopAlert BuildTopAlert(StudioContext ctx)
    {
        // Its own canvas, over the panels and pop-ups (under the tutorial), so no pop-up's backdrop dims it.
        var canvas = UiKit.Canvas(ctx.World, "AlertCanvas", sortOrder: 300, parent: ctx.MainCanvas);
        var obj = ctx.World.CreateObject("TopAlert", canvas, active: false);
        // Repeats the starting values of TopAlert's pos1 and size, which the component writes
        // again whenever it places itself, so a change here alone would be lost. Positive y points
        // down: at 160 with a height of 100, the top edge lies 60 below the screen.
        obj.Rect.Place(Anchor.Bottom, Anchor.Bottom, new Vector2(0, 160), new Vector2(560, 100));
        // A notice, not a control: presses go through it to whatever it passes over.
        UiKit.Card(obj).RaycastTarget = false;
        obj.Add(LayoutBox.Row(spacing: 14, new Insets(0, 0, 16, 0)));
        // Only the width of 8 counts; the height of 0 gives way to Stretch, which makes the stripe
        // as tall as the banner.
        var stripe = UiKit.Node(obj, "Stripe", new Vector2(8, 0)).Sized(align: LayoutAlign.Stretch);
        stripe.Add(new Image { Color = Palette.Accent, CornerRadius = 4 }).RaycastTarget = false;
        UiKit.Picture(obj, "Icon", "star", new Vector2(40, 40), Palette.Fans);
        var texts = UiKit.Column(obj, "Texts", spacing: 2, padding: new Insets(0, 10));
        texts.Sized(grow: 1, align: LayoutAlign.Stretch);
        var title = UiKit.Text(texts, "TitleText", "", Palette.RowTitle, bold: true);
        var desc = UiKit.Text(texts, "DescText", "", Palette.Body, Palette.Text, wrap: true).Sized(grow: 1);
        return obj.Add(new TopAlert { titleText = title, descText = desc });
    }
}
