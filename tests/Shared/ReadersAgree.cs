using System.Runtime.CompilerServices;
using Krum.Persistence;

namespace Krum.Testing;

/// <summary>
/// Whether the game's own reader and the standard decoder give the same record for a file: every value bit
/// for bit (compared through the writer, which also writes an array shared by two members once), the raw
/// data of the times (their kind included), the members held, and which array members share one array.
/// </summary>
public static class ReadersAgree
{
    /// <summary>Null when they agree, otherwise the first difference.</summary>
    public static string? Difference(DecodedSave standard, DecodedSave canonical)
    {
        if (!NrbfSaveWriter.Encode(standard.Record).AsSpan().SequenceEqual(NrbfSaveWriter.Encode(canonical.Record)))
            return "the records hold different values";
        foreach (var member in SaveLayout.Members)
        {
            if (standard.Has(member) != canonical.Has(member)) return $"{member.Name}: held {standard.Has(member)} / {canonical.Has(member)}";
            if (member.Kind != SaveMemberKind.DateTime) continue;
            var a = (DateTime)member.Field.GetValue(standard.Record)!;
            var b = (DateTime)member.Field.GetValue(canonical.Record)!;
            if (Unsafe.As<DateTime, long>(ref a) != Unsafe.As<DateTime, long>(ref b)) return $"{member.Name}: {a:O} ({a.Kind}) / {b:O} ({b.Kind})";
        }
        var arrays = SaveLayout.Members.Where(m => m.IsArray).ToArray();
        for (int i = 0; i < arrays.Length; i++)
            for (int j = i + 1; j < arrays.Length; j++)
                if (Shared(standard.Record, arrays[i], arrays[j]) != Shared(canonical.Record, arrays[i], arrays[j]))
                    return $"{arrays[i].Name} and {arrays[j].Name}: one array for both in one record only";
        return null;
    }

    private static bool Shared(SaveData record, SaveMember a, SaveMember b) =>
        record.ArrayMember(a.Index) is { } x && ReferenceEquals(x, record.ArrayMember(b.Index));
}
