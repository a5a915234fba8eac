using Krum.Core;
using Krum.Staff;
using Krum.Ui;

namespace Krum.Creation;

public static partial class CreationBuilder
{
    public const string VotePanelName = "Panel_Votes";
    public const string SkipVotesButtonName = "button_skip_votes";
    public const string CloseVotesButtonName = "button_close_votes";
    public const string VoteBackgroundName = "button_votes_background";
    public const int StarImages = 5;
    private static readonly string[] MagazineNames = ["Pixel Press", "Game Planet", "Joystick Weekly", "Byte Review"];

    private static PanelVotes BuildVotePanel(StudioContext ctx, CreationsManager creations)
    {
        var panel = UiKit.Fill(ctx.PanelLayer, VotePanelName, active: false);
        DimLayer.On(panel.Add(new Image { Color = Palette.Dim }));
        panel.Add(new CanvasGroup());
        // The button that closes the review covers the screen behind the card; it is a clear child so that
        // its locked state while the magazines count does not grey out the panel.
        var backdrop = UiKit.Fill(panel, VoteBackgroundName);
        backdrop.Add(new Image { Color = Color.Clear });
        var background = backdrop.Add(new Button());
        var card = UiKit.Node(panel, "Card", Anchor.Center, Anchor.Center, Vector2.Zero, new Vector2(1060, 620));
        // The card lets taps through, so the whole review is the background button that closes it.
        UiKit.Card(card).RaycastTarget = false;

        var name = UiKit.Label(card, "VoteGameNameText", "", Palette.Figure, Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 16), new Vector2(620, 36), align: TextAlign.Left, bold: true);
        var themeGenre = UiKit.Label(card, "VoteThemeGenreText", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 58), new Vector2(250, 26), Palette.Muted, TextAlign.Left);
        var themeRating = UiKit.ChipLabel(card, "VoteThemeCombinationText", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(274, 56), new Vector2(120, 30));
        var typeGenre = UiKit.Label(card, "VoteTypeGenreText", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(404, 58), new Vector2(250, 26), Palette.Muted, TextAlign.Left);
        var typeRating = UiKit.ChipLabel(card, "VoteTypeCombinationText", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(654, 56), new Vector2(120, 30));

        var magazines = new SceneObject[4];
        var scores = new Label[4];
        var reviews = new Label[4];
        for (int i = 0; i < 4; i++)
        {
            var mag = UiKit.Node(card, "Magazine" + i, Anchor.TopLeft, Anchor.TopLeft, new Vector2(24 + i * 250, 100), new Vector2(238, 150), active: false);
            UiKit.Card(mag, Palette.CardAlt, shadow: false);
            UiKit.Label(mag, "MagazineName", MagazineNames[i], Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 8), new Vector2(220, 22), Palette.Muted, bold: true);
            scores[i] = UiKit.Label(mag, "ScoreText", "0", Palette.Figure + 8, Anchor.Top, Anchor.Top, new Vector2(0, 32), new Vector2(220, 44), Palette.Accent, bold: true);
            var review = UiKit.Label(mag, "ReviewText", "", Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 82), new Vector2(220, 60), Palette.Text);
            review.Wrap = true;
            magazines[i] = mag;
            reviews[i] = review;
        }

        var resultRow = UiKit.Node(card, "ResultRow", Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 266), new Vector2(500, 120));
        var average = UiKit.Label(resultRow, "AverageText", "", 56, Anchor.TopLeft, Anchor.TopLeft, new Vector2(0, 0), new Vector2(110, 64), Palette.Text, TextAlign.Right, bold: true);
        var maxScore = UiKit.Label(resultRow, "MaxScoreText", "", Palette.PanelTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(116, 24), new Vector2(60, 32), Palette.Muted, TextAlign.Left);
        var verdict = UiKit.ChipLabel(resultRow, "VerdictText", "", Palette.Figure, Anchor.TopLeft, Anchor.TopLeft, new Vector2(190, 14), new Vector2(230, 46));
        var stars = new SceneObject[StarImages];
        for (int s = 0; s < StarImages; s++)
        {
            UiKit.Picture(resultRow, "StarEmpty" + s, "star_empty", Anchor.TopLeft, Anchor.TopLeft, new Vector2(10 + s * 44, 72), new Vector2(40, 40), Palette.Track);
            stars[s] = UiKit.Picture(resultRow, "Star" + s, "star", Anchor.TopLeft, Anchor.TopLeft, new Vector2(10 + s * 44, 72), new Vector2(40, 40), Palette.Fans).Object;
        }

        var creativityCard = UiKit.Node(card, "CreativityCard", Anchor.TopRight, Anchor.TopRight, new Vector2(-24, 266), new Vector2(240, 56));
        UiKit.Card(creativityCard, Palette.CardAlt, shadow: false);
        UiKit.Picture(creativityCard, "Icon", "star", Anchor.Left, Anchor.Left, new Vector2(12, 0), new Vector2(30, 30), Palette.Accent);
        UiKit.Label(creativityCard, "Caption", "Creativity", Palette.Body, Anchor.Left, Anchor.Left, new Vector2(50, 0), new Vector2(100, 24), Palette.Muted, TextAlign.Left);
        var creativity = UiKit.Label(creativityCard, "CreativityText", "", Palette.RowTitle, Anchor.Right, Anchor.Right, new Vector2(-12, 0), new Vector2(80, 28), Palette.Accent, TextAlign.Right, bold: true);

        var exp = UiKit.Node(card, "ExpContainer", Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 396), new Vector2(1012, 150), active: false);
        exp.Add(new ScrollList());

        var skip = UiKit.Button(card, SkipVotesButtonName, "Skip", Anchor.TopRight, Anchor.TopRight, new Vector2(-72, 16), new Vector2(110, 44), Palette.CardAlt, Palette.Body, Palette.Text, "arrow_right");
        var close = UiKit.Button(card, CloseVotesButtonName, "Continue", Anchor.BottomRight, Anchor.BottomRight, new Vector2(-24, -16), new Vector2(200, 48));
        UiKit.Label(card, "TapHint", "Tap anywhere to continue", Palette.Body, Anchor.BottomLeft, Anchor.BottomLeft, new Vector2(24, -24), new Vector2(300, 24), Palette.Muted, TextAlign.Left);

        var votes = panel.Add(new PanelVotes
        {
            magazines = magazines, scoreTexts = scores, reviewTexts = reviews, stars = stars, averageText = average, maxScoreText = maxScore,
            verdictText = verdict, gameNameText = name, themeGenreText = themeGenre, typeGenreText = typeGenre,
            themeCombinationText = themeRating, typeCombinationText = typeRating, creativityText = creativity, expContainer = exp,
            backgroundButton = background, continueButton = close, expRowTemplate = ExpRow,
        });
        background.Clicked += votes.CloseVotes;
        skip.Clicked += votes.ShortcutVoting;
        close.Clicked += votes.CloseVotes;
        return votes;
    }

    private static CharacterExpLayer ExpRow(SceneObject container, int indexChar)
    {
        CharacterExpLayer? layer = null;
        container.World.Instantiate(w =>
        {
            var row = w.CreateObject(indexChar < 0 ? "CharacterExpLayer_Player" : "CharacterExpLayer_" + indexChar, container);
            UiKit.Card(row, Palette.CardAlt, radius: 10, shadow: false);
            var who = UiKit.Label(row, "CharacterText", "", Palette.RowTitle, Anchor.Left, Anchor.Left, new Vector2(16, 0), new Vector2(120, 28), align: TextAlign.Left, bold: true);
            var level = UiKit.Label(row, "CharacterLevelText", "", Palette.RowTitle, Anchor.Left, Anchor.Left, new Vector2(140, 0), new Vector2(90, 28), Palette.Accent, TextAlign.Left, bold: true);
            var up = UiKit.Node(row, "LvUp", Anchor.Left, Anchor.Left, new Vector2(236, 0), new Vector2(86, 30));
            up.Add(new Image { Color = Palette.Money, CornerRadius = 15 }).RaycastTarget = false;
            UiKit.FillLabel(up, "Text", "LEVEL UP", Palette.Body, Color.White, bold: true);
            var bar = UiKit.Bar(row, "ExpBar", Anchor.Left, Anchor.Left, new Vector2(336, 0), new Vector2(380, 16), Palette.Accent);
            var current = UiKit.Label(row, "CurrentExpText", "", Palette.Body, Anchor.Left, Anchor.Left, new Vector2(724, 0), new Vector2(80, 24), align: TextAlign.Right, bold: true);
            var max = UiKit.Label(row, "MaxExpText", "", Palette.Body, Anchor.Left, Anchor.Left, new Vector2(806, 0), new Vector2(90, 24), Palette.Muted, TextAlign.Left);
            var gain = UiKit.Label(row, "AmountExpText", "", Palette.RowTitle, Anchor.Right, Anchor.Right, new Vector2(-16, 0), new Vector2(110, 28), Palette.Money, TextAlign.Right, bold: true);
            layer = row.Add(new CharacterExpLayer
            {
                indexChar = indexChar, characterText = who, characterLevelText = level, amountExpText = gain, currentExpText = current,
                maxExpText = max, sliderExp = bar, lvUpObject = up,
            });
            return row;
        });
        return layer!;
    }
}
