/*
 * Builds save records from a number and recognises them again. Make derives each member from the
 * number by its kind and then lets PlayableValues pull some into range; NumberOf rebuilds the
 * record for the number it finds and compares every member. Numbers start from zero, as a negative
 * releaseVersionNumSaved is raised to 0 and cannot be read back.
 */
using Krum;

namespace Krum.SaveProbe;

/// <summary>A full studio (40 released games) whose every number-carrying member holds the studio's number, so a mixed file shows.</summary>
public static class NumberedStudio
{
    public const int Games = 40;

    public static SaveData Make(int number)
    {
        var r = new SaveData();
        foreach (var member in SaveLayout.Members)
            member.Field.SetValue(r, ValueFor(member, number));
        return PlayableValues.Apply(r, number);
    }

    /// <summary>The studio number the record carries, or null if its members disagree.</summary>
    public static int? NumberOf(SaveData record)
    {
        var number = record.releaseVersionNumSaved;
        // The var pattern matches anything and only names the rebuilt record, so that Make runs
        // once and not for every member.
        return Make(number) is var expected && SaveLayout.Members.All(m => SameValue(m.Field.GetValue(expected), m.Field.GetValue(record)))
            ? number
            : null;
    }

    /// <summary>
    /// Equals on two arrays compares references, so their elements are compared in order instead.
    /// </summary>
    private static bool SameValue(object? a, object? b) =>
        a is Array x && b is Array y
            ? x.Rank == y.Rank && x.Length == y.Length && x.Cast<object?>().SequenceEqual(y.Cast<object?>())
            : Equals(a, b);

    /// <summary>
    /// For 7 the single values are true, 7, 10.5, seven seconds past the base time and "Studio 7";
    /// an array repeats one value in all its elements.
    /// </summary>
    private static object? ValueFor(SaveMember member, int number)
    {
        switch (member.Kind)
        {
            case SaveMemberKind.Boolean: return number % 2 == 1;
            case SaveMemberKind.Int32: return number;
            case SaveMemberKind.Single: return (float)number;
            case SaveMemberKind.Double: return number * 1.5;
            case SaveMemberKind.DateTime: return new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Local).AddSeconds(number);
            case SaveMemberKind.String: return $"Studio {number}";
        }
        var element = SaveLayout.ElementType(member.Kind);
        var (rows, columns) = RecordShape.ShapeOf(member.Name);
        var array = member.IsMatrix
            ? Array.CreateInstance(element, rows, columns)
            : Array.CreateInstance(element, RecordShape.LengthOf(member.Name, Games));
        // The cast gives the whole conditional the type object, so each value is boxed in its own
        // type.
        var value = element == typeof(bool) ? number % 2 == 1
            : element == typeof(int) ? number
            : element == typeof(float) ? (float)number
            : element == typeof(double) ? number * 1.5
            : (object)$"Game of studio {number}";
        if (member.IsMatrix)
        {
            for (var i = 0; i < rows; i++) for (var j = 0; j < columns; j++) array.SetValue(value, i, j);
        }
        else
        {
            for (var i = 0; i < array.Length; i++) array.SetValue(value, i);
        }
        return array;
    }
}
