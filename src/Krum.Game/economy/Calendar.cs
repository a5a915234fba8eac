/*
 * Counts game days on a timer and pays the staff when a month begins. PerFrame runs timerDays down
 * and, once it is used up, calls UpdateCalendar, which moves the date, calls PayStaff if the day
 * has become 1, and redraws the label. SetDate only stores the three numbers, so the label follows
 * at the next redraw.
 */
using Krum.Core;

namespace Krum.Economy;

/// <summary>The in-game date (a day every 2 seconds of play, 30-day months) and the monthly payroll.</summary>
public sealed class Calendar : GameReferences
{
    public float DAYSECONDS = 2.0f;
    public int DAYMAX = 30;
    public int MONTHMAX = 12;
    public int day;
    public int month;
    public int year;
    public float timerDays;
    public Label? dateText;

    public int Day { get => day; set => day = value; }
    public int Month { get => month; set => month = value; }
    public int Year { get => year; set => year = value; }

    public void SetDate(int newDay, int newMonth, int newYear)
    {
        day = newDay;
        month = newMonth;
        year = newYear;
    }

    protected override void FirstActive()
    {
        timerDays = DAYSECONDS;
        UpdateCalendarUI();
    }

    protected override void PerFrame()
    {
        // The date stands still until IsntFirstTimeGame is true.
        if (!IsntFirstTimeGame) return;
        if (timerDays > 0) timerDays -= World.Time.DeltaSeconds;
        else
        {
            UpdateCalendar();
            timerDays = DAYSECONDS;
        }
    }

    public void UpdateCalendar()
    {
        // Day 30 of month 12 in year 1 rolls over to 1/1/2.
        if (day < DAYMAX) day++;
        else
        {
            day = 1;
            if (month < MONTHMAX) month++;
            else
            {
                month = 1;
                year++;
            }
        }
        if (CurrentStaff > 0 && day == 1) PayStaff();
        UpdateCalendarUI();
    }

    public void UpdateCalendarUI()
    {
        if (dateText == null) return;
        var date = NewText(stackalloc char[32]);
        date.Value(day, false, "", "/");
        date.Value(month, false, "", "/");
        date.Value(year, false);
        date.ShowIn(dateText);
    }

    public void PayStaff()
    {
        _SoundManager?.cashRegisterPay.Play();
        // Grows in step with the staff: three members cost three times AmountMoneyMin / 20.
        double pay = AmountMoneyMin / 20 * CurrentStaff;
        UpdateCurrentMoney(pay, SelectCharacter.Staffs, true, 0);
    }
}
