using Krum.Core;

namespace Krum.Creation;

/// <summary>
/// One released game on sale: a game day every 2 seconds earns its daily money and the money of new
/// fans, counts copies, moves fans by the verdict and lets the daily money decay; a well-rated game
/// faces one crack test. When a copy is worth more than a day's money the game goes out of order.
/// </summary>
public sealed class GameCreatedEarning : GameReferences
{
    public const float RowHeight = 76f;
    public const float DAY_TIME = 2f;
    public const float MAX_DAYS_REDUCE_EARN = 60f;
    public const double ADD_FACTOR = 0.25;
    public const float CrackPostponeSeconds = 4f;

    public static readonly int[] minFans = [2, 1, 0, 1, 2, 3];
    public static readonly int[] maxFans = [3, 2, 0, 2, 3, 5];

    public int indexHistory;
    public Label nameText = null!;
    public Label moneyText = null!;
    public Label fansText = null!;
    public Label copiesText = null!;
    public float currentTimeWait;
    public double fansLastTime;
    public float initialTimeWaitCrack;
    /// <summary>The figures changed while the row was scrolled out of the list's view.</summary>
    private bool _figuresBehind;

    protected override void FirstActive()
    {
        currentTimeWait = 0;
        fansLastTime = 0;
        UpdateUI();
    }

    protected override void PerFrame()
    {
        if (indexHistory >= HistoryGameName.Count) return;
        if (_figuresBehind && !Object.IsOutOfView) UpdateUI();
        CountdownGameCrack();
        if (currentTimeWait < DAY_TIME) currentTimeWait += World.Time.DeltaSeconds;
        else
        {
            GameMoneyGenerate();
            currentTimeWait = 0;
        }
    }

    public void UpdateUI()
    {
        int i = indexHistory;
        if (nameText.Text != HistoryGameName[i])
        {
            nameText.Text = HistoryGameName[i];
            initialTimeWaitCrack = HistoryTimerCrackGame[i];
        }
        _figuresBehind = false;
        UpdateTextValue(HistoryTotalMoney[i], moneyText, true, "+", "");
        UpdateTextValue(HistoryFansGenerate[i], fansText, true, HistoryIndexVote[i] <= 1 ? "-" : "+", "");
        UpdateTextValue(HistoryAmountCopySell[i], copiesText, true, "+", "");
    }

    /// <summary>n fans scaled by the game type: ×1, ×10, ×100 or ×1000.</summary>
    public int CheckTypeAndReturnFansNum(int n) => n * GameTypes.Clamped(HistoryIndexTypeGame[indexHistory]).CopiesMultiplier;

    /// <summary>One game day of sales.</summary>
    public void GameMoneyGenerate()
    {
        int i = indexHistory;
        _SoundManager?.moneyOnHeadSound?.Play();
        double copyPrice = GameSales.CopyPrice(GameCopyPrice, HistoryIndexTypeGame[i]);

        double money = HistoryDayMoney[i];
        if (AmountFans > fansLastTime)
        {
            double fromFans = copyPrice * (AmountFans - fansLastTime);
            money += HistoryGameCracked[i] ? fromFans / 2 : fromFans;
        }
        fansLastTime = AmountFans;
        HistoryAmountCopySell[i] += Math.Truncate(money / copyPrice);
        if (TimerVideoReward > 0) money *= AmountToMultiplyVideo;
        HistoryTotalMoney[i] += money;
        GamesEarningsPrintAdd += money * (AmountCurrentPermaBonus + 1);
        HistoryDayMoney[i] /= HistoryDayPassFactor[i];

        ChangeFans(i);

        if (HistoryDayPassFactor[i] < DAY_TIME)
        {
            HistoryDaysTimer[i] += DAY_TIME;
            if (HistoryDaysTimer[i] >= MAX_DAYS_REDUCE_EARN)
            {
                HistoryDayPassFactor[i] += ADD_FACTOR;
                HistoryDaysTimer[i] = 0;
            }
        }

        // A row out of view draws nothing: its figures are written when it scrolls back in.
        if (Object.IsOutOfView) _figuresBehind = true;
        else UpdateUI();
        gameManager.CallUpdateHistory();

        if (GameSales.GoesOutOfOrder(HistoryDayMoney[i], copyPrice))
        {
            _TopAlert?.PrintTopCopySelled(HistoryGameName[i], HistoryAmountCopySell[i]);
            _CreationsManager?.CheckResetListEarnings(this);
            World.Destroy(Object);
        }
    }

    private void ChangeFans(int i)
    {
        int verdict = Math.Clamp(HistoryIndexVote[i], 0, 5);
        int lo = minFans[verdict], hi = maxFans[verdict];
        double change;
        double million = (double)MaxNumSize * MaxNumSize;
        if (AmountFans > million) change = AmountFans / 1000 * World.Random.Range(lo, hi + 1);
        else change = World.Random.Range(CheckTypeAndReturnFansNum(lo), CheckTypeAndReturnFansNum(hi) + 1);

        if (verdict <= 1)
        {
            if (!(AmountFans > 0)) return;
            UpdateCurrentFans(change, true);
            HistoryFansGenerate[i] += change;
        }
        else
        {
            UpdateCurrentFans(change, false);
            HistoryFansGenerate[i] += change;
        }
    }

    /// <summary>A game rated Good or better is tested once for a crack when its timer runs out.</summary>
    public void CountdownGameCrack()
    {
        int i = indexHistory;
        if (!(HistoryTimerCrackGame[i] > 0) || HistoryIndexVote[i] < 3) return;
        HistoryTimerCrackGame[i] -= World.Time.DeltaSeconds;
        if (HistoryTimerCrackGame[i] > 0) return;
        HistoryTimerCrackGame[i] = 0;
        if (!HistoryGameCracked[i])
        {
            int a = World.Random.Range(1, 101);
            if (InitialPercCrack + PercentageCrackModify >= a) return;
            HistoryGameCracked[i] = true;
            HistoryDayMoney[i] /= 2;
            _TopAlert?.PrintGameCracked(HistoryGameName[i]);
        }
        OpenCrackPanel();
    }

    public void OpenCrackPanel()
    {
        var popup = _CreationsManager?.popupGameCrack;
        if (popup == null) return;
        if (popup.ActiveSelf)
        {
            HistoryTimerCrackGame[indexHistory] = CrackPostponeSeconds;
            return;
        }
        initialTimeWaitCrack /= 2;
        DescriptionCreacked = TextValue(initialTimeWaitCrack, false, "Cracked after ", "")
            + " days from the day of release. What will you do?";
        NameGameCracked = HistoryGameName[indexHistory];
        OpenOrClosePanel(popup);
    }
}
