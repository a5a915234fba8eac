using Krum.Core;
using Krum.Platform;

namespace Krum.Persistence;

/// <summary>
/// The sign-in button and the cloud popups: signs in and out, reads the cloud copy after a sign-in and
/// offers it (taken at once on a machine without a local save, else the save-found popup asks), writes
/// the cloud copy for the manager, and adopts a cloud copy by restarting the game from it.
/// </summary>
public sealed class ButtonGoogle : GameReferences, IGameServicesFront
{
    public const float LockButtonsRealSeconds = 2f;
    public const string ServicesTitle = "Google Play Service";

    public SceneObject popupLogOut = null!;
    public SceneObject popupLoadFound = null!;
    public Button loadButton = null!;
    public Button overwriteButton = null!;
    public Button logoutButton = null!;
    /// <summary>The save-found popup's text: when each copy was saved, and which is newer.</summary>
    public Label? textLoadFound;

    private bool _subscribed;

    protected override bool WantsPerFrame => false;

    private PlayService? _play;
    private CloudSaveManager? _cloud;

    // Kept once found: the last save of a game that ends runs while its objects are being torn down.
    private PlayService Play => _play ??= PlayService.Instance(gameManager);
    private CloudSaveManager Cloud => _cloud ??= CloudSaveManager.Instance(gameManager);

    public bool IsSignedIn => Play.IsSignedIn;

    public bool IsChoiceOpen => popupLoadFound is { IsDestroyed: false, ActiveSelf: true };

    protected override void FirstActive() => SubscribeOnce();

    private void SubscribeOnce()
    {
        if (_subscribed) return;
        _subscribed = true;
        Cloud.OnSave.Subscribe(this, AfterSave);
        Cloud.OnLoad.Subscribe(this, AfterLoad);
    }

    public void Login()
    {
        SubscribeOnce();
        if (IsSignedIn)
        {
            if (!popupLogOut.ActiveSelf) { popupLogOut.SetAsLastSibling(); OpenOrClosePanel(popupLogOut); }
            return;
        }
        Play.SignIn(OnLoginSuccess, OnLoginFail);
        World.Log.Write("Login...");
    }

    public void LoginNoCloundCheck()
    {
        SubscribeOnce();
        Play.SignIn(OnOnlyLoginSuccess, OnLoginFail);
        World.Log.Write("Login...");
    }

    public void SignInAgain() => LoginNoCloundCheck();

    public void OnLoginSuccess()
    {
        Cloud.LoadFromCloud(OnPlayError);
        AchievementsCheck.CheckGoogleAchivements();
        IsDeviceLoglastTime = true;
        World.Log.Write("Successful login!");
        World.Log.Write("Loading from cloud...");
        gameManager.topAlert?.PrintText(ServicesTitle, "Successful login!");
        SignInChanged?.Invoke();
    }

    public void OnOnlyLoginSuccess()
    {
        AchievementsCheck.CheckGoogleAchivements();
        IsDeviceLoglastTime = true;
        World.Log.Write("Successful login!");
        SignInChanged?.Invoke();
    }

    public void OnLoginFail(string message)
    {
        World.Log.Write("Failed to log in error: " + message);
        gameManager.topAlert?.PrintText(ServicesTitle, message);
        SignInChanged?.Invoke();
    }

    /// <summary>Raised when a sign-in or sign-out has ended, so the panels can show the new state.</summary>
    public event Action? SignInChanged;

    public void Logout()
    {
        Play.SignOut();
        IsDeviceLoglastTime = false;
        gameManager.LocalSave();
        World.Log.Write("Logged out!");
        if (popupLogOut.ActiveSelf) OpenOrClosePanel(popupLogOut);
        SignInChanged?.Invoke();
    }

    public void AfterSave(SavedGameStatus status)
    {
        if (status == SavedGameStatus.Success)
            World.Log.Write("Saving Time: " + Cloud.State.timeLastOnSaved.ToString(System.Globalization.CultureInfo.CurrentCulture));
        else World.Log.Write(status.ToString());
    }

    public void AfterLoad(SavedGameStatus status)
    {
        if (status != SavedGameStatus.Success)
        {
            World.Log.Write(status.ToString());
            return;
        }
        if (!gameManager.isPresentLocalSave)
        {
            LoadCloudSave();
            return;
        }
        var cloudTime = Cloud.State.timeLastOnSaved;
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        if (textLoadFound != null)
        {
            var newer = cloudTime > gameManager.lastTimeOn ? "The cloud copy is newer."
                : cloudTime < gameManager.lastTimeOn ? "The save on this computer is newer." : "Both were saved at the same time.";
            textLoadFound.Text = $"Cloud copy: {cloudTime.ToString(culture)}\nThis computer: {gameManager.lastTimeOn.ToString(culture)}\n{newer}";
        }
        if (!popupLoadFound.ActiveSelf) { popupLoadFound.SetAsLastSibling(); OpenOrClosePanel(popupLoadFound); }
        StartRoutine(LockChoiceButtons());
        World.Log.Write("Last cloud save time: " + cloudTime.ToString(culture));
        gameManager.topAlert?.PrintText("Cloud Save", "Last cloud save time: " + cloudTime.ToString(culture));
    }

    private System.Collections.IEnumerator LockChoiceButtons()
    {
        loadButton.Interactable = overwriteButton.Interactable = logoutButton.Interactable = false;
        yield return Wait.RealSeconds(LockButtonsRealSeconds);
        loadButton.Interactable = overwriteButton.Interactable = logoutButton.Interactable = true;
    }

    /// <summary>Makes the cloud record the local save and restarts the game from it; the old studio is not saved on the way out.</summary>
    public void LoadCloudSave()
    {
        // Not while the start's question is open: the cloud copy would take the place of the files it is about.
        if (gameManager.PendingStartProblem != null) return;
        try
        {
            gameManager.SaveSystem.CopySave(Cloud.State);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            World.Log.Write($"The cloud copy could not be made the local save: {e.Message}");
            gameManager.topAlert?.PrintText("Cloud Save", "The cloud copy could not be stored on this computer.");
            return;
        }
        if (popupLoadFound.ActiveSelf) OpenOrClosePanel(popupLoadFound);
        gameManager.isAdoptingCloudCopy = true;
        World.Log.Write("Loading the cloud copy");
        LevelLoader.Current(World)?.RestartGame();
    }

    public void OverwriteSaveFiles()
    {
        if (popupLoadFound.ActiveSelf) OpenOrClosePanel(popupLoadFound);
        gameManager.LocalSave();
        gameManager.CloudSave();
        World.Log.Write("Cloud save files Overwrite");
    }

    public void OnPlayError(PlayServiceError error) => World.Log.Write(error.ToString());

    public void WriteCloudCopy()
    {
        SubscribeOnce();
        var record = new SaveData(gameManager);
        SaveDomain.Repair(record);
        Cloud.State = record;
        Cloud.SaveToCloud(gameManager.OnPlayError);
    }

    /// <summary>Opens the game-services panel.</summary>
    public void OpenServicesPanel()
    {
        if (panelServices == null || panelServices.ActiveSelf) return;
        panelServices.SetAsLastSibling();
        OpenOrClosePanel(panelServices);
    }

    public SceneObject? panelServices;
}
