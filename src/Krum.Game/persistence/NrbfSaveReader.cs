using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Krum.Persistence;

/// <summary>A decoded save record together with the members the file held.</summary>
public sealed class DecodedSave
{
    private readonly bool[] _held;

    internal DecodedSave(SaveData record, bool[] held)
    {
        Record = record;
        _held = held;
    }

    public SaveData Record { get; }

    public bool Has(SaveMember member) => _held[member.Index];

    public bool Has(string member) => SaveLayout.Find(member) is { } known && _held[known.Index];
}

/// <summary>
/// Reads one save record: a file laid out as the game writes it through <see cref="NrbfCanonicalReader"/>,
/// any other with the standard MS-NRBF decoder (the two take such a file alike). The root must be the
/// class "SaveData" of the game's library; members are taken by name and type, members the file lacks are
/// absent (null arrays, untouched values), members the game does not know are ignored, and so is anything
/// after the end record. Everything else is not a save: the result then says why.
/// </summary>
public static class NrbfSaveReader
{
    /// <summary>
    /// Far above any real studio: a full one is a few dozen kilobytes, and one that has released 60,000
    /// games (the history keeps every one, across restarts too) is about 8 MB.
    /// </summary>
    public const int MaxPayloadBytes = 8 * 1024 * 1024;

    /// <summary>Each game in the history adds a few records (its texts); 60,000 games hold about 400,000.</summary>
    public const int MaxRecords = 500_000;

    /// <summary>No member of a real save comes near this; it bounds what a damaged file can make us allocate.</summary>
    public const int MaxArrayElements = 1 << 20;

    public static DecodedSave? TryDecode(byte[] payload, out string failure)
    {
        if (payload.Length > MaxPayloadBytes)
        {
            failure = $"the file holds {payload.Length} bytes, more than any save";
            return null;
        }
        // The game's own files are read without the general decoder; anything else goes through it.
        if (NrbfCanonicalReader.TryRead(payload) is { } canonical)
        {
            failure = "";
            return canonical;
        }
        return Decode(payload, out failure);
    }

    /// <summary>Reads a save with the standard decoder alone.</summary>
    internal static DecodedSave? Decode(byte[] payload, out string failure)
    {
        try
        {
            using var stream = new MemoryStream(payload, writable: false);
            var root = NrbfDecoder.Decode(stream, out var records, new PayloadOptions(), leaveOpen: true);
            if (records.Count > MaxRecords)
            {
                failure = $"it holds {records.Count} records, more than any save";
                return null;
            }
            return FromRoot(root, out failure);
        }
        catch (Exception e) when (e is SerializationException or InvalidOperationException or NotSupportedException
            or EndOfStreamException or IOException or FormatException or OverflowException or ArgumentException
            or InvalidCastException or KeyNotFoundException or System.Text.DecoderFallbackException)
        {
            failure = $"it does not decode ({e.GetType().Name}: {e.Message})";
            return null;
        }
    }

    private static DecodedSave? FromRoot(SerializationRecord root, out string failure)
    {
        if (root is not ClassRecord classRecord)
        {
            failure = $"its root is a {root.RecordType} record, not a class";
            return null;
        }
        var typeName = classRecord.TypeName;
        if (typeName.FullName != SaveLayout.ClassName || typeName.AssemblyName?.FullName != SaveLayout.LibraryName)
        {
            failure = $"it holds a \"{typeName.FullName}\" of \"{typeName.AssemblyName?.FullName}\", not a save record";
            return null;
        }

        var record = SaveData.ForReading();
        var members = SaveLayout.InFileOrder;
        var held = new bool[members.Length];
        var next = 0;
        foreach (var name in classRecord.MemberNames)
        {
            // Files list the members in the layout's order; any other order is looked up by name.
            var member = next < members.Length && members[next].Name == name ? members[next] : SaveLayout.Find(name);
            if (member == null) continue;
            next = member.Index + 1;
            failure = record.ReadMember(member.Index, classRecord, name);
            if (failure.Length > 0) return null;
            held[member.Index] = true;
        }
        failure = "";
        return new DecodedSave(record, held);
    }

    /// <summary>A one-dimensional array member (called by the generated member code); returns why it cannot be taken, or "".</summary>
    internal static string Vector<T>(ClassRecord source, string name, out T?[]? value)
    {
        value = null;
        if (source.GetArrayRecord(name) is not { } array) return "";
        if (Misshapen(array, name, rank: 1) is { } failure) return failure;
        // The typed record of the expected element type is the array itself; any other is refused as the general call refuses it.
        value = array is SZArrayRecord<T> typed ? typed.GetArray(allowNulls: true) : (T?[])array.GetArray(typeof(T[]), allowNulls: true);
        return "";
    }

    /// <summary>A two-dimensional array member (called by the generated member code); returns why it cannot be taken, or "".</summary>
    internal static string Matrix<T>(ClassRecord source, string name, out T[,]? value)
    {
        value = null;
        if (source.GetArrayRecord(name) is not { } array) return "";
        if (Misshapen(array, name, rank: 2) is { } failure) return failure;
        value = (T[,])array.GetArray(typeof(T[,]), allowNulls: true);
        return "";
    }

    private static string? Misshapen(ArrayRecord array, string name, int rank)
    {
        if (array.Rank != rank) return $"member {name} has rank {array.Rank}, expected {rank}";
        long elements = 1;
        foreach (var length in array.Lengths) elements *= length;
        return elements > MaxArrayElements ? $"member {name} claims {elements} elements" : null;
    }
}
