using Krum.Economy;
using Krum.Rewards;
using Krum.Shell;

namespace Krum.Core;

/// <summary>
/// Base of the game's components: finds the manager when created and reaches the studio state through
/// it. Money, diamonds and fans change only through the three operations here, each raising its event.
/// </summary>
public abstract partial class GameReferences : Component
{
    protected GameManager gameManager = null!;

    protected override void Created()
    {
        gameManager = World.Find("GameManager")?.GetComponent<GameManager>()
            ?? throw new InvalidOperationException("The scene has no active object named \"GameManager\"");
    }

    public SoundsManager? _SoundManager => gameManager.soundManager;
    public Calendar? _Calendar => gameManager.calendar;
    public TutorialManager? _TutorialManager => gameManager.tutorialManager;
    public TopManager? _TopManager => gameManager.topManager;
    public MainCanvas? _MainCanvas => gameManager.mainCanvas;
    public DesksManager? _DesksManager => gameManager.desksManager;

    public bool IsTutorialOpen
    {
        get => gameManager.isTutorialOpen;
        set
        {
            gameManager.isTutorialOpen = value;
            var tutorial = gameManager.tutorialManager;
            if (tutorial == null) return;
            tutorial.BGPanel?.SetActive(value);
            tutorial.ButtonSkip?.SetActive(value);
            if (!value) tutorial.isSkip = false;
        }
    }

    /// <summary>
    /// Money, diamonds and fans stop at this amount either way. A studio's growth compounds (past a million
    /// fans every game day on sale adds a share of the fans), and within a few dozen hours of busy play the
    /// sums would pass the largest double and become infinite. The same ceiling the save's checks allow.
    /// </summary>
    public const double MaxAmount = 1e300;

    private static double Bounded(double amount) => amount > MaxAmount ? MaxAmount : amount < -MaxAmount ? -MaxAmount : amount;

    public void UpdateCurrentMoney(double amount, SelectCharacter characters, bool isReduce, double extraAmount)
    {
        if (characters is SelectCharacter.Player or SelectCharacter.Staffs or SelectCharacter.All)
        {
            if (extraAmount > 0) PrintMoneyOnHead(extraAmount, characters);
            else if (amount > 0) PrintMoneyOnHead(amount, characters);
        }
        gameManager.amountCurrentMoney = Bounded(isReduce ? gameManager.amountCurrentMoney - amount : gameManager.amountCurrentMoney + amount);
        gameManager.CallMoneyChange();
    }

    public void UpdateCurrentDiamonds(double amount, bool isReduce)
    {
        gameManager.amountDiamonds = Bounded(isReduce ? gameManager.amountDiamonds - amount : gameManager.amountDiamonds + amount);
        gameManager.CallDiamondsChange();
    }

    public void UpdateCurrentFans(double amount, bool isReduce)
    {
        gameManager.amountFans = Bounded(isReduce ? gameManager.amountFans - amount : gameManager.amountFans + amount);
        if (gameManager.amountFans < 0) gameManager.amountFans = 0;
        gameManager.CallFansChange();
    }

    /// <summary>Stores the amount in readable form for the pop-ups, raises the spawn event and sets their colour.</summary>
    public void PrintMoneyOnHead(double amountToPrint, SelectCharacter headPrint)
    {
        var (value, unit) = Readable(amountToPrint);
        if (unit == -2) gameManager.isTextHeadInfinity = true;
        else
        {
            gameManager.moneyPrintNum = unit >= 0 ? value : amountToPrint;
            if (headPrint is SelectCharacter.All or SelectCharacter.Staffs) gameManager.printLargNumIndex = unit;
            if (headPrint is SelectCharacter.All or SelectCharacter.Player) gameManager.printLargNumIndexPlayer = unit;
        }
        gameManager.CallSpawnHeadMoney(headPrint);
        if (headPrint is SelectCharacter.Player or SelectCharacter.All) gameManager.colorTextOnHead = Color.White;
        else if (headPrint == SelectCharacter.Staffs) gameManager.colorTextOnHead = MoneyPopupColors.Payroll;
    }

    /// <summary>Shows or hides a panel through the panel control (with the click sound and the tutorial steps).</summary>
    public void OpenOrClosePanel(SceneObject panel)
    {
        CheckPanels(panel);
        StartRoutine(ClickSoundNextFrame());
        if (panel.ActiveSelf)
        {
            gameManager.ReducePanelsOpen(panel);
            panel.SetActive(false);
        }
        else
        {
            gameManager.listPanelsOpen.Add(panel);
            panel.SetActive(true);
        }
    }

    private System.Collections.IEnumerator ClickSoundNextFrame()
    {
        yield return null;
        gameManager.soundManager?.buttonClickSound.Play();
    }
}

public static class MoneyPopupColors
{
    /// <summary>Red of the payroll pop-ups; a pop-up in this colour reads as a cost.</summary>
    public static readonly Color Payroll = new(255, 0, 0);
}
