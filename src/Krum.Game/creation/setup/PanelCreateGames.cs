/*
 * Prices each game type and records the player's choice for the setup panel. The prices go into
 * the shared CreateGamePrice, which StartCreateGame later checks and charges, and the choice
 * travels as the button's object name.
 */
using Krum.Core;

namespace Krum.Creation;

/// <summary>The type panel: one button per game type with its price and pure delivery time.</summary>
public sealed class PanelCreateGames : GameReferences
{
    /// <summary>
    /// These three arrays run parallel to GameTypes.Rows: entry k of each must belong to the same
    /// type.
    /// </summary>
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
            // Until the creation tutorial is finished the first type stays selectable, whatever
            // the money or unlocks say.
            buttonsCreateGames[k].Interactable = open || (k == 0 && tutorialCreate);
            UpdateTextValue(CreateGamePrice[k], priceTexts[k], true, "", " x");
            // Seconds per delivery times deliveries times the type's multiplier: 4 * 10 * 2 shows
            // 80 seconds.
            UpdateTextTimeScale(TimeWaitWorkDelivery * InitialDeliverys * type.WorkMultiplier, timeTexts[k], true, "", "");
        }
    }

    /// <summary>Remembers the chosen type and tells the studio which one it is.</summary>
    public void CreateThisGameValue(Button button)
    {
        ButtonCreateGameName = button.Object.Name;
        TypeGameToPrint = GameTypes.Find(button.Object.Name)?.PrintedName ?? "";

        RaiseStudioEvent(new StudioEvent(StudioMoment.GameTypeChosen, GameTypes.IndexOf(button.Object.Name)));
    }
}
