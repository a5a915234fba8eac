using Krum.Core;
using Krum.Platform;
using Krum.Staff;

namespace Krum.Creation;

public sealed partial class PanelVotes
{
    public const string MaxScoreLabel = "/ 10";

    public void StarsAndAverageVote()
    {
        _saleStillToStart = false;
        _CreationsManager?.InstantiateGameEarn(HistoryGameName.Count - 1);
        float v = JudgeVoteNum;
        averageText.Text = VoteTexts.OneDecimal(v);
        averageText.Object.SetActive(true);
        maxScoreText.Text = MaxScoreLabel;
        maxScoreText.Object.SetActive(true);
        verdictText.Text = GameTextVote[Math.Clamp(NumIndexVote, 0, GameTextVote.Length - 1)];
        verdictText.Object.SetActive(true);
        if (v > 2) ActiveStars(LessStars(v));
        ActiveExpLayer();
    }

    /// <summary>How many stars fewer than the full row a vote shows (these limits differ from the verdict bands).</summary>
    public static int LessStars(float v) => v switch
    {
        > 9 => 0,
        > 7.5f => 1,
        > 6 => 2,
        > 4 => 3,
        _ => 4,
    };

    public void ActiveStars(int lessNum)
    {
        for (int i = 0; i < stars.Length - lessNum; i++) stars[i].SetActive(true);
    }

    public void ActiveExpLayer()
    {
        expContainer.SetActive(true);
        int verdict = Math.Clamp(NumIndexVote, 0, 5);
        UpdateTextValue(AmountCreativityToAdd[verdict], creativityText, false, "+", "");
        if (expRowTemplate != null)
        {
            expRowTemplate(expContainer, -1);
            for (int i = 0; i < CurrentStaff; i++) expRowTemplate(expContainer, i);
        }
        if (expContainer.GetComponent<ScrollList>() is { } list)
            list.ContentHeight = (CurrentStaff + 1) * CharacterExpLayer.RowStep;

        _CreationsManager?.UnlockPrioTip();
        verdictText.Color = VoteTexts.VerdictColors[verdict];
        PlayVerdictSound(verdict);
        if (verdict == 5)
        {
            _VfxManager?.PlayFirework();
            AmountFiveStars += 1;
            GameServices.PostToLeaderboard(GameLeaderboard.FiveStarGames, AmountFiveStars);
        }
        if (Hype > 0) HypeToFans(NumIndexVote);
        if (_CreationsManager is { isCommissionGameVote: true }) gameManager.CallCommissionCheck(CommissionType.GameVote);
        if (IsTutorialOpen && Object.ActiveSelf) OpenOrClosePanel(Object);
    }

    private void PlayVerdictSound(int verdict)
    {
        var sounds = _SoundManager;
        if (sounds == null) return;
        var cue = verdict switch
        {
            0 or 1 => sounds.badGameSound,
            2 => sounds.decentGameSound,
            3 => sounds.goodGameSound,
            4 => sounds.veryGoodGameSound,
            _ => sounds.exceptionalSound,
        };
        cue?.Play();
    }

    /// <summary>The background: closes the review once the count is done.</summary>
    public void CloseVotes()
    {
        if (Object.ActiveSelf) OpenOrClosePanel(Object);
    }
}
