using Krum.Core;
using Krum.Engine;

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
        var m = gameManager;
        yield return m.historyGameName.Count;
        yield return m.historyIndexTypeGame.Count;
        yield return m.historyDescription.Count;
        yield return m.historyTotalMoney.Count;
        yield return m.historyGameVote.Count;
        yield return m.historyTextVote.Count;
        yield return m.historyAmountCopySell.Count;
        yield return m.historyGameCraked.Count;
        yield return m.historyDayMoney.Count;
        yield return m.historyFansGenerate.Count;
        yield return m.historyIndexVote.Count;
        yield return m.historyDaysTimer.Count;
        yield return m.historyDayPassFactor.Count;
        yield return m.historyTimerCrackGame.Count;
        yield return m.historyThemes.Count;
        yield return m.historyGenre.Count;
    }

    /// <summary>All sixteen history lists hold one entry per released game.</summary>
    public bool HistoryIsConsistent() => HistoryCounts().Distinct().Count() == 1;

    /// <summary>Replaces all sixteen history lists by empty ones.</summary>
    public void ClearHistory()
    {
        var m = gameManager;
        m.historyGameName = new();
        m.historyIndexTypeGame = new();
        m.historyDescription = new();
        m.historyTotalMoney = new();
        m.historyGameVote = new();
        m.historyTextVote = new();
        m.historyAmountCopySell = new();
        m.historyGameCraked = new();
        m.historyDayMoney = new();
        m.historyFansGenerate = new();
        m.historyIndexVote = new();
        m.historyDaysTimer = new();
        m.historyDayPassFactor = new();
        m.historyTimerCrackGame = new();
        m.historyThemes = new();
        m.historyGenre = new();
    }
}
