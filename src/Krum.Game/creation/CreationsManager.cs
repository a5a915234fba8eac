using Krum.Core;

namespace Krum.Creation;

/// <summary>
/// Drives game creation: starts a run from the setup panel's choices, counts its deliveries and points
/// stage by stage, hands the finished game to the judges, credits the sales money and keeps the themes.
/// The work is split by topic over the CreationsManager.*.cs files.
/// </summary>
public partial class CreationsManager : GameReferences
{
    public const float INITIAL_TIME_WAIT_WORK_DELIVERY = 2f;
    public const float INITIAL_TIME_NEED_JUDGE = 3f;
    public const float PrintSkillOnHeadSeconds = 1.9f;
    public const float SalesCreditSeconds = 1f;

    /// <summary>Lowest points per delivery, by skill band 0..5.</summary>
    public readonly int[] amountMinDelivery = [0, 1, 1, 1, 1, 2];

    /// <summary>Upper bound (exclusive) of points per delivery, by skill band 0..5.</summary>
    public readonly int[] amountMaxDelivery = [3, 4, 5, 6, 7, 7];

    /// <summary>Deliveries per stage are the total divided by these, by the player's points 0, 1, 2.</summary>
    public static readonly int[] DIVIDERS_DELIV = [6, 3, 2];

    /// <summary>Points per stage are the total divided by these, by the genre's priority 0, 1, 2.</summary>
    public static readonly int[] DIVIDERS_PRIO = [2, 3, 6];

    public const int PROB_PRIO_TIP_UNLOCK = 1;

    public float takeTimeJudgeVote;
    public float takeTimePrintSkillOnHead;
    public float takeTimeAddMoneyGames;
    public bool isCommissionGameVote;

    /// <summary>The progress layer shown while a game is developed.</summary>
    public SceneObject? progressLayer;

    /// <summary>The type panel and the setup panel.</summary>
    public SceneObject? panelCreateGames;
    public SceneObject? panelGameCreations;

    /// <summary>The vote panel that presents a finished game's review.</summary>
    public SceneObject? panelVotes;

    /// <summary>
    /// Whether a game-vote commission is running when a run starts. The commissions wire this; without
    /// them no run counts for a commission.
    /// </summary>
    public Func<bool>? isCommissionVoteOn;

    protected override void Created()
    {
        base.Created();
        OnCallStaffChange.Subscribe(this, ScaleTimeWaitWorkDelivery);
        OnCallFinishLoading.Subscribe(this, OnLoadingEnd);
    }

    protected override void FirstActive()
    {
        panelVotes?.SetActive(false);
        takeTimeJudgeVote = 0;
        takeTimeAddMoneyGames = 0;
        GameCopyPrice = InitialCopyPrice;
        CreateGamePrice = new double[GameTypes.Count];
        // The delivery time is not saved; without it a loaded run would deliver every frame until the
        // end of loading recomputes it.
        ScaleTimeWaitWorkDelivery();
    }

    protected override void PerFrame()
    {
        if (!IsntFirstTimeGame) return;
        PrintAndAddMoneyEarnGameCreated();
        CountdownGameCreating();
    }

    private string? CurrentTheme =>
        IndexTheme >= 0 && IndexTheme < ThemesUnlocked.Length ? ThemesUnlocked[IndexTheme] : null;

    private string? CurrentGenre =>
        IndexGenre >= 0 && IndexGenre < GameGenre.Length ? GameGenre[IndexGenre] : null;

    public ThemesToGenre CheckThemeCombination() => CombinationRules.ThemeRating(CurrentTheme, CurrentGenre);

    public TypeToGenre CheckTypeCombination() => CombinationRules.TypeRating(ButtonCreateGameName, CurrentGenre);

    public void CheckPriorityGenre() => CombinationRules.WriteGenrePriorities(CurrentGenre, IndexsPriorityGenre);

    public int CheckIndexTypeGame() => GameTypes.IndexOf(ButtonCreateGameName);
}
