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
        const float left = (cardWidth - (columns * slotW + (columns - 1) * gap)) / 2;
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, ThemesPanelName, new Vector2(cardWidth, 640));
        Title(card, "Themes");
        var slots = new Theme[36];
        for (int k = 0; k < slots.Length; k++)
        {
            var slot = UiKit.Node(card, "Theme" + k, Anchor.TopLeft, Anchor.TopLeft,
                new Vector2(left + k % columns * (slotW + gap), 64 + k / columns * (slotH + gap)), new Vector2(slotW, slotH));
            UiKit.Card(slot, Palette.CardAlt, radius: 10, shadow: false);
            var question = UiKit.Picture(slot, "QuestionMark", "question", Anchor.Center, Anchor.Center, Vector2.Zero, new Vector2(48, 48), Palette.Muted).Object;
            var content = UiKit.Fill(slot, "Content");
            var icon = UiKit.Picture(content, "Icon", "question", Anchor.Top, Anchor.Top, new Vector2(0, 6), new Vector2(52, 52));
            var name = UiKit.Label(content, "NameText", "", Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 60), new Vector2(slotW - 8, 22), bold: true);
            var stars = new SceneObject[ThemeStarObjects];
            for (int level = 0; level < ThemeStarObjects; level++)
            {
                var row = UiKit.Node(content, "Stars" + level, Anchor.Top, Anchor.Top, new Vector2(0, 84), new Vector2(5 * 18, 16), active: level == 0);
                int count = level == 0 ? 5 : level;
                for (int s = 0; s < count; s++)
                    UiKit.Picture(row, "Star" + s, level == 0 ? "star_empty" : "star", Anchor.Left, Anchor.Left, new Vector2(s * 18 + 1, 0), new Vector2(16, 16), Palette.Fans);
                stars[level] = row;
            }
            slots[k] = slot.Add(new Theme { questionMark = question, content = content, icon = icon, nameText = name, stars = stars, owner = ctx.Manager });
        }

        var footer = UiKit.Node(card, "Footer", Anchor.BottomLeft, Anchor.BottomLeft, new Vector2(24, -20), new Vector2(1112, 56));
        UiKit.Picture(footer, "CreativityIcon", "star", Anchor.Left, Anchor.Left, Vector2.Zero, new Vector2(32, 32), Palette.Accent);
        UiKit.Label(footer, "CreativityCaption", "Creativity", Palette.RowTitle, Anchor.Left, Anchor.Left, new Vector2(40, 0), new Vector2(100, 28), Palette.Muted, TextAlign.Left);
        var creativity = UiKit.Label(footer, "CreativityText", "", Palette.PanelTitle, Anchor.Left, Anchor.Left, new Vector2(144, 0), new Vector2(160, 32), Palette.Accent, TextAlign.Left, bold: true);
        var unlock = UiKit.Button(footer, UnlockThemeButtonName, "Unlock a theme", Anchor.Right, Anchor.Right, Vector2.Zero, new Vector2(280, 52), icon: "lock");
        var price = UiKit.Label(footer, "PriceText", "", Palette.RowTitle, Anchor.Right, Anchor.Right, new Vector2(-292, 0), new Vector2(80, 28), Palette.Accent, TextAlign.Right, bold: true);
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
        Title(card, "Released games");
        UiKit.Picture(card, "FiveStarsIcon", "trophy", Anchor.TopLeft, Anchor.TopLeft, new Vector2(24, 62), new Vector2(26, 26), Palette.Fans);
        UiKit.Label(card, "FiveStarsCaption", "Exceptional games", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(56, 64), new Vector2(150, 22), Palette.Muted, TextAlign.Left);
        var five = UiKit.Label(card, "FiveStarsText", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(206, 62), new Vector2(80, 26), align: TextAlign.Left, bold: true);
        UiKit.Label(card, "RecordCaption", "Record of copies", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(320, 64), new Vector2(150, 22), Palette.Muted, TextAlign.Left);
        var record = UiKit.Label(card, "RecordText", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(470, 62), new Vector2(300, 26), align: TextAlign.Left, bold: true);
        var list = UiKit.Fill(card, "HistoryList", 24, 100, 24, 24);
        list.Add(new ScrollList());
        creations.historyContainer = list;
        creations.historyRowTemplate = HistoryRow;
        creations.panelHistory = panel;
        var history = panel.Add(new HistoryPanel { fiveStarsText = five, recordText = record });
        CloseButton(card, "button_close_history", creations, panel);

        var opener = ctx.AddBottomButton("button_history", "History", "trophy");
        opener.Clicked += () => creations.OpenOrClosePanel(panel);
        return history;
    }

    private static HistoryLayer HistoryRow(SceneObject row)
    {
        UiKit.Card(row, Palette.CardAlt, radius: 10, shadow: false);
        var icon = UiKit.Picture(row, "TypeIcon", GameTypes.Rows[0].Picture, Anchor.Left, Anchor.Left, new Vector2(12, 0), new Vector2(56, 56));
        var name = UiKit.Label(row, "NameText", "", Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(80, 12), new Vector2(330, 26), align: TextAlign.Left, bold: true);
        var desc = UiKit.Label(row, "DescriptionText", "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(80, 40), new Vector2(330, 22), Palette.Muted, TextAlign.Left);
        var cracked = UiKit.ChipLabel(row, "CrackedText", "", Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(80, 63), new Vector2(120, 24));
        UiKit.Picture(row, "MoneyIcon", "money", Anchor.Left, Anchor.Left, new Vector2(420, -14), new Vector2(22, 22), Palette.Money);
        var money = UiKit.Label(row, "MoneyText", "", Palette.RowTitle, Anchor.Left, Anchor.Left, new Vector2(448, -14), new Vector2(150, 26), Palette.Money, TextAlign.Left, bold: true);
        UiKit.Picture(row, "CopiesIcon", "game_text", Anchor.Left, Anchor.Left, new Vector2(420, 16), new Vector2(22, 22), Palette.Muted);
        var copies = UiKit.Label(row, "CopiesText", "", Palette.RowTitle, Anchor.Left, Anchor.Left, new Vector2(448, 16), new Vector2(150, 26), align: TextAlign.Left);
        var voteNum = UiKit.Label(row, "VoteNumText", "", Palette.Figure, Anchor.Right, Anchor.Right, new Vector2(-170, 0), new Vector2(80, 40), align: TextAlign.Right, bold: true);
        var vote = UiKit.ChipLabel(row, "VoteText", "", Palette.RowTitle, Anchor.Right, Anchor.Right, new Vector2(-16, 0), new Vector2(144, 32));
        return row.Add(new HistoryLayer
        {
            nameText = name, typeIcon = icon, descriptionText = desc, moneyText = money, copiesText = copies, voteNumText = voteNum,
            voteText = vote, crackedText = cracked,
        });
    }
}
