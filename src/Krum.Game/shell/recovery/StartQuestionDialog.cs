/*
 * Runs the start question as a small two-step state machine. When loading finishes, ShowIfAsked
 * opens the panel if a start problem is pending; from then on PerFrame turns keys into button
 * clicks, so mouse and keyboard both end in Choose. Choose either carries out an answer or flips
 * _confirming and calls Refresh, which rebuilds _shown, the texts, the buttons and the picked one
 * from the pending problem. A change of _confirming has no effect on screen until Refresh runs.
 */
using System.Globalization;
using Krum.Core;
using Krum.Ui;

namespace Krum.Shell;

/// <summary>
/// Asks the player what to do after a start that went wrong (see <see cref="StartProblem"/>): the game
/// stopped within a minute of loading the studio last time, or no file of the studio loads. It says what
/// happened, which files there are and where, and offers the answers; a new studio only after a second,
/// confirming step. Every answer works with the mouse and with keys: the number on a button presses it,
/// ← and → pick one, Enter presses the one picked, Escape goes back from the confirming step.
/// </summary>
public sealed class StartQuestionDialog : GameReferences
{
    /// <summary>
    /// Each of these names is the button's object name, its case in Choose and Caption, and the key
    /// by which Button finds it, so the three must stay the same.
    /// </summary>
    public const string BackupButton = "button_start_backup";
    public const string TryAgainButton = "button_start_try_again";
    public const string NewStudioButton = "button_start_new";
    public const string QuitButton = "button_start_quit";
    public const string BackButton = "button_start_back";
    public const string ConfirmNewButton = "button_start_confirm_new";

    public SceneObject panel = null!;
    public Label titleText = null!;
    public Label bodyText = null!;
    public Label factsText = null!;
    public Label folderText = null!;
    public Label problemText = null!;
    public Label keysText = null!;
    /// <summary>
    /// Holds the buttons of both steps, shown or not. Their order here does not matter on screen,
    /// where _shown decides.
    /// </summary>
    public Button[] choices = [];

    private readonly List<Button> _shown = new();
    /// <summary>
    /// An index into _shown that Picked uses unchecked. Refresh refills the list and ends with
    /// Pick(0), which makes the index valid again.
    /// </summary>
    private int _picked;
    private bool _confirming;

    /// <summary>The buttons of the step on screen, left to right.</summary>
    public IReadOnlyList<Button> ShownChoices => _shown;

    /// <summary>The button Enter presses.</summary>
    public Button? Picked => _shown.Count > 0 ? _shown[_picked] : null;

    protected override void FirstActive() => OnCallFinishLoading.Subscribe(this, ShowIfAsked);

    private void ShowIfAsked()
    {
        // An ordinary start has no problem pending and shows nothing. If loading finishes again
        // while the question is open, the step the player has reached is left alone.
        if (PendingStartProblem == null || panel.ActiveSelf) return;
        _confirming = false;
        problemText.Text = "";
        Refresh();
        panel.SetActive(true);
    }

    protected override void PerFrame()
    {
        // The component lives on the canvas and keeps getting frames while the panel is hidden, so
        // without this check it would take focus and keys from the game.
        if (!panel.ActiveSelf) return;
        // The intro's name field must not take the keys meant for the dialog.
        World.Ui.Focus(null);
        var input = World.Input;
        // '2' minus '1' is 1, the second button shown. With three buttons '4' gives 3, is out of
        // range and is skipped. The return stops after one answer, because a press can rebuild
        // _shown.
        foreach (char typed in input.TypedText)
            if (typed is >= '1' and <= '9' && typed - '1' < _shown.Count) { Press(_shown[typed - '1']); return; }
        // The window reports arrows and Enter as they go down (and repeat), Escape as it comes up.
        if (input.WasPressed(Key.Left)) Pick(_picked - 1);
        else if (input.WasPressed(Key.Right)) Pick(_picked + 1);
        else if (input.WasPressed(Key.Enter) && Picked is { } picked) Press(picked);
        else if (input.WasReleased(Key.Escape) && _confirming) Choose(BackButton);
    }

    private void Press(Button button)
    {
        if (button.Interactable && button.Object.ActiveSelf) button.Click();
    }

    /// <summary>What each button does; the buttons call it with their own name.</summary>
    public void Choose(string buttonName)
    {
        _SoundManager?.buttonClickSound.Play();
        switch (buttonName)
        {
            case BackupButton:
                KeepLoadedStudio();
                Close();
                break;
            case TryAgainButton:
                // A text returned here is the reason for the failure and is shown, with the
                // choices still open. On null this case does nothing more and does not close the
                // panel itself.
                if (TryStoppedFileAgain() is { } failed) problemText.Text = failed;
                break;
            case NewStudioButton:
                // Only moves to the confirming step; the new studio is asked for by
                // ConfirmNewButton. The problem text is cleared because it belonged to an earlier
                // attempt.
                _confirming = true;
                problemText.Text = "";
                Refresh();
                break;
            case BackButton:
                _confirming = false;
                problemText.Text = "";
                Refresh();
                break;
            case ConfirmNewButton:
                // The panel closes only once the problem is no longer pending. A refusal is shown
                // and leaves the confirming step open.
                if (StartNewStudioAfterAll() is { } refused) problemText.Text = refused;
                else if (PendingStartProblem == null) Close();
                break;
            case QuitButton:
                QuitAtStartQuestion();
                break;
        }
    }

    private void Close() => panel.SetActive(false);

    private void Pick(int index)
    {
        if (_shown.Count == 0) return;
        // The choice stops at the ends instead of wrapping: with three buttons, Right on index 2
        // asks for 3 and stays at 2.
        _picked = Math.Clamp(index, 0, _shown.Count - 1);
        // Goes over the hidden buttons too, so that none keeps the picked outline from an earlier
        // step.
        foreach (var button in choices)
        {
            var image = button.Object.GetComponent<Image>()!;
            bool plain = image.Color == Palette.CardAlt;
            image.Outline = button == Picked ? Palette.Text : plain ? Palette.Track : null;
        }
    }

    private void Refresh()
    {
        // The steps below depend on order: _shown must be filled before the buttons are switched,
        // arranged and numbered, and Pick comes last because it reads the new list.
        if (PendingStartProblem is not { } problem) return;
        _shown.Clear();
        // Tested before the kind of problem, since the confirming step can be reached from either
        // kind.
        if (_confirming) ShowConfirm(problem);
        else if (problem.Kind == StartProblemKind.StoppedAfterLoading) ShowStopped(problem);
        else ShowNothingLoads(problem);
        foreach (var button in choices) button.Object.SetActive(_shown.Contains(button));
        StartQuestionBuilder.Arrange(_shown);
        // The number is the index plus one, matching the digit PerFrame accepts. Inactive labels
        // are searched too, because the first Refresh runs before the panel is shown.
        for (int i = 0; i < _shown.Count; i++)
            _shown[i].Object.GetComponentInChildren<Label>(includeInactive: true)!.Text = $"{i + 1}  {Caption(_shown[i].Name, problem)}";
        keysText.Text = _confirming
            ? "Keys: 1 or 2, or ← → and Enter. Esc goes back."
            : $"Keys: {string.Join(", ", Enumerable.Range(1, _shown.Count))}, or ← → and Enter.";
        // On the confirming step the first button is Back, so an Enter that repeats from the step
        // before goes back rather than starting a new studio.
        Pick(0);
    }

    /// <summary>
    /// At most three buttons result: backup, try again and new with a studio loaded, or try again,
    /// new and quit without one. Both file paths must be set for this kind of problem.
    /// </summary>
    private void ShowStopped(StartProblem problem)
    {
        string stopped = Path.GetFileName(problem.StoppedFile)!, aside = Path.GetFileName(problem.StoppedFileAside)!;
        titleText.Text = "The game stopped last time";
        bodyText.Text = $"Last time, the game stopped within a minute of loading your studio from {stopped}. So that it cannot stop the game " +
            $"again, that file is kept aside, unchanged, as {aside}. " +
            (problem.HasLoadedStudio ? "The one before it is loaded now. " : "No other save could be loaded. ") +
            "Nothing is saved until you choose.";
        factsText.Text = StoppedFacts(problem);
        folderText.Text = "Files are kept in " + problem.DataDirectory;
        if (problem.HasLoadedStudio) _shown.Add(Button(BackupButton));
        if (problem.CanTryAgain) _shown.Add(Button(TryAgainButton));
        _shown.Add(Button(NewStudioButton));
        if (!problem.HasLoadedStudio) _shown.Add(Button(QuitButton));
    }

    private void ShowNothingLoads(StartProblem problem)
    {
        titleText.Text = "Your studio could not be loaded";
        bodyText.Text = "Neither the save nor its backup could be loaded: they are damaged, cannot be read or hold what play cannot produce. " +
            "Nothing is saved until you choose, and nothing will ever write over them.";
        factsText.Text = problem.FilesAside.Count > 0
            ? "Kept, unchanged, as:\n" + string.Join("\n", problem.FilesAside.Select(Path.GetFileName))
            : "The files are left as they were, under their own names.";
        folderText.Text = "Files are kept in " + problem.DataDirectory;
        _shown.Add(Button(NewStudioButton));
        _shown.Add(Button(QuitButton));
    }

    private void ShowConfirm(StartProblem problem)
    {
        titleText.Text = "Start a new studio?";
        bodyText.Text = (problem.HasLoadedStudio ? "The studio loaded now is put away and a new one begins. " : "A new studio begins. ") +
            "Every file of your old studio stays in the data folder under a name of its own, and the new studio's saves never replace them. " +
            "To play one of them again, quit the game and rename it back to " + GameManager.LocalSaveFileName + ".";
        factsText.Text = problem.Kind == StartProblemKind.StoppedAfterLoading ? StoppedFacts(problem)
            : problem.FilesAside.Count > 0 ? "Kept as:\n" + string.Join("\n", problem.FilesAside.Select(Path.GetFileName)) : "";
        folderText.Text = "Files are kept in " + problem.DataDirectory;
        _shown.Add(Button(BackButton));
        _shown.Add(Button(ConfirmNewButton));
    }

    /// <summary>
    /// The last arm serves ConfirmNewButton, which has the same words as the button that led to it.
    /// </summary>
    private string Caption(string buttonName, StartProblem problem) => buttonName switch
    {
        BackupButton => "Load the backup",
        TryAgainButton => problem.StoppedFileIsBackup ? "Try the backup again" : "Try the save again",
        NewStudioButton => "Start a new studio",
        QuitButton => "Quit",
        BackButton => "Back",
        _ => "Start a new studio",
    };

    private string StoppedFacts(StartProblem problem) =>
        Facts(problem.StoppedFileIsBackup ? "The backup" : "Your save", problem.Stopped, "") +
        (problem.HasLoadedStudio ? "\n" + Facts("The one before", problem.Loaded, " (loaded now)") : "");

    /// <summary>One line about a saved studio: its company, money, games and when it was saved.</summary>
    private string Facts(string which, StudioPreview? studio, string note)
    {
        // A missing preview still gives a line, so the player sees that the file was looked at but
        // could not be read.
        if (studio == null) return which + ": no longer reads as a studio" + note;
        var company = studio.CompanyName.Length > 0 ? "\"" + studio.CompanyName + "\"" : "a studio not yet named";
        return $"{which}{note}: {company}, money {TextValue(studio.Money, true, "", "")}, " +
            $"games {TextValue(studio.GamesReleased, false, "", "")}, saved {studio.SavedAt.ToString("d MMM yyyy, HH:mm", CultureInfo.InvariantCulture)}";
    }

    /// <summary>
    /// Throws if no button has this name, so each name a step shows must also be built in
    /// StartQuestionBuilder.
    /// </summary>
    private Button Button(string name) => choices.First(b => b.Name == name);
}
