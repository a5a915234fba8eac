using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Krum.Persistence;

/// <summary>
/// Reads back exactly what <see cref="NrbfSaveWriter"/> writes, record for record in the writer's order,
/// without building the general decoder's record graph. The moment a file holds anything else (another
/// writer's layout or order, records the writer never makes, a damaged byte, a reference it cannot
/// resolve yet), it gives up, and <see cref="NrbfSaveReader"/> reads the file with the standard decoder
/// as before; giving up is always safe. Where it does take a file, the standard decoder takes it too
/// and gives the same record: the tests and the save fuzzer check that file by file.
/// </summary>
public sealed class NrbfCanonicalReader
{
    /// <summary>The root record and its library are numbers 1 and 2; every other object is numbered after them.</summary>
    private const int FirstObjectId = 3;

    private readonly byte[] _bytes;
    private int _at;
    private bool _failed;
    /// <summary>Per member, the number of the array its reference names; 0 for none.</summary>
    private readonly int[] _arrayIds = new int[SaveLayout.Members.Count];
    private readonly Dictionary<int, string> _strings = new();
    private readonly Dictionary<int, Array> _arrays = new();

    private NrbfCanonicalReader(byte[] bytes, int start)
    {
        _bytes = bytes;
        _at = start;
    }

    /// <summary>The record in <paramref name="payload"/> when it is laid out as the writer lays it out; null otherwise.</summary>
    public static DecodedSave? TryRead(byte[] payload)
    {
        var preamble = NrbfSaveWriter.PreambleBytes;
        if (!payload.AsSpan().StartsWith(preamble)) return null;
        var reader = new NrbfCanonicalReader(payload, preamble.Length);
        var record = SaveData.ForReading();
        record.ReadMembers(reader);
        if (reader._failed) return null;
        record.ReadArrays(reader);
        if (reader._failed || reader.Byte() != NrbfRecord.MessageEnd || reader._failed) return null;
        // The class record names every member of the layout, so the file holds them all.
        var held = new bool[SaveLayout.Members.Count];
        Array.Fill(held, true);
        return new DecodedSave(record, held);
    }

    // ---- Member values (called by the generated member code) ----

    internal bool Boolean()
    {
        var value = Byte();
        if (value > 1) Fail();
        return value == 1;
    }

    internal int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    internal float Single() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    internal double Double() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    /// <summary>The ticks and kind as the file holds them, as the standard decoder takes them: ticks beyond the last day are refused.</summary>
    internal DateTime DateTime()
    {
        var data = BinaryPrimitives.ReadInt64LittleEndian(Take(8));
        if ((ulong)(data & 0x3FFF_FFFF_FFFF_FFFF) > (ulong)System.DateTime.MaxValue.Ticks)
        {
            Fail();
            return default;
        }
        return Unsafe.As<long, DateTime>(ref data);
    }

    internal string? String() => Byte() switch
    {
        NrbfRecord.ObjectNull => null,
        NrbfRecord.BinaryObjectString => NewString(),
        NrbfRecord.MemberReference => KnownString(),
        _ => Fail<string>(),
    };

    /// <summary>An array member's reference; the array itself comes after all the members.</summary>
    internal void Reference(int member)
    {
        switch (Byte())
        {
            case NrbfRecord.ObjectNull: _arrayIds[member] = 0; break;
            case NrbfRecord.MemberReference:
                var id = Int32();
                if (id < FirstObjectId) Fail();
                _arrayIds[member] = id;
                break;
            default: Fail(); break;
        }
    }

    // ---- Arrays (called by the generated member code, in member order) ----

    internal T[]? Vector<T>(int member) where T : unmanaged
    {
        if (!NextArray(member, out var id, out var known)) return null;
        if (known != null) return known as T[] ?? Fail<T[]>();
        if (Byte() != NrbfRecord.ArraySinglePrimitive || Int32() != id) return Fail<T[]>();
        var length = Length(Int32(), Unsafe.SizeOf<T>());
        if (Byte() != NrbfRecord.PrimitiveTypeOf(typeof(T)) || _failed) return Fail<T[]>();
        // The decoder hands out the one empty array of the element type for every empty one.
        var array = length == 0 ? Array.Empty<T>() : new T[length];
        Elements(MemoryMarshal.AsBytes(array.AsSpan()), Unsafe.SizeOf<T>());
        return Define(id, array);
    }

    internal T[,]? Matrix<T>(int member) where T : unmanaged
    {
        if (!NextArray(member, out var id, out var known)) return null;
        if (known != null) return known as T[,] ?? Fail<T[,]>();
        if (!MatrixHeader(id, Unsafe.SizeOf<T>(), out var rows, out var columns)) return null;
        if (Byte() != NrbfRecord.BinaryTypePrimitive || Byte() != NrbfRecord.PrimitiveTypeOf(typeof(T)) || _failed) return Fail<T[,]>();
        var array = new T[rows, columns];
        var bytes = MemoryMarshal.CreateSpan(ref MemoryMarshal.GetArrayDataReference(array), rows * columns * Unsafe.SizeOf<T>());
        Elements(bytes, Unsafe.SizeOf<T>());
        return Define(id, array);
    }

    internal string?[]? Strings(int member)
    {
        if (!NextArray(member, out var id, out var known)) return null;
        if (known != null) return known as string?[] ?? Fail<string?[]>();
        if (Byte() != NrbfRecord.ArraySingleString || Int32() != id) return Fail<string?[]>();
        var length = Length(Int32(), 1);
        if (_failed) return null;
        var array = new string?[length];
        for (var i = 0; i < length && !_failed;)
        {
            switch (Byte())
            {
                // The writer folds two or more empty slots in a row, and only those.
                case NrbfRecord.ObjectNull: i++; break;
                case NrbfRecord.ObjectNullMultiple256: i += NullRun(Byte(), 2, 255, length - i); break;
                case NrbfRecord.ObjectNullMultiple: i += NullRun(Int32(), 256, int.MaxValue, length - i); break;
                case NrbfRecord.BinaryObjectString: array[i++] = NewString(); break;
                case NrbfRecord.MemberReference: array[i++] = KnownString(); break;
                default: Fail(); break;
            }
        }
        return Define(id, array);
    }

    internal string?[,]? StringMatrix(int member)
    {
        if (!NextArray(member, out var id, out var known)) return null;
        if (known != null) return known as string?[,] ?? Fail<string?[,]>();
        if (!MatrixHeader(id, 1, out var rows, out var columns)) return null;
        if (Byte() != NrbfRecord.BinaryTypeString || _failed) return Fail<string?[,]>();
        var array = new string?[rows, columns];
        for (var r = 0; r < rows && !_failed; r++)
            for (var c = 0; c < columns && !_failed; c++)
                array[r, c] = String();
        return Define(id, array);
    }

    /// <summary>
    /// Whether member <paramref name="member"/> names an array; <paramref name="known"/> is the array when
    /// an earlier member named the same one (the writer writes it once), otherwise its record is next.
    /// </summary>
    private bool NextArray(int member, out int id, out Array? known)
    {
        id = _arrayIds[member];
        known = null;
        if (id == 0 || _failed) return false;
        _arrays.TryGetValue(id, out known);
        return true;
    }

    private bool MatrixHeader(int id, int elementSize, out int rows, out int columns)
    {
        rows = columns = 0;
        if (Byte() != NrbfRecord.BinaryArray || Int32() != id || Byte() != NrbfRecord.RectangularArray || Int32() != 2) return Fail<bool>();
        rows = Int32();
        columns = Int32();
        if (rows < 0 || columns < 0 || (long)rows * columns > NrbfSaveReader.MaxArrayElements) return Fail<bool>();
        Length(rows * columns, elementSize);
        return !_failed;
    }

    /// <summary>An element count the rest of the file can hold (at least a byte each) and the reader's bound allows.</summary>
    private int Length(int count, int elementSize)
    {
        if (count < 0 || count > NrbfSaveReader.MaxArrayElements || (long)count * elementSize > _bytes.Length - _at) return Fail<int>();
        return count;
    }

    private int NullRun(int count, int least, int most, int room)
    {
        if (count < least || count > most || count > room) return Fail<int>();
        return count;
    }

    /// <summary>Primitive elements, little-endian; a bool must be 0 or 1.</summary>
    private void Elements(Span<byte> target, int elementSize)
    {
        var source = Take(target.Length);
        if (_failed) return;
        if (elementSize == 1)
        {
            foreach (var b in source)
                if (b > 1) { Fail(); return; }
        }
        source.CopyTo(target);
        if (BitConverter.IsLittleEndian) return;
        for (var i = 0; i < target.Length; i += elementSize) target.Slice(i, elementSize).Reverse();
    }

    // ---- Objects ----

    private string? NewString()
    {
        var id = Int32();
        var text = Text();
        return _failed ? null : Define(id, text);
    }

    private string? KnownString()
    {
        var id = Int32();
        return _strings.TryGetValue(id, out var text) ? text : Fail<string>();
    }

    private T Define<T>(int id, T value) where T : class
    {
        if (_failed) return default!;
        // Numbers 1 and 2 are taken, each object has its own, and the decoder's bound on records holds.
        if (id < FirstObjectId || _strings.ContainsKey(id) || _arrays.ContainsKey(id) ||
            _strings.Count + _arrays.Count + FirstObjectId > NrbfSaveReader.MaxRecords)
            return Fail<T>();
        if (value is string text) _strings.Add(id, text);
        else _arrays.Add(id, (Array)(object)value);
        return value;
    }

    // ---- Bytes ----

    /// <summary>A string as the writer puts it: its UTF-8 length in 7-bit groups, then well-formed UTF-8.</summary>
    private string Text()
    {
        var length = 0;
        for (var shift = 0; ; shift += 7)
        {
            // Four groups reach 256 MB, far past any save; a fifth is left to the standard decoder.
            if (shift > 21) return Fail<string>();
            var part = Byte();
            if (_failed) return "";
            length |= (part & 0x7F) << shift;
            if (part < 0x80) break;
        }
        if (length < 0 || length > _bytes.Length - _at) return Fail<string>();
        var bytes = Take(length);
        if (!System.Text.Unicode.Utf8.IsValid(bytes)) return Fail<string>();
        return Encoding.UTF8.GetString(bytes);
    }

    private byte Byte()
    {
        if (_at >= _bytes.Length) return Fail<byte>();
        return _bytes[_at++];
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (_failed || count > _bytes.Length - _at)
        {
            Fail();
            // Zeros of the right size keep the callers simple; the result is thrown away.
            return new byte[count > 8 ? 0 : count];
        }
        var span = _bytes.AsSpan(_at, count);
        _at += count;
        return span;
    }

    private void Fail() => _failed = true;

    private T Fail<T>()
    {
        _failed = true;
        return default!;
    }
}
