namespace Krum.Core;

/// <summary>
/// A text written in pieces with the game's formatting (<see cref="TextFormat"/>) into room the caller
/// gives, usually on the stack, then shown in a label without making a string, or made into one. Only a
/// text that outgrows its room moves to the heap.
/// </summary>
public ref struct TextBuffer
{
    private Span<char> _buffer;
    private int _at;
    private readonly string[] _largeNumNames;
    private readonly int _maxNumSize;
    private readonly NumberNotation _notation;

    public TextBuffer(Span<char> room, string[] largeNumNames, int maxNumSize, NumberNotation notation)
    {
        _buffer = room;
        _largeNumNames = largeNumNames;
        _maxNumSize = maxNumSize;
        _notation = notation;
    }

    public readonly ReadOnlySpan<char> Written => _buffer[.._at];

    public void Put(scoped ReadOnlySpan<char> text)
    {
        if (_at + text.Length > _buffer.Length)
        {
            var grown = new char[Math.Max(2 * _buffer.Length, _at + text.Length)];
            _buffer[.._at].CopyTo(grown);
            _buffer = grown;
        }
        text.CopyTo(_buffer[_at..]);
        _at += text.Length;
    }

    /// <summary>before + the amount as <see cref="TextFormat.ValueText"/> writes it + after.</summary>
    public void Value(double amount, bool withComma, string before = "", string after = "") =>
        TextFormat.WriteValue(ref this, amount, withComma, before, after, _largeNumNames, _maxNumSize, _notation);

    /// <summary>before + the duration as <see cref="TextFormat.TimeText"/> writes it + after.</summary>
    public void Time(double seconds, bool withComma, string before = "", string after = "")
    {
        Put(before);
        TextFormat.WriteTime(ref this, seconds, withComma);
        Put(after);
    }

    /// <summary>Shows the text in the label; an unchanged text changes nothing.</summary>
    public readonly void ShowIn(Label label) => label.SetText(Written);

    public readonly override string ToString() => new(Written);
}
