namespace Krum.Engine;

public enum Key { F1, F2, F10, Escape, Backspace, Delete, Left, Right, Home, End, Enter }

/// <summary>The pointer and keys of the current frame; the host fills it before each step.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> _released = new();
    private readonly HashSet<Key> _pressed = new();

    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; private set; }
    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }
    public float Wheel { get; set; }
    /// <summary>Characters typed this frame, for the focused text input.</summary>
    public string TypedText { get; set; } = "";
    /// <summary>Text pasted this frame (the host reads the clipboard on Ctrl+V).</summary>
    public string PastedText { get; set; } = "";

    public void PointerDown(Vector2 at) { PointerPosition = at; PointerHeld = true; PointerWentDown = true; }
    public void PointerUp(Vector2 at) { PointerPosition = at; PointerHeld = false; PointerWentUp = true; }
    public void Release(Key key) => _released.Add(key);
    public void Press(Key key) => _pressed.Add(key);
    public bool WasReleased(Key key) => _released.Contains(key);
    /// <summary>Key went down this frame (or repeated while held), for text editing.</summary>
    public bool WasPressed(Key key) => _pressed.Contains(key);

    /// <summary>Anything happened this frame: the pointer is down or moved a button, the wheel turned, a key or text came.</summary>
    public bool HasEvents =>
        PointerHeld || PointerWentDown || PointerWentUp || Wheel != 0 || TypedText.Length > 0 || PastedText.Length > 0
        || _released.Count > 0 || _pressed.Count > 0;

    internal void EndFrame()
    {
        PointerWentDown = false;
        PointerWentUp = false;
        Wheel = 0;
        TypedText = "";
        PastedText = "";
        _released.Clear();
        _pressed.Clear();
    }
}
