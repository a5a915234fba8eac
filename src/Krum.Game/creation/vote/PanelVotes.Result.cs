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
        GiveReviewResult();
        if (expRowTemplate != null && _experienceBefore != null)
        {
            for (int c = -1; c < CurrentStaff && c + 1 < _experienceBefore.Length; c++)
                expRowTemplate(expContainer, c).shownBefore = _experienceBefore[c + 1];
        }
        if (expContainer.GetComponent<ScrollList>() is { } list)
            list.ContentHeight = (CurrentStaff + 1) * CharacterExpLayer.RowStep;

        verdictText.Color = VoteTexts.VerdictColors[verdict];
        PlayVerdictSound(verdict);
        if (verdict == 5) _VfxManager?.PlayFirework();
        if (IsTutorialOpen && Object.ActiveSelf) OpenOrClosePanel(Object);
    }

    /// <summary>The released game whose result has been given (its count of released games).</summary>
    private int _resultGivenFor = -1;
    /// <summary>Level, experience and level target of the player and each staff member before the result.</summary>
    private (int Level, float Exp, float Max)[]? _experienceBefore;

    /// <summary>
    /// Everything the verdict gives, once per released game, whether or not the review reaches its stars
    /// on screen: experience and levels for the player and the staff, the tip draw, the five-star count
    /// and its leaderboard, hype into fans and the game-vote commission.
    /// </summary>
    private void GiveReviewResult()
    {
        if (HistoryGameName.Count == 0 || _resultGivenFor == HistoryGameName.Count) return;
        _resultGivenFor = HistoryGameName.Count;
        int verdict = Math.Clamp(NumIndexVote, 0, 5);
        float gain = CharacterExpLayer.ExperienceGain(this);
        _experienceBefore = new (int, float, float)[CurrentStaff + 1];
        for (int c = -1; c < CurrentStaff; c++)
        {
            _experienceBefore[c + 1] = CharacterExpLayer.Before(this, c);
            CharacterExpLayer.GiveExperience(this, c, gain);
        }

        _CreationsManager?.UnlockPrioTip();
        if (verdict == 5)
        {
            AmountFiveStars += 1;
            GameServices.PostToLeaderboard(GameLeaderboard.FiveStarGames, AmountFiveStars);
        }
        if (Hype > 0) HypeToFans(NumIndexVote);
        if (_CreationsManager is { isCommissionGameVote: true }) gameManager.CallCommissionCheck(CommissionType.GameVote);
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
