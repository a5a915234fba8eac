namespace Krum.Creation;

public sealed partial class PanelVotes
{
    /// <summary>The hype of the reviewed game turns into fans, gained or lost by the verdict.</summary>
    public void HypeToFans(int indexGameVote) => _CreationsProgress?.HypeToFans(indexGameVote);
}
