using Krum.Core;

namespace Krum.Shell;

/// <summary>Owns the tutorial panels, the dimming background, the skip button and the replay state.</summary>
public partial class TutorialManager : GameReferences
{
    public const int PanelCount = 72;
    public const double FirstMoneyGoal = 20;
    public const double BasicReward = 10;
    public const double ImproveReward = 20;
    public const double CreateGameReward = 50;

    public SceneObject[] tutorialPanel = new SceneObject[PanelCount];
    public SceneObject? iconTouch;
    public SceneObject? BGPanel;
    public SceneObject? ButtonSkip;
    public SceneObject? panelSettings;
    public SceneObject? panelTutorials;
    public SceneObject? panelImprovements;
    public SceneObject? panelCreations;
    public SceneObject? panelGameCreation;
    public SceneObject? panelStats;
    public SceneObject? panelPlayerStats;
    public bool isRepeatTutorial;
    public Tutorial tutorialRepeat;
    public bool isSkip;
    /// <summary>Where the last tutorial card stood, so the next one stays there when it can.</summary>
    public int lastCardPlace = -1;

    /// <summary>Whether the player is signed in to the game services; read when the game-creation chapter ends.</summary>
    public Func<bool> isSignedInToGameServices = () => false;

    protected override bool WantsPerFrame => false;

    public SceneObject? Panel(TutorialPanel panel) => tutorialPanel[(int)panel];

    protected override void FirstActive()
    {
        OnCallFinishLoading.Subscribe(this, CheckTutorialsDone);
        SubscribeToStudio();
        iconTouch?.SetActive(false);
        BGPanel?.SetActive(false);
        ButtonSkip?.SetActive(false);
        isRepeatTutorial = false;
    }

    private bool Finished(Tutorial chapter) => IsTutorialFinish[(int)chapter];
    private void Finish(Tutorial chapter) => IsTutorialFinish[(int)chapter] = true;
    private bool IsShown(TutorialPanel panel) => Panel(panel) is { ActiveSelf: true };
    private void CloseAllPanels(SceneObject? leaveOpen = null) => gameManager.ResetPanelsOpens(leaveOpen);

    private void Open(TutorialPanel panel)
    {
        if (Panel(panel) is { } p) OpenOrClosePanel(p);
    }

    /// <summary>Opens a panel above the ones already open.</summary>
    private void OpenIfHidden(SceneObject? panel)
    {
        if (panel is not { ActiveSelf: false }) return;
        panel.SetAsLastSibling();
        OpenOrClosePanel(panel);
    }

    /// <summary>After loading: reopens the first chapter that is due, once the game has started.</summary>
    public void CheckTutorialsDone()
    {
        if (!IsntFirstTimeGame || LevelLoader.Current(World) is { isLoadingFinish: false }) return;
        if (!Finished(Tutorial.Basic) && !IsShown(TutorialPanel.Intro))
            StartChapter(TutorialPanel.Intro, hideBackground: false);
        else if (!Finished(Tutorial.Improve) && !IsShown(TutorialPanel.Improvements1))
        {
            ShowImproveWelcome(paid: false);
            StartChapter(TutorialPanel.Improvements1, hideBackground: true);
        }
        else if (!Finished(Tutorial.Commissions) && ImproveLevel[(int)Improve.Commissions] >= 1 && !IsShown(TutorialPanel.Commission))
            StartChapter(TutorialPanel.Commission, hideBackground: false);
        else if (!Finished(Tutorial.Employees) && CurrentStaff > 0 && !IsShown(TutorialPanel.Staff1))
            StartChapter(TutorialPanel.Staff1, hideBackground: false);
        else if (!Finished(Tutorial.CreateGame) && ImproveLevel[(int)Improve.TextGame] >= 1 && !IsShown(TutorialPanel.GameCreation1))
            StartChapter(TutorialPanel.GameCreation1, hideBackground: true);
        else if (!Finished(Tutorial.Computers) && ImproveLevel[(int)Improve.Computers] >= 1 && CurrentStaff > 0 && !IsShown(TutorialPanel.ImproveComputers1))
            StartChapter(TutorialPanel.ImproveComputers1, hideBackground: false);
        else if (!Finished(Tutorial.LookAround) && IndexScene >= 2 && !IsShown(TutorialPanel.LookAround1))
            StartChapter(TutorialPanel.LookAround1, hideBackground: true);
    }

    private void StartChapter(TutorialPanel first, bool hideBackground)
    {
        Open(first);
        IsTutorialOpen = true;
        if (hideBackground) BGPanel?.SetActive(false);
    }

    /// <summary>The improvements chapter's first card names the first chapter's gift only when it pays it.</summary>
    private void ShowImproveWelcome(bool paid)
    {
        if (Panel(TutorialPanel.Improvements1) is not { } card) return;
        var (title, text) = paid ? (paidWelcome.Title, paidWelcome.Text) : (TutorialSteps.ImproveAgainTitle, TutorialSteps.ImproveAgainText);
        if (card.FindChild("Title")?.GetComponent<Label>() is { } titleLabel) titleLabel.Text = title;
        if (card.FindChild("Text")?.GetComponent<Label>() is { } textLabel) textLabel.Text = text;
    }

    /// <summary>The words of the improvements chapter's first card as written when the first chapter pays.</summary>
    internal (string Title, string Text) paidWelcome;

    /// <summary>A button handler that pays diamonds.</summary>
    public void TutorialReward(double amountReward) => UpdateCurrentDiamonds(amountReward, false);

    /// <summary>First money: the hint icon reached its goal.</summary>
    internal void ReachFirstMoney()
    {
        _SoundManager?.rewardSound.Play();
        ShowImproveWelcome(paid: true);
        Open(TutorialPanel.Improvements1);
        Finish(Tutorial.Basic);
        IsTutorialOpen = true;
        BGPanel?.SetActive(false);
        UpdateCurrentDiamonds(BasicReward, false);
    }
}
