/*
 * Decodes one save, compares it member by member with each seed in a corpus folder, and prints the
 * differences from the seed that has the fewest. Run returns 1 when the save does not decode,
 * otherwise 0. The corpus must hold at least one seed, and each seed must decode.
 */
namespace Krum.Fuzz;

/// <summary>"explain FILE": the members in which a finding differs from the seed it is closest to.</summary>
public static class Explain
{
    public static int Run(string file, string corpus)
    {
        var found = NrbfSaveReader.TryDecode(File.ReadAllBytes(file), out var failure)?.Record;
        if (found == null) { Console.WriteLine($"does not decode: {failure}"); return 1; }
        var best = Directory.GetFiles(corpus, "*.save")
            .Select(path => (Path: path, Record: NrbfSaveReader.TryDecode(File.ReadAllBytes(path), out _)!.Record))
            .Select(seed => (seed.Path, Differences: Differences(seed.Record, found).ToList()))
            .MinBy(seed => seed.Differences.Count);
        Console.WriteLine($"closest seed {Path.GetFileName(best.Path)}:");
        foreach (var line in best.Differences) Console.WriteLine("  " + line);
        return 0;
    }

    private static IEnumerable<string> Differences(SaveData seed, SaveData found)
    {
        foreach (var member in SaveLayout.Members)
        {
            var a = member.Field.GetValue(seed);
            var b = member.Field.GetValue(found);
            if (a is Array x && b is Array y)
            {
                // A changed shape counts as one difference however many elements it moves, so a
                // seed stays close to a save whose array merely grew from 40 to 41.
                if (x.Rank != y.Rank || x.Length != y.Length) { yield return $"{member.Name}: shape {Shape(x)} -> {Shape(y)}"; continue; }
                var left = x.Cast<object?>().ToArray();
                var right = y.Cast<object?>().ToArray();
                // The index is flat, row by row: element [1,2] of a three-column matrix prints as
                // [5]. Equals on the boxed values treats two NaNs as equal.
                for (var i = 0; i < left.Length; i++)
                    if (!Equals(left[i], right[i])) yield return $"{member.Name}[{i}]: {left[i] ?? "null"} -> {right[i] ?? "null"}";
            }
            else if (!Equals(a, b)) yield return $"{member.Name}: {a ?? "null"} -> {b ?? "null"}";
        }
    }

    private static string Shape(Array a) => a.Rank == 1 ? $"[{a.Length}]" : $"[{a.GetLength(0)},{a.GetLength(1)}]";
}
