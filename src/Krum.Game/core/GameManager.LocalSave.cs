using Krum.Persistence;

namespace Krum.Core;

/// <summary>The local save: when the studio is written, and how a saved studio is put back.</summary>
public partial class GameManager
{
    public const string LocalSaveFileName = SaveFile.FileName;

    private SaveSystem? _saveSystem;

    /// <summary>The local save file of this game's data folder.</summary>
    public SaveSystem SaveSystem => _saveSystem ??= new SaveSystem(World.App.DataDirectory, World.Log, World.Clock);

    public void LocalSave()
    {
        if (!canGameSave || SavesHeld("local save")) return;
        lastTimeOn = SaveMoment();
        try
        {
            SaveSystem.Save(this);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The previous save is still whole on disk; a full or read-only disk must not end the game.
            World.Log.Write($"Local save failed: {e.Message}");
            var folder = World.App.DataDirectory;
            var reason = e.Message.Replace(folder + Path.DirectorySeparatorChar, "", StringComparison.Ordinal);
            topAlert?.PrintText("Saving fails", $"The studio could not be saved in {folder}: {reason}");
            return;
        }
        isPresentLocalSave = true;
        // Not flushed on its own: a save waits for the disk once, for the save itself.
        World.Log.Note("Saving local");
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
}
