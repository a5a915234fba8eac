namespace Krum.Desktop.Rendering.Icons;

/// <summary>
/// Where each picture sits in a square atlas, by name, size in pixels and tint: rows (shelves) filled
/// left to right, a new row when one is full. A picture drawn at another size or in another tint (the
/// interface scale changed, a button turned grey) gets a place of its own, never a stretched copy. When
/// the atlas is full everything is dropped and placing starts again.
/// </summary>
public sealed class AtlasShelves(int side)
{
    public readonly record struct Key(string Name, int Width, int Height, uint Tint);
    public readonly record struct Cell(int X, int Y, int Width, int Height);

    private readonly Dictionary<Key, Cell> _cells = new();
    private int _shelfY, _shelfHeight, _x;

    public int Side { get; } = side;
    public int Count => _cells.Count;

    public bool TryFind(in Key key, out Cell cell) => _cells.TryGetValue(key, out cell);

    /// <summary>
    /// Finds room for a new picture of the key's size; false when it is larger than the atlas.
    /// <paramref name="cleared"/>: the atlas was full, every earlier place is gone (the caller clears its pixels).
    /// </summary>
    public bool TryPlace(in Key key, out Cell cell, out bool cleared)
    {
        cleared = false;
        cell = default;
        if (key.Width <= 0 || key.Height <= 0 || key.Width > Side || key.Height > Side) return false;
        if (!Fits(key.Width, key.Height))
        {
            Clear();
            cleared = true;
        }
        if (_x + key.Width > Side)
        {
            _shelfY += _shelfHeight;
            _shelfHeight = 0;
            _x = 0;
        }
        cell = new Cell(_x, _shelfY, key.Width, key.Height);
        _x += key.Width;
        _shelfHeight = Math.Max(_shelfHeight, key.Height);
        _cells[key] = cell;
        return true;
    }

    public void Clear()
    {
        _cells.Clear();
        _shelfY = _shelfHeight = _x = 0;
    }

    private bool Fits(int width, int height)
    {
        if (_x + width <= Side) return _shelfY + Math.Max(_shelfHeight, height) <= Side;
        return _shelfY + _shelfHeight + height <= Side;
    }
}
