using System.Runtime.InteropServices;

namespace Krum.Persistence;

/// <summary>
/// Writes one <see cref="SaveData"/> in MS-NRBF the way the reference .NET formatter writes one object
/// of a serializable class: header, library, class with member names and types, the member values,
/// then the arrays the members refer to in the order they were met, then the end record. Strings and
/// arrays met twice (the same object) are written once and referenced afterwards; runs of empty
/// slots in one-dimensional string arrays use the null-run records. Object numbers follow the reference writer too:
/// every look-up of a string or array takes the next number, even one that finds an object already
/// written, unless it looks up the very object of the look-up before.
/// </summary>
public sealed class NrbfSaveWriter
{
    private const int RootId = 1;
    private const int LibraryId = 2;

    private readonly BinaryWriter _out;
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<(int Id, SaveMember Member, Array Value)> _pendingArrays = new();
    private readonly object _libraryKey = new();
    private int _nextNumber = 1;
    private object? _previousLookup;
    private int _previousId;

    private NrbfSaveWriter(Stream output) => _out = new BinaryWriter(output, System.Text.Encoding.UTF8, leaveOpen: true);

    public static byte[] Encode(SaveData record)
    {
        using var buffer = new MemoryStream(64 * 1024);
        Encode(record, buffer);
        return buffer.ToArray();
    }

    public static void Encode(SaveData record, Stream output)
    {
        ArgumentNullException.ThrowIfNull(record);
        var writer = new NrbfSaveWriter(output);
        writer.WriteRecord(record);
        writer._out.Flush();
    }

    private void WriteRecord(SaveData record)
    {
        var members = SaveLayout.Members;
        Lookup(record, out _);
        Lookup(_libraryKey, out _);

        _out.Write(NrbfRecord.SerializedStreamHeader);
        _out.Write(RootId);
        _out.Write(-1);
        _out.Write(1);
        _out.Write(0);

        _out.Write(NrbfRecord.BinaryLibrary);
        _out.Write(LibraryId);
        _out.Write(SaveLayout.LibraryName);

        _out.Write(NrbfRecord.ClassWithMembersAndTypes);
        _out.Write(RootId);
        _out.Write(SaveLayout.ClassName);
        _out.Write(members.Count);
        foreach (var m in members) _out.Write(m.Name);
        foreach (var m in members) _out.Write(NrbfRecord.BinaryTypeOf(m.Kind));
        foreach (var m in members) WriteAdditionalTypeInfo(m.Kind);
        _out.Write(LibraryId);

        foreach (var m in members) WriteMemberValue(m, m.Field.GetValue(record));

        while (_pendingArrays.TryDequeue(out var pending)) WriteArray(pending.Id, pending.Member, pending.Value);

        _out.Write(NrbfRecord.MessageEnd);
    }

    private void WriteAdditionalTypeInfo(SaveMemberKind kind)
    {
        switch (kind)
        {
            case SaveMemberKind.String or SaveMemberKind.StringArray:
                return;
            case >= SaveMemberKind.BooleanMatrix:
                _out.Write(NrbfRecord.SystemClassNameOf(kind));
                return;
            case >= SaveMemberKind.BooleanArray:
                _out.Write(NrbfRecord.PrimitiveTypeOf(SaveLayout.ElementType(kind)));
                return;
            default:
                _out.Write(NrbfRecord.PrimitiveTypeOf(kind));
                return;
        }
    }

    private void WriteMemberValue(SaveMember member, object? value)
    {
        switch (member.Kind)
        {
            case SaveMemberKind.Boolean: _out.Write((bool)value!); break;
            case SaveMemberKind.Int32: _out.Write((int)value!); break;
            case SaveMemberKind.Single: _out.Write((float)value!); break;
            case SaveMemberKind.Double: _out.Write((double)value!); break;
            case SaveMemberKind.DateTime: _out.Write(NrbfRecord.DateTimeData((DateTime)value!)); break;
            case SaveMemberKind.String: WriteStringOrReference((string?)value); break;
            default: WriteArrayReference(member, (Array?)value); break;
        }
    }

    private void WriteStringOrReference(string? value)
    {
        if (value == null) { _out.Write(NrbfRecord.ObjectNull); return; }
        var id = Lookup(value, out var isNew);
        if (!isNew)
        {
            _out.Write(NrbfRecord.MemberReference);
            _out.Write(id);
            return;
        }
        _out.Write(NrbfRecord.BinaryObjectString);
        _out.Write(id);
        _out.Write(value);
    }

    private void WriteArrayReference(SaveMember member, Array? value)
    {
        if (value == null) { _out.Write(NrbfRecord.ObjectNull); return; }
        var id = Lookup(value, out var isNew);
        if (isNew) _pendingArrays.Enqueue((id, member, value));
        _out.Write(NrbfRecord.MemberReference);
        _out.Write(id);
    }

    private int Lookup(object value, out bool isNew)
    {
        if (ReferenceEquals(value, _previousLookup))
        {
            isNew = false;
            return _previousId;
        }
        var number = _nextNumber++;
        isNew = !_ids.TryGetValue(value, out var id);
        if (isNew)
        {
            id = number;
            _ids.Add(value, id);
        }
        _previousLookup = value;
        _previousId = id;
        return id;
    }

    private void WriteArray(int id, SaveMember member, Array value)
    {
        var kind = member.Kind;
        if (member.IsMatrix)
        {
            _out.Write(NrbfRecord.BinaryArray);
            _out.Write(id);
            _out.Write(NrbfRecord.RectangularArray);
            _out.Write(2);
            _out.Write(value.GetLength(0));
            _out.Write(value.GetLength(1));
            if (kind == SaveMemberKind.StringMatrix)
            {
                _out.Write(NrbfRecord.BinaryTypeString);
                WriteStrings((string?[,])value, nullRuns: false);
            }
            else
            {
                _out.Write(NrbfRecord.BinaryTypePrimitive);
                _out.Write(NrbfRecord.PrimitiveTypeOf(SaveLayout.ElementType(kind)));
                WritePrimitiveElements(value);
            }
            return;
        }

        if (kind == SaveMemberKind.StringArray)
        {
            _out.Write(NrbfRecord.ArraySingleString);
            _out.Write(id);
            _out.Write(value.Length);
            WriteStrings((string?[])value, nullRuns: true);
            return;
        }

        _out.Write(NrbfRecord.ArraySinglePrimitive);
        _out.Write(id);
        _out.Write(value.Length);
        _out.Write(NrbfRecord.PrimitiveTypeOf(SaveLayout.ElementType(kind)));
        WritePrimitiveElements(value);
    }

    /// <summary>The reference writer folds runs of empty slots only in one-dimensional arrays.</summary>
    private void WriteStrings(System.Collections.IEnumerable strings, bool nullRuns)
    {
        var nullRun = 0;
        foreach (string? s in strings)
        {
            if (s == null && !nullRuns) { _out.Write(NrbfRecord.ObjectNull); continue; }
            if (s == null) { nullRun++; continue; }
            WriteNullRun(nullRun);
            nullRun = 0;
            WriteStringOrReference(s);
        }
        WriteNullRun(nullRun);
    }

    private void WriteNullRun(int count)
    {
        if (count == 0) return;
        if (count == 1) { _out.Write(NrbfRecord.ObjectNull); return; }
        if (count < 256)
        {
            _out.Write(NrbfRecord.ObjectNullMultiple256);
            _out.Write((byte)count);
            return;
        }
        _out.Write(NrbfRecord.ObjectNullMultiple);
        _out.Write(count);
    }

    /// <summary>Elements of a primitive array of any rank, row by row, little-endian.</summary>
    private void WritePrimitiveElements(Array value)
    {
        var elementSize = value switch
        {
            bool[] or bool[,] => 1,
            int[] or int[,] or float[] or float[,] => 4,
            _ => 8,
        };
        var bytes = MemoryMarshal.CreateReadOnlySpan(ref MemoryMarshal.GetArrayDataReference(value), value.Length * elementSize);
        if (BitConverter.IsLittleEndian || elementSize == 1)
        {
            if (elementSize == 1) WriteBooleans(bytes);
            else _out.Write(bytes);
            return;
        }
        Span<byte> swapped = stackalloc byte[8];
        for (var i = 0; i < bytes.Length; i += elementSize)
        {
            bytes.Slice(i, elementSize).CopyTo(swapped);
            swapped[..elementSize].Reverse();
            _out.Write(swapped[..elementSize]);
        }
    }

    /// <summary>A bool is one byte, 0 or 1, whatever bit pattern the runtime holds.</summary>
    private void WriteBooleans(ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) _out.Write(b != 0 ? (byte)1 : (byte)0);
    }
}
