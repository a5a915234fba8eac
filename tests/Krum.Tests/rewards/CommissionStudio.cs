using Krum.Hosting;

namespace Krum.Tests.rewards;

/// <summary>
/// A started studio that works on commission: the commissions improvement at a chosen level paying a
/// known income, every tutorial chapter finished, and handles on the row, the popups and the video.
/// The improvement earns 3,600 a minute but pays it only every 1,000 s, so money moves in a short test
/// only through what the test does.
/// </summary>
public sealed class CommissionStudio : IDisposable
{
    public const int MinOffer = 20, MaxOffer = 40;
    private readonly TempDataFolder? _folder;

    /// <param name="dataFolder">A folder the caller keeps, to boot again over its save.</param>
    public CommissionStudio(int seed = 1, int level = 1, TempDataFolder? dataFolder = null, DateTime? start = null, Action<GameSettings>? configure = null)
    {
        _folder = dataFolder == null ? new TempDataFolder() : null;
        Game = HeadlessGame.Boot(new HeadlessOptions
        {
            DataDirectory = (dataFolder ?? _folder)!.Path, Seed = seed,
            Start = start ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local),
            Configure = s =>
            {
                s.MinTimeNewCommi = MinOffer;
                s.MaxTimeNewCommi = MaxOffer;
                configure?.Invoke(s);
            },
        });
        if (!Manager.isntFirstTimeGame) PlayingStudio.LeaveIntro(Game);
        Array.Fill(Manager.isTutorialFinish, true);
        if (level > 0 && Manager.improveLevel[(int)Improve.Commissions] == 0) Own(Improve.Commissions, level, effect: 60_000, seconds: 1000);
        Game.Frames(1);
    }

    public HeadlessGame Game { get; }
    public GameManager Manager => Game.Manager;
    public IconsPopupManager Icons => Manager.iconsPopupManager!;
    public PopupsManager Popups => Manager.popupsManager!;
    public GameTimeRewardedVideo Video => (GameTimeRewardedVideo)Manager.rewardedVideo;
    public GameReferences Refs => Manager.topManager!;

    /// <summary>Gives an improvement a level paying <paramref name="effect"/> every <paramref name="seconds"/>.</summary>
    public void Own(Improve improve, int level, double effect, float seconds)
    {
        Manager.improveLevel[(int)improve] = level;
        Manager.improveEffects[(int)improve] = effect;
        Manager.improveTime[(int)improve] = seconds;
    }

    public bool OfferWaits => Game.IsShown("button_commission");

    /// <summary>Makes the next offer now, of a wanted kind if given (redrawing until it comes).</summary>
    public void Offer(CommissionType? kind = null)
    {
        do Icons.CreateCommissions();
        while (kind != null && Icons.commissionSelect != kind);
        Icons.countdownCommTime = 0;
        Game.Frames(1);
    }

    /// <summary>Opens the waiting offer with its button and accepts it; then the closing popup lets the pointer through again.</summary>
    public void Accept()
    {
        Game.Click("button_commission");
        Game.Click("button_commission_accept");
        Game.Run(0.25);
    }

    public IReadOnlyList<CommissionsIcon> Running => Game.FindAll<CommissionsIcon>().Where(i => !i.Object.IsDestroyed).ToList();

    /// <summary>What a failure costs at the current income and commissions level.</summary>
    public double Penalty => Icons.CommissionPenalty();

    public void Dispose()
    {
        Game.Dispose();
        _folder?.Dispose();
    }
}
