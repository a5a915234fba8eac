using Krum.Core;

namespace Krum.Creation;

public partial class CreationsManager
{
    /// <summary>
    /// At the end of loading: the crack protection, the sales rows of the games still on sale, the delivery
    /// time and the locked themes. A history that cannot be read consistently is cleared, saved and the
    /// scene restarted, so a damaged save never leaves half a history behind.
    /// </summary>
    public void OnLoadingEnd()
    {
        try
        {
            PercentageCrackModify = (int)Math.Floor(ImproveLevel[(int)Improve.CyberSecurity] / 25);
            if (!HistoryIsConsistent()) throw new InvalidDataException("The history lists have different lengths");
            RecreateSalesRows();
            ScaleTimeWaitWorkDelivery();
            CheckThemesRemain();
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentOutOfRangeException or IndexOutOfRangeException or NullReferenceException)
        {
            World.Log.Write("History reset after loading: " + e.Message);
            ClearHistory();
            gameManager.LocalSave();
            LevelLoader.Current(World)?.RestartGame();
        }
    }

    private IEnumerable<int> HistoryCounts()
    {
        yield return HistoryGameName.Count;
        yield return HistoryIndexTypeGame.Count;
        yield return HistoryDescription.Count;
        yield return HistoryTotalMoney.Count;
        yield return HistoryGameVote.Count;
        yield return HistoryTextVote.Count;
        yield return HistoryAmountCopySell.Count;
        yield return HistoryGameCracked.Count;
        yield return HistoryDayMoney.Count;
        yield return HistoryFansGenerate.Count;
        yield return HistoryIndexVote.Count;
        yield return HistoryDaysTimer.Count;
        yield return HistoryDayPassFactor.Count;
        yield return HistoryTimerCrackGame.Count;
        yield return HistoryThemes.Count;
        yield return HistoryGenre.Count;
    }

    /// <summary>All sixteen history lists hold one entry per released game.</summary>
    public bool HistoryIsConsistent() => HistoryCounts().Distinct().Count() == 1;

    /// <summary>Replaces all sixteen history lists by empty ones.</summary>
    public void ClearHistory()
    {
        HistoryGameName = new();
        HistoryIndexTypeGame = new();
        HistoryDescription = new();
        HistoryTotalMoney = new();
        HistoryGameVote = new();
        HistoryTextVote = new();
        HistoryAmountCopySell = new();
        HistoryGameCracked = new();
        HistoryDayMoney = new();
        HistoryFansGenerate = new();
        HistoryIndexVote = new();
        HistoryDaysTimer = new();
        HistoryDayPassFactor = new();
        HistoryTimerCrackGame = new();
        HistoryThemes = new();
        HistoryGenre = new();
    }
}
