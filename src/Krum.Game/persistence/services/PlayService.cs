using Krum.Core;
using Krum.Platform;

namespace Krum.Persistence;

/// <summary>
/// The one way into the game-services client: sign-in (with a wait for a sign-in that the client first
/// reports as failed), sign-out, the achievements and leaderboards screens, achievement and score
/// reports and the cloud saved game. Answers of the client arrive in later frames; this component
/// hands them out once per frame.
/// </summary>
public sealed class PlayService : Singleton<PlayService>, IGameServices
{
    /// <summary>The longest wait, in seconds of real time, for a sign-in the client reported as failed.</summary>
    public const float AuthenticationWaitTimeSeconds = 10.0f;

    public bool enableSaveGame = true;
    public string cloudSaveName = "";
    /// <summary>Opens the game's own achievements and leaderboards screens; set by the scene.</summary>
    public SceneObject? achievementsScreen;
    public SceneObject? leaderboardsScreen;
    /// <summary>The popup that asks the player to sign in.</summary>
    public SceneObject? popupLoginGoogle;

    private IGameServicesClient? _client;

    public IGameServicesClient Client => _client ?? throw new InvalidOperationException("PlayService has no game-services client");

    public bool IsSignedIn => _client?.IsAuthenticated ?? false;

    protected override void Created()
    {
        base.Created();
        _client = gameManager.gameServicesClient;
        cloudSaveName = gameManager.Settings.CloudSaveName;
        gameManager.playService = this;
    }

    protected override void PerFrame() => _client?.Pump();

    public void SignIn(Action successCallback, Action<string> errorCallback)
    {
        if (_client == null) { errorCallback("This build has no game-services client"); return; }
        _client.Authenticate((success, message) =>
        {
            if (IsDestroyed) return;
            if (success) successCallback();
            else StartRoutine(WaitForAuthentication(successCallback, errorCallback, message));
        });
    }

    private System.Collections.IEnumerator WaitForAuthentication(Action successCallback, Action<string> errorCallback, string message)
    {
        double start = World.Time.RealSeconds;
        while (!IsSignedIn && World.Time.RealSeconds - start <= AuthenticationWaitTimeSeconds) yield return null;
        if (IsSignedIn) successCallback();
        else errorCallback(message);
    }

    public void SignOut()
    {
        if (IsSignedIn) _client!.SignOut();
    }

    public void ShowAchievement() => ShowScreen(achievementsScreen);

    public void ShowLeaderboard() => ShowScreen(leaderboardsScreen);

    private void ShowScreen(SceneObject? screen)
    {
        if (!IsSignedIn)
        {
            if (popupLoginGoogle is { } login && !login.ActiveSelf)
            {
                login.SetAsLastSibling();
                OpenOrClosePanel(login);
            }
            return;
        }
        if (screen != null && !screen.ActiveSelf)
        {
            screen.SetAsLastSibling();
            OpenOrClosePanel(screen);
        }
        _SoundManager?.buttonClickSound.Play();
    }

    /// <summary>Reports the achievement as reached (progress 100) while a player is signed in; the result is not waited for.</summary>
    public void UnlockAchivement(string achievementID)
    {
        if (IsSignedIn) _client!.ReportProgress(achievementID, 100);
    }

    public void PostToLeaderboard(GameLeaderboard leaderboard, long score)
    {
        if (!IsSignedIn) return;
        _client!.PostScore(LeaderboardId(leaderboard), score);
    }

    /// <summary>The posting of the vote display and the copies record, with the score truncated to whole numbers.</summary>
    public void PostToLeaderboard(double score, string leaderboardID)
    {
        if (!IsSignedIn || double.IsNaN(score)) return;
        _client!.PostScore(leaderboardID, score >= long.MaxValue ? long.MaxValue : score <= long.MinValue ? long.MinValue : (long)Math.Truncate(score));
    }

    public string LeaderboardId(GameLeaderboard leaderboard) => leaderboard switch
    {
        GameLeaderboard.MostCopiesSold => gameManager.Settings.LeaderboardMostCopies,
        _ => gameManager.Settings.LeaderboardFiveStars,
    };

    /// <summary>
    /// Reports what stands in the way of the cloud saved game to <paramref name="errorCallback"/>, and in any
    /// case asks the client to open it; the client's answer goes to <paramref name="callback"/>.
    /// </summary>
    public void OpenCloudSave(Action<SavedGameStatus, SavedGameMetadata?> callback, Action<PlayServiceError>? errorCallback)
    {
        PlayServiceError errors = 0;
        if (!IsSignedIn) errors |= PlayServiceError.NotAuthenticated;
        if (!enableSaveGame) errors |= PlayServiceError.SaveGameNotEnabled;
        if (string.IsNullOrWhiteSpace(cloudSaveName)) errors |= PlayServiceError.CloudSaveNameNotSet;
        if (errorCallback != null && errors != 0) errorCallback(errors);
        if (_client == null) { callback(SavedGameStatus.InternalError, null); return; }
        _client.OpenSavedGame(cloudSaveName, callback);
    }
}
