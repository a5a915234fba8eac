/*
 * Polls raylib and writes what it finds into the caller's InputState: pointer first, then keys,
 * then pasted and typed text. Two tables translate raylib keys to the engine's, one read on
 * release, the other on press and repeat. Pump needs an open raylib window.
 */
using System.Text;
using Krum.Engine;
using Raylib_cs;

namespace Krum.Desktop;

/// <summary>Copies the mouse and keyboard of this frame into the runtime's input.</summary>
public sealed class InputPump
{
    private static readonly (KeyboardKey From, Key To)[] ReleaseKeys =
        [(KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F10, Key.F10), (KeyboardKey.Escape, Key.Escape)];

    private static readonly (KeyboardKey From, Key To)[] EditKeys =
    [
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
    ];

    private readonly StringBuilder _typed = new();

    public void Pump(InputState input)
    {
        var mouse = Raylib.GetMousePosition();
        input.PointerPosition = mouse;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.PointerDown(mouse);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.PointerUp(mouse);
        input.Wheel = Raylib.GetMouseWheelMove();

        foreach (var (from, to) in ReleaseKeys)
            if (Raylib.IsKeyReleased(from)) input.Release(to);
        // Auto-repeat counts as a press here, so holding Backspace keeps sending it.
        foreach (var (from, to) in EditKeys)
            if (Raylib.IsKeyPressed(from) || Raylib.IsKeyPressedRepeat(from)) input.Press(to);

        bool control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (control && Raylib.IsKeyPressed(KeyboardKey.V)) input.PastedText = Raylib.GetClipboardText_() ?? "";

        _typed.Clear();
        // GetCharPressed returns one queued code point per call and 0 once the queue is empty. The
        // queue is drained even while Control is held, so those characters are dropped, not typed
        // later. Rune.IsValid rejects surrogates, on which new Rune would throw.
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            if (!control && Rune.IsValid(c)) _typed.Append(new Rune(c).ToString());
        if (_typed.Length > 0) input.TypedText = _typed.ToString();
    }
}
