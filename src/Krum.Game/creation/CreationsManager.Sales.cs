using System.Collections.Immutable;
using Krum.Core;
using Krum.Platform;

namespace Krum.Creation;

public partial class CreationsManager
{
    /// <summary>First day's copies multiplier by verdict 0..5.</summary>
    public static readonly int[] INITIAL_COPY_SELL_MULTIPLY = [100, 125, 150, 200, 300, 500];

    /// <summary>Copies multiplier by game type.</summary>
    public static readonly ImmutableArray<int> MULTIPLY_TYPE_GAME_CREATE = [.. GameTypes.Rows.Select(t => t.CopiesMultiplier)];

    /// <summary>Share of a copy per fan on the first day, by verdict 0..5.</summary>
    public static readonly double[] FansCopyShare = [0.25, 0.5, 1, 2, 3, 4];

    /// <summary>The live sales rows.</summary>
    public List<GameCreatedEarning> GamesEarning = new();

    /// <summary>Where the sales rows go, and the builder of one row.</summary>
    public SceneObject? salesContainer;
    public Func<SceneObject, GameCreatedEarning>? salesRowTemplate;

    /// <summary>The popup that offers the choice after a crack.</summary>
    public SceneObject? popupGameCrack;

    /// <summary>Money of the first sales day of the game just voted.</summary>
    public double InitialCopySelled()
    {
        double p = GameCopyPrice;
        int v = Math.Clamp(NumIndexVote, 0, 5);
        int t = Math.Clamp(ButtonCreateIndex, 0, GameTypes.Count - 1);
        return p * (INITIAL_COPY_SELL_MULTIPLY[v] * MULTIPLY_TYPE_GAME_CREATE[t]) + p * AmountFans * FansCopyShare[v];
    }

    /// <summary>Credits the money the sales rows gathered, once per second.</summary>
    public void PrintAndAddMoneyEarnGameCreated()
    {
        takeTimeAddMoneyGames += World.Time.DeltaSeconds;
        if (takeTimeAddMoneyGames < SalesCreditSeconds) return;
        if (GamesEarningsPrintAdd > 0)
        {
            UpdateCurrentMoney(GamesEarningsPrintAdd, SelectCharacter.Player, false, 0);
            GamesEarningsPrintAdd = 0;
        }
        takeTimeAddMoneyGames = 0;
    }

    /// <summary>Starts the sales of history entry <paramref name="indexHistory"/> with a row under the sales container.</summary>
    public GameCreatedEarning? InstantiateGameEarn(int indexHistory)
    {
        if (salesContainer == null || salesRowTemplate == null) return null;
        // One row per game: a game voted during the loading screen already got its row at the end of
        // loading, and a second one would sell it twice.
        foreach (var live in GamesEarning)
            if (!live.Object.IsDestroyed && live.indexHistory == indexHistory) return live;
        GameCreatedEarning? row = null;
        World.Instantiate(w =>
        {
            var obj = w.CreateObject("GameEarning_" + indexHistory, salesContainer);
            row = salesRowTemplate(obj);
            row.indexHistory = indexHistory;
            return obj;
        });
        GamesEarning.Add(row!);
        return row;
    }

    /// <summary>Takes a finished row out of the live list.</summary>
    public void CheckResetListEarnings(GameCreatedEarning row)
    {
        GamesEarning.Remove(row);
        if (GamesEarning.Count > 0 && GamesEarning.All(r => r.Object.IsDestroyed)) GamesEarning = new();
    }

    /// <summary>A new record of copies sold by one game, posted to the leaderboard.</summary>
    public void NewRecordCopy(double amountCopySell)
    {
        NewRecordCopySelled = amountCopySell;
        PostToLeaderboard(GameLeaderboard.MostCopiesSold, amountCopySell);
    }

    private void RecreateSalesRows()
    {
        for (int i = 0; i < HistoryDayMoney.Count; i++)
        {
            if (!GameSales.ResumesAfterLoad(HistoryDayMoney[i], GameSales.CopyPrice(GameCopyPrice, HistoryIndexTypeGame[i]))) continue;
            string name = HistoryGameName[i];
            if (GamesEarning.Any(r => !r.Object.IsDestroyed && r.indexHistory < HistoryGameName.Count && HistoryGameName[r.indexHistory] == name)) continue;
            InstantiateGameEarn(i);
        }
    }
}
