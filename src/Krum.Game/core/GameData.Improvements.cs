namespace Krum.Core;

/// <summary>Company improvements: per-improvement state and the economy's constants.</summary>
public partial class GameData
{
    public double[] improveInitialEffectAmount = null!;
    public float[] improveTime = null!;
    public double[] improvePrice = null!;
    public double[] improvePriceModify = null!;
    public double[] improveEffects = null!;
    public float[] improveTakeTime = null!;
    public double[] improveLevel = null!;
    public int indexImproveEffect;

    /// <summary>First-level income of each improvement, by <see cref="Improve"/> value.</summary>
    public double[] IMPROVE_INITIAL_MONEY =
    [
        5, 25, 125, 500, 2500, 12500, 50000, 250000, 1250000, 5000000,
        25000000, 125000000, 500000000, 2500000000, 12500000000, 50000000000,
        250000000000, 1000000000000, 1000000000000000, 1000000000000000000,
    ];

    /// <summary>
    /// First-level price of each improvement. From CoopCompany on the design gave the prices as
    /// single-precision numbers, so the record keeps those values widened (1e11f is 99999997952).
    /// </summary>
    private double[] IMPROVE_INITIAL_PRICES =
    [
        20, 100, 1000, 5000, 20000, 100000, 1000000, 5000000, 20000000, 100000000,
        1000000000, 5000000000, 20000000000,
        1e11f, 1e12f, 1e14f, 1e16f, 1e18f, 1e21f, 1e24f,
    ];

    /// <summary>Read access to the first-level prices (the array itself).</summary>
    public double[] ImproveInitailPrice => IMPROVE_INITIAL_PRICES;

    public int MAX_LEVEL_IMPROVE = 500;
    public float INITIAL_TIME_IMPROVE = 2.0f;
    public float TIME_SCALING_IMPROVE = 0.0039f;
    public int IMPROVE_DIVIDER = 5;
    public int PRICE_IMPROVE_DIVIDER = 10;
}
