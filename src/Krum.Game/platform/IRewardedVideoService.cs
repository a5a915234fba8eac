namespace Krum.Platform;

/// <summary>
/// The rewarded-video service as the game uses it: one video for one advertising unit, loaded in the
/// background, shown on request, and four reports. Reports are raised from <see cref="Tick"/>, which the
/// game calls on its main loop, so a handler may change the studio and open panels directly.
/// </summary>
public interface IRewardedVideoService
{
    /// <summary>The service has been initialised and the video created for the unit.</summary>
    bool IsCreated { get; }
    /// <summary>A video is loaded and can be shown.</summary>
    bool IsLoaded { get; }
    /// <summary>A video is on screen.</summary>
    bool IsShowing { get; }
    /// <summary>Seconds of the video on screen still to watch (0 when none is shown).</summary>
    double SecondsLeft { get; }
    /// <summary>Length in seconds of a whole video.</summary>
    double Length { get; }

    void Initialize(string appId);
    void CreateRewardedAd(string adUnitId);
    void Load();
    void Show();
    /// <summary>The viewer closes the video on screen; before its end that forfeits the reward.</summary>
    void Close();
    /// <summary>Advances the video on screen and the background load by that many seconds of game time.</summary>
    void Tick(double seconds);

    event Action<string>? FailedToLoad;
    event Action<string>? FailedToShow;
    /// <summary>Raised with the reward's type text when the video has been watched to its end.</summary>
    event Action<string>? UserEarnedReward;
    event Action? Closed;
}
