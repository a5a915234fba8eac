namespace Krum.Core;

/// <summary>How amounts of a million and more are written.</summary>
public enum NumberNotation
{
    /// <summary>The game's own suffixes: "2.5Ml".</summary>
    Suffixes = 0,
    /// <summary>One digit before the point: "1.23e45".</summary>
    Scientific = 1,
    /// <summary>Exponents in steps of three: "123.4e42".</summary>
    Engineering = 2,
}

/// <summary>
/// The player's own choices about how the game looks and behaves on this machine. They are not part of
/// the studio: they live in their own file of the data folder, so the save record stays as it is.
/// </summary>
public sealed record Preferences
{
    public const int MinInterfaceScalePercent = 75;
    /// <summary>Past 120 % the design's tallest panels (600 of its 720 pixels) would not fit any window.</summary>
    public const int MaxInterfaceScalePercent = 120;
    public const int InterfaceScaleStepPercent = 5;

    public NumberNotation Notation { get; init; } = NumberNotation.Suffixes;
    /// <summary>Interface size on top of the window's own scale, in percent (75 to 120 in steps of 5).</summary>
    public int InterfaceScalePercent { get; init; } = 100;
    /// <summary>Reminders through the desktop's notifications when the game is left.</summary>
    public bool Reminders { get; init; } = true;
    /// <summary>The cloud folder that signing in to the game services links ("" while none is chosen).</summary>
    public string CloudSaveDirectory { get; init; } = "";

    /// <summary>The same choices with every value brought into its range.</summary>
    public Preferences Checked()
    {
        var notation = Enum.IsDefined(Notation) ? Notation : NumberNotation.Suffixes;
        int scale = Math.Clamp(InterfaceScalePercent, MinInterfaceScalePercent, MaxInterfaceScalePercent);
        scale = MinInterfaceScalePercent + (scale - MinInterfaceScalePercent) / InterfaceScaleStepPercent * InterfaceScaleStepPercent;
        return this with { Notation = notation, InterfaceScalePercent = scale, CloudSaveDirectory = (CloudSaveDirectory ?? "").Trim() };
    }
}

/// <summary>Where the preferences are kept between runs.</summary>
public interface IPreferencesStore
{
    Preferences Load();
    void Save(Preferences preferences);
}

/// <summary>Keeps the preferences for one run only (a studio built without a data folder).</summary>
public sealed class InMemoryPreferencesStore : IPreferencesStore
{
    private Preferences _preferences = new();
    public Preferences Load() => _preferences;
    public void Save(Preferences preferences) => _preferences = preferences;
}
