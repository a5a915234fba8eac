using System.Text;
using Krum.Tests.Architecture;

namespace Krum.Tests.Persistence;

/// <summary>
/// The record's member code (src/Krum.Game/persistence/SaveData.Members.cs) is generated from the save
/// layout, so the writer and the reader touch every member directly instead of through reflection. A
/// member added, removed or reordered without regenerating it fails here;
/// KRUM_WRITE_SAVE_MEMBER_CODE=1 dotnet test --filter FullyQualifiedName~SaveMemberCodeTests rewrites it.
/// </summary>
public class SaveMemberCodeTests
{
    private static string CodePath => Path.Combine(SourceTree.RepositoryRoot(), "src", "Krum.Game", "persistence", "SaveData.Members.cs");

    [Fact]
    public void The_member_code_is_the_one_generated_from_the_layout()
    {
        var expected = Generate();
        var actual = File.Exists(CodePath) ? File.ReadAllText(CodePath) : "";
        if (actual != expected && Environment.GetEnvironmentVariable("KRUM_WRITE_SAVE_MEMBER_CODE") == "1")
            File.WriteAllText(CodePath, expected);
        Assert.True(actual == expected, "SaveData.Members.cs is not the code generated from the save layout; " +
            "run KRUM_WRITE_SAVE_MEMBER_CODE=1 dotnet test --filter FullyQualifiedName~SaveMemberCodeTests");
    }

    [Fact]
    public void Every_array_member_is_read_back_as_the_record_held_it()
    {
        var record = SaveSamples.Full(games: 3);
        foreach (var member in SaveLayout.Members.Where(m => m.IsArray))
            Assert.Same(member.Field.GetValue(record), record.ArrayMember(member.Index));
    }

    private static string ElementKeyword(SaveMemberKind kind) => SaveLayout.ElementType(kind) switch
    {
        var t when t == typeof(bool) => "bool",
        var t when t == typeof(int) => "int",
        var t when t == typeof(float) => "float",
        var t when t == typeof(double) => "double",
        var t => throw new ArgumentOutOfRangeException(nameof(kind), t, "not a primitive element"),
    };

    private static string Generate()
    {
        var members = SaveLayout.Members;
        var code = new StringBuilder();
        code.Append("""
            // Generated from SaveLayout by tests/Krum.Tests/persistence/SaveMemberCodeTests.cs; do not edit by hand:
            // KRUM_WRITE_SAVE_MEMBER_CODE=1 dotnet test --filter FullyQualifiedName~SaveMemberCodeTests rewrites it.
            using System.Formats.Nrbf;

            namespace Krum.Persistence;

            #nullable disable

            public partial class SaveData
            {
                /// <summary>Every member's value in file order; arrays as references, their elements come later.</summary>
                internal void WriteMembers(NrbfSaveWriter writer)
                {

            """);
        foreach (var m in members)
            code.Append("        writer.").Append(m.Kind switch
            {
                SaveMemberKind.Boolean => "Boolean(",
                SaveMemberKind.Int32 => "Int32(",
                SaveMemberKind.Single => "Single(",
                SaveMemberKind.Double => "Double(",
                SaveMemberKind.DateTime => "DateTime(",
                SaveMemberKind.String => "String(",
                _ => $"Reference({m.Index}, ",
            }).Append(m.Name).Append(");\n");
        code.Append("""
                }

                /// <summary>The arrays the members refer to, in file order (the writer skips those already written).</summary>
                internal void WriteArrays(NrbfSaveWriter writer)
                {

            """);
        foreach (var m in members.Where(m => m.IsArray))
            code.Append($"        writer.Array({m.Index}, {m.Name});\n");
        code.Append("""
                }

                /// <summary>Every member's value in file order, as <see cref="WriteMembers"/> wrote them; arrays as references.</summary>
                internal void ReadMembers(NrbfCanonicalReader reader)
                {

            """);
        foreach (var m in members)
            code.Append("        ").Append(m.Kind switch
            {
                SaveMemberKind.Boolean => $"{m.Name} = reader.Boolean();",
                SaveMemberKind.Int32 => $"{m.Name} = reader.Int32();",
                SaveMemberKind.Single => $"{m.Name} = reader.Single();",
                SaveMemberKind.Double => $"{m.Name} = reader.Double();",
                SaveMemberKind.DateTime => $"{m.Name} = reader.DateTime();",
                SaveMemberKind.String => $"{m.Name} = reader.String();",
                _ => $"reader.Reference({m.Index});",
            }).Append('\n');
        code.Append("""
                }

                /// <summary>The arrays the members refer to, in the order <see cref="WriteArrays"/> wrote them.</summary>
                internal void ReadArrays(NrbfCanonicalReader reader)
                {

            """);
        foreach (var m in members.Where(m => m.IsArray))
            code.Append($"        {m.Name} = reader.").Append(m.Kind switch
            {
                SaveMemberKind.StringArray => "Strings",
                SaveMemberKind.StringMatrix => "StringMatrix",
                _ => $"{(m.IsMatrix ? "Matrix" : "Vector")}<{ElementKeyword(m.Kind)}>",
            }).Append($"({m.Index});\n");
        code.Append("""
                }

                /// <summary>Takes member number <paramref name="member"/> from the decoded class; returns why it cannot, or "".</summary>
                internal string ReadMember(int member, ClassRecord source, string name)
                {
                    switch (member)
                    {

            """);
        foreach (var m in members)
        {
            code.Append($"            case {m.Index}: ");
            code.Append(m.Kind switch
            {
                SaveMemberKind.Boolean => $"{m.Name} = source.GetBoolean(name); return \"\";",
                SaveMemberKind.Int32 => $"{m.Name} = source.GetInt32(name); return \"\";",
                SaveMemberKind.Single => $"{m.Name} = source.GetSingle(name); return \"\";",
                SaveMemberKind.Double => $"{m.Name} = source.GetDouble(name); return \"\";",
                SaveMemberKind.DateTime => $"{m.Name} = source.GetDateTime(name); return \"\";",
                SaveMemberKind.String => $"{m.Name} = source.GetString(name); return \"\";",
                _ when m.IsMatrix => $"return NrbfSaveReader.Matrix(source, name, out {m.Name});",
                _ => $"return NrbfSaveReader.Vector(source, name, out {m.Name});",
            }).Append('\n');
        }
        code.Append("""
                        default: throw new ArgumentOutOfRangeException(nameof(member), member, "not a member of the save record");
                    }
                }

                /// <summary>The array held by member number <paramref name="member"/>; null for a member that is not an array.</summary>
                internal Array ArrayMember(int member) => member switch
                {

            """);
        foreach (var m in members.Where(m => m.IsArray))
            code.Append($"        {m.Index} => {m.Name},\n");
        code.Append("""
                    _ => null,
                };

                /// <summary>Every array member null, as in a record whose file holds none of them.</summary>
                internal void ClearArrays()
                {

            """);
        foreach (var m in members.Where(m => m.IsArray))
            code.Append($"        {m.Name} = null;\n");
        code.Append("""
                }
            }

            /// <summary>Each member of the save record under its own name, for code that checks the members one by one.</summary>
            internal static class SaveMembers
            {

            """);
        foreach (var m in members)
            code.Append($"    public static readonly SaveMember {m.Name} = SaveLayout.Members[{m.Index}];\n");
        code.Append("""
            }

            """);
        return code.ToString();
    }
}
