/*
 * Tests how pointer input on the studio floor becomes money or camera movement. A short press on
 * the player pays, a drag pans when look-around is on, and open panels, tutorial steps, the intro,
 * loading and interface elements block input. The tests set fields on the manager of a
 * PlayingStudio, feed its World.Input or use Game.Tap, and advance frames so that the game sees
 * each change. Drag and EmptyFloor supply the pointer paths, and TapCounter tells a counted tap
 * from mere money.
 */
using System.Numerics;
using Krum.Engine;

namespace Krum.Tests.shell.camera;

public class CameraScriptTests
{
    /// <summary>
    /// Subscribes to the manager's commission callback and counts the Tap type alone, so other
    /// commission checks raised in the same frames do not disturb the number. It must be created
    /// before the tap it is to count.
    /// </summary>
    private sealed class TapCounter
    {
        public int Taps;
        public TapCounter(GameManager m) => m.onCallCommissionCheck += c => { if (c == CommissionType.Tap) Taps++; };
    }

    private static SceneObject CameraObject(PlayingStudio s) => s.World.FindAny("Main Camera")!;

    /// <summary>A floor point in front of the player where nothing has a collider and no interface lies.</summary>
    private static Vector2 EmptyFloor(PlayingStudio s) => s.ScreenPoint(new Vector3(19f, 0, 9f));

    /// <summary>
    /// Press, moves and release each get their own frame, so the game sees them as separate states.
    /// The frame count sets the speed: 20 makes a slow drag, while 5 is quick enough for the
    /// release to count as a tap.
    /// </summary>
    private static void Drag(PlayingStudio s, Vector2 from, Vector2 to, int frames = 20)
    {
        var input = s.World.Input;
        input.PointerDown(from);
        s.Game.Frames(1);
        for (int i = 1; i <= frames; i++)
        {
            // The cast matters: integer division would give 0 for each step but the last, and the
            // pointer would jump to the end instead of gliding.
            input.PointerPosition = Vector2.Lerp(from, to, i / (float)frames);
            s.Game.Frames(1);
        }
        input.PointerUp(to);
        s.Game.Frames(1);
    }

    /// <summary>
    /// Worked out for level 4 and 10 fans: 4 + 1 + 10 = 15, doubled to 30 while the video timer is
    /// above zero, and left at 15 when it is -1. A restart bonus of 0.5 turns 1 into 1.5, which is
    /// paid in full although the popup shows "+1".
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0d, 0f, 1d, "+1")]
    [InlineData(4, 10, 0d, 0f, 15d, "+15")]
    [InlineData(4, 10, 100d, 0f, 30d, "+30")]
    [InlineData(4, 10, -1d, 0f, 15d, "+15")]
    [InlineData(0, 0, 0d, 0.5f, 1.5d, "+1")]
    public void A_tap_on_the_player_pays_study_level_plus_one_plus_fans_boosted_by_video_and_restart_bonus(
        int studyLevel, double fans, double videoTimer, float permaBonus, double expected, string popup)
    {
        using var s = new PlayingStudio();
        var m = s.Manager;
        var taps = new TapCounter(m);
        var sounds = s.Sounds;
        m.improveLevel[(int)Improve.Study] = studyLevel;
        m.amountFans = fans;
        m.timerVideoReward = videoTimer;
        m.amountCurrentPermaBonus = permaBonus;
        double before = m.amountCurrentMoney;

        s.Game.Tap("Player");

        // The exact comparison holds because the tap is the one source of money between the two
        // readings.
        Assert.Equal(before + expected, m.amountCurrentMoney);
        Assert.Equal(1, taps.Taps);
        Assert.True(sounds.tapMoneySound.IsPlaying);
        // The popup's text is read one frame after the tap, whereas the money, the commission and
        // the sound are checked at once.
        s.Game.Frames(1);
        Assert.Equal(popup, s.Game.Find<TextMoneyEarningPlayer>().textAmountMoney.Text);
    }

    [Fact]
    public void Holding_the_player_for_a_second_pays_nothing()
    {
        using var s = new PlayingStudio();
        var taps = new TapCounter(s.Manager);
        // Aims 0.8 units above the player's position, at the body rather than at the floor point
        // it stands on.
        var at = s.ScreenPoint(s.World.Find("Player")!.Transform.Position + new Vector3(0, 0.8f, 0));

        s.World.Input.PointerDown(at);
        // The pointer does not move, so it is the length of the press alone that stops it from
        // being a tap.
        s.Game.Run(1);
        s.World.Input.PointerUp(at);
        s.Game.Frames(1);

        Assert.Equal(0d, s.Manager.amountCurrentMoney);
        Assert.Equal(0, taps.Taps);
    }

    [Fact]
    public void A_tap_while_a_tutorial_step_is_open_pays_nothing_and_is_silent()
    {
        using var s = new PlayingStudio();
        var sounds = s.Sounds;
        s.Manager.isTutorialOpen = true;

        s.Game.Tap("Player");

        Assert.Equal(0d, s.Manager.amountCurrentMoney);
        // Silence is checked as well as money, because a blocked tap must not sound as if it had
        // paid.
        Assert.False(sounds.tapMoneySound.IsPlaying);
    }

    [Fact]
    public void A_tap_on_empty_floor_pays_nothing()
    {
        using var s = new PlayingStudio();
        var taps = new TapCounter(s.Manager);
        var at = EmptyFloor(s);

        s.World.Input.PointerDown(at);
        s.Game.Frames(1);
        s.World.Input.PointerUp(at);
        s.Game.Frames(1);

        Assert.Equal(0d, s.Manager.amountCurrentMoney);
        Assert.Equal(0, taps.Taps);
    }

    [Fact]
    public void The_first_paid_tap_hides_the_touch_hint()
    {
        using var s = new PlayingStudio();
        // The manager and the icon are created only where the studio has none, and the icon is
        // switched on, so that the tap has something to hide.
        var tutorial = s.Manager.tutorialManager ??= s.World.CreateObject("TestTutorial").Add(new TutorialManager());
        tutorial.iconTouch ??= s.World.CreateObject("TestIconTouch");
        tutorial.iconTouch.SetActive(true);

        s.Game.Tap("Player");

        Assert.False(tutorial.iconTouch.ActiveSelf);
    }

    [Fact]
    public void An_open_panel_blocks_the_pointer_and_the_clamp()
    {
        using var s = new PlayingStudio();
        var camera = CameraObject(s);
        s.Manager.listPanelsOpen.Add(s.World.CreateObject("TestPanel"));
        // The camera is placed far out by hand while the list of open panels is not empty. X must
        // still be exactly 40 after the frames of the tap, which shows that the bounds were not
        // applied.
        camera.Transform.Position = new Vector3(40, 10.5f, 17.5f);

        s.Game.Tap("Player");

        Assert.Equal(0d, s.Manager.amountCurrentMoney);
        Assert.Equal(40f, camera.Transform.Position.X);
    }

    [Theory]
    [InlineData("intro")]
    [InlineData("loading")]
    public void Nothing_reacts_while_the_intro_is_shown_or_the_studio_is_still_loading(string blocker)
    {
        using var s = new PlayingStudio();
        // The two blockers are separate states, so each is set alone: the intro object is made
        // active, or the loader's finished flag is taken back.
        if (blocker == "intro") s.Manager.mainCanvas!.introUI.SetActive(true);
        else LevelLoader.Current(s.World)!.isLoadingFinish = false;

        s.Game.Tap("Player");

        Assert.Equal(0d, s.Manager.amountCurrentMoney);
    }

    [Fact]
    public void With_look_around_off_a_drag_never_moves_the_camera_and_a_quick_swipe_ending_on_the_player_still_pays()
    {
        using var s = new PlayingStudio();
        var camera = CameraObject(s);
        var start = camera.Transform.Position;
        var player = s.ScreenPoint(s.World.Find("Player")!.Transform.Position + new Vector3(0, 0.8f, 0));

        Drag(s, EmptyFloor(s), EmptyFloor(s) + new Vector2(-400, 100));
        Assert.Equal(start, camera.Transform.Position);

        // Even though the pointer travels across the floor, this swipe ends on the player after
        // five frames and pays the basic 1. With look-around off, movement does not turn a press
        // into a pan.
        Drag(s, EmptyFloor(s), player, frames: 5);
        Assert.Equal(start, camera.Transform.Position);
        Assert.Equal(1d, s.Manager.amountCurrentMoney);
    }

    [Fact]
    public void With_look_around_on_the_grabbed_floor_point_follows_the_pointer()
    {
        using var s = new PlayingStudio();
        s.Manager.isLookAroundOn = true;
        var camera = s.Camera;
        var from = EmptyFloor(s);
        // Notes which floor point lies under the pointer before the drag. Afterwards a ray through
        // the pointer's new position must hit the same point to within 0.05 units, which holds
        // only if the camera moved by the matching distance.
        Assert.True(camera.ScreenPointToRay(from).IntersectFloor(out var grabbed));

        Drag(s, from, from + new Vector2(-150, 60));

        Assert.True(camera.ScreenPointToRay(from + new Vector2(-150, 60)).IntersectFloor(out var under));
        Assert.Equal(grabbed.X, under.X, 0.05);
        Assert.Equal(grabbed.Z, under.Z, 0.05);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 0)]
    [InlineData(0, -1)]
    [InlineData(0, 1)]
    public void Dragging_far_stops_at_the_bounds_with_the_office_under_the_middle_of_the_screen(int dirX, int dirY)
    {
        using var s = new PlayingStudio();
        s.Manager.isLookAroundOn = true;
        var camera = CameraObject(s);
        float height = camera.Transform.Position.Y;
        // Starting here, drags of 500 across and 220 up or down stay on a 1280 by 720 screen: X
        // runs from 140 to 1140 and Y from 200 to 640.
        var centre = new Vector2(640, 420);

        // Each drag starts again from the centre, so the eight add up, to 4000 pixels across or
        // 1760 up or down, enough to run into the bounds.
        for (int i = 0; i < 8; i++) Drag(s, centre, centre + new Vector2(dirX * 500, dirY * 220));

        var p = camera.Transform.Position;
        var (minX, maxX, minZ, maxZ) = Krum.Scenes.OfficeLayout.First.CameraPanBounds;
        // The directions are reversed because the floor follows the pointer: dragging left pulls
        // the floor left, which moves the camera right, to maxX. The same goes for Z.
        if (dirX != 0) Assert.Equal(dirX < 0 ? maxX : minX, p.X);
        if (dirY != 0) Assert.Equal(dirY < 0 ? maxZ : minZ, p.Z);
        Assert.Equal(height, p.Y);
        var script = camera.Require<CameraScript>();
        // The script's own PosX and PosZ must agree with the clamped transform, not with the place
        // the drag asked for.
        Assert.Equal(p.X, script.PosX);
        Assert.Equal(p.Z, script.PosZ);

        var office = Krum.Scenes.OfficeLayout.First;
        Assert.True(camera.Require<Camera>().ScreenPointToRay(new Vector2(640, 360)).IntersectFloor(out var middle));
        Assert.InRange(middle.X, office.MinX - 0.01f, office.MaxX + 0.01f);
        Assert.InRange(middle.Z, office.MinZ - 0.01f, office.MaxZ + 0.01f);
    }

    [Fact]
    public void A_press_that_starts_over_the_interface_neither_pans_nor_taps()
    {
        using var s = new PlayingStudio();
        s.Manager.isLookAroundOn = true;
        var camera = CameraObject(s);
        var start = camera.Transform.Position;
        var moneyCard = s.World.Find("MoneyCard")!.Rect.ScreenRect.Center;
        var player = s.ScreenPoint(s.World.Find("Player")!.Transform.Position + new Vector3(0, 0.8f, 0));

        // The press starts on the money card and ends on the player. Where it began decides, so
        // neither the movement nor the release over the player may have an effect, even with
        // look-around on.
        Drag(s, moneyCard, player, frames: 5);

        Assert.Equal(start, camera.Transform.Position);
        Assert.Equal(0d, s.Manager.amountCurrentMoney);
    }

    [Fact]
    public void The_ground_keeps_its_offset_from_the_camera()
    {
        using var s = new PlayingStudio();
        var ground = s.World.Find("GroundFollowCamera")!;
        var camera = CameraObject(s);
        var offset = ground.Transform.Position - camera.Transform.Position;

        camera.Transform.Position += new Vector3(5, 0, -3);
        // The ground catches up during the frame, so the offset is compared after one has run.
        s.Game.Frames(1);

        Assert.Equal(offset, ground.Transform.Position - camera.Transform.Position);
    }
}
