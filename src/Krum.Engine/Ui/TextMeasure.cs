namespace Krum.Engine;

/// <summary>
/// How wide the font the interface is drawn with makes each character. The desktop answers from its
/// loaded font; a host without a window uses <see cref="DesignFontMetrics"/>.
/// </summary>
public interface ITextMeasure
{
    /// <summary>Horizontal advance of one character at a pixel size.</summary>
    float Advance(int codepoint, float pixelSize, bool bold);
}

/// <summary>Measuring and line breaking shared by the layout and the renderer, so both break text alike.</summary>
public static class TextMetrics
{
    /// <summary>Height of a line as a share of the font size.</summary>
    public const float LineSpacing = 1.22f;

    public static int CodepointAt(ReadOnlySpan<char> text, ref int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            return char.ConvertToUtf32(c, text[++i]);
        return c;
    }

    public static float Width(this ITextMeasure measure, ReadOnlySpan<char> text, float pixelSize, bool bold)
    {
        float width = 0;
        for (int i = 0; i < text.Length; i++) width += measure.Advance(CodepointAt(text, ref i), pixelSize, bold);
        return width;
    }

    /// <summary>
    /// Breaks text into lines at newlines and, when <paramref name="maxWidth"/> is finite, after the last
    /// space that fits (or mid-word when a word alone is too wide). Fills <paramref name="lines"/> with the
    /// start and end of each line and returns the width of the widest.
    /// </summary>
    public static float BreakLines(this ITextMeasure measure, ReadOnlySpan<char> text, float pixelSize, bool bold, float maxWidth,
        List<(int Start, int End)> lines)
    {
        lines.Clear();
        float widest = 0;
        int lineStart = 0;
        while (lineStart <= text.Length)
        {
            int newline = text[lineStart..].IndexOf('\n');
            int paragraphEnd = newline < 0 ? text.Length : lineStart + newline;
            int start = lineStart;
            while (true)
            {
                int end = BreakWithin(measure, text, start, paragraphEnd, pixelSize, bold, maxWidth);
                int trimmed = TrimEnd(text, start, end);
                lines.Add((start, trimmed));
                widest = MathF.Max(widest, measure.Width(text[start..trimmed], pixelSize, bold));
                if (end >= paragraphEnd) break;
                start = end;
                while (start < paragraphEnd && text[start] == ' ') start++;
                if (start >= paragraphEnd) break;
            }
            if (newline < 0) break;
            lineStart = paragraphEnd + 1;
        }
        return widest;
    }

    /// <summary>Width of the widest line and height of the block of a text, wrapped to a width when given one.</summary>
    public static Vector2 Size(this ITextMeasure measure, ReadOnlySpan<char> text, float pixelSize, bool bold, float maxWidth, List<(int Start, int End)> scratch)
    {
        if (text.Length == 0) return new Vector2(0, pixelSize * LineSpacing);
        float widest = measure.BreakLines(text, pixelSize, bold, maxWidth, scratch);
        return new Vector2(widest, scratch.Count * pixelSize * LineSpacing);
    }

    private static int TrimEnd(ReadOnlySpan<char> s, int start, int end)
    {
        while (end > start && (s[end - 1] == ' ' || s[end - 1] == '\r')) end--;
        return end;
    }

    private static int BreakWithin(ITextMeasure measure, ReadOnlySpan<char> s, int start, int end, float size, bool bold, float maxWidth)
    {
        if (float.IsPositiveInfinity(maxWidth)) return end;
        float x = 0;
        int lastSpace = -1;
        for (int i = start; i < end; i++)
        {
            if (s[i] == ' ') lastSpace = i;
            int j = i;
            x += measure.Advance(CodepointAt(s, ref j), size, bold);
            if (x > maxWidth && i > start)
                return lastSpace > start ? lastSpace + 1 : i;
            i = j;
        }
        return end;
    }
}
