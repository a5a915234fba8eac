namespace Krum.Core;

public partial class GameManager
{
    public event Action<SelectCharacter>? onCallSpawnHeadMoney;
    public event Action<CommissionType>? onCallCommissionCheck;

    public void CallSpawnHeadMoney(SelectCharacter head) => onCallSpawnHeadMoney?.Invoke(head);
    public void CallCommissionCheck(CommissionType commissionType) => onCallCommissionCheck?.Invoke(commissionType);
}
