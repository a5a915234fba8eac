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

    /// <summary>A studio with the game's own improvements.</summary>
    public GameData() : this(ImprovementCatalogue.Standard) { }

    public GameData(ImprovementCatalogue improvements)
    {
        Improvements = improvements;
        IMPROVE_INITIAL_MONEY = improvements.InitialMoney();
        IMPROVE_INITIAL_PRICES = improvements.InitialPrices();
    }

    /// <summary>The improvements this studio has, one row per <see cref="Improve"/> value in the game's own catalogue.</summary>
    public ImprovementCatalogue Improvements { get; }

    /// <summary>First-level income of each improvement, by <see cref="Improve"/> value.</summary>
    public double[] IMPROVE_INITIAL_MONEY;

    /// <summary>First-level price of each improvement (the record keeps the catalogue's widened single-precision prices).</summary>
    private double[] IMPROVE_INITIAL_PRICES;

    /// <summary>Read access to the first-level prices (the array itself).</summary>
    public double[] ImproveInitailPrice => IMPROVE_INITIAL_PRICES;

    public int MAX_LEVEL_IMPROVE = 500;
    public float INITIAL_TIME_IMPROVE = 2.0f;
    public float TIME_SCALING_IMPROVE = 0.0039f;
    public int IMPROVE_DIVIDER = 5;
    public int PRICE_IMPROVE_DIVIDER = 10;
}
