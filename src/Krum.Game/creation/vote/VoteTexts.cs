using Krum.Core;

namespace Krum.Creation;

/// <summary>The review's fixed texts and colours, and the one-decimal form of votes (0.0 to 10.0).</summary>
public static class VoteTexts
{
    public static readonly string[][] Comments =
    [
        ["Worst game I've ever played...", "Terrible", "My carpenter would have done it better", "I would have preferred not to play this game", "Absolutely to be avoided", "Too many bugs ... unplayable"],
        ["It wasn't like expectations...", "Too bad, it could be developed better", "Meh...", "It could be a good game ... unlucky", "Needs to be improved", "There are bugs in the game"],
        ["It didn't impress us", "It's playable", "A game with some gaps", "Ok", "A few bugs, but playable", "It's a time pass"],
        ["I liked it!", "A game with interesting mechanics", "Met expectations, great job.", "Good", "I found it really interesting", "Could almost compete with successful games"],
        ["It's a really nice game, I highly recommend it", "I love it, I spent so many hours playing it!", "A really cool game", "Great job! keep creating games", "Go for it.", "Wow!"],
        ["A masterpiece", "The best game I've ever played", "I've finished it twice and still want to play it...", "Outstanding ... there is nothing to say", "I can't stop playing. Spectacular!", "I was dumped for this game, but it was worth it"],
    ];

    /// <summary>Verdict colours, by verdict 0..5.</summary>
    public static readonly Color[] VerdictColors =
    [
        new(221, 66, 66), new(171, 54, 164), new(84, 84, 84), new(25, 164, 30), new(61, 120, 212), new(226, 166, 0),
    ];

    public static readonly Color CrackedColor = new(221, 66, 66);
    public static readonly Color UncrackedColor = new(25, 164, 30);

    /// <summary>A vote with one decimal ("F1"), the same on every machine.</summary>
    public static string OneDecimal(float vote) => TextFormat.OneDecimal(vote);

    /// <summary>The colour of a verdict word, or null for a word that is not a verdict.</summary>
    public static Color? ColorOfWord(string word, string[] verdictWords)
    {
        int i = Array.IndexOf(verdictWords, word);
        return i >= 0 && i < VerdictColors.Length ? VerdictColors[i] : null;
    }
}
