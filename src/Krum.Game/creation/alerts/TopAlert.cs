using Krum.Core;

namespace Krum.Creation;

/// <summary>
/// The banner at the top of the screen: slides in with a title and a text, stays a few seconds, slides
/// back and hides. A new alert replaces the current one at once; there is no queue.
/// </summary>
public sealed class TopAlert : GameReferences
{
    public const float ShownSeconds = 6f;
    public const float SpecialShownSeconds = 8f;
    public const float SlideBackSeconds = 3f;

    public Label titleText = null!;
    public Label descText = null!;
    /// <summary>Position above the screen (hidden) and in view (shown), in design pixels from the top centre.</summary>
    public Vector2 pos1 = new(0, -160);
    public Vector2 pos2 = new(0, 12);
    public Vector2 size = new(640, 110);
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

    private void Place() => Object.Rect.Place(Anchor.Top, Anchor.Top, position, size);
}
