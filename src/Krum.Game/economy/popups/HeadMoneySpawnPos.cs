using Krum.Core;

namespace Krum.Economy;

/// <summary>
/// The point over a character's head where its money pop-ups appear. <see cref="numDesk"/> tells the
/// player (−1) from the staff member at that desk; whoever builds the character sets it.
/// </summary>
public sealed class HeadMoneySpawnPos : GameReferences
{
    public const int PlayerTemplate = 0;
    public const int StaffTemplate = 1;

    /// <summary>Pop-up templates: [0] over the player, [1] over a staff member.</summary>
    public Func<World, SceneObject>[] textMoneyEarning = [MoneyPopupTemplates.Player, MoneyPopupTemplates.Staff];
    public int numDesk = -1;

    public bool IsPlayer => numDesk < 0;

    protected override bool WantsPerFrame => false;

    protected override void FirstActive()
    {
        OnCallSpawnHeadMoney.Subscribe(this, instantiateMoneyEarnText);
    }


    public void instantiateMoneyEarnText(SelectCharacter character)
    {
        if (!IsActive) return;
        var kind = IsPlayer ? SelectCharacter.Player : SelectCharacter.Staffs;
        if (character != kind && character != SelectCharacter.All) return;
        Spawn(IsPlayer ? PlayerTemplate : StaffTemplate);
    }

    private void Spawn(int template)
    {
        var parent = CanvasOnWorld is { IsDestroyed: false } canvas ? canvas : Object;
        var at = Object.Transform.Position;
        var popup = World.Instantiate(textMoneyEarning[template], parent);
        popup.Transform.Position = at;
        if (popup.GetComponent<TextMoneyEarning>() is { } staffText) staffText.numDesk = numDesk;
    }
}
