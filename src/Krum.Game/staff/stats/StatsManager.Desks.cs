using Krum.Core;

namespace Krum.Staff;

/// <summary>The state of a desk's computer, and paying for its maintenance or repair.</summary>
public partial class StatsManager
{
    /// <summary>The band of the time left (T) against the computer's full running time (F).</summary>
    public DeskStatus CheckDeskStatus(int index) => DeskComponents.StatusOf(TakeTimeBeforeBroken[index], ModifyTimeBroken[index]);

    /// <summary>An eighth of the money per minute for maintenance, a quarter for a repair.</summary>
    public double PriceDeskStatus(int index) =>
        CheckDeskStatus(index) == DeskStatus.Broken ? AmountMoneyMin * 0.25 : AmountMoneyMin * 0.125;

    /// <summary>
    /// Pays the price and gives the computer its full running time again: maintenance while it runs, a
    /// repair once it is broken. The buttons that call it check the money.
    /// </summary>
    public void RepairOrMaintenance(int index)
    {
        _SoundManager?.cashRegisterPay.Play();
        UpdateCurrentMoney(PriceDeskStatus(index), SelectCharacter.Player, true, 0);
        TakeTimeBeforeBroken[index] = ModifyTimeBroken[index];
        IsPCBroken[index] = false;
        DeskSelectedIndex = index;
        _ImproveManager?.SetAllDesksValues();
    }
}
