/*
 * Compares the suffix, scientific and engineering forms of the same amounts, and checks that
 * preferences are brought into their allowed range. A helper formats each amount with the suffix
 * names and size from GameData under a fixed culture, so the expected texts hold on any machine.
 */
using System.Globalization;
using Krum.Engine;

namespace Krum.Tests.core;

/// <summary>The three ways of writing large amounts, and the player's choice carried by the preferences.</summary>
public class NotationTests
{
    private static readonly GameData Data = new();

    private static string Value(double amount, bool withComma, NumberNotation notation)
    {
        var culture = CultureInfo.CurrentCulture;
        // The decimal separator follows the current culture, so it is fixed for the call; the
        // finally block puts the old one back even if formatting throws.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try { return TextFormat.ValueText(amount, withComma, "", "", Data.LARGE_NUM_NAME, Data.MAX_NUM_SIZE, notation); }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Theory]
    //           amount        suffixes    scientific   engineering
    [InlineData(0d,            "0",        "0",         "0")]
    [InlineData(999999d,       "999999",   "999999",    "999999")]
    [InlineData(1e6,           "1.0Ml",    "1.00e6",    "1.0e6")]
    [InlineData(2500000d,      "2.5Ml",    "2.50e6",    "2.5e6")]
    [InlineData(12345678d,     "12.3Ml",   "1.23e7",    "12.3e6")]
    [InlineData(123456789d,    "123.5Ml",  "1.23e8",    "123.5e6")]
    [InlineData(1.2345e45,     "1.2Qu",    "1.23e45",   "1.2e45")]
    [InlineData(1.234e47,      "123.4Qu",  "1.23e47",   "123.4e45")]
    [InlineData(9.996e8,       "999.6Ml",  "1.00e9",    "999.6e6")]
    [InlineData(999.96e6,      "1000.0Ml", "1.00e9",    "1.0e9")]
    [InlineData(-2.5e6,        "-2.5Ml",   "-2.50e6",   "-2.5e6")]
    [InlineData(1e80,          "∞",        "1.00e80",   "100.0e78")]
    [InlineData(double.PositiveInfinity, "∞", "∞",      "∞")]
    public void Each_notation_writes_the_table_of_amounts(double amount, string suffixes, string scientific, string engineering)
    {
        // Suffixes are chosen before rounding, so 999.96e6 reads 1000.0Ml, while the other two
        // move up to 1.00e9 and 1.0e9. Engineering keeps the exponent a multiple of three, hence
        // 100.0e78 for 1e80, where the suffixes have run out.
        Assert.Equal(suffixes, Value(amount, true, NumberNotation.Suffixes));
        Assert.Equal(scientific, Value(amount, true, NumberNotation.Scientific));
        Assert.Equal(engineering, Value(amount, true, NumberNotation.Engineering));
    }

    /// <summary>
    /// 2.5 rounds away from zero to 3, and 123.4 becomes 123 with the exponent unchanged.
    /// </summary>
    [Theory]
    [InlineData(2500000d, NumberNotation.Scientific, "3e6")]
    [InlineData(1.234e47, NumberNotation.Engineering, "123e45")]
    public void Without_a_comma_the_mantissa_is_whole(double amount, NumberNotation notation, string expected) =>
        Assert.Equal(expected, Value(amount, false, notation));

    [Theory]
    [InlineData(100, 100)]
    [InlineData(60, 75)]
    [InlineData(500, 120)]
    [InlineData(97, 95)]
    public void Preferences_out_of_range_are_brought_back_into_it(int asked, int kept)
    {
        // 60 rises to the lower bound 75, 500 drops to the upper bound 120, and 97 lands on a
        // multiple of five. Notation 9 is not a defined value and falls back to Suffixes in every
        // row.
        var checkedPreferences = new Preferences { InterfaceScalePercent = asked, Notation = (NumberNotation)9 }.Checked();
        Assert.Equal(kept, checkedPreferences.InterfaceScalePercent);
        Assert.Equal(NumberNotation.Suffixes, checkedPreferences.Notation);
    }
}
