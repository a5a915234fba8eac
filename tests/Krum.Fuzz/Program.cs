/*
 * Reads the command line and runs one of four commands; run is the fuzzer itself. Each worker
 * thread loops on its own Mutator and FuzzPath, adds to shared counters and saves faulty inputs
 * through Keep, while the main thread wakes once a second, prints progress and watches for an
 * input that takes too long. Workers stop between inputs, when the time, the input count or a
 * signal says so. The exit code is 0 without faults, 1 with them and 64 for usage it rejects.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Krum.Fuzz;

/// <summary>
/// The save fuzzer. "seed DIR" writes the seed saves into DIR; "run" feeds mutated seeds through the whole
/// path (read, check, start, play, quit) on several threads and prints the counts:
///   dotnet run -c Release --project tests/Krum.Fuzz -- run --corpus tests/Krum.Fuzz/corpus --minutes 30 --workers 4
/// Each input that gets past the checks is played for --play seconds at a frame rate drawn from --fps.
/// Inputs that crash, hang or end with non-finite values are written to the findings folder.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "seed") return Seeds.Write(args[1]);
        if (args.Length == 3 && args[0] == "time") return Timing.Run(args[1], args[2]);
        if (args.Length == 3 && args[0] == "explain") return Explain.Run(args[1], args[2]);
        if (args.Length == 0 || args[0] != "run")
        {
            Console.Error.WriteLine("usage: Krum.Fuzz seed DIR | run [--corpus DIR] [--minutes M] [--inputs N] [--workers W] [--play SECONDS] [--fps F,F,...] [--seed S] [--findings DIR]");
            return 64;
        }
        string Option(string name, string fallback)
        {
            var i = Array.IndexOf(args, name);
            return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
        }
        var corpus = Option("--corpus", "tests/Krum.Fuzz/corpus");
        var minutes = double.Parse(Option("--minutes", "10"), CultureInfo.InvariantCulture);
        var inputs = long.Parse(Option("--inputs", long.MaxValue.ToString(CultureInfo.InvariantCulture)), CultureInfo.InvariantCulture);
        var workers = int.Parse(Option("--workers", "4"), CultureInfo.InvariantCulture);
        var play = double.Parse(Option("--play", "30"), CultureInfo.InvariantCulture);
        var rates = Option("--fps", "60,30,10").Split(',').Select(f => double.Parse(f, CultureInfo.InvariantCulture)).ToArray();
        // Written as a negated range so that NaN, which double.Parse accepts and which fails both
        // comparisons, is refused too.
        if (rates.Any(f => !(f >= 3 && f <= 240))) { Console.Error.WriteLine("--fps takes frame rates from 3 to 240"); return 64; }
        var seed = int.Parse(Option("--seed", "1"), CultureInfo.InvariantCulture);
        var findings = Option("--findings", Path.Combine(Path.GetTempPath(), "krum-fuzz-findings"));
        Directory.CreateDirectory(findings);

        // GetFiles promises no order; sorting keeps each seed at the same index, so that the same
        // --seed picks the same files again.
        var seeds = Directory.GetFiles(corpus, "*.save").Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToList();
        if (seeds.Count == 0) { Console.Error.WriteLine($"no seeds in {corpus}"); return 64; }

        var counts = new ConcurrentDictionary<Outcome, long>();
        var reasons = new ConcurrentDictionary<string, long>();
        long started = 0, hangs = 0;
        var deadline = Stopwatch.StartNew();
        var limit = TimeSpan.FromMinutes(minutes);
        // One slot per worker: the input being run and a clock started with it, or a null input
        // between runs. Workers write their own slot and the main thread reads them to find hangs.
        var current = new (byte[]? Input, Stopwatch Clock)[workers];
        // Ctrl+C or a kill ends the run as its time limit would: the workers finish their inputs and the totals are printed.
        var stopped = false;
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; stopped = true; };
        using var onTerm = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, c => { c.Cancel = true; stopped = true; });

        // Background threads do not hold the process open, so Main can return after a hang while
        // the stuck worker is still running.
        var threads = Enumerable.Range(0, workers).Select(w => new Thread(() =>
        {
            // Each worker needs a folder of its own, because FuzzPath empties it before every game
            // it starts.
            var folder = Path.Combine(Path.GetTempPath(), "krum-fuzz", $"{Environment.ProcessId}-{w}");
            Directory.CreateDirectory(folder);
            var path = new FuzzPath(folder, play);
            // Gives each worker its own stream: with --seed 1, worker 2 mutates from 1002 and
            // draws frame rates from 7921.
            var mutator = new Mutator(seeds, seed * 1000 + w);
            var rate = new Random(seed * 7919 + w);
            // The increment claims an input and comes last, so a worker that stops for time or a
            // signal claims none. started can end above inputs by up to one per worker.
            while (!Volatile.Read(ref stopped) && deadline.Elapsed < limit && Interlocked.Increment(ref started) <= inputs)
            {
                var input = mutator.Next();
                current[w] = (input, Stopwatch.StartNew());
                var fps = rates[rate.Next(rates.Length)];
                var (outcome, detail) = path.Run(input, fps);
                current[w] = (null, new Stopwatch());
                counts.AddOrUpdate(outcome, 1, (_, n) => n + 1);
                if (outcome == Outcome.Refused) reasons.AddOrUpdate(Reason(detail), 1, (_, n) => n + 1);
                if (outcome is Outcome.Crash or Outcome.NonFinite or Outcome.OwnSaveRefused or Outcome.RefusedAtStart or Outcome.ReadersDiffer)
                    Keep(findings, outcome, input, $"at {fps} fps: {detail}");
            }
        }) { IsBackground = true }).ToList();
        threads.ForEach(t => t.Start());

        var lastReport = Stopwatch.StartNew();
        while (threads.Any(t => t.IsAlive))
        {
            Thread.Sleep(1000);
            for (var w = 0; w < workers; w++)
            {
                var (input, clock) = current[w];
                // A single input that takes two minutes ends the whole run with code 1; its
                // outcome never reaches counts, so hangs are tallied apart.
                if (input == null || clock.Elapsed < TimeSpan.FromSeconds(120)) continue;
                Interlocked.Increment(ref hangs);
                Keep(findings, "Hang", input, $"worker {w} has been on one input for {clock.Elapsed.TotalSeconds:0} s");
                Report(counts, hangs, deadline.Elapsed, reasons);
                return 1;
            }
            if (lastReport.Elapsed > TimeSpan.FromMinutes(1)) { Report(counts, hangs, deadline.Elapsed, null); lastReport.Restart(); }
        }
        Report(counts, hangs, deadline.Elapsed, reasons);
        // RefusedAtStart is saved as a finding but does not affect the exit code.
        var faults = counts.GetValueOrDefault(Outcome.Crash) + counts.GetValueOrDefault(Outcome.NonFinite) + counts.GetValueOrDefault(Outcome.OwnSaveRefused) + counts.GetValueOrDefault(Outcome.ReadersDiffer) + hangs;
        return faults == 0 ? 0 : 1;
    }

    /// <summary>
    /// Shortens a refusal to a key, so that details do not split the counts: "bad length: 12" and
    /// "bad length: 15" both become "bad length". The two record messages keep their first twelve
    /// words instead, and no key exceeds 90 characters.
    /// </summary>
    private static string Reason(string failure)
    {
        var cut = failure.IndexOfAny([':', '(']);
        var head = cut > 0 ? failure[..cut] : failure;
        if (failure.StartsWith("the record holds a value", StringComparison.Ordinal) || failure.StartsWith("the record does not fit", StringComparison.Ordinal))
            head = failure.Split(' ').Skip(0).Take(12).Aggregate((a, b) => a + " " + b);
        return head.Length > 90 ? head[..90] : head;
    }

    private static readonly object KeepLock = new();

    /// <summary>
    /// kind is an object because a hang has no Outcome and passes a text. The fresh Guid keeps
    /// findings from an earlier run in the same folder, and the console shows just the first line
    /// of a detail that the .txt holds in full.
    /// </summary>
    private static void Keep(string findings, object kind, byte[] input, string detail)
    {
        lock (KeepLock)
        {
            var name = $"{kind}-{Guid.NewGuid():N}";
            File.WriteAllBytes(Path.Combine(findings, name + ".save"), input);
            File.WriteAllText(Path.Combine(findings, name + ".txt"), detail);
            Console.WriteLine($"{kind}: {Path.Combine(findings, name)}.save: {detail.Split('\n')[0]}");
        }
    }

    /// <summary>
    /// Without reasons, as in the reports each minute, the refusal list is left out. The rate
    /// divides by at least one second, so 3 inputs after half a second read as 3 per s and not 6.
    /// </summary>
    private static void Report(ConcurrentDictionary<Outcome, long> counts, long hangs, TimeSpan elapsed, ConcurrentDictionary<string, long>? reasons)
    {
        var total = counts.Values.Sum();
        var outcomes = string.Join(", ", Enum.GetValues<Outcome>().Select(o => $"{o} {counts.GetValueOrDefault(o)}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{elapsed.TotalMinutes:0.0} min: {total} inputs ({total / Math.Max(1, elapsed.TotalSeconds):0} per s); {outcomes}, Hang {hangs}; read by the game's own reader and checked against the decoder {FuzzPath.CanonicalInputs}"));
        if (reasons == null) return;
        foreach (var (reason, n) in reasons.OrderByDescending(p => p.Value).Take(15)) Console.WriteLine($"  refused {n,10}: {reason}");
    }
}
