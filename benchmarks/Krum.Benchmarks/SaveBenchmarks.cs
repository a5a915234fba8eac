using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Krum;
using Krum.Engine;
using Krum.Hosting;

namespace Krum.Benchmarks;

/// <summary>
/// The save of a full studio (10 staff, every improvement bought, 36 themes, 40 released games), each
/// case beside what bounds it, so the Ratio column reads directly:
/// Write: the game's writer against the reference .NET formatter on the same record;
/// Load: the game's reader with its fit and domain checks against the bare MS-NRBF decoder on the same bytes,
/// beside the decoder with every member's value taken out through the library's cheapest public calls and
/// nothing checked (see <see cref="LoadRatioRounds"/>, which also runs them alternately within one run);
/// Checks: the reader's parts on their own (decode and member reading, the fit and the domain checks);
/// Build: the record built from the manager, and repaired, as a save does before encoding;
/// Disk: a whole crash-safe local save (record built from the manager, checked, encoded, written, the
/// backup kept) against the disk floor of the same bytes: a new temporary file written and flushed to
/// the disk, renamed over its target, and the folder flushed.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class SaveBenchmarks
{
    private string _folder = "";
    private string _floorTarget = "";
    private HeadlessGame _game = null!;
    private SaveData _record = null!;
    private byte[] _ours = [];
    private byte[] _reference = [];
    private DecodedSave _decoded = null!;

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
        _floorTarget = Path.Combine(_folder, "floor.bin");
        if (!_ours.AsSpan().SequenceEqual(_reference))
            throw new InvalidOperationException("The game's writer and the reference formatter write different bytes for the same record");
        _decoded = NrbfSaveReader.TryDecode(_ours, out _) ?? throw new InvalidOperationException("The measured save does not decode");
        if (SaveSystem.Accept(_ours).Value == null) throw new InvalidOperationException("The measured save does not load");
        // The save measured below must replace a save and keep a backup, as every save but the first does.
        _game.Manager.LocalSave();
        _game.Manager.LocalSave();
        Console.WriteLine($"// Save size: {_ours.Length} bytes, identical to the reference formatter's");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Write")]
    public byte[] WriteReference() => ReferenceSerialize(_record);

    [Benchmark, BenchmarkCategory("Write")]
    public byte[] WriteGame() => NrbfSaveWriter.Encode(_record);

    /// <summary>The record as a save builds it from the manager's live state.</summary>
    [Benchmark, BenchmarkCategory("Build")]
    public SaveData BuildRecord() => new(_game.Manager);

    [Benchmark, BenchmarkCategory("Build")]
    public int BuildAndRepairRecord() => SaveDomain.Repair(new SaveData(_game.Manager)).Count;

    [Benchmark(Baseline = true), BenchmarkCategory("Load")]
    public SerializationRecord DecodeBare()
    {
        using var stream = new MemoryStream(_ours, writable: false);
        return NrbfDecoder.Decode(stream, leaveOpen: true);
    }

    [Benchmark, BenchmarkCategory("Checks")]
    public string? CheckFit() => SaveFit.Problem(_decoded);

    [Benchmark, BenchmarkCategory("Checks")]
    public string? CheckDomain() => SaveDomain.Problem(_decoded);

    [Benchmark, BenchmarkCategory("Checks")]
    public DecodedSave? DecodeAndReadMembers() => NrbfSaveReader.TryDecode(_ours, out _);

    [Benchmark, BenchmarkCategory("Load")]
    public object DecodeAndTakeValues() => LoadRatioRounds.TakeEveryValue(_ours);

    /// <summary>What loading does with the file's bytes before it applies any of them.</summary>
    [Benchmark, BenchmarkCategory("Load")]
    public SaveData ReadGame()
    {
        var (decoded, failure) = SaveSystem.Accept(_ours);
        return decoded?.Record ?? throw new InvalidDataException(failure);
    }

    [Benchmark, BenchmarkCategory("Load")]
    public object ReadReference()
    {
        using var stream = new MemoryStream(_reference, writable: false);
        return Formatter().Deserialize(stream);
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Disk")]
    public void SaveDiskFloor() => WriteFloor(_folder, _floorTarget, _ours);

    /// <summary>The least a crash-safe save can do: a new file written and flushed, renamed over the old one, the folder flushed.</summary>
    internal static void WriteFloor(string folder, string target, byte[] bytes)
    {
        var temporary = $"{target}.tmp-{Guid.NewGuid():N}";
        using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, target, overwrite: true);
        LinkSafeFile.SyncFolder(folder);
    }

    [Benchmark, BenchmarkCategory("Disk")]
    public void LocalSave() => _game.Manager.LocalSave();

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
