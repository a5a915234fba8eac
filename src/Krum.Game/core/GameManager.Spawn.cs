/*
 * Passes two kinds of event, each with one value, from the Call methods to whoever listens to the
 * matching signal.
 */
namespace Krum.Core;

public partial class GameManager
{
    public Signal<SelectCharacter> onCallSpawnHeadMoney = new();
    public Signal<CommissionType> onCallCommissionCheck = new();

    public void CallSpawnHeadMoney(SelectCharacter head) => onCallSpawnHeadMoney.Raise(head);
    public void CallCommissionCheck(CommissionType commissionType) => onCallCommissionCheck.Raise(commissionType);
}
