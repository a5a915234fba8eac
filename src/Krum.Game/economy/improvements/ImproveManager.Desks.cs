using Krum.Core;

namespace Krum.Economy;

/// <summary>
/// The desks' computers: the countdown to a breakdown, buying a component on the chosen desk, and the
/// bonus totals over all desks and for the chosen one. Amounts of time and percent are single precision,
/// as the saved tables are.
/// </summary>
public partial class ImproveManager
{
    /// <summary>Every working computer runs down towards a breakdown; a vacation stops its clock.</summary>
    public void UpdateTimeBroken()
    {
        var left = TakeTimeBeforeBroken;
        var broken = IsPCBroken;
        var vacation = IsOnVacation;
        float frame = World.Time.DeltaSeconds;
        int staff = Math.Min(CurrentStaff, left.Length);
        for (int i = 0; i < staff; i++)
        {
            if (vacation[i]) continue;
            if (left[i] > 0) left[i] -= frame;
            if (left[i] <= 0 && !broken[i])
            {
                left[i] = 0;
                broken[i] = true;
                SetAllDesksValues();
            }
        }
    }

    /// <summary>
    /// One more level of component <paramref name="indexUpgrade"/> on the chosen desk. The buy button is
    /// only interactable when the level is affordable and below its top, so nothing is checked again here.
    /// </summary>
    public void UpgradeComputer(int indexUpgrade)
    {
        int d = DeskSelectedIndex, j = indexUpgrade;
        var row = DeskComponents.Row(j);
        var prices = PriceComponentDesk;
        UpdateCurrentMoney(prices[d, j], SelectCharacter.None, true, 0);
        LevelComponentDesk[d, j] += 1;
        BonusPercentageDesk[d, j] += InitialComputerBonus[j];
        // The delivery wait is worked out before the totals below are rebuilt, so it sees the old ones.
        _CreationsManager?.ScaleTimeWaitWorkDelivery();

        prices[d, j] *= row.PriceRule == DeskPriceRule.Model ? MultiplyPriceEx : MultiplyPrice;
        switch (row.Component)
        {
            case DeskComponent.Fan or DeskComponent.LiquidCooler:
                // Each level adds three seconds per percent of the component's whole bonus, and the
                // countdown keeps its lead by the same amount.
                float before = ModifyTimeBroken[d];
                ModifyTimeBroken[d] += BonusPercentageDesk[d, j] * (InitialSecondsBeforeBroken / 100);
                TakeTimeBeforeBroken[d] += ModifyTimeBroken[d] - before;
                break;
            case DeskComponent.Case:
                PcIndexNum[d] = LevelComponentDesk[d, j];
                gameManager.CallCheckDeskEnvoiroments(d);
                break;
            case DeskComponent.Screen:
                ScreenIndexNum[d] = LevelComponentDesk[d, j];
                gameManager.CallCheckDeskEnvoiroments(d);
                break;
        }
        SetAllDesksValues();
    }

    /// <summary>The bonus totals over the desks whose computer works and whose staff member is at work.</summary>
    public void SetAllDesksValues()
    {
        var bonus = BonusPercentageDesk;
        var broken = IsPCBroken;
        var vacation = IsOnVacation;
        var deskExtra = PercentageMoneyExtraDesk;
        int staff = CurrentStaff;
        double money = 0;
        float time = 0, coolingSum = 0, average = 0;
        for (int i = 0; i < deskExtra.Length; i++)
        {
            deskExtra[i] = 0;
            if (broken[i] || vacation[i]) continue;
            for (int j = 0; j < DeskComponents.Count; j++)
            {
                float b = bonus[i, j];
                switch (DeskComponents.Row(j).Kind)
                {
                    case DeskBonusKind.GameTimeReduce:
                        time += b;
                        break;
                    case DeskBonusKind.MoneyExtra:
                        money += b;
                        deskExtra[i] += b;
                        break;
                    default:
                        coolingSum += b;
                        // The average counts every hired staff member, working or not.
                        average = coolingSum != 0 && staff > 0 ? coolingSum / staff : 0;
                        break;
                }
            }
        }
        TotalPercentageMoneyExtra = money;
        TotalGamesTimeReduce = time;
        AverageCooling = average;
        SetSelectedDeskValues();
    }

    /// <summary>The figures of the chosen desk (zero while its computer is broken); the chosen desk becomes the one repairs act on.</summary>
    public void SetSelectedDeskValues()
    {
        int d = DeskSelectedIndex;
        float time = 0, cooling = 0;
        double money = 0;
        if (!IsPCBroken[d])
        {
            var bonus = BonusPercentageDesk;
            for (int j = 0; j < DeskComponents.Count; j++)
            {
                switch (DeskComponents.Row(j).Kind)
                {
                    case DeskBonusKind.GameTimeReduce: time += bonus[d, j]; break;
                    case DeskBonusKind.MoneyExtra: money += bonus[d, j]; break;
                    default: cooling += bonus[d, j]; break;
                }
            }
        }
        GamesTimeReduceDesk = time;
        MoneyExtraDesk = money;
        CoolingDesk = cooling;
        _TopManager?.PrintMoneyForMinute();
        IndexDesk = DeskSelectedIndex;
    }
}
