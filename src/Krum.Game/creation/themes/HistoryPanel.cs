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

    protected override bool WantsPerFrame => false;

    protected override void Created()
    {
        base.Created();
        OnCallUpdateHistory.Subscribe(this, UpdateHistoryLayer);
    }

    protected override void FirstActive() => UpdateHistoryLayer();

    public void UpdateHistoryLayer()
    {
        int k = indexLayer;
        if (k >= HistoryGameName.Count) return;
        nameText.Text = HistoryGameName[k];
        typeIcon.Sprite = new Sprite(GameTypes.Clamped(HistoryIndexTypeGame[k]).Picture);
        descriptionText.Text = HistoryDescription[k];
        UpdateTextValue(HistoryTotalMoney[k], moneyText, true, "", "");
        UpdateTextValue(HistoryAmountCopySell[k], copiesText, true, "", "");
        voteNumText.Text = VoteTexts.OneDecimal(HistoryGameVote[k]);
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
