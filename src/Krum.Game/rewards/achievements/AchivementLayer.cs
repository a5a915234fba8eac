using Krum.Core;

namespace Krum.Rewards;

/// <summary>
/// One row of the achievements panel. Its bar keeps the stat of the previous refresh: a row first shows the
/// reached stat (such as 12/10) and turns to "Compleated" with its claim button at the next refresh, and a
/// full row stays complete even if money falls back below the threshold.
/// </summary>
public sealed class AchivementLayer : GameReferences
{
    public Achivement achivement;
    public AchivementsManager? manager;
    public Label? descText;
    public Label? amountRewardText;
    public Slider? sliderProgress;
    public Label? sliderProgressText;
    public Button? buttonReward;

    protected override bool WantsPerFrame => false;

    private int Index => (int)achivement;

    protected override void Shown()
    {
        if (IsAchivementClaim == null) return;
        if (IndexAchivUnlock.Contains(Index)) buttonReward?.Object.SetActive(true);
        CheckLayer();
    }

    protected override void FirstActive()
    {
        buttonReward?.Object.SetActive(false);
        var row = AchievementTable.Row(achivement);
        if (descText != null) descText.Text = row.Description;
        if (amountRewardText != null) UpdateTextValue(row.Diamonds, amountRewardText, false, "x ", "");
        OnCallMoneyChange.Subscribe(this, CheckLayer);
    }

    public void CheckLayer()
    {
        if (sliderProgress == null || IsAchivementClaim == null) return;
        double threshold = AmountAchivReach[Index];
        sliderProgress.MaxValue = (float)threshold;
        bool claimed = IsAchivementClaim[Index];
        bool full = sliderProgress.Value >= sliderProgress.MaxValue;
        if (full && !claimed) buttonReward?.Object.SetActive(true);
        // A hidden row keeps its bar in step but writes its text only when it can be seen; showing it refreshes it.
        bool seen = IsActive && sliderProgressText != null;
        if (!full && !claimed)
        {
            double stat = manager?.StatOf(achivement) ?? 0;
            sliderProgress.Value = (float)stat;
            if (seen) AchievementProgress.Show(sliderProgressText!, AchievementTable.Row(achivement), stat, threshold, LargeNumNames, MaxNumSize);
            return;
        }
        sliderProgress.Value = sliderProgress.MaxValue;
        if (seen) sliderProgressText!.Text = AchievementProgress.Completed;
    }

    public void ButtonClaimReward()
    {
        if (IsAchivementClaim[Index]) return;
        manager?.Claim(achivement);
        buttonReward?.Object.SetActive(false);
    }
}
