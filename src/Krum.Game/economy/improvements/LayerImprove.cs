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

    public string[] IMPROVE_DESC =
    [
        "Study how to create games",
        "Work on commission",
        "Create text games",
        "Improves PC performance",
        "Create 2D games",
        "Improves cyber security and anti-crack",
        "Create 3D games",
        "Move into a studio",
        "Create Virtual Reality games",
        "Make advertising companions",
        "Create your own game engigne",
        "Develop and sell your consoles",
        "Develop multi-platform games",
        "Develop games with other companies",
        "Founds a multinational",
        "Divide your company into different sectors",
        "Make exclusive titles for your console",
        "Buy the other game companies",
        "Improve other game companies",
        "Undisputed dominance in the video game world",
    ];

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
    private double Level => gameManager.improveLevel[Index];
    private double Price => gameManager.improvePrice[Index];
    private bool IsCovered => layerHide.ActiveSelf;
    private bool IsAtMaxLevel => Level >= gameManager.MAX_LEVEL_IMPROVE;
    private bool PreviousOwned => Index == 0 || gameManager.improveLevel[Index - 1] > 0;

    private bool isStarted;

    /// <summary>The row starts as soon as it is first shown, so its first drawn frame already has its figures.</summary>
    protected override void Shown()
    {
        if (isStarted) return;
        isStarted = true;
        OnStartUI();
    }

    protected override void Destroyed()
    {
        gameManager.onCallMoneyChange -= CheckUpgradeButton;
        gameManager.onCallUpdateImprovement -= CheckQuestionMarks;
        gameManager.onCallUpdateImprovement -= CheckUpgradeButton;
    }

    public void OnStartUI()
    {
        improveManager ??= _ImproveManager!;
        gameManager.onCallMoneyChange += CheckUpgradeButton;
        gameManager.onCallUpdateImprovement += CheckQuestionMarks;
        // The button also follows every purchase, so a row that reaches the top level or loses its
        // cover shows the right state at once rather than at the next money change.
        gameManager.onCallUpdateImprovement += CheckUpgradeButton;

        improveImage.Sprite = improveIcon;
        improveDescriptionText.Text = IMPROVE_DESC[Index];
        improveLevelMaxText.Text = TextValue(gameManager.MAX_LEVEL_IMPROVE, false, "/", "");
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
        if (Level > 0) sliderProgress.MaxValue = gameManager.improveTime[Index];
        sliderProgress.Value = gameManager.improveTakeTime[Index];
        layerHide.SetActive(true);
        CheckUpgradeButton();
        CheckQuestionMarks();
        UpdateLayer();
    }

    /// <summary>Redraws the figures of the row.</summary>
    public void UpdateLayer()
    {
        var m = gameManager;
        if (Level >= 500) improvePriceText.Text = "Max";
        else UpdateTextValue(Price, improvePriceText, true, "", " x ");
        UpdateTextValue(m.improveEffects[Index] * (m.amountCurrentPermaBonus + 1), improveEffectsText, true, "", "");
        UpdateTextValue(Level, improveLevelText, false, "", "");
        UpdateTextTimeScale(m.improveTime[Index], improveTimeText, true, "", "");
        LayoutPriceArea();
        CheckForChanges();
    }

    /// <summary>The money picture follows the price, except at the top level where the price reads "Max".</summary>
    private void LayoutPriceArea() => priceMoneyIcon?.Object.SetActive(Level < 500);

    /// <summary>The row's extra figure (tap money, crack protection) and the office moves.</summary>
    public void CheckForChanges()
    {
        var m = gameManager;
        switch (improve)
        {
            case Improve.Study:
                extraText.Text = TextValue(Level + 1, false, "+", "");
                break;
            case Improve.CyberSecurity:
                extraText.Text = TextValue(m.INITIAL_PERC_CRACK + m.percentageCrackModify, false, "+", "%");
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
        if (Level <= 0 || gameManager.indexScene >= office) return;
        gameManager.indexScene += 1;
        gameManager.CheckRightScene();
    }

    /// <summary>Until the improvement before this one is owned the button keeps its state.</summary>
    public void CheckUpgradeButton()
    {
        if (!PreviousOwned) return;
        upgradeButton.Interactable = Price <= gameManager.amountCurrentMoney && Level < gameManager.MAX_LEVEL_IMPROVE;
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
        if (gameManager.improveTime[Index] > 0.4f)
        {
            sliderProgress.Value += World.Time.DeltaSeconds;
            if (sliderProgress.Value >= sliderProgress.MaxValue) sliderProgress.Value = 0;
        }
        else sliderProgress.Value = sliderProgress.MaxValue;
    }

    private void ResetBarToPayoutTimer()
    {
        sliderProgress.MaxValue = gameManager.improveTime[Index];
        sliderProgress.Value = gameManager.improveTakeTime[Index];
    }
}
