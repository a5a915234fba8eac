using Krum.Core;

namespace Krum.Rewards;

/// <summary>
/// Holds the game's popup panels and opens them for the other parts of the game: the earnings while
/// away, the generic reward, the staff choice, the commission results, the update news and the review
/// request.
/// </summary>
public partial class PopupsManager : GameReferences, IRewardPopups
{
    public const int OFFLINE_FACTOR_MONEY = 120;
    public const int MANAGER_FACTOR_MONEY = 720;
    public const double ReviewDiamonds = 50;

    public SceneObject? popupOffline;
    public SceneObject? popupReview;
    public SceneObject? popupChoseStaff;
    public SceneObject? popupNewsUpdate;
    public SceneObject? popupGameCrack;
    public SceneObject? popupLoginGoogle;
    public SceneObject? popupGenericReward;
    /// <summary>Shown when the company name of the intro is too short.</summary>
    public SceneObject? popupNoCompanyName;

    public double amountReward;
    public Reward rewardType;

    public double AmountReward => amountReward;
    public Reward RewardType => rewardType;

    /// <summary>Minutes of income the earnings while away pay at most.</summary>
    public double CurrentOfflineBonus => IsManagerHired ? MANAGER_FACTOR_MONEY : OFFLINE_FACTOR_MONEY;

    private LevelLoader? _loader;

    protected override void FirstActive() => OnCallFinishLoading.Subscribe(this, OnLoadFinish);

    protected override void PerFrame()
    {
        if (IsntFirstTimeGame && !IsLoadingScreenShown && !IsTutorialOpen) CheckTimerReview();
    }

    protected override void AppPaused() => _awaySince = World.Clock.Now;

    protected override void AppResumed() => BookTimeAway();

    public void OnLoadFinish()
    {
        // The news waits for the next frame: a tutorial chapter that the end of loading starts opens in
        // this one, and the news must not be drawn under its card; it is kept for a later start then.
        if (!IsUpdateSeenPanel && IsntFirstTimeGame && popupNewsUpdate != null) StartRoutine(OfferNews());
        BookTimeAway();
    }

    private System.Collections.IEnumerator OfferNews()
    {
        yield return null;
        if (IsUpdateSeenPanel || IsTutorialOpen || popupNewsUpdate == null) yield break;
        if (!popupNewsUpdate.ActiveSelf) OpenOrClosePanel(popupNewsUpdate);
        IsUpdateSeenPanel = true;
    }

    public void OpenGenericReward(Reward typeReward, double amountReward)
    {
        StartRoutine(RewardSound());
        this.amountReward = amountReward;
        rewardType = typeReward;
        if (popupGenericReward == null) return;
        // A reward that follows another while its popup is up shows the new amount.
        if (popupGenericReward.ActiveSelf) OpenOrClosePanel(popupGenericReward);
        OpenOrClosePanel(popupGenericReward);
    }

    private System.Collections.IEnumerator RewardSound()
    {
        yield return null;
        _SoundManager?.rewardSound.Play();
    }

    public void OpenChoseStaff()
    {
        if (popupChoseStaff is { ActiveSelf: false } chooser) OpenOrClosePanel(chooser);
    }

    public void QuitGame() => World.App.Quit();

    private bool IsLoadingScreenShown
    {
        get
        {
            if (_loader == null || _loader.Object.IsDestroyed) _loader = LevelLoader.Current(World);
            return _loader?.loadingCanvas is { ActiveSelf: true };
        }
    }
}
