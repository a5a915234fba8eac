/*
 * Holds the fixed content of the tutorial: the words of each card, the object names of its panels
 * and the names of the things a card must leave visible. The tables are tied together by
 * TutorialPanel: Targets and ReplayNames use it as a key, while All relies on position alone and
 * so must keep the enum's order. Amounts appear in the words as placeholders, which Fill turns
 * into formatted numbers before display. Nothing here opens panels or pays rewards;
 * TutorialManager does that, taking the amounts from the same constants that Figures lists.
 */
using Krum.Core;
using Krum.Staff;

namespace Krum.Shell;

/// <summary>Where a tutorial card sits on the screen, so it does not cover what it talks about.</summary>
public enum TutorialPlace { Center, Top, Bottom, Right }

/// <summary>The words of one tutorial panel.</summary>
public sealed record TutorialStep(string Title, string Text, string ButtonCaption, TutorialPlace Place);

/// <summary>The 72 tutorial panels in <see cref="TutorialPanel"/> order, and their object names.</summary>
public static class TutorialSteps
{
    /// <summary>The figures the texts mention, by placeholder, so the words follow the rules' amounts.</summary>
    private static readonly (string Key, double Value)[] Figures =
    [
        ("{goal}", TutorialManager.FirstMoneyGoal),
        ("{basic}", TutorialManager.BasicReward),
        ("{improve}", TutorialManager.ImproveReward),
        ("{create}", TutorialManager.CreateGameReward),
        ("{maxSkill}", StatsManager.MAX_LEVEL_AND_SKILL),
    ];

    /// <summary>A text with its figures written by the game's number formatting.</summary>
    public static string Fill(string text, Func<double, string> format)
    {
        // Each known placeholder is tried in turn on the result of the previous one, so a single
        // string may hold several, or the same one more than once. For "Well done, here are
        // {basic} diamonds", {goal} is not found and is skipped, then {basic} becomes whatever
        // format returns for 10. The Contains test means format runs only for figures the text
        // mentions. Matching is ordinal and case-sensitive, so a key missing from Figures, or
        // spelled with other capitals, stays in the text as written.
        foreach (var (key, value) in Figures)
            if (text.Contains(key, StringComparison.Ordinal)) text = text.Replace(key, format(value), StringComparison.Ordinal);
        // A text without placeholders comes back unchanged. Replace builds new strings, so the
        // templates in All keep their placeholders and can be filled again later with another
        // format function, for instance one that writes numbers differently.
        return text;
    }

    /// <summary>Object names of the panels the replay buttons start from.</summary>
    public static readonly IReadOnlyDictionary<TutorialPanel, string> ReplayNames = new Dictionary<TutorialPanel, string>
    {
        [TutorialPanel.StartEarn1] = "HowStartEarn1_Tutoral",
        [TutorialPanel.Improvements4] = "Tutorial_Improvements (3)",
        [TutorialPanel.Staff2] = "Employees_Tutorial (1)",
        [TutorialPanel.GameCreation4] = "GameCreation_Tutorial (3)",
        [TutorialPanel.ImproveComputers1] = "ComputerImproves_Tutorial (0)",
        [TutorialPanel.SkillPoints1] = "SkillPoints_Tutorial",
    };

    /// <summary>
    /// The improvements chapter's first card when it comes back after a restart: the first chapter's
    /// diamonds were paid when the card first showed, so it does not announce them again.
    /// </summary>
    public const string ImproveAgainTitle = "Invest your money";
    /// <summary>
    /// TutorialManager.ShowImproveWelcome writes this string straight into the card's label,
    /// together with ImproveAgainTitle, when Basic is finished but Improve is not. It does not go
    /// through Fill on that path, so a placeholder such as {basic} added here would be shown to the
    /// player with its braces. The words must also make sense without the gift, and must still name
    /// the Improve button, because Targets keeps button_improvements in view for this same card.
    /// </summary>
    public const string ImproveAgainText = "Press Improve in the bottom bar to put your money into company improvements.";

    /// <summary>
    /// Shared by the six cards Improvements2 to Improvements7, which explain one row of the
    /// improvements list from buying it to the rows hidden below. Keeping the name in one constant
    /// means that a change to the row's name is made once for all six. Their entries in All also
    /// use the same place, Right, so the row and the card keep their positions while the player
    /// reads through them.
    /// </summary>
    private const string StudyRow = "^button_improve_Study";
    /// <summary>
    /// Shared by StartEarn3 and StartEarn4, which introduce level and skills in the first chapter,
    /// and by the four SkillPoints cards, which come back to the same spot when there are points to
    /// spend. Changing this value therefore moves the target in two separate chapters, and both
    /// need checking afterwards.
    /// </summary>
    private const string PlayerDeskCard = "^button_skill_0";

    /// <summary>What each card points at and must leave in view (see <see cref="TutorialCardPlacement.targets"/>).</summary>
    public static readonly IReadOnlyDictionary<TutorialPanel, string[]> Targets = new Dictionary<TutorialPanel, string[]>
    {
        [TutorialPanel.StartEarn1] = ["button_stats", "@Player", "@PlayerDesk"],
        [TutorialPanel.StartEarn2] = ["button_player_desk"],
        [TutorialPanel.StartEarn3] = [PlayerDeskCard],
        [TutorialPanel.StartEarn4] = [PlayerDeskCard],
        [TutorialPanel.StartEarn5] = ["@Player"],
        [TutorialPanel.Improvements1] = ["button_improvements"],
        [TutorialPanel.Improvements2] = [StudyRow],
        [TutorialPanel.Improvements3] = [StudyRow],
        [TutorialPanel.Improvements4] = [StudyRow],
        [TutorialPanel.Improvements5] = [StudyRow],
        [TutorialPanel.Improvements6] = [StudyRow],
        [TutorialPanel.Improvements7] = [StudyRow],
        [TutorialPanel.Improvements9] = ["MoneyMinuteCard"],
        [TutorialPanel.Staff5] = ["button_stats"],
        [TutorialPanel.Staff6] = ["StaffLayers"],
        [TutorialPanel.Staff7] = ["StaffLayers"],
        [TutorialPanel.Staff8] = ["StaffLayers"],
        [TutorialPanel.Staff9] = ["StaffLayers"],
        [TutorialPanel.Staff10] = ["button_improvements"],
        [TutorialPanel.GameCreation1] = ["button_create_games"],
        [TutorialPanel.GameCreation2] = ["button_create_text_game"],
        [TutorialPanel.GameCreation3] = ["InputNameGame", "button_start_create_game"],
        [TutorialPanel.GameCreation4] = ["InputNameGame"],
        [TutorialPanel.GameCreation5] = ["ThemeBlock"],
        [TutorialPanel.GameCreation6] = ["ThemeBlock"],
        [TutorialPanel.GameCreation7] = ["GenreBlock"],
        [TutorialPanel.ImproveComputers2] = ["button_computers_tab"],
        [TutorialPanel.CreationGame1] = ["button_start_create_game"],
        [TutorialPanel.SkillPoints1] = [PlayerDeskCard],
        [TutorialPanel.SkillPoints2] = [PlayerDeskCard],
        [TutorialPanel.SkillPoints3] = [PlayerDeskCard],
        [TutorialPanel.SkillPoints4] = [PlayerDeskCard],
        [TutorialPanel.AdvCampaign1] = ["button_advertising"],
        [TutorialPanel.AdvCampaign2] = ["button_advertising"],
        [TutorialPanel.AdvCampaign3] = ["button_advertising"],
        [TutorialPanel.LookAround1] = ["button_settings"],
        [TutorialPanel.LookAround2] = ["Row_LookAround"],
        [TutorialPanel.LookAround3] = ["Row_LookAround"],
    };

    /// <summary>
    /// A card with no entry in Targets, such as Intro or Improvements8, gives an empty array and
    /// not null, so callers can loop over the result without a check. For a listed card the array
    /// handed out is the one stored in the table, not a copy: treat it as read-only, since writing
    /// to an element would change the targets of that card for every later call.
    /// </summary>
    public static string[] TargetsOf(TutorialPanel panel) => Targets.TryGetValue(panel, out var t) ? t : [];

    /// <summary>
    /// The six panels in ReplayNames keep their special names; the others are named after their
    /// enum member. StartEarn1 gives "HowStartEarn1_Tutoral", with exactly that spelling, while
    /// Intro gives "Intro". Renaming an enum member therefore also renames the scene object of a
    /// panel not listed there, and code that finds the object by its name has to follow. Listing
    /// the old name in ReplayNames keeps the object name stable through such a rename.
    /// </summary>
    public static string ObjectName(TutorialPanel panel) =>
        ReplayNames.TryGetValue(panel, out var name) ? name : panel.ToString();

    /// <summary>
    /// Caption of the cards that lead on to another one in the same chapter. It is only button
    /// text: changing it alters what the player reads, not which panel opens. Being a constant, it
    /// is also ready for the initializer of All, whatever the order of the fields.
    /// </summary>
    private const string Next = "Next";
    /// <summary>
    /// Closes the Employees, Computers, Skills, AdvertisingGame and LookAround chapters, but it is
    /// no reliable sign of a last card. In CreationGame the "Experience" card carries it and "Go
    /// for Exceptional!" still follows, and other chapters end with captions of their own, such as
    /// "Got it" or "OK". Code that needs to know where a chapter ends must go by the panel, not by
    /// this text.
    /// </summary>
    private const string Finish = "Finish";

    /// <summary>
    /// Position is the only link between an entry and its panel: counting from zero, entry 0 is the
    /// welcome card, entry 6 opens the Improve chapter and entry 16 is the single Commissions card.
    /// Adding, removing or moving a card shifts all that follow, so TutorialPanel and
    /// TutorialManager.PanelCount must change in the same step; the chapters here add up to
    /// 6+10+1+10+14+10+11+4+3+3 = 72. Placeholders occur in titles, texts and button captions, for
    /// example "Collect {improve} diamonds", so all three need Fill before they are shown.
    /// </summary>
    public static readonly TutorialStep[] All =
    [
        // Basic
        new("Welcome to your studio!", "You have just founded a video-game company in a small garage. A few quick steps show you how to earn your first money.", "Let's start", TutorialPlace.Center),
        new("Meet your studio", "Everything about you and your team is in the Studio panel. Press Studio in the bottom bar to open it.", Next, TutorialPlace.Top),
        new("Your team", "No staff yet: for now the studio is just you. Press Your desk on your row to look at your own stats.", Next, TutorialPlace.Right),
        new("Level and experience", "Every game you release gives you experience. Each new level gives you skill points to spend.", Next, TutorialPlace.Right),
        new("Your skills", "Programming, Graphics and Music decide how many points you produce in each stage of a game. Spend skill points with the + buttons.", Next, TutorialPlace.Right),
        new("Earn your first money", "Close the panels and tap your character in the office: every tap earns money. Reach {goal} money to unlock the next step!", "Start tapping", TutorialPlace.Center),

        // Improve
        new("Your first {goal} money!", "Well done, here are {basic} diamonds as a gift. Now press Improve in the bottom bar to invest your money.", Next, TutorialPlace.Top),
        new("Company improvements", "Improvements earn money on their own, cycle after cycle. Press the buy button of \"Study how to create games\".", Next, TutorialPlace.Right),
        new("Your first improvement", "It now pays its income every time its bar fills. Studying also makes every tap on your character worth more.", Next, TutorialPlace.Right),
        new("Reading a row", "Each row shows the price of the next level, the money paid per cycle, the length of a cycle and the level.", Next, TutorialPlace.Right),
        new("Level up", "Every level raises the income and shortens the cycle, while the price grows. Hold the buy button to buy level after level.", Next, TutorialPlace.Right),
        new("New features", "The first level of many improvements opens something new: commissions, game creation, computers, new game types and bigger offices.", Next, TutorialPlace.Right),
        new("Hidden rows", "A row covered by a question mark opens once you have bought the improvement above it.", Next, TutorialPlace.Right),
        new("Staff multiply income", "Later, every staff member working at a desk multiplies the income of all your improvements.", Next, TutorialPlace.Center),
        new("Money per minute", "The top bar shows your money, your diamonds and how much the studio earns per minute. Watch it grow!", Next, TutorialPlace.Center),
        new("Keep improving!", "That is the secret of a big studio: put your money back into improvements. Here are {improve} diamonds to help you.", "Collect {improve} diamonds", TutorialPlace.Center),

        // Commissions
        new("Commissions", "Other companies now send you work. Accept an offer from its icon on the right, finish it in time and get paid.", "Got it", TutorialPlace.Center),

        // Employees
        new("Your first employee!", "Welcome to the team! Staff members work at their desk and multiply the income of your improvements.", Next, TutorialPlace.Center),
        new("Jobs", "Every employee is a programmer, a graphic artist or a musician. The job decides their best skill.", Next, TutorialPlace.Center),
        new("Skills of the team", "When you develop a game, each working employee produces points in programming, graphics and music.", Next, TutorialPlace.Center),
        new("Faster games", "Every employee makes game development shorter. More staff, more games!", Next, TutorialPlace.Center),
        new("Check on your team", "Press Studio in the bottom bar to see your staff.", Next, TutorialPlace.Top),
        new("Staff overview", "Each row shows an employee's desk, level, experience and energy.", Next, TutorialPlace.Right),
        new("Energy", "Working tires your staff. When energy runs low, send them on vacation and they come back fresh.", Next, TutorialPlace.Right),
        new("Desk status", "Computers wear down over time. Pay maintenance to keep a desk in shape, or repair it when it breaks.", Next, TutorialPlace.Right),
        new("Staff details", "Open an employee to see their skills. You can also replace them with a new employee for one minute of income.", Next, TutorialPlace.Right),
        new("Grow your team", "Hire more staff from the Improve panel. Each hire costs more than the last, and some improvements add staff places.", Finish, TutorialPlace.Center),

        // CreateGame
        new("Create your first game", "You can now make text games! Press Create in the bottom bar.", Next, TutorialPlace.Top),
        new("Game types", "Choose the kind of game to make. Text games are cheap; 2D, 3D and VR games open with improvements.", Next, TutorialPlace.Right),
        new("Development price", "The price of a game follows what your studio earns per minute. Choose the text game.", Next, TutorialPlace.Right),
        new("Name your game", "Give your game a name. Then choose its theme and its genre.", Next, TutorialPlace.Right),
        new("Themes", "Press the arrows beside the theme to go through the themes you have unlocked.", Next, TutorialPlace.Right),
        new("Pick a theme", "Some themes fit a genre better than others. A perfect match earns a better vote.", Next, TutorialPlace.Right),
        new("Genres", "Now pick a genre. The colour of the combination tells you how well theme and genre fit.", Next, TutorialPlace.Center),
        new("Priority points", "Place the three priority points on programming, graphics and music. Every genre wants its own balance.", Next, TutorialPlace.Center),
        new("Tips", "The tips learnt from past reviews show which priorities a genre likes best.", Next, TutorialPlace.Center),
        new("Type and genre", "The game type matters too: some genres shine as text games, others in 3D or VR.", Next, TutorialPlace.Center),
        new("Start development", "When everything is set, press Create to pay the price and start the development.", Next, TutorialPlace.Center),
        new("Judges and magazines", "At the end the judges vote and four magazines review your game, from Bad to Exceptional.", Next, TutorialPlace.Center),
        new("Sales and fans", "Good games sell copies every day and win fans. Here are {create} diamonds for your first game!", "Collect {create} diamonds", TutorialPlace.Center),
        new("Don't forget to sign in", "Sign in to the game services to keep a cloud copy of your studio and to unlock achievements.", "OK", TutorialPlace.Center),

        // Computers
        new("Better computers", "Your staff work faster and earn more with good computers. Let's look at the Improve panel.", Next, TutorialPlace.Center),
        new("Computers tab", "Press the Computers tab at the top of the Improve panel.", Next, TutorialPlace.Right),
        new("Choose a desk", "Every staff desk has its own computer. Pick a desk with the arrows.", Next, TutorialPlace.Right),
        new("Twelve components", "Each computer has twelve components, from the screen to the cooling. Upgrade them one by one.", Next, TutorialPlace.Right),
        new("More income", "Better components raise the extra income of the desk.", Next, TutorialPlace.Right),
        new("Faster games", "Some components shorten the development time of your games.", Next, TutorialPlace.Right),
        new("Cooling", "Good cooling keeps a computer from breaking down too soon.", Next, TutorialPlace.Right),
        new("Breakdowns", "Over time a computer wears down and can break. A broken desk stops working until you repair it.", Next, TutorialPlace.Right),
        new("Maintenance", "Pay maintenance from the Studio panel before a desk breaks: it is cheaper than a repair.", Next, TutorialPlace.Right),
        new("All set!", "Keep your computers upgraded and your team will thank you.", Finish, TutorialPlace.Center),

        // CreationGame
        new("Another game!", "You know how to set up a game. Now let's see how the development works.", Next, TutorialPlace.Center),
        new("Three stages", "A game is made in three stages: programming, then graphics, then music.", Next, TutorialPlace.Center),
        new("Work deliveries", "In each stage you and your staff deliver work again and again until the stage is done.", Next, TutorialPlace.Center),
        new("Skill points", "Every delivery produces skill points; you see them pop up over each character's head.", Next, TutorialPlace.Center),
        new("Priorities count", "The stages you gave priority need more points. Strong skills there make a better game.", Next, TutorialPlace.Center),
        new("Progress bar", "The bar at the top shows the stage and the time left. Close the panels and keep earning meanwhile.", Next, TutorialPlace.Center),
        new("The vote", "When the music is done, the judges take a few seconds to vote.", Next, TutorialPlace.Center),
        new("Reviews", "Four magazines give their marks. Together they decide the verdict, from Bad to Exceptional.", Next, TutorialPlace.Center),
        new("Creativity", "Every release earns creativity. Spend it to unlock new themes.", Next, TutorialPlace.Center),
        new("Experience", "Releases also give experience to you and your staff, so everyone levels up.", Finish, TutorialPlace.Center),
        new("Go for Exceptional!", "Mix fitting themes and genres, follow the tips and keep your team skilled. Good luck!", "Close", TutorialPlace.Center),

        // Skills
        new("Skill points to spend!", "You levelled up and earned skill points. Each point raises one of your skills.", Next, TutorialPlace.Right),
        new("Choose wisely", "Programming counts in the first stage of a game, Graphics in the second and Music in the third.", Next, TutorialPlace.Right),
        new("Press +", "Press the + button next to a skill to spend a point. Skills go up to {maxSkill}.", Next, TutorialPlace.Right),
        new("Stronger games", "Higher skills mean more points in every delivery and better reviews.", Finish, TutorialPlace.Right),

        // AdvertisingGame
        new("Advertising", "You own a marketing department: while a game is in development you can run advertising campaigns.", Next, TutorialPlace.Bottom),
        new("Hype", "Campaigns raise the hype of the game. When the game is released, hype turns into fans.", Next, TutorialPlace.Bottom),
        new("Fans", "More fans mean more copies sold. Start a campaign while your game is being made.", Finish, TutorialPlace.Bottom),

        // LookAround
        new("A bigger studio!", "Welcome to your new office, with room for more desks. Open Settings to learn how to look around.", Next, TutorialPlace.Top),
        new("Look around", "Switch Look around on in the settings, then drag over the office to move the camera.", Next, TutorialPlace.Right),
        new("Enjoy the view", "Switch it off again when you want to tap your character without moving the camera.", Finish, TutorialPlace.Center),
    ];
}
