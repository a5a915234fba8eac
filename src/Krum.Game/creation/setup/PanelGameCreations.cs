using Krum.Core;

namespace Krum.Creation;

/// <summary>
/// The setup panel: the game's name, theme and genre, the three priority points, and what the studio
/// has learnt so far (combination ratings once tried, the theme's level, the genre's revealed tips).
/// </summary>
public sealed partial class PanelGameCreations : GameReferences
{
    public const int MinNameLength = 3;
    public const int NameCharacterLimit = 24;

    public TextInput nameInput = null!;
    public Label headingText = null!;
    public Label themeHeadingText = null!;
    public Label themeCombinationText = null!;
    public Label typeCombinationText = null!;
    public Image themeImage = null!;
    public Label themeNameText = null!;
    public Image genreImage = null!;
    public Label genreNameText = null!;
    /// <summary>Star objects by theme level: entry k shows k stars (entry 0 the empty row, always shown).</summary>
    public SceneObject[] themeStars = null!;
    public Slider themeExpBar = null!;
    public Label themeExpText = null!;
    public Label pointsText = null!;
    /// <summary>What starting this game costs (the chosen type's price).</summary>
    public Label? priceText;
    public Label[] tipTexts = null!;
    public Button startButton = null!;
    /// <summary>The four theme and genre arrows, locked together while the panel redraws.</summary>
    public Button[] arrows = null!;
    public ButtonsPriority[] priorityButtons = null!;
    /// <summary>The type panel's buttons, in type order.</summary>
    public Button[] typeButtons = null!;

    public static readonly Color Unknown = Ui.Palette.Muted;

    protected override void Created()
    {
        base.Created();
        nameInput.Changed += _ => InputNameGame();
    }

    protected override void Shown()
    {
        nameInput.Text = "";
        NumHolderPriority = 3;
        Array.Fill(IndexsPriority, 0);
        foreach (var b in priorityButtons) b.ResetImages();
        UpdateGameCreatePanel(_ => { });
    }

    protected override void PerFrame()
    {
        startButton.Interactable = nameInput.Text.Length >= MinNameLength && NumHolderPriority <= 0 && !IsYourTeamCreating;
    }

    /// <summary>The name field writes the game's name, except while a game is in development: that one keeps its own.</summary>
    public void InputNameGame()
    {
        if (!IsYourTeamCreating) GameName = nameInput.Text;
    }

    public void UpdateGameCreatePanel(Action<bool> callback)
    {
        var creations = _CreationsManager;
        creations?.CheckPriorityGenre();
        string theme = ThemesUnlocked[IndexTheme] ?? "";
        string genre = GameGenre[IndexGenre];
        headingText.Text = TypeGameToPrint + " + " + genre + " = ";
        themeHeadingText.Text = theme + " + " + genre + " = ";

        bool pairReleased = false;
        for (int i = 0; i < HistoryGenre.Count && i < HistoryThemes.Count; i++)
            if (HistoryGenre[i] == genre && HistoryThemes[i] == theme) { pairReleased = true; break; }
        if (pairReleased && creations != null)
        {
            var rating = creations.CheckThemeCombination();
            themeCombinationText.Text = ThemesCombinationVote[(int)rating];
            themeCombinationText.Color = ThemesColorTextCombination(rating);
        }
        else ShowUnknown(themeCombinationText);

        int type = creations?.CheckIndexTypeGame() ?? 0;
        if (IsTypeGenreDone[type, IndexGenre] && creations != null)
        {
            var rating = creations.CheckTypeCombination();
            typeCombinationText.Text = TypeCombinationVote[(int)rating];
            typeCombinationText.Color = TypeColorTextCombination(rating);
        }
        else ShowUnknown(typeCombinationText);

        themeImage.Sprite = new Sprite(CreationPictures.Theme(ThemesCopy.IndexOf(theme)));
        themeNameText.Text = theme;
        genreImage.Sprite = new Sprite(CreationPictures.Genre(IndexGenre));
        genreNameText.Text = genre;

        int level = ThemeLevel[IndexTheme];
        for (int k = 1; k < themeStars.Length; k++) themeStars[k].SetActive(false);
        if (level > 0 && level < themeStars.Length) themeStars[level].SetActive(true);

        themeExpBar.MaxValue = ThemeExpMax[IndexTheme];
        themeExpBar.Value = ThemeCurrentExp[IndexTheme];
        themeExpText.Text = level >= themeStars.Length - 1
            ? "Max"
            : TextValue(ThemeCurrentExp[IndexTheme], false, "", "/") + TextValue(ThemeExpMax[IndexTheme], false, "", " exp");

        UpdateTextValue(NumHolderPriority, pointsText, false, "", "");
        if (priceText != null)
        {
            int shownType = Array.FindIndex(typeButtons, b => b.Object.Name == ButtonCreateGameName);
            double price = shownType >= 0 && shownType < CreateGamePrice.Length ? CreateGamePrice[shownType] : 0;
            UpdateTextValue(price, priceText, false, "Price: ", "");
        }
        for (int j = 0; j < tipTexts.Length; j++) tipTexts[j].Text = PriorityTips[IndexGenre, j];
        callback(true);
    }

    private static void ShowUnknown(Label label)
    {
        label.Text = "?";
        label.Color = Unknown;
    }

    public const string NotEnoughMoneyTitle = "Not enough money";
    public const string AlreadyDevelopingTitle = "A game is in development";

    /// <summary>
    /// Pays the type's price and starts the run: refused while another game is in development, and when
    /// the studio cannot pay the price at this moment.
    /// </summary>
    public void StartCreateGame()
    {
        int k = Array.FindIndex(typeButtons, b => b.Object.Name == ButtonCreateGameName);
        var creations = _CreationsManager;
        if (k < 0 || creations == null) return;
        if (IsYourTeamCreating)
        {
            _TopAlert?.PrintText(AlreadyDevelopingTitle, "Wait for its review before starting the next game");
            return;
        }
        if (AmountCurrentMoney < CreateGamePrice[k])
        {
            _TopAlert?.PrintText(NotEnoughMoneyTitle, "This game costs " + TextValue(CreateGamePrice[k], true, "", "") + " to start");
            return;
        }
        _SoundManager?.cashRegisterPay?.Play();
        GameName = nameInput.Text;
        creations.SelectAmountDeliveryAndPoints(k);
        UpdateCurrentMoney(CreateGamePrice[k], SelectCharacter.Player, true, 0);
        creations.ActiveCreateGame();
        ButtonCreateIndex = k;
    }
}
