using Krum.Core;

namespace Krum.Creation;

public partial class CreationsManager
{
    public const int PERCENTAGE_SKILLS_INFLUENCE = 50;
    public const int PERCENTAGE_SKILLS_INFLUENCE_EXTRA = 10;
    public const double INITIAL_FACTOR_GAME_CREATE = 1.25;

    /// <summary>Upper limits of the verdicts 0..4 on the final vote (Exceptional is above the last).</summary>
    public static readonly float[] rangePercentageVotes = [2.5f, 4.0f, 6.0f, 7.5f, 9.0f];

    /// <summary>The history panel, closed when a new vote opens.</summary>
    public SceneObject? panelHistory;

    /// <summary>Per stage, the most extra points it can add: a sixth, a third or half of the extra total by its priority.</summary>
    public int[] CalculateMaxExtraPoints()
    {
        var max = new int[3];
        for (int i = 0; i < max.Length; i++)
            max[i] = TotalPointsExtra / (IndexsPriorityGenre[i] switch { 0 => 6, 1 => 3, _ => 2 });
        return max;
    }

    /// <summary>Scores the finished game out of 100, turns it into the final vote and its verdict, and records it.</summary>
    public void VoteGameCreate()
    {
        CheckPriorityGenre();
        float score = SkillPointsScore();
        score += ThemeRatingPoints(CheckThemeCombination());
        score += TypeRatingPoints(CheckTypeCombination());
        score += PercentageLevelIncrease[Math.Clamp(ThemeLevel[IndexTheme], 0, PercentageLevelIncrease.Length - 1)];
        score += RepetitionPenalty();
        score = ApplyStreakBonus(score);

        score = Math.Clamp(score, 10f, 100f);
        JudgeVoteNum = score / 10f;
        int verdict = VerdictOf(JudgeVoteNum);
        ThisIsTheVote(verdict);
        if (verdict == 5) CreateBonusJudge = 0;
    }

    /// <summary>
    /// Up to 50 for the points reaching each stage's target, plus up to 10 for the shortfall below the
    /// targets (capped per stage), each term truncated.
    /// </summary>
    public float SkillPointsScore()
    {
        var maxExtra = CalculateMaxExtraPoints();
        int bases = 0, extras = 0;
        for (int i = 0; i < 3; i++)
        {
            int p = CurrentCreateGameSkillPoints[i], target = TotalsSkillPoints[i];
            if (p > target) bases += target;
            else
            {
                bases += p;
                extras += Math.Min(target - p, maxExtra[i]);
            }
        }
        float score = MathF.Truncate((float)bases / TotalPoints * PERCENTAGE_SKILLS_INFLUENCE);
        return score + MathF.Truncate((float)extras / TotalPointsExtra * PERCENTAGE_SKILLS_INFLUENCE_EXTRA);
    }

    /// <summary>A score of 60 or more earns the running bonus, which then climbs by 2 up to 10; a lower score lets it fall by 2.</summary>
    public float ApplyStreakBonus(float score)
    {
        if (score >= 60)
        {
            score += CreateBonusJudge;
            if (CreateBonusJudge <= 9) CreateBonusJudge += 2;
        }
        else if (CreateBonusJudge > 0) CreateBonusJudge -= 2;
        else CreateBonusJudge = 0;
        return score;
    }

    /// <summary>The verdict 0..5 of a final vote: up to 2.5 Bad, then Improvable below 4, Decent below 6, Good below 7.5, Very Good below 9.</summary>
    public static int VerdictOf(float vote)
    {
        if (vote <= rangePercentageVotes[0]) return 0;
        for (int i = 1; i < rangePercentageVotes.Length; i++)
            if (vote < rangePercentageVotes[i]) return i;
        return 5;
    }

    private int Uniform(int min, int max) => World.Random.Range(min, max + 1);

    private int ThemeRatingPoints(ThemesToGenre rating) => rating switch
    {
        ThemesToGenre.Bad => -Uniform(10, 27),
        ThemesToGenre.Strange => Uniform(0, 1) == 1 ? Uniform(0, 22) : -Uniform(0, 22),
        ThemesToGenre.Good => Uniform(5, 22),
        ThemesToGenre.Perfect => Uniform(10, 27),
        _ => 0,
    };

    private int TypeRatingPoints(TypeToGenre rating) => rating switch
    {
        TypeToGenre.VeryBad => -Uniform(10, 27),
        TypeToGenre.Bad => -Uniform(5, 22),
        TypeToGenre.Good => Uniform(5, 16),
        TypeToGenre.VeryGood => Uniform(10, 22),
        TypeToGenre.Perfect => Uniform(15, 27),
        _ => 0,
    };

    /// <summary>−20 for the last game's theme, −10 for the one before's; the same again for the genre.</summary>
    public int RepetitionPenalty()
    {
        var themes = HistoryThemes;
        var genres = HistoryGenre;
        if (themes.Count == 0 || genres.Count == 0) return 0;
        return Penalty(themes, CurrentTheme) + Penalty(genres, CurrentGenre);

        static int Penalty(List<string> history, string? current)
        {
            if (history[^1] == current) return -20;
            if (history.Count >= 2 && history[^2] == current) return -10;
            return 0;
        }
    }

    public void ThisIsTheVote(int indexVote)
    {
        NumIndexVote = indexVote;
        bool playerOpen = PanelCheckPlayer is { ActiveSelf: true };
        bool deskOpen = PanelCheckDesk is { ActiveSelf: true };
        if (playerOpen || deskOpen)
        {
            ClosePanelIfOpen(PanelCheckPlayer);
            ClosePanelIfOpen(PanelCheckDesk);
        }
        AddThemeExp();
        SetParamGame();
    }

    private void ClosePanelIfOpen(SceneObject? panel)
    {
        if (panel is not { ActiveSelf: true }) return;
        gameManager.ReducePanelsOpen(panel);
        panel.SetActive(false);
    }

    /// <summary>Appends the release record to the history, marks the type–genre pair, grants creativity and opens the review.</summary>
    public void SetParamGame()
    {
        string theme = CurrentTheme ?? "";
        string genre = CurrentGenre ?? "";
        HistoryGameName.Add(GameName);
        HistoryGameVote.Add(JudgeVoteNum);
        HistoryIndexTypeGame.Add(ButtonCreateIndex);
        HistoryDescription.Add(TypeGameToPrint + ": " + theme + " + " + genre);
        HistoryTotalMoney.Add(0);
        HistoryTextVote.Add(GameTextVote[NumIndexVote]);
        HistoryAmountCopySell.Add(0);
        HistoryGameCracked.Add(false);
        HistoryThemes.Add(theme);
        HistoryGenre.Add(genre);
        HistoryDayMoney.Add(InitialCopySelled());
        HistoryFansGenerate.Add(0);
        HistoryIndexVote.Add(NumIndexVote);
        HistoryDaysTimer.Add(0);
        HistoryDayPassFactor.Add(INITIAL_FACTOR_GAME_CREATE);
        HistoryTimerCrackGame.Add(World.Random.Range(gameManager.Settings.MinTimerCrackGame, gameManager.Settings.MaxTimerCrackGame));

        IsTypeGenreDone[CheckIndexTypeGame(), IndexGenre] = true;
        AmountCreativity += AmountCreativityToAdd[NumIndexVote];
        if (panelHistory is { ActiveSelf: true }) OpenOrClosePanel(panelHistory);
        if (panelVotes is { ActiveSelf: false }) OpenOrClosePanel(panelVotes);
        CheckAchievements();
    }
}
