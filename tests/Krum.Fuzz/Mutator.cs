/*
 * Produces damaged saves, one per call, from a fixed list of seeds. Next picks a seed and hands it
 * either to MutateBytes, which edits a copy of the raw bytes, or to MutateRecord, which copies the
 * decoded record, changes it and encodes it. The choices draw from one Random, so the order of
 * draws decides the stream, and an instance belongs to one thread. Seeds and decoded records are
 * not written to, since later calls start from them again.
 */
namespace Krum.Fuzz;

/// <summary>
/// Makes damaged saves from good ones. Half the time the bytes are hit directly (flips, interesting
/// numbers, cuts, splices, repeated or dropped runs), which mostly tests the reader; the other half a
/// decoded seed has members changed to edge values and is encoded again, which gets past the reader
/// and tests the checks and the game behind them.
/// </summary>
public sealed class Mutator(IReadOnlyList<byte[]> seeds, int seed)
{
    private readonly Random _random = new(seed);
    /// <summary>
    /// Decoded once and kept at the seed's own index; null marks a seed that does not decode, which
    /// Next then mutates only as bytes.
    /// </summary>
    private readonly SaveData?[] _decoded = seeds.Select(s => NrbfSaveReader.TryDecode(s, out _)?.Record).ToArray();

    private static readonly int[] EdgeInts = [0, 1, -1, -2, 2, 3, 4, 5, 6, 7, 9, 10, 11, 12, 20, 35, 36, 37, 99, 100, 255, 256, 500, 501, 1000, 65535, int.MaxValue, int.MinValue, int.MaxValue - 1];
    private static readonly double[] EdgeDoubles = [0, -0.0, 1, -1, 0.5, 1e-300, 1e15, 1e300, 1e308, -1e308, double.MaxValue, double.MinValue, double.NaN, double.PositiveInfinity, double.NegativeInfinity, double.Epsilon, 7200, 7201, 172800, 172801];
    private static readonly string?[] EdgeTexts = [null, "", "?", "Fantasy", "RPG", "\0", new string('x', 5000), "\uFFFD\uD800", "Game 1"];

    public byte[] Next()
    {
        var pick = _random.Next(seeds.Count);
        return _random.Next(2) == 0 || _decoded[pick] == null ? MutateBytes(seeds[pick]) : MutateRecord(_decoded[pick]!);
    }

    private byte[] MutateBytes(byte[] source)
    {
        var bytes = source.ToArray();
        var rounds = 1 + _random.Next(4);
        // A cut at position 0 leaves nothing to index, so the loop ends early on an empty array;
        // an empty seed comes back unchanged.
        for (var r = 0; r < rounds && bytes.Length > 0; r++)
        {
            var at = _random.Next(bytes.Length);
            switch (_random.Next(8))
            {
                case 0: bytes[at] ^= (byte)(1 << _random.Next(8)); break;
                case 1: bytes[at] = (byte)_random.Next(256); break;
                case 2: Write(bytes, at, BitConverter.GetBytes(EdgeInts[_random.Next(EdgeInts.Length)])); break;
                case 3: Write(bytes, at, BitConverter.GetBytes(EdgeDoubles[_random.Next(EdgeDoubles.Length)])); break;
                // Narrowing sends values beyond float's range, such as 1e300, to infinity and the
                // tiniest, such as 1e-300, to zero.
                case 4: Write(bytes, at, BitConverter.GetBytes((float)EdgeDoubles[_random.Next(EdgeDoubles.Length)])); break;
                case 5: bytes = bytes[..at]; break;
                case 6:
                {
                    var length = Math.Min(bytes.Length - at, 1 + _random.Next(64));
                    bytes = [.. bytes[..at], .. bytes[(at + length)..]];
                    break;
                }
                default:
                {
                    var length = Math.Min(bytes.Length - at, 1 + _random.Next(64));
                    var copies = 1 + _random.Next(3);
                    var run = bytes[at..(at + length)];
                    var grown = new List<byte>(bytes[..at]);
                    // The bound is inclusive because the first pass puts back the run itself:
                    // copies = 1 writes it twice, copies = 3 four times.
                    for (var c = 0; c <= copies; c++) grown.AddRange(run);
                    grown.AddRange(bytes[(at + length)..]);
                    bytes = grown.ToArray();
                    break;
                }
            }
        }
        return bytes;
    }

    private static void Write(byte[] bytes, int at, byte[] value)
    {
        // Overwrites in place and keeps the length: a 4-byte number aimed at the last 2 bytes
        // writes only its first 2.
        for (var i = 0; i < value.Length && at + i < bytes.Length; i++) bytes[at + i] = value[i];
    }

    private byte[] MutateRecord(SaveData source)
    {
        var record = Copy(source);
        var changes = 1 + _random.Next(3);
        for (var c = 0; c < changes; c++)
        {
            // Members are drawn with repetition, and the value is read from the working copy, so a
            // second hit on one array builds on the first.
            var member = SaveLayout.Members[_random.Next(SaveLayout.Members.Count)];
            var value = member.Field.GetValue(record);
            switch (member.Kind)
            {
                case SaveMemberKind.Boolean: member.Field.SetValue(record, _random.Next(2) == 0); break;
                case SaveMemberKind.Int32: member.Field.SetValue(record, EdgeInts[_random.Next(EdgeInts.Length)]); break;
                case SaveMemberKind.Single: member.Field.SetValue(record, (float)EdgeDoubles[_random.Next(EdgeDoubles.Length)]); break;
                case SaveMemberKind.Double: member.Field.SetValue(record, EdgeDoubles[_random.Next(EdgeDoubles.Length)]); break;
                case SaveMemberKind.DateTime: member.Field.SetValue(record, _random.Next(3) switch
                {
                    0 => DateTime.MinValue,
                    1 => new DateTime(9999, 12, 31, 0, 0, 0, DateTimeKind.Local),
                    _ => DateTime.Now.AddSeconds(_random.Next(-10_000_000, 10_000_000)),
                }); break;
                case SaveMemberKind.String: member.Field.SetValue(record, EdgeTexts[_random.Next(EdgeTexts.Length)]); break;
                default:
                    if (value is Array array) member.Field.SetValue(record, MutateArray(array, member));
                    break;
            }
        }
        return NrbfSaveWriter.Encode(record);
    }

    private Array? MutateArray(Array array, SaveMember member)
    {
        var element = SaveLayout.ElementType(member.Kind);
        // One draw in six changes the array's size; the guards send the case that does not fit its
        // rank to default, which changes one element.
        switch (_random.Next(6))
        {
            case 0 when !member.IsMatrix:
            {
                // Longer or shorter by one or a few.
                var length = Math.Max(0, array.Length + _random.Next(-3, 4));
                var resized = Array.CreateInstance(element, length);
                Array.Copy(array, resized, Math.Min(length, array.Length));
                return resized;
            }
            case 1 when member.IsMatrix:
                // Unlike the resize above, this carries no old values over: the new matrix holds
                // defaults, and either side can shrink to zero.
                return Array.CreateInstance(element, Math.Max(0, array.GetLength(0) + _random.Next(-2, 3)), Math.Max(0, array.GetLength(1) + _random.Next(-2, 3)));
            default:
            {
                var copy = (Array)array.Clone();
                if (copy.Length == 0) return copy;
                var flat = _random.Next(copy.Length);
                // Turns the flat position into row and column: with 3 columns, 7 becomes row 2,
                // column 1. The length check above rules out a zero column count.
                var index = member.IsMatrix ? new[] { flat / copy.GetLength(1), flat % copy.GetLength(1) } : new[] { flat };
                copy.SetValue(EdgeElement(element), index);
                return copy;
            }
        }
    }

    /// <summary>
    /// The value is boxed as the element's own type, because Array.SetValue refuses a narrowing
    /// conversion such as double into float.
    /// </summary>
    private object? EdgeElement(Type element) =>
        element == typeof(bool) ? _random.Next(2) == 0
        : element == typeof(int) ? EdgeInts[_random.Next(EdgeInts.Length)]
        : element == typeof(float) ? (float)EdgeDoubles[_random.Next(EdgeDoubles.Length)]
        : element == typeof(double) ? EdgeDoubles[_random.Next(EdgeDoubles.Length)]
        : EdgeTexts[_random.Next(EdgeTexts.Length)];

    /// <summary>
    /// Arrays are cloned too, so the copy shares none with the decoded seed, which later calls copy
    /// again.
    /// </summary>
    private static SaveData Copy(SaveData source)
    {
        var copy = new SaveData();
        foreach (var member in SaveLayout.Members)
        {
            var value = member.Field.GetValue(source);
            member.Field.SetValue(copy, value is Array array ? array.Clone() : value);
        }
        return copy;
    }
}
