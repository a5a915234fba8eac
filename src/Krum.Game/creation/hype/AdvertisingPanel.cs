using Krum.Core;

namespace Krum.Creation;

/// <summary>The four campaigns; their states are set when the panel is shown, not after a purchase.</summary>
public sealed class AdvertisingPanel : GameReferences
{
    public Button[] buttons = null!;
    public Label[] priceTexts = null!;

    protected override bool WantsPerFrame => false;

    protected override void Shown()
    {
        _CreationsProgress?.CalculatePriceAdv();
        CheckButtons();
    }

    public void CheckButtons()
    {
        var progress = _CreationsProgress;
        if (progress == null) return;
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i].Interactable = AmountCurrentMoney >= progress.priceAdv[i] && !progress.isAdvUsed[i];
            UpdateTextValue(progress.priceAdv[i], priceTexts[i], true, "", "");
        }
    }
}

/// <summary>One campaign button: its name selects the campaign.</summary>
public sealed class AdvertisingButton : GameReferences
{
    public static readonly string[] ButtonNames = ["button_social", "button_magazine", "button_billboard", "button_TV"];

    protected override bool WantsPerFrame => false;

    public const string NotEnoughMoneyTitle = "Not enough money";

    public void ActiveAdvertising()
    {
        int index = Array.IndexOf(ButtonNames, Object.Name);
        if (index >= 0) Active(index);
    }

    public void Active(int index)
    {
        var progress = _CreationsProgress;
        if (progress == null || index < 0 || index >= progress.priceAdv.Length) return;
        // The money is checked when it is paid: it may have gone since the buttons were last refreshed.
        if (progress.isAdvUsed[index] || AmountCurrentMoney < progress.priceAdv[index])
        {
            _TopAlert?.PrintText(NotEnoughMoneyTitle, "This campaign costs more than the studio has now");
            return;
        }
        _SoundManager?.cashRegisterPay?.Play();
        UpdateCurrentMoney(progress.priceAdv[index], SelectCharacter.Player, true, 0);
        progress.IncreaseHype(index);
    }
}
