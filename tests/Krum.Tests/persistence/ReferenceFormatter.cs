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
