using Xunit.Abstractions;
using Krum.Engine;

namespace Krum.Tests.shell;

/// <summary>
/// The first ten minutes of a new player, through the interface only: the intro, every tutorial chapter a
/// studio reaches without debts in that time, and the first two games released; once straight through and
/// once leaving the app in the middle of every chapter.
/// </summary>
public class FirstTenMinutesTests(ITestOutputHelper output)
{
    /// <summary>The chapters a new studio reaches in its first minutes (staff, marketing and a bigger office come later).</summary>
    private static readonly Tutorial[] Reachable =
        [Tutorial.Basic, Tutorial.Improve, Tutorial.Commissions, Tutorial.CreateGame, Tutorial.CreationGame, Tutorial.Skills];

    private sealed class Player(FirstMinutes s, bool minimise)
    {
        public double LowestMoney = double.MaxValue;
        public int Minimised;
        private readonly HashSet<Tutorial> _minimisedIn = new();

        public HeadlessGame Game => s.Game;
        public GameManager Manager => s.Manager;

        public void WatchMoney() => Manager.onCallMoneyChange += () => LowestMoney = Math.Min(LowestMoney, Manager.amountCurrentMoney);

        /// <summary>The one card on screen, checked to leave its targets in view and its button pressable.</summary>
        public TutorialPanel Card()
        {
            var shown = s.ShownPanels();
            Assert.True(shown.Count == 1, $"cards on screen: {string.Join(", ", shown.Select(i => (TutorialPanel)i))}");
            var card = (TutorialPanel)shown[0];
            TutorialCardPlacementTests.AssertClear(s, card, TutorialSteps.TargetsOf(card).Where(t => IsOnScreen(t)).ToArray());
            return card;
        }

        private bool IsOnScreen(string target) => TutorialCardPlacementTests.TargetRect(s, target) is not null;

        /// <summary>Presses the Next button of the card on screen, which must be <paramref name="expected"/>.</summary>
        public void Next(TutorialPanel expected, Tutorial chapter)
        {
            Assert.Equal(expected, Card());
            MinimiseOnceIn(chapter, expected);
            Game.Press("button_tutorial_" + expected);
        }

        /// <summary>Leaves the app for a while, once per chapter; the card must come back as it was.</summary>
        public void MinimiseOnceIn(Tutorial chapter, TutorialPanel card)
        {
            if (!minimise || !_minimisedIn.Add(chapter)) return;
            var open = Manager.listPanelsOpen.Where(p => p.ActiveSelf && !s.Tutorial.tutorialPanel.Contains(p)).Select(p => p.Name).ToArray();
            Game.Pause(TimeSpan.FromSeconds(40));
            Game.Frames(2);
            Minimised++;
            Assert.Equal(card, Card());
            foreach (var name in open) Assert.True(Game.IsShown(name), $"{name} was not shown again after the pause at {card}");
        }

        /// <summary>Taps the character about four times a second and buys Study levels, until the money reaches the amount.</summary>
        public void EarnUntil(double amount, bool buyStudy = true)
        {
            double limit = Game.World.Time.GameSeconds + 400;
            while (Manager.amountCurrentMoney < amount)
            {
                Assert.True(Game.World.Time.GameSeconds < limit, $"{amount} money was not reached in time");
                Game.Tap("Player");
                Game.Run(0.25, 30);
                if (buyStudy && Manager.amountCurrentMoney >= Manager.improvePrice[(int)Improve.Study] * 4) Buy(Improve.Study);
            }
        }

        /// <summary>Opens the improvements panel, presses an improvement's buy button and closes the panel.</summary>
        public void Buy(Improve improve)
        {
            Game.Press("button_improvements");
            Game.Press(ImproveRowBuilder.ButtonName(improve));
            if (Game.IsShown("Panel_Improvements") && !Manager.isTutorialOpen) Game.Press("button_close_improvements");
        }

        public void ReleaseGame(string name)
        {
            Game.Type("InputNameGame", name);
            Game.Press("button_priority_0_2");
            Game.Press("button_priority_1_1");
            double before = Manager.amountCurrentMoney;
            Game.Press(CreationBuilder.StartButtonName);
            Assert.True(Manager.isYourTeamCreating, $"{name} did not start");
            Assert.True(Manager.amountCurrentMoney < before);
            double limit = Game.World.Time.GameSeconds + 200;
            while (!Game.IsShown(CreationBuilder.VotePanelName))
            {
                Assert.True(Game.World.Time.GameSeconds < limit, $"{name} was not voted in time");
                Game.Tap("Player");
                Game.Run(0.5, 30);
            }
            Game.Press(CreationBuilder.SkipVotesButtonName);
            Game.Run(1, 30);
            Game.Press(CreationBuilder.VoteBackgroundName);
            Game.Run(0.5, 30);
            Assert.Equal(name, Manager.historyGameName[^1]);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_goes_through_every_reachable_chapter_and_releases_two_games(bool minimise)
    {
        using var s = new FirstMinutes();
        var p = new Player(s, minimise);
        var game = s.Game;
        p.WatchMoney();

        // The intro and the first chapter.
        game.Type("input_company_name", "Pixel Garage");
        game.Press("male_button");
        game.Press("start_button");
        p.Next(TutorialPanel.Intro, Tutorial.Basic);
        Assert.Equal(TutorialPanel.StartEarn1, p.Card());
        p.MinimiseOnceIn(Tutorial.Basic, TutorialPanel.StartEarn1);
        game.Press("button_stats");
        game.Press("button_player_desk");
        p.Next(TutorialPanel.StartEarn3, Tutorial.Basic);
        p.Next(TutorialPanel.StartEarn4, Tutorial.Basic);
        p.Next(TutorialPanel.StartEarn5, Tutorial.Basic);
        Assert.Empty(s.ShownPanels());
        p.EarnUntil(TutorialManager.FirstMoneyGoal, buyStudy: false);
        Assert.True(s.Finished(Tutorial.Basic));

        // Improvements.
        Assert.Equal(TutorialPanel.Improvements1, p.Card());
        p.MinimiseOnceIn(Tutorial.Improve, TutorialPanel.Improvements1);
        game.Press("button_improvements");
        Assert.Equal(TutorialPanel.Improvements2, p.Card());
        game.Press(ImproveRowBuilder.ButtonName(Improve.Study));
        for (var step = TutorialPanel.Improvements3; step <= TutorialPanel.Improvements10; step++) p.Next(step, Tutorial.Improve);
        Assert.True(s.Finished(Tutorial.Improve));
        Assert.False(game.IsShown("Panel_Improvements"));

        // Commissions.
        p.EarnUntil(s.Manager.improvePrice[(int)Improve.Commissions]);
        p.Buy(Improve.Commissions);
        p.Next(TutorialPanel.Commission, Tutorial.Commissions);
        Assert.True(s.Finished(Tutorial.Commissions));
        if (game.IsShown("Panel_Improvements")) game.Press("button_close_improvements");

        // Making the first game: the text-games improvement starts the chapter.
        p.EarnUntil(s.Manager.improvePrice[(int)Improve.TextGame]);
        p.Buy(Improve.TextGame);
        if (game.IsShown("Panel_Improvements")) game.Press("button_close_improvements");
        Assert.Equal(TutorialPanel.GameCreation1, p.Card());
        p.MinimiseOnceIn(Tutorial.CreateGame, TutorialPanel.GameCreation1);
        game.Press(CreationBuilder.CreateGamesButtonName);
        Assert.Equal(TutorialPanel.GameCreation2, p.Card());
        game.Press("button_create_text_game");
        p.Next(TutorialPanel.GameCreation3, Tutorial.CreateGame);
        p.Next(TutorialPanel.GameCreation4, Tutorial.CreateGame);
        Assert.Equal(TutorialPanel.GameCreation5, p.Card());
        game.Press("button_theme_right");
        for (var step = TutorialPanel.GameCreation6; step <= TutorialPanel.GameCreation13; step++) p.Next(step, Tutorial.CreateGame);
        Assert.True(s.Finished(Tutorial.CreateGame));
        Assert.Equal(TutorialManager.BasicReward + TutorialManager.ImproveReward + TutorialManager.CreateGameReward, s.Manager.amountDiamonds);

        // The development chapter comes with the first game's type.
        p.EarnUntil(s.Refs().AmountMoneyMin / 4);
        game.Press(CreationBuilder.CreateGamesButtonName);
        game.Press("button_create_text_game");
        for (var step = TutorialPanel.CreationGame1; step <= TutorialPanel.CreationGame10; step++) p.Next(step, Tutorial.CreationGame);
        Assert.True(s.Finished(Tutorial.CreationGame));
        Assert.Equal(TutorialPanel.CreationGame11, p.Card());
        game.Press("button_tutorial_" + TutorialPanel.CreationGame11);
        if (!game.IsShown(CreationBuilder.SetupPanelName)) game.Press("button_create_text_game");
        p.ReleaseGame("First Light");

        // Skill points from the first release start their chapter at the desk panel.
        Assert.True(s.Manager.amountSkillsPoints > 0);
        game.Press("button_player");
        for (var step = TutorialPanel.SkillPoints1; step <= TutorialPanel.SkillPoints4; step++) p.Next(step, Tutorial.Skills);
        Assert.True(s.Finished(Tutorial.Skills));
        foreach (var close in new[] { "button_close_player_desk", "button_close_stats" })
            if (game.IsShown(close)) game.Press(close);

        // The second game, with no tutorial left to show.
        p.EarnUntil(s.Refs().AmountMoneyMin / 4);
        game.Press(CreationBuilder.CreateGamesButtonName);
        game.Press("button_create_text_game");
        p.ReleaseGame("Second Wind");

        game.Run(1, 30);
        Assert.All(Reachable, chapter => Assert.True(s.Finished(chapter), $"{chapter} is not finished"));
        Assert.Equal(2, s.Manager.historyGameName.Count);
        Assert.Empty(s.ShownPanels());
        Assert.False(s.Manager.isTutorialOpen);
        Assert.Empty(s.Manager.listPanelsOpen);
        Assert.True(p.LowestMoney >= 0, $"the money went down to {p.LowestMoney}");
        Assert.True(game.World.Time.GameSeconds <= 600, $"the playthrough took {game.World.Time.GameSeconds:F0} s of play");
        if (minimise) Assert.Equal(Reachable.Length, p.Minimised);
        output.WriteLine($"{game.World.Time.GameSeconds:F0} s of play, lowest money {p.LowestMoney:F2}, {p.Minimised} pauses, money at the end {s.Manager.amountCurrentMoney:F0}");
        double before = s.Manager.amountCurrentMoney;
        game.Tap("Player");
        Assert.True(s.Manager.amountCurrentMoney > before, "a tap at the end pays nothing");
    }
}

internal static class FirstMinutesRefs
{
    public static GameReferences Refs(this FirstMinutes s) => s.Manager.topManager!;
}
