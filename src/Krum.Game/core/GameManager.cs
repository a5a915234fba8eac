using Krum.Economy;

namespace Krum.Core;

/// <summary>
/// The central component: the studio state plus the change events, the build's settings, the references
/// to the other managers, the list of open panels and the bookkeeping no feature owns (play time,
/// automatic saves, the restart countdown, the developer keys and the back key).
/// </summary>
public partial class GameManager : GameData
{
    public const string ScreenshotPrefix = "Screenshot_KRUM_";

    public List<SceneObject> listPanelsOpen = new();
    public DesksManager? desksManager;

    public GameManager() { }

    /// <summary>A manager whose studio has the improvements of <paramref name="improvements"/>.</summary>
    public GameManager(ImprovementCatalogue improvements) : base(improvements) { }

    protected override void Created()
    {
        World.App.TargetFrameRate = 60;
    }

    protected override void FirstActive()
    {
        StartStudio();
        onCallFinishLoading.Subscribe(this, CheckRestartGame);
        onCallFinishLoading.Subscribe(this, ShowStartNotice);
    }

    protected override void PerFrame()
    {
        var input = World.Input;
        if (input.WasReleased(Key.F2)) TakeScreenshot();
        if (input.WasReleased(Key.F1) && PendingStartProblem == null) ToggleMainCanvas();
        CheckEscapeButton();
        if (!isntFirstTimeGame) return;
        float frame = World.Time.DeltaSeconds;
        allTimePlaying += frame;
        NoteClock();
        WatchFirstMinute(frame);
        CheckAutoSaveGame();
        if (timeLeftNextRestart > 0) timeLeftNextRestart -= frame;
        else timeLeftNextRestart = 0;
    }

    protected override void AppResumed() => UpdateTimeRemainRestart();

    protected override void AppPaused()
    {
        if (!isntFirstTimeGame) return;
        // The panels are put away before saving, so what closing them gives (a review's result) is saved too.
        CallPanelsPutAway(listPanelsOpen.ToArray());
        foreach (var panel in listPanelsOpen) if (!panel.IsDestroyed) panel.SetActive(false);
        listPanelsOpen = new List<SceneObject>();
        LocalSave();
        CloudSave();
    }

    /// <summary>
    /// The last save of a manager that goes away (the app ends). A restart and an adopted cloud copy have
    /// already saved the studio that comes next, so they skip it. The cloud write it asks for is finished
    /// here, before the game is gone.
    /// </summary>
    protected override void Destroyed()
    {
        if (isntFirstTimeGame && !isRestart && !isAdoptingCloudCopy)
        {
            LocalSave();
            CloudSave();
            FlushGameServices();
        }
        EndStartWatch();
    }

    /// <summary>
    /// F2 writes "Screenshot_KRUM_" + number + ".png" into the data folder. The number starts at the first
    /// one not used yet, so a new run never overwrites an older run's pictures.
    /// </summary>
    private void TakeScreenshot()
    {
        World.Log.Write("SCreenshot Done!");
        numScreen = NextFreeScreenshotNumber(World.App.DataDirectory, numScreen);
        World.App.CaptureScreenshot(ScreenshotPrefix + numScreen + ".png");
        numScreen++;
        World.Log.Write(World.App.DataDirectory);
    }

    internal static int NextFreeScreenshotNumber(string folder, int from)
    {
        int n = Math.Max(0, from);
        while (File.Exists(Path.Combine(folder, ScreenshotPrefix + n + ".png"))) n++;
        return n;
    }

    private void ToggleMainCanvas()
    {
        if (mainCanvasObject == null) return;
        if (mainCanvasObject.ActiveSelf)
        {
            World.Log.Write("Main Canvas disabled!");
            mainCanvasObject.SetActive(false);
        }
        else
        {
            World.Log.Write("Main Canvas enable!");
            mainCanvasObject.SetActive(true);
        }
    }

    /// <summary>Called by the loader once a new office has settled.</summary>
    internal void ConnectOffice(DesksManager? desks)
    {
        desksManager = desks;
        methodHire = HireStaff.Inizialize;
    }

    public void AddStaff()
    {
        currentStaff += 1;
        CallStaffChange();
        desksManager?.AddDesks();
        topManager?.UpdateMoneyMinuteUI();
        staffEnergy[currentStaff - 1] = maxEnergy;
        StartRoutine(WaitChecksNextFrame());
        CallStudioEvent(new StudioEvent(StudioMoment.StaffHired, currentStaff));
    }

    private System.Collections.IEnumerator WaitChecksNextFrame()
    {
        yield return Wait.FixedStep;
        if (currentStaff <= 0) yield break;
        if (topManager?.staffBar is { ActiveSelf: false } staffBar) staffBar.SetActive(true);
    }

    public void CheckRightScene()
    {
        if (improvementsPanel is { ActiveSelf: true } && tutorialManager != null)
            tutorialManager.OpenOrClosePanel(improvementsPanel);
        inGameInterface?.SetActive(false);
        DontDestroyLoad();
        if (indexScene is 2 or 3) LevelLoader.Current(World)?.LoadLevel(indexScene);
    }

    private IEnumerable<SceneObject?> CentralObjects =>
        [Object, mainCanvasObject, intro3D, World.MainCamera?.Object, canvasOnWorld, fakeDesk];

    public void DontDestroyLoad()
    {
        foreach (var obj in CentralObjects) if (obj != null) World.KeepAlive(obj);
    }

    /// <summary>Destroys the central objects before the loader restarts from scene 0.</summary>
    public void DestroyOnRestart()
    {
        foreach (var obj in CentralObjects.ToArray()) if (obj is { IsDestroyed: false }) World.DestroyNow(obj);
    }

    public void OnPlayError(PlayServiceError error) => World.Log.Write(error.ToString());
}
