/*
 * Feeds extreme starting amounts and changes through the shared update methods of a booted studio
 * and compares the manager's field afterwards, one table row per case.
 */
namespace Krum.Tests.core;

/// <summary>Money, diamonds and fans stay finite however far a studio's growth compounds (found by the autoplayer's soak).</summary>
public class AmountCeilingTests
{
    /// <summary>
    /// Columns are kind, start, change, whether it is subtracted, and result. Money may fall as far
    /// as the negative ceiling, while fans stop at zero: 1e300 less 2e300 gives 0. Ordinary sums
    /// stay exact, as in 10 + 4 = 14.
    /// </summary>
    public static TheoryData<string, double, double, bool, double> Changes => new()
    {
        { "money", 1e300, 1e300, false, GameReferences.MaxAmount },
        { "money", 5e299, double.PositiveInfinity, false, GameReferences.MaxAmount },
        { "money", -1e300, 1e300, true, -GameReferences.MaxAmount },
        { "money", 1e300, 1e299, true, 9e299 },
        { "diamonds", 1e300, 1e300, false, GameReferences.MaxAmount },
        { "fans", 9e299, 9e299, false, GameReferences.MaxAmount },
        { "fans", 1e300, 2e300, true, 0 },
        { "fans", 10, 4, false, 14 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_amount_stops_at_the_ceiling_and_still_moves_below_it(string what, double before, double change, bool reduce, double after)
    {
        using var studio = new PlayingStudio();
        var m = studio.Manager;
        var refs = studio.Refs;
        // The start is written straight to the field, so only the change passes through the method
        // under test.
        switch (what)
        {
            case "money": m.amountCurrentMoney = before; refs.UpdateCurrentMoney(change, SelectCharacter.None, reduce, 0); Assert.Equal(after, m.amountCurrentMoney); break;
            case "diamonds": m.amountDiamonds = before; refs.UpdateCurrentDiamonds(change, reduce); Assert.Equal(after, m.amountDiamonds); break;
            default: m.amountFans = before; refs.UpdateCurrentFans(change, reduce); Assert.Equal(after, m.amountFans); break;
        }
    }
}
