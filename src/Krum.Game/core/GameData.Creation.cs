namespace Krum.Core;

/// <summary>Game creation: the game in development, themes, genres and the history of released games.</summary>
public partial class GameData
{
    public List<double> historyDayMoney = new();
    public List<double> historyFansGenerate = new();
    public List<int> historyIndexVote = new();
    public bool isYourTeamCreating;
    public bool waitJudgesVote;
    public int buttonCreateIndex;
    public string nameGameTypeToPrint = "";
    public float judgeVoteNum;
    public double gamesEarningsPrintAdd;
    public int numIndexVote;
    public float timeWaitWorkDelivery;
    public double[] createGamePrice = null!;
    public float takeTimeGeneratePoints;
    public int totalDelivery;
    public int totalPoints;
    public int totalPointsExtra;
    public int[] totalsWorkDelivery = null!;
    public int[] currentWorkDelivery = null!;
    public int[] totalsSkillPoints = null!;
    public int[] currentCreateGameSkillPoints = null!;
    public int indexDeliveryProgress;
    public int playerSkillGenToPrint;
    public int[] staffSkillGenToPrint = null!;
    public List<float> historyDaysTimer = new();
    public List<double> historyDayPassFactor = new();
    public List<float> historyTimerCrackGame = new();
    public double newRecordCopySelled;
    public int amountFiveStars;
    public int[] indexsPriority = null!;
    public int numHolderPriority;
    public double gameCopyPrice;
    public int percentageCrackModify;

    /// <summary>Names of the six vote bands, by band index.</summary>
    public string[] GAME_TEXT_VOTE = ["Bad", "Improvable", "Decent", "Good", "Very Good", "Exceptional"];

    /// <summary>Creativity points won, by vote band.</summary>
    public int[] AMOUNT_CREATIVITY_ADD = [10, 10, 10, 20, 35, 50];

    public int INITIAL_DELIVERYS = 30;
    public double INITIAL_COPY_PRICE = 5.0;
    public int INITIAL_SKILL_POINTS = 60;
    public int INITIAL_SKILL_POINTS_EXTRA = 30;

    /// <summary>All 36 theme names in their first order; never shortened (it indexes the theme pictures).</summary>
    public List<string> themesCopy = new();

    public List<string> historyThemes = new();
    public List<string> historyGenre = new();
    public int indexTheme;
    public int indexGenre;
    public bool isCreatingGamesUnlock;
    public string gameName = "";
    public string buttonCreateGameName = "";

    /// <summary>Unlocked theme names in the order of unlocking; free slots are null.</summary>
    public string?[] themesUnlocked = null!;

    public int[] themeLevel = null!;
    public int[] themeExpMax = null!;
    public int[] themeCurrentExp = null!;

    /// <summary>Per genre and stage: "?" until the tip is revealed, then the tip text.</summary>
    public string[,] priorityTips = null!;

    public int createBonusJudge;

    /// <summary>Per game type and genre: a game of this pair has been released.</summary>
    public bool[,] isTypeGenreDone = null!;

    /// <summary>Per stage: the priority class 0–2 of the selected genre.</summary>
    public int[] indexsPriorityGenre = [0, 0, 0];

    public int hype;

    /// <summary>Themes not yet unlocked; unlocking removes the name.</summary>
    public List<string> THEMES =
    [
        "Fantasy", "Apocalyptic", "War", "Cyberpunk", "Sci-fi", "Life", "Detective", "Western", "Animals",
        "Pirates", "Sport", "Martial arts", "Historical", "Fighting", "Building", "Time Travel", "Politics",
        "Medieval", "Planes", "Light Novel", "Horror", "Romantic", "Trains", "Racing", "Comedy", "Vikings",
        "Cooking", "Music", "Thieves", "Demential", "Heroes", "Aliens", "Monsters", "Dance", "Farm", "Steampunk",
    ];

    public string[] GAME_GENRE = ["Action", "Adventure", "RPG", "Simulation", "Strategy", "FPS", "Casual"];

    /// <summary>Names of the <see cref="ThemesToGenre"/> values.</summary>
    public string[] THEMES_COMBINATION_VOTE = ["Bad", "Strange", "Good", "Perfect"];

    /// <summary>Names of the <see cref="TypeToGenre"/> values.</summary>
    public string[] TYPE_COMBINATION_VOTE = ["Very bad", "Bad", "Good", "Very good", "Perfect"];

    /// <summary>Vote bonus by theme level 0–5.</summary>
    public int[] PERCENTAGE_LEVEL_INCREASE = [0, 2, 4, 6, 8, 10];

    public double amountCreativity;
    public int countThemesMaxLv;
    public int THEMES_MAX_LEVEL = 5;
    public int INITIAL_EXP_MAX_THEME = 500;

    // History of released games: entry k of every list belongs to the k-th released game.
    public List<string> historyGameName = new();
    public List<int> historyIndexTypeGame = new();
    public List<string> historyDescription = new();
    public List<double> historyTotalMoney = new();
    public List<float> historyGameVote = new();
    public List<string> historyTextVote = new();
    public List<double> historyAmountCopySell = new();
    public List<bool> historyGameCraked = new();
}
