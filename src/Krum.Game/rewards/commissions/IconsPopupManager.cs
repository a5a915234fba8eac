using Krum.Core;

namespace Krum.Rewards;

/// <summary>
/// The row of popup icons and the commission offers: draws when the next offer comes and what it asks
/// and pays, shows the commission button while an offer waits, and creates the icons of the row.
/// </summary>
public sealed partial class IconsPopupManager : GameReferences, IPopupIconRow
{
    public const float IconGap = 8f;

    public SceneObject popupContainer = null!;
    public Func<SceneObject, SceneObject>?[] popupIcon = new Func<SceneObject, SceneObject>?[Enum.GetValues<PopupIcon>().Length];
    public int minTimeNewCommi;
    public int maxTimeNewCommi;
    public int limitPercentageComDiamReward;
    public Button buttonCommission = null!;

    public CommissionType commissionSelect;
    public Reward rewardSelect;
    public double amountCommissionReward;
    public float amountToAchive;
    public float timerLimitClick;
    public string genreToDo = "";
    public float countdownCommTime;
    public bool isCommissionVoteOn;
    public int indexLastGenreToDo;

    /// <summary>Offers made in this run of the app, by kind (for the closing figures of a session).</summary>
    public int[] OffersMade { get; } = new int[3];

    protected override void Created()
    {
        base.Created();
        var settings = GameSettings;
        minTimeNewCommi = (int)settings.MinTimeNewCommi;
        maxTimeNewCommi = (int)settings.MaxTimeNewCommi;
        limitPercentageComDiamReward = (int)settings.LimitPercentageComDiamReward;
    }

    protected override void FirstActive()
    {
        buttonCommission.Object.SetActive(false);
        countdownCommTime = minTimeNewCommi;
        OnCallFinishLoading.Subscribe(this, CheckCommissionActive);
    }

    protected override void PerFrame()
    {
        if (IsntFirstTimeGame) CountdownCommission();
        // The doubled income shows its time left in the row while it runs.
        if (TimerVideoReward > 0 && _videoIcon is null or { IsDestroyed: true })
            _videoIcon = InstantiateIconPopup(PopupIcon.TimerVideoReward);
        LayoutRow();
    }

    private SceneObject? _videoIcon;

    public void SetTemplate(PopupIcon kind, Func<SceneObject, SceneObject> template) => popupIcon[(int)kind] = template;

    public SceneObject? InstantiateIconPopup(PopupIcon popupChoise)
    {
        var template = popupIcon[(int)popupChoise];
        if (template == null) return null;
        var icon = template(popupContainer);
        if (popupChoise == PopupIcon.CommissionIcon && icon.GetComponent<CommissionsIcon>() is { } commission)
        {
            commission.commissionToDo = commissionSelect;
            commission.commissionReward = rewardSelect;
            commission.amountCommissionReward = amountCommissionReward;
            commission.amountToAchive = amountToAchive;
            commission.timerLimitClick = timerLimitClick;
            commission.genreToDo = genreToDo;
        }
        else if (popupChoise == PopupIcon.TutorialReach) IsReachInstantiate = true;
        LayoutRow();
        return icon;
    }

    public void OfferFirstCommission()
    {
        CreateCommissions();
        countdownCommTime = 0;
    }

    /// <summary>
    /// After loading: commissions that were running when the game closed cost their fee. Only the first
    /// load of a session counts: a move to a bigger office keeps this row and its running commissions.
    /// </summary>
    public void CheckCommissionActive()
    {
        if (gameManager.FinishLoadingHandled > 0) return;
        if (AmountCommissionsActive > 0 && _PopupsManager?.popupNotFinishedCommissions is { } fee && !fee.ActiveSelf)
            _PopupsManager.OpenOrClosePanel(fee);
    }

    public void CountdownCommission()
    {
        if (ImproveLevel[(int)Improve.Commissions] <= 0) return;
        if (countdownCommTime > 0)
        {
            countdownCommTime -= World.Time.DeltaSeconds;
            if (countdownCommTime <= 0)
            {
                countdownCommTime = 0;
                CreateCommissions();
            }
        }
        else if (!buttonCommission.Object.ActiveSelf)
        {
            countdownCommTime = World.Random.Range(minTimeNewCommi, maxTimeNewCommi + 1);
        }
    }

    /// <summary>Stacks the shown icons of the row from the top, in the order they were created.</summary>
    private void LayoutRow()
    {
        float y = 0;
        var children = popupContainer.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            var rect = child.Rect;
            var size = rect.Size;
            rect.Place(Anchor.Top, Anchor.Top, new Vector2(0, y), size);
            y += size.Y + IconGap;
        }
    }
}
