using Krum.Economy;

namespace Krum.Core;

/// <summary>
/// Loads a scene behind the loading screen, waits for it to settle, connects the manager to the new
/// office's desks and raises the loading-finished event. One loader lives for the run of the app; a
/// restart's scene 0 brings the next one.
/// </summary>
public sealed class LevelLoader : Component
{
    public const float BarMaximum = 1.1f;
    public const float SettleRealSeconds = 2f;
    public const float FinishRealSeconds = 1f;

    public GameManager? gameManager;
    public SceneObject loadingCanvas = null!;
    public Slider loadBar = null!;
    public bool isLoadingFinish;

    /// <summary>The loader of the running app.</summary>
    public static LevelLoader? Current(World world) => world.FindComponent<LevelLoader>(includeInactive: true);

    protected override bool WantsPerFrame => false;

    protected override void FirstActive()
    {
        loadBar.MaxValue = BarMaximum;
        LoadLevel(1);
    }

    public void LoadLevel(int sceneIndex)
    {
        isLoadingFinish = false;
        World.KeepAlive(Object);
        World.KeepAlive(loadingCanvas);
        StartRoutine(Loading(sceneIndex));
    }

    private System.Collections.IEnumerator Loading(int sceneIndex)
    {
        loadBar.Value = 0;
        var load = World.Scenes.LoadInBackground(sceneIndex);
        loadingCanvas.SetActive(true);
        while (!load.IsDone)
        {
            loadBar.Value = Math.Clamp(load.Progress / 0.9f, 0f, 1f);
            yield return null;
        }
        loadBar.Value = 1f;
        gameManager ??= World.Find("GameManager")?.GetComponent<GameManager>();
        yield return Wait.RealSeconds(SettleRealSeconds);
        gameManager?.ConnectOffice(World.Find("DesksManager")?.GetComponent<DesksManager>());
        loadBar.Value += 0.1f;
        yield return Wait.RealSeconds(FinishRealSeconds);
        isLoadingFinish = true;
        loadingCanvas.SetActive(false);
        gameManager?.CallFinishLoading();
    }

    public void RestartGame()
    {
        gameManager?.DestroyOnRestart();
        World.Scenes.LoadInBackground(0);
        DestroyOnThisLoad();
    }

    public void DestroyOnThisLoad()
    {
        World.Destroy(Object);
        World.Destroy(loadingCanvas);
    }
}
