using Krum.Core;
using Krum.Platform;

namespace Krum.Rewards;

/// <summary>
/// The studio's sponsor reel: a full-window card shown while a rewarded video plays, with the time
/// still to watch and a close button. It plays a trailer of the studio's latest game.
/// </summary>
public sealed class SponsorReelPanel : GameReferences
{
    public Label titleText = null!;
    public Label countdownText = null!;
    public Slider progress = null!;
    public Button closeButton = null!;
    /// <summary>The clip on the reel's screen; it picks the game the title names.</summary>
    public SponsorReelTrailer? trailer;

    private IRewardedVideoService? _service;
    private int _shownSeconds = -1;

    protected override bool WantsPerFrame => false;

    /// <summary>Shows the reel while the service has a video on screen, and keeps its countdown current.</summary>
    public void Follow(IRewardedVideoService? service)
    {
        _service = service;
        bool showing = service is { IsShowing: true };
        if (Object.ActiveSelf != showing)
        {
            Object.SetActive(showing);
            if (showing) StartReel(service!);
        }
        if (!showing) return;
        progress.Value = (float)(service!.Length - service.SecondsLeft);
        int seconds = (int)Math.Ceiling(service.SecondsLeft);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        UpdateTextTimeScale(seconds, countdownText, false, "Reward in ", "");
    }

    private void StartReel(IRewardedVideoService service)
    {
        progress.MaxValue = (float)service.Length;
        _shownSeconds = -1;
        if (trailer != null) titleText.Text = trailer.TitleText;
        else titleText.Text = HistoryGameName.Count > 0 ? "Trailer: " + HistoryGameName[^1] : "A day at " + NameCompanyInput;
    }

    /// <summary>Closing before the end forfeits the reward.</summary>
    public void Close() => _service?.Close();
}
