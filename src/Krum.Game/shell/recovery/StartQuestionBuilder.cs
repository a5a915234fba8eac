/*
 * Builds the start question once, with empty texts and hidden buttons, and leaves the rest to
 * StartQuestionDialog. Build creates the canvas, the modal panel and its labels and stores them in
 * the dialog's fields, and Choice wires each button to the dialog's Choose under the button's own
 * name. Each time the dialog refreshes a step, it decides which buttons show and calls Arrange to
 * spread them over the card.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Shell;

/// <summary>
/// The dialog of a start that went wrong ("Panel_StartQuestion"), on a canvas of its own above the panels
/// and the tutorial, so nothing of the studio can be used before it is answered.
/// </summary>
public static class StartQuestionBuilder
{
    public const string PanelName = "Panel_StartQuestion";
    public const int SortOrder = 600;
    public static readonly Vector2 CardSize = new(720, 470);
    private const float Pad = Palette.Padding;

    public static StartQuestionDialog Build(StudioContext ctx)
    {
        var canvas = UiKit.Canvas(ctx.World, "StartQuestionCanvas", SortOrder, parent: ctx.MainCanvas);
        var (panel, card) = UiKit.ModalPanel(canvas, PanelName, CardSize);
        float width = CardSize.X - Pad * 2;
        // The component sits on the canvas, not on the panel, so it can start and subscribe to the
        // end of loading while the panel is still hidden.
        var dialog = canvas.Add(new StartQuestionDialog { panel = panel });

        UiKit.Picture(card, "Icon", "clock", Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad, Pad), new Vector2(30, 30), Palette.Danger);
        dialog.titleText = UiKit.Label(card, "StartQuestionTitle", "", Palette.PanelTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad + 40, Pad),
            new Vector2(width - 40, 30), align: TextAlign.Left, bold: true);
        // The text boxes are stacked by fixed offsets from the card's top: 60 to 164, 172 to 268,
        // 276 to 320 and 322 to 362. Making one taller means moving those below it.
        dialog.bodyText = Wrapped(card, "StartQuestionText", new Vector2(Pad, 60), new Vector2(width, 104), Palette.Text);

        var facts = UiKit.Node(card, "StartQuestionFiles", Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad, 172), new Vector2(width, 96));
        UiKit.Card(facts, Palette.CardAlt, radius: 8, shadow: false).Outline = Palette.Track;
        dialog.factsText = Wrapped(facts, "StartQuestionFacts", new Vector2(12, 8), new Vector2(width - 24, 80), Palette.Text);
        dialog.folderText = Wrapped(card, "StartQuestionFolder", new Vector2(Pad, 276), new Vector2(width, 44), Palette.Muted);
        dialog.problemText = Wrapped(card, "StartQuestionProblem", new Vector2(Pad, 322), new Vector2(width, 40), Palette.Danger);

        dialog.choices =
        [
            Choice(card, dialog, StartQuestionDialog.BackupButton, Palette.Accent, Color.White),
            Choice(card, dialog, StartQuestionDialog.TryAgainButton, Palette.CardAlt, Palette.Text),
            Choice(card, dialog, StartQuestionDialog.NewStudioButton, Palette.CardAlt, Palette.Text),
            Choice(card, dialog, StartQuestionDialog.QuitButton, Palette.CardAlt, Palette.Text),
            Choice(card, dialog, StartQuestionDialog.BackButton, Palette.Accent, Color.White),
            Choice(card, dialog, StartQuestionDialog.ConfirmNewButton, Palette.Danger, Color.White),
        ];
        dialog.keysText = UiKit.Label(card, "StartQuestionKeys", "", Palette.Body, Anchor.BottomLeft, Anchor.BottomLeft, new Vector2(Pad, -Pad),
            new Vector2(width, 20), Palette.Muted, TextAlign.Center);
        return dialog;
    }

    private static Label Wrapped(SceneObject parent, string name, Vector2 at, Vector2 box, Color color)
    {
        var label = UiKit.Label(parent, name, "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, at, box, color, TextAlign.Left);
        label.Wrap = true;
        return label;
    }

    /// <summary>
    /// The position and the width of 200 are provisional, since Arrange sets both for the buttons
    /// that are shown. The name has to match a case in the dialog's Choose, or the click only plays
    /// a sound.
    /// </summary>
    private static Button Choice(SceneObject card, StartQuestionDialog dialog, string name, Color color, Color text)
    {
        var button = UiKit.Button(card, name, "", Anchor.BottomLeft, Anchor.BottomLeft, new Vector2(Pad, -Pad - 28),
            new Vector2(200, Palette.ButtonHeight), color, Palette.RowTitle, text);
        // CardAlt marks a plain button, which carries an outline at rest. The dialog's Pick makes
        // the same colour test to put that outline back.
        if (color == Palette.CardAlt) button.Object.GetComponent<Image>()!.Outline = Palette.Track;
        button.Clicked += () => dialog.Choose(name);
        button.Object.SetActive(false);
        return button;
    }

    /// <summary>Puts the shown buttons side by side across the card's width, in the order given.</summary>
    internal static void Arrange(IReadOnlyList<Button> shown)
    {
        float width = CardSize.X - Pad * 2, gap = 12;
        // Three buttons share what is left after two gaps, 24 in all. An empty list divides by 1
        // and places nothing. The 28 under the buttons holds the 20 high keys line and a gap of 8.
        float each = (width - gap * (shown.Count - 1)) / Math.Max(1, shown.Count);
        for (int i = 0; i < shown.Count; i++)
            shown[i].Object.Rect.Place(Anchor.BottomLeft, Anchor.BottomLeft, new Vector2(Pad + i * (each + gap), -Pad - 28), new Vector2(each, Palette.ButtonHeight));
    }
}
