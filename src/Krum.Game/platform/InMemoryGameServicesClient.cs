namespace Krum.Platform;

/// <summary>
/// The headless host's game-services client: everything in memory. It signs in unless a test switches it
/// to fail; it can also sign in late (report a failure first and complete some seconds later), and fail
/// every read or write of the saved game.
/// </summary>
public sealed class InMemoryGameServicesClient(IClock clock) : IGameServicesClient
{
    public const string DefaultFailMessage = "Sign-in was refused";

    private readonly PendingAnswers _answers = new();
    private readonly Dictionary<string, (byte[] Data, SavedGameMetadata Meta)> _games = new();
    private readonly HashSet<string> _unlocked = new();
    private readonly Dictionary<string, long> _best = new();
    private DateTime? _lateSignInAt;

    /// <summary>Every sign-in fails with <see cref="FailMessage"/>.</summary>
    public bool FailSignIn { get; set; }
    public string FailMessage { get; set; } = DefaultFailMessage;
    /// <summary>A sign-in first reports a failure and completes this many seconds (of the clock) later.</summary>
    public double? LateSignInSeconds { get; set; }
    public bool FailReads { get; set; }
    public bool FailWrites { get; set; }

    public bool IsAuthenticated { get; private set; }
    public string Account => IsAuthenticated ? "In-memory player" : "";
    public int SignInAttempts { get; private set; }

    public void Authenticate(Action<bool, string> done)
    {
        SignInAttempts++;
        if (FailSignIn)
        {
            _answers.Later(() => done(false, FailMessage));
            return;
        }
        if (LateSignInSeconds is { } late)
        {
            _lateSignInAt = clock.Now.AddSeconds(late);
            _answers.Later(() => done(false, FailMessage));
            return;
        }
        IsAuthenticated = true;
        _answers.Later(() => done(true, ""));
    }

    public void SignOut()
    {
        IsAuthenticated = false;
        _lateSignInAt = null;
    }

    public void ReportProgress(string achievementId, double percent)
    {
        if (IsAuthenticated && percent >= 100) _unlocked.Add(achievementId);
    }

    public void PostScore(string leaderboardId, long score)
    {
        if (!_best.TryGetValue(leaderboardId, out var best) || score > best) _best[leaderboardId] = score;
    }

    public IReadOnlyCollection<string> UnlockedAchievements => _unlocked;
    public long? BestScore(string leaderboardId) => _best.TryGetValue(leaderboardId, out var best) ? best : null;

    /// <summary>Puts bytes in the cloud as if another machine had written them.</summary>
    public void PutSavedGame(string name, byte[] data, string description, DateTime written) =>
        _games[name] = (data, new SavedGameMetadata(name, description, written, data.Length));

    /// <summary>The bytes and description of a saved game, or null.</summary>
    public (byte[] Data, SavedGameMetadata Meta)? SavedGame(string name) => _games.TryGetValue(name, out var game) ? game : null;

    public void OpenSavedGame(string name, Action<SavedGameStatus, SavedGameMetadata?> done)
    {
        var status = !IsAuthenticated ? SavedGameStatus.AuthenticationError
            : string.IsNullOrWhiteSpace(name) ? SavedGameStatus.BadInputError
            : SavedGameStatus.Success;
        var meta = status == SavedGameStatus.Success
            ? (_games.TryGetValue(name, out var game) ? game.Meta : new SavedGameMetadata(name, "", DateTime.MinValue, 0))
            : null;
        _answers.Later(() => done(status, meta));
    }

    public void ReadSavedGame(SavedGameMetadata game, Action<SavedGameStatus, byte[]?> done)
    {
        if (FailReads || !IsAuthenticated) { _answers.Later(() => done(FailReads ? SavedGameStatus.InternalError : SavedGameStatus.AuthenticationError, null)); return; }
        var bytes = _games.TryGetValue(game.Name, out var stored) ? (byte[])stored.Data.Clone() : [];
        _answers.Later(() => done(SavedGameStatus.Success, bytes));
    }

    public void CommitSavedGame(SavedGameMetadata game, byte[] data, string description, Action<SavedGameStatus, SavedGameMetadata?> done)
    {
        if (FailWrites || !IsAuthenticated) { _answers.Later(() => done(FailWrites ? SavedGameStatus.InternalError : SavedGameStatus.AuthenticationError, null)); return; }
        PutSavedGame(game.Name, (byte[])data.Clone(), description, clock.Now);
        var meta = _games[game.Name].Meta;
        _answers.Later(() => done(SavedGameStatus.Success, meta));
    }

    public void Pump()
    {
        if (_lateSignInAt is { } at && clock.Now >= at)
        {
            _lateSignInAt = null;
            IsAuthenticated = true;
        }
        _answers.Pump();
    }
}
