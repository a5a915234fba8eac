/*
 * Plays 3,600 game seconds in a polling loop and then checks the totals. Each pass first closes
 * finished popups, then does one thing in order of priority: answer a waiting offer, start a game
 * for a vote job, tap for a tap job, or just let frames pass. An offer is therefore answered
 * before work goes on, and a vote job that cannot be paid for yet does not stop the tapping. The
 * counts kept by the loop are compared at the end with those of the popups and the manager.
 */
using Xunit.Abstractions;

namespace Krum.Tests.rewards;

/// <summary>
/// An hour of play with commissions at the game's own offer timings: every tap and game-vote offer is
/// accepted through its popup, taps go through the host at a steady six a second, each vote job gets a
/// game of its genre, and video offers are refused. The figures are written to the test output.
/// </summary>
public class CommissionSessionTests(ITestOutputHelper output)
{
    /// <summary>
    /// Ten frames between taps give six taps a second at 60 frames a second.
    /// </summary>
    private const int TapEveryFrames = 10;

    [Fact]
    public void An_hour_accepting_every_tap_and_vote_offer()
    {
        // Level 0 keeps the studio from handing itself the commissions improvement, which is
        // bought below instead. The settings callback runs after the studio has set its short
        // offer times of 20 to 40 seconds, so the game's defaults win.
        using var s = new CommissionStudio(seed: 16, level: 0, configure: settings =>
        {
            settings.MinTimeNewCommi = new GameSettings().MinTimeNewCommi;
            settings.MaxTimeNewCommi = new GameSettings().MaxTimeNewCommi;
        });
        var game = s.Game;
        var m = s.Manager;
        var improvements = m.improveManager!;
        void Buy(Improve improve, int levels)
        {
            for (int n = 0; n < levels; n++)
            {
                // Set again for each level, so every purchase has exactly the price that stands at
                // that moment.
                m.amountCurrentMoney = m.improvePrice[(int)improve];
                improvements.IncreaseImprovementStats(improve);
            }
        }
        Buy(Improve.Study, 10);
        Buy(Improve.TextGame, 1);
        Buy(Improve.Commissions, 1);
        // The session starts from nothing, so the money at the end comes from the hour itself.
        m.amountCurrentMoney = 0;
        game.Frames(1);

        // Indexed by commission type: 0 tap, 1 video, 2 game vote. Slot 1 stays 0 because videos
        // are refused.
        var accepted = new int[3];
        int refusedVideos = 0, gamesMade = 0, taps = 0;
        double start = game.World.Time.GameSeconds, nextTry = 0;
        while (game.World.Time.GameSeconds - start < 3600)
        {
            foreach (var ok in new[] { "button_commission_finish_ok", "button_reward_ok", "button_news_ok" })
                if (game.IsShown(ok)) game.Click(ok);
            if (game.World.Find(CreationBuilder.VoteBackgroundName)?.GetComponent<Krum.Engine.Button>() is { Interactable: true })
                game.Click(CreationBuilder.VoteBackgroundName);

            if (s.OfferWaits && !game.IsShown("Popup_CommissionOffer"))
            {
                game.Click("button_commission");
                // Read while the offer is open, before the answer, since the answer and the count
                // both depend on it.
                var kind = s.Icons.commissionSelect;
                if (kind == CommissionType.Video) { game.Click("button_commission_refuse"); refusedVideos++; }
                else { game.Click("button_commission_accept"); accepted[(int)kind]++; }
                // A quarter of a second at 60 frames a second, the same wait
                // CommissionStudio.Accept gives the closing popup before the next click.
                game.Frames(15);
                continue;
            }

            // A vote job waits while a game is being made or the vote panel is open, and until the
            // retry time has passed. During that wait the pass falls through to tapping.
            var running = s.Running;
            if (running.Any(i => i.commissionToDo == CommissionType.GameVote) && !m.isYourTeamCreating && !game.IsShown(CreationBuilder.VotePanelName)
                && game.World.Time.GameSeconds >= nextTry)
            {
                var job = running.First(i => i.commissionToDo == CommissionType.GameVote);
                // The job names its genre as text, and the panels work with its index in
                // GAME_GENRE. The number in the name goes up only when a game was started, so a
                // failed try uses the same name again.
                if (StartGame(s, Array.IndexOf(m.GAME_GENRE, job.genreToDo), "Job " + (gamesMade + 1))) gamesMade++;
                // Not affordable yet: look again in a while.
                else nextTry = game.World.Time.GameSeconds + 10;
                continue;
            }
            if (running.Any(i => i.commissionToDo == CommissionType.Tap))
            {
                game.Tap("Player");
                taps++;
                // The tap itself is counted as two frames, so eight more make up the ten.
                game.Frames(TapEveryFrames - 2);
                continue;
            }
            game.Frames(TapEveryFrames);
        }

        var finish = game.Find<CommissionPopupFinish>();
        var offers = s.Icons.OffersMade;
        output.WriteLine($"offers: {offers.Sum()} (tap {offers[0]}, video {offers[1]}, game vote {offers[2]})");
        output.WriteLine($"accepted: tap {accepted[0]}, game vote {accepted[2]}; videos refused {refusedVideos}");
        // The first index is the commission type, the second 0 for failures and 1 for successes.
        var results = s.Popups.CommissionResults;
        output.WriteLine($"results: {s.Popups.CommissionSuccesses} successes (tap {results[0, 1]}, game vote {results[2, 1]}), "
            + $"{s.Popups.CommissionFailures} failures (tap {results[0, 0]}, game vote {results[2, 0]}); still running {s.Manager.amountCommissionsActive}");
        output.WriteLine($"paid: money {finish.CommissionMoneyEarned:F0}, diamonds {finish.CommissionDiamondsEarned:F0}; penalties {finish.CommissionMoneyLost:F0}; net money {finish.CommissionMoneyEarned - finish.CommissionMoneyLost:F0}");
        output.WriteLine($"taps {taps}, games made for vote jobs {gamesMade}, money per minute {s.Refs.AmountMoneyMin:F1}, money at the end {m.amountCurrentMoney:F0}");

        // An offer every 60 to 180 s and time to see it: between 18 and 60 in an hour.
        Assert.InRange(offers.Sum(), 18, 60);
        // Each accepted job must have succeeded, failed or still be running when the hour ends; a
        // job lost or counted twice breaks the sum.
        Assert.Equal(accepted[0] + accepted[2], s.Popups.CommissionSuccesses + s.Popups.CommissionFailures + s.Manager.amountCommissionsActive);
        Assert.True(s.Popups.CommissionSuccesses > 0 && s.Popups.CommissionFailures > 0, "a steady six taps a second wins some jobs and loses others");
        Assert.True(gamesMade > 0);
    }

    /// <summary>Starts a text game of that genre through the panels; false (panel closed again) when it is not affordable.</summary>
    private static bool StartGame(CommissionStudio s, int genre, string name)
    {
        var game = s.Game;
        // Theme and genre are set on the manager directly, before the panel opens; the rest goes
        // through clicks.
        s.Manager.indexTheme = 0;
        s.Manager.indexGenre = genre;
        game.Click(CreationBuilder.CreateGamesButtonName);
        // The button exists and can be pressed only when the game is affordable. Otherwise the
        // panel is closed again, so that the loop's next clicks do not land behind it.
        if (game.World.Find("button_create_text_game")?.GetComponent<Krum.Engine.Button>() is not { Interactable: true })
        {
            game.Click("button_close_create_games");
            return false;
        }
        game.Click("button_create_text_game");
        game.Type("InputNameGame", name);
        game.Click("button_priority_0_2");
        game.Click("button_priority_1_1");
        game.Click(CreationBuilder.StartButtonName);
        return true;
    }
}
