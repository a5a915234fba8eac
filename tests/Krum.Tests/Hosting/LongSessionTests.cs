/*
 * Plays one studio through 360 PlayASecond calls, pauses it for two hours, plays 60 calls more and
 * quits, then boots a second game on the same folder for another 240. The nested Player acts only
 * by clicking, typing, tapping and pressing keys on named objects, and reads the manager just to
 * decide what to press. The test runs the whole session twice with one seed in separate folders
 * and compares the two Outcome records, so anything that does not follow from the seed and the
 * start time shows as a difference.
 */
using Krum.Engine;
using Krum.Hosting;

namespace Krum.Tests.Hosting;

/// <summary>
/// A player from the first screen on, through the interface only: the intro, the tutorial skipped,
/// taps, improvements, text games with their reviews, a break in the background and a quit and reload
/// half way. Catches what only shows when every part runs together.
/// </summary>
public class LongSessionTests
{
    /// <summary>
    /// Compared by record equality, member by member. The improvement levels are joined into a
    /// string because two arrays with equal contents would still compare unequal.
    /// </summary>
    private sealed record Outcome(double Money, double Fans, int Games, string Levels, string Date, int LogLines);

    private sealed class Player(HeadlessGame game)
    {
        private int _games;

        public void StartStudio()
        {
            game.Type("input_company_name", "Long Haul Games");
            game.Click("female_button");
            game.Click("start_button");
            game.Run(1.5);
        }

        /// <summary>One second of play as a busy player would spend it.</summary>
        public void PlayASecond()
        {
            var m = game.Manager;
            if (game.IsShown("ButtonSkip")) game.Click("ButtonSkip");
            if (game.IsShown(CreationBuilder.VotePanelName))
            {
                // Skipping the votes comes first, and the short runs let the panel react. If the
                // close button cannot be pressed yet, a later call tries again.
                if (game.IsShown(CreationBuilder.SkipVotesButtonName)) game.Click(CreationBuilder.SkipVotesButtonName);
                game.Run(0.3);
                if (Interactable(CreationBuilder.CloseVotesButtonName)) game.Click(CreationBuilder.CloseVotesButtonName);
                game.Run(0.3);
            }
            if (game.IsShown(CreationBuilder.CrackPopupName)) game.Click("button_crack_money");
            // An open panel ends the turn here, so taps, purchases and new games happen only from
            // the bare office view.
            if (m.listPanelsOpen.Count > 0) { game.Run(0.25); return; }

            for (int i = 0; i < 4 && game.IsShown("Player"); i++) game.Tap("Player");
            BuyCheapestImprovement();
            // One game at a time: nothing starts while the team is developing or the judges' votes
            // are pending.
            if (!m.isYourTeamCreating && !m.waitJudgesVote && Interactable(CreationBuilder.CreateGamesButtonName)) StartTextGame();
            game.Run(0.5);
        }

        /// <summary>
        /// A missing object or one without a Button fails the pattern, so the answer is false and
        /// not an exception.
        /// </summary>
        private bool Interactable(string name) => game.World.Find(name)?.GetComponent<Button>() is { Interactable: true };

        private void BuyCheapestImprovement()
        {
            var m = game.Manager;
            // The enum value is the index into the manager's arrays. Reading them first avoids
            // opening the panel when nothing can be bought.
            var affordable = Enum.GetValues<Improve>()
                .Where(i => m.improvePrice[(int)i] <= m.amountCurrentMoney && m.improveLevel[(int)i] < m.MAX_LEVEL_IMPROVE)
                .OrderBy(i => m.improvePrice[(int)i]).ToList();
            if (affordable.Count == 0) return;
            game.Click("button_improvements");
            // Goes from cheapest to dearest and stops after one purchase. An affordable row whose
            // button cannot be pressed is passed over for the next one.
            foreach (var improve in affordable)
            {
                var name = "button_improve_" + improve;
                if (Interactable(name)) { game.Click(name); break; }
            }
            if (game.IsShown("button_close_improvements")) game.Click("button_close_improvements");
            game.Run(0.3);
        }

        private void StartTextGame()
        {
            game.Click(CreationBuilder.CreateGamesButtonName);
            if (!Interactable("button_create_text_game")) { CloseEverything(); return; }
            game.Click("button_create_text_game");
            // The counter belongs to this Player, so names run Quest 1, Quest 2 and so on, and
            // start from Quest 1 again with the new Player made after the reload.
            game.Type("InputNameGame", $"Quest {++_games}");
            game.Click("button_priority_0_2");
            game.Click("button_priority_1_1");
            if (Interactable(CreationBuilder.StartButtonName)) game.Click(CreationBuilder.StartButtonName);
            CloseEverything();
        }

        private void CloseEverything()
        {
            // Twenty rounds of 0.25 s bound the loop to five seconds of running, so a panel that
            // refuses to close cannot hang the test.
            for (int guard = 0; guard < 20 && game.Manager.listPanelsOpen.Any(p => p.ActiveSelf); guard++)
            {
                // The back key waits while a tutorial card is up (a game started during its chapter keeps it).
                if (game.IsShown("ButtonSkip")) game.Click("ButtonSkip");
                game.Key("Escape");
                game.Run(0.25);
            }
            game.Run(0.3);
        }
    }

    private static Outcome Play(int seed, TempDataFolder folder)
    {
        // A fixed start keeps the machine's clock out of the result, which the comparison of two
        // runs depends on.
        var start = new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local);
        var options = new HeadlessOptions { DataDirectory = folder.Path, Seed = seed, Start = start };
        var first = HeadlessGame.Boot(options);
        var player = new Player(first);
        player.StartStudio();
        for (int s = 0; s < 6 * 60; s++) player.PlayASecond();
        first.Pause(TimeSpan.FromHours(2));
        for (int s = 0; s < 60; s++) player.PlayASecond();
        // Read before Quit, as the reloaded studio is measured against these values and restarts
        // from this clock time.
        var before = (first.Manager.amountCurrentMoney, first.Manager.historyGameName.Count, first.Now);
        first.Quit();

        // The same folder makes this a reload, with the clock five minutes past the moment of
        // quitting.
        using var second = HeadlessGame.Boot(options with { Start = before.Now.AddMinutes(5) });
        var m = second.Manager;
        Assert.True(m.isPresentLocalSave);
        Assert.True(m.isntFirstTimeGame);
        // Checked before the second player acts, because further play can add games to the
        // history.
        Assert.Equal(before.Item2, m.historyGameName.Count);
        Assert.False(second.IsShown("IntroInterface"));
        var again = new Player(second);
        for (int s = 0; s < 4 * 60; s++) again.PlayASecond();

        Assert.DoesNotContain(second.Log, l => l.Contains("Exception", StringComparison.Ordinal));
        return new Outcome(m.amountCurrentMoney, m.amountFans, m.historyGameName.Count,
            string.Join(",", m.improveLevel), second.TextOf("DateText") ?? "", second.Log.Count);
    }

    [Fact]
    public void Ten_minutes_of_play_with_a_break_and_a_reload_grow_the_studio_and_repeat_with_the_seed()
    {
        using var a = new TempDataFolder();
        using var b = new TempDataFolder();
        var first = Play(5, a);
        var second = Play(5, b);

        Assert.Equal(first, second);
        Assert.True(first.Games >= 2, $"only {first.Games} games were released");
        Assert.True(first.Money > 0);
        Assert.Contains(",", first.Levels);
    }
}
