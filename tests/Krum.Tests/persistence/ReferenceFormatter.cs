using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Krum.Tests.Persistence;

/// <summary>The reference .NET formatter, bound so that the game's record travels as "SaveData" in the game's library.</summary>
internal static class ReferenceFormatter
{
    public static byte[] Serialize(object graph)
    {
        using var stream = new MemoryStream();
        Formatter().Serialize(stream, graph);
        return stream.ToArray();
    }

    public static object Deserialize(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return Formatter().Deserialize(stream);
    }

    private static BinaryFormatter Formatter() => new() { Binder = new SaveBinder() };

    private sealed class SaveBinder : SerializationBinder
    {
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            if (serializedType == typeof(SaveData))
            {
                assemblyName = SaveLayout.LibraryName;
                typeName = SaveLayout.ClassName;
                return;
            }
            assemblyName = null;
            typeName = null;
        }

        public override Type? BindToType(string assemblyName, string typeName) =>
            assemblyName == SaveLayout.LibraryName && typeName == SaveLayout.ClassName ? typeof(SaveData) : null;
    }
}

/// <summary>
/// A save record written member by member through the reference formatter, so that tests can make the
/// records of older releases (fewer members), records with wrong types, or records of another class.
/// </summary>
[Serializable]
internal sealed class SaveRecordImage : ISerializable
{
    public List<(string Name, object? Value, Type Type)> Members { get; } = new();
    public string ClassName { get; init; } = SaveLayout.ClassName;
    public string Library { get; init; } = SaveLayout.LibraryName;

    /// <summary>The members of <paramref name="record"/> that <paramref name="keep"/> takes, in file order.</summary>
    public static SaveRecordImage Of(SaveData record, Func<SaveMember, bool>? keep = null, string? className = null, string? library = null)
    {
        var image = new SaveRecordImage { ClassName = className ?? SaveLayout.ClassName, Library = library ?? SaveLayout.LibraryName };
        foreach (var member in SaveLayout.Members)
            if (keep?.Invoke(member) ?? true)
                image.Members.Add((member.Name, member.Field.GetValue(record), member.Field.FieldType));
        return image;
    }

    public SaveRecordImage With(string name, object? value, Type type)
    {
        var at = Members.FindIndex(m => m.Name == name);
        Members[at] = (name, value, type);
        return this;
    }

    public byte[] Serialize() => ReferenceFormatter.Serialize(this);

    public void GetObjectData(SerializationInfo info, StreamingContext context)
    {
        info.FullTypeName = ClassName;
        info.AssemblyName = Library;
        foreach (var (name, value, type) in Members) info.AddValue(name, value, type);
    }
}
