using Krum.Core;
using Krum.Ui;

namespace Krum.Rewards;

/// <summary>The top bar: company name, money, diamonds, money per minute, the staff and fans bars.</summary>
public partial class TopManager : GameReferences
{
    public Label? companyNameText;
    public Label? currentMoneyText;
    public Label? amountDiamondsText;
    public Label? amountMoneyMinText;
    public SceneObject? staffBar;
    public SceneObject? fansBar;

    /// <summary>Colour of the money figure at zero or above; below zero it turns <see cref="negativeMoneyColor"/>.</summary>
    public Color moneyColor = Palette.Text;
    public Color negativeMoneyColor = Palette.Danger;

    protected override bool WantsPerFrame => false;

    protected override void FirstActive()
    {
        // Booking zero raises the three change events, so every display subscribed so far refreshes.
        UpdateCurrentMoney(0, SelectCharacter.None, false, 0);
        UpdateCurrentDiamonds(0, false);
        UpdateCurrentFans(0, false);

        staffBar?.SetActive(false);
        fansBar?.SetActive(false);

        OnCallMoneyChange.Subscribe(this, UpdateMoneyText);
        OnCallDiamondsChange.Subscribe(this, UpdateDiamondsText);
        OnCallFinishLoading.Subscribe(this, CheckTopUI);
        UpdateMoneyText();
        UpdateDiamondsText();
    }

    public void UpdateMoneyText()
    {
        if (currentMoneyText == null) return;
        currentMoneyText.Color = AmountCurrentMoney < 0 ? negativeMoneyColor : moneyColor;
        UpdateTextValue(AmountCurrentMoney, currentMoneyText, true, "", "");
    }

    public void UpdateDiamondsText()
    {
        if (amountDiamondsText != null) UpdateTextValue(AmountDiamonds, amountDiamondsText, true, "", "");
    }

    public void UpdateMoneyMinuteUI()
    {
        if (amountMoneyMinText != null) UpdateTextValue(AmountMoneyMin, amountMoneyMinText, true, "", "");
    }

    public void PrintMoneyForMinute() => UpdateMoneyMinuteUI();

    public void SetNameCompany()
    {
        if (companyNameText != null) companyNameText.Text = NameCompanyInput;
    }

    /// <summary>After loading: the bars the studio has earned, then every figure.</summary>
    public void CheckTopUI()
    {
        if (CurrentStaff > 0) staffBar?.SetActive(true);
        if (ImproveLevel[(int)Improve.TextGame] >= 1) fansBar?.SetActive(true);
        SetNameCompany();
        UpdateMoneyMinuteUI();
        UpdateMoneyText();
        UpdateDiamondsText();
    }
}
