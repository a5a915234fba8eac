namespace Krum.Core;

/// <summary>The twelve parts of a desk's computer, in the column order of the per-desk tables.</summary>
public enum DeskComponent
{
    Cpu = 0, Vga = 1, Mainboard = 2, Ram = 3, Hdd = 4, Power = 5,
    Fan = 6, LiquidCooler = 7, Case = 8, Screen = 9, Mouse = 10, Keyboard = 11,
}

/// <summary>What a component's bonus does for its desk.</summary>
public enum DeskBonusKind
{
    /// <summary>Shortens the wait between the work deliveries of a development.</summary>
    GameTimeReduce,
    /// <summary>Extra money on every improvement payout while the desk works.</summary>
    MoneyExtra,
    /// <summary>Lengthens the time the computer runs before it breaks down.</summary>
    Cooling,
}

/// <summary>How the price of a component grows with each level bought.</summary>
public enum DeskPriceRule
{
    /// <summary>Times MULTIPLY_PRICE (10).</summary>
    Part,
    /// <summary>Times MULTIPLY_PRICE_EX (1000): the parts that also pick the desk's screen or case model.</summary>
    Model,
}

/// <summary>One component: its buy button, its caption and picture in the computers tab, its bonus and price.</summary>
public sealed record DeskComponentRow(
    DeskComponent Component,
    string ButtonName,
    string Caption,
    string Picture,
    DeskBonusKind Kind,
    float BonusPerLevel,
    double FirstPrice,
    DeskPriceRule PriceRule,
    int MaxLevel);

/// <summary>
/// The one list of the computer components. The bonus and first-price columns of the studio state and
/// the limits of the computers tab are read from here.
/// </summary>
public static class DeskComponents
{
    public const int MAXLEVELCOMP = 10;
    public const int MAXLEVELSCREEN = 3;
    public const int MAXLEVELCASE = 2;

    /// <summary>The bonus label of the case, which has no bonus of its own.</summary>
    public const string CaseBonusText = "Case components container";

    public static readonly int Count = Enum.GetValues<DeskComponent>().Length;

    private static readonly DeskComponentRow[] rows =
    [
        new(DeskComponent.Cpu, "button_cpu", "CPU", "part_cpu", DeskBonusKind.GameTimeReduce, 0.2f, 1000, DeskPriceRule.Part, MAXLEVELCOMP),
        new(DeskComponent.Vga, "button_vga", "Graphics card", "part_vga", DeskBonusKind.GameTimeReduce, 0.3f, 2000, DeskPriceRule.Part, MAXLEVELCOMP),
        new(DeskComponent.Mainboard, "button_mainboard", "Mainboard", "part_mainboard", DeskBonusKind.GameTimeReduce, 0.1f, 500, DeskPriceRule.Part, MAXLEVELCOMP),
        new(DeskComponent.Ram, "button_ram", "RAM", "part_ram", DeskBonusKind.GameTimeReduce, 0.1f, 250, DeskPriceRule.Part, MAXLEVELCOMP),
        new(DeskComponent.Hdd, "button_hdd", "Hard disk", "part_hdd", DeskBonusKind.GameTimeReduce, 0.1f, 250, DeskPriceRule.Part, MAXLEVELCOMP),
        new(DeskComponent.Power, "button_power", "Power supply", "part_power", DeskBonusKind.MoneyExtra, 2.0f, 250, DeskPriceRule.Part, MAXLEVELCOMP),
        new(DeskComponent.Fan, "button_fan", "Fan", "part_fan", DeskBonusKind.Cooling, 10.0f, 100, DeskPriceRule.Part, MAXLEVELCOMP),
        new(DeskComponent.LiquidCooler, "button_liquidcooler", "Liquid cooler", "part_liquid_cooler", DeskBonusKind.Cooling, 20.0f, 1000, DeskPriceRule.Part, MAXLEVELCOMP),
        new(DeskComponent.Case, "button_case", "Case", "part_case", DeskBonusKind.Cooling, 0.0f, 1000, DeskPriceRule.Model, MAXLEVELCASE),
        new(DeskComponent.Screen, "button_screen", "Screen", "part_screen", DeskBonusKind.MoneyExtra, 13.5f, 10000, DeskPriceRule.Model, MAXLEVELSCREEN),
        new(DeskComponent.Mouse, "button_mouse", "Mouse", "part_mouse", DeskBonusKind.MoneyExtra, 2.0f, 100, DeskPriceRule.Part, MAXLEVELCOMP),
        new(DeskComponent.Keyboard, "button_keyboard", "Keyboard", "part_keyboard", DeskBonusKind.MoneyExtra, 2.0f, 100, DeskPriceRule.Part, MAXLEVELCOMP),
    ];

    /// <summary>The rows by column (the row at index j is component j).</summary>
    public static IReadOnlyList<DeskComponentRow> Rows => rows;

    public static DeskComponentRow Row(int column) => rows[column];

    /// <summary>A fresh copy of the bonus-per-level column (INITIAL_COMPUTER_BONUS).</summary>
    public static float[] BonusColumn() => rows.Select(r => r.BonusPerLevel).ToArray();

    /// <summary>A fresh copy of the first-price column (INITIAL_COMPUTER_PRICE).</summary>
    public static double[] PriceColumn() => rows.Select(r => r.FirstPrice).ToArray();

    /// <summary>
    /// The band of a computer's time left (<paramref name="left"/>) against its full running time
    /// (<paramref name="full"/>): good above half, bad below a fifth, broken at nothing left, normal between.
    /// </summary>
    public static DeskStatus StatusOf(float left, float full)
    {
        if (left > full * 0.5f) return DeskStatus.Good;
        if (left > 0 && left < full / 5) return DeskStatus.Bad;
        if (left <= 0) return DeskStatus.Broken;
        return DeskStatus.Normal;
    }

    /// <summary>The column a buy button stands for, or −1 for any other name.</summary>
    public static int IndexOfButton(string? buttonName)
    {
        for (int j = 0; j < rows.Length; j++)
            if (rows[j].ButtonName == buttonName) return j;
        return -1;
    }
}
