using Krum.Engine;
using Krum.Ui;

namespace Krum.Scenes;

/// <summary>
/// What the builders of scene 1's parts share: the manager, the camera, the office and the interface
/// areas of the main screen (design pixels at 1280x720).
/// </summary>
public sealed class StudioContext
{
    public const float TopBarHeight = 76f;
    public const float BottomBarHeight = 84f;

    private readonly List<Button> _bottomButtons = new();

    public required World World { get; init; }
    public required GameSettings Settings { get; init; }
    public required GameManager Manager { get; init; }
    public required Camera Camera { get; init; }
    public required DesksManager Desks { get; init; }
    /// <summary>The "MainCanvas" object: screen interface of the game.</summary>
    public required SceneObject MainCanvas { get; init; }
    /// <summary>The in-game interface root (hidden during the intro).</summary>
    public required SceneObject InGameUI { get; init; }
    /// <summary>The intro screen root.</summary>
    public required SceneObject IntroUI { get; init; }
    /// <summary>Top strip of the in-game interface.</summary>
    public required SceneObject TopBar { get; init; }
    /// <summary>Bottom strip with the buttons that open the main panels.</summary>
    public required SceneObject BottomBar { get; init; }
    /// <summary>Left column under the top bar (sales rows).</summary>
    public required SceneObject LeftColumn { get; init; }
    /// <summary>Right column under the top bar (popup icons).</summary>
    public required SceneObject RightColumn { get; init; }
    /// <summary>Centre area under the top bar (development progress, alerts).</summary>
    public required SceneObject CenterArea { get; init; }
    /// <summary>Where modal panels go; above the main screen, below popups.</summary>
    public required SceneObject PanelLayer { get; init; }
    /// <summary>Where popups go; above panels.</summary>
    public required SceneObject PopupLayer { get; init; }
    /// <summary>A canvas above everything else of the game for the tutorial.</summary>
    public required SceneObject TutorialLayer { get; init; }
    /// <summary>The world-space interface root (labels and bars over characters).</summary>
    public required SceneObject WorldCanvas { get; init; }

    /// <summary>Adds a button to the bottom bar; the bar keeps its buttons evenly spaced in the order added.</summary>
    public Button AddBottomButton(string name, string caption, string icon, Color? color = null)
    {
        var button = UiKit.Button(BottomBar, name, caption, Anchor.Left, Anchor.Left, Vector2.Zero, new Vector2(150, 56),
            color ?? Palette.Card, Palette.Body, Palette.Text, icon);
        _bottomButtons.Add(button);
        const float gap = 12f;
        float width = Math.Min(168f, (1280f - 32f - gap * (_bottomButtons.Count - 1)) / _bottomButtons.Count);
        float total = width * _bottomButtons.Count + gap * (_bottomButtons.Count - 1);
        for (int i = 0; i < _bottomButtons.Count; i++)
            _bottomButtons[i].Object.Rect.Place(Anchor.Center, Anchor.Center,
                new Vector2(-total / 2 + width / 2 + i * (width + gap), 0), new Vector2(width, 56));
        return button;
    }
}
