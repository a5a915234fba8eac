using System.Diagnostics;
using System.Formats.Nrbf;
using Krum.Hosting;

namespace Krum.Benchmarks;

/// <summary>
/// The game's reader (its own reader of the files it writes, then the fit and domain checks) against the
/// bare MS-NRBF decoder on the very same bytes of the full studio, in alternating batches within one run,
/// so that both see the same moments of a shared machine. Both are first run uncounted, with pauses, until
/// the runtime has compiled them fully. Prints the median time of each per call and the median of the
/// per-batch ratios. Beside them, what the decoder library itself costs to hand over every member's value
/// through its cheapest public calls (each array by GetArray, typed where the library has a typed record,
/// each single value by GetRawValue), with no check, and the same checks over the standard decoder (how
/// the game reads any other file).
/// `dotnet benchmarks/Krum.Benchmarks/bin/Release/net10.0/Krum.Benchmarks.dll load-ratio [BATCHES]`
/// </summary>
internal static class LoadRatioRounds
{
    public const string Command = "load-ratio";
    private const int CallsPerBatch = 40;
    private const int WarmUpCalls = 5000;
    private const int WarmUpPasses = 3;

    public static int Run(string[] args)
    {
        var batches = args.Length > 1 && int.TryParse(args[1], out var n) && n > 0 ? n : 400;
        var folder = Path.Combine(Path.GetTempPath(), "krum-load-ratio-" + Guid.NewGuid().ToString("N"));
        try
        {
            byte[] bytes;
            using (var game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder }))
            {
                FullStudio.Fill(game.Manager);
                bytes = NrbfSaveWriter.Encode(new SaveData(game.Manager));
            }
            if (SaveSystem.Accept(bytes).Value == null) throw new InvalidOperationException("The measured save does not load");
            // The runtime compiles hot code again in the background once calls settle; a quick side can
            // finish a count of calls before that, so each pause lets the compiler catch up with both.
            for (var pass = 0; pass < WarmUpPasses; pass++)
            {
                for (var i = 0; i < WarmUpCalls; i++)
                {
                    DecodeBare(bytes);
                    TakeEveryValue(bytes);
                    ReadGame(bytes);
                    ReadThroughDecoder(bytes);
                }
                Thread.Sleep(300);
            }
            var bare = new double[batches];
            var takeOut = new double[batches];
            var game2 = new double[batches];
            var throughDecoder = new double[batches];
            var ratios = new double[batches];
            var clock = new Stopwatch();
            for (var b = 0; b < batches; b++)
            {
                // Which one goes first alternates, so neither always follows the other's garbage.
                var readFirst = b % 2 == 1;
                if (readFirst) game2[b] = Time(clock, bytes, ReadGame);
                bare[b] = Time(clock, bytes, DecodeBare);
                takeOut[b] = Time(clock, bytes, TakeEveryValue);
                throughDecoder[b] = Time(clock, bytes, ReadThroughDecoder);
                if (!readFirst) game2[b] = Time(clock, bytes, ReadGame);
                ratios[b] = game2[b] / bare[b];
            }
            Console.WriteLine($"{batches} batches of {CallsPerBatch} calls each (after {WarmUpPasses} x {WarmUpCalls} uncounted), {bytes.Length} bytes: " +
                              $"bare decoder median {Median(bare):F1} us; decoder and every value taken out {Median(takeOut):F1} us; " +
                              $"the game's checks over the decoder {Median(throughDecoder):F1} us ({Median(throughDecoder) / Median(bare):F2}); game's reader median {Median(game2):F1} us; " +
                              $"ratio of medians {Median(game2) / Median(bare):F2}; median of batch ratios {Median(ratios):F2} " +
                              $"(p25 {Quantile(ratios, 0.25):F2}, p75 {Quantile(ratios, 0.75):F2})");
            return 0;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static double Time(Stopwatch clock, byte[] bytes, Func<byte[], object> call)
    {
        clock.Restart();
        for (var i = 0; i < CallsPerBatch; i++) call(bytes);
        return clock.Elapsed.TotalMicroseconds / CallsPerBatch;
    }

    internal static object DecodeBare(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        return NrbfDecoder.Decode(stream, leaveOpen: true);
    }

    internal static object TakeEveryValue(byte[] bytes)
    {
        var root = (ClassRecord)DecodeBare(bytes);
        var taken = 0;
        foreach (var member in SaveLayout.Members)
        {
            var value = root.GetRawValue(member.Name);
            // The cheapest public call for each: a typed one-dimensional record hands over its array directly.
            value = value switch
            {
                SZArrayRecord<string> a => a.GetArray(),
                SZArrayRecord<double> a => a.GetArray(),
                SZArrayRecord<float> a => a.GetArray(),
                SZArrayRecord<int> a => a.GetArray(),
                SZArrayRecord<bool> a => a.GetArray(),
                ArrayRecord a => a.GetArray(member.Field.FieldType),
                _ => value,
            };
            if (value != null) taken++;
        }
        return taken;
    }

    /// <summary>The same checks with the standard decoder alone, as the game reads a file its own reader gives up on.</summary>
    private static object ReadThroughDecoder(byte[] bytes)
    {
        var decoded = NrbfSaveReader.Decode(bytes, out _) ?? throw new InvalidDataException("The measured save no longer decodes");
        if (SaveFit.Problem(decoded) is { } problem || SaveDomain.Problem(decoded) is { } outside) throw new InvalidDataException("The measured save no longer passes the checks");
        return decoded.Record;
    }

    private static object ReadGame(byte[] bytes) =>
        SaveSystem.Accept(bytes).Value?.Record ?? throw new InvalidDataException("The measured save no longer loads");

    private static double Median(double[] values) => Quantile(values, 0.5);

    private static double Quantile(double[] values, double q)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[(int)(q * (sorted.Length - 1))];
    }
}
