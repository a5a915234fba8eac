/*
 * Builds the settings panel, its credits panel and the bottom-bar button that opens the settings.
 * Build creates one Settings object, stores the controls in its fields as they are made and
 * subscribes its methods to their clicks, so behaviour lives in Settings and only construction
 * happens here. The entries under the switches are all created by Action in the same corner, and
 * Settings spreads them over two columns when the panel is shown. Build has to run before
 * AddAction, which appends to the list Build creates.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Shell;

/// <summary>The settings panel, its opener in the bottom bar and the credits panel.</summary>
public static class SettingsBuilder
{
    public const string PanelName = "Panel_Settings";
    public const string CreditsPanelName = "Panel_Credits";
    private static readonly Vector2 CardSize = new(540, 550);
    private const float Pad = Palette.Padding;

    public const string CreditsText =
        "Krum - run your own little game studio.\n\n" +
        "Design, code and art: the Krum team\n" +
        "Music and sound effects: composed note by note by the game itself, every time it starts\n" +
        "Office furniture: lovingly assembled from boxes and cylinders\n\n" +
        "Thank you to everyone who ever shipped a game from a garage. Now go and make a hit!";

    /// <summary>
    /// The Settings object is created before the controls because their click handlers are bound to
    /// its methods while its fields are still being filled. The result is returned so that further
    /// entries can be appended through AddAction.
    /// </summary>
    public static Settings Build(StudioContext ctx, KeyboardShortcuts shortcuts)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, PanelName, CardSize);
        card.Add(LayoutBox.Column(4, new Insets(Pad)));
        var settings = new Settings();

        UiKit.Header(card, "Settings", "button_close_settings", "settings", Palette.Accent).Clicked += settings.Close;

        (settings.musicButtons[0], settings.musicButtons[1]) = SwitchRow(card, "Row_Music", "Music", "The studio's background tracks",
            "button_music_on", "button_music_off", "music_on", "music_off", settings.SwitchMusic);
        (settings.sfxButtons[0], settings.sfxButtons[1]) = SwitchRow(card, "Row_Effects", "Sound effects", "Clicks, coins and fanfares",
            "button_sfx_on", "button_sfx_off", "sound_on", "sound_off", settings.SwitchEffects);
        (settings.remindersButtons[0], settings.remindersButtons[1]) = SwitchRow(card, "Row_Reminders", "Reminders", "A desktop notice when your team needs you",
            "button_reminders_on", "button_reminders_off", "clock", "clock", settings.SwitchReminders);
        var lookRow = SwitchRow(card, "Row_LookAround", "Look around", "Drag the office to move the camera",
            "button_look_around_on", "button_look_around_off", "touch", "touch", settings.SwitchLookAround);
        (settings.buttonLookAroundOn, settings.buttonLookAroundOff) = lookRow;
        // The component goes on the on button's parent, not on the button itself, because
        // CheckLookAround deactivates that button whenever looking around is off.
        settings.lookAroundButton = lookRow.on.Object.Parent!.Add(new LookAroundButton());

        var line = UiKit.Node(card, "Divider", new Vector2(0, 2));
        line.Add(new Image { Color = Palette.Track, RaycastTarget = false });

        // Two columns of entries, placed by the panel itself so hidden ones leave no gap.
        var actions = UiKit.Node(card, "Actions", new Vector2(CardSize.X - Pad * 2, 3 * Settings.ActionHeight + 2 * Settings.ActionGap));
        // The height is fixed at three rows, 3 * 48 + 2 * 10 = 164, whatever number of entries is
        // shown. At two to a row that holds six; a seventh shown entry would be placed at y = 174,
        // below the list.
        actions.Sized(height: 3 * Settings.ActionHeight + 2 * Settings.ActionGap);
        settings.actions = actions;
        Action(actions, "button_preferences", "Display and keys", "gear").Clicked += settings.OpenPreferences;
        Action(actions, "button_privacy", "Privacy policy", "lock").Clicked += settings.ButtonPrivacy;
        Action(actions, "button_credits", "Credits", "star").Clicked += settings.OpenCredits;
        // Kept in a field because Shown hides this entry when the tutorial has no replay list.
        settings.buttonTutorials = Action(actions, "button_tutorials", "Replay tutorials", "question");
        settings.buttonTutorials.Clicked += settings.OpenTutorials;

        UiKit.Spacer(card);
        // Left empty here; Shown writes the version into it.
        settings.gameVersioneText = UiKit.Text(card, "GameVersionText", "", Palette.Body, Palette.Muted, TextAlign.Center);

        settings.panelCredits = BuildCredits(ctx);
        settings.panelPreferences = PreferencesBuilder.Build(ctx, shortcuts);
        // Attached only after the fields are filled, since Shown uses the switch buttons and the
        // version label without null checks.
        panel.Add(settings);

        var opener = ctx.AddBottomButton("button_settings", "Settings", "settings");
        var open = opener.Object.Add(new SettingsOpener { panel = panel });
        opener.Clicked += open.Toggle;
        // Hands the panel over at once if the tutorial manager already exists. Otherwise
        // SettingsOpener.FirstActive does it, provided panelSettings is still null by then.
        if (ctx.Manager.tutorialManager is { } tutorial) tutorial.panelSettings = panel;
        return settings;
    }

    /// <summary>A switch: its title and hint, and the on and off buttons in one place (only one is shown).</summary>
    private static (Button on, Button off) SwitchRow(SceneObject card, string name, string title, string hint,
        string onName, string offName, string onIcon, string offIcon, Action flip)
    {
        var row = UiKit.Row(card, name, spacing: 12);
        row.Sized(height: 60);
        var texts = UiKit.Column(row, "Texts", spacing: 4);
        texts.Sized(grow: 1);
        UiKit.Text(texts, "Title", title, Palette.RowTitle, bold: true);
        UiKit.Text(texts, "Hint", hint, Palette.Body, Palette.Muted);
        var size = new Vector2(140, Palette.ButtonHeight);
        var on = UiKit.Button(row, onName, "On", size, Palette.Accent, Palette.RowTitle, icon: onIcon);
        var off = UiKit.Button(row, offName, "Off", size, Palette.Track, Palette.RowTitle, Palette.Text, offIcon);
        // Both buttons run the same flip, which toggles the stored state and then shows the button
        // that matches it.
        on.Clicked += flip;
        off.Clicked += flip;
        // The row starts out as on; Shown later sets both buttons from the real state.
        off.Object.SetActive(false);
        return (on, off);
    }

    /// <summary>Adds an entry to the settings panel's list of actions (the list lays itself out in two columns).</summary>
    public static Button AddAction(Settings settings, string name, string caption, string icon, Action onClick)
    {
        // Needs the list that Build stored in settings.actions. The new button gets its final
        // place from LayoutActions when the panel is next shown.
        var button = Action(settings.actions!, name, caption, icon);
        button.Clicked += onClick;
        return button;
    }

    /// <summary>
    /// The list must already have its width, because the button's width is computed from it: a list
    /// 500 wide gives (500 - 10) / 2 = 245. The position is only a placeholder until LayoutActions
    /// runs.
    /// </summary>
    private static Button Action(SceneObject actions, string name, string caption, string icon)
    {
        var button = UiKit.Button(actions, name, caption, Anchor.TopLeft, Anchor.TopLeft, Vector2.Zero, new Vector2(Settings.ActionWidth(actions), Settings.ActionHeight),
            Palette.CardAlt, Palette.RowTitle, Palette.Text, icon);
        button.Object.GetComponent<Image>()!.Outline = Palette.Track;
        return button;
    }

    /// <summary>
    /// Shares the panel layer with the settings panel, so OpenCredits moves it to the last sibling
    /// before opening it. The CreditsPanel component is added before the footer because the Close
    /// button is bound to its method.
    /// </summary>
    private static SceneObject BuildCredits(StudioContext ctx)
    {
        var (panel, card) = UiKit.ModalPanel(ctx.PanelLayer, CreditsPanelName, new Vector2(520, 340));
        card.Add(LayoutBox.Column(Palette.Gap + 4, new Insets(Pad)));
        var credits = panel.Add(new CreditsPanel());
        var header = UiKit.Row(card, "Header", spacing: 10);
        header.Sized(height: 30);
        UiKit.Picture(header, "Logo", "logo", new Vector2(30, 30));
        UiKit.Text(header, "Title", "Credits", Palette.PanelTitle, bold: true).Sized(grow: 1);
        UiKit.Text(card, "CreditsText", CreditsText, Palette.Body, wrap: true).Sized(grow: 1);
        var footer = UiKit.Row(card, "Footer");
        footer.GetComponent<LayoutBox>()!.MainAlign = LayoutAlign.End;
        UiKit.Button(footer, "button_close_credits", "Close", new Vector2(140, Palette.ButtonHeight)).Clicked += credits.Close;
        return panel;
    }
}
