namespace Krum.Core;

/// <summary>
/// The player's answer to a start that went wrong (see <see cref="StartProblem"/>). Until they have
/// answered, nothing writes the save, the backup or the cloud copy: not the autosave, the quit save, the
/// intro's save nor a restart's. Whatever they answer, every file stays on disk under a name of its own.
/// </summary>
public partial class GameManager
{
    /// <summary>The question the start left for the player, or null once answered (or when there was none).</summary>
    public StartProblem? PendingStartProblem { get; private set; }

    private bool _heldSaveLogged;

    /// <summary>True while the start's question waits for an answer; the first save refused says so in the log.</summary>
    private bool SavesHeld(string what)
    {
        if (PendingStartProblem == null) return false;
        if (!_heldSaveLogged) World.Log.Write($"Not saving ({what}) until the player has answered the question at start");
        _heldSaveLogged = true;
        return true;
    }

    private void AskAboutStart(StartProblemKind kind, (string Original, string Aside)? stopped, IEnumerable<string> filesAside)
    {
        var file = SaveSystem.File;
        PendingStartProblem = new StartProblem
        {
            Kind = kind,
            DataDirectory = World.App.DataDirectory,
            StoppedFile = stopped?.Original,
            StoppedFileAside = stopped?.Aside,
            StoppedFileIsBackup = stopped?.Original == file.BackupPath,
            Stopped = stopped is { } s ? SaveSystem.PreviewOf(s.Aside) : null,
            LoadedFile = isPresentLocalSave ? file.LastReadPath : null,
            Loaded = isPresentLocalSave ? new StudioPreview(nameCompanyInput, amountCurrentMoney, historyGameName.Count, lastTimeOn) : null,
            FilesAside = filesAside.ToArray(),
        };
        World.Log.Write($"Asking the player what to do at start ({PendingStartProblem.Kind}); nothing is saved until then");
    }

    /// <summary>"Load the backup": play on with the studio loaded instead; the file set aside stays where it is.</summary>
    public void KeepLoadedStudio()
    {
        if (PendingStartProblem is not { HasLoadedStudio: true } problem) return;
        World.Log.Write($"The player plays on with {Path.GetFileName(problem.LoadedFile)}");
        Answered();
    }

    /// <summary>
    /// "Try the save again": the file set aside gets its own name back and the game starts again from it
    /// (a second stop in its first minute asks again). The studio on screen is not saved on the way.
    /// Returns what to tell the player when the file cannot be put back.
    /// </summary>
    public string? TryStoppedFileAgain()
    {
        if (PendingStartProblem is not { CanTryAgain: true } problem) return null;
        var name = Path.GetFileName(problem.StoppedFile!);
        try
        {
            SaveSystem.File.PutBack(problem.StoppedFileAside!, problem.StoppedFile!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Write($"{name} could not be put back: {e.Message}");
            return $"{Path.GetFileName(problem.StoppedFileAside)} could not be renamed back to {name}: {e.Message}";
        }
        World.Log.Write($"Trying {name} again; reloading");
        _question?.Remove();
        LevelLoader.Current(World)?.RestartGame();
        return null;
    }

    /// <summary>
    /// "Start a new studio", once the player has confirmed it. A studio that was loaded instead has its files
    /// kept aside too (as "….kept-…"), and the game starts again with no save, so the new studio's saves
    /// never replace any of them. Returns what to tell the player when a file cannot be moved.
    /// </summary>
    public string? StartNewStudioAfterAll()
    {
        if (PendingStartProblem is not { } problem) return null;
        if (!problem.HasLoadedStudio)
        {
            World.Log.Write("The player starts a new studio; the files set aside stay as they are");
            Answered();
            return null;
        }
        var file = SaveSystem.File;
        foreach (var path in new[] { file.SavePath, file.BackupPath })
        {
            if (!File.Exists(path)) continue;
            try { file.KeepAside(path, "the player started a new studio"); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"{Path.GetFileName(path)} could not be kept aside, so no new studio was started: {e.Message}";
            }
        }
        World.Log.Write("The player starts a new studio; reloading without a save");
        _question?.Remove();
        LevelLoader.Current(World)?.RestartGame();
        return null;
    }

    /// <summary>Saving may start; the next start has nothing left to ask.</summary>
    private void Answered()
    {
        PendingStartProblem = null;
        _question?.Remove();
    }

    /// <summary>"Quit": the game ends without writing anything; the next start asks again.</summary>
    public void QuitAtStartQuestion()
    {
        World.Log.Write("The player quit at the question at start; nothing was saved");
        World.App.Quit();
    }
}

public abstract partial class GameReferences
{
    public StartProblem? PendingStartProblem => gameManager.PendingStartProblem;
    public void KeepLoadedStudio() => gameManager.KeepLoadedStudio();
    public string? TryStoppedFileAgain() => gameManager.TryStoppedFileAgain();
    public string? StartNewStudioAfterAll() => gameManager.StartNewStudioAfterAll();
    public void QuitAtStartQuestion() => gameManager.QuitAtStartQuestion();
}
