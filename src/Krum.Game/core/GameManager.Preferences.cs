namespace Krum.Core;

public partial class GameManager
{
    public IPreferencesStore preferencesStore = new InMemoryPreferencesStore();

    /// <summary>Raised after the player changed a preference, so every figure on screen can be written again.</summary>
    public Signal onCallPreferencesChange = new();

    public Preferences Preferences { get; private set; } = new();

    /// <summary>Reads the preferences from their store and applies them.</summary>
    public void LoadPreferences()
    {
        Preferences = preferencesStore.Load().Checked();
        ApplyPreferences();
    }

    /// <summary>Takes, keeps and applies the player's new preferences; the figures on screen are redrawn.</summary>
    public void SetPreferences(Preferences preferences)
    {
        Preferences = preferences.Checked();
        preferencesStore.Save(Preferences);
        ApplyPreferences();
        onCallPreferencesChange.Raise();
        CallMoneyChange();
        CallDiamondsChange();
        CallFansChange();
        CallUpdateImprovement();
        CallUpdateHistory();
    }

    private void ApplyPreferences()
    {
        World.Screen.InterfaceScale = Preferences.InterfaceScalePercent / 100f;
    }
}

public abstract partial class GameReferences
{
    public Preferences Preferences => gameManager.Preferences;
    public Signal OnCallPreferencesChange => gameManager.onCallPreferencesChange;
    public void ChangePreferences(Preferences preferences) => gameManager.SetPreferences(preferences);
}
