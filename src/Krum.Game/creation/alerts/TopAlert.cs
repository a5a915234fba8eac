using Krum.Core;

namespace Krum.Creation;

/// <summary>
/// The studio's news banner: slides up with a title and a text, stays a few seconds, slides back and
/// hides. A new alert replaces the current one at once; there is no queue. It sits above the bottom bar,
/// clear of the top bar's figures and of every panel's title, and lets presses through to what is under it.
/// </summary>
public sealed class TopAlert : GameReferences, ITopAlert
{
    public const float ShownSeconds = 6f;
    public const float SpecialShownSeconds = 8f;
    public const float SlideBackSeconds = 3f;

    public Label titleText = null!;
    public Label descText = null!;
    /// <summary>Position below the screen (hidden) and in view over the bottom bar (shown), in design pixels from the bottom centre.</summary>
    public Vector2 pos1 = new(0, 160);
    public Vector2 pos2 = new(0, -(StudioContext.BottomBarHeight + 8));
    public Vector2 size = new(560, 100);
    public float takeTimeOff;
    public float takeTimeSetActive;
    public Vector2 posThisLayer;
    public Vector2 position;

    protected override void Created()
    {
        base.Created();
        posThisLayer = pos1;
        position = pos1;
        Place();
    }

    public void PrintText(string title, string desc) => Show(title, desc, ShownSeconds);

    public void PrintTopCopySelled(string gameName, double amountCopySell)
    {
        Show("Out of order", "", SpecialShownSeconds);
        string copies = TextValue(amountCopySell, true, "", "");
        if (amountCopySell > NewRecordCopySelled)
        {
            descText.Text = gameName + " sold a total of " + copies + " copies before going out of order. NEW RECORD!";
            _CreationsManager?.NewRecordCopy(amountCopySell);
        }
        else descText.Text = gameName + " sold a total of " + copies + " copies before going out of order.";
    }

    /// <summary>The sentence after the game's name, by verdict, for the hype result.</summary>
    public static readonly string[] HypeSentences =
    [
        " was expected with hype. The game is bad. -",
        " was expected with hype. TThe game was not like the expectations. -",
        " was expected with hype. The game wasn't bad. +",
        " was expected with hype. The players liked the game. + ",
        " was expected with hype. The players really enjoyed the game. +",
        " was expected with hype. An exceptional game! + ",
    ];

    public void PrintTopFansHype(int indexVoteGame, double amountFans, string gameName)
    {
        if (indexVoteGame is < 0 or > 5)
        {
            Show("Hype Game Result", descText.Text, SpecialShownSeconds);
            return;
        }
        // Shown first: an alert that has never been on screen has no studio to format the amount with.
        Show("Hype Game Result", "", SpecialShownSeconds);
        descText.Text = gameName + HypeSentences[indexVoteGame] + TextValue(amountFans, true, "", "") + " fans.";
    }

    private void Show(string title, string desc, float seconds)
    {
        Object.SetActive(true);
        titleText.Text = title;
        descText.Text = desc;
        posThisLayer = pos2;
        takeTimeOff = seconds;
        takeTimeSetActive = 0;
    }

    protected override void PerFrame()
    {
        float frame = World.Time.DeltaSeconds;
        if (takeTimeOff > 0)
        {
            takeTimeOff -= frame;
            if (takeTimeOff <= 0)
            {
                takeTimeOff = 0;
                posThisLayer = pos1;
                takeTimeSetActive = SlideBackSeconds;
            }
        }
        else if (takeTimeSetActive > 0)
        {
            takeTimeSetActive -= frame;
            if (takeTimeSetActive <= 0)
            {
                takeTimeSetActive = 0;
                Object.SetActive(false);
            }
        }
        position += Math.Min(1f, 2f * frame) * (posThisLayer - position);
        Place();
    }

    private void Place() => Object.Rect.Place(Anchor.Bottom, Anchor.Bottom, position, size);

    /// <summary>A released game has been cracked: said where the player looks, whatever else is open.</summary>
    public void PrintGameCracked(string gameName) =>
        PrintText("Game cracked", gameName + " has been cracked: from now on it earns half as much.");
}
