using Krum.Core;

namespace Krum.Persistence;

/// <summary>
/// The file work of the local save: encodes a record into the save file and reads it back. A record is
/// accepted only if it decodes as a save and fits the studio as a whole; a file that fails either test
/// is moved aside and the backup is tried (see <see cref="SaveFile"/>). Holds no state of its own.
/// </summary>
public sealed class SaveSystem(SaveFile file)
{
    public SaveSystem(string dataDirectory, Log log, IClock clock) : this(new SaveFile(dataDirectory, log, clock)) { }

    public SaveFile File { get; } = file;

    /// <summary>Writes the record built from the manager's live state.</summary>
    public void Save(GameManager player) => CopySave(new SaveData(player));

    /// <summary>Writes a record that already exists (a downloaded cloud copy, for one).</summary>
    public void CopySave(SaveData data) => File.Write(NrbfSaveWriter.Encode(data));

    /// <summary>
    /// The saved record. Throws <see cref="FileNotFoundException"/> when there is no save and
    /// <see cref="InvalidDataException"/> when no file there holds a record that fits.
    /// </summary>
    public SaveData Load() => File.Read(Accept).Record;

    /// <summary>The record in these bytes, checked as a save file is checked, or why it is refused.</summary>
    public static (DecodedSave? Value, string Failure) Accept(byte[] bytes)
    {
        var decoded = NrbfSaveReader.TryDecode(bytes, out var failure);
        if (decoded == null) return (null, failure);
        if (SaveFit.Problem(decoded) is { } problem) return (null, $"the record does not fit: {problem}");
        return (decoded, "");
    }
}
