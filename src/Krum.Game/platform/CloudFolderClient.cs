namespace Krum.Platform;

/// <summary>
/// The desktop's game-services client. Signing in links the cloud folder the player chose: a player is
/// signed in while that folder is set, reachable and writable. The saved game lives in the folder
/// (<see cref="CloudFolder"/>); achievements and best scores are this profile's, kept in the data folder
/// (<see cref="ServicesRecordFile"/>). The file work happens at the request; its answer waits for the
/// next frame, as a remote client's would.
/// </summary>
public sealed class CloudFolderClient(string dataDirectory, IClock clock) : IGameServicesClient, ICloudFolderAccount
{
    private readonly PendingAnswers _answers = new();
    private readonly ServicesRecordFile _record = new(dataDirectory);
    private ServicesRecordFile.Contents? _contents;
    private bool _signedIn;

    /// <summary>The folder a sign-in links; the settings panel sets it from the player's preference.</summary>
    public string CloudDirectory { get; set; } = "";

    public bool IsAuthenticated => _signedIn && Directory.Exists(CloudDirectory);

    public string Account => IsAuthenticated ? "Cloud folder " + CloudDirectory : "";

    private ServicesRecordFile.Contents Contents => _contents ??= _record.Load();

    public void Authenticate(Action<bool, string> done)
    {
        var problem = CloudFolder.Problem(CloudDirectory);
        _signedIn = problem == null;
        _answers.Later(() => done(_signedIn, problem ?? ""));
    }

    public void SignOut() => _signedIn = false;

    public void ReportProgress(string achievementId, double percent)
    {
        if (percent < 100 || Contents.Unlocked.Contains(achievementId)) return;
        Contents.Unlocked.Add(achievementId);
        _record.Save(Contents);
    }

    public void PostScore(string leaderboardId, long score)
    {
        if (Contents.BestScores.TryGetValue(leaderboardId, out var best) && best >= score) return;
        Contents.BestScores[leaderboardId] = score;
        _record.Save(Contents);
    }

    public IReadOnlyCollection<string> UnlockedAchievements => Contents.Unlocked;

    public long? BestScore(string leaderboardId) => Contents.BestScores.TryGetValue(leaderboardId, out var best) ? best : null;

    public void OpenSavedGame(string name, Action<SavedGameStatus, SavedGameMetadata?> done)
    {
        if (!IsAuthenticated || string.IsNullOrWhiteSpace(name) || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name is "." or "..")
        {
            var status = IsAuthenticated ? SavedGameStatus.BadInputError : SavedGameStatus.AuthenticationError;
            _answers.Later(() => done(status, null));
            return;
        }
        var folder = new CloudFolder(CloudDirectory, name);
        var (result, meta) = Attempt(() => folder.Describe() ?? new SavedGameMetadata(name, "", DateTime.MinValue, 0));
        _answers.Later(() => done(result, meta));
    }

    public void ReadSavedGame(SavedGameMetadata game, Action<SavedGameStatus, byte[]?> done)
    {
        var (result, bytes) = IsAuthenticated
            ? Attempt(() => new CloudFolder(CloudDirectory, game.Name).Read())
            : (SavedGameStatus.AuthenticationError, null);
        _answers.Later(() => done(result, bytes));
    }

    public void CommitSavedGame(SavedGameMetadata game, byte[] data, string description, Action<SavedGameStatus, SavedGameMetadata?> done)
    {
        var (result, meta) = IsAuthenticated
            ? Attempt(() =>
            {
                var folder = new CloudFolder(CloudDirectory, game.Name);
                folder.Write(data, description, clock.Now);
                return new SavedGameMetadata(game.Name, description, clock.Now, data.Length);
            })
            : (SavedGameStatus.AuthenticationError, null);
        _answers.Later(() => done(result, meta));
    }

    public void Pump() => _answers.Pump();

    private static (SavedGameStatus, T?) Attempt<T>(Func<T> work) where T : class
    {
        try { return (SavedGameStatus.Success, work()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return (SavedGameStatus.InternalError, null);
        }
    }
}
