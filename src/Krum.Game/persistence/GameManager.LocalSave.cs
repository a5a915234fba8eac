namespace Krum;

/// <summary>The local save: when the studio is written, and how a saved studio is put back.</summary>
public partial class GameManager
{
    public const string LocalSaveFileName = SaveFile.FileName;

    private SaveSystem? _saveSystem;

    /// <summary>The local save file of this game's data folder.</summary>
    public SaveSystem SaveSystem => _saveSystem ??= new SaveSystem(World.App.DataDirectory, World.Log, World.Clock);

    public void LocalSave()
    {
        if (!canGameSave) return;
        lastTimeOn = World.Clock.Now;
        isPresentLocalSave = true;
        SaveSystem.Save(this);
        World.Log.Write("Saving local");
    }

    /// <summary>Once per frame while the studio exists: the local and cloud autosave timers, in seconds of play.</summary>
    public void CheckAutoSaveGame()
    {
        if (autosaveTakeTime >= autoSaveTime) return;
        var frame = World.Time.DeltaSeconds;
        autosaveTakeTime += frame;
        autoCloudSaveTakeTime += frame;
        if (autosaveTakeTime >= autoSaveTime)
        {
            LocalSave();
            autosaveTakeTime = 0;
        }
        if (autoCloudSaveTakeTime >= autoCloudSaveTime)
        {
            CloudSave();
            autoCloudSaveTakeTime = 0;
        }
    }

    /// <summary>
    /// Start-up's attempt to load the save over the new studio: true when it loaded; otherwise "No data
    /// to load!" goes to the log and the new studio stays.
    /// </summary>
    public bool TryLoadGame()
    {
        try
        {
            LoadGame();
            isPresentLocalSave = true;
            return true;
        }
        catch (Exception e)
        {
            isPresentLocalSave = false;
            World.Log.Write("No data to load!");
            if (e is not FileNotFoundException) World.Log.Write($"{e.GetType().Name}: {e.Message}");
            return false;
        }
    }
}
