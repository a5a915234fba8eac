/*
 * Checks the bookkeeping of the icon atlas: which key a picture gets, and where its place is. The
 * shelf tests place keys with TryPlace and look them up with TryFind, which succeeds only for keys
 * placed since the last clearing. When no room is left, TryPlace empties the atlas, puts the new
 * picture in first and reports this through its cleared flag. The KeyOf test covers the step
 * before, which turns a screen rectangle and a colour into a key.
 */
using Krum.Desktop.Rendering.Icons;
using Krum.Engine;
using Color = Raylib_cs.Color;

namespace Krum.Tests.Desktop;

/// <summary>Places in the icon atlas: one per name, pixel size and tint, never shared or overlapping.</summary>
public class IconAtlasTests
{
    private static AtlasShelves.Key Key(string name, int side, uint tint = 0xFFFFFF) => new(name, side, side, tint);

    [Fact]
    public void A_picture_at_another_size_or_tint_gets_a_place_of_its_own()
    {
        var shelves = new AtlasShelves(256);
        var keys = new[] { Key("money", 24), Key("money", 30), Key("money", 24, 0x808080), Key("star", 24) };
        var cells = new List<AtlasShelves.Cell>();
        foreach (var key in keys)
        {
            // Looked up before it is placed, so "money" at 30 pixels must not be answered with the
            // place of "money" at 24.
            Assert.False(shelves.TryFind(key, out _));
            Assert.True(shelves.TryPlace(key, out var cell, out bool cleared));
            Assert.False(cleared);
            Assert.Equal((key.Width, key.Height), (cell.Width, cell.Height));
            cells.Add(cell);
        }
        for (int i = 0; i < keys.Length; i++)
        {
            Assert.True(shelves.TryFind(keys[i], out var found));
            Assert.Equal(cells[i], found);
        }
        Assert.Equal(4, cells.Distinct().Count());
    }

    [Fact]
    public void Places_never_overlap_and_stay_inside_until_a_full_atlas_starts_again()
    {
        var shelves = new AtlasShelves(100);
        var placed = new List<AtlasShelves.Cell>();
        bool cleared = false;
        int i = 0;
        while (!cleared)
        {
            // Sides run 20, 27, 34 and round again, so shelves have to take mixed heights.
            Assert.True(shelves.TryPlace(Key("icon" + i, 20 + i % 3 * 7), out var cell, out cleared));
            // After a clearing the cells gathered so far are void, so the loop leaves before
            // comparing against them.
            if (cleared) { Assert.Equal(1, shelves.Count); Assert.Equal((0, 0), (cell.X, cell.Y)); break; }
            Assert.InRange(cell.X + cell.Width, 1, 100);
            Assert.InRange(cell.Y + cell.Height, 1, 100);
            // The comparisons are strict, so cells may share an edge: 20 wide at X 0 and the next
            // at X 20 pass.
            foreach (var other in placed)
                Assert.False(cell.X < other.X + other.Width && other.X < cell.X + cell.Width && cell.Y < other.Y + other.Height && other.Y < cell.Y + cell.Height,
                    $"{cell} overlaps {other}");
            placed.Add(cell);
            i++;
        }
        Assert.True(placed.Count >= 6, $"only {placed.Count} placed in a 100 px atlas");
        Assert.False(shelves.TryFind(Key("icon0", 20), out _));
        Assert.False(shelves.TryPlace(Key("huge", 101), out _, out _));
    }

    [Fact]
    public void A_picture_is_keyed_by_its_whole_pixel_size_with_the_margin_and_by_tint_without_alpha()
    {
        // Position and size go to the nearest pixel: 10.4 gives 10, 20.6 gives 21 and 23.6 gives
        // 24, with the margin added on both sides.
        Assert.True(IconAtlas.KeyOf("money", new Rect(10.4f, 20.6f, 23.6f, 23.6f), new Color(10, 20, 30, 128), out var key, out int x, out int y));
        Assert.Equal((10, 21), (x, y));
        Assert.Equal(new AtlasShelves.Key("money", 24 + 2 * IconAtlas.Margin, 24 + 2 * IconAtlas.Margin, 0x0A141E), key);
        IconAtlas.KeyOf("money", new Rect(0, 0, 23.6f, 23.6f), new Color(10, 20, 30, 255), out var opaque, out _, out _);
        Assert.Equal(key, opaque);
        // Scaled up by 1.25, the same picture is another key.
        IconAtlas.KeyOf("money", new Rect(0, 0, 23.6f * 1.25f, 23.6f * 1.25f), new Color(10, 20, 30, 255), out var scaled, out _, out _);
        Assert.NotEqual(key, scaled);
        // Too large by one pixel is refused, and so is 0.3, which rounds to no pixel at all.
        Assert.False(IconAtlas.KeyOf("logo", new Rect(0, 0, IconAtlas.MaxSide + 1, IconAtlas.MaxSide + 1), new Color(255, 255, 255, 255), out _, out _, out _));
        Assert.False(IconAtlas.KeyOf("logo", new Rect(0, 0, 0.3f, 0.3f), new Color(255, 255, 255, 255), out _, out _, out _));
    }
}
