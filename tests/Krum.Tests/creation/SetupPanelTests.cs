/*
 * Checks the panels through which a game is set up, from the type list with its prices to the
 * start button. The tests click and type as a player would, then compare the manager's fields with
 * the labels and buttons on screen. Where a test needs a special state it writes the manager's
 * fields before opening the panel, because the panel reads them when it opens. The two helpers at
 * the end find buttons and labels by object name.
 */
using Krum.Engine;

namespace Krum.Tests.creation;

public class SetupPanelTests
{
    [Fact]
    public void Type_panel_prices_types_in_money_per_minute_and_shows_the_pure_delivery_time()
    {
        using var studio = new CreationStudio();
        studio.Game.Click(CreationBuilder.CreateGamesButtonName);

        Assert.True(studio.Game.IsShown(CreationBuilder.TypePanelName));
        // 125 every 2 s is 3750 a minute; the text game costs an eighth of it.
        Assert.Equal(3750 * 0.125, studio.Manager.createGamePrice[0], 6);
        Assert.Equal(3750 / 6.0, studio.Manager.createGamePrice[1], 6);
        // The price is 468.75; the label cuts off the fraction instead of rounding up to 469.
        Assert.Equal("468 x", LabelUnder(studio, "button_create_text_game", "PriceText"));
        // The printed price is the money charged, not a multiple of the money per minute: no caption may say otherwise.
        var card = studio.Game.World.Find("button_create_text_game")!;
        Assert.DoesNotContain(card.GetComponentsInChildren<Label>(), l => l.Text.Contains("per minute", StringComparison.Ordinal));
        // Thirty deliveries of 2 s each, without the time the judges take.
        Assert.Equal("1m 0s", LabelUnder(studio, "button_create_text_game", "TimeText"));
        Assert.Equal("8m 0s", LabelUnder(studio, "button_create_VR_game", "TimeText"));
        Assert.True(Button(studio, "button_create_text_game").Interactable);
        Assert.False(Button(studio, "button_create_2D_game").Interactable);
    }

    /// <summary>
    /// The price is 468.75, so 1000 is enough and 100 is not. While the tutorial runs, neither
    /// missing money nor a game in development locks the button.
    /// </summary>
    public static TheoryData<double, bool, bool, bool> TextButtonCases => new()
    {
        // money, creating already, tutorial of the first game still running, interactable
        { 1000, false, false, true },
        { 100, false, false, false },
        { 1000, true, false, false },
        { 0, false, true, true },
        { 0, true, true, true },
    };

    [Theory]
    [MemberData(nameof(TextButtonCases))]
    public void Text_game_button_needs_money_and_no_game_in_development_except_in_the_first_creation_tutorial(double money, bool creating, bool tutorial, bool interactable)
    {
        using var studio = new CreationStudio(money: money);
        studio.Manager.isYourTeamCreating = creating;
        // The manager stores whether the tutorial is finished, so the flag of the test case is
        // inverted.
        studio.Manager.isTutorialFinish[(int)Tutorial.CreateGame] = !tutorial;
        studio.Game.Click(CreationBuilder.CreateGamesButtonName);
        Assert.Equal(interactable, Button(studio, "button_create_text_game").Interactable);
    }

    [Fact]
    public void Opening_the_setup_panel_resets_the_points_and_pips_but_keeps_theme_and_genre()
    {
        using var studio = new CreationStudio();
        var game = studio.Game;
        studio.Manager.indexTheme = 2;
        studio.Manager.indexGenre = 4;
        game.Click(CreationBuilder.CreateGamesButtonName);
        game.Click("button_create_text_game");
        game.Click("button_priority_0_2");
        // The second pip of a stage takes two points at once, leaving 1 of the 3 in the pool. This
        // is the state that reopening has to clear.
        Assert.Equal(1, studio.Manager.numHolderPriority);
        game.Click("button_close_game_creation");
        game.Frames(20);
        game.Click("button_create_text_game");

        Assert.Equal(3, studio.Manager.numHolderPriority);
        Assert.Equal([0, 0, 0], studio.Manager.indexsPriority);
        Assert.False(game.IsShown("Pip"));
        Assert.Equal(2, studio.Manager.indexTheme);
        Assert.Equal(4, studio.Manager.indexGenre);
        Assert.Equal("Text Game + Strategy = ", game.TextOf("HeadingText"));
    }

    /// <summary>
    /// Clicking an empty pip n fills the stage up to n, as far as the pool allows. Clicking a
    /// filled pip n empties it and those above it, leaving n - 1. So 0:2 then 0:1 returns both
    /// points, while 0:2 twice returns one. After 0:2 the pool holds 1, so 1:2 gets a single point
    /// and 2:2 gets none.
    /// </summary>
    public static TheoryData<string[], int, int[]> PipCases => new()
    {
        // clicks on (stage, pip) in order → points left in the pool, points per stage
        { ["0:2"], 1, [2, 0, 0] },
        { ["0:1"], 2, [1, 0, 0] },
        { ["0:1", "0:2"], 1, [2, 0, 0] },
        { ["0:2", "0:1"], 3, [0, 0, 0] },
        { ["0:2", "0:2"], 2, [1, 0, 0] },
        { ["0:2", "1:2", "2:2"], 0, [2, 1, 0] },
        { ["0:1", "1:1", "2:1"], 0, [1, 1, 1] },
        { ["0:1", "1:1", "2:1", "2:2"], 0, [1, 1, 1] },
        { ["0:2", "1:1", "2:1"], 0, [2, 1, 0] },
    };

    [Theory]
    [MemberData(nameof(PipCases))]
    public void Priority_pips_move_points_between_the_pool_and_the_stages(string[] clicks, int pool, int[] stages)
    {
        using var studio = new CreationStudio();
        var game = studio.Game;
        game.Click(CreationBuilder.CreateGamesButtonName);
        game.Click("button_create_text_game");
        foreach (var click in clicks)
        {
            var parts = click.Split(':');
            game.Click($"button_priority_{parts[0]}_{parts[1]}");
        }
        Assert.Equal(pool, studio.Manager.numHolderPriority);
        Assert.Equal(stages, studio.Manager.indexsPriority);
        Assert.Equal(pool.ToString(), game.TextOf("PointsText"));
    }

    /// <summary>
    /// Both conditions must hold together. The third case has a valid name but places two points of
    /// three, so the button stays locked.
    /// </summary>
    [Theory]
    [InlineData("ab", 0, false)]
    [InlineData("abc", 0, true)]
    [InlineData("abc", 1, false)]
    [InlineData("My Game", 0, true)]
    public void Start_needs_a_name_of_three_characters_and_every_point_placed(string name, int pointsLeft, bool enabled)
    {
        using var studio = new CreationStudio();
        var game = studio.Game;
        game.Click(CreationBuilder.CreateGamesButtonName);
        game.Click("button_create_text_game");
        game.Type("InputNameGame", name);
        game.Click("button_priority_0_2");
        if (pointsLeft == 0) game.Click("button_priority_1_1");
        // One frame lets the button catch up with the name and the points before it is read.
        game.Frames(1);
        Assert.Equal(enabled, Button(studio, CreationBuilder.StartButtonName).Interactable);
        Assert.Equal(name, studio.Manager.gameName);
    }

    [Fact]
    public void Starting_pays_the_price_and_closes_the_panels_with_the_progress_layer_shown()
    {
        using var studio = new CreationStudio(money: 1000);
        studio.StartGame("button_create_text_game", "Dragon Tale", [2, 1, 0]);
        var m = studio.Manager;

        Assert.True(m.isYourTeamCreating);
        Assert.Equal(1000 - 468.75, m.amountCurrentMoney, 6);
        Assert.Equal(0, m.buttonCreateIndex);
        // A stage gets 5 deliveries plus 5 for each priority point, so 2, 1, 0 become 15, 10, 5.
        // The 30 deliveries at 2 points each give the total of 60.
        Assert.Equal([15, 10, 5], m.totalsWorkDelivery);
        Assert.Equal(60, m.totalPoints);
        Assert.False(studio.Game.IsShown(CreationBuilder.TypePanelName));
        Assert.False(studio.Game.IsShown(CreationBuilder.SetupPanelName));
        Assert.True(studio.Game.IsShown(CreationBuilder.ProgressLayerName));
        Assert.Empty(m.listPanelsOpen);
    }

    [Fact]
    public void A_start_without_a_matching_type_button_pays_nothing_and_starts_nothing()
    {
        using var studio = new CreationStudio(money: 1000);
        var game = studio.Game;
        game.Click(CreationBuilder.CreateGamesButtonName);
        game.Click("button_create_text_game");
        game.Type("InputNameGame", "Nameless");
        game.Click("button_priority_0_2");
        game.Click("button_priority_1_1");
        // The name is replaced after the form is complete, so the missing type is the one thing
        // that can stop the start.
        studio.Manager.buttonCreateGameName = "button_create_board_game";
        game.Click(CreationBuilder.StartButtonName);
        Assert.False(studio.Manager.isYourTeamCreating);
        Assert.Equal(1000, studio.Manager.amountCurrentMoney);
    }

    [Fact]
    public void Theme_arrows_only_land_on_unlocked_themes_and_genre_arrows_cycle()
    {
        using var studio = new CreationStudio();
        var game = studio.Game;
        var m = studio.Manager;
        m.indexTheme = 0;
        game.Click(CreationBuilder.CreateGamesButtonName);
        game.Click("button_create_text_game");

        game.Click("button_theme_left");
        // Four themes are unlocked, in slots 0 to 3, so going left from the first lands on the
        // last filled slot and four steps right come back to the start.
        Assert.Equal(3, m.indexTheme);
        game.Click("button_theme_right");
        Assert.Equal(0, m.indexTheme);
        for (int i = 0; i < 4; i++) game.Click("button_theme_right");
        Assert.Equal(0, m.indexTheme);
        Assert.Equal(m.themesUnlocked[0], game.TextOf("ThemeNameText"));

        m.indexGenre = 0;
        game.Click("button_genre_left");
        // Genres have no locked entries: the seven run from 0 to 6 and wrap around at both ends.
        Assert.Equal(6, m.indexGenre);
        game.Click("button_genre_right");
        Assert.Equal(0, m.indexGenre);
        Assert.All(new[] { "button_theme_left", "button_theme_right", "button_genre_left", "button_genre_right" },
            name => Assert.True(Button(studio, name).Interactable));
    }

    [Fact]
    public void Combination_labels_stay_grey_question_marks_until_the_pair_was_released()
    {
        using var studio = new CreationStudio();
        var game = studio.Game;
        var m = studio.Manager;
        m.themesUnlocked[0] = "Fantasy";
        m.indexTheme = 0;
        m.indexGenre = 2;
        m.historyThemes.Add("Fantasy");
        m.historyGenre.Add("RPG");
        // The first index is the type and the second the genre. Type 1 was released with genre 2,
        // which must not reveal the result for the text game, type 0. The theme label depends on
        // the history lists instead, so it is already known.
        m.isTypeGenreDone[1, 2] = true;
        game.Click(CreationBuilder.CreateGamesButtonName);
        game.Click("button_create_text_game");

        Assert.Equal("Perfect", game.TextOf("ThemeCombinationText"));
        Assert.Equal(TextFormat.ThemesColorTextCombination(ThemesToGenre.Perfect), game.World.FindAny("ThemeCombinationText")!.GetComponent<Label>()!.Color);
        Assert.Equal("?", game.TextOf("TypeCombinationText"));
        Assert.Equal(PanelGameCreations.Unknown, game.World.FindAny("TypeCombinationText")!.GetComponent<Label>()!.Color);

        m.isTypeGenreDone[0, 2] = true;
        // Changing the flag does not redraw the label. One step right and one back refresh it on
        // the same genre.
        game.Click("button_genre_right");
        game.Click("button_genre_left");
        Assert.Equal("Perfect", game.TextOf("TypeCombinationText"));
    }

    /// <summary>
    /// The last value is the star object expected besides Stars0; -1 matches no index and so means
    /// none. At level 5 the text is Max instead of the numbers.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 500, "0/500 exp", -1)]
    [InlineData(2, 250, 1500, "250/1500 exp", 2)]
    [InlineData(5, 2500, 2500, "Max", 5)]
    public void Theme_level_shows_its_stars_and_experience(int level, int exp, int max, string text, int starShown)
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        m.indexTheme = 1;
        m.themeLevel[1] = level;
        m.themeCurrentExp[1] = exp;
        m.themeExpMax[1] = max;
        studio.Game.Click(CreationBuilder.CreateGamesButtonName);
        studio.Game.Click("button_create_text_game");

        Assert.Equal(text, studio.Game.TextOf("ThemeExpText"));
        Assert.True(studio.Game.IsShown("Stars0"));
        // Counting starts at 1 because Stars0 is shown at each tested level. Of the others, just
        // the one matching the level may be visible, so stars of lower levels must be hidden.
        for (int k = 1; k < CreationBuilder.ThemeStarObjects; k++) Assert.Equal(k == starShown, studio.Game.IsShown("Stars" + k));
    }

    /// <summary>
    /// A wrong name or a missing component ends the test with a null reference exception, not with
    /// a failed assertion.
    /// </summary>
    private static Button Button(CreationStudio studio, string name) =>
        studio.Game.World.FindAny(name)!.GetComponent<Button>()!;

    /// <summary>
    /// Type cards use the same child names, such as TimeText, so the label is looked up below its
    /// own card.
    /// </summary>
    private static string? LabelUnder(CreationStudio studio, string parent, string child) =>
        studio.Game.World.FindAny(parent)!.FindChild(child)!.GetComponent<Label>()!.Text;
}
