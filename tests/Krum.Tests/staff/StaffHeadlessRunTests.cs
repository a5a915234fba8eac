using Krum.Hosting;
using Krum.Engine;
using Krum.Tests.creation;
using Xunit.Abstractions;

namespace Krum.Tests.staff;

public class StaffHeadlessRunTests(ITestOutputHelper output)
{
    /// <summary>
    /// A new studio with no money that earns only by tapping its player and buying improvements, and
    /// grows to ten staff while it keeps making games. The strategy, checked every second of play:
    /// 1. tap the player character twice;
    /// 2. hire through the staff overview whenever the hire button is on;
    /// 3. otherwise, if the next hire is within three minutes of income and a place is open, save for it;
    /// 4. otherwise buy the cheapest improvement the panel offers (a row not owned yet first);
    /// 5. when no game is being made, start the best unlocked type that costs at most a tenth of the money,
    ///    cycling theme and genre, and close its review as soon as it is done;
    /// 6. every 30 seconds, maintain or repair through the overview the desks that are Bad or Broken.
    /// Staff go on vacation by themselves when they run out of energy.
    /// </summary>
    [Fact]
    public void A_new_studio_of_taps_and_improvements_hires_within_15_minutes_and_grows_to_ten_staff_making_games()
    {
        using var s = new CreationStudio(money: 0, openCreation: false, seed: 11);
        var m = s.Manager;
        var game = s.Game;
        var run = new StudioPlayer(s);
        m.onCallSpawnSkillsPoints.Subscribe(m, run.CountPoints);

        const double hours = 72;
        double end = game.World.Time.GameSeconds + hours * 3600;
        double nextReport = 0;
        while (game.World.Time.GameSeconds < end && m.currentStaff < 10)
        {
            run.Step();
            if (game.World.Time.GameSeconds >= nextReport)
            {
                nextReport += 3600;
                output.WriteLine(run.Summary());
            }
        }
        // A little more play with the full team, so the ten staff make at least one game together.
        double tail = game.World.Time.GameSeconds + 600;
        while (game.World.Time.GameSeconds < tail) run.Step();

        output.WriteLine(run.Summary());
        Assert.True(run.HiredAt.Count >= 1 && run.HiredAt[0] <= 15 * 60, $"first hire at {(run.HiredAt.Count > 0 ? run.HiredAt[0] : -1):F0} s");
        Assert.Equal(10, m.currentStaff);
        Assert.Equal(10, m.staffCharacterNum.Take(10).Distinct().Count());
        Assert.All(Enumerable.Range(0, 10), d => Assert.NotNull(game.FindAll<CharacterStateManager>().SingleOrDefault(c => c.IsStaff && c.numDesk == d && !c.Object.IsDestroyed)));
        Assert.True(run.GamesStarted >= 5, $"{run.GamesStarted} games");
        Assert.True(run.StaffPoints > 0 && run.StaffPointsWithTen > 0, "the staff's points should be part of the games");
        Assert.True(run.StaffPoints > run.PlayerPoints, "with up to ten staff, the staff should produce most of the points");
        Assert.True(run.Vacations > 0, "tired staff should have gone on vacation");
    }
}

/// <summary>Plays the strategy described on the test, through the interface.</summary>
internal sealed class StudioPlayer(CreationStudio s)
{
    /// <summary>Decisions once a second, at ten frames a second: slower than the window, still finer than every timer the rules run.</summary>
    public const double StepSeconds = 1.0, Fps = 10;
    private readonly List<double> _hiredAt = [];
    private double _nextCare;
    private readonly bool[] _away = new bool[10];

    public IReadOnlyList<double> HiredAt => _hiredAt;
    public int GamesStarted { get; private set; }
    public long PlayerPoints { get; private set; }
    public long StaffPoints { get; private set; }
    public long StaffPointsWithTen { get; private set; }
    public int Purchases { get; private set; }
    public int Taps { get; private set; }
    public int Vacations { get; private set; }
    public int Maintenances { get; private set; }

    private GameManager M => s.Manager;
    private HeadlessGame Game => s.Game;
    private double Now => Game.World.Time.GameSeconds;

    public void CountPoints(int who, int points)
    {
        if (who < 0) PlayerPoints += points;
        else
        {
            StaffPoints += points;
            if (M.currentStaff == 10) StaffPointsWithTen += points;
        }
    }

    public void Step()
    {
        // While a bigger office loads, the interface is away: wait.
        if (!Game.IsShown("button_improvements"))
        {
            Game.Run(StepSeconds, fps: Fps);
            return;
        }
        for (int t = 0; t < 2 && !M.isTutorialOpen; t++)
        {
            if (!Game.IsShown("Player")) break;
            Game.Tap("Player");
            Taps++;
        }
        CloseReview();
        if (!TryHire() && !SavingForHire()) TryBuyImprovement();
        TryStartGame();
        if (Now >= _nextCare)
        {
            _nextCare = Now + 30;
            CareForDesks();
        }
        for (int i = 0; i < M.currentStaff; i++)
        {
            if (M.isOnVacation[i] && !_away[i]) Vacations++;
            _away[i] = M.isOnVacation[i];
        }
        Game.Run(StepSeconds, fps: Fps);
    }

    private bool TryHire()
    {
        if (M.currentStaff >= 10) return false;
        if (M.amountCurrentMoney < M.topManager!.HiringPrice || M.currentStaff >= M.STAFF_MAX[M.indexMaxStaff]) return false;
        OpenOnly("button_stats", "Panel_Stats");
        if (!Game.World.Find(HiringBuilder.HireButtonName)!.Require<Button>().Interactable) return false;
        Game.Click(HiringBuilder.HireButtonName);
        Game.Click(HiringBuilder.JobButtonNames[M.currentStaff % 3]);
        Game.Click("button_close_stats");
        _hiredAt.Add(Now);
        return true;
    }

    private bool SavingForHire() =>
        M.currentStaff < 10 && M.currentStaff < M.STAFF_MAX[M.indexMaxStaff]
        && M.topManager!.HiringPrice <= 3 * Math.Max(M.topManager.AmountMoneyMin, 1) + M.amountCurrentMoney;

    private void TryBuyImprovement()
    {
        // The rows' covers and buttons are brought up to date when the panel opens, so open it only when
        // the row that pays back soonest is affordable.
        int best = ImprovementChoice.Best(M);
        if (best < 0 || M.improvePrice[best] > M.amountCurrentMoney) return;
        OpenOnly("button_improvements", "Panel_Improvements");
        string button = Krum.Economy.ImproveRowBuilder.ButtonName((Improve)best);
        if (Game.World.Find(button)?.GetComponent<Button>() is { Interactable: true })
        {
            Game.Click(button);
            Purchases++;
        }
        if (Game.IsShown("Panel_Improvements")) Game.Click("button_close_improvements");
    }

    private void TryStartGame()
    {
        if (M.isYourTeamCreating || !M.isCreatingGamesUnlock || M.createGamesButton is not { Interactable: true }) return;
        if (Game.IsShown(CreationBuilder.VotePanelName)) return;
        double perMinute = M.topManager!.AmountMoneyMin;
        int type = -1;
        for (int k = GameTypes.Count - 1; k >= 0; k--)
        {
            var row = GameTypes.Rows[k];
            if (M.improveLevel[(int)row.UnlockedBy] > 0 && row.PriceFactor * perMinute <= M.amountCurrentMoney / 10) { type = k; break; }
        }
        if (type < 0) return;
        CloseAll();
        int themes = Math.Max(1, M.creationsManager!.FilledThemeSlots());
        s.StartGame(GameTypes.Rows[type].ButtonName, "Game " + (GamesStarted + 1), [2, 1, 0], theme: GamesStarted % themes, genre: GamesStarted % 7);
        if (M.isYourTeamCreating) GamesStarted++;
        else CloseAll();
    }

    private void CloseReview()
    {
        if (!Game.IsShown(CreationBuilder.VotePanelName)) return;
        if (Game.World.Find(CreationBuilder.SkipVotesButtonName)?.GetComponent<Button>() is { Interactable: true }) Game.Click(CreationBuilder.SkipVotesButtonName);
        Game.Frames(2);
        if (Game.World.Find(CreationBuilder.VoteBackgroundName)?.GetComponent<Button>() is { Interactable: true }) Game.Click(CreationBuilder.VoteBackgroundName);
    }

    private void CareForDesks()
    {
        if (M.currentStaff == 0) return;
        OpenOnly("button_stats", "Panel_Stats");
        for (int d = 0; d < M.currentStaff; d++)
        {
            var status = M.statsManager!.CheckDeskStatus(d);
            if (status is not (DeskStatus.Bad or DeskStatus.Broken)) continue;
            string name = StaffRowBuilder.Named(status == DeskStatus.Broken ? "button_repair" : "button_maintenance", d);
            if (Game.World.Find(name)?.GetComponent<Button>() is not { Interactable: true }) continue;
            Game.Click(name);
            Maintenances++;
        }
        Game.Click("button_close_stats");
    }

    private void OpenOnly(string opener, string panel)
    {
        if (Game.IsShown(panel)) return;
        CloseAll();
        Game.Click(opener);
    }

    private void CloseAll()
    {
        M.ResetPanelsOpens(null);
        Game.Frames(1);
    }

    public string Summary() =>
        $"hires at {string.Join(", ", _hiredAt.Select(t => (t / 60).ToString("F1") + " min"))}; " +
        $"{GamesStarted} games, {Purchases} improvement levels, {Taps} taps, {Maintenances} maintenances, {Vacations} vacations; " +
        $"points: player {PlayerPoints}, staff {StaffPoints} (with ten staff {StaffPointsWithTen}); " +
        $"money per minute {M.topManager!.AmountMoneyMin:E3}, office {M.indexScene}, played {Now / 3600:F2} h";
}
