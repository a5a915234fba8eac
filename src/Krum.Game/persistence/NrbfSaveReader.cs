using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Krum.Persistence;

/// <summary>A decoded save record together with the names of the members the file held.</summary>
public sealed class DecodedSave(SaveData record, IReadOnlySet<string> members)
{
    public SaveData Record { get; } = record;
    public IReadOnlySet<string> Members { get; } = members;
    public bool Has(string member) => Members.Contains(member);
}

/// <summary>
/// Reads one save record with the standard MS-NRBF decoder. The root must be the class "SaveData" of
/// the game's library; members are taken by name and type, members the file lacks are absent (null
/// arrays, untouched values), members the game does not know are ignored, and so is anything after the
/// end record. Everything else is not a save: the result then says why.
/// </summary>
public static class NrbfSaveReader
{
    /// <summary>Far above any real studio (a full one is a few dozen kilobytes).</summary>
    public const int MaxPayloadBytes = 1024 * 1024;

    /// <summary>A studio with thousands of games holds a few tens of thousands of records.</summary>
    public const int MaxRecords = 50_000;

    /// <summary>No member of a real save comes near this; it bounds what a damaged file can make us allocate.</summary>
    public const int MaxArrayElements = 1 << 20;

    public static DecodedSave? TryDecode(byte[] payload, out string failure)
    {
        if (payload.Length > MaxPayloadBytes)
        {
            failure = $"the file holds {payload.Length} bytes, more than any save";
            return null;
        }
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

        var record = new SaveData();
        foreach (var member in SaveLayout.Members)
            if (member.IsArray) member.Field.SetValue(record, null);

        var present = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in classRecord.MemberNames)
        {
            if (SaveLayout.Find(name) is not { } member) continue;
            var value = ReadMember(classRecord, member, out failure);
            if (failure.Length > 0) return null;
            member.Field.SetValue(record, value);
            present.Add(name);
        }
        failure = "";
        return new DecodedSave(record, present);
    }

    private static object? ReadMember(ClassRecord source, SaveMember member, out string failure)
    {
        failure = "";
        var name = member.Name;
        switch (member.Kind)
        {
            case SaveMemberKind.Boolean: return source.GetBoolean(name);
            case SaveMemberKind.Int32: return source.GetInt32(name);
            case SaveMemberKind.Single: return source.GetSingle(name);
            case SaveMemberKind.Double: return source.GetDouble(name);
            case SaveMemberKind.DateTime: return source.GetDateTime(name);
            case SaveMemberKind.String: return source.GetString(name);
        }

        if (source.GetArrayRecord(name) is not { } array) return null;
        var rank = member.IsMatrix ? 2 : 1;
        if (array.Rank != rank)
        {
            failure = $"member {name} has rank {array.Rank}, expected {rank}";
            return null;
        }
        long elements = 1;
        foreach (var length in array.Lengths) elements *= length;
        if (elements > MaxArrayElements)
        {
            failure = $"member {name} claims {elements} elements";
            return null;
        }
        return array.GetArray(member.Field.FieldType, allowNulls: true);
    }
}
