using Krum.Core;

namespace Krum.Persistence;

/// <summary>
/// The file work of the local save: encodes a record into the save file and reads it back. A record is
/// accepted only if it decodes as a save, fits the studio as a whole and holds only values play can
/// produce; a file that fails any test is moved aside and the backup is tried (see <see cref="SaveFile"/>).
/// Holds no state of its own but the record each local save is built in.
/// </summary>
public sealed class SaveSystem(SaveFile file)
{
    /// <summary>Refilled by every local save, so only the arrays that grew are new; never handed out.</summary>
    private SaveData? _saving;

    public SaveSystem(string dataDirectory, Log log, IClock clock) : this(new SaveFile(dataDirectory, log, clock)) { }

    public SaveFile File { get; } = file;

    /// <summary>
    /// Writes the record built from the manager's live state, with any value play pushed out of its domain
    /// brought back in, so the save always loads.
    /// </summary>
    public void Save(GameManager player)
    {
        var record = _saving?.Refill(player) ?? (_saving = new SaveData(player));
        if (SaveDomain.Repair(record) is { Count: > 0 } repaired)
            File.Log.Write("Saved with values brought back into range: " + string.Join(", ", repaired));
        CopySave(record);
    }

    /// <summary>Writes a record that already exists (a downloaded cloud copy, for one).</summary>
    public void CopySave(SaveData data) =>
        NrbfSaveWriter.Encode(data, File, static (bytes, file) => file.Write(bytes, IsLoadable));

    /// <summary>
    /// The saved record. Throws <see cref="FileNotFoundException"/> when there is no save and
    /// <see cref="InvalidDataException"/> when no file there holds a record that can be loaded.
    /// </summary>
    public SaveData Load() => LoadDecoded().Record;

    /// <summary>The saved record with the names of the members its file held.</summary>
    public DecodedSave LoadDecoded() => File.Read(Accept);

    /// <summary>What the file at this path holds, when it is a save loading would take; null otherwise.</summary>
    public StudioPreview? PreviewOf(string path)
    {
        try { return Accept(SaveFile.ReadAll(path)).Value is { } decoded ? Preview(decoded.Record) : null; }
        catch (Exception e) when (e is not OutOfMemoryException) { return null; }
    }

    /// <summary>The company, money, games released and save time of a record.</summary>
    public static StudioPreview Preview(SaveData record) =>
        new(record.nameCompanyInputSaved ?? "", record.amountCurrentMoneySaved, record.gameCreateNameListSaved?.Length ?? 0, record.timeLastOnSaved);

    /// <summary>These bytes hold a record that loading would take.</summary>
    public static bool IsLoadable(byte[] bytes) => Accept(bytes).Value != null;

    /// <summary>The record in these bytes, checked as a save file is checked, or why it is refused.</summary>
    public static (DecodedSave? Value, string Failure) Accept(byte[] bytes)
    {
        var decoded = NrbfSaveReader.TryDecode(bytes, out var failure);
        if (decoded == null) return (null, failure);
        if (SaveFit.Problem(decoded) is { } problem) return (null, $"the record does not fit: {problem}");
        if (SaveDomain.Problem(decoded) is { } outside) return (null, $"the record holds a value play cannot reach: {outside}");
        return (decoded, "");
    }
}
