/*
 * Tests what a pressed buy button does over time: repeated buying, running out of money, waiting
 * for money and giving way to scrolling. Press puts the pointer on a row's button, HoldFor
 * advances the game frame by frame and notes when levels are bought, and the test then lifts the
 * pointer itself. One more frame after lifting lets the release take effect before the asserts.
 * HoldFor watches the Study row only, so the tests that use it press that row.
 */
using Krum.Engine;
using System.Numerics;

namespace Krum.Tests.economy;

/// <summary>Pressing and holding a row's buy button with the pointer, at 60 frames per second.</summary>
public class ImproveHoldTests
{
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// Returns the point pressed, so the caller can release at the same place or move away from it.
    /// </summary>
    private static Vector2 Press(ImproveStudio studio, Improve improve)
    {
        var at = studio.BuyButton(improve).ScreenRect.Center;
        studio.Game.World.Input.PointerDown(at);
        return at;
    }

    /// <summary>Holds for that long and returns the game time of every level bought meanwhile.</summary>
    private static List<double> HoldFor(ImproveStudio studio, double seconds)
    {
        var bought = new List<double>();
        double start = studio.Game.World.Time.GameSeconds;
        double level = studio.Level(Improve.Study);
        // Advances a single frame per pass so that each purchase is timed to within 1/60 of a
        // second. The times count from the start of this call, which directly follows the press in
        // the timing test.
        while (studio.Game.World.Time.GameSeconds - start < seconds)
        {
            studio.Game.Frames(1, Frame);
            // Compares with the level of the frame before, so a frame yields at most one entry.
            if (studio.Level(Improve.Study) > level) bought.Add(studio.Game.World.Time.GameSeconds - start);
            level = studio.Level(Improve.Study);
        }
        return bought;
    }

    [Fact]
    public void A_hold_buys_the_first_level_after_about_0_3_s_then_one_every_0_1_s_and_one_more_on_release()
    {
        using var studio = new ImproveStudio();
        studio.OpenPanel();
        var sounds = studio.UseProbeSounds();
        studio.GiveMoney(1e6);

        var at = Press(studio, Improve.Study);
        var bought = HoldFor(studio, 1.0);

        // The first purchase comes later than the following ones, which leaves time for a short
        // click or a drag.
        Assert.InRange(bought[0], 0.28, 0.36);
        var gaps = bought.Zip(bought.Skip(1), (a, b) => b - a).ToList();
        Assert.NotEmpty(gaps);
        // At 60 frames per second 0.1 s is 6 frames. The upper limit allows a seventh, about 0.117
        // s, and the lower one a little rounding.
        Assert.All(gaps, gap => Assert.InRange(gap, 0.099, 0.12));
        Assert.True(ImproveStudio.Played(sounds.holdImprovementSound));
        // The release sound belongs to the end of the hold and must not be heard while it is still
        // buying.
        Assert.False(ImproveStudio.Played(sounds.releaseImprovementSound));

        studio.Game.World.Input.PointerUp(at);
        studio.Game.Frames(1, Frame);
        // Lifting the pointer buys once more, as a click would, so the level is one above the
        // purchases made during the hold.
        Assert.Equal(bought.Count + 1, studio.Level(Improve.Study));
        Assert.True(ImproveStudio.Played(sounds.releaseImprovementSound));
    }

    [Fact]
    public void A_hold_stops_with_the_release_sound_when_the_money_runs_out_and_the_release_buys_nothing_more()
    {
        using var studio = new ImproveStudio();
        studio.OpenPanel();
        var sounds = studio.UseProbeSounds();
        // Exactly the prices of the first three levels, so the hold ends by itself with nothing
        // left.
        studio.GiveMoney(20 + 22 + 24);

        var at = Press(studio, Improve.Study);
        HoldFor(studio, 1.0);

        var study = studio.Row(Improve.Study);
        Assert.Equal(3, studio.Level(Improve.Study));
        // Running out of money clears both flags, and with them the extra purchase on release.
        Assert.False(study.isPlayerHolding || study.isPlayerStartHolding);
        Assert.True(ImproveStudio.Played(sounds.releaseImprovementSound));

        studio.Game.World.Input.PointerUp(at);
        studio.Game.Frames(1, Frame);
        Assert.Equal(3, studio.Level(Improve.Study));
        // The release sound was played when the hold stopped, so lifting the pointer must not play
        // it again.
        Assert.False(ImproveStudio.Played(sounds.releaseImprovementSound));
    }

    [Fact]
    public void A_hold_without_enough_money_stays_armed_and_buys_when_money_arrives()
    {
        using var studio = new ImproveStudio();
        studio.OpenPanel();
        studio.GiveMoney(20);
        studio.ClickBuy(Improve.Study);
        // The second level costs 22. The money is there at the press, is taken away before the
        // hold can buy, and comes back later.
        studio.GiveMoney(22);
        var at = Press(studio, Improve.Study);
        studio.Manager.amountCurrentMoney = 0;
        // Twice the time a hold needs for its first purchase, so the missing money alone explains
        // the unchanged level.
        HoldFor(studio, 0.6);
        Assert.Equal(1, studio.Level(Improve.Study));
        Assert.True(studio.Row(Improve.Study).isPlayerHolding);

        studio.Manager.amountCurrentMoney = 22;
        // With the hold still armed, no new press is needed once the money is back.
        HoldFor(studio, 0.3);
        Assert.Equal(2, studio.Level(Improve.Study));
        studio.Game.World.Input.PointerUp(at);
        studio.Game.Frames(1, Frame);
    }

    [Fact]
    public void Dragging_the_list_from_a_buy_button_scrolls_without_buying()
    {
        using var studio = new ImproveStudio();
        // First levels start tutorial chapters; this test is about the list, so they are done already.
        Array.Fill(studio.Manager.isTutorialFinish, true);
        studio.OpenPanel();
        foreach (var improve in Enum.GetValues<Improve>()) studio.BuyLevels(improve, 1);
        // Everything must be affordable; otherwise the levels could stay the same for lack of
        // money and not because of the drag.
        studio.GiveMoney(1e30);
        studio.Manager.CallUpdateImprovement();
        studio.Game.Frames(1, Frame);
        // A copy is needed, since comparing the manager's own array with itself would hide a
        // purchase.
        var levels = studio.Manager.improveLevel.ToArray();
        var scroll = studio.Row(Improve.Study).Object.Parent!.GetComponent<ScrollList>()!;

        var at = Press(studio, Improve.Study);
        studio.Game.Frames(1, Frame);
        // Moves the pointer 120 units in ten frames. With the frame before it that is about 0.18
        // s, less than a hold needs to start buying, so the drag is what is tested.
        for (int step = 1; step <= 10; step++)
        {
            studio.Game.World.Input.PointerPosition = at - new Vector2(0, step * 12);
            studio.Game.Frames(1, Frame);
        }
        studio.Game.World.Input.PointerUp(at - new Vector2(0, 120));
        studio.Game.Frames(1, Frame);

        Assert.True(scroll.ScrollOffset > 0);
        // Neither the press nor the release at the end of the drag may have bought a level in any
        // row.
        Assert.Equal(levels, studio.Manager.improveLevel);
    }
}
