using Krum.Core;

namespace Krum.Rewards;

/// <summary>Applies every buy of the diamond shop; the rows it dispatches on are those of <see cref="ShopTable"/>.</summary>
public sealed class ShopManager : GameReferences
{
    public readonly int[] SHOPBONUSINITIAL = ShopTable.SHOPBONUSINITIAL;

    /// <summary>What one level of the improvement-income upgrade adds to each improvement's base income.</summary>
    public double[] improveAddBonus = [];

    /// <summary>The shop panel, opened from the diamonds card of the top bar.</summary>
    public SceneObject? panelShop;

    protected override bool WantsPerFrame => false;

    protected override void Created()
    {
        base.Created();
        int step = ShopTable.Upgrade(ShopBonus.IncreaseImproveEarn).Step;
        improveAddBonus = improveInitialMoney.Select(money => money / 100 * step).ToArray();
    }

    public void UpdateShopBonuses() => gameManager.UpdateShopBonuses();

    /// <summary>Applies one buy by the name of its row or button; a name the shop does not know does nothing.</summary>
    public void ActiveShopSpendButtons(string nameButton, double priceButton)
    {
        var buy = ShopTable.BuyNamed(nameButton);
        if (buy?.Buy == ShopBuy.Staff) PriceStaff = priceButton;
        else if (buy != null || ShopTable.UpgradeNamed(nameButton) != null) UpdateCurrentDiamonds(priceButton, true);

        switch (buy?.Buy)
        {
            case ShopBuy.Manager:
                IsManagerHired = true;
                return;
            case ShopBuy.Theme:
                ThemeUnlocks?.UnlockTheme(_ => { });
                return;
            case ShopBuy.Staff:
                IndexDesk = CurrentStaff;
                MethodHire = HireStaff.Shop;
                RewardPopups?.OpenChoseStaff();
                return;
        }

        if (ShopTable.UpgradeNamed(nameButton) is not { } upgrade) return;
        int i = (int)upgrade.Bonus;
        LevelsSpendLayers[i] += 1;
        AmountShopBonusLayers[i] += upgrade.Step;
        switch (upgrade.Bonus)
        {
            case ShopBonus.IncreaseImproveEarn:
                RaiseImprovementIncome();
                _TopManager?.UpdateMoneyMinuteUI();
                break;
            case ShopBonus.LessTimeCreateGame:
                DeliveryTiming?.ScaleTimeWaitWorkDelivery();
                break;
            case ShopBonus.IncreaseGamesEarn:
                GameCopyPrice += InitialCopyPrice / 100 * upgrade.Step;
                break;
            case ShopBonus.ReducePriceComputers:
                ReducePricesComputerShop();
                break;
            case ShopBonus.EnergyStaffs:
                for (int s = 0; s < StaffEnergy.Length; s++) StaffEnergy[s] += upgrade.Step;
                break;
        }
    }

    /// <summary>
    /// Raises every improvement's base income by its share and recomputes its income as buying levels does:
    /// base, a fifth of the base per level above the first, and from level 10 on base × j for every j up to
    /// level / 10. An improvement not bought yet gets 0.8 × its base, which pays nothing at level 0.
    /// </summary>
    private void RaiseImprovementIncome()
    {
        var baseIncome = ImproveInitialEffectAmount;
        for (int i = 0; i < baseIncome.Length && i < improveAddBonus.Length; i++)
        {
            baseIncome[i] += improveAddBonus[i];
            double level = ImproveLevel[i];
            double income = baseIncome[i] + baseIncome[i] * (level - 1) / ImproveDivider;
            for (int j = 1; j <= (int)(level / 10); j++) income += baseIncome[i] * j;
            ImproveEffects[i] = income;
        }
    }

    /// <summary>Every computer component's next-level price from its level, less the shop's discount.</summary>
    public void ReducePricesComputerShop()
    {
        var prices = PriceComponentDesk;
        var levels = LevelComponentDesk;
        int desks = Math.Min(StaffMax[^1], prices.GetLength(0));
        double discount = AmountShopBonusLayers[(int)ShopBonus.ReducePriceComputers];
        for (int i = 0; i < desks; i++)
            for (int j = 0; j < prices.GetLength(1) && j < InitialComputerPrice.Length; j++)
            {
                double factor = j is 8 or 9 ? MultiplyPriceEx : MultiplyPrice;
                double price = InitialComputerPrice[j] * Math.Pow(factor, levels[i, j]);
                prices[i, j] = price + price / -100 * discount;
            }
    }

    public void OpenShop()
    {
        if (panelShop is { ActiveSelf: false } panel) OpenOrClosePanel(panel);
    }
}
