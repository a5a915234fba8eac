/*
 * Assembles the game-creation part of the scene and links its pieces to the shared managers. Build
 * makes the two managers first, because the panel builders take the creations manager, then builds
 * each panel and stores the references that other code reaches them by. It expects the context's
 * manager to carry its popup row, top bar and tutorial already, and skips the links to those that
 * are missing. The remaining helpers make card buttons, icon buttons, titles and close buttons for
 * the panels.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Creation;

/// <summary>
/// Game creation in scene 1: the managers, the create-games button, the type and setup panels, the
/// progress layer with its advertising, the top alert, the sales rows, the review, the themes and history
/// panels, and the skill-point bubbles over the player's head.
/// </summary>
public static partial class CreationBuilder
{
    public const string CreateGamesButtonName = "button_create_games";

    public static CreationsManager Build(StudioContext ctx)
    {
        var world = ctx.World;
        var manager = ctx.Manager;
        var creations = world.CreateObject("CreationsManager").Add(new CreationsManager());
        var progress = world.CreateObject("GameCreationProgress").Add(new GameCreationProgress());
        manager.creationsManager = creations;
        manager.creationsProgress = progress;
        manager.topAlert = BuildTopAlert(ctx);

        var typePanel = BuildTypePanel(ctx, creations);
        // Comes after the type panel, which it takes as an argument.
        var setupPanel = BuildSetupPanel(ctx, creations, typePanel);
        foreach (var button in typePanel.buttonsCreateGames)
        {
            var b = button;
            b.Clicked += () =>
            {
                typePanel.CreateThisGameValue(b);
                // OpenOrClosePanel toggles, so calling it while the setup panel is open would
                // close it. The chosen type is set first, so the panel opens with it in place.
                if (!setupPanel.Object.ActiveSelf) creations.OpenOrClosePanel(setupPanel.Object);
            };
        }

        var opener = ctx.AddBottomButton(CreateGamesButtonName, "Create", "game_text");
        // Starts locked and is not unlocked here; the manager gets the button so that other code
        // can do it.
        opener.Interactable = false;
        opener.Clicked += () => creations.OpenOrClosePanel(typePanel.Object);
        manager.createGamesButton = opener;

        var layer = BuildProgressLayer(ctx, creations);
        creations.progressLayer = layer.Object;
        // Both managers hold the same layer object. GameCreationProgress hides it at the start and
        // shows it after loading if a game is in development.
        progress.progressLayer = layer.Object;
        if (manager.PopupIconRow is { } row)
        {
            row.SetTemplate(PopupIcon.Hype, BuildHypeIcon);
            // GameCreationProgress calls this when hype first needs an icon. Without a popup row
            // it stays null, and hype is still counted but no icon appears.
            progress.createHypeIcon = () => row.InstantiateIconPopup(PopupIcon.Hype)?.GetComponent<HypeIcon>();
        }

        BuildSales(ctx, creations);
        creations.panelVotes = BuildVotePanel(ctx, creations).Object;
        BuildThemesPanel(ctx, creations);
        BuildHistoryPanel(ctx, creations);
        AttachFansBar(ctx);
        creations.panelCreateGames = typePanel.Object;
        creations.panelGameCreations = setupPanel.Object;
        if (ctx.Manager.tutorialManager is { } tutorial)
        {
            tutorial.panelCreations = typePanel.Object;
            tutorial.panelGameCreation = setupPanel.Object;
        }
        return creations;
    }

    private static void AttachFansBar(StudioContext ctx)
    {
        var bar = ctx.Manager.topManager?.fansBar;
        // The label is looked up by name, so renaming "AmountFansText" in the top bar would leave
        // the fans display out without an error.
        if (bar?.FindChild("AmountFansText")?.GetComponent<Label>() is not { } label) return;
        bar.Add(new FansBar { fansText = label });
    }

    /// <summary>A white card that is itself a button, for choices with several lines inside.</summary>
    internal static Button CardButton(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, Color? color = null)
    {
        var obj = UiKit.Node(parent, name, anchor, pivot, position, size);
        obj.Add(new Image { Color = color ?? Palette.Card, CornerRadius = Palette.Radius, Shadow = true, Outline = Palette.Track });
        return obj.Add(new Button());
    }

    /// <summary>
    /// For parents whose layout box places its children; the corner anchors and zero position are
    /// only fillers.
    /// </summary>
    internal static Button CardButton(SceneObject parent, string name, Vector2 size, Color? color = null) =>
        CardButton(parent, name, Anchor.TopLeft, Anchor.TopLeft, Vector2.Zero, size, color);

    /// <summary>A round icon button (close, arrows).</summary>
    internal static Button IconButton(SceneObject parent, string name, string icon, Vector2 anchor, Vector2 pivot, Vector2 position, float size = 44)
    {
        var obj = UiKit.Node(parent, name, anchor, pivot, position, new Vector2(size, size));
        // Half the size as radius makes the square a circle: 44 gives 22.
        obj.Add(new Image { Color = Palette.CardAlt, CornerRadius = size / 2, Sprite = new Sprite(icon, Palette.Text), Outline = Palette.Track });
        return obj.Add(new Button());
    }

    internal static Button IconButton(SceneObject parent, string name, string icon, float size = 44) =>
        IconButton(parent, name, icon, Anchor.TopLeft, Anchor.TopLeft, Vector2.Zero, size);

    /// <summary>
    /// Makes a panel's card a column (padding on the card's edges) and puts the title and the close
    /// button in its first row.
    /// </summary>
    internal static SceneObject Header(SceneObject card, string text, string closeName, GameReferences owner, SceneObject panel, float spacing = Palette.Gap)
    {
        // Gives the card its column layout, so call this once and before adding the other rows.
        card.Add(LayoutBox.Column(spacing, new Insets(24, 16, 24, 20)));
        // The close button sits nearer the corner than the card's content.
        var header = UiKit.Row(card, "Header", spacing: 12, padding: new Insets(0, 0, -8, 0));
        header.Sized(height: 40);
        UiKit.Text(header, "TitleText", text, Palette.PanelTitle, bold: true).Sized(grow: 1);
        IconButton(header, closeName, "close", 40).Clicked += () => { if (panel.ActiveSelf) owner.OpenOrClosePanel(panel); };
        return header;
    }

    /// <summary>
    /// For cards without a layout box; it uses the same 24 and 16 offsets as the padding in Header.
    /// </summary>
    internal static Label Title(SceneObject card, string text) =>
        UiKit.Label(card, "TitleText", text, Palette.PanelTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 16), new Vector2(520, 36), align: TextAlign.Left, bold: true);

    internal static void CloseButton(SceneObject card, string name, GameReferences owner, SceneObject panel)
    {
        var close = IconButton(card, name, "close", Anchor.TopRight, Anchor.TopRight, new Vector2(-16, 16), 40);
        // The check keeps a click on an already closed panel from opening it again, since the call
        // toggles.
        close.Clicked += () => { if (panel.ActiveSelf) owner.OpenOrClosePanel(panel); };
    }
}
