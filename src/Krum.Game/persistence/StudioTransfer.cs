using Krum.Core;

namespace Krum.Persistence;

/// <summary>
/// A studio as text, to carry it to another machine or keep it aside: "KRUM1:" and the Base64 of the save
/// record's bytes, exactly the bytes of the save file. Reading text back checks it as a save file is
/// checked at start, so only a studio the game could load is ever offered.
/// </summary>
public sealed class StudioTransfer(string dataDirectory, SaveFile saveFile) : IStudioTransfer
{
    public const string Prefix = "KRUM1:";
    public const string ExportFileName = "KRUM_Studio_Export.txt";
    /// <summary>Far above a real studio (a few tens of kilobytes), far below what could hurt.</summary>
    public const int MaxTextLength = 2 * 1024 * 1024;

    public string Export(GameManager studio)
    {
        // Held within the checks as a save is, so the text can always be read back.
        var record = new SaveData(studio);
        SaveDomain.Repair(record);
        return Prefix + Convert.ToBase64String(NrbfSaveWriter.Encode(record));
    }

    public ImportedStudio Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return Refused("There is no studio to import: copy an exported studio first.");
        if (text.Length > MaxTextLength) return Refused("This text is too long to be an exported studio.");
        var trimmed = text.AsSpan().Trim();
        if (!trimmed.StartsWith(Prefix, StringComparison.Ordinal)) return Refused("This is not an exported Krum studio (it must start with " + Prefix + ").");
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(new string(trimmed[Prefix.Length..]));
        }
        catch (FormatException)
        {
            return Refused("The studio text is damaged: some characters are missing or wrong.");
        }
        var (decoded, failure) = SaveSystem.Accept(bytes);
        if (decoded == null) return Refused("The studio text is damaged and cannot be loaded (" + failure + ").");
        return new ImportedStudio(bytes, SaveSystem.Preview(decoded.Record), null);
    }

    /// <summary>Writes the export next to the saves, through a new file that replaces the old one.</summary>
    public string WriteExportFile(string text)
    {
        string path = Path.Combine(dataDirectory, ExportFileName);
        string temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(System.Text.Encoding.ASCII.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
        return path;
    }

    /// <summary>The text of the export file of the data folder, if it is there and of a sensible size.</summary>
    public string? ReadExportFile()
    {
        var info = new FileInfo(Path.Combine(dataDirectory, ExportFileName));
        if (!info.Exists || info.LinkTarget != null || info.Length > MaxTextLength) return null;
        return File.ReadAllText(info.FullName);
    }

    public void ReplaceSave(ImportedStudio studio)
    {
        if (!studio.IsValid) throw new InvalidOperationException("Only a checked studio can replace the save");
        saveFile.Write(studio.Bytes, SaveSystem.IsLoadable);
    }

    private static ImportedStudio Refused(string problem) => new(null, null, problem);
}
