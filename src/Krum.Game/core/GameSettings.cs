using System.Text.Json.Serialization;
using System.Text.Json;

namespace Krum.Core;

/// <summary>
/// The values the game's rules leave to the build: timers, addresses, service identifiers and
/// developer extras. One record, read from a JSON file (property names as below, any subset) and
/// checked as a whole before use.
/// </summary>
public sealed class GameSettings
{
    /// <summary>Release number written into every save; the loader reads all members only from 10 on.</summary>
    public int ReleaseVersionNum { get; set; } = 10;
    /// <summary>Version text shown in the settings panel.</summary>
    public string VersionText { get; set; } = "1.0.0";
    /// <summary>Saving allowed at all (local and cloud).</summary>
    public bool CanGameSave { get; set; } = true;
    /// <summary>
    /// A start after a crash in the first minute of play, or one that finds a save it cannot load, asks
    /// the player what to do and saves nothing until they have chosen. Off (a game with nobody to ask,
    /// such as a headless one), the backup is played or a new studio begun without asking, and the top
    /// banner says so.
    /// </summary>
    public bool AskWhenStartFails { get; set; } = true;
    /// <summary>Seconds of play between automatic local saves.</summary>
    public float AutoSaveTime { get; set; } = 30f;
    /// <summary>Seconds of play between automatic cloud saves.</summary>
    public float AutoCloudSaveTime { get; set; } = 300f;
    /// <summary>Seconds of play before the first review request.</summary>
    public float TimerReview { get; set; } = 1800f;
    /// <summary>Extra money per tap of the player (a developer setting; 0 in a release).</summary>
    public double DeveloperMoneyPlayerPlus { get; set; }
    /// <summary>Extra money per improvement payout (a developer setting; 0 in a release).</summary>
    public double DeveloperMoneyStaffPlus { get; set; }
    /// <summary>
    /// Store the build is published in: "GooglePlay", "AppStore" or "Other". The desktop build is in
    /// neither phone store and has no game-services sign-in, so it says "Other" (no sign-in reminders).
    /// </summary>
    public string AndroidStore { get; set; } = "Other";
    public string GoogleStoreLink { get; set; } = "https://play.google.com/store/apps/details?id=com.krum.studio";
    public string AppleStoreLink { get; set; } = "https://apps.apple.com/app/krum-studio/id0000000000";
    public string PrivacyPolicyLink { get; set; } = "https://krum.studio/privacy";
    /// <summary>Range in seconds between two commission offers.</summary>
    public float MinTimeNewCommi { get; set; } = 60f;
    public float MaxTimeNewCommi { get; set; } = 180f;
    /// <summary>Percentage bound of the diamond reward of a commission.</summary>
    public float LimitPercentageComDiamReward { get; set; } = 20f;
    /// <summary>Range in seconds before a released game faces its crack test.</summary>
    public float MinTimerCrackGame { get; set; } = 30f;
    public float MaxTimerCrackGame { get; set; } = 90f;
    /// <summary>Seconds a rewarded video (the studio's sponsor reel) runs before it pays.</summary>
    public double RewardedVideoSeconds { get; set; } = 15;
    /// <summary>Advertising unit and application of the rewarded-video service.</summary>
    public string AdUnitId { get; set; } = "krum-rewarded-video";
    public string AdAppId { get; set; } = "krum-desktop";
    /// <summary>Name of the cloud saved game and the game-services identifiers.</summary>
    public string CloudSaveName { get; set; } = "KRUM_Cloud";
    public string LeaderboardMostCopies { get; set; } = "leaderboard_most_copies";
    public string LeaderboardFiveStars { get; set; } = "leaderboard_exceptional_games";
    /// <summary>The achievements' identifiers at the game-services provider, in achievement order.</summary>
    public string[] AchievementIds { get; set; } = AchievementTable.Rows.Select(r => r.ServiceKey).ToArray();

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>A settings file is a few hundred bytes; anything past this is not one.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>The longest wait any timer setting may ask for: one day.</summary>
    public const float MaxSeconds = 86_400f;

    /// <summary>Reads a settings file over the defaults; throws <see cref="SettingsException"/> with one clear line.</summary>
    public static GameSettings FromFile(string path)
    {
        string text;
        try { text = new System.Text.UTF8Encoding(false, true).GetString(Krum.Engine.LinkSafeFile.ReadSmallRegularFile(path, MaxFileBytes)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        { throw new SettingsException($"cannot read settings file {path}: {e.Message}"); }
        catch (System.Text.DecoderFallbackException)
        { throw new SettingsException($"settings file {path} is not UTF-8 text"); }
        GameSettings? settings;
        try { settings = JsonSerializer.Deserialize<GameSettings>(text, JsonOptions); }
        catch (JsonException e) { throw new SettingsException($"settings file {path} does not parse: {e.Message}"); }
        if (settings == null) throw new SettingsException($"settings file {path} holds no settings object");
        if (settings.Validate() is { } problem) throw new SettingsException($"settings file {path}: {problem}");
        return settings;
    }

    /// <summary>The first value out of range, or null when every value can be used.</summary>
    public string? Validate()
    {
        if (ReleaseVersionNum is < 10 or > 1_000_000) return $"ReleaseVersionNum must be within 10..1000000 (is {ReleaseVersionNum})";
        foreach (var (name, value, min) in new[]
                 {
                     ("AutoSaveTime", AutoSaveTime, float.Epsilon), ("AutoCloudSaveTime", AutoCloudSaveTime, float.Epsilon),
                     ("TimerReview", TimerReview, 0f), ("MinTimeNewCommi", MinTimeNewCommi, float.Epsilon),
                     ("MaxTimeNewCommi", MaxTimeNewCommi, float.Epsilon), ("MinTimerCrackGame", MinTimerCrackGame, float.Epsilon),
                     ("MaxTimerCrackGame", MaxTimerCrackGame, float.Epsilon),
                 })
            if (!float.IsFinite(value) || value < min || value > MaxSeconds)
                return $"{name} must be {(min > 0 ? "above 0" : "0 or more")} and at most {MaxSeconds} seconds (is {value})";
        if (DeveloperMoneyPlayerPlus < 0 || DeveloperMoneyStaffPlus < 0 || !double.IsFinite(DeveloperMoneyPlayerPlus) || !double.IsFinite(DeveloperMoneyStaffPlus)
            || DeveloperMoneyPlayerPlus > 1e15 || DeveloperMoneyStaffPlus > 1e15)
            return "developer extras must be finite, 0 or more and at most 1e15";
        foreach (var (name, text) in new[]
                 {
                     ("VersionText", VersionText), ("AndroidStore", AndroidStore), ("GoogleStoreLink", GoogleStoreLink),
                     ("AppleStoreLink", AppleStoreLink), ("PrivacyPolicyLink", PrivacyPolicyLink), ("AdUnitId", AdUnitId),
                     ("AdAppId", AdAppId), ("CloudSaveName", CloudSaveName), ("LeaderboardMostCopies", LeaderboardMostCopies),
                     ("LeaderboardFiveStars", LeaderboardFiveStars),
                 })
        {
            if (text is null) return $"{name} must be a text (is null)";
            if (text.Length > 1000) return $"{name} must be at most 1000 characters long";
        }
        if (AndroidStore is not ("GooglePlay" or "AppStore" or "Other")) return $"AndroidStore must be \"GooglePlay\", \"AppStore\" or \"Other\" (is \"{AndroidStore}\")";
        if (!(MaxTimeNewCommi >= MinTimeNewCommi)) return "commission times need 0 < MinTimeNewCommi <= MaxTimeNewCommi";
        if (!(LimitPercentageComDiamReward >= 0) || LimitPercentageComDiamReward > 100) return "LimitPercentageComDiamReward must be within 0..100";
        if (!(MaxTimerCrackGame >= MinTimerCrackGame)) return "crack timers need 0 < MinTimerCrackGame <= MaxTimerCrackGame";
        foreach (var (name, url) in new[] { ("GoogleStoreLink", GoogleStoreLink), ("AppleStoreLink", AppleStoreLink), ("PrivacyPolicyLink", PrivacyPolicyLink) })
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("https" or "http"))
                return $"{name} must be an http(s) address";
        if (AchievementIds is null || AchievementIds.Length != AchievementTable.Count || AchievementIds.Any(string.IsNullOrWhiteSpace)) return $"AchievementIds must hold {AchievementTable.Count} identifiers";
        if (string.IsNullOrWhiteSpace(CloudSaveName)) return "CloudSaveName must not be empty";
        if (!(RewardedVideoSeconds >= 1) || RewardedVideoSeconds > 600) return "RewardedVideoSeconds must be within 1..600";
        return null;
    }
}

public sealed class SettingsException(string message) : Exception(message);
