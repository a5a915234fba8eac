/*
 * Tests that elements laid out next to a text follow its measured width, in the game creation
 * panel, the improvements panel and the top bar. The tests replace a label's text or hide a card,
 * run a frame so the layout is redone, and compare screen rectangles. RectOf reads a rectangle by
 * object name, and Measured computes the width a label's text should take. Gaps are given in
 * interface units and multiplied by UiScale, because the rectangles are in screen pixels.
 */
using Krum.Creation;
using Krum.Engine;
using Krum.Tests.creation;

namespace Krum.Tests.Shell.Ui;

/// <summary>Panels placed by containers from measured text: what follows a text moves with its width.</summary>
public class MeasuredLayoutTests
{
    /// <summary>
    /// Looks the object up anew on each call, so the rectangle is the one from the latest layout. A
    /// name that does not exist ends the test with a null reference.
    /// </summary>
    private static Rect RectOf(World world, string name) => world.FindAny(name)!.Rect.ScreenRect;

    /// <summary>
    /// The font size is scaled before measuring so that the result can be compared with a
    /// ScreenRect, and the bold flag is passed on because it affects the width of the text.
    /// </summary>
    private static float Measured(World world, Label label) =>
        world.Ui.TextMeasure.Width(label.Text, label.FontSize * world.Screen.UiScale, label.Bold);

    [Theory]
    [InlineData(1280, 720, "Fighting + Action =")]
    [InlineData(800, 600, "Fighting + Action =")]
    public void A_combination_rating_follows_its_heading_at_the_headings_measured_width(int width, int height, string heading)
    {
        using var studio = new CreationStudio();
        var game = studio.Game;
        // The window is resized before the panel opens, so the panel's layout is worked out at the
        // size under test.
        game.World.Screen.Resize(width, height);
        game.Click(CreationBuilder.CreateGamesButtonName);
        game.Click("button_create_text_game");
        var label = game.World.FindAny("ThemeHeadingText")!.GetComponent<Label>()!;
        // The text is set by hand after the panel has opened. The frame that follows is what
        // brings the new width into the rectangles; without it the old ones would be compared.
        label.Text = heading;
        game.Frames(1);

        var headingRect = RectOf(game.World, "ThemeHeadingText");
        // The rating is written on a chip that starts right after the heading.
        var rating = RectOf(game.World, "ThemeCombinationTextChip");
        float scale = game.World.Screen.UiScale;
        Assert.Equal(Measured(game.World, label), headingRect.Width, 2);
        // The chip begins 6 units after the heading's right edge, which is 6 pixels at a scale of
        // 1 and 3 at a scale of 0.5.
        Assert.Equal(headingRect.Right + 6 * scale, rating.X, 2);
        // The pair stays centred over the theme block.
        var block = RectOf(game.World, "ThemeBlock");
        // Heading and chip are centred as one: if the heading starts at 100 and the chip ends at
        // 300, the block's centre must be at 200. A longer heading thus pushes both ends outwards.
        Assert.Equal(block.Center.X, (headingRect.X + rating.Right) / 2, 2);
    }

    [Fact]
    public void A_heading_too_long_for_its_half_gives_back_room_so_its_rating_stays_inside_the_block()
    {
        using var studio = new CreationStudio();
        var game = studio.Game;
        game.Click(CreationBuilder.CreateGamesButtonName);
        game.Click("button_create_text_game");
        game.World.FindAny("ThemeHeadingText")!.GetComponent<Label>()!.Text = "Medieval Sword Fighting + Turn Based Grand Strategy =";
        game.Frames(1);

        var block = RectOf(game.World, "ThemeBlock");
        var heading = RectOf(game.World, "ThemeHeadingText");
        var rating = RectOf(game.World, "ThemeCombinationTextChip");
        // The hundredth of a pixel allows for float rounding at the edges. The width check that
        // follows rules out fitting the rating in by squeezing it to nothing.
        Assert.True(heading.X >= block.X - 0.01f && rating.Right <= block.Right + 0.01f, $"{heading.X}..{rating.Right} in {block.X}..{block.Right}");
        Assert.True(rating.Width > 0);
    }

    [Theory]
    [InlineData("20 x")]
    [InlineData("123.45Ml x")]
    public void An_improvements_money_picture_sits_right_after_its_price_and_the_pair_is_centred_in_the_button(string price)
    {
        using var studio = new PlayingStudio();
        var game = studio.Game;
        game.Click("button_improvements");
        game.Frames(1);
        var text = game.World.FindAny("PriceText")!;
        var label = text.GetComponent<Label>()!;
        label.Text = price;
        game.Frames(1);

        // The picture shares a parent with the price, and the button is one level above that
        // parent, so changes to this nesting will break the lookups.
        var icon = text.Parent!.FindChild("MoneyIcon")!.Rect.ScreenRect;
        var priceRect = text.Rect.ScreenRect;
        var button = text.Parent!.Parent!.Rect.ScreenRect;
        float scale = game.World.Screen.UiScale;
        Assert.Equal(Measured(game.World, label), priceRect.Width, 2);
        Assert.Equal(priceRect.Right + 4 * scale, icon.X, 2);
        Assert.Equal(button.Center.X, (priceRect.X + icon.Right) / 2, 2);
    }

    [Fact]
    public void The_top_bar_closes_up_over_a_hidden_card_and_keeps_the_date_at_its_right_end()
    {
        using var studio = new PlayingStudio();
        var world = studio.World;
        // With the staff card hidden and the fans card shown, the fans card must follow the
        // diamonds card directly, leaving no hole where the staff card was.
        world.FindAny("StaffBar")!.SetActive(false);
        world.FindAny("FansBar")!.SetActive(true);
        studio.Game.Frames(1);

        float gap = 8 * world.Screen.UiScale;
        Assert.Equal(RectOf(world, "DiamondsCard").Right + gap, RectOf(world, "FansBar").X, 2);
        // The date is held 12 units from the right edge of the screen, whatever the number of
        // cards shown before it.
        Assert.Equal(world.Screen.Width - 12 * world.Screen.UiScale, RectOf(world, "DateCard").Right, 2);

        studio.Manager.currentStaff = 1; // the staff indicator hides itself while there is no staff
        world.FindAny("StaffBar")!.SetActive(true);
        studio.Game.Frames(1);
        Assert.Equal(RectOf(world, "StaffBar").Right + gap, RectOf(world, "FansBar").X, 2);
    }
}
