namespace Krum.Core;

public partial class GameManager
{
    public IStudioTransfer? studioTransfer;

    /// <summary>
    /// Puts the studio as it is this moment, as text, on the clipboard and into the data folder's export
    /// file. Returns what to tell the player.
    /// </summary>
    public string ExportStudio()
    {
        if (studioTransfer == null) return "Exporting is not available here.";
        string text = studioTransfer.Export(this);
        World.App.SetClipboardText(text);
        try
        {
            string path = studioTransfer.WriteExportFile(text);
            World.Log.Write($"Studio exported to the clipboard and {path}");
            return "Copied to the clipboard and saved as " + Path.GetFileName(path) + " in the data folder.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Write($"Studio export file not written: {e.Message}");
            return "Copied to the clipboard (the export file could not be written: " + e.Message + ").";
        }
    }

    /// <summary>
    /// The studio offered for import: the clipboard's text when it holds an export, otherwise the data
    /// folder's export file. Nothing changes until <see cref="ImportStudio"/>.
    /// </summary>
    public ImportedStudio ReadStudioToImport()
    {
        if (studioTransfer == null) return new ImportedStudio(null, null, "Importing is not available here.");
        var fromClipboard = studioTransfer.Read(World.App.GetClipboardText());
        if (fromClipboard.IsValid) return fromClipboard;
        string? file;
        try { file = studioTransfer.ReadExportFile(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { file = null; World.Log.Write($"Studio export file not read: {e.Message}"); }
        if (file == null) return fromClipboard;
        var fromFile = studioTransfer.Read(file);
        return fromFile.IsValid ? fromFile : fromClipboard;
    }

    /// <summary>
    /// Replaces this studio with the imported one: it becomes the save (this studio's save becomes the
    /// backup) and the game reloads through the loader, without this manager saving on its way out.
    /// </summary>
    public string? ImportStudio(ImportedStudio studio)
    {
        if (studioTransfer == null || !studio.IsValid) return studio.Problem ?? "Importing is not available here.";
        try
        {
            studioTransfer.ReplaceSave(studio);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Write($"Studio import not written: {e.Message}");
            return "The studio could not be written: " + e.Message;
        }
        World.Log.Write($"Studio \"{studio.Preview!.CompanyName}\" imported; reloading");
        isRestart = true;
        LevelLoader.Current(World)?.RestartGame();
        return null;
    }
}

public abstract partial class GameReferences
{
    public string ExportStudio() => gameManager.ExportStudio();
    public ImportedStudio ReadStudioToImport() => gameManager.ReadStudioToImport();
    public string? ImportStudio(ImportedStudio studio) => gameManager.ImportStudio(studio);
}
