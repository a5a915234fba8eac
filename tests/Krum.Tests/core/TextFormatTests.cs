/*
 * Fixes how amounts, durations and combination results turn into text and colours. Amounts are
 * first split into a scaled value and a suffix index, and the text is built from that choice, so
 * rounding happens after the suffix is picked. The same formatting is exercised through returned
 * strings, through labels and through a TextBuffer filled in pieces. The helpers pass in the
 * suffix names and size from a shared GameData, which the tests only read.
 */
using Krum.Engine;

namespace Krum.Tests.core;

public class TextFormatTests
{
    private static readonly GameData Data = new();

    /// <summary>
    /// No notation is passed, and the expected texts are all in the suffix form.
    /// </summary>
    private static string Value(double amount, bool withComma, string before = "", string after = "") =>
        TextFormat.ValueText(amount, withComma, before, after, Data.LARGE_NUM_NAME, Data.MAX_NUM_SIZE);

    private static double[] Split(double amount) =>
        TextFormat.ReadbleStatsAndIndex(amount, Data.MAX_NUM_SIZE, Data.LARGE_NUM_NAME.Length);

    [Theory]
    [InlineData(0d, 0d, -1)]
    [InlineData(999999d, 999999d, -1)]
    [InlineData(-5d, -5d, -1)]
    [InlineData(1000000d, 1d, 0)]
    [InlineData(2500000d, 2.5d, 0)]
    [InlineData(999999999d, 999.999999d, 0)]
    [InlineData(1e9, 1d, 1)]
    public void Amounts_split_into_a_scaled_value_and_a_suffix_index(double amount, double scaled, int index)
    {
        var pair = Split(amount);
        Assert.Equal(2, pair.Length);
        // The scaled value comes from division, so it is compared to nine decimals; the index must
        // match exactly. For example 2500000 gives 2.5 with index 0, and amounts below a million
        // stay unscaled with index -1.
        Assert.Equal(scaled, pair[(int)LargeNum.Amount], 9);
        Assert.Equal(index, pair[(int)LargeNum.Index]);
    }

    /// <summary>
    /// Index i stands for 1000 to the power i + 2, so the last of the 20 names, index 19, starts at
    /// 1e63 and reaches up to 1e66. Beyond that -2 marks an amount with no suffix, shown as ∞. NaN
    /// gets -1, like a small amount.
    /// </summary>
    [Theory]
    [InlineData(1e63, 19)]
    [InlineData(9.99e65, 19)]
    [InlineData(1.0000000000000001e66, -2)]
    [InlineData(1e69, -2)]
    [InlineData(1e72, -2)]
    [InlineData(double.PositiveInfinity, -2)]
    [InlineData(double.NaN, -1)]
    public void Past_the_last_suffix_the_index_stays_minus_two(double amount, int index)
    {
        Assert.Equal(index, Split(amount)[(int)LargeNum.Index]);
    }

    [Fact]
    public void The_double_nearest_ten_to_the_66_lies_below_it_and_keeps_the_last_suffix()
    {
        // 1e66 as a double is 9.9999999999999995e65: rounding after the suffix was chosen shows 1000.0Vt.
        Assert.Equal(19, Split(1e66)[(int)LargeNum.Index]);
        Assert.Equal("1000.0Vt", Value(1e66, true));
        // The next double up is already past the limit, so the switch to ∞ falls exactly between
        // these two neighbours.
        Assert.Equal("∞", Value(Math.BitIncrement(1e66), true));
    }

    [Fact]
    public void Every_call_returns_a_new_pair()
    {
        // A caller can keep or alter its pair without affecting the result of a later call.
        Assert.NotSame(Split(5), Split(5));
    }

    /// <summary>
    /// Below a million the fraction is cut, not rounded, even with a comma asked for: 12.7 gives 12
    /// and -12.7 gives -12. Above it the scaled value is rounded, so 999999999 becomes 999.999999
    /// and then 1000.0Ml. Negative amounts mirror positive ones, down to -∞.
    /// </summary>
    [Theory]
    [InlineData(0d, false, "0")]
    [InlineData(12.7, true, "12")]
    [InlineData(-5d, false, "-5")]
    [InlineData(-12.7, false, "-12")]
    [InlineData(-999999d, false, "-999999")]
    [InlineData(-2500000d, true, "-2.5Ml")]
    [InlineData(-5e12, true, "-5.0Tl")]
    [InlineData(-1e70, true, "-∞")]
    [InlineData(999999d, true, "999999")]
    [InlineData(1000000d, true, "1.0Ml")]
    [InlineData(1000000d, false, "1Ml")]
    [InlineData(2500000d, true, "2.5Ml")]
    [InlineData(1234567890d, true, "1.2Bl")]
    [InlineData(999999999d, true, "1000.0Ml")]
    [InlineData(1e63, true, "1.0Vt")]
    [InlineData(1.0000000000000001e66, true, "∞")]
    [InlineData(1e72, false, "∞")]
    [InlineData(double.PositiveInfinity, true, "∞")]
    [InlineData(-3e9, false, "-3Bl")]
    public void Amounts_show_whole_below_a_million_and_with_a_suffix_above(double amount, bool withComma, string text)
    {
        Assert.Equal(text, Value(amount, withComma));
    }

    /// <summary>
    /// Rounding half to even would give 2.2 for 2.25 and 2 for 2.5. The row with 2.15 is stricter:
    /// the nearest double lies just below it, yet 2.2 is expected, so formatting the exact binary
    /// value would fail.
    /// </summary>
    [Theory]
    [InlineData(2250000d, true, "2.3Ml")]
    [InlineData(2150000d, true, "2.2Ml")]
    [InlineData(2500000d, false, "3Ml")]
    [InlineData(3500000d, false, "4Ml")]
    [InlineData(1050000d, true, "1.1Ml")]
    public void Suffixed_amounts_round_half_away_from_zero(double amount, bool withComma, string text)
    {
        Assert.Equal(text, Value(amount, withComma));
    }

    [Theory]
    [InlineData(300d, "+", " fans.", "+300 fans.")]
    [InlineData(1e70, "+", " x", "+∞ x")]
    [InlineData(5000000d, "-", " copies before going out of order.", "-5.0Ml copies before going out of order.")]
    public void Before_and_after_texts_surround_the_number(double amount, string before, string after, string text)
    {
        // In the last row the minus sign is part of the before text; the amount itself is
        // positive.
        Assert.Equal(text, Value(amount, true, before, after));
    }

    [Fact]
    public void The_label_gets_the_whole_text()
    {
        var label = new Label { Text = "old" };
        TextFormat.UpdateTextValue(2500000, label, true, "$", "", Data.LARGE_NUM_NAME, Data.MAX_NUM_SIZE);
        Assert.Equal("$2.5Ml", label.Text);
        // Each update replaces the label's former text. 125 seconds are 2 * 60 + 5.
        TextFormat.UpdateTextTimeScale(125, label, false, "", " left");
        Assert.Equal("2m 5s left", label.Text);
    }

    [Fact]
    public void A_text_written_in_pieces_reads_as_the_pieces_joined_even_past_its_room()
    {
        // Room for four characters is less than the first piece needs, so the buffer has to grow
        // without losing what is already written.
        var text = new TextBuffer(stackalloc char[4], Data.LARGE_NUM_NAME, Data.MAX_NUM_SIZE, NumberNotation.Suffixes);
        text.Value(2500000, true, "Sold ", "/");
        text.Value(1e9, false);
        text.Time(125, false, ", ", " left");
        Assert.Equal("Sold 2.5Ml/1Bl, 2m 5s left", text.ToString());

        var label = new Label { Text = "old" };
        // Reading the text with ToString does not use it up: the label still receives all of it.
        text.ShowIn(label);
        Assert.Equal("Sold 2.5Ml/1Bl, 2m 5s left", label.Text);
    }

    [Fact]
    public void Writing_a_changed_figure_into_a_label_allocates_nothing_once_the_label_holds_as_long_a_text()
    {
        var label = new Label();
        // This first write gives the label storage for a text of this length and gets one-time
        // costs out of the way before measuring. The two writes measured next are no longer than
        // it.
        TextFormat.UpdateTextValue(1234567, label, true, "+", " fans", Data.LARGE_NUM_NAME, Data.MAX_NUM_SIZE);
        long before = GC.GetAllocatedBytesForCurrentThread();
        TextFormat.UpdateTextValue(7654321, label, true, "+", " fans", Data.LARGE_NUM_NAME, Data.MAX_NUM_SIZE);
        TextFormat.UpdateTextTimeScale(3725, label, false, "", "");
        // The counter covers the current thread only. The label's text is read after this check,
        // so that reading it cannot add to the figure.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("1h 2m 5s", label.Text);
    }

    /// <summary>
    /// The unit is chosen before rounding, so 59.96 stays in seconds and shows 60.0s, or 59s when
    /// cut. Decimals appear only below a minute: 90061.5 is 86400 + 3600 + 60 + 1.5 and reads 1d 1h
    /// 1m 1s. Once a larger unit is used, the smaller ones are written even when zero.
    /// </summary>
    [Theory]
    [InlineData(3725d, false, "1h 2m 5s")]
    [InlineData(90061.5, true, "1d 1h 1m 1s")]
    [InlineData(125d, true, "2m 5s")]
    [InlineData(7.5, true, "7.5s")]
    [InlineData(7.5, false, "7s")]
    [InlineData(3600d, false, "1h 0m 0s")]
    [InlineData(0.4, false, "0s")]
    [InlineData(59.96, true, "60.0s")]
    [InlineData(59.96, false, "59s")]
    [InlineData(86399d, false, "23h 59m 59s")]
    [InlineData(86400d, false, "1d 0h 0m 0s")]
    [InlineData(172800d, true, "2d 0h 0m 0s")]
    [InlineData(60d, true, "1m 0s")]
    [InlineData(0d, true, "0.0s")]
    public void Durations_use_the_longest_unit_they_need(double seconds, bool withComma, string text)
    {
        Assert.Equal(text, TextFormat.TimeText(seconds, withComma, "", ""));
    }

    [Fact]
    public void Durations_keep_the_before_and_after_texts()
    {
        Assert.Equal("Next: 1m 30s!", TextFormat.TimeText(90, false, "Next: ", "!"));
    }

    /// <summary>
    /// The last row casts a number outside the enumeration, which must give white instead of
    /// throwing.
    /// </summary>
    public static TheoryData<TypeToGenre, Color> TypeColours => new()
    {
        { TypeToGenre.VeryBad, new Color(253, 94, 94) },
        { TypeToGenre.Bad, new Color(250, 106, 18) },
        { TypeToGenre.Good, new Color(26, 231, 23) },
        { TypeToGenre.VeryGood, new Color(0, 220, 255) },
        { TypeToGenre.Perfect, new Color(255, 240, 0) },
        { (TypeToGenre)9, Color.White },
    };

    /// <summary>
    /// The colours do not carry over from the type ratings: yellow (255, 240, 0) means Perfect
    /// there but Strange here, and light blue (0, 220, 255) means VeryGood there but Perfect here.
    /// </summary>
    public static TheoryData<ThemesToGenre, Color> ThemeColours => new()
    {
        { ThemesToGenre.Bad, new Color(253, 94, 94) },
        { ThemesToGenre.Strange, new Color(255, 240, 0) },
        { ThemesToGenre.Good, new Color(26, 231, 23) },
        { ThemesToGenre.Perfect, new Color(0, 220, 255) },
        { (ThemesToGenre)(-1), Color.White },
    };

    [Theory]
    [MemberData(nameof(TypeColours))]
    public void Type_results_have_their_colour(TypeToGenre value, Color colour)
    {
        Assert.Equal(colour, TextFormat.TypeColorTextCombination(value));
    }

    [Theory]
    [MemberData(nameof(ThemeColours))]
    public void Theme_results_have_their_colour(ThemesToGenre value, Color colour)
    {
        Assert.Equal(colour, TextFormat.ThemesColorTextCombination(value));
    }
}
