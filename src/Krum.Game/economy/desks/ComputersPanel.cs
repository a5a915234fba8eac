using Krum.Core;

namespace Krum.Economy;

/// <summary>
/// The computers tab: the desk chooser, the chosen desk's status, figures and health, the twelve
/// component rows with their buy buttons, and maintenance or repair. Everything the tab shows and
/// every button on it is about one desk, the chosen one (<c>deskSelectedIndex</c>).
/// </summary>
public sealed class ComputersPanel : GameReferences
{
    public const int MAXLEVELCOMP = DeskComponents.MAXLEVELCOMP;
    public const int MAXLEVELSCREEN = DeskComponents.MAXLEVELSCREEN;
    public const int MAXLEVELCASE = DeskComponents.MAXLEVELCASE;
    public static readonly string[] STRINGSTATUS = ["Good", "Normal", "Bad", "Broken"];

    /// <summary>Status colours by <see cref="DeskStatus"/> (the bad band's red is above 1 and shows as full red).</summary>
    public static readonly Color[] StatusColors =
    [
        Rgb(68, 149, 40), Rgb(26, 204, 175), Rgb(359, 73, 91), Rgb(91, 91, 91),
    ];

    /// <summary>The chip behind the status text: dark for the three bright colours, light for the grey of a broken desk.</summary>
    public static readonly Color[] StatusChipColors =
    [
        Color.FromHex("#111827"), Color.FromHex("#111827"), Color.FromHex("#111827"), Color.FromHex("#F3F4F6"),
    ];

    public Label allMoneyExtraText = null!;
    public Label averageCoolingText = null!;
    public Label allTimeReduceText = null!;
    public Label deskNumText = null!;
    public Label moneyExtraText = null!;
    public Label coolingText = null!;
    public Label timeReduceText = null!;
    public Button buttonMaintancement = null!;
    public Button buttonRepair = null!;
    public Label priceTextMaintancement = null!;
    public Label priceTextRepair = null!;
    public Slider deskSliderHealth = null!;
    public Label deskStatusText = null!;
    public Image? deskStatusChip;

    public Button[] buttonBuyShop = [];
    public Label[] shopPcLevelText = [];
    public Label[] shopPcLevelMaxText = [];
    public Label[] shopPcBonusText = [];
    public Label[] shopPcPriceText = [];

    private DeskStatus shownStatus = (DeskStatus)(-1);

    protected override void Shown() => UpdateComputerUI();

    protected override void PerFrame() => CheckButtonsAndSlider();

    /// <summary>The whole tab, for the chosen desk.</summary>
    public void UpdateComputerUI()
    {
        int desk = DeskSelectedIndex;
        ShowStatus(StatusOf(desk));
        UpdateTopUI();
        UpdateDeskUI();
        UpdateComputerShopUI();
        double price = _StatsManager?.PriceDeskStatus(desk) ?? 0;
        UpdateTextValue(price, priceTextMaintancement, true, "", "");
        UpdateTextValue(price, priceTextRepair, true, "", "");
    }

    public void UpdateTopUI()
    {
        allMoneyExtraText.Text = DeskTexts.Percent("+", TotalPercentageMoneyExtra, "F0");
        averageCoolingText.Text = DeskTexts.Percent("+", AverageCooling, "F1");
        allTimeReduceText.Text = DeskTexts.Percent("-", TotalGamesTimeReduce, "F1");
    }

    public void UpdateDeskUI()
    {
        UpdateTextValue(DeskSelectedIndex + 1, deskNumText, false, "Desk ", "");
        moneyExtraText.Text = DeskTexts.Percent("+", MoneyExtraDesk, "F0");
        coolingText.Text = DeskTexts.Percent("+", CoolingDesk, "F1");
        timeReduceText.Text = DeskTexts.Percent("-", GamesTimeReduceDesk, "F1");
        StartRoutine(CallUpdate());
    }

    public void UpdateComputerShopUI()
    {
        int desk = DeskSelectedIndex;
        for (int j = 0; j < DeskComponents.Count; j++)
        {
            var row = DeskComponents.Row(j);
            UpdateTextValue(LevelComponentDesk[desk, j], shopPcLevelText[j], false, "", "");
            UpdateTextValue(row.MaxLevel, shopPcLevelMaxText[j], false, "/", "");
            shopPcBonusText[j].Text = row.Component == DeskComponent.Case
                ? DeskComponents.CaseBonusText
                : DeskTexts.Percent(row.Kind == DeskBonusKind.GameTimeReduce ? "-" : "+", BonusPercentageDesk[desk, j], "F1");
            UpdatePricetext(j, row.MaxLevel);
        }
    }

    public void UpdatePricetext(int index, int maxLevel)
    {
        int desk = DeskSelectedIndex;
        if (LevelComponentDesk[desk, index] >= maxLevel) shopPcPriceText[index].Text = "Max";
        else UpdateTextValue(PriceComponentDesk[desk, index], shopPcPriceText[index], true, "", "");
    }

    /// <summary>Every frame: the health bar, the status, and which buttons can be pressed.</summary>
    public void CheckButtonsAndSlider()
    {
        int desk = DeskSelectedIndex;
        deskSliderHealth.MaxValue = ModifyTimeBroken[desk];
        deskSliderHealth.Value = TakeTimeBeforeBroken[desk];
        var status = StatusOf(desk);
        ShowStatus(status);

        double money = AmountCurrentMoney;
        bool affordable = _StatsManager is { } stats && stats.PriceDeskStatus(desk) <= money;
        bool broken = status == DeskStatus.Broken;
        buttonMaintancement.Object.SetActive(!broken);
        buttonRepair.Object.SetActive(broken);
        (broken ? buttonRepair : buttonMaintancement).Interactable = affordable;

        var levels = LevelComponentDesk;
        var prices = PriceComponentDesk;
        for (int j = 0; j < buttonBuyShop.Length; j++)
            buttonBuyShop[j].Interactable = !broken && levels[desk, j] < DeskComponents.Row(j).MaxLevel && prices[desk, j] <= money;
    }

    /// <summary>Pays maintenance or a repair for the chosen desk, then shows the tab again.</summary>
    public void RepairOrMaintenance()
    {
        _StatsManager?.RepairOrMaintenance(DeskSelectedIndex);
        UpdateComputerUI();
    }

    /// <summary>One physics step later the desks rebuild their models, the preview taking the chosen desk's.</summary>
    public System.Collections.IEnumerator CallUpdate()
    {
        yield return Wait.FixedStep;
        gameManager.CallCheckDeskEnvoiroments(DeskSelectedIndex);
    }

    private DeskStatus StatusOf(int desk) => _StatsManager?.CheckDeskStatus(desk) ?? DeskStatus.Good;

    private void ShowStatus(DeskStatus status)
    {
        if (status == shownStatus) return;
        shownStatus = status;
        deskStatusText.Text = STRINGSTATUS[(int)status];
        deskStatusText.Color = StatusColors[(int)status];
        if (deskStatusChip != null) deskStatusChip.Color = StatusChipColors[(int)status];
    }

    private static Color Rgb(int r, int g, int b) =>
        new((byte)Math.Min(255, r), (byte)Math.Min(255, g), (byte)Math.Min(255, b), 255);
}
