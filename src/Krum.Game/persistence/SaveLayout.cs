using System.Collections.Frozen;
using System.Reflection;

namespace Krum.Persistence;

/// <summary>How one member of the save record is encoded.</summary>
public enum SaveMemberKind
{
    Boolean, Int32, Single, Double, DateTime, String,
    BooleanArray, Int32Array, SingleArray, DoubleArray, StringArray,
    BooleanMatrix, Int32Matrix, SingleMatrix, DoubleMatrix, StringMatrix,
}

/// <summary>One member of the save record; <see cref="Index"/> is its place in the file.</summary>
public sealed record SaveMember(int Index, string Name, SaveMemberKind Kind, FieldInfo Field)
{
    public bool IsArray => Kind >= SaveMemberKind.BooleanArray;
    public bool IsMatrix => Kind >= SaveMemberKind.BooleanMatrix;
}

/// <summary>
/// The members of <see cref="SaveData"/> in file order, which is the order the fields are declared in
/// (the compiler numbers field tokens in declaration order). Built once; never changes. The record's
/// member code (SaveData.Members.cs: what the writer and the reader run, without reflection) is generated
/// from this table, and a test fails when the two disagree.
/// </summary>
public static class SaveLayout
{
    /// <summary>The class name written into and expected from every save.</summary>
    public const string ClassName = "SaveData";

    /// <summary>The library (assembly) name written into and expected from every save. Fixed forever.</summary>
    public const string LibraryName = "Krum, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    private static readonly SaveMember[] Table = Build();

    public static IReadOnlyList<SaveMember> Members => Table;

    /// <summary>The members as an array, for the hot loops of the reader and the checks.</summary>
    internal static ReadOnlySpan<SaveMember> InFileOrder => Table;

    private static readonly FrozenDictionary<string, SaveMember> ByName =
        Members.ToFrozenDictionary(m => m.Name, StringComparer.Ordinal);

    public static SaveMember? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>The member of this name, for the names the game's own code lists; an unknown one is a bug.</summary>
    public static SaveMember Get(string name) =>
        ByName.TryGetValue(name, out var member) ? member : throw new ArgumentException($"The save record has no member {name}", nameof(name));

    private static SaveMember[] Build() =>
        typeof(SaveData).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .OrderBy(f => f.MetadataToken)
            .Select((f, i) => new SaveMember(i, f.Name, KindOf(f.FieldType), f))
            .ToArray();

    private static SaveMemberKind KindOf(Type t)
    {
        if (t == typeof(bool)) return SaveMemberKind.Boolean;
        if (t == typeof(int)) return SaveMemberKind.Int32;
        if (t == typeof(float)) return SaveMemberKind.Single;
        if (t == typeof(double)) return SaveMemberKind.Double;
        if (t == typeof(DateTime)) return SaveMemberKind.DateTime;
        if (t == typeof(string)) return SaveMemberKind.String;
        if (t == typeof(bool[])) return SaveMemberKind.BooleanArray;
        if (t == typeof(int[])) return SaveMemberKind.Int32Array;
        if (t == typeof(float[])) return SaveMemberKind.SingleArray;
        if (t == typeof(double[])) return SaveMemberKind.DoubleArray;
        if (t == typeof(string[])) return SaveMemberKind.StringArray;
        if (t == typeof(bool[,])) return SaveMemberKind.BooleanMatrix;
        if (t == typeof(int[,])) return SaveMemberKind.Int32Matrix;
        if (t == typeof(float[,])) return SaveMemberKind.SingleMatrix;
        if (t == typeof(double[,])) return SaveMemberKind.DoubleMatrix;
        if (t == typeof(string[,])) return SaveMemberKind.StringMatrix;
        throw new NotSupportedException($"The save record cannot hold a member of type {t}");
    }

    /// <summary>The element type of an array or matrix kind.</summary>
    public static Type ElementType(SaveMemberKind kind) => kind switch
    {
        SaveMemberKind.BooleanArray or SaveMemberKind.BooleanMatrix => typeof(bool),
        SaveMemberKind.Int32Array or SaveMemberKind.Int32Matrix => typeof(int),
        SaveMemberKind.SingleArray or SaveMemberKind.SingleMatrix => typeof(float),
        SaveMemberKind.DoubleArray or SaveMemberKind.DoubleMatrix => typeof(double),
        SaveMemberKind.StringArray or SaveMemberKind.StringMatrix => typeof(string),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not an array kind"),
    };
}
