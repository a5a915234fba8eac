using Krum.Core;

namespace Krum.Shell;

/// <summary>
/// Turns typed keys into the presses of the main panels' buttons, and shows the list of keys. Keys go to
/// the text field instead while one has the focus, and only to the question at start while it is open.
/// </summary>
public sealed class KeyboardShortcuts : GameReferences
{
    /// <summary>The overlay listing every key ("Panel_Shortcuts").</summary>
    public SceneObject? panelShortcuts;

    protected override void PerFrame()
    {
        var input = World.Input;
        // Keys go to the text field that has the focus, and to nothing else while the start's question waits.
        if (World.Ui.Focused != null || PendingStartProblem != null) return;
        if (input.WasReleased(Key.F10)) ToggleOverlay();
        foreach (char typed in input.TypedText)
        {
            if (Shortcuts.ForCharacter(typed) is not { } shortcut) continue;
            if (shortcut.Button == null) ToggleOverlay();
            else Press(shortcut.Button);
        }
    }

    /// <summary>Presses the button as a click at its centre would: only when nothing covers it.</summary>
    public bool Press(string buttonName)
    {
        if (World.Find(buttonName)?.GetComponent<Button>() is not { Interactable: true } button) return false;
        var centre = button.Object.Rect.ScreenRect.Center;
        if (World.Ui.HitTest(centre) is not { } hit || !IsOn(hit.Object, button.Object)) return false;
        button.Click();
        return true;
    }

    /// <summary>Opens the list of keys, or closes it when it is open; never over a tutorial step.</summary>
    public void ToggleOverlay()
    {
        if (panelShortcuts == null || (!panelShortcuts.ActiveSelf && IsTutorialOpen)) return;
        if (!panelShortcuts.ActiveSelf) panelShortcuts.SetAsLastSibling();
        OpenOrClosePanel(panelShortcuts);
    }

    private static bool IsOn(SceneObject hit, SceneObject target)
    {
        for (var o = hit; o != null; o = o.Parent)
            if (o == target) return true;
        return false;
    }
}
