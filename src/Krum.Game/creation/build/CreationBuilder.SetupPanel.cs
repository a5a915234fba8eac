using Krum.Core;
using Krum.Ui;

namespace Krum.Creation;

public static partial class CreationBuilder
{
    public const string SetupPanelName = "Panel_GameCreation";
    public const string StartButtonName = "button_start_create_game";
    public const int ThemeStarObjects = 6;
    private static readonly string[] StageNames = ["Programming", "Graphics", "Music"];

    private static PanelGameCreations BuildSetupPanel(StudioContext ctx, CreationsManager creations, PanelCreateGames typePanel)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, SetupPanelName, new Vector2(1000, 620));
        Title(card, "New game");
        var inputObj = UiKit.Node(card, "InputNameGame", Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 64), new Vector2(452, 44));
        inputObj.Add(new Image { Color = Palette.CardAlt, CornerRadius = 10, Outline = Palette.Track });
        var input = inputObj.Add(new TextInput { Placeholder = "Name of the game (3 letters or more)", CharacterLimit = PanelGameCreations.NameCharacterLimit });

        var arrows = new Button[4];
        var themeBlock = Block(card, "ThemeBlock", new Vector2(24, 122), "Theme");
        var themeImage = UiKit.Picture(themeBlock, "ThemePicture", "question", Anchor.Top, Anchor.Top, new Vector2(0, 34), new Vector2(96, 96));
        arrows[0] = IconButton(themeBlock, "button_theme_left", "arrow_left", Anchor.TopLeft, Anchor.TopLeft, new Vector2(40, 60));
        arrows[1] = IconButton(themeBlock, "button_theme_right", "arrow_right", Anchor.TopRight, Anchor.TopRight, new Vector2(-40, 60));
        var themeName = UiKit.Label(themeBlock, "ThemeNameText", "", Palette.RowTitle, Anchor.Top, Anchor.Top, new Vector2(0, 134), new Vector2(400, 26), bold: true);
        var stars = StarObjects(themeBlock);
        var expBar = UiKit.Bar(themeBlock, "ThemeExpBar", Anchor.Top, Anchor.Top, new Vector2(0, 200), new Vector2(300, 14), Palette.Fans);
        var expText = UiKit.Label(themeBlock, "ThemeExpText", "", Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 216), new Vector2(300, 20), Palette.Muted);

        var genreBlock = Block(card, "GenreBlock", new Vector2(524, 122), "Genre");
        var genreImage = UiKit.Picture(genreBlock, "GenrePicture", "question", Anchor.Top, Anchor.Top, new Vector2(0, 34), new Vector2(96, 96));
        arrows[2] = IconButton(genreBlock, "button_genre_left", "arrow_left", Anchor.TopLeft, Anchor.TopLeft, new Vector2(40, 60));
        arrows[3] = IconButton(genreBlock, "button_genre_right", "arrow_right", Anchor.TopRight, Anchor.TopRight, new Vector2(-40, 60));
        var genreName = UiKit.Label(genreBlock, "GenreNameText", "", Palette.RowTitle, Anchor.Top, Anchor.Top, new Vector2(0, 134), new Vector2(400, 26), bold: true);
        UiKit.Label(genreBlock, "GenreHint", "Each genre values the three stages differently", Palette.Body, Anchor.Top, Anchor.Top,
            new Vector2(0, 190), new Vector2(400, 40), Palette.Muted).Wrap = true;

        var themeHeading = UiKit.Label(card, "ThemeHeadingText", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 372), new Vector2(300, 28), align: TextAlign.Right);
        var themeRating = UiKit.ChipLabel(card, "ThemeCombinationText", "?", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(330, 372), new Vector2(130, 30));
        var heading = UiKit.Label(card, "HeadingText", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(524, 372), new Vector2(300, 28), align: TextAlign.Right);
        var typeRating = UiKit.ChipLabel(card, "TypeCombinationText", "?", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(830, 372), new Vector2(130, 30));

        UiKit.Label(card, "PriorityTitle", "Priorities", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 414), new Vector2(300, 26), align: TextAlign.Left, bold: true);
        var priorities = new ButtonsPriority[3];
        var tips = new Label[3];
        for (int i = 0; i < 3; i++)
        {
            var row = UiKit.Node(card, "PriorityRow" + i, Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 448 + i * 48), new Vector2(600, 44));
            UiKit.Picture(row, "StageIcon", CreationPictures.Stages[i], Anchor.Left, Anchor.Left, Vector2.Zero, new Vector2(32, 32));
            UiKit.Label(row, "StageName", StageNames[i], Palette.RowTitle, Anchor.Left, Anchor.Left, new Vector2(40, 0), new Vector2(140, 30), align: TextAlign.Left);
            var first = Pip(row, $"button_priority_{i}_1", new Vector2(190, 0));
            var second = Pip(row, $"button_priority_{i}_2", new Vector2(240, 0));
            tips[i] = UiKit.Label(row, "TipText", "?", Palette.RowTitle, Anchor.Left, Anchor.Left, new Vector2(300, 0), new Vector2(290, 30), Palette.Muted, TextAlign.Left);
            var prio = row.Add(new ButtonsPriority { indexPriority = i, firstPip = first.pip, secondPip = second.pip });
            first.button.Clicked += () => prio.OnClickButton(0);
            second.button.Clicked += () => prio.OnClickButton(2);
            priorities[i] = prio;
        }

        UiKit.Label(card, "PointsCaption", "Points to place", Palette.Body, Anchor.BottomRight, Anchor.BottomRight, new Vector2(-300, -110), new Vector2(160, 24), Palette.Muted, TextAlign.Right);
        var points = UiKit.Label(card, "PointsText", "3", Palette.Figure, Anchor.BottomRight, Anchor.BottomRight, new Vector2(-250, -104), new Vector2(44, 36), Palette.Accent, bold: true);
        var priceRow = UiKit.Node(card, "PriceRow", Anchor.BottomRight, Anchor.BottomRight, new Vector2(-24, -90), new Vector2(160, 30));
        UiKit.Picture(priceRow, "MoneyIcon", "money", Anchor.Left, Anchor.Left, Vector2.Zero, new Vector2(26, 26));
        var price = UiKit.Label(priceRow, "GamePriceText", "", Palette.RowTitle, Anchor.Left, Anchor.Left, new Vector2(32, 0), new Vector2(176, 30), Palette.Money, TextAlign.Left, bold: true);
        var start = UiKit.Button(card, StartButtonName, "Start development", Anchor.BottomRight, Anchor.BottomRight, new Vector2(-24, -24), new Vector2(300, 56), icon: "play");

        var component = panel.Add(new PanelGameCreations
        {
            nameInput = input, headingText = heading, themeHeadingText = themeHeading, themeCombinationText = themeRating, typeCombinationText = typeRating,
            themeImage = themeImage, themeNameText = themeName, genreImage = genreImage, genreNameText = genreName, themeStars = stars,
            themeExpBar = expBar, themeExpText = expText, pointsText = points, priceText = price, tipTexts = tips, startButton = start, arrows = arrows,
            priorityButtons = priorities, typeButtons = typePanel.buttonsCreateGames,
        });
        foreach (var p in priorities) p.panel = component;
        arrows[0].Clicked += component.ChangeThemeLeft;
        arrows[1].Clicked += component.ChangeThemeRight;
        arrows[2].Clicked += component.ChangeGenreLeft;
        arrows[3].Clicked += component.ChangeGenreRight;
        start.Clicked += component.StartCreateGame;
        CloseButton(card, "button_close_game_creation", creations, panel);
        return component;
    }

    private static SceneObject Block(SceneObject card, string name, Vector2 at, string caption)
    {
        var block = UiKit.Node(card, name, Anchor.TopLeft, Anchor.TopLeft, at, new Vector2(452, 240));
        UiKit.Card(block, Palette.CardAlt, shadow: false);
        UiKit.Label(block, "Caption", caption, Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(16, 8), new Vector2(200, 22), Palette.Muted, TextAlign.Left, bold: true);
        return block;
    }

    /// <summary>Entry k shows k filled stars over the empty row of entry 0.</summary>
    private static SceneObject[] StarObjects(SceneObject block)
    {
        var stars = new SceneObject[ThemeStarObjects];
        for (int k = 0; k < ThemeStarObjects; k++)
        {
            var row = UiKit.Node(block, "Stars" + k, Anchor.Top, Anchor.Top, new Vector2(0, 164), new Vector2(5 * 28, 26), active: k == 0);
            int count = k == 0 ? 5 : k;
            for (int s = 0; s < count; s++)
                UiKit.Picture(row, "Star" + s, k == 0 ? "star_empty" : "star", Anchor.Left, Anchor.Left, new Vector2(s * 28 + 1, 0), new Vector2(26, 26), Palette.Fans);
            stars[k] = row;
        }
        return stars;
    }

    private static (Button button, SceneObject pip) Pip(SceneObject row, string name, Vector2 at)
    {
        var obj = UiKit.Node(row, name, Anchor.Left, Anchor.Left, at, new Vector2(40, 40));
        obj.Add(new Image { Color = Palette.Track, CornerRadius = 20 });
        var button = obj.Add(new Button());
        var pip = UiKit.Node(obj, "Pip", Anchor.Center, Anchor.Center, Vector2.Zero, new Vector2(28, 28), active: false);
        pip.Add(new Image { Color = Palette.Accent, CornerRadius = 14 }).RaycastTarget = false;
        return (button, pip);
    }
}
