/*
 * Checks the state of a freshly constructed GameData: its constant tables, the precision its
 * prices are stored in, and the values it computes from other fields on demand. Table lengths are
 * compared with the enumerations whose values index them. The tests read the object as built,
 * except the last two, which set an input field first and then read the derived value.
 */
namespace Krum.Tests.core;

public class GameDataDefaultsTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so fields written by one case
    /// do not reach another.
    /// </summary>
    private readonly GameData data = new();

    [Theory]
    [InlineData(Improve.Study, 20d)]
    [InlineData(Improve.MultiPlatform, 20000000000d)]
    [InlineData(Improve.CoopCompany, 99999997952d)]
    [InlineData(Improve.Multinational, 999999995904d)]
    [InlineData(Improve.DivideSectors, 100000000376832d)]
    [InlineData(Improve.GamesMyConsole, 10000000272564224d)]
    [InlineData(Improve.BuyOtherCompany, 999999984306749440d)]
    [InlineData(Improve.ImproveOtherCompany, 1000000020040877342720d)]
    [InlineData(Improve.DominateOnGames, 1000000013848427855085568d)]
    public void First_prices_from_coop_company_on_are_the_single_precision_values(Improve improve, double price)
    {
        // The comparison has no tolerance. Floats near 1e11 lie 8192 apart, so 1e11 becomes
        // 99999997952; rewriting the table with double literals would change these prices.
        Assert.Equal(price, data.ImproveInitailPrice[(int)improve]);
    }

    [Fact]
    public void Single_precision_constants_keep_their_float_values()
    {
        Assert.Equal(0.0039f, data.TIME_SCALING_IMPROVE);
        // Widening to double keeps the float's rounding error, which is why the value differs from
        // the double literal 0.0039.
        Assert.NotEqual(0.0039, (double)data.TIME_SCALING_IMPROVE);
        Assert.Equal(13.5f, data.INITIAL_COMPUTER_BONUS[9]);
        // An entry holding the double 0.3 would fail, because 0.3f widens to roughly 0.30000001.
        Assert.Equal((double)0.3f, data.INITIAL_COMPUTER_BONUS[1]);
    }

    [Fact]
    public void Constant_tables_have_one_entry_per_enumeration_value()
    {
        // Entries are looked up by casting the enumeration value to int, so a new member needs a
        // new entry at the same position.
        Assert.Equal(Enum.GetValues<Improve>().Length, data.IMPROVE_INITIAL_MONEY.Length);
        Assert.Equal(Enum.GetValues<Improve>().Length, data.ImproveInitailPrice.Length);
        Assert.Equal(Enum.GetValues<Achivement>().Length, data.AMOUNT_ACHIV_REACH.Length);
        Assert.Equal(Enum.GetValues<ThemesToGenre>().Length, data.THEMES_COMBINATION_VOTE.Length);
        Assert.Equal(Enum.GetValues<TypeToGenre>().Length, data.TYPE_COMBINATION_VOTE.Length);
        Assert.Equal(20, data.LARGE_NUM_NAME.Length);
        Assert.Equal(12, data.INITIAL_COMPUTER_BONUS.Length);
        Assert.Equal(12, data.INITIAL_COMPUTER_PRICE.Length);
        Assert.Equal(36, data.THEMES.Count);
        Assert.Equal(36, data.THEMES.Distinct().Count());
        Assert.Equal(10, data.STAFF_MAX[^1]);
    }

    [Fact]
    public void Money_achievements_from_a_million_are_the_powers_of_a_thousand_the_suffixes_count()
    {
        Assert.Equal(1000d, data.AMOUNT_ACHIV_REACH[(int)Achivement.Reach1000Dollars]);
        double x = data.MAX_NUM_SIZE;
        for (int k = (int)Achivement.Reach1MlDollars; k <= (int)Achivement.Reach1UdDollars; k++)
        {
            // The multiplication comes before the comparison, so with a size of 1000 the first
            // value checked is 1,000,000. Equality is exact: the table must carry the same
            // rounding as repeated multiplication.
            x *= data.MAX_NUM_SIZE;
            Assert.Equal(x, data.AMOUNT_ACHIV_REACH[k]);
        }
    }

    [Fact]
    public void Construction_leaves_the_per_game_arrays_to_the_new_game_setup()
    {
        // The constructor leaves these two null, so they must be assigned before anything indexes
        // them.
        Assert.Null(data.improveLevel);
        Assert.Null(data.staffEnergy);
        Assert.Empty(data.themesCopy);
        Assert.Equal(new[] { 0, 0, 0 }, data.indexsPriorityGenre);
        Assert.Equal(HireStaff.Inizialize, data.methodHire);
        Assert.Equal(default, data.colorTextOnHead);
    }

    [Theory]
    [InlineData(0, 100f)]
    [InlineData(3, 103f)]
    public void Max_energy_adds_the_shop_energy_bonus_to_100(int bonus, float expected)
    {
        // The array has one slot per ShopBonus value. Only the energy slot is filled, and
        // maxEnergy picks it up when read: 100 + 3 = 103.
        data.amountShopBonusLayers = new int[6];
        data.amountShopBonusLayers[(int)ShopBonus.EnergyStaffs] = bonus;
        Assert.Equal(expected, data.maxEnergy);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 50)]
    public void Staff_shorten_development_by_five_percent_each(int staff, int expected)
    {
        data.currentStaff = staff;
        Assert.Equal(expected, data.STAFF_REDUCE_CREATE);
    }
}
