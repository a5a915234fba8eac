namespace Krum.Economy;

/// <summary>The money pop-up over the player: "+" in white for income, "-" when it comes red.</summary>
public sealed class TextMoneyEarningPlayer : RisingMoneyText
{
    protected override bool WriteText()
    {
        if (IsTextHeadInfinity)
        {
            IsTextHeadInfinity = false;
            return ShowInfinity();
        }
        string sign = IsPayroll ? "-" : "+";
        return ShowSigned(sign, MoneyPrintNum, PrintLargNumIndexPlayer);
    }
}
