using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using Krum;
using Krum.Hosting;

namespace Krum.Benchmarks;

/// <summary>
/// The save of a full studio (10 staff, every improvement bought, 36 themes, 40 released games): the
/// game's own writer and reader beside the reference .NET formatter for the same record, and a whole
/// local save to disk (record built from the manager, temp file, flush to disk, replace).
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private string _folder = "";
    private HeadlessGame _game = null!;
    private SaveData _record = null!;
    private byte[] _ours = [];
    private byte[] _reference = [];

    [GlobalSetup]
    public void Setup()
    {
        // The benchmark's generated host does not carry the project's switch; the reference formatter needs it.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        _folder = Path.Combine(Path.GetTempPath(), "krum-bench-" + Guid.NewGuid().ToString("N"));
        _game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = _folder });
        FullStudio.Fill(_game.Manager);
        _record = new SaveData(_game.Manager);
        _ours = NrbfSaveWriter.Encode(_record);
        _reference = ReferenceSerialize(_record);
        Console.WriteLine($"// Save size: game writer {_ours.Length} bytes, reference formatter {_reference.Length} bytes, identical: {_ours.AsSpan().SequenceEqual(_reference)}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    [Benchmark(Baseline = true)]
    public byte[] WriteGame() => NrbfSaveWriter.Encode(_record);

    [Benchmark]
    public byte[] WriteReference() => ReferenceSerialize(_record);

    [Benchmark]
    public SaveData ReadGame()
    {
        var decoded = NrbfSaveReader.TryDecode(_ours, out var failure) ?? throw new InvalidDataException(failure);
        return SaveFit.Problem(decoded) == null ? decoded.Record : throw new InvalidDataException("does not fit");
    }

    [Benchmark]
    public object ReadReference()
    {
        using var stream = new MemoryStream(_reference, writable: false);
        return Formatter().Deserialize(stream);
    }

    [Benchmark]
    public void LocalSaveToDisk() => _game.Manager.LocalSave();


    private static byte[] ReferenceSerialize(SaveData record)
    {
        using var stream = new MemoryStream();
        Formatter().Serialize(stream, record);
        return stream.ToArray();
    }

    private static BinaryFormatter Formatter() => new() { Binder = new SaveBinder() };

    /// <summary>Names the record "SaveData" of the game's save library, as the game writes it.</summary>
    private sealed class SaveBinder : SerializationBinder
    {
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            var isSave = serializedType == typeof(SaveData);
            assemblyName = isSave ? SaveLayout.LibraryName : null;
            typeName = isSave ? SaveLayout.ClassName : null;
        }

        public override Type? BindToType(string assemblyName, string typeName) =>
            assemblyName == SaveLayout.LibraryName && typeName == SaveLayout.ClassName ? typeof(SaveData) : null;
    }
}
