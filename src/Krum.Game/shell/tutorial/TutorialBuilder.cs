/*
 * Creates the tutorial's scene objects and wires them to a new TutorialManager, which decides
 * afterwards what is shown. Build makes the background, one card per TutorialPanel, the skip
 * button, the touch hint and the replay list; the list has to come after the cards, because it
 * looks up the first card of each chapter in tutorialPanel. The cards, the skip button and the
 * touch hint start hidden. Clicks lead back to the manager through CheckPanelTutorial,
 * ButtonSkiping, RepeatTutorials and OpenOrClosePanel.
 */
using Krum.Core;
using Krum.Staff;
using Krum.Ui;

namespace Krum.Shell;

/// <summary>The tutorial layer: the dimming background, the 72 panels, the skip button, the touch hint and the replay list.</summary>
public static class TutorialBuilder
{
    public const string ReplayPanelName = "Panel_Tutorials";

    public static TutorialManager Build(StudioContext ctx)
    {
        var tutorial = ctx.World.CreateObject("TutorialManager", ctx.Manager.Object).Add(new TutorialManager());
        ctx.Manager.tutorialManager = tutorial;

        var background = UiKit.Fill(ctx.TutorialLayer, "BGPanel", active: false);
        // Lighter than a panel's own backdrop: the two often lie on top of each other.
        DimLayer.On(background.Add(new Image { Color = Palette.Dim }), yieldsToPanels: true);
        // The canvas gets a OneDimLayer if it has none yet, so a canvas that already carries one
        // is not given a second.
        if (ctx.MainCanvas.GetComponent<OneDimLayer>() == null) ctx.MainCanvas.Add(new OneDimLayer());
        tutorial.BGPanel = background;

        var m = ctx.Manager;
        string Format(double amount) => TextFormat.ValueText(amount, false, "", "", m.LARGE_NUM_NAME, m.MAX_NUM_SIZE);
        // The slot in tutorialPanel equals the numeric value of the TutorialPanel, and the manager
        // relies on that when it opens slot i + 1 as the next step.
        for (int i = 0; i < TutorialManager.PanelCount; i++)
            tutorial.tutorialPanel[i] = BuildPanel(ctx.TutorialLayer, tutorial, (TutorialPanel)i, Format);
        // The filled title and text of Improvements1 are kept on the manager, apart from the
        // labels on the card itself.
        var welcome = TutorialSteps.All[(int)TutorialPanel.Improvements1];
        tutorial.paidWelcome = (TutorialSteps.Fill(welcome.Title, Format), TutorialSteps.Fill(welcome.Text, Format));

        // Bottom right, above the bottom bar, in the strip the widest panels leave free, so it never covers
        // their buttons (the setup panel's start button sits just left of it).
        var skip = UiKit.Button(ctx.TutorialLayer, "ButtonSkip", "Skip", Anchor.BottomRight, Anchor.BottomRight,
            new Vector2(-12, -(StudioContext.BottomBarHeight + 8)), new Vector2(116, Palette.ButtonHeight), Palette.Card, Palette.Body, Palette.Text, "arrow_right");
        skip.Clicked += tutorial.ButtonSkiping;
        skip.Object.SetActive(false);
        tutorial.ButtonSkip = skip.Object;

        tutorial.iconTouch = BuildTouchHint(ctx);
        // InstantiateReachIcon later asks the row for PopupIcon.TutorialReach, so its template is
        // registered here; without a row this step is passed over.
        ctx.Manager.PopupIconRow?.SetTemplate(PopupIcon.TutorialReach, column => TutorialReachIcon.Build(column).Object);
        tutorial.panelTutorials = BuildReplayList(ctx, tutorial);
        return tutorial;
    }

    private static SceneObject BuildPanel(SceneObject layer, TutorialManager tutorial, TutorialPanel index, Func<double, string> format)
    {
        // The step is copied with its amounts filled in, so the shared entry in TutorialSteps.All
        // keeps its unfilled text.
        var template = TutorialSteps.All[(int)index];
        var step = template with
        {
            Title = TutorialSteps.Fill(template.Title, format),
            Text = TutorialSteps.Fill(template.Text, format),
            ButtonCaption = TutorialSteps.Fill(template.ButtonCaption, format),
        };
        // These numbers are indexes into the list PlacesBetween returns: 1 is right, 7 top, 8
        // bottom and 0 the centre. Reordering that list without changing them would send cards to
        // the wrong place.
        int preferred = step.Place switch { TutorialPlace.Right => 1, TutorialPlace.Top => 7, TutorialPlace.Bottom => 8, _ => 0 };
        var places = TutorialCardPlacement.PlacesBetween(StudioContext.TopBarHeight, StudioContext.BottomBarHeight);
        var (anchor, position) = places[preferred];
        var size = TutorialCardPlacement.CardSize;
        var panel = UiKit.Node(layer, TutorialSteps.ObjectName(index), anchor, anchor, position, size, active: false);
        UiKit.Card(panel);
        panel.Add(new CanvasGroup());
        panel.Add(new TutorialPopup());
        // The position given to the node is a starting point: once the card is shown, this
        // component may move it to another entry of the same list to keep its targets and the skip
        // button uncovered.
        panel.Add(new TutorialCardPlacement { targets = TutorialSteps.TargetsOf(index), preferredPlace = preferred, tutorial = tutorial, Places = places });

        float pad = Palette.Padding;
        UiKit.Picture(panel, "Icon", "star", Anchor.TopLeft, Anchor.TopLeft, new Vector2(pad, pad), new Vector2(28, 28), Palette.Fans);
        UiKit.Label(panel, "Title", step.Title, Palette.RowTitle + 2, Anchor.TopLeft, Anchor.TopLeft, new Vector2(pad + 36, pad),
            new Vector2(size.X - pad * 2 - 36, 28), align: TextAlign.Left, bold: true);
        // The text gets what is left of the card height after three paddings, the 38 of the title
        // row and the button, so wrapped text has a box that ends above the button.
        var text = UiKit.Label(panel, "Text", step.Text, Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(pad, pad + 38),
            new Vector2(size.X - pad * 2, size.Y - pad * 3 - 38 - Palette.ButtonHeight), align: TextAlign.Left);
        text.Wrap = true;

        // The width grows by 10 per character plus 32, but never drops below 120: a caption of 4
        // characters gives 72 and so becomes 120, one of 12 gives 152.
        float buttonWidth = Math.Max(120f, step.ButtonCaption.Length * 10f + 32f);
        var button = UiKit.Button(panel, "button_tutorial_" + index, step.ButtonCaption, Anchor.BottomRight, Anchor.BottomRight,
            new Vector2(-pad, -pad), new Vector2(buttonWidth, Palette.ButtonHeight));
        button.Clicked += () => tutorial.CheckPanelTutorial(panel);
        return panel;
    }

    private static SceneObject BuildTouchHint(StudioContext ctx)
    {
        var hint = ctx.World.CreateObject("IconTouch", ctx.WorldCanvas, active: false);
        hint.Add(new Canvas { WorldSpace = true, WorldSize = new Vector2(200, 54), SortOrder = 10 });
        // The hint lives in the 3D world, 2.35 units above the seat of the player's desk; RunStep
        // turns it on when StartEarn5 is passed.
        hint.Transform.LocalPosition = SpawnPlayerPos.SeatOf(ctx.Desks.playerDesk) + new Vector3(0, 2.35f, 0);
        var card = UiKit.Fill(hint, "Card");
        UiKit.Card(card, radius: 27);
        UiKit.Picture(card, "Icon", "touch", Anchor.Left, Anchor.Left, new Vector2(10, 0), new Vector2(36, 36), Palette.Accent);
        UiKit.Label(card, "Text", "Tap me to earn!", Palette.RowTitle, Anchor.Left, Anchor.Left, new Vector2(50, 0), new Vector2(144, 40), bold: true);
        return hint;
    }

    /// <summary>
    /// Captions, button names and first panels are read with one index, which is also the index
    /// into RepeatTutorial.Chapters. Index 3, for example, joins "Making games",
    /// button_replay_creation, GameCreation4 and Tutorial.CreationGame, so a change to the order
    /// has to be made in all four.
    /// </summary>
    private static readonly string[] ReplayCaptions = ["Getting started", "Improvements", "Employees", "Making games", "Computers", "Skill points"];
    private static readonly string[] ReplayButtonNames =
        ["button_replay_basic", "button_replay_improve", "button_replay_employees", "button_replay_creation", "button_replay_computers", "button_replay_skills"];
    /// <summary>
    /// RepeatTutorials recognises the chapter by the object name of the panel listed here; a panel
    /// it has no case for would open without setting tutorialRepeat.
    /// </summary>
    private static readonly TutorialPanel[] ReplayFirstPanels =
        [TutorialPanel.StartEarn1, TutorialPanel.Improvements4, TutorialPanel.Staff2, TutorialPanel.GameCreation4, TutorialPanel.ImproveComputers1, TutorialPanel.SkillPoints1];

    private static SceneObject BuildReplayList(StudioContext ctx, TutorialManager tutorial)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, ReplayPanelName, new Vector2(420, 470));
        UiKit.Label(card, "Title", "Replay a tutorial", Palette.PanelTitle, Anchor.Top, Anchor.Top, new Vector2(0, 18), new Vector2(360, 32), bold: true);
        UiKit.Label(card, "Hint", "Chapters you have finished can be replayed.", Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 52), new Vector2(380, 22), Palette.Muted);
        var close = UiKit.Button(card, "button_close_tutorials", "", Anchor.TopRight, Anchor.TopRight, new Vector2(-12, 12), new Vector2(40, 40), Palette.Track, icon: "close");
        close.Clicked += () => tutorial.OpenOrClosePanel(panel);

        // RepeatTutorial sits on the panel itself, so showing the panel refreshes which buttons
        // can be pressed. Its button array is as long as Chapters, and more captions than chapters
        // would run past its end.
        var list = panel.Add(new RepeatTutorial());
        for (int i = 0; i < ReplayCaptions.Length; i++)
        {
            // Declared inside the loop so that each click handler keeps its own panel; i is one
            // variable shared by the whole loop and would have its final value by the time of a
            // click.
            var first = tutorial.tutorialPanel[(int)ReplayFirstPanels[i]];
            var button = UiKit.Button(card, ReplayButtonNames[i], ReplayCaptions[i], Anchor.Top, Anchor.Top,
                new Vector2(0, 88 + i * 60), new Vector2(340, Palette.ButtonHeight), icon: "play");
            button.Clicked += () => tutorial.RepeatTutorials(first);
            list.buttonTutorial[i] = button;
        }
        return panel;
    }
}
