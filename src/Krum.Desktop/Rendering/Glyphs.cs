using System.Collections.Frozen;

namespace Krum.Desktop.Rendering;

/// <summary>
/// Every character the game prints. Fonts are loaded with exactly this list, so a glyph's index in a
/// loaded font is its index here. Add a character here when the game starts printing a new one.
/// </summary>
public static class Glyphs
{
    private const string Extra = "∞…•→←★☆✓✔−×€’‘“”–—·↑↓≥≤";

    public static readonly int[] Codepoints = Build();

    public static readonly FrozenDictionary<int, int> IndexOf =
        Codepoints.Select((cp, i) => (cp, i)).ToFrozenDictionary(p => p.cp, p => p.i);

    /// <summary>Index drawn for characters missing from the list.</summary>
    public static readonly int Missing = IndexOf['?'];

    private static int[] Build()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        // Latin Extended-A, so company names typed in most European languages show as typed.
        for (int c = 0x100; c <= 0x17F; c++) list.Add(c);
        foreach (var ch in Extra) if (!list.Contains(ch)) list.Add(ch);
        return list.ToArray();
    }
}
