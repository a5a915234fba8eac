namespace Krum.Economy;

/// <summary>
/// The money pop-up over a staff member: the payroll in red, or the income plus the extra its desk
/// earned since the last pop-up. Staff at a broken computer or on vacation show no income.
/// </summary>
public sealed class TextMoneyEarning : RisingMoneyText
{
    public int OneMl = 1000000;
    /// <summary>The desk this staff member works at.</summary>
    public int numDesk;

    protected override bool WriteText()
    {
        var (extraValue, extraUnit) = Readable(TakeDeskExtra());

        if (IsTextHeadInfinity)
        {
            IsTextHeadInfinity = false;
            return ShowInfinity();
        }

        double value = MoneyPrintNum;
        int unit = PrintLargNumIndex;
        if (IsPayroll) return ShowSigned("-", value, unit);
        if (IsIdle) return false;

        if (unit < 0 && extraUnit < 0) return ShowSigned("+", value + extraValue, -1);
        if (unit < 0 && extraUnit >= 0) return ShowSigned("+", value / OneMl + extraValue, extraUnit);
        if (unit >= 0 && extraUnit < 0) return ShowSigned("+", value + extraValue / OneMl, unit);
        if (unit == extraUnit) return ShowSigned("+", value + extraValue, unit);
        return unit > extraUnit ? ShowSigned("+", value, unit) : ShowSigned("+", extraValue, extraUnit);
    }

    private double TakeDeskExtra()
    {
        var extras = AmoutMoneyExtraDesk;
        if (extras == null || numDesk < 0 || numDesk >= extras.Length) return 0;
        double extra = extras[numDesk];
        extras[numDesk] = 0;
        return extra;
    }

    private bool IsIdle =>
        numDesk >= 0 && (IsPCBroken != null && numDesk < IsPCBroken.Length && IsPCBroken[numDesk]
            || IsOnVacation != null && numDesk < IsOnVacation.Length && IsOnVacation[numDesk]);
}
