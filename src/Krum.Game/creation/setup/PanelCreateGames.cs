using Krum.Core;

namespace Krum.Creation;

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
            var type = GameTypes.Rows[k];
            CreateGamePrice[k] = perMinute * type.PriceFactor;
            bool open = AmountCurrentMoney >= CreateGamePrice[k]
                && ImproveLevel[(int)type.UnlockedBy] >= 1
                && !IsYourTeamCreating;
            buttonsCreateGames[k].Interactable = open || (k == 0 && tutorialCreate);
            UpdateTextValue(CreateGamePrice[k], priceTexts[k], true, "", " x");
            UpdateTextTimeScale(TimeWaitWorkDelivery * InitialDeliverys * type.WorkMultiplier, timeTexts[k], true, "", "");
        }
    }

    /// <summary>Remembers the chosen type and runs the creation tutorial's steps.</summary>
    public void CreateThisGameValue(Button button)
    {
        ButtonCreateGameName = button.Object.Name;
        TypeGameToPrint = GameTypes.Find(button.Object.Name)?.PrintedName ?? "";

        var tutorial = _TutorialManager;
        if (tutorial == null) return;
        bool createDone = IsTutorialFinish[(int)Tutorial.CreateGame];
        if (createDone && !IsTutorialFinish[(int)Tutorial.CreationGame])
        {
            if (tutorial.Panel(TutorialPanel.CreationGame1) is not { } first) return;
            OpenOrClosePanel(first);
            IsTutorialOpen = true;
        }
        else if (!createDone)
        {
            if (tutorial.Panel(TutorialPanel.GameCreation2) is { } second) OpenOrClosePanel(second);
            if (tutorial.Panel(TutorialPanel.GameCreation3) is { } third) OpenOrClosePanel(third);
            tutorial.BGPanel?.SetActive(true);
        }
    }
}
