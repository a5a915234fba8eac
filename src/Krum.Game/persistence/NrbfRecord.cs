/*
 * Holds the byte codes that the save writer emits and the canonical reader compares against, so
 * both sides change together when a value here changes. The mapping methods turn a member's kind
 * or element type into the codes and class names that make up the writer's fixed preamble and its
 * array headers. DateTimeData packs a date into the 64 bits stored for a member.
 */
namespace Krum.Persistence;

/// <summary>The record and type codes of MS-NRBF that the save record uses.</summary>
internal static class NrbfRecord
{
    public const byte SerializedStreamHeader = 0;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte BinaryObjectString = 6;
    public const byte BinaryArray = 7;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;
    /// <summary>
    /// Followed by a one-byte count, used for runs of 2 to 255; a run of 300 takes
    /// ObjectNullMultiple with an Int32 count, and a single null stays ObjectNull.
    /// </summary>
    public const byte ObjectNullMultiple256 = 13;
    public const byte ObjectNullMultiple = 14;
    public const byte ArraySinglePrimitive = 15;
    public const byte ArraySingleString = 17;

    /// <summary>
    /// A separate code space from the record codes above: 6 is a string record there but a string
    /// array type here.
    /// </summary>
    public const byte BinaryTypePrimitive = 0;
    public const byte BinaryTypeString = 1;
    public const byte BinaryTypeSystemClass = 3;
    public const byte BinaryTypeStringArray = 6;
    public const byte BinaryTypePrimitiveArray = 7;

    public const byte RectangularArray = 2;

    private const ulong LocalKindBits = 2UL << 62;
    private const ulong UtcKindBits = 1UL << 62;

    /// <summary>
    /// The range arms depend on the numeric order of SaveMemberKind: primitive arrays start at
    /// BooleanArray, matrices at BooleanMatrix. BuildPreamble splits on the same bounds.
    /// </summary>
    public static byte BinaryTypeOf(SaveMemberKind kind) => kind switch
    {
        SaveMemberKind.String => BinaryTypeString,
        SaveMemberKind.StringArray => BinaryTypeStringArray,
        >= SaveMemberKind.BooleanMatrix => BinaryTypeSystemClass,
        >= SaveMemberKind.BooleanArray => BinaryTypePrimitiveArray,
        _ => BinaryTypePrimitive,
    };

    public static byte PrimitiveTypeOf(SaveMemberKind kind) => kind switch
    {
        SaveMemberKind.Boolean => 1,
        SaveMemberKind.Int32 => 8,
        SaveMemberKind.Single => 11,
        SaveMemberKind.Double => 6,
        SaveMemberKind.DateTime => 13,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a primitive"),
    };

    /// <summary>
    /// DateTime has a member code but is refused as an array element.
    /// </summary>
    public static byte PrimitiveTypeOf(Type element) =>
        element == typeof(bool) ? PrimitiveTypeOf(SaveMemberKind.Boolean)
        : element == typeof(int) ? PrimitiveTypeOf(SaveMemberKind.Int32)
        : element == typeof(float) ? PrimitiveTypeOf(SaveMemberKind.Single)
        : element == typeof(double) ? PrimitiveTypeOf(SaveMemberKind.Double)
        : throw new ArgumentOutOfRangeException(nameof(element), element, "not a primitive element");

    /// <summary>The class name a two-dimensional array member is typed with.</summary>
    public static string SystemClassNameOf(SaveMemberKind kind) => kind switch
    {
        SaveMemberKind.BooleanMatrix => "System.Boolean[,]",
        SaveMemberKind.Int32Matrix => "System.Int32[,]",
        SaveMemberKind.SingleMatrix => "System.Single[,]",
        SaveMemberKind.DoubleMatrix => "System.Double[,]",
        SaveMemberKind.StringMatrix => "System.String[,]",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a matrix"),
    };

    /// <summary>Ticks in the low 62 bits, the kind in the top two (1 = UTC, 2 = local).</summary>
    public static long DateTimeData(DateTime value)
    {
        var kindBits = value.Kind switch
        {
            DateTimeKind.Local => LocalKindBits,
            DateTimeKind.Utc => UtcKindBits,
            _ => 0UL,
        };
        // Ticks stay below 2^62, so the OR cannot disturb them; a local time comes out as a
        // negative long.
        return (long)((ulong)value.Ticks | kindBits);
    }
}
