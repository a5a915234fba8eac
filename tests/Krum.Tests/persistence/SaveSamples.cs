/*
 * Builds save records from a seeded random generator and compares two records member by member.
 * Full walks SaveLayout.Members, takes a value for each from SampleValue, which fills arrays
 * through Element, then overwrites a few members by hand and passes the record to
 * PlayableValues.Apply as the last step. AssertSameValues walks the same member list, so a member
 * added to the layout is both filled and compared.
 */
using Krum.SaveProbe;

namespace Krum.Tests.Persistence;

/// <summary>Save records with every member set to a value that tells it apart from its neighbours.</summary>
internal static class SaveSamples
{
    /// <summary>A studio with <paramref name="games"/> released games; every scalar and element distinct.</summary>
    public static SaveData Full(int games = 3, int seed = 7)
    {
        // One generator serves all members in turn, so the same arguments give the same draws,
        // while adding or moving a member shifts the values of those after it.
        var rng = new Random(seed);
        var record = new SaveData();
        foreach (var member in SaveLayout.Members)
            member.Field.SetValue(record, SampleValue(member, games, rng));
        // The same text object in two places is written once and referenced, as the live state does with "?".
        record.priorityTipsSaved[0, 0] = record.priorityTipsSaved[1, 1] = record.priorityTipsSaved[2, 2] = "?";
        // Puts the very text object of the first used theme into the first unlock slot, one more
        // reference shared between two members.
        record.gameThemesUnlockSaved[0] = record.themesUsedSaved.Length > 0 ? record.themesUsedSaved[0] : "Fantasy";
        // Slots 1 to 4 keep their sample texts and 5 to 35 become null, so the array needs at
        // least 36 elements.
        for (var i = 5; i < 36; i++) record.gameThemesUnlockSaved[i] = null;
        record.gameNameSaved = null;
        record.releaseVersionNumSaved = 10;
        // A seed of its own from both arguments: the defaults give 7 * 37 + 3 = 262.
        return PlayableValues.Apply(record, seed * 37 + games);
    }

    private static object? SampleValue(SaveMember member, int games, Random rng)
    {
        switch (member.Kind)
        {
            case SaveMemberKind.Boolean: return rng.Next(2) == 1;
            case SaveMemberKind.Int32: return rng.Next(0, 1_000_000);
            case SaveMemberKind.Single: return (float)(rng.NextDouble() * 1000);
            case SaveMemberKind.Double: return rng.NextDouble() * 1e15;
            // Days stop at 28 so that every month is valid. The added ticks stay below one second
            // (10,000,000 ticks) and show up a format that drops fractions.
            case SaveMemberKind.DateTime: return new DateTime(2026, 1 + rng.Next(12), 1 + rng.Next(28), rng.Next(24), rng.Next(60), rng.Next(60), DateTimeKind.Local).AddTicks(rng.Next(10_000_000));
            // The check mark lies outside ASCII, so a text written or measured as single bytes
            // would not come back equal.
            case SaveMemberKind.String: return $"{member.Name} ✓ {rng.Next()}";
        }
        var element = SaveLayout.ElementType(member.Kind);
        Array array;
        if (member.IsMatrix)
        {
            // A matrix has a fixed shape by name, whereas the length of a plain array below can
            // also depend on the number of games.
            var (rows, columns) = RecordShape.ShapeOf(member.Name);
            array = Array.CreateInstance(element, rows, columns);
            for (var i = 0; i < rows; i++)
                for (var j = 0; j < columns; j++)
                    array.SetValue(Element(element, rng, $"{member.Name}[{i},{j}]"), i, j);
            return array;
        }
        array = Array.CreateInstance(element, RecordShape.LengthOf(member.Name, games));
        for (var i = 0; i < array.Length; i++) array.SetValue(Element(element, rng, $"{member.Name}[{i}]"), i);
        return array;
    }

    /// <summary>
    /// About one text in five is null, so gaps inside text arrays are covered; the others carry
    /// their own position, such as "name[2]", which makes a shifted element easy to recognise.
    /// </summary>
    private static object? Element(Type element, Random rng, string label) =>
        element == typeof(bool) ? rng.Next(2) == 1
        : element == typeof(int) ? rng.Next(0, 500_000)
        : element == typeof(float) ? (float)(rng.NextDouble() * 300)
        : element == typeof(double) ? rng.NextDouble() * 1e20
        : rng.Next(5) == 0 ? null : label;

    /// <summary>Every member of <paramref name="actual"/> holds the same value as in <paramref name="expected"/>.</summary>
    public static void AssertSameValues(SaveData expected, SaveData actual)
    {
        foreach (var member in SaveLayout.Members)
        {
            var e = member.Field.GetValue(expected);
            var a = member.Field.GetValue(actual);
            if (e is Array ea && a is Array aa)
            {
                // Rank and lengths come before the elements because both arrays are flattened
                // next: a 2 by 3 and a 3 by 2 matrix could otherwise pass as equal.
                Assert.True(ea.Rank == aa.Rank, $"{member.Name}: rank {aa.Rank}, expected {ea.Rank}");
                for (var d = 0; d < ea.Rank; d++) Assert.True(ea.GetLength(d) == aa.GetLength(d), $"{member.Name}: length {aa.GetLength(d)} in dimension {d}, expected {ea.GetLength(d)}");
                var ee = ea.Cast<object?>().ToArray();
                var ae = aa.Cast<object?>().ToArray();
                // Boxed values are compared by type and exact value, with no tolerance for floats.
                for (var i = 0; i < ee.Length; i++) Assert.True(Equals(ee[i], ae[i]), $"{member.Name}: element {i} is {ae[i] ?? "null"}, expected {ee[i] ?? "null"}");
                continue;
            }
            if (e is DateTime ed && a is DateTime ad)
            {
                // DateTime equality ignores the kind, so a local time that came back as UTC with
                // the same ticks needs this separate check.
                Assert.True(ed.Ticks == ad.Ticks && ed.Kind == ad.Kind, $"{member.Name}: {ad:o} ({ad.Kind}), expected {ed:o} ({ed.Kind})");
                continue;
            }
            Assert.True(Equals(e, a), $"{member.Name}: {a ?? "null"}, expected {e ?? "null"}");
        }
    }
}
