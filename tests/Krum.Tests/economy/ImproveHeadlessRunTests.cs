using Xunit.Abstractions;

namespace Krum.Tests.economy;

public class ImproveHeadlessRunTests(ITestOutputHelper output)
{
    /// <summary>
    /// A new studio that, for 30 minutes of play, buys through the panel whatever it can afford: a row it
    /// does not own yet first, otherwise the cheapest level. There is neither tap income nor staff yet,
    /// and the improvements alone would take hours to pay for the move, so the studio starts with
    /// 10 million. The panel is closed while nothing is affordable, as a player would.
    /// </summary>
    [Fact]
    public void Thirty_minutes_of_buying_end_with_the_money_per_minute_of_the_bought_levels()
    {
        using var studio = new ImproveStudio();
        var game = studio.Game;
        studio.GiveMoney(10_000_000);
        studio.OpenPanel();

        double end = game.World.Time.GameSeconds + 30 * 60;
        double newStudioBoughtAt = -1;
        int logLinesAtMove = -1;
        int purchases = 0;
        while (game.World.Time.GameSeconds < end)
        {
            var affordable = Enum.GetValues<Improve>()
                .Where(i => !studio.IsCovered(i) && studio.BuyButton(i).Interactable).ToList();
            bool panelShown = game.IsShown("Panel_Improvements");
            if (affordable.Count == 0 || !panelShown)
            {
                if (affordable.Count == 0 && panelShown && game.IsShown("button_improvements")) game.Click("button_close_improvements");
                else if (affordable.Count > 0 && game.IsShown("button_improvements")) game.Click("button_improvements");
                else game.Run(0.5, fps: 10);
                continue;
            }
            var buy = affordable.Where(i => studio.Level(i) == 0).Concat(affordable.OrderBy(studio.Price)).First();
            studio.ClickBuy(buy);
            purchases++;
            if (buy == Improve.NewStudio && studio.Level(Improve.NewStudio) == 1 && logLinesAtMove < 0)
            {
                newStudioBoughtAt = game.World.Time.GameSeconds;
                logLinesAtMove = game.Log.Count - 1;
            }
        }

        var levels = Enum.GetValues<Improve>().Select(i => studio.Level(i)).ToArray();
        output.WriteLine($"{purchases} purchases; levels {string.Join(", ", levels)}; money per minute {studio.Improvements.AmountMoneyMin}");
        output.WriteLine($"NewStudio bought at {newStudioBoughtAt:F1} s");

        double expected = ExpectedMoneyPerMinute(levels);
        Assert.Equal(expected, studio.Improvements.AmountMoneyMin, expected * 1e-12);
        Assert.Equal(studio.Improvements.TextValue(expected, true, "", ""), studio.Manager.topManager!.amountMoneyMinText!.Text);
        Assert.True(studio.Level(Improve.NewStudio) >= 1, "the studio should afford its move within 30 minutes");
        int loaded = game.Log.ToList().IndexOf("Scene 2 loaded");
        Assert.True(loaded > logLinesAtMove, "office 2 should have been loaded after the move was bought");
        Assert.Equal(2, studio.Manager.indexScene);
        Assert.Equal(2, game.World.Scenes.ActiveSceneIndex);
    }

    /// <summary>Income per payout and interval of each improvement at its level, by the design's rules, without staff or bonuses.</summary>
    private static double ExpectedMoneyPerMinute(double[] levels)
    {
        var data = new GameData();
        double perMinute = 0;
        for (int i = 0; i < levels.Length; i++)
        {
            int level = (int)levels[i];
            if (level == 0) continue;
            double baseIncome = data.IMPROVE_INITIAL_MONEY[i];
            double income = baseIncome + (level - 1) * (baseIncome / 5);
            for (int tens = 1; tens <= level / 10; tens++) income += baseIncome * tens;
            float interval = i == 0 ? 2f : (float)Math.Pow(2, i + 1);
            float step = i == 0 ? 0.0039f : 0.0039f * (float)Math.Pow(2, i);
            for (int n = 2; n <= Math.Min(level, 499); n++) interval -= step;
            perMinute += income / interval * 60;
        }
        return perMinute;
    }
}
