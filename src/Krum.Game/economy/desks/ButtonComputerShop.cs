using Krum.Core;

namespace Krum.Economy;

/// <summary>A component's buy button in the computers tab; the button's object name says which component.</summary>
public sealed class ButtonComputerShop : GameReferences
{
    public ComputersPanel? computersPanel;

    protected override bool WantsPerFrame => false;

    protected override void FirstActive() => computersPanel ??= GetComponentInParent<ComputersPanel>();

    public void ButtonShopSelect()
    {
        _SoundManager?.cashRegisterPay.Play();
        int column = DeskComponents.IndexOfButton(Object.Name);
        if (column >= 0) _ImproveManager?.UpgradeComputer(column);
        computersPanel?.UpdateComputerUI();
    }
}
