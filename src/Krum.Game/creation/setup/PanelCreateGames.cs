using Krum.Engine;

namespace Krum;

/// <summary>The type panel: one button per game type with its price and pure delivery time.</summary>
public sealed class PanelCreateGames : GameReferences
{
    public Button[] buttonsCreateGames = null!;
    public Label[] priceTexts = null!;
    public Label[] timeTexts = null!;

    protected override bool WantsPerFrame => false;

    protected override void Shown() => UpdatePanel();

    public void UpdatePanel()
    {
        double perMinute = AmountMoneyMin;
        bool tutorialCreate = !IsTutorialFinish[(int)Tutorial.CreateGame];
        for (int k = 0; k < buttonsCreateGames.Length; k++)
        {
            CreateGamePrice[k] = perMinute * GameTypes.PriceFactors[k];
            bool open = AmountCurrentMoney >= CreateGamePrice[k]
                && ImproveLevel[(int)GameTypes.UnlockingImprovement(k)] >= 1
                && !IsYourTeamCreating;
            buttonsCreateGames[k].Interactable = open || (k == 0 && tutorialCreate);
            UpdateTextValue(CreateGamePrice[k], priceTexts[k], true, "", " x");
            UpdateTextTimeScale(TimeWaitWorkDelivery * InitialDeliverys * GameTypes.Multiplier(k), timeTexts[k], true, "", "");
        }
    }

    /// <summary>Remembers the chosen type and tells the studio which one it is.</summary>
    public void CreateThisGameValue(Button button)
    {
        int k = Array.IndexOf(GameTypes.ButtonNames, button.Object.Name);
        ButtonCreateGameName = button.Object.Name;
        TypeGameToPrint = k >= 0 ? GameTypes.PrintedNames[k] : "";

        gameManager.CallStudioEvent(new StudioEvent(StudioMoment.GameTypeChosen, k));
    }
}
