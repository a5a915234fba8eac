/*
 * Runs one accepted commission from its first activation to its result.
 * IconsPopupManager.InstantiateIconPopup copies the drawn task into the public fields, and
 * FirstActive builds the display from them and subscribes to OnCallCommissionCheck. From then on a
 * tap job can end through PerFrame, when the time is up, or through CheckCommission, which also
 * judges votes. Both routes lead to End, which reports the result, lowers the shared
 * AmountCommissionsActive and destroys the icon.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Rewards;

/// <summary>
/// One running tap or game-vote commission in the popup row: its task, what is still to do and, for a
/// tap job, the time left as a slider that turns amber at half and red at a quarter. Tapping it offers
/// to give the job up.
/// </summary>
public sealed class CommissionsIcon : GameReferences
{
    public CommissionType commissionToDo;
    public Reward commissionReward;
    public double amountCommissionReward;
    public float amountToAchive;
    public float timerLimitClick;
    public string genreToDo = "";
    public bool isCommissionSuccess;
    public float initialTimerSlider;

    public Label descriptionText = null!;
    public Label reachCommText = null!;
    public Label GenreText = null!;
    public SceneObject minVoteText = null!;
    public Slider sliderTimer = null!;
    public Image imageDescription = null!;
    public string[] spriteDescription = ["touch"];
    /// <summary>Fill of the time slider: above half the time, at or below half, at or below a quarter.</summary>
    public Color[] colorFillerSlider = [Palette.Money, Palette.Fans, Palette.Danger];

    /// <summary>
    /// Set once by End; PerFrame, CheckCommission and OpenRefuse test it so that a settled job is
    /// neither counted nor offered for refusal again.
    /// </summary>
    private bool _ended;

    protected override void FirstActive()
    {
        GenreText.Object.SetActive(false);
        minVoteText.SetActive(false);
        sliderTimer.Object.SetActive(false);
        imageDescription.Object.SetActive(false);
        if (commissionToDo == CommissionType.GameVote)
        {
            descriptionText.Text = "Create Game";
            minVoteText.SetActive(true);
            reachCommText.Text = amountToAchive.ToString("F1", System.Globalization.CultureInfo.InvariantCulture);
            GenreText.Object.SetActive(true);
            GenreText.Text = genreToDo;
        }
        else if (commissionToDo == CommissionType.Tap)
        {
            descriptionText.Text = "Press!";
            imageDescription.Object.SetActive(true);
            imageDescription.Sprite = new Sprite(spriteDescription[0], Palette.Accent);
            sliderTimer.Object.SetActive(true);
            sliderTimer.MaxValue = timerLimitClick;
            // Keeps the full time before PerFrame starts lowering timerLimitClick; ShowTapProgress
            // measures its colour bands against it, so it has to be set before that call.
            initialTimerSlider = timerLimitClick;
            reachCommText.Color = Palette.FansText;
            ShowTapProgress();
        }
        OnCallCommissionCheck.Subscribe(this, CheckCommission);
    }

    protected override void PerFrame()
    {
        if (_ended || commissionToDo != CommissionType.Tap) return;
        timerLimitClick -= World.Time.DeltaSeconds;
        if (timerLimitClick <= 0)
        {
            sliderTimer.Value = 0;
            CommissionFail();
            return;
        }
        ShowTapProgress();
    }

    private void ShowTapProgress()
    {
        sliderTimer.Value = timerLimitClick;
        // The quarter is tested first because such a time also satisfies the half test. With 20
        // seconds at the start, 10 gives band 1 and 5 gives band 2.
        int band = timerLimitClick <= initialTimerSlider * 0.25f ? 2 : timerLimitClick <= initialTimerSlider * 0.5f ? 1 : 0;
        sliderTimer.FillColor = colorFillerSlider[band];
        int left = (int)Math.Max(0, amountToAchive);
        // PerFrame comes here even when no tap arrived, so the label text is rebuilt only when the
        // whole number changes.
        if (left == _shownTaps) return;
        _shownTaps = left;
        reachCommText.Text = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Starts at -1, which the clamped count cannot equal, so the first call writes the label even
    /// for a target of 0.
    /// </summary>
    private int _shownTaps = -1;

    public void CheckCommission(CommissionType commissionType)
    {
        if (_ended || commissionType != commissionToDo) return;
        if (commissionType == CommissionType.Tap)
        {
            // The target itself is the counter: from 40, the fortieth matching call brings it to 0
            // and wins.
            amountToAchive -= 1;
            if (amountToAchive <= 0) CommissionSuccess();
            else ShowTapProgress();
        }
        else if (commissionType == CommissionType.GameVote)
        {
            int genre = IndexGenre;
            // The range test comes before the array access, so an index outside GameGenre counts
            // as the wrong genre.
            bool sameGenre = genre >= 0 && genre < GameGenre.Length && GameGenre[genre] == genreToDo;
            // One vote settles the job either way. With a target of 6.2, a 6.5 in the asked genre
            // succeeds, while 6.1 or another genre fails.
            if (JudgeVoteNum >= amountToAchive && sameGenre) CommissionSuccess();
            else CommissionFail();
        }
    }

    /// <summary>Tapping the running icon: asks whether to give the job up (which costs the penalty).</summary>
    public void OpenRefuse()
    {
        if (_ended || _PopupsManager is not { } popups) return;
        popups.commissionsIconRefuse = this;
        var refuse = popups.commissionsPopup[(int)CommissionPopup.Refuse];
        if (!refuse.ActiveSelf) popups.OpenOrClosePanel(refuse);
    }

    public void CommissionSuccess() => End(true);

    public void CommissionFail() => End(false);

    private void End(bool success)
    {
        if (_ended) return;
        _ended = true;
        isCommissionSuccess = success;
        _PopupsManager?.OpenCommissionFinish(commissionToDo, commissionReward, amountCommissionReward, isCommissionSuccess);
        // CommissionsNotFinished multiplies its fee by this count, so a settled job has to leave
        // it exactly once; the _ended guard ensures that.
        AmountCommissionsActive -= 1;
        World.Destroy(Object);
    }
}
