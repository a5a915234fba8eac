using Krum.Core;

namespace Krum.Economy;

/// <summary>
/// One row of the improvements panel: picture, description, price, income, interval, level and the
/// buy button (tap buys one level, holding buys level after level). A row stays under its question-mark
/// cover until the improvement before it has been bought once.
/// </summary>
public partial class LayerImprove : GameReferences
{
    public ImproveManager improveManager = null!;
    public Improve improve;
    public Sprite? improveIcon;
    /// <summary>Picture of what the row opens; without one the row has no badge.</summary>
    public Sprite? extraIcon;

    /// <summary>The description of each row, by <see cref="Improve"/> value (from the studio's improvements).</summary>
    public string[] IMPROVE_DESC = [];

    public Slider sliderProgress = null!;
    public Image improveImage = null!;
    public Label improveDescriptionText = null!;
    public Label improvePriceText = null!;
    public Label improveTimeText = null!;
    public Label improveEffectsText = null!;
    public Label improveLevelText = null!;
    public Label improveLevelMaxText = null!;
    public Label extraText = null!;
    public Image extraImage = null!;
    public SceneObject layerHide = null!;
    public Button upgradeButton = null!;
    /// <summary>The price area inside the buy button: the price label and the money picture after it.</summary>
    public SceneObject amountPriceTrasform = null!;
    public Image? priceMoneyIcon;

    private int Index => (int)improve;
    private double Level => ImproveLevel[Index];
    private double Price => ImprovePrice[Index];
    private bool IsCovered => layerHide.ActiveSelf;
    private bool IsAtMaxLevel => Level >= MaxLevelImprove;
    private bool PreviousOwned => Index == 0 || ImproveLevel[Index - 1] > 0;

    private bool isStarted;

    protected override void Created()
    {
        base.Created();
        IMPROVE_DESC = Improvements.Descriptions();
    }

    /// <summary>The row starts as soon as it is first shown, so its first drawn frame already has its figures.</summary>
    protected override void Shown()
    {
        if (isStarted) return;
        isStarted = true;
        OnStartUI();
    }

    public void OnStartUI()
    {
        improveManager ??= _ImproveManager!;
        OnCallMoneyChange.Subscribe(this, CheckUpgradeButton);
        OnCallUpdateImprovement.Subscribe(this, CheckQuestionMarks);
        // The button also follows every purchase, so a row that reaches the top level or loses its
        // cover shows the right state at once rather than at the next money change.
        OnCallUpdateImprovement.Subscribe(this, CheckUpgradeButton);

        improveImage.Sprite = improveIcon;
        improveDescriptionText.Text = IMPROVE_DESC[Index];
        UpdateTextValue(MaxLevelImprove, improveLevelMaxText, false, "/", "");
        if (extraIcon != null)
        {
            extraText.Text = "Unlock";
            extraImage.Sprite = extraIcon;
            extraImage.Object.SetActive(true);
        }
        else
        {
            extraText.Text = "";
            extraImage.Object.SetActive(false);
        }
        if (Level > 0) sliderProgress.MaxValue = ImproveTime[Index];
        sliderProgress.Value = ImproveTakeTime[Index];
        layerHide.SetActive(true);
        CheckUpgradeButton();
        CheckQuestionMarks();
        UpdateLayer();
    }

    /// <summary>Redraws the figures of the row.</summary>
    public void UpdateLayer()
    {
        if (IsAtMaxLevel) improvePriceText.Text = "Max";
        else UpdateTextValue(Price, improvePriceText, true, "", " x ");
        UpdateTextValue(ImproveEffects[Index] * (AmountCurrentPermaBonus + 1), improveEffectsText, true, "", "");
        UpdateTextValue(Level, improveLevelText, false, "", "");
        UpdateTextTimeScale(ImproveTime[Index], improveTimeText, true, "", "");
        LayoutPriceArea();
        CheckForChanges();
    }

    /// <summary>The money picture follows the price, except at the top level where the price reads "Max".</summary>
    private void LayoutPriceArea() => priceMoneyIcon?.Object.SetActive(Level < 500);

    /// <summary>The row's extra figure (tap money, crack protection) and the office moves.</summary>
    public void CheckForChanges()
    {
        switch (improve)
        {
            case Improve.Study:
                UpdateTextValue(Level + 1, extraText, false, "+", "");
                break;
            case Improve.CyberSecurity:
                UpdateTextValue(InitialPercCrack + PercentageCrackModify, extraText, false, "+", "%");
                break;
            case Improve.NewStudio:
                MoveToOffice(2);
                break;
            case Improve.Multinational:
                MoveToOffice(3);
                break;
        }
    }

    private void MoveToOffice(int office)
    {
        if (Level <= 0 || IndexScene >= office) return;
        IndexScene += 1;
        gameManager.CheckRightScene();
    }

    /// <summary>Until the improvement before this one is owned the button keeps its state.</summary>
    public void CheckUpgradeButton()
    {
        if (!PreviousOwned) return;
        upgradeButton.Interactable = Price <= AmountCurrentMoney && Level < MaxLevelImprove;
    }

    /// <summary>Takes the cover off for good once the improvement before this one is owned.</summary>
    public void CheckQuestionMarks()
    {
        if (IsCovered && PreviousOwned) layerHide.SetActive(false);
    }

    /// <summary>The bar runs with the payout interval; intervals of 0.4 s or less show a full bar.</summary>
    public void UpdateProgessBar()
    {
        if (Level <= 0)
        {
            sliderProgress.Value = 0;
            return;
        }
        if (ImproveTime[Index] > 0.4f)
        {
            sliderProgress.Value += World.Time.DeltaSeconds;
            if (sliderProgress.Value >= sliderProgress.MaxValue) sliderProgress.Value = 0;
        }
        else sliderProgress.Value = sliderProgress.MaxValue;
    }

    private void ResetBarToPayoutTimer()
    {
        sliderProgress.MaxValue = ImproveTime[Index];
        sliderProgress.Value = ImproveTakeTime[Index];
    }
}
