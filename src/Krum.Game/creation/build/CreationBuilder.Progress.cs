using Krum.Core;
using Krum.Ui;

namespace Krum.Creation;

public static partial class CreationBuilder
{
    public const string ProgressLayerName = "GameProgressLayer";
    public const string AdvertisingButtonName = "button_advertising";
    public const string AdvertisingPanelName = "Panel_Advertising";
    private const float ProgressWidth = 440, ProgressShiftRight = 220;

    private static GameProgressLayer BuildProgressLayer(StudioContext ctx, CreationsManager creations)
    {
        // Right of the centre, so that the player at the back desk stays in view under it.
        var layer = UiKit.Node(ctx.CenterArea, ProgressLayerName, Anchor.TopRight, Anchor.TopRight, new Vector2(ProgressShiftRight, 0), new Vector2(ProgressWidth, 152), active: false);
        UiKit.Card(layer);
        var name = UiKit.Label(layer, "GameNameText", "", Palette.PanelTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(20, 8), new Vector2(270, 30), align: TextAlign.Left, bold: true);
        var title = UiKit.Label(layer, "GameTitleText", "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(20, 38), new Vector2(270, 20), Palette.Muted, TextAlign.Left);
        var icon = UiKit.Picture(layer, "StageIcon", CreationPictures.Stages[0], Anchor.TopLeft, Anchor.TopLeft, new Vector2(20, 64), new Vector2(30, 30));
        var caption = UiKit.Label(layer, "StageCaptionText", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(58, 62), new Vector2(ProgressWidth - 78, 22), align: TextAlign.Left, bold: true);
        var bar = UiKit.Bar(layer, "ProgressBar", Anchor.TopLeft, Anchor.TopLeft, new Vector2(58, 86), new Vector2(ProgressWidth - 78, 12), Palette.Accent);

        var points = new Label[3];
        for (int i = 0; i < 3; i++)
        {
            var cell = UiKit.Node(layer, "StagePoints" + i, Anchor.TopLeft, Anchor.TopLeft, new Vector2(20 + i * 136, 108), new Vector2(128, 34));
            UiKit.Card(cell, Palette.CardAlt, radius: 10, shadow: false);
            UiKit.Picture(cell, "Icon", CreationPictures.Stages[i], Anchor.Left, Anchor.Left, new Vector2(6, 0), new Vector2(24, 24));
            points[i] = UiKit.Label(cell, "PointsText", "0", Palette.RowTitle, Anchor.Left, Anchor.Left, new Vector2(36, 0), new Vector2(80, 26), align: TextAlign.Left, bold: true);
        }

        var advertisingPanel = BuildAdvertisingPanel(ctx, creations);
        var adButton = UiKit.Button(layer, AdvertisingButtonName, "Advertise", Anchor.TopRight, Anchor.TopRight, new Vector2(-16, 12), new Vector2(132, 44),
            Palette.FansText, Palette.Body, icon: "hype");
        adButton.Clicked += () => creations.OpenOrClosePanel(advertisingPanel);

        return layer.Add(new GameProgressLayer
        {
            nameText = name, titleText = title, captionText = caption, pointsTexts = points, bar = bar, stageIcon = icon,
            advertisingButton = adButton.Object, advertisingPanel = advertisingPanel,
        });
    }

    private static SceneObject BuildAdvertisingPanel(StudioContext ctx, CreationsManager creations)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, AdvertisingPanelName, new Vector2(760, 420));
        Title(card, "Advertising");
        UiKit.Label(card, "SubtitleText", "Each campaign can run once per game and raises its hype", Palette.Body, Anchor.TopLeft, Anchor.TopLeft,
            new Vector2(24, 52), new Vector2(600, 22), Palette.Muted, TextAlign.Left);
        var buttons = new Button[4];
        var prices = new Label[4];
        var progress = ctx.Manager.creationsProgress!;
        for (int i = 0; i < 4; i++)
        {
            var button = CardButton(card, AdvertisingButton.ButtonNames[i], Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 88 + i * 78), new Vector2(712, 68));
            var obj = button.Object;
            UiKit.Picture(obj, "Icon", "hype", Anchor.Left, Anchor.Left, new Vector2(14, 0), new Vector2(40, 40), Palette.Fans);
            UiKit.Label(obj, "TitleText", progress.titleAlert[i], Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(66, 10), new Vector2(380, 26), align: TextAlign.Left, bold: true);
            UiKit.Label(obj, "HypeText", HypeRange(ctx, i), Palette.Body, Anchor.TopLeft, Anchor.TopLeft,
                new Vector2(66, 36), new Vector2(380, 22), Palette.Muted, TextAlign.Left);
            UiKit.Picture(obj, "MoneyIcon", "money", Anchor.Right, Anchor.Right, new Vector2(-180, 0), new Vector2(28, 28), Palette.Money);
            prices[i] = UiKit.Label(obj, "PriceText", "", Palette.RowTitle, Anchor.Right, Anchor.Right, new Vector2(-16, 0), new Vector2(160, 30), Palette.Money, TextAlign.Left, bold: true);
            var ad = obj.Add(new AdvertisingButton());
            button.Clicked += () =>
            {
                ad.ActiveAdvertising();
                if (panel.ActiveSelf) creations.OpenOrClosePanel(panel);
            };
            buttons[i] = button;
        }
        panel.Add(new AdvertisingPanel { buttons = buttons, priceTexts = prices });
        CloseButton(card, "button_close_advertising", creations, panel);
        return panel;
    }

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
        UiKit.Picture(obj, "Icon", "hype", Anchor.Top, Anchor.Top, new Vector2(0, 6), new Vector2(34, 34), Palette.Fans);
        var text = UiKit.Label(obj, "HypeText", "0", Palette.RowTitle, Anchor.Bottom, Anchor.Bottom, new Vector2(0, -6), new Vector2(90, 24), Palette.FansText, bold: true);
        obj.Add(new HypeIcon { hypeText = text });
        return obj;
    }

    private static TopAlert BuildTopAlert(StudioContext ctx)
    {
        // Its own canvas, over the panels and pop-ups (under the tutorial), so no pop-up's backdrop dims it.
        var canvas = UiKit.Canvas(ctx.World, "AlertCanvas", sortOrder: 300, parent: ctx.MainCanvas);
        var obj = ctx.World.CreateObject("TopAlert", canvas, active: false);
        obj.Rect.Place(Anchor.Bottom, Anchor.Bottom, new Vector2(0, 160), new Vector2(560, 100));
        // A notice, not a control: presses go through it to whatever it passes over.
        UiKit.Card(obj).RaycastTarget = false;
        var stripe = UiKit.Node(obj, "Stripe", Anchor.TopLeft, Anchor.TopLeft, Vector2.Zero, new Vector2(8, 100));
        stripe.Add(new Image { Color = Palette.Accent, CornerRadius = 4 }).RaycastTarget = false;
        UiKit.Picture(obj, "Icon", "star", Anchor.Left, Anchor.Left, new Vector2(22, 0), new Vector2(40, 40), Palette.Fans);
        var title = UiKit.Label(obj, "TitleText", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(76, 10), new Vector2(468, 26), align: TextAlign.Left, bold: true);
        var desc = UiKit.Label(obj, "DescText", "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(76, 38), new Vector2(468, 54), Palette.Text, TextAlign.Left);
        desc.Wrap = true;
        return obj.Add(new TopAlert { titleText = title, descText = desc });
    }
}
