namespace Krum.Rewards;

/// <summary>
/// Colours of the reward figures. Amounts are printed on a dark strip, so the white of diamonds and
/// the bright greens of money read at 4.5:1 or better.
/// </summary>
public static class RewardColors
{
    public static readonly Color Strip = Color.FromHex("#1F2933");
    /// <summary>Money on the dark strip.</summary>
    public static readonly Color MoneyOnDark = Color.FromHex("#4ADE80");
    /// <summary>The generic reward popup's own money and diamond colours.</summary>
    public static readonly Color RewardMoney = new(26, 231, 23);
    public static readonly Color RewardDiamonds = new(0, 220, 255);
}
