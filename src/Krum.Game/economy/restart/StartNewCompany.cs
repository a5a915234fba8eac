using Krum.Core;

namespace Krum.Economy;

/// <summary>
/// The restart panel: the permanent bonus now and after a restart, the time until a restart is allowed,
/// and the button that opens the name entry of the new company. The bonus a restart adds is counted when
/// the panel first starts: 0.05 for every improvement bought at least once.
/// </summary>
public sealed class StartNewCompany : GameReferences
{
    public const float AMOUNTADDBONUS = 0.05f;

    public Label textCurrentPermBonus = null!;
    public Label textNewPermBonus = null!;
    public Label textTimeLeft = null!;
    public Button buttonNewStart = null!;
    public SceneObject panelNewNameCompany = null!;
    public float amountNewPermaBonus;

    protected override void FirstActive() => UpdatePermaBonus();

    protected override void PerFrame() => UpdateUI();

    public void UpdatePermaBonus()
    {
        int bought = ImproveLevel.Count(level => level > 0);
        amountNewPermaBonus = AMOUNTADDBONUS * bought;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        textCurrentPermBonus.Text = "x" + AmountCurrentPermaBonus.ToString("F2", culture);
        textNewPermBonus.Text = "x" + (AmountCurrentPermaBonus + amountNewPermaBonus).ToString("F2", culture);
    }

    public void UpdateUI()
    {
        UpdateTextTimeScale(TimeLeftNextRestart, textTimeLeft, false, "", "");
        buttonNewStart.Interactable = TimeLeftNextRestart <= 0;
    }

    /// <summary>The restart button: opens the name entry.</summary>
    public void OpenNameEntry()
    {
        if (panelNewNameCompany.ActiveSelf) return;
        panelNewNameCompany.SetAsLastSibling();
        OpenOrClosePanel(panelNewNameCompany);
    }

    /// <summary>
    /// Closes the company: a new studio under the new name with the bonus raised, saved locally and to the
    /// cloud, then the game restarts from scene 0 and loads it. Diamonds, the bonus, themes, tutorials,
    /// achievements and the diamond shop's levels survive (the new-game set-up keeps them while restarting).
    /// </summary>
    public void RestartGame(string newNameCompany)
    {
        IsRestart = true;
        NameCompanyInput = newNameCompany;
        AmountCurrentPermaBonus += amountNewPermaBonus;
        gameManager.InitializeGame();
        NameCompanyInput = newNameCompany;
        IsntFirstTimeGame = true;
        gameManager.LocalSave();
        gameManager.CloudSave();
        LevelLoader.Current(World)?.RestartGame();
    }

    public void Close() => OpenOrClosePanel(Object);
}

/// <summary>The name entry of a restart: the new company's name needs more than 2 characters.</summary>
public sealed class NewNameCompany : Component
{
    public const int MinimumLength = 3;

    public string newNameCompany = "";
    public TextInput inputCompanyName = null!;
    public Button acceptButton = null!;

    protected override void FirstActive()
    {
        newNameCompany = "";
        inputCompanyName.Text = "";
    }

    protected override void PerFrame() => acceptButton.Interactable = newNameCompany.Trim().Length >= MinimumLength;

    public void InputNameCompany() => newNameCompany = inputCompanyName.Text;

    public void AcceptRestart()
    {
        if (newNameCompany.Trim().Length < MinimumLength) return;
        GetComponentInParent<StartNewCompany>()?.RestartGame(newNameCompany.Trim());
    }
}
