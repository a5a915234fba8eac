using System.Globalization;
using Krum.Core;

namespace Krum.Creation;

/// <summary>Every released game with its figures, oldest first; the rows follow the live sales.</summary>
public sealed class HistoryPanel : GameReferences
{
    public Label fiveStarsText = null!;
    public Label recordText = null!;

    protected override bool WantsPerFrame => false;

    protected override void Shown()
    {
        UpdateTextValue(AmountFiveStars, fiveStarsText, false, "", "");
        recordText.Text = NewRecordCopySelled.ToString(CultureInfo.InvariantCulture);
        _CreationsManager?.IstantiateHistoryLayer();
    }

    protected override void Hidden() => _CreationsManager?.DestroyAllLayers();
}

/// <summary>One released game in the history panel.</summary>
public sealed class HistoryLayer : GameReferences
{
    public const float RowHeight = 96f;
    /// <summary>Room left at the right of each row for the list's scroll bar.</summary>
    public const float ScrollBarGap = 12f;

    public int indexLayer;
    public Label nameText = null!;
    public Image typeIcon = null!;
    public Label descriptionText = null!;
    public Label moneyText = null!;
    public Label copiesText = null!;
    public Label voteNumText = null!;
    public Label voteText = null!;
    public Label crackedText = null!;
    public Color voteTextDefault = Ui.Palette.Text;
    private float _shownVote = float.NaN;
    /// <summary>The game's figures changed while the row was scrolled out of the list's view.</summary>
    private bool _figuresBehind;

    protected override void Created()
    {
        base.Created();
        OnCallUpdateHistory.Subscribe(this, FollowSales);
    }

    protected override void FirstActive() => UpdateHistoryLayer();

    protected override void PerFrame()
    {
        if (_figuresBehind && !Object.IsOutOfView) UpdateHistoryLayer();
    }

    /// <summary>A game day of some game: a row out of view draws nothing, so it catches up when it scrolls back in.</summary>
    private void FollowSales()
    {
        _figuresBehind = Object.IsOutOfView;
        if (!_figuresBehind) UpdateHistoryLayer();
    }

    public void UpdateHistoryLayer()
    {
        int k = indexLayer;
        if (k >= HistoryGameName.Count) return;
        _figuresBehind = false;
        nameText.Text = HistoryGameName[k];
        // Every game day of any game on sale refreshes every row: what did not change is left alone.
        var picture = GameTypes.Clamped(HistoryIndexTypeGame[k]).Picture;
        if (typeIcon.Sprite is not { Tint: var tint } sprite || sprite.Name != picture || tint != Color.White) typeIcon.Sprite = new Sprite(picture);
        descriptionText.Text = HistoryDescription[k];
        UpdateTextValue(HistoryTotalMoney[k], moneyText, true, "", "");
        UpdateTextValue(HistoryAmountCopySell[k], copiesText, true, "", "");
        if (_shownVote != HistoryGameVote[k] || voteNumText.Characters.Length == 0)
        {
            _shownVote = HistoryGameVote[k];
            voteNumText.Text = VoteTexts.OneDecimal(_shownVote);
        }
        ChangeColorVoteText(HistoryTextVote[k]);
        CheckGameCracked(HistoryGameCracked[k]);
    }

    public void ChangeColorVoteText(string vote)
    {
        voteText.Text = vote;
        voteText.Color = VoteTexts.ColorOfWord(vote, GameTextVote) ?? voteTextDefault;
    }

    public void CheckGameCracked(bool isGameCraked)
    {
        crackedText.Text = isGameCraked ? "Cracked" : "Uncracked";
        crackedText.Color = isGameCraked ? VoteTexts.CrackedColor : VoteTexts.UncrackedColor;
    }
}
