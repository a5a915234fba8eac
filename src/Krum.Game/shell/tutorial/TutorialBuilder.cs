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
        background.Add(new Image { Color = new Color(0, 0, 0, 90) });
        tutorial.BGPanel = background;

        var m = ctx.Manager;
        string Format(double amount) => TextFormat.ValueText(amount, false, "", "", m.LARGE_NUM_NAME, m.MAX_NUM_SIZE);
        for (int i = 0; i < TutorialManager.PanelCount; i++)
            tutorial.tutorialPanel[i] = BuildPanel(ctx.TutorialLayer, tutorial, (TutorialPanel)i, Format);

        // Bottom right, above the bottom bar: clear of the sales rows on the left and the tutorial card on top.
        var skip = UiKit.Button(ctx.TutorialLayer, "ButtonSkip", "Skip tutorial", Anchor.BottomRight, Anchor.BottomRight,
            new Vector2(-16, -(StudioContext.BottomBarHeight + 8)), new Vector2(170, Palette.ButtonHeight), Palette.Card, Palette.Body, Palette.Text, "arrow_right");
        skip.Clicked += tutorial.ButtonSkiping;
        skip.Object.SetActive(false);
        tutorial.ButtonSkip = skip.Object;

        tutorial.iconTouch = BuildTouchHint(ctx);
        ctx.Manager.PopupIconRow?.SetTemplate(PopupIcon.TutorialReach, column => TutorialReachIcon.Build(column).Object);
        tutorial.panelTutorials = BuildReplayList(ctx, tutorial);
        return tutorial;
    }

    private static SceneObject BuildPanel(SceneObject layer, TutorialManager tutorial, TutorialPanel index, Func<double, string> format)
    {
        var template = TutorialSteps.All[(int)index];
        var step = template with
        {
            Title = TutorialSteps.Fill(template.Title, format),
            Text = TutorialSteps.Fill(template.Text, format),
            ButtonCaption = TutorialSteps.Fill(template.ButtonCaption, format),
        };
        var (anchor, position, size) = step.Place switch
        {
            TutorialPlace.Top => (Anchor.Top, new Vector2(0, StudioContext.TopBarHeight + 16), new Vector2(560, 176)),
            TutorialPlace.Bottom => (Anchor.Bottom, new Vector2(0, -StudioContext.BottomBarHeight - 16), new Vector2(560, 176)),
            TutorialPlace.Right => (Anchor.Right, new Vector2(-16, 0), new Vector2(300, 268)),
            _ => (Anchor.Center, Vector2.Zero, new Vector2(500, 200)),
        };
        var panel = UiKit.Node(layer, TutorialSteps.ObjectName(index), anchor, anchor, position, size, active: false);
        UiKit.Card(panel);
        panel.Add(new CanvasGroup());
        panel.Add(new TutorialPopup());

        float pad = Palette.Padding;
        UiKit.Picture(panel, "Icon", "star", Anchor.TopLeft, Anchor.TopLeft, new Vector2(pad, pad), new Vector2(28, 28), Palette.Fans);
        UiKit.Label(panel, "Title", step.Title, Palette.RowTitle + 2, Anchor.TopLeft, Anchor.TopLeft, new Vector2(pad + 36, pad),
            new Vector2(size.X - pad * 2 - 36, 28), align: TextAlign.Left, bold: true);
        var text = UiKit.Label(panel, "Text", step.Text, Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(pad, pad + 38),
            new Vector2(size.X - pad * 2, size.Y - pad * 3 - 38 - Palette.ButtonHeight), align: TextAlign.Left);
        text.Wrap = true;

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
        hint.Transform.LocalPosition = SpawnPlayerPos.SeatOf(ctx.Desks.playerDesk) + new Vector3(0, 2.35f, 0);
        var card = UiKit.Fill(hint, "Card");
        UiKit.Card(card, radius: 27);
        UiKit.Picture(card, "Icon", "touch", Anchor.Left, Anchor.Left, new Vector2(10, 0), new Vector2(36, 36), Palette.Accent);
        UiKit.Label(card, "Text", "Tap me to earn!", Palette.RowTitle, Anchor.Left, Anchor.Left, new Vector2(50, 0), new Vector2(144, 40), bold: true);
        return hint;
    }

    private static readonly string[] ReplayCaptions = ["Getting started", "Improvements", "Employees", "Making games", "Computers", "Skill points"];
    private static readonly string[] ReplayButtonNames =
        ["button_replay_basic", "button_replay_improve", "button_replay_employees", "button_replay_creation", "button_replay_computers", "button_replay_skills"];
    private static readonly TutorialPanel[] ReplayFirstPanels =
        [TutorialPanel.StartEarn1, TutorialPanel.Improvements4, TutorialPanel.Staff2, TutorialPanel.GameCreation4, TutorialPanel.ImproveComputers1, TutorialPanel.SkillPoints1];

    private static SceneObject BuildReplayList(StudioContext ctx, TutorialManager tutorial)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, ReplayPanelName, new Vector2(420, 470));
        UiKit.Label(card, "Title", "Replay a tutorial", Palette.PanelTitle, Anchor.Top, Anchor.Top, new Vector2(0, 18), new Vector2(360, 32), bold: true);
        UiKit.Label(card, "Hint", "Chapters you have finished can be replayed.", Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 52), new Vector2(380, 22), Palette.Muted);
        var close = UiKit.Button(card, "button_close_tutorials", "", Anchor.TopRight, Anchor.TopRight, new Vector2(-12, 12), new Vector2(40, 40), Palette.Track, icon: "close");
        close.Clicked += () => tutorial.OpenOrClosePanel(panel);

        var list = panel.Add(new RepeatTutorial());
        for (int i = 0; i < ReplayCaptions.Length; i++)
        {
            var first = tutorial.tutorialPanel[(int)ReplayFirstPanels[i]];
            var button = UiKit.Button(card, ReplayButtonNames[i], ReplayCaptions[i], Anchor.Top, Anchor.Top,
                new Vector2(0, 88 + i * 60), new Vector2(340, Palette.ButtonHeight), icon: "play");
            button.Clicked += () => tutorial.RepeatTutorials(first);
            list.buttonTutorial[i] = button;
        }
        return panel;
    }
}
