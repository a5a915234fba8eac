namespace Krum.Hosting;

/// <summary>
/// The autoplayer's view of the interface: buttons found once by their object names and kept while they
/// live, so that asking "can I press it?" every second does not walk the whole scene tree. A restart or a
/// move to a bigger office destroys the objects; a destroyed entry is looked up again.
/// </summary>
internal sealed class ButtonCache(HeadlessGame game)
{
    private readonly Dictionary<string, Button?> _buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject?> _objects = new(StringComparer.Ordinal);

    /// <summary>The object of that name, active or not, or null when the loaded scenes have none.</summary>
    public SceneObject? Object(string name)
    {
        if (_objects.TryGetValue(name, out var known) && known is { IsDestroyed: false }) return known;
        var found = game.World.FindAny(name);
        _objects[name] = found;
        return found;
    }

    public Button? Button(string name)
    {
        if (_buttons.TryGetValue(name, out var known) && known is { Object.IsDestroyed: false }) return known;
        var found = Object(name)?.GetComponent<Button>();
        _buttons[name] = found;
        return found;
    }

    /// <summary>Shown on screen: active along its whole parent chain.</summary>
    public bool IsShown(string name) => Object(name) is { IsDestroyed: false, ActiveInHierarchy: true };

    public bool CanPress(string name) => Button(name) is { Interactable: true, Object: { IsDestroyed: false, ActiveInHierarchy: true } };

    /// <summary>Presses the button as <see cref="HeadlessGame.Click(string)"/> does (press, release, one frame) if it is shown and on.</summary>
    public bool Press(string name)
    {
        if (!CanPress(name)) return false;
        game.Click(_buttons[name]!);
        return true;
    }

    /// <summary>Forgets everything: after a restart every object is new.</summary>
    public void Clear()
    {
        _buttons.Clear();
        _objects.Clear();
    }
}
