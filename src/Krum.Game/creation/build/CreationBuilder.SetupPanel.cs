/*
 * Builds the panel where the player names a new game, chooses its theme and genre, places points
 * on the three stages and starts development. BuildSetupPanel lays it out from top to bottom with
 * small helpers that return the labels, pictures and buttons worth keeping. These all go into one
 * PanelGameCreations component, and only after that are the arrows, the start button and the
 * priority rows connected to it. The type panel has to be built earlier, because its buttons are
 * handed on to the component.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Creation;

public static partial class CreationBuilder
{
    public const string SetupPanelName = "Panel_GameCreation";
    public const string StartButtonName = "button_start_create_game";
    /// <summary>
    /// One row of empty stars plus rows of 1 to 5 filled ones. A higher number would add a row of
    /// six stars, while the empty row and the width reserved in StarObjects still allow for five.
    /// </summary>
    public const int ThemeStarObjects = 6;
    /// <summary>
    /// In the order of CreationPictures.Stages; the loop over the priorities uses one index for
    /// both.
    /// </summary>
    private static readonly string[] StageNames = ["Programming", "Graphics", "Music"];

    private static PanelGameCreations BuildSetupPanel(StudioContext ctx, CreationsManager creations, PanelCreateGames typePanel)
    {
        // The width of 1000 holds two blocks of 452 and the gap of 48, 952 in all, and leaves 48
        // for the margins.
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, SetupPanelName, new Vector2(1000, 620));
        Header(card, "New game", "button_close_game_creation", creations, panel, spacing: 12);
        // As wide as the theme block beneath it, so their edges line up.
        var inputObj = UiKit.Node(card, "InputNameGame", new Vector2(452, 44)).Sized(align: LayoutAlign.Start);
        inputObj.Add(new Image { Color = Palette.CardAlt, CornerRadius = 10, Outline = Palette.Track });
        var input = UiKit.Field(inputObj, new TextInput { Placeholder = "Name of the game (3 letters or more)", CharacterLimit = PanelGameCreations.NameCharacterLimit });

        // Order: theme left, theme right, genre left, genre right. The click handlers at the end
        // and the component's arrows field both rely on it.
        var arrows = new Button[4];
        var blocks = UiKit.Row(card, "Blocks", spacing: 48);
        var themeBlock = Block(blocks, "ThemeBlock", "Theme");
        var (themeImage, themeName) = Chooser(themeBlock, "Theme", out arrows[0], out arrows[1], "button_theme_left", "button_theme_right");
        var stars = StarObjects(themeBlock);
        var expBar = UiKit.Bar(themeBlock, "ThemeExpBar", new Vector2(300, 14), Palette.Fans).Sized(align: LayoutAlign.Center);
        var expText = UiKit.Text(themeBlock, "ThemeExpText", "", Palette.Body, Palette.Muted, TextAlign.Center);

        var genreBlock = Block(blocks, "GenreBlock", "Genre");
        var (genreImage, genreName) = Chooser(genreBlock, "Genre", out arrows[2], out arrows[3], "button_genre_left", "button_genre_right");
        // Fills the space that the stars and the experience bar take up in the theme block.
        UiKit.Text(genreBlock, "GenreHint", "Each genre values the three stages differently", Palette.Body, Palette.Muted, TextAlign.Center, wrap: true)
            .Sized(grow: 1, align: LayoutAlign.Stretch);

        // Uses the same widths and gap as the blocks above, so each rating is centred under the
        // block it stands beside.
        var ratings = UiKit.Row(card, "Ratings", spacing: 48);
        var (themeHeading, themeRating) = Rating(ratings, "ThemeHeadingText", "ThemeCombinationText");
        var (heading, typeRating) = Rating(ratings, "HeadingText", "TypeCombinationText");

        var bottom = UiKit.Row(card, "Bottom", spacing: 24);
        // End sets the priorities and the start area on a common lower edge although their heights
        // differ.
        bottom.GetComponent<LayoutBox>()!.CrossAlign = LayoutAlign.End;
        bottom.Sized(grow: 1);
        var prioritiesColumn = UiKit.Column(bottom, "Priorities", spacing: 4);
        prioritiesColumn.Sized(width: 600);
        UiKit.Text(prioritiesColumn, "PriorityTitle", "Priorities", Palette.RowTitle, bold: true).Sized(height: 30);
        var priorities = new ButtonsPriority[3];
        var tips = new Label[3];
        // Row i stands for stage i in its picture, its name, its tip and its indexPriority.
        for (int i = 0; i < 3; i++)
        {
            var row = UiKit.Row(prioritiesColumn, "PriorityRow" + i, spacing: 10);
            row.Sized(height: 44);
            UiKit.Picture(row, "StageIcon", CreationPictures.Stages[i], new Vector2(32, 32));
            UiKit.Text(row, "StageName", StageNames[i], Palette.RowTitle).Sized(width: 138);
            var first = Pip(row, $"button_priority_{i}_1");
            var second = Pip(row, $"button_priority_{i}_2");
            tips[i] = UiKit.Text(row, "TipText", "?", Palette.RowTitle, Palette.Muted).Sized(grow: 1);
            // The panel field is still unset here, because the panel component does not exist yet;
            // it is filled in after the loop's results have been handed over.
            var prio = row.Add(new ButtonsPriority { indexPriority = i, firstPip = first.pip, secondPip = second.pip });
            // The two pips send 0 and 2, not 0 and 1, so the argument is not the pip's position in
            // the row. The handlers capture prio, which is new in each pass; capturing i instead
            // would give every row the loop's final value, 3.
            first.button.Clicked += () => prio.OnClickButton(0);
            second.button.Clicked += () => prio.OnClickButton(2);
            priorities[i] = prio;
        }

        var startColumn = UiKit.Column(bottom, "StartArea", spacing: 8);
        startColumn.Sized(grow: 1);
        startColumn.GetComponent<LayoutBox>()!.CrossAlign = LayoutAlign.End;
        var pointsRow = UiKit.Row(startColumn, "PointsRow", spacing: 8);
        UiKit.Text(pointsRow, "PointsCaption", "Points to place", Palette.Body, Palette.Muted, TextAlign.Right);
        // The 3 is only the text shown at first; the component holds the label as pointsText and
        // updates it.
        var points = UiKit.Text(pointsRow, "PointsText", "3", Palette.Figure, Palette.Accent, TextAlign.Center, bold: true).Sized(width: 44);
        var priceRow = UiKit.Row(startColumn, "PriceRow", spacing: 6);
        UiKit.Picture(priceRow, "MoneyIcon", "money", new Vector2(26, 26));
        var price = UiKit.Text(priceRow, "GamePriceText", "", Palette.RowTitle, Palette.Money, bold: true);
        var start = UiKit.Button(startColumn, StartButtonName, "Start development", new Vector2(300, 56), icon: "play");

        // Takes over the references as they are now. typeButtons in particular is read from the
        // type panel at this moment, so an array assigned there later would not reach this
        // component.
        var component = panel.Add(new PanelGameCreations
        {
            nameInput = input, headingText = heading, themeHeadingText = themeHeading, themeCombinationText = themeRating, typeCombinationText = typeRating,
            themeImage = themeImage, themeNameText = themeName, genreImage = genreImage, genreNameText = genreName, themeStars = stars,
            themeExpBar = expBar, themeExpText = expText, pointsText = points, priceText = price, tipTexts = tips, startButton = start, arrows = arrows,
            priorityButtons = priorities, typeButtons = typePanel.buttonsCreateGames,
        });
        // Closes the circle: the panel needs the priority rows when it is created, and each row
        // needs the panel. Until this has run, a row has no panel to report to.
        foreach (var p in priorities) p.panel = component;
        arrows[0].Clicked += component.ChangeThemeLeft;
        arrows[1].Clicked += component.ChangeThemeRight;
        arrows[2].Clicked += component.ChangeGenreLeft;
        arrows[3].Clicked += component.ChangeGenreRight;
        start.Clicked += component.StartCreateGame;
        return component;
    }

    /// <summary>
    /// Both blocks get the same fixed size, so the genre block matches the theme block although it
    /// holds less. Children are centred, except the caption, which sets its own alignment to the
    /// left.
    /// </summary>
    private static SceneObject Block(SceneObject row, string name, string caption)
    {
        var block = UiKit.Column(row, name, spacing: 4, padding: new Insets(16, 8, 16, 8));
        block.Sized(width: 452, height: 240);
        block.GetComponent<LayoutBox>()!.CrossAlign = LayoutAlign.Center;
        UiKit.Card(block, Palette.CardAlt, shadow: false);
        UiKit.Text(block, "Caption", caption, Palette.Body, Palette.Muted, bold: true).Sized(align: LayoutAlign.Start);
        return block;
    }

    /// <summary>The picture between its two arrows, and the chosen name under it.</summary>
    private static (Image picture, Label name) Chooser(SceneObject block, string what, out Button left, out Button right, string leftName, string rightName)
    {
        // The prefix in what names the objects, so "Theme" gives ThemeChooser, ThemePicture and
        // ThemeNameText. The arrows come back through out parameters, which lets the caller store
        // them directly in its array.
        var row = UiKit.Row(block, what + "Chooser", spacing: 94);
        row.GetComponent<LayoutBox>()!.MainAlign = LayoutAlign.Center;
        row.Sized(height: 96);
        left = IconButton(row, leftName, "arrow_left");
        // Shows a question mark until the panel component sets the picture of the chosen theme or
        // genre.
        var picture = UiKit.Picture(row, what + "Picture", "question", new Vector2(96, 96));
        right = IconButton(row, rightName, "arrow_right");
        var name = UiKit.Text(block, what + "NameText", "", Palette.RowTitle, align: TextAlign.Center, bold: true);
        return (picture, name);
    }

    /// <summary>"Theme and genre:" and its rating right after it, centred in half of the row.</summary>
    private static (Label heading, Label rating) Rating(SceneObject row, string headingName, string ratingName)
    {
        var half = UiKit.Row(row, headingName + "Row", spacing: 6);
        half.Sized(width: 452, height: 30);
        half.GetComponent<LayoutBox>()!.MainAlign = LayoutAlign.Center;
        // If the two texts together exceed 452, the heading gives up width and the rating chip
        // keeps its own.
        var heading = UiKit.Text(half, headingName, "", Palette.RowTitle, align: TextAlign.Right).Sized(shrink: 1);
        var rating = UiKit.ChipText(half, ratingName, "?", Palette.RowTitle, 30);
        return (heading, rating);
    }

    /// <summary>Entry k shows k filled stars over the empty row of entry 0.</summary>
    private static SceneObject[] StarObjects(SceneObject block)
    {
        // A stack lays the rows over each other, so the filled stars cover the empty ones from the
        // left. With row 0 and row 3 both active, three filled stars and two empty ones are seen;
        // row 0 therefore has to stay active.
        var place = UiKit.Stack(block, "Stars");
        // Each star takes 26 and a gap of 2, so five need 5 * 26 + 4 * 2 = 138, just inside the
        // 140 reserved.
        place.Sized(width: 5 * 28, height: 26);
        var stars = new SceneObject[ThemeStarObjects];
        for (int k = 0; k < ThemeStarObjects; k++)
        {
            var row = UiKit.Row(place, "Stars" + k, spacing: 2, active: k == 0);
            // Row 0 holds the five empty stars, any other row as many filled ones as its index.
            int count = k == 0 ? 5 : k;
            for (int s = 0; s < count; s++)
                UiKit.Picture(row, "Star" + s, k == 0 ? "star_empty" : "star", new Vector2(26, 26), Palette.Fans);
            stars[k] = row;
        }
        return stars;
    }

    /// <summary>
    /// Makes a round button, with a radius of half its size (20 of 40), and a smaller disc inside
    /// it that starts hidden. The disc is returned too, so that ButtonsPriority can show or hide it
    /// as the mark of a placed point.
    /// </summary>
    private static (Button button, SceneObject pip) Pip(SceneObject row, string name)
    {
        var obj = UiKit.Node(row, name, new Vector2(40, 40));
        obj.Add(new Image { Color = Palette.Track, CornerRadius = 20 });
        var button = obj.Add(new Button());
        var pip = UiKit.Node(obj, "Pip", Anchor.Center, Anchor.Center, Vector2.Zero, new Vector2(28, 28), active: false);
        // The disc lies over the middle of the button; as a raycast target it would catch presses
        // meant for the button.
        pip.Add(new Image { Color = Palette.Accent, CornerRadius = 14 }).RaycastTarget = false;
        return (button, pip);
    }
}
