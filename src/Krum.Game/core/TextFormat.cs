using System.Globalization;

namespace Krum.Core;

/// <summary>
/// The game's look of numbers and durations: whole numbers below one million, then a value with a
/// large-number suffix ("2.5Ml"), "∞" past the last suffix; durations as "1d 2h 3m 4s".
/// The text calls allocate the result string and nothing else; the label calls write into the label's
/// own characters and allocate nothing, and a label whose figure reads the same is left alone.
/// </summary>
public static class TextFormat
{
    private const string Infinity = "∞";

    /// <summary>
    /// Splits an amount into the scaled value (entry <see cref="LargeNum.Amount"/>) and the suffix index
    /// (entry <see cref="LargeNum.Index"/>): −1 for no suffix, 0 … suffixCount − 1, or −2 past the last suffix.
    /// </summary>
    public static double[] ReadbleStatsAndIndex(double amount, int maxNumSize, int suffixCount)
    {
        var (v, index) = Readable(amount, maxNumSize, suffixCount);
        var pair = new double[2];
        pair[(int)LargeNum.Amount] = v;
        pair[(int)LargeNum.Index] = index;
        return pair;
    }

    /// <summary>The scaled value and suffix index of <see cref="ReadbleStatsAndIndex"/>, as a pair that needs no array.</summary>
    public static (double Value, int Index) Readable(double amount, int maxNumSize, int suffixCount)
    {
        int index = -1;
        double v = amount;
        int lastIndex = suffixCount - 1;

        if (!(v < (double)(maxNumSize * maxNumSize)) && !double.IsNaN(v))
        {
            v /= maxNumSize;
            while (v >= maxNumSize)
            {
                if (index < lastIndex)
                {
                    index++;
                    v /= maxNumSize;
                }
                else
                {
                    index = -2;
                    v /= maxNumSize;
                    break;
                }
            }
        }
        return (v, index);
    }

    /// <summary>Room on the stack for a formatted figure with its texts around it; longer texts move to the heap.</summary>
    private const int TextRoom = 256;

    /// <summary>before + formatted amount + after; one decimal for suffixed amounts when <paramref name="withComma"/>.</summary>
    public static string ValueText(double amount, bool withComma, string before, string after, string[] largeNumNames, int maxNumSize,
        NumberNotation notation = NumberNotation.Suffixes)
    {
        var text = new TextBuffer(stackalloc char[TextRoom], largeNumNames, maxNumSize, notation);
        text.Value(amount, withComma, before, after);
        return text.ToString();
    }

    internal static void WriteValue(ref TextBuffer w, double amount, bool withComma, string before, string after, string[] largeNumNames, int maxNumSize,
        NumberNotation notation)
    {
        // A debt of a million or more reads like the same amount in hand with a minus sign, instead of
        // a long (and, past the 32-bit range, saturated) whole number.
        if (amount <= -(double)(maxNumSize * maxNumSize))
        {
            w.Put(before);
            w.Put("-");
            WriteValue(ref w, -amount, withComma, "", after, largeNumNames, maxNumSize, notation);
            return;
        }
        w.Put(before);
        if (notation != NumberNotation.Suffixes && double.IsFinite(amount) && amount >= (double)(maxNumSize * maxNumSize))
            WriteExponent(ref w, amount, withComma, notation == NumberNotation.Engineering);
        else
        {
            var (v, index) = Readable(amount, maxNumSize, largeNumNames.Length);
            Span<char> number = stackalloc char[48];
            if (index == -2) w.Put(Infinity);
            else if (index >= 0)
            {
                w.Put(number[..WriteFixed(v, withComma ? 1 : 0, number)]);
                w.Put(largeNumNames[index]);
            }
            else
            {
                ((int)v).TryFormat(number, out int length, default, CultureInfo.InvariantCulture);
                w.Put(number[..length]);
            }
        }
        w.Put(after);
    }

    /// <summary>Writes the amount's text into the label's own characters; a label whose figure reads the same is left alone.</summary>
    public static void UpdateTextValue(double amount, Label label, bool withComma, string before, string after, string[] largeNumNames, int maxNumSize,
        NumberNotation notation = NumberNotation.Suffixes)
    {
        var text = new TextBuffer(stackalloc char[TextRoom], largeNumNames, maxNumSize, notation);
        text.Value(amount, withComma, before, after);
        text.ShowIn(label);
    }

    /// <summary>
    /// "1.23e45" (scientific: one digit before the point, two after) or "123.4e42" (engineering: the
    /// exponent a multiple of three, one digit after the point); without <paramref name="withComma"/> no
    /// digits after the point. A mantissa that rounds up to the next power moves into the exponent.
    /// </summary>
    private static void WriteExponent(ref TextBuffer w, double amount, bool withComma, bool engineering)
    {
        int step = engineering ? 3 : 1;
        int decimals = withComma ? (engineering ? 1 : 2) : 0;
        double limit = engineering ? 1000 : 10;
        int exponent = (int)Math.Floor(Math.Log10(amount));
        exponent -= ((exponent % step) + step) % step;
        double mantissa = Math.Round(amount / Math.Pow(10, exponent), decimals, MidpointRounding.AwayFromZero);
        if (mantissa >= limit)
        {
            exponent += step;
            mantissa = Math.Round(amount / Math.Pow(10, exponent), decimals, MidpointRounding.AwayFromZero);
        }
        Span<char> text = stackalloc char[32];
        int at = WriteFixed(mantissa, decimals, text);
        text[at++] = 'e';
        exponent.TryFormat(text[at..], out int written, default, CultureInfo.InvariantCulture);
        at += written;
        w.Put(text[..at]);
    }

    /// <summary>before + duration in the longest form it needs ("1d 0h 0m 0s", "2m 5s", "7.5s") + after.</summary>
    public static string TimeText(double seconds, bool withComma, string before, string after)
    {
        var text = new TextBuffer(stackalloc char[TextRoom], [], 0, NumberNotation.Suffixes);
        text.Time(seconds, withComma, before, after);
        return text.ToString();
    }

    internal static void WriteTime(ref TextBuffer w, double seconds, bool withComma)
    {
        Span<char> text = stackalloc char[64];
        w.Put(text[..WriteTime(seconds, withComma, text)]);
    }

    private static int WriteTime(double seconds, bool withComma, Span<char> text)
    {
        int s = (int)seconds;
        double remainder = seconds % 60;
        int days = s / 86400;
        int hours = s / 3600 - days * 24;
        int minutes = s / 60 - s / 3600 * 60;
        int shownSeconds = (int)remainder;

        int at = 0;
        if (s >= 86400)
        {
            Append(text, ref at, days, "d ");
            Append(text, ref at, hours, "h ");
            Append(text, ref at, minutes, "m ");
            Append(text, ref at, shownSeconds, "s");
        }
        else if (hours >= 1)
        {
            Append(text, ref at, hours, "h ");
            Append(text, ref at, minutes, "m ");
            Append(text, ref at, shownSeconds, "s");
        }
        else if (minutes >= 1)
        {
            Append(text, ref at, minutes, "m ");
            Append(text, ref at, shownSeconds, "s");
        }
        else if (withComma)
        {
            at += WriteFixed(remainder, 1, text);
            text[at++] = 's';
        }
        else
        {
            Append(text, ref at, shownSeconds, "s");
        }
        return at;
    }

    /// <summary>Writes the duration into the label's own characters; a label that reads the same is left alone.</summary>
    public static void UpdateTextTimeScale(double seconds, Label label, bool withComma, string before, string after)
    {
        var text = new TextBuffer(stackalloc char[TextRoom], [], 0, NumberNotation.Suffixes);
        text.Time(seconds, withComma, before, after);
        text.ShowIn(label);
    }

    public static Color TypeColorTextCombination(TypeToGenre value) => value switch
    {
        TypeToGenre.VeryBad => Red,
        TypeToGenre.Bad => Orange,
        TypeToGenre.Good => Green,
        TypeToGenre.VeryGood => Cyan,
        TypeToGenre.Perfect => Yellow,
        _ => Color.White,
    };

    public static Color ThemesColorTextCombination(ThemesToGenre value) => value switch
    {
        ThemesToGenre.Bad => Red,
        ThemesToGenre.Strange => Yellow,
        ThemesToGenre.Good => Green,
        ThemesToGenre.Perfect => Cyan,
        _ => Color.White,
    };

    private static readonly Color Red = new(253, 94, 94);
    private static readonly Color Orange = new(250, 106, 18);
    private static readonly Color Green = new(26, 231, 23);
    private static readonly Color Cyan = new(0, 220, 255);
    private static readonly Color Yellow = new(255, 240, 0);

    /// <summary>
    /// Fixed-point text with half-away-from-zero rounding on the value's 15 significant digits, so
    /// 2.25 shows as 2.3 and 2.15 as 2.2. (.NET's own "F1" rounds the exact binary value and ties to
    /// even, which would show 2.2 and 2.1.) Values outside the decimal range are written as they are.
    /// </summary>
    private static int WriteFixed(double value, int decimals, Span<char> destination)
    {
        var format = decimals switch { 1 => "F1", 2 => "F2", _ => "F0" };
        int length;
        if (double.IsFinite(value) && Math.Abs(value) < 1e15)
        {
            var rounded = Math.Round((decimal)value, decimals, MidpointRounding.AwayFromZero);
            rounded.TryFormat(destination, out length, format, CultureInfo.CurrentCulture);
        }
        else
        {
            value.TryFormat(destination, out length, format, CultureInfo.CurrentCulture);
        }
        return length;
    }

    /// <summary>
    /// A single-precision figure with one decimal, rounded half away from zero on the digits the figure
    /// was written with (7.25 shows 7.3, 7.45 shows 7.5), as every other figure of the game.
    /// </summary>
    public static string OneDecimal(float value)
    {
        if (!float.IsFinite(value) || Math.Abs(value) >= 1e15f) return value.ToString("F1", CultureInfo.InvariantCulture);
        return Math.Round((decimal)value, 1, MidpointRounding.AwayFromZero).ToString("F1", CultureInfo.InvariantCulture);
    }

    private static void Append(Span<char> text, ref int at, int number, string unit)
    {
        number.TryFormat(text[at..], out int written, default, CultureInfo.InvariantCulture);
        at += written;
        unit.AsSpan().CopyTo(text[at..]);
        at += unit.Length;
    }
}
