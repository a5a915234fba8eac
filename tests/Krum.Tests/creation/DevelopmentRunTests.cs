/*
 * Plays the development of a game on a headless studio and checks its delivery counts, delivery
 * times, skill-point draws and progress display. Some tests write the shared state on GameManager
 * and call CreationsManager directly; there the inputs (genre, priorities, staff) must be set
 * before the call that computes from them. Others start a game through the panels with StartGame
 * and step frames until the manager's stage index or flags change. Skill points are observed
 * through the onCallSpawnSkillsPoints event, so handlers are attached before the run starts.
 * RunUntil does the stepping and also serves the other test classes of this namespace.
 */
using Krum.Hosting;

namespace Krum.Tests.creation;

public class DevelopmentRunTests
{
    /// <summary>
    /// Each stage gets a share of the type's deliveries in proportion to its points plus one: for
    /// type 0, points 2, 1, 0 give 5 × 3, 5 × 2 and 5 × 1. The point total is deliveries × 2 ×
    /// (staff + 1), so the last row has 240 × 2 × 3 = 1440, and the extra total is half of that.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 2, 1, 0 }, 0, new[] { 15, 10, 5 }, 60, 30)]
    [InlineData(0, new[] { 1, 1, 1 }, 0, new[] { 10, 10, 10 }, 60, 30)]
    [InlineData(1, new[] { 0, 2, 1 }, 0, new[] { 10, 30, 20 }, 120, 60)]
    [InlineData(3, new[] { 2, 1, 0 }, 2, new[] { 120, 80, 40 }, 1440, 720)]
    public void Deliveries_follow_the_players_points_and_totals_the_type_and_the_team(int type, int[] points, int staff, int[] deliveries, int totalPoints, int totalExtra)
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        m.currentStaff = staff;
        // Copies into the manager's own array, since SelectAmountDeliveryAndPoints reads the
        // points from there.
        points.CopyTo(m.indexsPriority, 0);
        studio.Creations.SelectAmountDeliveryAndPoints(type);
        studio.Creations.ResetAllStatsCreateGame();
        Assert.Equal(deliveries, m.totalsWorkDelivery);
        Assert.Equal(totalPoints, m.totalPoints);
        Assert.Equal(totalExtra, m.totalPointsExtra);
    }

    /// <summary>
    /// The rows split the same 60 points, the total of a type 0 game made without staff: RPG as
    /// 3:2:1, Action evenly and Casual as 1:2:3.
    /// </summary>
    [Theory]
    [InlineData("RPG", new[] { 30, 20, 10 })]
    [InlineData("Action", new[] { 20, 20, 20 })]
    [InlineData("Casual", new[] { 10, 20, 30 })]
    public void Point_targets_follow_the_genres_priorities(string genre, int[] targets)
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        // The genre is looked up by its name, so the rows hold whatever order GAME_GENRE has.
        m.indexGenre = Array.IndexOf(m.GAME_GENRE, genre);
        // Has to follow the choice of genre and precede the two calls below, which turn the
        // priorities into targets.
        studio.Creations.CheckPriorityGenre();
        studio.Creations.SelectAmountDeliveryAndPoints(0);
        studio.Creations.ResetAllStatsCreateGame();
        Assert.Equal(targets, m.totalsSkillPoints);
    }

    /// <summary>
    /// The reductions multiply instead of adding up. Each staff member takes 5 %, so two leave 2 ×
    /// 0.9 = 1.8 s, and a desk reduction of 50 % halves that to 0.9 s; adding the percentages would
    /// give 0.8 s.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0, 2f)]
    [InlineData(10, 0f, 0, 1f)]
    [InlineData(2, 50f, 0, 0.9f)]
    [InlineData(0, 0f, 25, 1.5f)]
    public void Delivery_time_takes_each_percentage_of_what_is_left(int staff, float deskReduce, int shopBonus, float seconds)
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        m.currentStaff = staff;
        m.totalGamesTimeReduce = deskReduce;
        m.amountShopBonusLayers[(int)ShopBonus.LessTimeCreateGame] = shopBonus;
        studio.Creations.ScaleTimeWaitWorkDelivery();
        Assert.Equal(seconds, m.timeWaitWorkDelivery, 5);
    }

    [Fact]
    public void A_staff_change_rescales_the_delivery_time()
    {
        using var studio = new CreationStudio();
        // No call to ScaleTimeWaitWorkDelivery here: hiring has to rescale by itself, and one
        // member brings 2 s down to 2 × 0.95 = 1.9 s.
        studio.Manager.AddStaff();
        Assert.Equal(1.9f, studio.Manager.timeWaitWorkDelivery, 5);
    }

    /// <summary>
    /// The band is the level divided by 20 without its remainder, so 39 is still band 1 and 40
    /// starts band 2. Both sides of several edges are listed to catch an off-by-one.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(19, 0)]
    [InlineData(20, 1)]
    [InlineData(39, 1)]
    [InlineData(40, 2)]
    [InlineData(60, 3)]
    [InlineData(80, 4)]
    [InlineData(99, 4)]
    [InlineData(100, 5)]
    public void Skill_bands_change_at_every_twentieth_level(int level, int band)
    {
        using var studio = new CreationStudio();
        studio.Manager.playerSkillLv[1] = level;
        studio.Manager.staffSkillLv[3, 2] = level;
        // Index -1 stands for the player and reads playerSkillLv; 0 and up are rows of
        // staffSkillLv. The second argument picks the skill, and both sources must give the same
        // band.
        Assert.Equal(band, studio.Creations.CharacterGeneratePoints(-1, 1));
        Assert.Equal(band, studio.Creations.CharacterGeneratePoints(3, 2));
    }

    /// <summary>
    /// Length of one simulated frame in seconds, the unit of tolerance for the time checks below.
    /// </summary>
    private const double Frame = 1.0 / 60;

    /// <summary>A timer fires in the first frame at or past its time, so each firing may come up to one frame late.</summary>
    private static void AssertAfter(double expected, int firings, double actual) =>
        Assert.InRange(actual, expected - Frame, expected + firings * Frame + 1e-6);

    /// <summary>
    /// With points 2, 1, 0 the stages take 15, 10 and 5 deliveries of 2 s, so they end at 30, 50
    /// and 60 s. The second argument of AssertAfter counts the deliveries so far, because each may
    /// add up to a frame of delay.
    /// </summary>
    [Fact]
    public void A_text_game_runs_its_thirty_deliveries_of_two_seconds_then_three_seconds_of_judges()
    {
        using var studio = new CreationStudio(money: 1000);
        var m = studio.Manager;
        var game = studio.Game;
        studio.StartGame("button_create_text_game", "Dragon Tale", [2, 1, 0]);
        // Read right after the start click, so the time spent in the panels stays out of the
        // measurement.
        double started = game.World.Time.GameSeconds;
        double Elapsed() => game.World.Time.GameSeconds - started;

        RunUntil(game, () => m.indexDeliveryProgress == 1);
        AssertAfter(30, 15, Elapsed());
        Assert.Equal(15, m.currentWorkDelivery[0]);
        RunUntil(game, () => m.indexDeliveryProgress == 2);
        AssertAfter(50, 25, Elapsed());
        RunUntil(game, () => m.waitJudgesVote);
        AssertAfter(60, 30, Elapsed());
        Assert.Equal([15, 10, 5], m.currentWorkDelivery);
        Assert.True(game.IsShown(CreationBuilder.ProgressLayerName));
        // The game enters the history only once the judges are done, not when the last delivery
        // arrives.
        Assert.Empty(m.historyGameName);
        // The judges' three seconds are measured from the moment actually reached, so delays
        // gathered during the deliveries don't count against them.
        double judging = Elapsed();

        RunUntil(game, () => !m.isYourTeamCreating);
        AssertAfter(judging + 3, 2, Elapsed());
        Assert.False(game.IsShown(CreationBuilder.ProgressLayerName));
        Assert.Equal(["Dragon Tale"], m.historyGameName);
    }

    [Fact]
    public void Points_are_drawn_per_band_and_every_point_reaches_its_own_stage()
    {
        using var studio = new CreationStudio(money: 1000);
        var m = studio.Manager;
        var credited = new List<(double at, int index, int points, int stage)>();
        // The stage is read inside the handler, at the moment of the credit. If the stage index
        // moved on before the last points of a stage were credited, they would be counted under
        // the next stage and the comparison below would fail.
        m.onCallSpawnSkillsPoints += (index, points) => credited.Add((studio.Game.World.Time.GameSeconds, index, points, m.indexDeliveryProgress));
        studio.StartGame("button_create_text_game", "Dragon Tale", [2, 1, 0]);
        RunUntil(studio.Game, () => m.waitJudgesVote);

        // The player starts with 20 in every skill: band 1 gives 1..3 points per delivery.
        int[] perStage = new int[3];
        foreach (var c in credited)
        {
            // The studio has no staff here, so the player, index -1, is the only source of points.
            Assert.Equal(-1, c.index);
            perStage[c.stage] += c.points;
        }
        Assert.Equal(perStage, m.currentCreateGameSkillPoints);
        // Deliveries times the draw of 1 to 3: 15 give 15 to 45, and likewise 10 give 10 to 30 and
        // 5 give 5 to 15.
        Assert.InRange(m.currentCreateGameSkillPoints[0], 15, 45);
        Assert.InRange(m.currentCreateGameSkillPoints[1], 10, 30);
        Assert.InRange(m.currentCreateGameSkillPoints[2], 5, 15);
        // An empty bucket at the end shows that no drawn points were left without being credited.
        Assert.Equal(0, m.playerSkillGenToPrint);
    }

    [Fact]
    public void Buckets_are_credited_every_one_point_nine_seconds_and_at_each_stage_end()
    {
        using var studio = new CreationStudio(money: 1000);
        var m = studio.Manager;
        var creditTimes = new List<double>();
        m.onCallSpawnSkillsPoints += (_, _) => creditTimes.Add(studio.Game.World.Time.GameSeconds);
        studio.StartGame("button_create_text_game", "Dragon Tale", [2, 1, 0]);
        double started = studio.Game.World.Time.GameSeconds;
        RunUntil(studio.Game, () => m.indexDeliveryProgress == 1);

        var offsets = creditTimes.Select(t => t - started).ToList();
        // The bucket is still empty at 1.9 s (the first delivery comes at 2 s), so the first points rise at 3.8 s,
        // then every 1.9 s, and the last ones exactly when the stage ends.
        AssertAfter(3.8, 2, offsets[0]);
        AssertAfter(5.7, 3, offsets[1]);
        // The first and last offsets are left out: the first has no predecessor, and the last
        // credit comes from the stage end, sooner than a full 1.9 s after the one before.
        for (int i = 1; i < offsets.Count - 1; i++) Assert.InRange(offsets[i] - offsets[i - 1], 1.9 - Frame, 1.9 + Frame + 1e-6);
        AssertAfter(30, 15, offsets[^1]);
        // Ticks from 3.8 s to 28.5 s make 14 credits and the stage end makes the fifteenth; the
        // range allows for one less.
        Assert.InRange(offsets.Count, 14, 15);
        // Only the first stage has run, so its points must be the whole sum.
        Assert.Equal(m.currentCreateGameSkillPoints[0], m.currentCreateGameSkillPoints.Sum());
    }

    [Fact]
    public void A_bad_theme_match_lowers_the_top_of_every_draw_by_one()
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        // Overwrites the slot so that the pairing is known whichever theme was unlocked into it.
        m.themesUnlocked[0] = "Fantasy";
        m.indexTheme = 0;
        m.indexGenre = Array.IndexOf(m.GAME_GENRE, "Simulation");
        // Level 0 puts the player in band 0, whose draws start at zero.
        m.playerSkillLv[0] = 0;
        m.indexsPriority[0] = 2; m.indexsPriority[1] = 1;
        studio.Creations.CheckPriorityGenre();
        studio.Creations.SelectAmountDeliveryAndPoints(3);
        // Starts the run directly, without the panels, so the values set above are the ones it
        // uses.
        studio.Creations.ActiveCreateGame();
        RunUntil(studio.Game, () => m.indexDeliveryProgress == 1);
        // Band 0 normally draws 0..2; against a bad match it draws 0..1, so 120 deliveries stay at or below 120.
        Assert.InRange(m.currentCreateGameSkillPoints[0], 1, 120);
        // Draws of 0 or 1 average 60 over 120 deliveries while draws of 0 to 2 average 120, so a
        // limit of 100 tells the two apart.
        Assert.True(m.currentCreateGameSkillPoints[0] < 100);
    }

    [Fact]
    public void Staff_at_a_broken_computer_or_on_vacation_add_nothing()
    {
        using var studio = new CreationStudio();
        var m = studio.Manager;
        m.currentStaff = 3;
        for (int s = 0; s < 3; s++) m.staffSkillLv[s, 0] = 100;
        m.isPCBroken[1] = true;
        m.isOnVacation[2] = true;
        // A key appears only when the event fires for that character, so a missing key means no
        // credit at all, not merely a credit of zero.
        var byIndex = new Dictionary<int, int>();
        m.onCallSpawnSkillsPoints += (i, p) => byIndex[i] = byIndex.GetValueOrDefault(i) + p;
        m.indexsPriority[0] = 2; m.indexsPriority[1] = 1;
        studio.Creations.SelectAmountDeliveryAndPoints(0);
        // Setting currentStaff directly skips the rescaling that AddStaff brings, so the delivery
        // time is brought up to date by hand.
        studio.Creations.ScaleTimeWaitWorkDelivery();
        studio.Creations.ActiveCreateGame();
        RunUntil(studio.Game, () => m.indexDeliveryProgress == 1);

        Assert.True(byIndex.ContainsKey(-1));
        // A skill of 100 draws 2 to 6 points per delivery, so the 15 deliveries of this stage
        // bring 30 to 90.
        Assert.InRange(byIndex[0], 2 * m.totalsWorkDelivery[0], 6 * m.totalsWorkDelivery[0]);
        Assert.False(byIndex.ContainsKey(1));
        Assert.False(byIndex.ContainsKey(2));
    }

    [Fact]
    public void Progress_layer_shows_captions_points_and_a_bar_that_fills_between_deliveries()
    {
        using var studio = new CreationStudio(money: 1000);
        var m = studio.Manager;
        var game = studio.Game;
        studio.StartGame("button_create_text_game", "Dragon Tale", [2, 1, 0]);
        game.Frames(2);
        Assert.Equal("Dragon Tale", game.TextOf("GameNameText"));
        Assert.Equal("Text Game: " + m.themesUnlocked[0] + " + RPG", game.TextOf("GameTitleText"));
        Assert.Equal("Beginning of game development", game.TextOf("StageCaptionText"));
        var bar = game.World.Find("ProgressBar")!.GetComponent<Krum.Engine.Slider>()!;
        Assert.Equal(15, bar.MaxValue);
        game.Run(1);
        // One second is half of a two-second delivery, so the bar stands near 0.5 before anything
        // has been delivered.
        Assert.InRange(bar.Value, 0.45f, 0.55f);

        // The caption changes within a stage too: by the eighth of 15 deliveries the opening text
        // has given way to the next one.
        RunUntil(game, () => m.currentWorkDelivery[0] == 8);
        // The manager's state changes first; one more frame lets the layer show it.
        game.Frames(1);
        Assert.Equal("Scripting", game.TextOf("StageCaptionText"));
        RunUntil(game, () => m.indexDeliveryProgress == 1);
        game.Frames(1);
        Assert.Equal("Graphics", game.TextOf("StageCaptionText"));
        Assert.Equal(10, bar.MaxValue);
        Assert.Equal(m.currentCreateGameSkillPoints[0].ToString(), game.World.Find("StagePoints0")!.FindChild("PointsText")!.GetComponent<Krum.Engine.Label>()!.Text);
        RunUntil(game, () => m.indexDeliveryProgress == 2);
        game.Frames(1);
        Assert.Equal("Sounds", game.TextOf("StageCaptionText"));
        // The studio doesn't own Marketing, so the button stays hidden throughout the run.
        Assert.False(game.IsShown(CreationBuilder.AdvertisingButtonName));
    }

    [Fact]
    public void Skill_points_rise_as_bubbles_over_the_players_head()
    {
        using var studio = new CreationStudio(money: 1000);
        var game = studio.Game;
        studio.StartGame("button_create_text_game", "Dragon Tale", [2, 1, 0]);
        RunUntil(game, () => game.IsShown("SkillsPointsHead"));
        var bubble = game.World.Find("SkillsPointsHead")!;
        // The bubble must hang two levels below CanvasOnHead's child chain on the player, which
        // ties it to the right character.
        Assert.Equal("CanvasOnHead", bubble.Parent!.Parent!.Name);
        Assert.Equal("Player", bubble.Parent.Parent.Parent!.Name);
        game.Frames(1);
        Assert.StartsWith("+", game.TextOf("AmountSkillText"));
        // Gone after 1.5 s; the head keeps it to show the next points.
        game.Run(1.6);
        Assert.False(bubble.ActiveSelf);
    }

    /// <summary>
    /// Steps one frame at a time, so the caller continues in the first frame where the condition
    /// holds; if it already holds, no frame runs. The limit counts game seconds, not real time, and
    /// passing it throws instead of letting a failed run go on.
    /// </summary>
    internal static void RunUntil(HeadlessGame game, Func<bool> condition, double limitSeconds = 600)
    {
        double end = game.World.Time.GameSeconds + limitSeconds;
        while (!condition())
        {
            if (game.World.Time.GameSeconds > end) throw new TimeoutException("The condition was not reached in time");
            game.Frames(1);
        }
    }
}
