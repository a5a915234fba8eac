using Krum.Core;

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

    protected override string? WriteText()
    {
        var extra = ReadbleStatsAndIndex(TakeDeskExtra());
        double extraValue = extra[(int)LargeNum.Amount];
        int extraUnit = (int)extra[(int)LargeNum.Index];

        if (IsTextHeadInfinity)
        {
            IsTextHeadInfinity = false;
            return Infinity;
        }

        double value = MoneyPrintNum;
        int unit = PrintLargNumIndex;
        if (IsPayroll) return SignedText("-", value, unit);
        if (IsIdle) return null;

        if (unit < 0 && extraUnit < 0) return SignedText("+", value + extraValue, -1);
        if (unit < 0 && extraUnit >= 0) return SignedText("+", value / OneMl + extraValue, extraUnit);
        if (unit >= 0 && extraUnit < 0) return SignedText("+", value + extraValue / OneMl, unit);
        if (unit == extraUnit) return SignedText("+", value + extraValue, unit);
        return unit > extraUnit ? SignedText("+", value, unit) : SignedText("+", extraValue, extraUnit);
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
