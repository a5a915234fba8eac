using Krum.Core;
using Krum.Staff;

namespace Krum.Creation;

/// <summary>
/// The review of a finished game: four magazines count their scores up one after another, each with a
/// sentence, then the average, the stars, the verdict, the creativity and the experience rows, and the
/// consequences (sales, tips, hype into fans, commissions).
/// </summary>
public sealed partial class PanelVotes : GameReferences
{
    public const float TIKINCREASENUMVOTE = 0.01f;
    public const float NextMagazineRealSeconds = 0.5f;

    public SceneObject[] magazines = null!;
    public Label[] scoreTexts = null!;
    public Label[] reviewTexts = null!;
    public SceneObject[] stars = null!;
    public Label averageText = null!;
    public Label maxScoreText = null!;
    public Label verdictText = null!;
    public Label gameNameText = null!;
    public Label themeGenreText = null!;
    public Label typeGenreText = null!;
    public Label themeCombinationText = null!;
    public Label typeCombinationText = null!;
    public Label creativityText = null!;
    public SceneObject expContainer = null!;
    public Button backgroundButton = null!;
    /// <summary>An explicit close button that follows the background's lock.</summary>
    public Button? continueButton;
    /// <summary>Builds one experience row for a character (−1 the player) under the container.</summary>
    public Func<SceneObject, int, CharacterExpLayer>? expRowTemplate;

    public float[] votesMax = new float[4];
    public float[] votesNumToIncrease = new float[4];
    public int indexVotes;
    public float takeTimeIncrese;
    public bool[,] checkTokenComment = new bool[6, 6];
    /// <summary>Set while a review is on screen and has not yet reached its stars (where the game goes on sale).</summary>
    private bool _saleStillToStart;

    protected override void Shown()
    {
        Array.Clear(votesMax);
        Array.Clear(votesNumToIncrease);
        Array.Clear(checkTokenComment);
        indexVotes = 0;
        takeTimeIncrese = 0;
        for (int i = 0; i < magazines.Length; i++)
        {
            magazines[i].SetActive(false);
            scoreTexts[i].Text = "0";
            reviewTexts[i].Text = "";
            reviewTexts[i].Object.SetActive(false);
        }
        foreach (var star in stars) star.SetActive(false);
        averageText.Object.SetActive(false);
        maxScoreText.Object.SetActive(false);
        verdictText.Text = "";
        verdictText.Object.SetActive(false);
        expContainer.SetActive(false);

        var creations = _CreationsManager;
        string theme = ThemesUnlocked[IndexTheme] ?? "";
        string genre = GameGenre[IndexGenre];
        gameNameText.Text = GameName;
        themeGenreText.Text = theme + " + " + genre + " = ";
        typeGenreText.Text = TypeGameToPrint + " + " + genre + " = ";
        if (creations != null)
        {
            var themeRating = creations.CheckThemeCombination();
            themeCombinationText.Text = ThemesCombinationVote[(int)themeRating];
            themeCombinationText.Color = ThemesColorTextCombination(themeRating);
            var typeRating = creations.CheckTypeCombination();
            typeCombinationText.Text = TypeCombinationVote[(int)typeRating];
            typeCombinationText.Color = TypeColorTextCombination(typeRating);
        }

        _saleStillToStart = true;
        SetClosable(false);
        ChangeMaxVoteMagazine();
        if (IsTutorialOpen) ShortcutVoting();
    }

    private void SetClosable(bool closable)
    {
        backgroundButton.Interactable = closable;
        if (continueButton != null) continueButton.Interactable = closable;
    }

    protected override void Hidden()
    {
        // A review cut short (back key, leaving the app, a tutorial closing the panels) still puts its game
        // on sale and gives what its verdict gives. When the studio itself is going away the next load
        // starts the sales instead, and the quit has given the rest already.
        if (_saleStillToStart && !World.HasQuit && HistoryGameName.Count > 0
            && _CreationsManager is { Object.IsDestroyed: false, salesContainer.IsDestroyed: false } creations)
        {
            creations.InstantiateGameEarn(HistoryGameName.Count - 1);
            GiveReviewResult();
        }
        _saleStillToStart = false;
        foreach (var row in expContainer.Children.ToArray()) if (!row.IsDestroyed) World.Destroy(row);
    }

    /// <summary>Quitting during a review: its result is given before the studio is saved for the last time.</summary>
    protected override void AppQuit()
    {
        if (_saleStillToStart) GiveReviewResult();
    }

    protected override void PerFrame() => CountdownNumVotes();

    /// <summary>Spreads the final vote over the four magazines so that they average it.</summary>
    public void ChangeMaxVoteMagazine()
    {
        float v = JudgeVoteNum;
        float s = 0;
        for (int i = 0; i < votesMax.Length; i++)
        {
            votesMax[i] = v;
            if (World.Random.Range(0, 2) == 1)
            {
                if (votesMax[i] >= 3.0f) votesMax[i] -= World.Random.Range(0.1f, 1.0f);
            }
            else if (votesMax[i] <= 9.0f) votesMax[i] += World.Random.Range(0.1f, 1.0f);
            s += votesMax[i];
        }

        float target = v * 4;
        if (s == target) return;
        float d = Math.Abs(target - s);
        int passes = 0;
        do
        {
            int c = World.Random.Range(0, 4);
            float before = votesMax[c];
            if (s < target)
            {
                votesMax[c] += d;
                d = 0;
                if (votesMax[c] > 10)
                {
                    d = votesMax[c] % 10;
                    votesMax[c] = 10;
                }
            }
            else if (s > target)
            {
                if (votesMax[c] > d)
                {
                    votesMax[c] -= d;
                    d = 0;
                }
                else if (votesMax[c] > 1.0f)
                {
                    votesMax[c] -= 1.0f;
                    d -= 1.0f;
                }
            }
            s += votesMax[c] - before;
            passes++;
            if (passes >= 20)
            {
                Array.Fill(votesMax, v);
                return;
            }
        } while (d > 0);
    }

    public void CountdownNumVotes()
    {
        if (indexVotes > 3) return;
        int m = indexVotes;
        if (votesNumToIncrease[m] < votesMax[m])
        {
            takeTimeIncrese += World.Time.DeltaSeconds;
            if (takeTimeIncrese < TIKINCREASENUMVOTE) return;
            magazines[m].SetActive(true);
            takeTimeIncrese = 0;
            // The count never shows more than the magazine's score, whatever the float steps add up to.
            votesNumToIncrease[m] = Math.Min(votesNumToIncrease[m] + 0.1f, votesMax[m]);
            scoreTexts[m].Text = VoteTexts.OneDecimal(votesNumToIncrease[m]);
            return;
        }
        if (reviewTexts[m].Object.ActiveSelf) return;
        magazines[m].SetActive(true);
        reviewTexts[m].Object.SetActive(true);
        reviewTexts[m].Text = SelectComment();
        if (m < 3) StartRoutine(NextMagazine());
        else
        {
            indexVotes = 4;
            SetClosable(true);
            StarsAndAverageVote();
        }
    }

    private System.Collections.IEnumerator NextMagazine()
    {
        yield return Wait.RealSeconds(NextMagazineRealSeconds);
        if (indexVotes <= 3) indexVotes += 1;
    }

    /// <summary>Shows the whole count at once (the skip control, and whenever a tutorial step is open).</summary>
    public void ShortcutVoting()
    {
        if (indexVotes > 2) return;
        for (int i = 0; i < magazines.Length; i++)
        {
            magazines[i].SetActive(true);
            if (!reviewTexts[i].Object.ActiveSelf || reviewTexts[i].Characters.Length == 0)
            {
                reviewTexts[i].Object.SetActive(true);
                reviewTexts[i].Text = SelectComment();
            }
            votesNumToIncrease[i] = votesMax[i];
            scoreTexts[i].Text = VoteTexts.OneDecimal(votesMax[i]);
        }
        indexVotes = 3;
        SetClosable(true);
        StarsAndAverageVote();
    }

    /// <summary>A sentence of the verdict not yet used in this review; empty for a verdict outside 0..5.</summary>
    public string SelectComment()
    {
        int verdict = NumIndexVote;
        if (verdict < 0 || verdict >= VoteTexts.Comments.Length) return "";
        int n = selectNumComment(verdict);
        return n < 0 ? "" : VoteTexts.Comments[verdict][n];
    }

    public int selectNumComment(int indexVote)
    {
        bool anyLeft = false;
        for (int i = 0; i < 6; i++) anyLeft |= !checkTokenComment[indexVote, i];
        if (!anyLeft) return -1;
        int n;
        do n = World.Random.Range(0, 6);
        while (checkTokenComment[indexVote, n]);
        checkTokenComment[indexVote, n] = true;
        return n;
    }
}
