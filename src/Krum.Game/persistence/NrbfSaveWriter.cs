using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Krum.Persistence;

/// <summary>
/// Writes one <see cref="SaveData"/> in MS-NRBF the way the reference .NET formatter writes one object
/// of a serializable class: header, library, class with member names and types, the member values,
/// then the arrays the members refer to in the order they were met, then the end record. Strings and
/// arrays met twice (the same object) are written once and referenced afterwards; runs of empty
/// slots in one-dimensional string arrays use the null-run records. Object numbers follow the reference writer too:
/// every look-up of a string or array takes the next number, even one that finds an object already
/// written, unless it looks up the very object of the look-up before.
/// The member values are read by code generated from the layout (SaveData.Members.cs), the part before
/// them never changes and is built once, and every buffer is rented, so a save costs no reflection and
/// allocates only the bytes it returns.
/// </summary>
public sealed class NrbfSaveWriter : IDisposable
{
    private const int RootId = 1;
    private const int LibraryId = 2;

    /// <summary>Header, library and class records: the same bytes for every save.</summary>
    private static readonly byte[] Preamble = BuildPreamble();

    /// <summary>The header, library and class records every save starts with.</summary>
    internal static ReadOnlySpan<byte> PreambleBytes => Preamble;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private byte[] _buffer;
    private int _length;

    // Objects already written, by identity: open addressing over rented arrays, never shrinking within a save.
    private object?[] _objects;
    private int[] _objectIds;
    private int _mask;
    private int _objectCount;

    /// <summary>Per member: the number its array is written under in the second pass, 0 for none.</summary>
    private readonly int[] _arrayIds;
    private int _nextNumber;
    private object? _previousLookup;
    private int _previousId;

    private NrbfSaveWriter()
    {
        _buffer = ArrayPool<byte>.Shared.Rent(32 * 1024);
        _objects = ArrayPool<object?>.Shared.Rent(512);
        _objectIds = ArrayPool<int>.Shared.Rent(_objects.Length);
        _arrayIds = ArrayPool<int>.Shared.Rent(SaveLayout.Members.Count);
        _mask = Capacity(_objects) - 1;
    }

    /// <summary>The power of two of slots used in a rented array (the pool may hand out a longer one).</summary>
    private static int Capacity(object?[] slots) => 1 << System.Numerics.BitOperations.Log2((uint)slots.Length);

    public static byte[] Encode(SaveData record)
    {
        using var writer = Write(record);
        return writer.Written.ToArray();
    }

    public static void Encode(SaveData record, Stream output)
    {
        using var writer = Write(record);
        output.Write(writer.Written);
    }

    /// <summary>Encodes the record into rented memory and hands the bytes to <paramref name="use"/>; nothing is kept.</summary>
    public static void Encode<TState>(SaveData record, TState state, ReadOnlySpanAction<byte, TState> use)
    {
        using var writer = Write(record);
        use(writer.Written, state);
    }

    private ReadOnlySpan<byte> Written => _buffer.AsSpan(0, _length);

    private static NrbfSaveWriter Write(SaveData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var writer = new NrbfSaveWriter();
        try
        {
            writer.WriteRecord(record);
            return writer;
        }
        catch
        {
            writer.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        ArrayPool<byte>.Shared.Return(_buffer);
        ArrayPool<object?>.Shared.Return(_objects, clearArray: true);
        ArrayPool<int>.Shared.Return(_objectIds);
        ArrayPool<int>.Shared.Return(_arrayIds);
        _buffer = [];
        _objects = [];
        _objectIds = [];
    }

    private void WriteRecord(SaveData record)
    {
        System.Array.Clear(_objects);
        System.Array.Clear(_arrayIds);
        // Numbers 1 and 2 are the record and its library, each looked up once before any member.
        _nextNumber = LibraryId + 1;
        Bytes(Preamble);
        record.WriteMembers(this);
        record.WriteArrays(this);
        Byte(NrbfRecord.MessageEnd);
    }

    private static byte[] BuildPreamble()
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        var members = SaveLayout.Members;
        w.Write(NrbfRecord.SerializedStreamHeader);
        w.Write(RootId);
        w.Write(-1);
        w.Write(1);
        w.Write(0);

        w.Write(NrbfRecord.BinaryLibrary);
        w.Write(LibraryId);
        w.Write(SaveLayout.LibraryName);

        w.Write(NrbfRecord.ClassWithMembersAndTypes);
        w.Write(RootId);
        w.Write(SaveLayout.ClassName);
        w.Write(members.Count);
        foreach (var m in members) w.Write(m.Name);
        foreach (var m in members) w.Write(NrbfRecord.BinaryTypeOf(m.Kind));
        foreach (var m in members)
        {
            switch (m.Kind)
            {
                case SaveMemberKind.String or SaveMemberKind.StringArray: break;
                case >= SaveMemberKind.BooleanMatrix: w.Write(NrbfRecord.SystemClassNameOf(m.Kind)); break;
                case >= SaveMemberKind.BooleanArray: w.Write(NrbfRecord.PrimitiveTypeOf(SaveLayout.ElementType(m.Kind))); break;
                default: w.Write(NrbfRecord.PrimitiveTypeOf(m.Kind)); break;
            }
        }
        w.Write(LibraryId);
        w.Flush();
        return stream.ToArray();
    }

    // ---- Member values (called by the generated member code) ----

    internal void Boolean(bool value) => Byte(value ? (byte)1 : (byte)0);

    internal void Int32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);

    internal void Single(float value) => BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);

    internal void Double(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Reserve(8), value);

    internal void DateTime(DateTime value) => BinaryPrimitives.WriteInt64LittleEndian(Reserve(8), NrbfRecord.DateTimeData(value));

    internal void String(string? value)
    {
        if (value == null) { Byte(NrbfRecord.ObjectNull); return; }
        var id = Lookup(value, out var isNew);
        if (!isNew)
        {
            Byte(NrbfRecord.MemberReference);
            Int32(id);
            return;
        }
        Byte(NrbfRecord.BinaryObjectString);
        Int32(id);
        Text(value);
    }

    /// <summary>An array member's reference; a new array is written after all the members, in <see cref="Array{T}(int, T[])"/>.</summary>
    internal void Reference(int member, Array? value)
    {
        if (value == null) { Byte(NrbfRecord.ObjectNull); return; }
        var id = Lookup(value, out var isNew);
        if (isNew) _arrayIds[member] = id;
        Byte(NrbfRecord.MemberReference);
        Int32(id);
    }

    internal void Array<T>(int member, T[]? value) where T : unmanaged
    {
        if (value == null || !Pending(member, out var id)) return;
        Byte(NrbfRecord.ArraySinglePrimitive);
        Int32(id);
        Int32(value.Length);
        Byte(NrbfRecord.PrimitiveTypeOf(typeof(T)));
        Elements(MemoryMarshal.AsBytes(value.AsSpan()), Unsafe.SizeOf<T>());
    }

    internal void Array<T>(int member, T[,]? value) where T : unmanaged
    {
        if (value == null || !Pending(member, out var id)) return;
        MatrixHeader(id, value);
        Byte(NrbfRecord.BinaryTypePrimitive);
        Byte(NrbfRecord.PrimitiveTypeOf(typeof(T)));
        var bytes = MemoryMarshal.CreateReadOnlySpan(ref MemoryMarshal.GetArrayDataReference(value), value.Length * Unsafe.SizeOf<T>());
        Elements(bytes, Unsafe.SizeOf<T>());
    }

    internal void Array(int member, string?[]? value)
    {
        if (value == null || !Pending(member, out var id)) return;
        Byte(NrbfRecord.ArraySingleString);
        Int32(id);
        Int32(value.Length);
        // The reference writer folds runs of empty slots only in one-dimensional arrays.
        var nullRun = 0;
        foreach (var s in value)
        {
            if (s == null) { nullRun++; continue; }
            NullRun(nullRun);
            nullRun = 0;
            String(s);
        }
        NullRun(nullRun);
    }

    internal void Array(int member, string?[,]? value)
    {
        if (value == null || !Pending(member, out var id)) return;
        MatrixHeader(id, value);
        Byte(NrbfRecord.BinaryTypeString);
        foreach (string? s in value) String(s);
    }

    private bool Pending(int member, out int id)
    {
        id = _arrayIds[member];
        return id != 0;
    }

    private void MatrixHeader(int id, Array value)
    {
        Byte(NrbfRecord.BinaryArray);
        Int32(id);
        Byte(NrbfRecord.RectangularArray);
        Int32(2);
        Int32(value.GetLength(0));
        Int32(value.GetLength(1));
    }

    private void NullRun(int count)
    {
        if (count == 0) return;
        if (count == 1) { Byte(NrbfRecord.ObjectNull); return; }
        if (count < 256)
        {
            Byte(NrbfRecord.ObjectNullMultiple256);
            Byte((byte)count);
            return;
        }
        Byte(NrbfRecord.ObjectNullMultiple);
        Int32(count);
    }

    /// <summary>Elements of a primitive array, little-endian; a bool is one byte, 0 or 1, whatever bit pattern the runtime holds.</summary>
    private void Elements(ReadOnlySpan<byte> bytes, int elementSize)
    {
        var target = Reserve(bytes.Length);
        if (elementSize == 1)
        {
            for (var i = 0; i < bytes.Length; i++) target[i] = bytes[i] != 0 ? (byte)1 : (byte)0;
            return;
        }
        bytes.CopyTo(target);
        if (BitConverter.IsLittleEndian) return;
        for (var i = 0; i < target.Length; i += elementSize) target.Slice(i, elementSize).Reverse();
    }

    // ---- Object numbers ----

    private int Lookup(object value, out bool isNew)
    {
        if (ReferenceEquals(value, _previousLookup))
        {
            isNew = false;
            return _previousId;
        }
        var number = _nextNumber++;
        var slot = Find(value);
        isNew = _objects[slot] == null;
        int id;
        if (isNew)
        {
            id = number;
            _objects[slot] = value;
            _objectIds[slot] = id;
            if (++_objectCount * 2 > _mask) Grow();
        }
        else id = _objectIds[slot];
        _previousLookup = value;
        _previousId = id;
        return id;
    }

    /// <summary>The slot holding <paramref name="value"/>, or the empty slot where it belongs.</summary>
    private int Find(object value)
    {
        var slot = RuntimeHelpers.GetHashCode(value) & _mask;
        while (_objects[slot] is { } held && !ReferenceEquals(held, value)) slot = (slot + 1) & _mask;
        return slot;
    }

    private void Grow()
    {
        var oldObjects = _objects;
        var oldIds = _objectIds;
        var oldCapacity = _mask + 1;
        _objects = ArrayPool<object?>.Shared.Rent(oldCapacity * 2);
        _objectIds = ArrayPool<int>.Shared.Rent(_objects.Length);
        _mask = Capacity(_objects) - 1;
        System.Array.Clear(_objects);
        for (var i = 0; i < oldCapacity; i++)
        {
            if (oldObjects[i] is not { } held) continue;
            var slot = Find(held);
            _objects[slot] = held;
            _objectIds[slot] = oldIds[i];
        }
        ArrayPool<object?>.Shared.Return(oldObjects, clearArray: true);
        ArrayPool<int>.Shared.Return(oldIds);
    }

    // ---- Bytes ----

    private void Byte(byte value) => Reserve(1)[0] = value;

    private void Bytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Reserve(bytes.Length));

    /// <summary>A string as the reference writer puts it: its UTF-8 length in 7-bit groups, then the UTF-8 bytes.</summary>
    private void Text(string value)
    {
        var length = Utf8.GetByteCount(value);
        var prefix = Reserve(5);
        var used = 0;
        var rest = (uint)length;
        while (rest >= 0x80)
        {
            prefix[used++] = (byte)(rest | 0x80);
            rest >>= 7;
        }
        prefix[used++] = (byte)rest;
        _length -= 5 - used;
        Utf8.GetBytes(value, Reserve(length));
    }

    private Span<byte> Reserve(int count)
    {
        if (_length + count > _buffer.Length)
        {
            var larger = ArrayPool<byte>.Shared.Rent(Math.Max(_buffer.Length * 2, _length + count));
            _buffer.AsSpan(0, _length).CopyTo(larger);
            ArrayPool<byte>.Shared.Return(_buffer);
            _buffer = larger;
        }
        var span = _buffer.AsSpan(_length, count);
        _length += count;
        return span;
    }
}
