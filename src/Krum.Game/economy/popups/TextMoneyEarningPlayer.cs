namespace Krum.Economy;

/// <summary>The money pop-up over the player: "+" in white for income, "-" when it comes red.</summary>
public sealed class TextMoneyEarningPlayer : RisingMoneyText
{
    protected override string? WriteText()
    {
        if (IsTextHeadInfinity)
        {
            IsTextHeadInfinity = false;
            return Infinity;
        }
        string sign = IsPayroll ? "-" : "+";
        return SignedText(sign, MoneyPrintNum, PrintLargNumIndexPlayer);
    }
}
