using Krum.Core;

namespace Krum.Creation;

/// <summary>
/// Follows the game in development: restores the progress layer after loading and builds up the hype,
/// a little on its own every two seconds and a lot from the advertising campaigns.
/// </summary>
public sealed partial class GameCreationProgress : GameReferences
{
    public const float HypeStepSeconds = 2f;

    /// <summary>Campaign prices in units of the studio's money per minute.</summary>
    public static readonly double[] PriceFactors = [0.25, 1 / 3.0, 0.5, 1];
    public static readonly int[] HypeMin = [25, 50, 75, 100];
    public static readonly int[] HypeMax = [50, 100, 150, 200];

    public readonly string[] titleAlert =
        ["Social Media Advertising", "Magazine Advertising", "Billboard Advertising", "Television Advertising"];
    public const string descAlert = "This advertising campaign has increased the Hype of the game by ";

    public double[] priceAdv = null!;
    public bool[] isAdvUsed = null!;
    public float takeTimeHype = HypeStepSeconds;
    public bool isHypeInstantiate;

    /// <summary>The progress layer, and the maker of the hype icon in the popup row.</summary>
    public SceneObject? progressLayer;
    public Func<HypeIcon?>? createHypeIcon;

    protected override void Created()
    {
        base.Created();
        priceAdv = new double[PriceFactors.Length];
        isAdvUsed = new bool[PriceFactors.Length];
        OnCallFinishLoading.Subscribe(this, AfterLoading);
    }

    protected override void FirstActive() => progressLayer?.SetActive(false);

    private void AfterLoading()
    {
        if (IsYourTeamCreating)
        {
            progressLayer?.SetActive(true);
            return;
        }
        PlayerSkillGenToPrint = 0;
        for (int s = 0; s < CurrentStaff; s++) StaffSkillGenToPrint[s] = 0;
    }

    protected override void PerFrame() => IncreaseHypeOnTime();

    public void IncreaseHypeOnTime()
    {
        if (!IsYourTeamCreating || ImproveLevel[(int)Improve.Marketing] <= 0)
        {
            takeTimeHype = HypeStepSeconds;
            // The run has just ended and its review is counting: the review turns this hype into fans.
            if (!IsReviewPending) Hype = 0;
            return;
        }
        takeTimeHype -= World.Time.DeltaSeconds;
        if (takeTimeHype > 0) return;
        Hype += World.Random.Range(0, 2);
        EnsureHypeIcon();
        takeTimeHype = HypeStepSeconds;
    }

    private bool IsReviewPending => _CreationsManager?.panelVotes is { ActiveSelf: true };

    private void EnsureHypeIcon()
    {
        if (isHypeInstantiate) return;
        createHypeIcon?.Invoke();
        isHypeInstantiate = true;
    }

    public void CalculatePriceAdv()
    {
        double perMinute = AmountMoneyMin;
        for (int i = 0; i < priceAdv.Length; i++) priceAdv[i] = perMinute * PriceFactors[i];
    }

    public void ResetAdvUsed()
    {
        if (isAdvUsed == null) return;
        Array.Clear(isAdvUsed);
    }

    public void IncreaseHype(int indexAdv)
    {
        isAdvUsed[indexAdv] = true;
        int amount = World.Random.Range(HypeMin[indexAdv], HypeMax[indexAdv] + 1);
        EnsureHypeIcon();
        Hype += amount;
        _TopAlert?.PrintText(titleAlert[indexAdv], descAlert + TextValue(amount, false, "", ""));
    }
}
