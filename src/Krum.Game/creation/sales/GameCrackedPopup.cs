/*
 * Works out both rewards once, when the popup is shown, and keeps them in fields, so the button
 * pays exactly the amount on its label even if fans or income change meanwhile. Either button pays
 * its reward and then closes the popup.
 */
using Krum.Core;

namespace Krum.Creation;

/// <summary>The choice after a crack: turn it into fans or into money.</summary>
public sealed class GameCrackedPopup : GameReferences
{
    public const int MINAMOUNTFANSCRACKED = 10;
    public const float ButtonsLockRealSeconds = 0.2f;

    public Label nameText = null!;
    public Label descriptionText = null!;
    public Label fansText = null!;
    public Label moneyText = null!;
    public Button fansButton = null!;
    public Button moneyButton = null!;
    public double amountFansCracked;
    public double amountMoneyCracked;

    protected override bool WantsPerFrame => false;

    protected override void Shown()
    {
        // From 100 fans up the reward is a tenth of them, so 250 give 25; below that it is a flat
        // 10.
        amountFansCracked = AmountFans >= 100 ? AmountFans / MINAMOUNTFANSCRACKED : MINAMOUNTFANSCRACKED;
        // Half of AmountMoneyMin, raised by the permanent bonus: 1000 with a bonus of 2 gives 1000
        // * 0.5 * 3 = 1500.
        amountMoneyCracked = AmountMoneyMin * 0.5 * (AmountCurrentPermaBonus + 1);
        nameText.Text = NameGameCracked;
        descriptionText.Text = DescriptionCreacked;
        UpdateTextValue(amountFansCracked, fansText, false, "+", "");
        UpdateTextValue(amountMoneyCracked, moneyText, false, "+", "");
        StartRoutine(LockButtons());
        // During the tutorial no choice is offered: the money is paid at once and the popup
        // closes.
        if (IsTutorialOpen)
        {
            UpdateCurrentMoney(amountMoneyCracked, SelectCharacter.None, false, 0);
            Close();
        }
    }

    /// <summary>
    /// For the first 0.2 real seconds neither button reacts, so a click already under way picks
    /// nothing.
    /// </summary>
    private System.Collections.IEnumerator LockButtons()
    {
        fansButton.Interactable = false;
        moneyButton.Interactable = false;
        yield return Wait.RealSeconds(ButtonsLockRealSeconds);
        fansButton.Interactable = true;
        moneyButton.Interactable = true;
    }

    public void ButtonNoLegalAction()
    {
        UpdateCurrentFans(amountFansCracked, false);
        Close();
    }

    public void ButtonLegalAction()
    {
        UpdateCurrentMoney(amountMoneyCracked, SelectCharacter.None, false, 0);
        Close();
    }

    private void Close()
    {
        if (Object.ActiveSelf) OpenOrClosePanel(Object);
    }
}
