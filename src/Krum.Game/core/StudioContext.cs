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
    /// Adds a button to the bottom bar; the bar is a row whose buttons share its width evenly in the
    /// order added, so a window narrower than 16:9 keeps all of them on screen.
    /// </summary>
    public Button AddBottomButton(string name, string caption, string icon, Color? color = null)
    {
        if (BottomBar.GetComponent<LayoutBox>() == null) BottomBar.Add(LayoutBox.Row(spacing: 12, padding: new Insets(22, 0)));
        var button = UiKit.Button(BottomBar, name, caption, new Vector2(0, 56), color ?? Palette.Card, Palette.Body, Palette.Text, icon);
        button.Sized(grow: 1);
        return button;
    }
}
