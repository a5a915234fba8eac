namespace Krum.Core;

public partial class GameManager
{
    /// <summary>Diamonds a staff member bought in the shop costs; taken when the job is chosen.</summary>
    public double priceStaff;

    /// <summary>
    /// Rebuilds the diamond shop's bonuses from the upgrade levels (each bonus is level × its step) and the
    /// copy price they raise. Runs after every load; the copy price is set from its initial value, so
    /// running it again never adds the bonus twice.
    /// </summary>
    public void UpdateShopBonuses()
    {
        for (int i = 0; i < amountShopBonusLayers.Length && i < levelsSpendLayers.Length; i++)
            amountShopBonusLayers[i] = levelsSpendLayers[i] * ShopTable.Upgrades[i].Step;
        gameCopyPrice = INITIAL_COPY_PRICE + INITIAL_COPY_PRICE / 100 * amountShopBonusLayers[(int)ShopBonus.IncreaseGamesEarn];
    }
}

public abstract partial class GameReferences
{
    /// <summary>The diamond price of the pending staff hire from the shop.</summary>
    public double PriceStaff { get => gameManager.priceStaff; set => gameManager.priceStaff = value; }
}
