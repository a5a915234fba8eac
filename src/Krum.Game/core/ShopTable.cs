using System.Collections.Immutable;

namespace Krum.Core;

/// <summary>The one-off buys of the diamond shop.</summary>
public enum ShopBuy { Theme = 0, Staff = 1, Manager = 2 }

/// <summary>
/// One permanent upgrade of the diamond shop: the name of its row object (the shop dispatches on it), its
/// title and what it changes, its price in diamonds, its top level, the bonus one level adds (in percent),
/// the sign the bonus is shown with and the picture of its row. Its level sits at the upgrade's own index
/// of the saved levels.
/// </summary>
public sealed record ShopUpgradeRow(
    ShopBonus Bonus, string RowName, string Title, string Effect, double Price, int MaxLevel, int Step, string Sign, string Picture)
{
    /// <summary>Index of the row's level in the studio state and in the save record.</summary>
    public int SaveSlot => (int)Bonus;
}

/// <summary>
/// One one-off buy: the name of its button object (the shop dispatches on it), title, what it does, price
/// in diamonds, picture, and the member of the save record that keeps what it bought.
/// </summary>
public sealed record ShopBuyRow(ShopBuy Buy, string ButtonName, string Title, string Effect, double Price, string Picture, string SaveMember);

/// <summary>
/// The diamond shop's rows. This is the only place they are listed: the bonus steps, prices and top levels
/// the rows and the shop use, the size of the saved levels and the shop panel all come from here.
/// </summary>
public static class ShopTable
{
    public const double BONUSPRICE50 = 50, BONUSPRICE100 = 100;
    public const int MAXLEVEL200 = 200, MAXLEVEL5 = 5, MAXLEVEL10 = 10;

    public static ImmutableArray<ShopUpgradeRow> Upgrades { get; } = ValidatedUpgrades(
    [
        new(ShopBonus.IncreaseImproveEarn, "Layer_Upgrade", "Improvement income", "More money from every improvement", BONUSPRICE50, MAXLEVEL200, 5, "+", "money"),
        new(ShopBonus.IncreaseCharExp, "Layer_Upgrade (1)", "Experience", "More experience per released game", BONUSPRICE100, MAXLEVEL5, 20, "+", "star"),
        new(ShopBonus.LessTimeCreateGame, "Layer_Upgrade (2)", "Development time", "Less time per work delivery", BONUSPRICE100, MAXLEVEL5, 10, "-", "clock"),
        new(ShopBonus.IncreaseGamesEarn, "Layer_Upgrade (3)", "Game copy price", "Every copy sold is worth more", BONUSPRICE100, MAXLEVEL5, 20, "+", "game_text"),
        new(ShopBonus.ReducePriceComputers, "Layer_Upgrade (4)", "Computer parts", "Cheaper computer components", BONUSPRICE50, MAXLEVEL5, 10, "-", "computer"),
        new(ShopBonus.EnergyStaffs, "Layer_Upgrade (5)", "Staff energy", "More energy for every staff member", BONUSPRICE50, MAXLEVEL10, 10, "+", "staff"),
    ]);

    public static ImmutableArray<ShopBuyRow> Buys { get; } = ValidatedBuys(
    [
        new(ShopBuy.Theme, "button_buy_Theme", "New theme", "Unlock one more theme for your games", 100, "theme_fantasy", "gameThemesUnlockSaved"),
        new(ShopBuy.Staff, "button_buy_Staff", "Staff member", "Hire someone for a free desk", 500, "staff", "staffMinSaved"),
        new(ShopBuy.Manager, "button_buy_Manager", "Manager", "Earnings while away for up to 12 hours", 1000, "office", "isManagerHiredSaved"),
    ]);

    /// <summary>The bonus one level of each upgrade adds, in upgrade order.</summary>
    public static int[] SHOPBONUSINITIAL => Upgrades.Select(u => u.Step).ToArray();

    public static ShopUpgradeRow Upgrade(ShopBonus bonus) => Upgrades[(int)bonus];
    public static ShopBuyRow Buy(ShopBuy buy) => Buys[(int)buy];

    /// <summary>The upgrade whose row object has that name, or null.</summary>
    public static ShopUpgradeRow? UpgradeNamed(string? rowName)
    {
        foreach (var row in Upgrades) if (row.RowName == rowName) return row;
        return null;
    }

    /// <summary>The one-off buy whose button object has that name, or null.</summary>
    public static ShopBuyRow? BuyNamed(string? buttonName)
    {
        foreach (var row in Buys) if (row.ButtonName == buttonName) return row;
        return null;
    }

    public static ImmutableArray<ShopUpgradeRow> ValidatedUpgrades(IEnumerable<ShopUpgradeRow> rows)
    {
        var table = rows.ToImmutableArray();
        if (table.Length != Enum.GetValues<ShopBonus>().Length)
            throw new ArgumentException($"{table.Length} rows for {Enum.GetValues<ShopBonus>().Length} upgrades", nameof(rows));
        for (int i = 0; i < table.Length; i++)
        {
            var row = table[i];
            if ((int)row.Bonus != i) throw new ArgumentException($"row {i} is {row.Bonus}; rows follow the upgrade values without gaps", nameof(rows));
            Require(row.RowName, row.Bonus, "row name");
            Require(row.Title, row.Bonus, "text");
            Require(row.Effect, row.Bonus, "text");
            Require(row.Picture, row.Bonus, "picture");
            if (row.Sign is not ("+" or "-")) throw new ArgumentException($"row {row.Bonus} shows its bonus with \"{row.Sign}\"", nameof(rows));
            if (!(row.Price > 0) || row.MaxLevel <= 0 || row.Step <= 0) throw new ArgumentException($"row {row.Bonus} needs a positive price, top level and step", nameof(rows));
        }
        return table;
    }

    public static ImmutableArray<ShopBuyRow> ValidatedBuys(IEnumerable<ShopBuyRow> rows)
    {
        var table = rows.ToImmutableArray();
        if (table.Length != Enum.GetValues<ShopBuy>().Length)
            throw new ArgumentException($"{table.Length} rows for {Enum.GetValues<ShopBuy>().Length} one-off buys", nameof(rows));
        for (int i = 0; i < table.Length; i++)
        {
            var row = table[i];
            if ((int)row.Buy != i) throw new ArgumentException($"row {i} is {row.Buy}; rows follow the buy values without gaps", nameof(rows));
            Require(row.ButtonName, row.Buy, "button name");
            Require(row.Title, row.Buy, "text");
            Require(row.Effect, row.Buy, "text");
            Require(row.Picture, row.Buy, "picture");
            Require(row.SaveMember, row.Buy, "save slot");
            if (!(row.Price > 0)) throw new ArgumentException($"row {row.Buy} needs a positive price", nameof(rows));
        }
        return table;
    }

    private static void Require(string value, object row, string what)
    {
        if (string.IsNullOrWhiteSpace(value)) throw new ArgumentException($"row {row} has no {what}", "rows");
    }
}
