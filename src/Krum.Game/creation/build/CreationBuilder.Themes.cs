/*
 * Builds the themes panel and the panel of released games, each with a bottom button that opens or
 * closes it. Both builders lay out a modal card, keep the labels and pictures that can change, and
 * hand them to a component on the panel. The theme slots are built up front, while history rows
 * come from HistoryRow, which is stored on the creations manager as a template. No game values are
 * filled in here, so the changing texts start empty.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Creation;

public static partial class CreationBuilder
{
    public const string ThemesPanelName = "Panel_Themes";
    public const string HistoryPanelName = "Panel_History";
    public const string UnlockThemeButtonName = "button_unlock_theme";

    private static ThemesPanel BuildThemesPanel(StudioContext ctx, CreationsManager creations)
    {
        const int columns = 9;
        const float cardWidth = 1160, slotW = 116, slotH = 112, gap = 8;
        // Centres the grid: 9 slots of 116 and 8 gaps of 8 take 1108 of the 1160, which leaves 26
        // on either side. The margin follows a change of columns, slotW or gap, but their sum must
        // stay under cardWidth.
        const float left = (cardWidth - (columns * slotW + (columns - 1) * gap)) / 2;
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, ThemesPanelName, new Vector2(cardWidth, 640));
        Title(card, "Themes");
        // 36 slots in 9 columns make 4 rows, which end at 64 + 4 * 112 + 3 * 8 = 536. The footer
        // starts at 640 - 20 - 56 = 564, so a fifth row would run into it.
        var slots = new Theme[36];
        for (int k = 0; k < slots.Length; k++)
        {
            // The remainder picks the column and the whole-number division the row: slot 10 is
            // column 1 of row 1, at x = 26 + 124 = 150 and y = 64 + 120 = 184.
            var slot = UiKit.Node(card, "Theme" + k, Anchor.TopLeft, Anchor.TopLeft,
                new Vector2(left + k % columns * (slotW + gap), 64 + k / columns * (slotH + gap)), new Vector2(slotW, slotH));
            UiKit.Card(slot, Palette.CardAlt, radius: 10, shadow: false);
            var question = UiKit.Picture(slot, "QuestionMark", "question", Anchor.Center, Anchor.Center, Vector2.Zero, new Vector2(48, 48), Palette.Muted).Object;
            // Icon, name and stars share this parent, so one object can be switched against the
            // question mark.
            var content = UiKit.Fill(slot, "Content");
            var icon = UiKit.Picture(content, "Icon", "question", Anchor.Top, Anchor.Top, new Vector2(0, 6), new Vector2(52, 52));
            var name = UiKit.Label(content, "NameText", "", Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 60), new Vector2(slotW - 8, 22), bold: true);
            var stars = new SceneObject[ThemeStarObjects];
            for (int level = 0; level < ThemeStarObjects; level++)
            {
                // The star rows share one place and only row 0 starts active. It holds five empty
                // stars, while row n holds n filled ones: row 3 has them at x = 1, 19 and 37, in
                // line with the first three outlines.
                var row = UiKit.Node(content, "Stars" + level, Anchor.Top, Anchor.Top, new Vector2(0, 84), new Vector2(5 * 18, 16), active: level == 0);
                int count = level == 0 ? 5 : level;
                for (int s = 0; s < count; s++)
                    UiKit.Picture(row, "Star" + s, level == 0 ? "star_empty" : "star", Anchor.Left, Anchor.Left, new Vector2(s * 18 + 1, 0), new Vector2(16, 16), Palette.Fans);
                stars[level] = row;
            }
            slots[k] = slot.Add(new Theme { questionMark = question, content = content, icon = icon, nameText = name, stars = stars, owner = ctx.Manager });
        }

        var footer = UiKit.Node(card, "Footer", Anchor.BottomLeft, Anchor.BottomLeft, new Vector2(24, -20), new Vector2(1112, 56));
        footer.Add(LayoutBox.Row(spacing: 8));
        UiKit.Picture(footer, "CreativityIcon", "star", new Vector2(32, 32), Palette.Accent);
        UiKit.Text(footer, "CreativityCaption", "Creativity", Palette.RowTitle, Palette.Muted);
        // The growing text takes the spare width and so pushes the price and the button to the
        // right end.
        var creativity = UiKit.Text(footer, "CreativityText", "", Palette.PanelTitle, Palette.Accent, bold: true).Sized(grow: 1);
        var price = UiKit.Text(footer, "PriceText", "", Palette.RowTitle, Palette.Accent, TextAlign.Right, bold: true);
        var unlock = UiKit.Button(footer, UnlockThemeButtonName, "Unlock a theme", new Vector2(280, 52), icon: "lock");
        var themes = panel.Add(new ThemesPanel { themes = slots, creativityText = creativity, priceText = price, unlockButton = unlock });
        unlock.Clicked += themes.UnlockNewTheme;
        CloseButton(card, "button_close_themes", creations, panel);

        var opener = ctx.AddBottomButton("button_themes", "Themes", "star");
        opener.Clicked += () => creations.OpenOrClosePanel(panel);
        return themes;
    }

    private static HistoryPanel BuildHistoryPanel(StudioContext ctx, CreationsManager creations)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, HistoryPanelName, new Vector2(1000, 620));
        Header(card, "Released games", "button_close_history", creations, panel, spacing: 12);
        var totals = UiKit.Row(card, "Totals", spacing: 6);
        UiKit.Picture(totals, "FiveStarsIcon", "trophy", new Vector2(26, 26), Palette.Fans);
        UiKit.Text(totals, "FiveStarsCaption", "Exceptional games", Palette.Body, Palette.Muted);
        var five = UiKit.Text(totals, "FiveStarsText", "", Palette.RowTitle, bold: true);
        UiKit.Node(totals, "Gap", new Vector2(40, 0));
        UiKit.Text(totals, "RecordCaption", "Record of copies", Palette.Body, Palette.Muted);
        var record = UiKit.Text(totals, "RecordText", "", Palette.RowTitle, bold: true);
        // The right padding keeps the rows clear of the scroll bar.
        var list = UiKit.Column(card, "HistoryList", spacing: 8, padding: new Insets(0, 0, HistoryLayer.ScrollBarGap + 8, 0));
        list.Sized(grow: 1);
        list.Add(new ScrollList());
        creations.historyContainer = list;
        // Stores the method itself, not a row; its caller has to supply the row object.
        creations.historyRowTemplate = HistoryRow;
        creations.panelHistory = panel;
        var history = panel.Add(new HistoryPanel { fiveStarsText = five, recordText = record });

        var opener = ctx.AddBottomButton("button_history", "History", "trophy");
        opener.Clicked += () => creations.OpenOrClosePanel(panel);
        return history;
    }

    /// <summary>
    /// Fills a row object that already exists and returns its layer with the labels linked but
    /// still empty. The fixed widths of the texts (330), the sales (180) and the vote slot (144)
    /// keep the columns in line from row to row.
    /// </summary>
    private static HistoryLayer HistoryRow(SceneObject row)
    {
        row.Sized(height: HistoryLayer.RowHeight);
        row.Add(LayoutBox.Row(spacing: 12, new Insets(12, 0, 16, 0)));
        UiKit.Card(row, Palette.CardAlt, radius: 10, shadow: false);
        var icon = UiKit.Picture(row, "TypeIcon", GameTypes.Rows[0].Picture, new Vector2(56, 56));
        var texts = UiKit.Column(row, "Texts", spacing: 2);
        texts.Sized(width: 330);
        var name = UiKit.Text(texts, "NameText", "", Palette.RowTitle, bold: true);
        var desc = UiKit.Text(texts, "DescriptionText", "", Palette.Body, Palette.Muted);
        var cracked = UiKit.ChipText(texts, "CrackedText", "", Palette.Body, 24);
        var sales = UiKit.Column(row, "Sales", spacing: 4);
        sales.Sized(width: 180);
        var money = Figure(sales, "Money", "money", Palette.Money, Palette.RowTitle, Palette.Money, bold: true);
        var copies = Figure(sales, "Copies", "game_text", Palette.Muted, Palette.RowTitle, Palette.Text, bold: false);
        UiKit.Spacer(row);
        var voteNum = UiKit.Text(row, "VoteNumText", "", Palette.Figure, align: TextAlign.Right, bold: true);
        // The chip sits in a slot of fixed width, so the number to its left does not shift with
        // the length of the chip's text.
        var voteSlot = UiKit.Row(row, "VoteSlot", spacing: 0);
        voteSlot.Sized(width: 144);
        var vote = UiKit.ChipText(voteSlot, "VoteText", "", Palette.RowTitle, 32);
        return row.Add(new HistoryLayer
        {
            nameText = name, typeIcon = icon, descriptionText = desc, moneyText = money, copiesText = copies, voteNumText = voteNum,
            voteText = vote, crackedText = cracked,
        });
    }

    /// <summary>A small picture and the figure right after it.</summary>
    private static Label Figure(SceneObject parent, string name, string icon, Color iconTint, float size, Color color, bool bold, float iconSize = 22)
    {
        // The children take their names from the row: "Money" gives "MoneyIcon" and "MoneyText".
        var row = UiKit.Row(parent, name, spacing: 8);
        UiKit.Picture(row, name + "Icon", icon, new Vector2(iconSize, iconSize), iconTint);
        return UiKit.Text(row, name + "Text", "", size, color, bold: bold);
    }
}
