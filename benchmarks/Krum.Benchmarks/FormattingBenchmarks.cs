using BenchmarkDotNet.Attributes;
using Krum;
using Krum.Engine;

namespace Krum.Benchmarks;

/// <summary>Cost and allocation of one call of the number formatting, as every label of the top bar and rows pays it.</summary>
[MemoryDiagnoser]
public class FormattingBenchmarks
{
    private readonly GameData data = new();
    private readonly Label label = new();

    [Params(999999d, 2500000d, 1e70)]
    public double Amount { get; set; }

    [Benchmark]
    public double[] ReadbleStatsAndIndex() =>
        TextFormat.ReadbleStatsAndIndex(Amount, data.MAX_NUM_SIZE, data.LARGE_NUM_NAME.Length);

    [Benchmark]
    public string UpdateTextValue()
    {
        TextFormat.UpdateTextValue(Amount, label, true, "+", " fans.", data.LARGE_NUM_NAME, data.MAX_NUM_SIZE);
        return label.Text;
    }

    /// <summary>Durations: 86 399 s (23h 59m 59s), 100 000 s (1d ...), 59.96 s (60.0s) for the three amounts.</summary>
    [Benchmark]
    public string UpdateTextTimeScale()
    {
        TextFormat.UpdateTextTimeScale(Amount switch { 999999d => 86399, 2500000d => 100000, _ => 59.96 }, label, true, "", "");
        return label.Text;
    }
}
