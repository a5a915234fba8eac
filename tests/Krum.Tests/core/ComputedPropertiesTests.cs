/*
 * Checks the properties that GameReferences computes from the manager's fields, mainly income per
 * minute and the hiring price. No game is booted: a bare manager gets just the arrays these
 * formulas read, and a Probe attached to it does the calculating. xUnit builds a new instance for
 * each case, so what one test sets never reaches another.
 */
namespace Krum.Tests.core;

public class ComputedPropertiesTests
{
    /// <summary>
    /// Adds nothing of its own; it gives the tests an instance through which to reach the inherited
    /// properties.
    /// </summary>
    private sealed class Probe : GameReferences;

    private readonly GameManager manager = new();
    private readonly Probe probe = new();

    public ComputedPropertiesTests()
    {
        // The probe reads everything through this manager, so the arrays filled in below are the
        // ones it sees.
        probe.UseManager(manager);
        manager.improveLevel = new double[20];
        manager.improveEffects = new double[20];
        manager.improveTime = new float[20];
        manager.isPCBroken = new bool[10];
        manager.isOnVacation = new bool[10];
        manager.percentageMoneyExtraDesk = new float[10];
        manager.amountToMultiplyVideo = 2;
    }

    /// <summary>
    /// 5 money every 2 seconds is 30 payments a minute, hence the base of 150 used throughout.
    /// </summary>
    private void StudyAtLevelOne()
    {
        manager.improveLevel[(int)Improve.Study] = 1;
        manager.improveEffects[(int)Improve.Study] = 5;
        manager.improveTime[(int)Improve.Study] = 2f;
    }

    private void OneStaffWithTenPercentDesk()
    {
        manager.currentStaff = 1;
        manager.percentageMoneyExtraDesk[0] = 10f;
    }

    [Fact]
    public void Money_per_minute_of_one_improvement_without_staff()
    {
        StudyAtLevelOne();
        Assert.Equal(150d, probe.AmountMoneyMin);
    }

    [Fact]
    public void Money_per_minute_counts_only_bought_improvements()
    {
        StudyAtLevelOne();
        // With its level left at 0, this improvement must add nothing; counted, it would bring in
        // 1000 × 60 = 60000 more.
        manager.improveEffects[(int)Improve.Commissions] = 1000;
        manager.improveTime[(int)Improve.Commissions] = 1f;
        Assert.Equal(150d, probe.AmountMoneyMin);
    }

    /// <summary>
    /// The member adds another 150 to the base, and the desk adds 10% of 150: 150 + 150 + 15 = 315.
    /// </summary>
    [Fact]
    public void A_working_staff_member_doubles_the_base_and_adds_the_desk_share()
    {
        StudyAtLevelOne();
        OneStaffWithTenPercentDesk();
        Assert.Equal(315d, probe.AmountMoneyMin);
    }

    /// <summary>
    /// Either flag alone removes both the member's share and the desk's, leaving the base of 150.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_broken_computer_or_a_vacation_takes_the_staff_member_out(bool broken, bool vacation)
    {
        StudyAtLevelOne();
        OneStaffWithTenPercentDesk();
        manager.isPCBroken[0] = broken;
        manager.isOnVacation[0] = vacation;
        Assert.Equal(150d, probe.AmountMoneyMin);
    }

    [Fact]
    public void The_video_boost_multiplies_the_whole_result()
    {
        StudyAtLevelOne();
        OneStaffWithTenPercentDesk();
        // Any time left on the timer turns the boost on; half a second is enough to apply the
        // multiplier of 2 set in the constructor, so 315 becomes 630.
        manager.timerVideoReward = 0.5;
        Assert.Equal(630d, probe.AmountMoneyMin);
    }

    /// <summary>
    /// The price is 100 to the power of staff + 1, and a negative count is priced like zero. With 5
    /// staff the exact 10^12 has no single-precision value, and the nearest one is 999999995904.
    /// </summary>
    [Theory]
    [InlineData(0, 100d)]
    [InlineData(-1, 100d)]
    [InlineData(1, 10000d)]
    [InlineData(2, 1000000d)]
    [InlineData(5, 999999995904d)]
    public void Hiring_price_is_a_single_precision_power_of_100(int staff, double price)
    {
        manager.currentStaff = staff;
        Assert.Equal(price, probe.HiringPrice);
    }

    [Fact]
    public void Properties_read_and_write_the_manager_fields_in_place()
    {
        probe.AmountCurrentMoney = 42;
        probe.AmountMoneyOffline = 7;
        probe.TypeGameToPrint = "2D";
        Assert.Equal(42, manager.amountCurrentMoney);
        Assert.Equal(7, manager.amountMoneyManager);
        Assert.Equal("2D", manager.nameGameTypeToPrint);
        // Same array, not an equal copy: a write through the property has to reach the manager.
        Assert.Same(manager.improveLevel, probe.ImproveLevel);
        Assert.Same(manager.ImproveInitailPrice, probe.ImproveInitialPrices);
    }
}
