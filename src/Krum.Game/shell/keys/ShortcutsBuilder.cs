/*
 * Builds the overlay that lists the keys and the component that listens for them. The card gets
 * one row per entry of Shortcuts.All, in that order, so a new entry there appears here without a
 * change. The returned KeyboardShortcuts holds the panel and opens or closes it.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Shell;

/// <summary>The keyboard shortcuts and their overlay ("Panel_Shortcuts"), which lists every row of <see cref="Shortcuts"/>.</summary>
public static class ShortcutsBuilder
{
    public const string PanelName = "Panel_Shortcuts";
    private const float RowHeight = 34f;
    private const float Pad = Palette.Padding;

    public static KeyboardShortcuts Build(StudioContext ctx)
    {
        var rows = Shortcuts.All;
        // The height follows the row count: 13 rows end at 70 + 13 * 34 = 512, leaving 16 plus the
        // padding below them.
        var cardSize = new Vector2(520, 86 + rows.Count * RowHeight + Pad);
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, PanelName, cardSize);
        var overlay = panel.Add(new ShortcutsOverlay());
        UiKit.Label(card, "Title", "Keyboard shortcuts", Palette.PanelTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad, Pad), new Vector2(360, 30),
            align: TextAlign.Left, bold: true);
        var close = UiKit.Button(card, "button_close_shortcuts", "", Anchor.TopRight, Anchor.TopRight, new Vector2(-Pad + 4, Pad - 4),
            new Vector2(Palette.ButtonHeight, Palette.ButtonHeight), Palette.CardAlt, icon: "close");
        close.Clicked += overlay.Close;

        for (int i = 0; i < rows.Count; i++)
        {
            var row = UiKit.Node(card, "Row_" + i, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad, 70 + i * RowHeight), new Vector2(cardSize.X - Pad * 2, RowHeight));
            var chip = UiKit.Node(row, "Key", Anchor.Left, Anchor.Left, Vector2.Zero, new Vector2(110, RowHeight - 6));
            UiKit.Card(chip, Palette.CardAlt, radius: 6, shadow: false).Outline = Palette.Track;
            UiKit.FillLabel(chip, "Text", rows[i].Keys, Palette.Body, Palette.Text, bold: true);
            // Starts at 124, the chip's 110 plus a gap of 14, and takes the rest of the row's
            // width.
            UiKit.Label(row, "Action", rows[i].Action, Palette.Body, Anchor.Left, Anchor.Left, new Vector2(124, 0), new Vector2(cardSize.X - Pad * 2 - 124, RowHeight),
                align: TextAlign.Left);
        }

        // Sits on the main canvas rather than the panel, so keys are still read while the panel is
        // hidden.
        var keys = ctx.MainCanvas.Add(new KeyboardShortcuts { panelShortcuts = panel });
        return keys;
    }
}
