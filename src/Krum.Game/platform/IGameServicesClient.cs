namespace Krum.Platform;

/// <summary>How a request to the saved games of the game-services client ended.</summary>
public enum SavedGameStatus { Success = 1, TimeoutError = -1, InternalError = -2, AuthenticationError = -3, BadInputError = -4 }

/// <summary>What the client knows of one saved game: its name, description and when it was last written.</summary>
public sealed record SavedGameMetadata(string Name, string Description, DateTime LastModified, long Length);

/// <summary>
/// The game-services client: sign-in, achievements, leaderboards and one saved game per name. Every
/// answer comes through a callback in a later frame than its request (see <see cref="Pump"/>), on the
/// main thread.
/// </summary>
public interface IGameServicesClient
{
    /// <summary>A player is signed in.</summary>
    bool IsAuthenticated { get; }

    /// <summary>What a player signs in to, for the settings panel ("Cloud folder /home/me/Sync").</summary>
    string Account { get; }

    /// <summary>Starts a sign-in; the answer is a success flag and, on failure, a message for the player.</summary>
    void Authenticate(Action<bool, string> done);

    void SignOut();

    /// <summary>Reports an achievement's progress in percent; 100 unlocks it.</summary>
    void ReportProgress(string achievementId, double percent);

    /// <summary>Posts a score; the leaderboard keeps the best one.</summary>
    void PostScore(string leaderboardId, long score);

    /// <summary>The achievements this player has unlocked.</summary>
    IReadOnlyCollection<string> UnlockedAchievements { get; }

    /// <summary>The best score this player posted to a leaderboard, or null.</summary>
    long? BestScore(string leaderboardId);

    /// <summary>Opens the saved game of that name (created empty when there is none).</summary>
    void OpenSavedGame(string name, Action<SavedGameStatus, SavedGameMetadata?> done);

    /// <summary>The bytes of an opened saved game (none when it is empty).</summary>
    void ReadSavedGame(SavedGameMetadata game, Action<SavedGameStatus, byte[]?> done);

    /// <summary>Replaces an opened saved game's bytes and description.</summary>
    void CommitSavedGame(SavedGameMetadata game, byte[] data, string description, Action<SavedGameStatus, SavedGameMetadata?> done);

    /// <summary>Runs the callbacks whose answers are ready; the game calls it once per frame.</summary>
    void Pump();
}

/// <summary>
/// Answers that wait for the next <see cref="Pump"/>: a request made in one frame is answered in a later one.
/// </summary>
public sealed class PendingAnswers
{
    private readonly List<Action> _ready = new();

    public void Later(Action answer) => _ready.Add(answer);

    public void Pump()
    {
        if (_ready.Count == 0) return;
        var now = _ready.ToArray();
        _ready.Clear();
        foreach (var answer in now) answer();
    }
}

/// <summary>A client whose account is a folder the player chooses (the desktop's cloud folder).</summary>
public interface ICloudFolderAccount
{
    string CloudDirectory { get; set; }
}
