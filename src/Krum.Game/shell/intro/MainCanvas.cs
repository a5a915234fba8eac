using Krum.Core;

namespace Krum.Shell;

/// <summary>The main interface root: the new-game intro (company name, character, start) and the in-game interface.</summary>
public partial class MainCanvas : GameReferences
{
    public const int MinCompanyNameLength = 3;
    public const float FireworkDelayRealSeconds = 1f;
    public const string MaleButtonName = "male_button";
    public const string FemaleButtonName = "female_button";

    public SceneObject inGameUI = null!;
    public SceneObject introUI = null!;
    public TextInput? inputCompanyName;
    public Button? startButton;
    public Button? introButtonFemale;
    public Button? introButtonMale;

    /// <summary>Greets for the chosen character (the intro scene's two characters).</summary>
    public IntroCharacterMale? introCharacterMale;
    public IntroCharacterFemale? introCharacterFemale;
    public Label? chosenCharacterText;
    /// <summary>Shown over the chosen character's button (which cannot be pressed again) so it reads as chosen.</summary>
    public SceneObject? chosenMarkMale;
    public SceneObject? chosenMarkFemale;
    private bool _startHidden;

    protected override void FirstActive() => OnCallFinishLoading.Subscribe(this, CheckStartGame);

    protected override void PerFrame()
    {
        // Hidden after the first frame's start-up calls, so the components under the interface start with everyone else.
        if (!_startHidden) HideAll();
        if (!IsntFirstTimeGame && startButton != null) startButton.Interactable = IsMale || IsFemale;
    }

    private void HideAll()
    {
        _startHidden = true;
        introUI.SetActive(false);
        Intro3D?.SetActive(false);
        inGameUI.SetActive(false);
    }

    /// <summary>After loading: the intro for a studio that has not started yet, the in-game interface otherwise.</summary>
    public void CheckStartGame()
    {
        if (!_startHidden) HideAll();
        // A started studio goes straight to the in-game interface; the intro is never switched on for it.
        bool started = IsntFirstTimeGame;
        introUI.SetActive(!started);
        Intro3D?.SetActive(!started);
        if (started) inGameUI.SetActive(true);
    }

    public void InputNameCompany()
    {
        NameCompanyInput = inputCompanyName?.Text ?? "";
        if (_PopupsManager?.popupNoCompanyName is { ActiveSelf: true } popup) OpenOrClosePanel(popup);
    }

    public void SelectGender(Button button)
    {
        _SoundManager?.buttonClickSound.Play();
        switch (button.Name)
        {
            case MaleButtonName:
                IsMale = true;
                IsFemale = false;
                introCharacterMale?.GreetToPlayer();
                break;
            case FemaleButtonName:
                IsMale = false;
                IsFemale = true;
                introCharacterFemale?.GreetToPlayer();
                break;
        }
        if (chosenCharacterText != null && (IsMale || IsFemale)) chosenCharacterText.Text = IsMale ? "Chosen: male" : "Chosen: female";
        if (introButtonFemale != null) introButtonFemale.Interactable = IsMale;
        if (introButtonMale != null) introButtonMale.Interactable = IsFemale;
        chosenMarkMale?.SetActive(IsMale);
        chosenMarkFemale?.SetActive(IsFemale);
    }

    public void StartGame()
    {
        if ((inputCompanyName?.Text.Length ?? 0) < MinCompanyNameLength)
        {
            if (_PopupsManager?.popupNoCompanyName is { ActiveSelf: false } popup) OpenOrClosePanel(popup);
            // The popup asks for more letters: they go straight on in the name field.
            World.Ui.Focus(inputCompanyName);
            return;
        }
        _SoundManager?.buttonClickSound.Play();
        PlayerNumCharacter = IsMale ? 1 : 2;

        Intro3D?.SetActive(false);
        introUI.SetActive(false);
        inGameUI.SetActive(true);

        IsntFirstTimeGame = true;
        AutosaveTakeTime = 0;
        gameManager.LocalSave();

        if (_TutorialManager?.Panel(TutorialPanel.Intro) is { } intro) OpenOrClosePanel(intro);
        IsTutorialOpen = true;
        IsPlayerInitialSkillDone = true;

        SpawnPlayerPos?.instantiatePlayer();
        _TopManager?.SetNameCompany();
        StartRoutine(FireworksLater());
    }

    private System.Collections.IEnumerator FireworksLater()
    {
        yield return Wait.RealSeconds(FireworkDelayRealSeconds);
        _VfxManager?.PlayFirework();
    }
}
