using Krum.Core;

namespace Krum.Economy;

/// <summary>
/// The improvements panel and its two tabs: the company tab (the rows) and the computers tab (the
/// desks). The computers view stays chosen while the panel is closed and returns when it opens again.
/// </summary>
public sealed class ImprovePanel : GameReferences
{
    public SceneObject panelCompany = null!;
    public SceneObject panelComputers = null!;
    public Button buttonCompanyPanel = null!;
    public Button buttonComputersPanel = null!;
    public Image imageCompanyButton = null!;
    public Image imageComputersButton = null!;
    public SceneObject improvementsPanelBlu = null!;
    public SceneObject otherTopUI = null!;
    public SceneObject panelProgression = null!;
    public SceneObject? fakePanelsImprovements;
    public SceneObject? fakeDesk;
    public bool isFakeDeskActive;

    /// <summary>The owned-improvements figure and bar of the progression strip.</summary>
    public Label? progressionText;
    public Slider? progressionBar;

    protected override bool WantsPerFrame => false;

    /// <summary>The computers tab opens only once it has its page.</summary>
    private bool HasComputersPage => panelComputers.Children.Count > 0;

    private bool isStarted;

    /// <summary>The first showing starts the panel on the company tab; every showing checks the tabs.</summary>
    protected override void Shown()
    {
        if (!isStarted)
        {
            isStarted = true;
            OnCallUpdateImprovement.Subscribe(this, UpdateProgression);
            ShowTabs(companySelected: true);
            isFakeDeskActive = false;
            EnableCompanyImprovements();
        }
        CheckUI();
    }

    protected override void Hidden()
    {
        if (isFakeDeskActive) EnableCompanyImprovements();
    }

    /// <summary>The panel is shown: which tab opens, and every row's hold is cleared.</summary>
    public void CheckUI()
    {
        buttonComputersPanel.Interactable = HasComputersPage && CurrentStaff > 0 && ImproveLevel[(int)Improve.Computers] > 0;
        if (_TutorialManager is { isRepeatTutorial: true }) OpenImprovCompanyPanel();
        else if (isFakeDeskActive)
        {
            DisableCompanyImprovements();
            _ImproveManager?.SetAllDesksValues();
        }
        else EnableCompanyImprovements();
        UpdateProgression();
        _ImproveManager?.ResetLayers();
    }

    public void OpenImprovCompanyPanel()
    {
        _SoundManager?.buttonClickSound.Play();
        ShowTabs(companySelected: true);
        panelCompany.SetActive(true);
        panelComputers.SetActive(false);
        isFakeDeskActive = false;
        EnableCompanyImprovements();
    }

    public void OpenImprovComputersPanel()
    {
        _SoundManager?.buttonClickSound.Play();
        ShowTabs(companySelected: false);
        panelCompany.SetActive(false);
        panelComputers.SetActive(true);
        isFakeDeskActive = true;
        RaiseStudioEvent(new StudioEvent(StudioMoment.ComputersTabOpened));
        DisableCompanyImprovements();
    }

    /// <summary>The chosen tab gets the selected mark and a light accent fill, the other the plain look.</summary>
    public void ShowTabs(bool companySelected)
    {
        ShowTab(buttonCompanyPanel, imageCompanyButton, companySelected);
        ShowTab(buttonComputersPanel, imageComputersButton, !companySelected);
    }

    private void ShowTab(Button tab, Image mark, bool selected)
    {
        mark.Sprite = InternalPanelButtonsSprite[selected ? 0 : 1];
        if (tab.GetComponent<Image>() is { } background)
        {
            background.Color = selected ? SelectedTabColor : Ui.Palette.Track;
            background.Outline = selected ? Ui.Palette.Accent : null;
        }
    }

    public static readonly Color SelectedTabColor = Ui.Palette.AccentTint;

    public void EnableCompanyImprovements() => ShowCompanyParts(true);

    public void DisableCompanyImprovements() => ShowCompanyParts(false);

    private void ShowCompanyParts(bool company)
    {
        improvementsPanelBlu.SetActive(company);
        otherTopUI.SetActive(company);
        panelProgression.SetActive(company);
        fakePanelsImprovements?.SetActive(!company);
        fakeDesk?.SetActive(!company);
    }

    /// <summary>How many of the twenty improvements the studio owns.</summary>
    private void UpdateProgression()
    {
        var levels = ImproveLevel;
        int owned = 0;
        foreach (var level in levels) if (level > 0) owned++;
        if (progressionText != null)
        {
            var progression = NewText(stackalloc char[32]);
            progression.Value(owned, false);
            progression.Value(levels.Length, false, "/");
            progression.ShowIn(progressionText);
        }
        if (progressionBar != null)
        {
            progressionBar.MaxValue = levels.Length;
            progressionBar.Value = owned;
        }
    }
}
