using Krum.Economy;
using Krum.Ui;

namespace Krum.Core;

/// <summary>
/// What the builders of scene 1's parts share: the manager, the camera, the office and the interface
/// areas of the main screen (design pixels at 1280x720).
/// </summary>
public sealed class StudioContext
{
    public const float TopBarHeight = 76f;
    public const float BottomBarHeight = 84f;
    /// <summary>Space between the top bar's edge and its first and last cards, and the cards' height.</summary>
    public const float TopBarMargin = 12f;
    public const float TopBarCardHeight = 56f;

    private readonly List<Button> _bottomButtons = new();

    public required World World { get; init; }
    public required GameSettings Settings { get; init; }
    public required GameManager Manager { get; init; }
    public required DesksManager Desks { get; init; }
    public required Camera Camera { get; init; }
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

    /// <summary>
    /// Adds a button to the bottom bar; the bar keeps its buttons evenly spaced in the order added. The
    /// buttons share the bar's width through their anchors, so a window narrower than 16:9 keeps all
    /// of them on screen.
    /// </summary>
    public Button AddBottomButton(string name, string caption, string icon, Color? color = null)
    {
        var button = UiKit.Button(BottomBar, name, caption, Anchor.Left, Anchor.Left, Vector2.Zero, new Vector2(150, 56),
            color ?? Palette.Card, Palette.Body, Palette.Text, icon);
        _bottomButtons.Add(button);
        const float gap = 12f, margin = 16f, height = 56f;
        int count = _bottomButtons.Count;
        for (int i = 0; i < count; i++)
        {
            // Slot i spans [margin + i * (W - 2 margin) / n, margin + (i + 1) * (W - 2 margin) / n] of the bar width W.
            var rect = _bottomButtons[i].Object.Rect;
            float from = (float)i / count, to = (float)(i + 1) / count;
            rect.AnchorMin = new Vector2(from, 0.5f);
            rect.AnchorMax = new Vector2(to, 0.5f);
            rect.OffsetMin = new Vector2(margin - 2 * margin * from + gap / 2, -height / 2);
            rect.OffsetMax = new Vector2(margin - 2 * margin * to - gap / 2, height / 2);
        }
        return button;
    }
}
