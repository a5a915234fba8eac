namespace Krum.Platform;

/// <summary>How the next video shown ends (the switch a test or a developer sets).</summary>
public enum VideoOutcome
{
    /// <summary>Runs its full length unless closed early, then pays.</summary>
    Watch = 0,
    /// <summary>Closed by the viewer at once: no reward.</summary>
    Skip = 1,
    /// <summary>Cannot be shown: reported as failed to show.</summary>
    FailToShow = 2,
}

/// <summary>
/// A rewarded video that lives on the game's own time: it loads after <see cref="LoadSeconds"/>, runs
/// for <see cref="Length"/> seconds once shown and reaches nothing outside the game. Both the headless
/// host and the desktop use it; the desktop shows it as the studio's sponsor reel.
/// </summary>
public sealed class GameTimeRewardedVideo : IRewardedVideoService
{
    public const string RewardType = "Reward";

    private double _loadLeft = -1;
    private double _showLeft;

    public GameTimeRewardedVideo(double lengthSeconds = 15, double loadSeconds = 1)
    {
        if (!(lengthSeconds > 0)) throw new ArgumentOutOfRangeException(nameof(lengthSeconds));
        if (!(loadSeconds >= 0)) throw new ArgumentOutOfRangeException(nameof(loadSeconds));
        Length = lengthSeconds;
        LoadSeconds = loadSeconds;
    }

    public double Length { get; }
    public double LoadSeconds { get; }
    /// <summary>How the next shown video ends.</summary>
    public VideoOutcome NextOutcome { get; set; } = VideoOutcome.Watch;
    /// <summary>While set, loading never completes (no video available) and reports a failed load.</summary>
    public bool LoadFails { get; set; }

    public bool IsInitialized { get; private set; }
    public bool IsCreated { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool IsShowing { get; private set; }
    public double SecondsLeft => IsShowing ? _showLeft : 0;
    public int VideosShown { get; private set; }

    public event Action<string>? FailedToLoad;
    public event Action<string>? FailedToShow;
    public event Action<string>? UserEarnedReward;
    public event Action? Closed;

    public void Initialize(string appId) => IsInitialized = true;

    public void CreateRewardedAd(string adUnitId)
    {
        if (!IsInitialized) return;
        IsCreated = true;
    }

    public void Load()
    {
        if (!IsCreated || IsLoaded || IsShowing) return;
        _loadLeft = LoadSeconds;
        if (_loadLeft == 0) FinishLoad();
    }

    public void Show()
    {
        if (!IsLoaded || IsShowing) return;
        IsLoaded = false;
        VideosShown++;
        switch (NextOutcome)
        {
            case VideoOutcome.FailToShow:
                FailedToShow?.Invoke("The video could not be shown.");
                return;
            case VideoOutcome.Skip:
                Closed?.Invoke();
                return;
            default:
                IsShowing = true;
                _showLeft = Length;
                return;
        }
    }

    public void Close()
    {
        if (!IsShowing) return;
        IsShowing = false;
        _showLeft = 0;
        Closed?.Invoke();
    }

    public void Tick(double seconds)
    {
        if (IsShowing)
        {
            _showLeft -= seconds;
            if (_showLeft <= 0)
            {
                IsShowing = false;
                _showLeft = 0;
                UserEarnedReward?.Invoke(RewardType);
                Closed?.Invoke();
            }
        }
        if (_loadLeft < 0) return;
        _loadLeft -= seconds;
        if (_loadLeft <= 0) FinishLoad();
    }

    private void FinishLoad()
    {
        _loadLeft = -1;
        if (LoadFails)
        {
            FailedToLoad?.Invoke("No video to load.");
            return;
        }
        IsLoaded = true;
    }
}
