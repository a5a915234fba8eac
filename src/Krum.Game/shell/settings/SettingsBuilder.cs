using Krum.Core;
using Krum.Ui;

namespace Krum.Shell;

/// <summary>The settings panel, its opener in the bottom bar and the credits panel.</summary>
public static class SettingsBuilder
{
    public const string PanelName = "Panel_Settings";
    public const string CreditsPanelName = "Panel_Credits";
    private static readonly Vector2 CardSize = new(540, 590);
    private const float Pad = Palette.Padding;

    public const string CreditsText =
        "Krum - run your own little game studio.\n\n" +
        "Design, code and art: the Krum team\n" +
        "Music and sound effects: composed note by note by the game itself, every time it starts\n" +
        "Office furniture: lovingly assembled from boxes and cylinders\n\n" +
        "Thank you to everyone who ever shipped a game from a garage. Now go and make a hit!";

    public static Settings Build(StudioContext ctx, KeyboardShortcuts shortcuts)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, PanelName, CardSize);
        var settings = new Settings();

        UiKit.Picture(card, "Icon", "settings", Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad, Pad), new Vector2(30, 30), Palette.Accent);
        UiKit.Label(card, "Title", "Settings", Palette.PanelTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad + 40, Pad), new Vector2(300, 30),
            align: TextAlign.Left, bold: true);
        var close = UiKit.Button(card, "button_close_settings", "", Anchor.TopRight, Anchor.TopRight, new Vector2(-Pad + 4, Pad - 4),
            new Vector2(Palette.ButtonHeight, Palette.ButtonHeight), Palette.CardAlt, icon: "close");
        close.Clicked += settings.Close;

        (settings.musicButtons[0], settings.musicButtons[1]) = SwitchRow(card, "Row_Music", "Music", "The studio's background tracks", 60,
            "button_music_on", "button_music_off", "music_on", "music_off", settings.SwitchMusic);
        (settings.sfxButtons[0], settings.sfxButtons[1]) = SwitchRow(card, "Row_Effects", "Sound effects", "Clicks, coins and fanfares", 122,
            "button_sfx_on", "button_sfx_off", "sound_on", "sound_off", settings.SwitchEffects);
        (settings.remindersButtons[0], settings.remindersButtons[1]) = SwitchRow(card, "Row_Reminders", "Reminders", "A desktop notice when your team needs you", 184,
            "button_reminders_on", "button_reminders_off", "clock", "clock", settings.SwitchReminders);
        var lookRow = SwitchRow(card, "Row_LookAround", "Look around", "Drag the office to move the camera", 246,
            "button_look_around_on", "button_look_around_off", "touch", "touch", settings.SwitchLookAround);
        (settings.buttonLookAroundOn, settings.buttonLookAroundOff) = lookRow;
        settings.lookAroundButton = lookRow.on.Object.Parent!.Add(new LookAroundButton());

        var line = UiKit.Node(card, "Divider", Anchor.Top, Anchor.Top, new Vector2(0, 314), new Vector2(CardSize.X - Pad * 2, 2));
        line.Add(new Image { Color = Palette.Track, RaycastTarget = false });

        var actions = UiKit.Node(card, "Actions", Anchor.Top, Anchor.Top, new Vector2(0, 326), new Vector2(CardSize.X - Pad * 2, 4 * (Settings.ActionHeight + Settings.ActionGap)));
        settings.actions = actions;
        Action(actions, "button_preferences", "Display and keys", "gear").Clicked += settings.OpenPreferences;
        Action(actions, "button_privacy", "Privacy policy", "lock").Clicked += settings.ButtonPrivacy;
        Action(actions, "button_credits", "Credits", "star").Clicked += settings.OpenCredits;
        settings.buttonTutorials = Action(actions, "button_tutorials", "Replay tutorials", "question");
        settings.buttonTutorials.Clicked += settings.OpenTutorials;

        settings.gameVersioneText = UiKit.Label(card, "GameVersionText", "", Palette.Body, Anchor.Bottom, Anchor.Bottom, new Vector2(0, -Pad),
            new Vector2(CardSize.X - Pad * 2, 22), Palette.Muted);

        settings.panelCredits = BuildCredits(ctx);
        settings.panelPreferences = PreferencesBuilder.Build(ctx, shortcuts);
        panel.Add(settings);

        var opener = ctx.AddBottomButton("button_settings", "Settings", "settings");
        var open = opener.Object.Add(new SettingsOpener { panel = panel });
        opener.Clicked += open.Toggle;
        if (ctx.Manager.tutorialManager is { } tutorial) tutorial.panelSettings = panel;
        return settings;
    }

    private static (Button on, Button off) SwitchRow(SceneObject card, string name, string title, string hint, float y,
        string onName, string offName, string onIcon, string offIcon, Action flip)
    {
        var row = UiKit.Node(card, name, Anchor.Top, Anchor.Top, new Vector2(0, y), new Vector2(CardSize.X - Pad * 2, 60));
        UiKit.Label(row, "Title", title, Palette.RowTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(0, 6), new Vector2(320, 24), align: TextAlign.Left, bold: true);
        UiKit.Label(row, "Hint", hint, Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(0, 32), new Vector2(320, 20), Palette.Muted, TextAlign.Left);
        var size = new Vector2(140, Palette.ButtonHeight);
        var on = UiKit.Button(row, onName, "On", Anchor.Right, Anchor.Right, Vector2.Zero, size, Palette.Accent, Palette.RowTitle, icon: onIcon);
        var off = UiKit.Button(row, offName, "Off", Anchor.Right, Anchor.Right, Vector2.Zero, size, Palette.Track, Palette.RowTitle, Palette.Text, offIcon);
        on.Clicked += flip;
        off.Clicked += flip;
        off.Object.SetActive(false);
        return (on, off);
    }

    private static Button Action(SceneObject actions, string name, string caption, string icon)
    {
        var button = UiKit.Button(actions, name, caption, Anchor.Top, Anchor.Top, Vector2.Zero, new Vector2(actions.Rect.Size.X, Settings.ActionHeight),
            Palette.CardAlt, Palette.RowTitle, Palette.Text, icon);
        button.Object.GetComponent<Image>()!.Outline = Palette.Track;
        return button;
    }

    private static SceneObject BuildCredits(StudioContext ctx)
    {
        var size = new Vector2(520, 340);
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, CreditsPanelName, size);
        var credits = panel.Add(new CreditsPanel());
        UiKit.Picture(card, "Logo", "logo", Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad, Pad), new Vector2(30, 30));
        UiKit.Label(card, "Title", "Credits", Palette.PanelTitle, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad + 40, Pad), new Vector2(300, 30),
            align: TextAlign.Left, bold: true);
        var text = UiKit.Label(card, "CreditsText", CreditsText, Palette.Body, Anchor.TopLeft, Anchor.TopLeft, new Vector2(Pad, 60),
            new Vector2(size.X - Pad * 2, 190), align: TextAlign.Left);
        text.Wrap = true;
        var close = UiKit.Button(card, "button_close_credits", "Close", Anchor.BottomRight, Anchor.BottomRight, new Vector2(-Pad, -Pad),
            new Vector2(140, Palette.ButtonHeight));
        close.Clicked += credits.Close;
        return panel;
    }
}
