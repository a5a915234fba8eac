using Krum.Hosting;
using Krum.Rewards;

namespace Krum.Tests.rewards.videos;

/// <summary>A studio past its intro whose rewarded video runs for a few seconds; one improvement pays 300 a minute.</summary>
public sealed class VideoStudio : IDisposable
{
    public const double ReelSeconds = 3;
    private readonly TempDataFolder _folder = new();

    public VideoStudio()
    {
        Game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = _folder.Path, Configure = s => s.RewardedVideoSeconds = ReelSeconds });
        PlayingStudio.LeaveIntro(Game);
        var m = Manager;
        Array.Fill(m.isTutorialFinish, true);
        m.isUpdatePanelSeen = true;
        m.improveLevel[(int)Improve.Study] = 1;
        m.improveEffects[(int)Improve.Study] = 5;
        m.improveTime[(int)Improve.Study] = 1;
        Game.Frames(1);
    }

    public HeadlessGame Game { get; }
    public GameManager Manager => Game.Manager;
    public TopManager Top => Manager.topManager!;
    public GameTimeRewardedVideo Video => (GameTimeRewardedVideo)Manager.rewardedVideo;
    public string? AlertTitle => Manager.topAlert?.titleText.Text;
    public string? AlertText => Manager.topAlert?.descText.Text;

    /// <summary>Opens the multiplier popup from the top bar and asks for a video.</summary>
    public void AskForMultiplierVideo()
    {
        if (!Game.IsShown(VideoRewardBuilder.PopupName)) Game.Click(TopBarBuilder.VideoButtonName);
        Game.Click(VideoRewardBuilder.AcceptButtonName);
    }

    /// <summary>Asks for a multiplier video, watches it to its end and waits for the next one to load.</summary>
    public void WatchMultiplierVideo()
    {
        AskForMultiplierVideo();
        Assert.True(Game.IsShown("Panel_SponsorReel"));
        Game.Run(ReelSeconds + Video.LoadSeconds + 0.1);
        Assert.False(Game.IsShown("Panel_SponsorReel"));
    }

    public void Dispose()
    {
        Game.Dispose();
        _folder.Dispose();
    }
}
