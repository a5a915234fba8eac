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
        FillStudio(_game.Manager);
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

    private static void FillStudio(GameManager m)
    {
        m.isntFirstTimeGame = true;
        m.currentStaff = 10;
        m.indexMaxStaff = 4;
        for (var i = 0; i < 20; i++)
        {
            m.improveLevel[i] = 100 + i;
            m.improveEffects[i] = 1e6 * (i + 1);
            m.improveTime[i] = 1.5f;
            m.improvePrice[i] *= 1000;
        }
        for (var t = 0; t < m.themesUnlocked.Length; t++)
        {
            m.themesUnlocked[t] = m.themesCopy[t];
            m.themeLevel[t] = t % 6;
        }
        for (var d = 0; d < 10; d++)
            for (var c = 0; c < 12; c++)
            {
                m.levelComponentDesk[d, c] = c;
                m.priceComponentDesk[d, c] *= 10;
            }
        for (var g = 0; g < 40; g++)
        {
            m.historyGameName.Add($"Adventure of the year {g}");
            m.historyIndexTypeGame.Add(g % 4);
            m.historyDescription.Add($"{m.themesCopy[g % 36]} - {m.GAME_GENRE[g % 7]}");
            m.historyTotalMoney.Add(1e9 * g);
            m.historyGameVote.Add(5 + g % 5);
            m.historyTextVote.Add(m.GAME_TEXT_VOTE[g % 6]);
            m.historyAmountCopySell.Add(12345 * g);
            m.historyGameCraked.Add(g % 3 == 0);
            m.historyDayMoney.Add(1e5 * g);
            m.historyFansGenerate.Add(100 * g);
            m.historyIndexVote.Add(g % 6);
            m.historyDaysTimer.Add(g);
            m.historyDayPassFactor.Add(1 + g * 0.1);
            m.historyTimerCrackGame.Add(30);
            m.historyThemes.Add(m.themesCopy[g % 36]);
            m.historyGenre.Add(m.GAME_GENRE[g % 7]);
        }
    }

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
