/*
 * Tests the calendar: how a day moves the date, when the staff are paid, and when time begins to
 * count in a new studio. Most tests set a date on the manager's calendar and advance it by a
 * single UpdateCalendar call. The last one boots a bare headless game instead and lets game time
 * move the date. Three staff with an income of 600 a minute cost 90 in the payroll checks.
 */
namespace Krum.Tests.economy;

public class CalendarTests
{
    /// <summary>Study bought with 5 every 2 s and three staff at desks without extra: 150 × (1 + 3) = 600 a minute.</summary>
    private static void ThreeStaffEarningSixHundredAMinute(GameManager m)
    {
        m.improveLevel[(int)Improve.Study] = 1;
        m.improveEffects[(int)Improve.Study] = 5;
        m.improveTime[(int)Improve.Study] = 2f;
        m.currentStaff = 3;
    }

    /// <summary>
    /// Months have 30 days: the 30th of May leads to the 1st of June, and a 31st also rolls over.
    /// The 30th of December moves the year on as well. Pay is due only when the new day is the 1st.
    /// </summary>
    [Theory]
    [InlineData(30, 5, 2000, 1, 6, 2000, true)]
    [InlineData(30, 12, 2000, 1, 1, 2001, true)]
    [InlineData(31, 3, 2004, 1, 4, 2004, true)]
    [InlineData(14, 7, 2000, 15, 7, 2000, false)]
    [InlineData(29, 12, 2000, 30, 12, 2000, false)]
    public void A_day_rolls_the_date_and_the_first_of_a_month_pays_the_staff(int day, int month, int year, int nextDay, int nextMonth, int nextYear, bool pays)
    {
        using var studio = new PlayingStudio();
        var m = studio.Manager;
        var calendar = m.calendar!;
        ThreeStaffEarningSixHundredAMinute(m);
        Assert.Equal(600d, calendar.AmountMoneyMin);
        m.amountCurrentMoney = 1000;
        calendar.SetDate(day, month, year);

        calendar.UpdateCalendar();

        Assert.Equal((nextDay, nextMonth, nextYear), (calendar.Day, calendar.Month, calendar.Year));
        Assert.Equal($"{nextDay}/{nextMonth}/{nextYear}", studio.Game.TextOf("DateText"));
        // 1000 less the payroll of 90 leaves 910; on other days the balance stays as it was.
        Assert.Equal(pays ? 910d : 1000d, m.amountCurrentMoney);
    }

    [Fact]
    public void Payroll_without_staff_takes_nothing_and_plays_no_sound()
    {
        using var studio = new PlayingStudio();
        var m = studio.Manager;
        var sounds = studio.Sounds;
        m.amountCurrentMoney = 50;
        // The next day is the 1st of February, so payroll does come due and only the missing staff
        // keeps it from costing anything.
        m.calendar!.SetDate(30, 1, 2000);

        m.calendar.UpdateCalendar();

        Assert.Equal((1, 2), (m.calendar.Day, m.calendar.Month));
        Assert.Equal(50d, m.amountCurrentMoney);
        Assert.False(sounds.cashRegisterPay.IsPlaying);
    }

    [Fact]
    public void Payroll_rings_the_register_and_may_leave_the_balance_below_zero()
    {
        using var studio = new PlayingStudio();
        var m = studio.Manager;
        var sounds = studio.Sounds;
        ThreeStaffEarningSixHundredAMinute(m);
        // Less than the 90 due. The staff are paid all the same, so the balance goes to 40 - 90 =
        // -50.
        m.amountCurrentMoney = 40;

        m.calendar!.PayStaff();

        Assert.Equal(-50d, m.amountCurrentMoney);
        Assert.True(sounds.cashRegisterPay.IsPlaying);
    }

    [Fact]
    public void A_new_studio_starts_on_the_first_of_january_2000_and_the_date_stands_still_until_it_is_set_up()
    {
        // Declared before the game so that it is disposed after it, and the data folder outlives
        // the game that uses it.
        using var folder = new TempDataFolder();
        using var game = Krum.Hosting.HeadlessGame.Boot(new Krum.Hosting.HeadlessOptions { DataDirectory = folder.Path, Seed = 1 });
        Assert.False(game.Manager.isntFirstTimeGame);
        Assert.Equal("1/1/2000", game.TextOf("DateText"));

        game.Run(10);
        Assert.Equal("1/1/2000", game.TextOf("DateText"));

        // This flag lets the calendar run. Two days then pass in 4.1 seconds, and the ten seconds
        // before must not be made up for.
        game.Manager.isntFirstTimeGame = true;
        game.Run(4.1);
        Assert.Equal("3/1/2000", game.TextOf("DateText"));
    }
}
