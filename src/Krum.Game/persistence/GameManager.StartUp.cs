namespace Krum;

/// <summary>
/// Loading at start-up, made safe: a save that cannot be read, checked or applied is set aside and the
/// backup is tried; a studio that brought the game down within its first minute is not loaded again;
/// and the player is told what happened.
/// </summary>
public partial class GameManager
{
    /// <summary>Seconds of play after loading past which a start counts as having gone well.</summary>
    public const double FirstMinuteSeconds = 60;

    private StartMarker? _startMarker;
    private double _secondsSinceLoad;
    private DateTime _latestMomentSeen;

    /// <summary>What the player is told once the studio is shown (a save set aside, a backup used), if anything.</summary>
    public string? StartNotice { get; private set; }

    /// <summary>The new-game initialisation, then the save loaded over it (see <see cref="LoadGame"/>).</summary>
    private void StartStudio()
    {
        InitializeGame();
        _latestMomentSeen = World.Clock.Now;
        _startMarker = new StartMarker(World.App.DataDirectory);
        if (_startMarker.LeftByCrash() is { } crashed) SetAsideAfterCrash(crashed);

        // Each failed attempt sets one file aside, so this ends after the save and the backup.
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                LoadGame();
                isPresentLocalSave = true;
                _startMarker.Write(SaveSystem.File.LastReadPath == SaveSystem.File.BackupPath);
                if (SaveSystem.File.LastReadPath == SaveSystem.File.BackupPath)
                    StartNotice ??= "Your last save could not be loaded; the one before it was. The unreadable file is kept in " + World.App.DataDirectory;
                break;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                if (!RecoverFromFailedLoad(e, attempt)) break;
            }
        }
        if (lastTimeOn > World.Clock.Now)
        {
            // Stamped ahead of this clock (a simulation, or a clock since set back): no time counts as away.
            World.Log.Write($"The save is stamped {lastTimeOn:yyyy-MM-dd HH:mm:ss}, later than now; time away counts from now");
            lastTimeOn = World.Clock.Now;
        }
    }

    /// <summary>True when the next file is worth trying: the record read fine but failed to apply and is now set aside.</summary>
    private bool RecoverFromFailedLoad(Exception e, int attempt)
    {
        var file = SaveSystem.File;
        if (file.LastReadPath is { } source)
        {
            // The record passed every check and still failed to apply: keep it aside and start over with the next file.
            World.Log.Write($"Loading {Path.GetFileName(source)} failed: {e.GetType().Name}: {e.Message}");
            var setAside = false;
            if (attempt < 2)
            {
                try { file.MoveAside(source, "it failed to load"); setAside = true; }
                catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException) { }
            }
            StartAgain();
            if (setAside) return true;
        }
        else if (e is InvalidDataException)
        {
            World.Log.Write(e.Message);
            StartNotice = "Your saved studio could not be read, so this is a new studio. The files are kept in " + World.App.DataDirectory;
        }
        else if (e is not FileNotFoundException)
            World.Log.Write($"Loading failed: {e.GetType().Name}: {e.Message}");
        NoDataToLoad();
        return false;
    }

    /// <summary>Back to a clean new studio after a load that applied part of a record.</summary>
    private void StartAgain()
    {
        isntFirstTimeGame = false;
        isRestart = false;
        foreach (var list in new System.Collections.IList[]
                 {
                     historyGameName, historyIndexTypeGame, historyDescription, historyTotalMoney, historyGameVote,
                     historyTextVote, historyAmountCopySell, historyGameCraked,
                 })
            list.Clear();
        InitializeGame();
    }

    private void NoDataToLoad()
    {
        isPresentLocalSave = false;
        World.Log.Write("No data to load!");
        // Whatever a failed attempt applied is not a studio: start from a clean new one.
        if (isntFirstTimeGame) StartAgain();
    }

    /// <summary>The last start loaded a file and ended within a minute without quitting: that file is not loaded again.</summary>
    private void SetAsideAfterCrash(bool fromBackup)
    {
        var file = SaveSystem.File;
        var path = fromBackup ? file.BackupPath : file.SavePath;
        World.Log.Write($"The last start ended within a minute of loading {Path.GetFileName(path)}");
        try
        {
            if (File.Exists(path)) file.MoveAside(path, "the game ended within a minute of loading it");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        StartNotice = fromBackup
            ? "The game stopped twice right after loading your studio, so this is a new studio. Both saves are kept in " + World.App.DataDirectory
            : "The game stopped right after loading your studio last time, so the save before it was loaded. The newer save is kept in " + World.App.DataDirectory;
    }

    /// <summary>Once per frame while the studio runs: the first minute's marker and the latest moment the clock showed.</summary>
    private void WatchStartAndClock(float frame)
    {
        var now = World.Clock.Now;
        if (now > _latestMomentSeen) _latestMomentSeen = now;
        if (_startMarker == null || !_startMarker.IsWritten) return;
        _secondsSinceLoad += frame;
        if (_secondsSinceLoad >= FirstMinuteSeconds) _startMarker.Remove();
    }

    /// <summary>The moment a save is stamped with: now, or later if the clock has been set back since.</summary>
    private DateTime SaveMoment()
    {
        var now = World.Clock.Now;
        if (now > _latestMomentSeen) _latestMomentSeen = now;
        return _latestMomentSeen;
    }

    /// <summary>The start notice on the top banner, once the studio is on screen.</summary>
    private void ShowStartNotice()
    {
        if (StartNotice != null) topAlert?.PrintText("Saved studio", StartNotice);
    }

    private void EndStartWatch() => _startMarker?.Remove();
}
