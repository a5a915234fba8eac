/*
 * Turns the hype gathered during development into a gain or loss of fans once the verdict is
 * known, and reports it in the top alert.
 */
namespace Krum.Creation;

public sealed partial class GameCreationProgress
{
    /// <summary>The hype of the reviewed game turns into fans, gained or lost by the verdict.</summary>
    public void HypeToFans(int indexGameVote)
    {
        double hype = Hype;
        // From 1000 fans on, the effect grows with the studio: 2000 fans and 60 hype give 120, so
        // verdict 1 loses 40 and verdict 4 gains 240.
        double baseFans = AmountFans >= 1000 ? AmountFans / 1000 * hype : hype;
        switch (indexGameVote)
        {
            case 0: ChangeFans(baseFans * 0.5, true, indexGameVote); break;
            case 1: ChangeFans(baseFans / 3, true, indexGameVote); break;
            case 2: ChangeFans(baseFans * 0.5, false, indexGameVote); break;
            case 3: ChangeFans(baseFans, false, indexGameVote); break;
            case 4: ChangeFans(baseFans * 2, false, indexGameVote); break;
            case 5: ChangeFans(baseFans * 3, false, indexGameVote); break;
            default: _TopAlert?.PrintTopFansHype(indexGameVote, 0, GameName); break;
        }
        // Cleared for every verdict, so the same hype is not counted twice.
        Hype = 0;
    }

    private void ChangeFans(double amount, bool isLoss, int verdict)
    {
        UpdateCurrentFans(amount, isLoss);
        _TopAlert?.PrintTopFansHype(verdict, amount, GameName);
    }
}
