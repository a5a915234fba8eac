/*
 * Builds the review of a finished game and the experience rows shown in it. BuildVotePanel lays
 * out the card from top to bottom, keeping the objects that change in locals and arrays, and
 * passes them to one PanelVotes component at the end. Only then are the buttons wired, since their
 * handlers are methods of that component. ExpRow is handed over as a template and makes one row
 * per call, for the player or for a staff member.
 */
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
    /// <summary>
    /// Sets both the number of star cells and the length of the stars array given to PanelVotes.
    /// </summary>
    public const int StarImages = 5;
    /// <summary>
    /// Needs an entry for each of the four magazine columns, which read it by index.
    /// </summary>
    private static readonly string[] MagazineNames = ["Pixel Press", "Game Planet", "Joystick Weekly", "Byte Review"];

    private static PanelVotes BuildVotePanel(StudioContext ctx, CreationsManager creations)
    {
        // Starts hidden, so building the scene does not open a review.
        var panel = UiKit.Fill(ctx.PanelLayer, VotePanelName, active: false);
        DimLayer.On(panel.Add(new Image { Color = Palette.Dim }));
        panel.Add(new CanvasGroup());
        // The button that closes the review covers the screen behind the card; it is a clear child so that
        // its locked state while the magazines count does not grey out the panel.
        var backdrop = UiKit.Fill(panel, VoteBackgroundName);
        backdrop.Add(new Image { Color = Color.Clear });
        var background = backdrop.Add(new Button());
        // Added after the backdrop as its sibling, so it is drawn over the button and does not
        // take on that button's locked look.
        var card = UiKit.Node(panel, "Card", Anchor.Center, Anchor.Center, Vector2.Zero, new Vector2(1060, 620));
        // The card lets taps through, so the whole review is the background button that closes it.
        UiKit.Card(card).RaycastTarget = false;

        card.Add(LayoutBox.Column(spacing: 10, new Insets(24, 16, 24, 16)));

        var top = UiKit.Row(card, "TopRow", spacing: 12, padding: new Insets(0, 0, 48, 0));
        top.Sized(height: 44);
        // The growing name keeps the skip button at the right end, whatever the length of the
        // game's name.
        var name = UiKit.Text(top, "VoteGameNameText", "", Palette.Figure, bold: true).Sized(grow: 1);
        var skip = UiKit.Button(top, SkipVotesButtonName, "Skip", new Vector2(110, 44), Palette.CardAlt, Palette.Body, Palette.Text, "arrow_right");

        var ratings = UiKit.Row(card, "Ratings", spacing: 6);
        ratings.Sized(height: 30);
        // Only this text and the type text below may shrink, so when space runs short the names
        // give way and not the rating chips.
        var themeGenre = UiKit.Text(ratings, "VoteThemeGenreText", "", Palette.RowTitle, Palette.Muted).Sized(shrink: 1);
        var themeRating = UiKit.ChipText(ratings, "VoteThemeCombinationText", "", Palette.RowTitle, 30);
        UiKit.Node(ratings, "Gap", new Vector2(24, 0));
        var typeGenre = UiKit.Text(ratings, "VoteTypeGenreText", "", Palette.RowTitle, Palette.Muted).Sized(shrink: 1);
        var typeRating = UiKit.ChipText(ratings, "VoteTypeCombinationText", "", Palette.RowTitle, 30);

        // The magazines appear one by one from the left; the row keeps its height while they are hidden.
        var magazineRow = UiKit.Row(card, "Magazines", spacing: 12);
        // The four columns need 4 * 238 + 3 * 12 = 988 of the 1012 left inside the card's side
        // padding of 24, so there is little room for wider ones.
        magazineRow.Sized(height: 150);
        magazineRow.GetComponent<LayoutBox>()!.CrossAlign = LayoutAlign.Stretch;
        // Index i is the same magazine in all three arrays, so its column, score and review text
        // can be shown together.
        var magazines = new SceneObject[4];
        var scores = new Label[4];
        var reviews = new Label[4];
        for (int i = 0; i < 4; i++)
        {
            var mag = UiKit.Column(magazineRow, "Magazine" + i, spacing: 2, padding: new Insets(9, 8), active: false);
            mag.Sized(width: 238);
            UiKit.Card(mag, Palette.CardAlt, shadow: false);
            UiKit.Text(mag, "MagazineName", MagazineNames[i], Palette.Body, Palette.Muted, TextAlign.Center, bold: true);
            scores[i] = UiKit.Text(mag, "ScoreText", "0", Palette.Figure + 8, Palette.Accent, TextAlign.Center, bold: true);
            // The text wraps and takes the height left under the score, so a longer review does
            // not widen the column.
            reviews[i] = UiKit.Text(mag, "ReviewText", "", Palette.Body, Palette.Text, TextAlign.Center, wrap: true).Sized(grow: 1);
            magazines[i] = mag;
        }

        var middle = UiKit.Row(card, "Middle", spacing: 12);
        // Has to hold the result and the stars stacked on the left: 64 + 8 + 40 = 112 of the 120.
        middle.Sized(height: 120);
        middle.GetComponent<LayoutBox>()!.CrossAlign = LayoutAlign.Start;
        var resultRow = UiKit.Column(middle, "ResultRow", spacing: 8);
        resultRow.Sized(width: 500);
        var result = UiKit.Row(resultRow, "Result", spacing: 8);
        result.Sized(height: 64);
        var average = UiKit.Text(result, "AverageText", "", 56, Palette.Text, TextAlign.Right, bold: true);
        var maxScore = UiKit.Text(result, "MaxScoreText", "", Palette.PanelTitle, Palette.Muted);
        UiKit.Node(result, "Gap", new Vector2(8, 0));
        var verdict = UiKit.ChipText(result, "VerdictText", "", Palette.Figure, 46);
        var starRow = UiKit.Row(resultRow, "Stars", spacing: 4, padding: new Insets(10, 0, 0, 0));
        // Only the filled stars are collected; the outlines stay in their cells and are not passed
        // on.
        var stars = new SceneObject[StarImages];
        for (int s = 0; s < StarImages; s++)
        {
            // The star covers its empty outline when it is earned.
            var cell = UiKit.Stack(starRow, "StarCell" + s);
            cell.Sized(40, 40);
            UiKit.Picture(cell, "StarEmpty" + s, "star_empty", new Vector2(40, 40), Palette.Track);
            stars[s] = UiKit.Picture(cell, "Star" + s, "star", new Vector2(40, 40), Palette.Fans).Object;
        }
        // Pushes the creativity card to the right edge, away from the result.
        UiKit.Spacer(middle);
        var creativityCard = UiKit.Row(middle, "CreativityCard", spacing: 8, padding: new Insets(12, 0));
        creativityCard.Sized(240, 56);
        UiKit.Card(creativityCard, Palette.CardAlt, shadow: false);
        UiKit.Picture(creativityCard, "Icon", "star", new Vector2(30, 30), Palette.Accent);
        UiKit.Text(creativityCard, "Caption", "Creativity", Palette.Body, Palette.Muted).Sized(grow: 1);
        var creativity = UiKit.Text(creativityCard, "CreativityText", "", Palette.RowTitle, Palette.Accent, TextAlign.Right, bold: true);

        // Its rows place themselves, one under another, as each character's experience comes in.
        var exp = UiKit.Node(card, "ExpContainer", new Vector2(0, 150), active: false);
        exp.Add(new ScrollList());

        UiKit.Spacer(card);
        var footer = UiKit.Row(card, "Footer", spacing: 12);
        UiKit.Text(footer, "TapHint", "Tap anywhere to continue", Palette.Body, Palette.Muted).Sized(grow: 1);
        var close = UiKit.Button(footer, CloseVotesButtonName, "Continue", new Vector2(200, 48));

        // Links the built objects to the component. The backdrop and the Continue button are
        // passed as well as wired, so the component can lock or unlock them itself.
        var votes = panel.Add(new PanelVotes
        {
            magazines = magazines, scoreTexts = scores, reviewTexts = reviews, stars = stars, averageText = average, maxScoreText = maxScore,
            verdictText = verdict, gameNameText = name, themeGenreText = themeGenre, typeGenreText = typeGenre,
            themeCombinationText = themeRating, typeCombinationText = typeRating, creativityText = creativity, expContainer = exp,
            backgroundButton = background, continueButton = close, expRowTemplate = ExpRow,
        });
        // The backdrop and Continue share one handler, so both ways of leaving the review behave
        // alike; Skip goes to a separate one.
        background.Clicked += votes.CloseVotes;
        skip.Clicked += votes.ShortcutVoting;
        close.Clicked += votes.CloseVotes;
        return votes;
    }

    /// <summary>
    /// Makes one experience row inside the container and returns its layer. A negative indexChar
    /// stands for the player and names the row "CharacterExpLayer_Player", while 0 gives
    /// "CharacterExpLayer_0".
    /// </summary>
    private static CharacterExpLayer ExpRow(SceneObject container, int indexChar)
    {
        CharacterExpLayer? layer = null;
        // The callback has to return the row object, so the layer leaves through the captured
        // local instead.
        container.World.Instantiate(w =>
        {
            var row = w.CreateObject(indexChar < 0 ? "CharacterExpLayer_Player" : "CharacterExpLayer_" + indexChar, container);
            row.Add(LayoutBox.Row(spacing: 6, new Insets(16, 0)));
            UiKit.Card(row, Palette.CardAlt, radius: 10, shadow: false);
            // Fixed widths here and in the level, badge, bar and experience cells make the bars
            // line up across rows.
            var who = UiKit.Text(row, "CharacterText", "", Palette.RowTitle, bold: true).Sized(width: 118);
            var level = UiKit.Text(row, "CharacterLevelText", "", Palette.RowTitle, Palette.Accent, bold: true).Sized(width: 90);
            // The badge has its own place, so the bar does not move when it shows.
            var slot = UiKit.Node(row, "LvUpSlot", new Vector2(86, 30));
            var up = UiKit.Fill(slot, "LvUp");
            // A radius of 15 is half the slot's height of 30, which gives the badge round ends.
            up.Add(new Image { Color = Palette.Money, CornerRadius = 15 }).RaycastTarget = false;
            UiKit.FillLabel(up, "Text", "LEVEL UP", Palette.Body, Color.White, bold: true);
            UiKit.Node(row, "Gap", new Vector2(6, 0));
            var bar = UiKit.Bar(row, "ExpBar", new Vector2(380, 16), Palette.Accent);
            UiKit.Node(row, "Gap", new Vector2(2, 0));
            var expText = UiKit.Row(row, "Experience", spacing: 2);
            expText.Sized(width: 172);
            var current = UiKit.Text(expText, "CurrentExpText", "", Palette.Body, align: TextAlign.Right, bold: true).Sized(width: 80);
            var max = UiKit.Text(expText, "MaxExpText", "", Palette.Body, Palette.Muted);
            UiKit.Spacer(row);
            var gain = UiKit.Text(row, "AmountExpText", "", Palette.RowTitle, Palette.Money, TextAlign.Right, bold: true);
            // The layer gets the badge itself and not its slot, so hiding lvUpObject leaves the
            // space in place.
            layer = row.Add(new CharacterExpLayer
            {
                indexChar = indexChar, characterText = who, characterLevelText = level, amountExpText = gain, currentExpText = current,
                maxExpText = max, sliderExp = bar, lvUpObject = up,
            });
            return row;
        });
        // Relies on Instantiate having run the callback before it returned; otherwise this would
        // be null.
        return layer!;
    }
}
