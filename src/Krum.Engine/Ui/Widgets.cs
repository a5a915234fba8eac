namespace Krum.Engine;

public enum TextAlign { Left, Center, Right }

/// <summary>Base of interface components: drawn in hierarchy order, optionally taking the pointer.</summary>
public abstract class Widget : Component
{
    /// <summary>Whether the pointer stops here (and does not reach widgets or the world below).</summary>
    public bool RaycastTarget { get; set; } = true;
    protected internal override bool WantsPerFrame => false;
    public Rect ScreenRect => Object.Rect.ScreenRect;
}

/// <summary>A filled rounded rectangle, optionally with a picture and a horizontal fill.</summary>
public sealed class Image : Widget
{
    public Color Color { get; set; } = Color.White;
    public float CornerRadius { get; set; }
    public Sprite? Sprite { get; set; }
    /// <summary>Share of the width drawn, for bars.</summary>
    public float FillAmount { get; set; } = 1f;
    public bool Shadow { get; set; }
    public Color? Outline { get; set; }
}

/// <summary>
/// A line or block of text. Its text is set either as a string or as characters copied into a buffer
/// the label keeps, so a figure that changes every day costs no new string: drawing and measuring read
/// <see cref="Characters"/>, and a string is made only when something asks for <see cref="Text"/>.
/// </summary>
public sealed class Label : Widget
{
    /// <summary>The text as a string; null while it is held only in <see cref="_chars"/>.</summary>
    private string? _text = "";
    private char[] _chars = [];
    private int _length;

    public Label() => RaycastTarget = false;

    /// <summary>The text shown; a null one (a name a loaded studio never had) shows as no text.</summary>
    public string Text
    {
        get => _text ??= new string(_chars, 0, _length);
        set
        {
            value ??= "";
            if (_text == null && Characters.SequenceEqual(value)) { _text = value; return; }
            if (_text == value) return;
            _text = value;
            MeasuredContentChanged();
        }
    }

    /// <summary>The text shown, without making a string of it.</summary>
    public ReadOnlySpan<char> Characters => _text != null ? _text.AsSpan() : _chars.AsSpan(0, _length);

    /// <summary>Shows these characters; nothing changes (and nothing is allocated) when they read as the text already does.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (Characters.SequenceEqual(text)) return;
        if (_chars.Length < text.Length)
        {
            var grown = new char[Math.Max(text.Length, Math.Max(2 * _chars.Length, 16))];
            text.CopyTo(grown);
            _chars = grown;
        }
        else text.CopyTo(_chars);
        _length = text.Length;
        _text = null;
        MeasuredContentChanged();
    }

    private float _fontSize = 15f;
    public float FontSize { get => _fontSize; set => SetMeasured(ref _fontSize, value); }
    public Color Color { get; set; } = Color.Black;
    public TextAlign Align { get; set; } = TextAlign.Center;
    private bool _bold;
    public bool Bold { get => _bold; set => SetMeasured(ref _bold, value); }
    private bool _wrap;
    public bool Wrap { get => _wrap; set => SetMeasured(ref _wrap, value); }
}

/// <summary>Press, release and click; the interactable flag is the guard of what it triggers.</summary>
public sealed class Button : Widget
{
    public bool Interactable { get; set; } = true;
    public bool IsPressed { get; internal set; }
    public bool IsHovered { get; internal set; }
    public event Action? Clicked;
    public event Action? Pressed;
    public event Action? Released;

    internal void RaisePress() { IsPressed = true; Pressed?.Invoke(); }
    internal void RaiseRelease(bool click)
    {
        IsPressed = false;
        Released?.Invoke();
        if (click && Interactable && IsActive) Clicked?.Invoke();
    }

    /// <summary>Clicks as the pointer would (the host's scripted input uses this).</summary>
    public void Click() { RaisePress(); RaiseRelease(true); }
}

public sealed class Slider : Widget
{
    private float _value;
    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool Interactable { get; set; }
    public Color FillColor { get; set; } = Color.Black;
    public Color BackColor { get; set; } = new(0, 0, 0, 40);
    public event Action<float>? ValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, MinValue, MaxValue);
            if (v == _value) return;
            _value = v;
            ValueChanged?.Invoke(v);
        }
    }

    public float Normalized => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;
}

/// <summary>A one-line text field with a caret, editing keys, paste and a character limit.</summary>
public sealed class TextInput : Widget
{
    private string _text = "";
    public int CharacterLimit { get; set; }
    public int Caret { get; private set; }
    public bool IsFocused { get; internal set; }
    public bool Interactable { get; set; } = true;
    public string Placeholder { get; set; } = "";
    public float FontSize { get; set; } = 18f;
    public Color TextColor { get; set; } = Color.Black;
    public Color PlaceholderColor { get; set; } = new(0, 0, 0, 110);
    /// <summary>Outline of an unfocused field drawn without a box of its own.</summary>
    public Color BorderColor { get; set; } = new(0, 0, 0, 60);
    /// <summary>Focus ring and caret.</summary>
    public Color FocusColor { get; set; } = Color.Black;
    public event Action<string>? Changed;

    public string Text
    {
        get => _text;
        set => SetText(value, Math.Min(Caret, Limit(value ?? "").Length));
    }

    private string Limit(string s) => CharacterLimit > 0 && s.Length > CharacterLimit ? s[..CharacterLimit] : s;

    private void SetText(string? value, int caret)
    {
        var v = Limit(value ?? "");
        Caret = Math.Clamp(caret, 0, v.Length);
        if (v == _text) return;
        _text = v;
        Changed?.Invoke(v);
    }

    public void Insert(string s)
    {
        s = new string(s.Where(ch => !char.IsControl(ch)).ToArray());
        if (s.Length == 0) return;
        if (CharacterLimit > 0) s = s[..Math.Min(s.Length, Math.Max(0, CharacterLimit - _text.Length))];
        SetText(_text.Insert(Caret, s), Caret + s.Length);
    }

    public void Backspace() { if (Caret > 0) SetText(_text.Remove(Caret - 1, 1), Caret - 1); }
    public void Delete() { if (Caret < _text.Length) SetText(_text.Remove(Caret, 1), Caret); }
    public void MoveCaret(int delta) => Caret = Math.Clamp(Caret + delta, 0, _text.Length);
    public void Home() => Caret = 0;
    public void End() => Caret = _text.Length;

    internal void HandleKeys(InputState input)
    {
        if (!Interactable) return;
        if (input.WasPressed(Key.Backspace)) Backspace();
        if (input.WasPressed(Key.Delete)) Delete();
        if (input.WasPressed(Key.Left)) MoveCaret(-1);
        if (input.WasPressed(Key.Right)) MoveCaret(1);
        if (input.WasPressed(Key.Home)) Home();
        if (input.WasPressed(Key.End)) End();
        if (input.PastedText.Length > 0) Insert(input.PastedText.Replace("\r", "").Replace("\n", " "));
        if (input.TypedText.Length > 0) Insert(input.TypedText);
    }
}

/// <summary>
/// A vertically scrolling viewport: its children are laid out shifted by the scroll offset and clipped
/// to its rectangle. Scrolls with the wheel and by dragging.
/// </summary>
public sealed class ScrollList : Widget
{
    private float _scrollOffset;
    public float ScrollOffset { get => _scrollOffset; set => SetLayout(ref _scrollOffset, value); }
    /// <summary>Height of the content in design pixels; the renderer clips children to the viewport.</summary>
    public float ContentHeight { get; set; }
    public float WheelStep { get; set; } = 60f;

    public float MaxScroll(float scale) => Math.Max(0f, ContentHeight - ScreenRect.Height / Math.Max(scale, 1e-3f));

    public void ScrollBy(float designPixels, float scale) =>
        ScrollOffset = Math.Clamp(ScrollOffset + designPixels, 0f, MaxScroll(scale));
}
