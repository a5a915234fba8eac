using Krum.Core;

namespace Krum.Hosting;

/// <summary>
/// A built-in player for a headless game. Once a simulated second it looks at the studio and does what a
/// steady player would, only through the interface: the buttons the panels show, pressed as
/// <see cref="HeadlessGame.Click(string)"/> presses them, and taps on the character through the camera. It never
/// writes the studio's state itself. Between decisions the game runs at <see cref="AutoplayOptions.FrameSeconds"/>.
/// Everything it chooses follows from the studio's state, so a seeded game plays the same way every time.
/// </summary>
public sealed partial class Autoplayer
{
    private readonly HeadlessGame _game;
    private readonly ButtonCache _ui;
    private GameManager? _manager;
    private double _nextCare, _nextUpgrade, _nextAchievements;
    private int _releasedEarlier, _historyBaseline;

    public Autoplayer(HeadlessGame game, AutoplayOptions? options = null)
    {
        _game = game;
        Options = options ?? new AutoplayOptions();
        if (!(Options.FrameSeconds > 0 && Options.FrameSeconds <= Engine.GameTime.MaxFrameSeconds))
            throw new ArgumentOutOfRangeException(nameof(options), $"The frame step must be above 0 and at most {Engine.GameTime.MaxFrameSeconds} s");
        _ui = new ButtonCache(game);
    }

    public AutoplayOptions Options { get; }
    /// <summary>The studio being played: the live manager, or while a restart loads the next company the last one seen.</summary>
    public GameManager? Studio => GameBoot.FindManager(_game.World) is { FinishLoadingHandled: > 0 } live ? live : _manager;
    /// <summary>A studio is loaded and past its start (false while a restart or a bigger office loads).</summary>
    public bool StudioLoaded => GameBoot.FindManager(_game.World) is { FinishLoadingHandled: > 0 };
    /// <summary>What the player has done so far, over every company it ran.</summary>
    public AutoplayCounts Counts { get; } = new();
    public HeadlessGame Game => _game;

    private GameManager M => _manager!;
    private double Now => _game.World.Time.GameSeconds;

    /// <summary>Plays until that much more game time has passed, calling <paramref name="each"/> after every decision.</summary>
    public void Play(double seconds, Action<Autoplayer>? each = null)
    {
        var world = _game.World;
        bool layout = world.LayoutEveryFrame, unseen = world.Unseen;
        world.LayoutEveryFrame = Options.LayoutEveryFrame;
        // Laid out every frame means played as a window would be, looks included.
        world.Unseen = !Options.LayoutEveryFrame;
        try
        {
            double end = Now + seconds - 1e-9;
            while (Now < end && !world.HasQuit)
            {
                Decide();
                double left = end - Now;
                if (left > 0) _game.Run(Math.Min(Options.DecisionSeconds, left), 1 / Options.FrameSeconds);
                each?.Invoke(this);
            }
        }
        finally
        {
            world.LayoutEveryFrame = layout;
            world.Unseen = unseen;
        }
    }

    /// <summary>One look at the studio and whatever that calls for.</summary>
    public void Decide()
    {
        if (!StudioReady()) return;
        if (_ui.IsShown("IntroInterface")) { LeaveIntro(); return; }
        if (AnswerPopups()) return;
        if (AnyPanelShown()) CloseEverything();

        Tap();
        if (Now >= _nextAchievements) { _nextAchievements = Now + 60; ClaimAchievements(); }
        if (TryRestart()) return;
        SpendSkillPoints();
        UnlockTheme();
        if (!TryHire() && !SavingForHire()) BuyImprovement();
        if (Now >= _nextCare) { _nextCare = Now + 30; CareForDesks(); }
        if (Now >= _nextUpgrade) { _nextUpgrade = Now + 120; UpgradeComputers(); }
        StartGame();
    }

    /// <summary>The studio scene is loaded and done with its start (a restart or a bigger office reloads it).</summary>
    private bool StudioReady()
    {
        // The manager lives until a restart destroys it; looking it up by name walks the scene tree.
        var manager = _manager is { Object.IsDestroyed: false } known ? known : GameBoot.FindManager(_game.World);
        if (manager is not { FinishLoadingHandled: > 0 }) return false;
        CountReleased(manager);
        // While a bigger office loads, the interface is away.
        return _ui.IsShown("button_improvements") || _ui.IsShown("IntroInterface");
    }

    /// <summary>
    /// Brings <see cref="AutoplayCounts.GamesReleased"/> up to date with the live studio's history. A
    /// restart starts a new manager with an empty history; the games of a loaded save are not counted.
    /// </summary>
    internal void CountReleased(GameManager manager)
    {
        if (!ReferenceEquals(manager, _manager))
        {
            if (_manager != null) _releasedEarlier += _manager.historyGameName.Count - _historyBaseline;
            _manager = manager;
            _historyBaseline = manager.historyGameName.Count;
            _ui.Clear();
        }
        Counts.GamesReleased = _releasedEarlier + manager.historyGameName.Count - _historyBaseline;
    }

    private void LeaveIntro()
    {
        if (_ui.IsShown("Popup_NoCompanyName")) _ui.Press("button_no_company_name_ok");
        _game.Type("input_company_name", CompanyName(Counts.Restarts));
        _ui.Press("female_button");
        _ui.Press("start_button");
    }

    private static string CompanyName(int restarts) => restarts == 0 ? "Autoplay Studio" : $"Autoplay Studio {restarts + 1}";

    /// <summary>
    /// Whatever stands in front of the studio: the tutorial's cards, a finished game's review, a cracked
    /// game, the popups of earnings, rewards and commissions. True while one of them still needs time.
    /// </summary>
    private bool AnswerPopups()
    {
        if (_ui.IsShown("ButtonSkip")) _ui.Press("ButtonSkip");
        if (_ui.IsShown(Creation.CreationBuilder.VotePanelName))
        {
            _ui.Press(Creation.CreationBuilder.SkipVotesButtonName);
            _game.Frames(2);
            if (!_ui.Press(Creation.CreationBuilder.VoteBackgroundName)) _ui.Press(Creation.CreationBuilder.CloseVotesButtonName);
            return _ui.IsShown(Creation.CreationBuilder.VotePanelName);
        }
        if (_ui.Press("button_crack_money")) Counts.CrackChoices++;
        _ui.Press("button_offline_take");
        _ui.Press("button_reward_ok");
        if (_ui.Press("button_commission_finish_ok")) Counts.CommissionsEnded++;
        _ui.Press("button_commission_fee_ok");
        _ui.Press("button_news_ok");
        _ui.Press("Later");
        _ui.Press(Rewards.VideoRewardBuilder.CloseButtonName);
        if (_ui.IsShown("Popup_CommissionOffer")) AnswerOffer();
        // The sponsor reel of a video commission plays on game time: let it run.
        return _ui.IsShown("Panel_SponsorReel");
    }

    /// <summary>
    /// Back to the studio with the back key, as a player closes panels: one panel per press, and a
    /// closed panel leaves the list of open panels a moment (0.2 s of real time) later.
    /// </summary>
    private void CloseEverything()
    {
        for (int guard = 0; guard < 16 && AnyPanelShown(); guard++)
        {
            if (_ui.IsShown("ButtonSkip")) _ui.Press("ButtonSkip");
            _game.Key("Escape");
            _game.Frames(1, PanelRemovalFrame);
        }
    }

    private const double PanelRemovalFrame = 0.25;

    /// <summary>Closes the panel on screen with its own close button; the back key for whatever is left.</summary>
    private void Close(string closeButton)
    {
        _ui.Press(closeButton);
        if (AnyPanelShown()) CloseEverything();
    }

    private bool AnyPanelShown()
    {
        foreach (var panel in M.listPanelsOpen)
            if (panel is { IsDestroyed: false, ActiveSelf: true }) return true;
        return false;
    }

    /// <summary>Opens a bottom-bar panel unless it is already the one on screen.</summary>
    private bool OpenOnly(string opener, string panel)
    {
        if (_ui.IsShown(panel)) return true;
        if (AnyPanelShown()) CloseEverything();
        return _ui.Press(opener) && _ui.IsShown(panel);
    }

    /// <summary>
    /// Taps on the character while they matter: in the garage before the first hire, and as fast as a
    /// running tap commission needs. Each tap is two short frames, so a studio with staff leaves it.
    /// </summary>
    private void Tap()
    {
        if (!_ui.IsShown("Player") || M.isTutorialOpen) return;
        int taps = TapCommissionRunning() ? Options.CommissionTapsPerSecond : M.currentStaff == 0 ? Options.TapsPerSecond : 0;
        for (int t = 0; t < taps; t++)
        {
            if (_ui.Object("Player") is not { ActiveInHierarchy: true } player) break;
            _game.Tap(player);
            Counts.Taps++;
        }
    }
}
