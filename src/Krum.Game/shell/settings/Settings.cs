using Krum.Core;

namespace Krum.Shell;

/// <summary>
/// The settings panel: music, effects, reminders and look-around switches (each shows the button of its current
/// state; pressing it flips the state), the version, the privacy page, the credits and, when the
/// tutorial offers it, the list of tutorials to replay.
/// </summary>
public class Settings : GameReferences
{
    /// <summary>Entry 0 is shown while the music plays, entry 1 while it is muted.</summary>
    public Button[] musicButtons = new Button[2];
    /// <summary>Entry 0 is shown while the effects play, entry 1 while they are muted.</summary>
    public Button[] sfxButtons = new Button[2];
    /// <summary>Entry 0 is shown while reminders are on, entry 1 while they are off.</summary>
    public Button[] remindersButtons = new Button[2];
    public Button buttonLookAroundOn = null!;
    public Button buttonLookAroundOff = null!;
    public Label gameVersioneText = null!;
    public LookAroundButton lookAroundButton = null!;
    public SceneObject? panelCredits;
    /// <summary>Notation of numbers, interface size and the keys ("Panel_Preferences").</summary>
    public SceneObject? panelPreferences;
    /// <summary>The replay-tutorials entry; shown only when the tutorial has its replay list.</summary>
    public Button? buttonTutorials;
    /// <summary>The column of entries under the switches; a hidden entry leaves no gap.</summary>
    public SceneObject? actions;

    public const float ActionHeight = 48f;
    public const float ActionGap = 10f;

    protected override bool WantsPerFrame => false;

    protected override void Shown()
    {
        CheckLookAround();
        SetButtonsSounds();
        SetButtonsReminders();
        gameVersioneText.Text = "v." + World.App.Version;
        buttonTutorials?.Object.SetActive(_TutorialManager?.panelTutorials != null);
        LayoutActions();
    }

    public void CheckLookAround()
    {
        buttonLookAroundOn.Object.SetActive(IsLookAroundOn);
        buttonLookAroundOff.Object.SetActive(!IsLookAroundOn);
    }

    public void SetButtonsSounds()
    {
        bool musicMuted = _SoundManager?.isMusicMute ?? false;
        bool effectsMuted = _SoundManager?.isSFXMute ?? false;
        musicButtons[0].Object.SetActive(!musicMuted);
        musicButtons[1].Object.SetActive(musicMuted);
        sfxButtons[0].Object.SetActive(!effectsMuted);
        sfxButtons[1].Object.SetActive(effectsMuted);
    }

    public void ButtonPrivacy() => World.App.OpenUrl(gameManager.Settings.PrivacyPolicyLink);

    public void SwitchMusic()
    {
        _SoundManager?.SetMusicMuteOrNote();
        SetButtonsSounds();
        Click();
    }

    public void SwitchEffects()
    {
        _SoundManager?.SetSFXMuteOrNote();
        SetButtonsSounds();
        Click();
    }

    public void SetButtonsReminders()
    {
        bool on = Preferences.Reminders;
        remindersButtons[0].Object.SetActive(on);
        remindersButtons[1].Object.SetActive(!on);
    }

    public void SwitchReminders()
    {
        ChangePreferences(Preferences with { Reminders = !Preferences.Reminders });
        SetButtonsReminders();
        Click();
    }

    public void OpenPreferences()
    {
        if (panelPreferences == null) return;
        panelPreferences.SetAsLastSibling();
        OpenOrClosePanel(panelPreferences);
    }

    public void SwitchLookAround()
    {
        lookAroundButton.SetCameraMove();
        CheckLookAround();
        Click();
    }

    public void Close() => OpenOrClosePanel(Object);

    public void OpenCredits()
    {
        if (panelCredits == null) return;
        panelCredits.SetAsLastSibling();
        OpenOrClosePanel(panelCredits);
    }

    public void OpenTutorials()
    {
        if (_TutorialManager?.panelTutorials is not { } list) return;
        list.SetAsLastSibling();
        OpenOrClosePanel(list);
    }

    private void Click() => _SoundManager?.buttonClickSound.Play();

    /// <summary>Width of one entry: the list has two columns.</summary>
    public static float ActionWidth(SceneObject actions) => (actions.Rect.Size.X - ActionGap) / 2;

    /// <summary>The shown entries in reading order, two to a row, without gaps for hidden ones.</summary>
    private void LayoutActions()
    {
        if (actions == null) return;
        int shown = 0;
        float width = ActionWidth(actions);
        foreach (var entry in actions.Children)
        {
            if (!entry.ActiveSelf) continue;
            var at = new Vector2(shown % 2 * (width + ActionGap), shown / 2 * (ActionHeight + ActionGap));
            entry.Rect.Place(Anchor.TopLeft, Anchor.TopLeft, at, new Vector2(width, ActionHeight));
            shown++;
        }
    }
}
