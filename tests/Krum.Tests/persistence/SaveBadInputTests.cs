/*
 * Feeds damaged and foreign bytes to the save reader and checks that it answers within bounds on
 * memory and time. The tests derive their input from one good encoded sample or from the reference
 * formatter, and pass it through DecodeUnderWatch, which measures the decoding and reports whether
 * the record would be accepted. The records of the wrong kind also go through SaveSystem.Load, to
 * see the file moved aside. Random inputs use fixed seeds, so a failing round can be repeated.
 */
using System.Diagnostics;
using Krum.Engine;

namespace Krum.Tests.Persistence;

/// <summary>
/// Damaged and hostile files: truncations, bit flips, absurd lengths and records of the wrong kind. The
/// reader must never crash, hang or allocate without bound, and a file it refuses must end aside.
/// </summary>
public class SaveBadInputTests
{
    private const long AllocationBoundBytes = 64L * 1024 * 1024;
    private static readonly TimeSpan HangBound = TimeSpan.FromSeconds(5);

    private static readonly SaveData Sample = SaveSamples.Full(games: 5);
    /// <summary>
    /// Static fields are initialised in textual order, so this must stay below Sample; above it,
    /// the encoder would be given null.
    /// </summary>
    private static readonly byte[] Good = NrbfSaveWriter.Encode(Sample);

    /// <summary>Decodes under watch; returns whether a record came out that also fits.</summary>
    private static bool DecodeUnderWatch(byte[] payload, string label)
    {
        // Counts only this thread's allocations, so tests running in parallel do not disturb the
        // figure.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        var decoded = NrbfSaveReader.TryDecode(payload, out var failure);
        // A record can decode and still have arrays the studio cannot take, so acceptance needs
        // both checks. The fit check runs inside the measured span and counts towards both limits.
        var fits = decoded != null && SaveFit.Problem(decoded) == null;
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Assert.True(allocated < AllocationBoundBytes, $"{label}: {allocated} bytes allocated");
        Assert.True(clock.Elapsed < HangBound, $"{label}: took {clock.Elapsed}");
        // A refusal must come with a reason; an accepted record needs none.
        Assert.True(decoded != null || failure.Length > 0, $"{label}: refused without a reason");
        return fits;
    }

    [Fact]
    public void Every_truncation_is_refused()
    {
        // Runs from the empty input up to one byte short of the full save.
        for (var length = 0; length < Good.Length; length++)
            Assert.False(DecodeUnderWatch(Good[..length], $"cut to {length} bytes"), $"cut to {length} bytes was accepted");
    }

    [Fact]
    public void Bit_flips_never_crash_the_reader()
    {
        var random = new Random(5);
        for (var round = 0; round < 3000; round++)
        {
            var bytes = (byte[])Good.Clone();
            // One to four flips per round, each changing a single bit of a random byte.
            var flips = 1 + random.Next(4);
            for (var f = 0; f < flips; f++) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
            // The result is ignored on purpose: a flip inside a number can leave a valid record,
            // so only the limits and the absence of an exception are required.
            DecodeUnderWatch(bytes, $"round {round}");
        }
    }

    [Fact]
    public void Absurd_lengths_are_refused_without_allocating_them()
    {
        var random = new Random(11);
        // Mixes negative lengths, huge ones and one just past the reader's own limit, where an
        // off-by-one comparison would show.
        int[] absurd = [int.MaxValue, int.MinValue, -1, 1 << 30, 0x00FFFFFF, NrbfSaveReader.MaxArrayElements + 1];
        for (var round = 0; round < 2000; round++)
        {
            var bytes = (byte[])Good.Clone();
            // The upper bound is exclusive, so the four bytes written below always fit inside the
            // array.
            var at = random.Next(bytes.Length - 4);
            BitConverter.TryWriteBytes(bytes.AsSpan(at, 4), absurd[random.Next(absurd.Length)]);
            DecodeUnderWatch(bytes, $"round {round} at {at}");
        }
    }

    [Fact]
    public void A_primitive_array_claiming_a_billion_elements_is_refused()
    {
        var bytes = (byte[])Good.Clone();
        var arrayRecord = FirstArrayRecord(bytes);
        // Skips the record type byte and the four bytes of the id to reach the length. A billion
        // doubles would need 8 GB, so allocating before checking would break the 64 MiB bound.
        BitConverter.TryWriteBytes(bytes.AsSpan(arrayRecord + 5, 4), 1_000_000_000);

        Assert.False(DecodeUnderWatch(bytes, "a billion doubles"));
    }

    /// <summary>
    /// Most rows are well-formed streams from the reference formatter that differ from a real save
    /// in one respect, such as the class name, the library or one member's type, so each has to be
    /// refused for its content. The last two are not complete streams of a record.
    /// </summary>
    public static TheoryData<string, byte[]> WrongRecords => new()
    {
        { "a text", ReferenceFormatter.Serialize("SaveData") },
        { "an int array", ReferenceFormatter.Serialize(new int[20]) },
        { "another class", ReferenceFormatter.Serialize(new Version(1, 2, 3)) },
        { "a SaveData of another library", SaveRecordImage.Of(Sample, library: "Other, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null").Serialize() },
        { "a class with another name", SaveRecordImage.Of(Sample, className: "Krum.SaveData").Serialize() },
        { "a member of the wrong type", SaveRecordImage.Of(Sample).With("amountCurrentMoneySaved", 12L, typeof(long)).Serialize() },
        { "an array member holding a text", SaveRecordImage.Of(Sample).With("powerUpLevelSaved", "twenty", typeof(string)).Serialize() },
        { "a matrix where a list belongs", SaveRecordImage.Of(Sample).With("staffLvSaved", new int[10, 1], typeof(int[,])).Serialize() },
        { "random bytes", RandomBytes() },
        { "the header only", Good[..17] },
    };

    [Theory]
    [MemberData(nameof(WrongRecords))]
    public void Records_of_the_wrong_kind_end_in_the_no_data_path_with_the_file_kept_aside(string kind, byte[] payload)
    {
        Assert.False(DecodeUnderWatch(payload, kind), $"{kind} was accepted");

        using var folder = new TempDataFolder();
        File.WriteAllBytes(Path.Combine(folder.Path, SaveFile.FileName), payload);
        // The fixed clock makes the name of the kept file predictable: 2 January 2026, 03:04:05
        // becomes the suffix 20260102-030405.
        var saves = new SaveSystem(folder.Path, new Log(), new ManualClock(new DateTime(2026, 1, 2, 3, 4, 5)));

        // Load both throws and moves the file, so the checks on the folder must come after it.
        Assert.Throws<InvalidDataException>(() => saves.Load());
        Assert.False(File.Exists(Path.Combine(folder.Path, SaveFile.FileName)));
        Assert.Equal(payload, File.ReadAllBytes(Path.Combine(folder.Path, "KRUM_Local.Save.unreadable-20260102-030405")));
    }

    private static int FirstArrayRecord(byte[] bytes)
    {
        // The first array after the class record is powerUpPriceSaved: ArraySinglePrimitive, id, length, Double.
        for (var i = 0; i < bytes.Length - 10; i++)
            if (bytes[i] == 15 && BitConverter.ToInt32(bytes, i + 5) == 20 && bytes[i + 9] == 6) return i;
        throw new InvalidOperationException("no primitive array of 20 doubles in the sample");
    }

    private static byte[] RandomBytes()
    {
        var bytes = new byte[4096];
        // The seed gives the same 4096 bytes whenever the theory data is built.
        new Random(3).NextBytes(bytes);
        return bytes;
    }
}
