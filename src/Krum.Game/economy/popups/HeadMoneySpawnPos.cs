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

    /// <summary>Finished pop-ups of this head, shown again instead of building new ones.</summary>
    private readonly Stack<RisingMoneyText> _idle = new();

    private void Spawn(int template)
    {
        var parent = CanvasOnWorld is { IsDestroyed: false } canvas ? canvas : Object;
        var popup = TakeIdle(parent);
        if (popup != null)
        {
            // On top of the pop-ups before it; the order only shows (pop-ups take no pointer).
            if (!World.Unseen) popup.Object.SetAsLastSibling();
            popup.Object.SetActive(true);
            if (!World.Unseen) popup.Object.GetComponent<Canvas>()?.BringToFront();
            popup.Reuse();
        }
        else
        {
            popup = World.Instantiate(textMoneyEarning[template], parent).Require<RisingMoneyText>();
            popup.returnToPool = GiveBack;
        }
        // Where it appears only shows; an unseen pop-up is left where it was.
        if (!World.Unseen) popup.Object.Transform.Position = Object.Transform.Position;
        if (popup is TextMoneyEarning staffText) staffText.numDesk = numDesk;
    }

    private RisingMoneyText? TakeIdle(SceneObject parent)
    {
        while (_idle.TryPop(out var popup))
        {
            if (!popup.IsDestroyed && popup.Object.Parent == parent) return popup;
            if (!popup.IsDestroyed) World.Destroy(popup.Object);
        }
        return null;
    }

    private void GiveBack(RisingMoneyText popup)
    {
        if (IsDestroyed) World.Destroy(popup.Object);
        else _idle.Push(popup);
    }

    protected override void Destroyed()
    {
        while (_idle.TryPop(out var popup))
            if (!popup.IsDestroyed) World.Destroy(popup.Object);
    }
}
