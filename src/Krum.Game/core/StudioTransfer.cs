namespace Krum.Core;

/// <summary>What an imported studio holds, shown to the player before it replaces theirs.</summary>
public sealed record StudioPreview(string CompanyName, double Money, int GamesReleased, DateTime SavedAt);

/// <summary>A studio read from text: the checked record's bytes and its preview, or the reason it was refused.</summary>
public sealed record ImportedStudio(byte[]? Bytes, StudioPreview? Preview, string? Problem)
{
    public bool IsValid => Bytes != null && Preview != null;
}

/// <summary>
/// Carrying a studio to another machine as text: exporting the studio, reading an export back with every
/// check a save file gets, and making a checked export the studio's save.
/// </summary>
public interface IStudioTransfer
{
    /// <summary>The studio as text.</summary>
    string Export(GameManager studio);
    /// <summary>Writes the text into the data folder and says where.</summary>
    string WriteExportFile(string text);
    /// <summary>The text of the data folder's export file, if there is one.</summary>
    string? ReadExportFile();
    ImportedStudio Read(string? text);
    /// <summary>Makes the imported studio the save; the save it replaces becomes the backup.</summary>
    void ReplaceSave(ImportedStudio studio);
}
