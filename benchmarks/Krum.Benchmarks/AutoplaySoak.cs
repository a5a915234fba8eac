using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Krum.Creation;
using Krum.Hosting;
using Krum.Persistence;

namespace Krum.Benchmarks;

/// <summary>
/// <c>soak [--hours H] [--seed N] [--frame SECONDS] [--autosave SECONDS] [--layout-every-frame] [--restart-gain G] [--dir DIR]</c>: the autoplayer
/// plays a new studio for that many game hours (1000 by default). Every game minute it checks what the
/// long runs check: the studio's record, encoded as a save is, passes the checks a save must pass to
/// load (it fits the studio and holds only values play can reach); every money, fan, price and timer
/// value of the studio is finite; each game on sale has exactly one sales row, and every row belongs to
/// a released game; the log holds no exception. A record grown past the reader's size limit is reported
/// (from when, and how many minutes) apart from the faults, so the run goes on checking the rest. Every game hour it prints a progress line with the
/// managed heap and the process's resident memory. Exits with 1 on the first fault, 0 otherwise.
/// Not part of the tests: a thousand hours take minutes.
/// </summary>
public static class AutoplaySoak
{
    public const string Command = "soak";

    public static int Run(string[] args)
    {
        double hours = 1000, frame = new AutoplayOptions().FrameSeconds, autosave = 30;
        int seed = 1;
        bool layout = false;
        double restartGain = new AutoplayOptions().RestartGain;
        string? dir = null;
        for (int i = 1; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--hours": hours = double.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--seed": seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--frame": frame = double.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--autosave": autosave = double.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--dir": dir = Path.GetFullPath(Next()); break;
                case "--layout-every-frame": layout = true; break;
                case "--restart-gain": restartGain = double.Parse(Next(), CultureInfo.InvariantCulture); break;
                default:
                    Console.Error.WriteLine($"usage: {Command} [--hours H] [--seed N] [--frame SECONDS] [--autosave SECONDS] [--layout-every-frame] [--restart-gain G] [--dir DIR]");
                    return 2;
            }
        }
        dir ??= Path.Combine(Path.GetTempPath(), "krum-soak-" + Environment.ProcessId);
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        return Soak(dir, hours, seed, new AutoplayOptions { FrameSeconds = frame, LayoutEveryFrame = layout, RestartGain = restartGain }, autosave);
    }

    private static int Soak(string dir, double hours, int seed, AutoplayOptions options, double autosave)
    {
        var wall = Stopwatch.StartNew();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        using var game = HeadlessGame.Boot(new HeadlessOptions
        {
            DataDirectory = dir, Seed = seed, Configure = s => s.AutoSaveTime = (float)autosave,
        });
        var player = new Autoplayer(game, options);
        double start = game.World.Time.GameSeconds;
        double nextCheck = start + 60, nextHour = start + 3600;
        int checks = 0, logChecked = 0, repairMinutes = 0, oversizeMinutes = 0;
        string? fault = null;
        long heapAt10 = 0, heapMax = 0, rssMax = 0;
        var finite = new FiniteFields();
        Console.WriteLine($"soak: {hours} game hours, seed {seed}, frame {options.FrameSeconds} s, layout every frame {options.LayoutEveryFrame}, restart gain {options.RestartGain}, autosave {autosave} s, folder {dir}");
        try
        {
            player.Play(hours * 3600, p =>
            {
                double now = game.World.Time.GameSeconds;
                // While a restart loads the next company there is no studio to check: the check waits for it.
                if (fault != null || now < nextCheck || !p.StudioLoaded) return;
                nextCheck += 60;
                checks++;
                var m = p.Studio!;
                fault = SaveProblem(m, names =>
                {
                    if (repairMinutes++ == 0) Console.WriteLine($"first value outside the save's domain at {(now - start) / 3600:F2} h: {names}");
                }, length =>
                {
                    if (oversizeMinutes++ == 0)
                        Console.WriteLine($"SAVE TOO LARGE from {(now - start) / 3600:F2} h: the record takes {length} bytes, the reader takes at most {NrbfSaveReader.MaxPayloadBytes} ({m.historyGameName.Count} games in the history)");
                }) ?? finite.Problem(m) ?? SalesProblem(m) ?? LogProblem(game, ref logChecked);
                if (fault != null) throw new SoakFault(fault);
                if (now >= nextHour)
                {
                    nextHour += 3600;
                    long heap = GC.GetTotalMemory(false);
                    long rss = Environment.WorkingSet;
                    heapMax = Math.Max(heapMax, heap);
                    rssMax = Math.Max(rssMax, rss);
                    double played = (now - start) / 3600;
                    if (heapAt10 == 0 && played >= 10) heapAt10 = heap;
                    var snap = AutoplaySnapshot.Of(p, start);
                    Console.WriteLine($"{snap.ProgressLine(m.topManager!)}; heap {heap / 1048576.0:F1} MB, rss {rss / 1048576.0:F1} MB, wall {wall.Elapsed.TotalSeconds:F0} s");
                }
            });
        }
        catch (SoakFault) { }
        catch (Exception e)
        {
            fault = "exception: " + e;
        }
        var end = AutoplaySnapshot.Of(player, start);
        double seconds = wall.Elapsed.TotalSeconds;
        double cpuSeconds = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
        Console.WriteLine(end.MachineLine(seed));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak: {checks} minute checks, {(fault == null ? "0 faults" : "FAULT: " + fault)}, {repairMinutes} with values the save brings back into range, {oversizeMinutes} with a record too large to load; wall {seconds:F1} s, cpu {cpuSeconds:F1} s, " +
            $"{end.PlayedSeconds / seconds:F0}x real time; heap at 10 h {heapAt10 / 1048576.0:F1} MB, max {heapMax / 1048576.0:F1} MB; max rss {rssMax / 1048576.0:F1} MB"));
        game.Quit();
        return fault == null ? 0 : 1;
    }

    private sealed class SoakFault(string message) : Exception(message);

    /// <summary>
    /// The studio's record as the next save would write it (values play pushed out of the save's domain
    /// brought back in, as the writer does), checked as a loaded save is checked. The values that needed
    /// bringing back are reported, not counted as faults: the save still loads.
    /// </summary>
    private static string? SaveProblem(GameManager m, Action<string> repaired, Action<int> oversize)
    {
        var record = new SaveData(m);
        if (SaveDomain.Repair(record) is { Count: > 0 } names) repaired(string.Join(", ", names));
        var bytes = NrbfSaveWriter.Encode(record);
        // A record past the reader's size limit is a fault of its own (the studio can no longer be
        // saved); it is reported once and the soak goes on checking everything else.
        if (bytes.Length > NrbfSaveReader.MaxPayloadBytes)
        {
            oversize(bytes.Length);
            return null;
        }
        var (value, failure) = SaveSystem.Accept(bytes);
        return value == null ? "the studio's record would not load: " + failure : null;
    }

    /// <summary>Each live sales row is a released game's, and no game has two.</summary>
    private static string? SalesProblem(GameManager m)
    {
        if (m.creationsManager is not { } creations) return null;
        var seen = new HashSet<int>();
        foreach (var row in creations.GamesEarning)
        {
            if (row.Object.IsDestroyed) continue;
            if (row.indexHistory < 0 || row.indexHistory >= m.historyGameName.Count) return $"a sales row for game {row.indexHistory} of {m.historyGameName.Count}";
            if (!seen.Add(row.indexHistory)) return $"two sales rows for game {row.indexHistory} ({m.historyGameName[row.indexHistory]})";
        }
        if (creations.salesContainer is { } container)
        {
            int shown = 0;
            foreach (var child in container.Children)
                if (!child.IsDestroyed && child.GetComponent<GameCreatedEarning>() != null) shown++;
            if (shown != seen.Count) return $"{shown} sales rows in the list on screen, {seen.Count} on sale";
        }
        return null;
    }

    private static string? LogProblem(HeadlessGame game, ref int checkedLines)
    {
        var log = game.Log;
        // The log keeps its last lines only; start again at its end when it was trimmed.
        if (checkedLines > log.Count) checkedLines = 0;
        for (; checkedLines < log.Count; checkedLines++)
            if (log[checkedLines].Contains("Exception", StringComparison.Ordinal)) return "log: " + log[checkedLines];
        return null;
    }

    /// <summary>Every floating-point field of the studio's state, single values, arrays and lists, found once.</summary>
    private sealed class FiniteFields
    {
        private readonly FieldInfo[] _fields = typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(double) || f.FieldType == typeof(float) || f.FieldType == typeof(double[]) || f.FieldType == typeof(float[])
                        || f.FieldType == typeof(double[,]) || f.FieldType == typeof(List<double>) || f.FieldType == typeof(List<float>))
            .ToArray();

        public string? Problem(GameManager m)
        {
            foreach (var f in _fields)
            {
                switch (f.GetValue(m))
                {
                    case double d when !double.IsFinite(d): return $"{f.Name} = {d}";
                    case float x when !float.IsFinite(x): return $"{f.Name} = {x}";
                    case double[] a when Array.FindIndex(a, v => !double.IsFinite(v)) is var i and >= 0: return $"{f.Name}[{i}] = {a[i]}";
                    case float[] a when Array.FindIndex(a, v => !float.IsFinite(v)) is var i and >= 0: return $"{f.Name}[{i}] = {a[i]}";
                    case double[,] g: foreach (var v in g) if (!double.IsFinite(v)) return $"{f.Name} holds {v}"; break;
                    case List<double> l when l.FindIndex(v => !double.IsFinite(v)) is var i and >= 0: return $"{f.Name}[{i}] = {l[i]}";
                    case List<float> l when l.FindIndex(v => !float.IsFinite(v)) is var i and >= 0: return $"{f.Name}[{i}] = {l[i]}";
                }
            }
            return null;
        }
    }
}
