/*
 * Builds two panels, the preferences and the import confirmation it leads to, and wires their
 * buttons to PreferencesPanel and ImportPanel. Build lays out one Row per topic, stores in the
 * component the controls that change later, and returns the preferences panel. Texts that depend
 * on the player's choices are created empty, and PreferencesPanel fills them each time it is shown
 * or changed. The import panel is not returned but is reached through the component's import
 * field.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Shell;

/// <summary>The preferences panel ("Panel_Preferences"): notation of numbers, interface size, the keys.</summary>
public static class PreferencesBuilder
{
    public const string PanelName = "Panel_Preferences";
    private static readonly Vector2 CardSize = new(560, 470);
    private const float Pad = Palette.Padding;
    /// <summary>
    /// The order must follow the values of NumberNotation, because Build and
    /// PreferencesPanel.Refresh both cast the index to that enum.
    /// </summary>
    private static readonly string[] NotationNames = ["button_notation_suffixes", "button_notation_scientific", "button_notation_engineering"];

    public static SceneObject Build(StudioContext ctx, KeyboardShortcuts shortcuts)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, PanelName, CardSize);
        // This component sits on the panel itself, so its Shown runs when the panel opens and
        // brings the controls up to date.
        var prefs = panel.Add(new PreferencesPanel { shortcuts = shortcuts });

        UiKit.Picture(card, "Icon", "gear", Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad, Pad), new Vector2(30, 30), Palette.Accent);
        UiKit.Label(card, "Title", "Display and keys", Palette.PanelTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad + 40, Pad), new Vector2(360, 30),
            align: TextAlign.Left, bold: true);
        var close = UiKit.Button(card, "button_close_preferences", "", Anchor.TopRight, Anchor.TopRight, new Vector2(-Pad + 4, Pad - 4),
            new Vector2(Palette.ButtonHeight, Palette.ButtonHeight), Palette.CardAlt, icon: "close");
        close.Clicked += prefs.Close;

        float width = CardSize.X - Pad * 2;
        var numbers = Row(card, "Row_Notation", "Large numbers", "How amounts of a million and more are written", 64, width);
        int count = NotationNames.Length;
        // The two arrays run in parallel: index i is the button and the caption of the same
        // notation.
        prefs.notationButtons = new Button[count];
        prefs.notationCaptions = new Label[count];
        // Three buttons leave two gaps, so each is a third of the width less 16, and button i
        // starts at i times one button plus one gap.
        float gap = 8, buttonWidth = (width - gap * (count - 1)) / count;
        for (int i = 0; i < count; i++)
        {
            // Declared inside the loop so that each click handler keeps its own value. A handler
            // that captured i would see 3, its value after the loop, whichever button was clicked.
            var notation = (NumberNotation)i;
            // At 58 the buttons start under the hint and hang below the 60 high row. That is why
            // the next row begins at 186, 122 further down, while the later rows are 76 apart.
            var button = UiKit.Button(numbers, NotationNames[i], "", Anchor.TopLeft, Anchor.TopLeft, new Vector2(i * (buttonWidth + gap), 58),
                new Vector2(buttonWidth, Palette.ButtonHeight), Palette.CardAlt, Palette.RowTitle, Palette.Text);
            button.Object.GetComponent<Image>()!.Outline = Palette.Track;
            button.Clicked += () => prefs.ChooseNotation(notation);
            prefs.notationButtons[i] = button;
            // The caption is kept because Refresh rewrites its text and colour, showing a sample
            // amount in that notation.
            prefs.notationCaptions[i] = button.Object.GetComponentInChildren<Label>(includeInactive: true)!;
        }

        var size = Row(card, "Row_InterfaceScale", "Interface size", "On top of the window's own size", 186, width);
        var square = new Vector2(Palette.ButtonHeight, Palette.ButtonHeight);
        // Placed from the right edge inwards: the plus button, a gap of 8, the 80 wide percentage,
        // another gap of 8, then the minus button. The 96 in the last offset is 8 + 80 + 8.
        prefs.scaleUp = UiKit.Button(size, "button_scale_up", "+", Anchor.Right, Anchor.Right, new Vector2(0, 0), square, Palette.Accent, Palette.PanelTitle);
        prefs.scaleText = UiKit.Label(size, "ScaleText", "", Palette.RowTitle, Anchor.Right, Anchor.Right, new Vector2(-square.X - 8, 0), new Vector2(80, 30), bold: true);
        prefs.scaleDown = UiKit.Button(size, "button_scale_down", "−", Anchor.Right, Anchor.Right, new Vector2(-square.X - 96, 0), square, Palette.Accent, Palette.PanelTitle);
        // The argument is a direction, not a percentage; ChangeScale multiplies it by the step
        // size. Refresh disables the button at its limit.
        prefs.scaleUp.Clicked += () => prefs.ChangeScale(1);
        prefs.scaleDown.Clicked += () => prefs.ChangeScale(-1);

        var keys = Row(card, "Row_Keys", "Keyboard", "Every panel has a key; ? or F10 lists them", 262, width);
        var show = UiKit.Button(keys, "button_show_shortcuts", "Show keys", Anchor.Right, Anchor.Right, Vector2.Zero, new Vector2(160, Palette.ButtonHeight),
            Palette.CardAlt, Palette.RowTitle, Palette.Text, "question");
        show.Object.GetComponent<Image>()!.Outline = Palette.Track;
        show.Clicked += prefs.ShowShortcuts;

        var studio = Row(card, "Row_Studio", "Your studio", "Carry it to another computer as text", 338, width);
        var import = UiKit.Button(studio, "button_import_studio", "Import", Anchor.Right, Anchor.Right, Vector2.Zero, new Vector2(120, Palette.ButtonHeight),
            Palette.CardAlt, Palette.RowTitle, Palette.Text);
        import.Object.GetComponent<Image>()!.Outline = Palette.Track;
        import.Clicked += prefs.Import;
        // The offset of 128 is the 120 width of the Import button plus a gap of 8.
        var export = UiKit.Button(studio, "button_export_studio", "Export", Anchor.Right, Anchor.Right, new Vector2(-128, 0), new Vector2(120, Palette.ButtonHeight),
            Palette.Accent, Palette.RowTitle);
        export.Clicked += prefs.Export;
        // Belongs to the card rather than the row, since it sits below the row's end at 398. It
        // holds the result of an export and is emptied whenever the panel is shown.
        prefs.studioText = UiKit.Label(card, "StudioText", "", Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 404), new Vector2(width, 44), Palette.Muted, TextAlign.Left);
        prefs.studioText.Wrap = true;
        prefs.import = BuildImport(ctx);
        return panel;
    }

    /// <summary>
    /// Returns the component, through whose Object PreferencesPanel opens the panel. Title and
    /// details start empty because Offer writes them after opening, and it also shows or hides the
    /// confirm button depending on whether the studio found is valid.
    /// </summary>
    private static ImportPanel BuildImport(StudioContext ctx)
    {
        var size = new Vector2(500, 280);
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, "Panel_Import", size);
        var import = panel.Add(new ImportPanel());
        import.titleText = UiKit.Label(card, "ImportTitle", "", Palette.PanelTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad, Pad), new Vector2(size.X - Pad * 2, 32),
            align: TextAlign.Left, bold: true);
        import.detailsText = UiKit.Label(card, "ImportDetails", "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad, 60), new Vector2(size.X - Pad * 2, 136),
            align: TextAlign.Left);
        import.detailsText.Wrap = true;
        var cancel = UiKit.Button(card, "button_import_cancel", "Cancel", Anchor.BottomLeft, Anchor.BottomLeft, new Vector2(Pad, -Pad), new Vector2(150, Palette.ButtonHeight),
            Palette.CardAlt, Palette.RowTitle, Palette.Text);
        cancel.Object.GetComponent<Image>()!.Outline = Palette.Track;
        // Cancelling only closes the panel; the studio that was read is not imported unless
        // Confirm runs.
        cancel.Clicked += import.Close;
        import.confirmButton = UiKit.Button(card, "button_import_confirm", "Replace my studio", Anchor.BottomRight, Anchor.BottomRight, new Vector2(-Pad, -Pad),
            new Vector2(220, Palette.ButtonHeight), Palette.Danger, Palette.RowTitle);
        import.confirmButton.Clicked += import.Confirm;
        return import;
    }

    /// <summary>
    /// Makes only the title and the hint; the caller adds the controls to the returned node. y is
    /// measured from the card's top, and the hint stops 160 short of the right edge, the width of
    /// the "Show keys" button.
    /// </summary>
    private static SceneObject Row(SceneObject card, string name, string title, string hint, float y, float width)
    {
        var row = UiKit.Node(card, name, Anchor.Top, Anchor.Top, new Vector2(0, y), new Vector2(width, 60));
        UiKit.Label(row, "Title", title, Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(0, 6), new Vector2(300, 24), align: TextAlign.Left, bold: true);
        UiKit.Label(row, "Hint", hint, Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(0, 32), new Vector2(width - 160, 20), Palette.Muted, TextAlign.Left);
        return row;
    }
}
