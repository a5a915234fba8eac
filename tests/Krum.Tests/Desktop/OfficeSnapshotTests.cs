/*
 * Drives StillShapes frame by frame to check when the office is drawn directly, when its snapshot
 * is rebuilt and when it is reused, then checks the rectangles ScreenRegions computes. A frame is
 * BeginFrame with the camera view, one Observe per drawn shape, then EndFrame, which returns the
 * decision. StillShapes carries its memory from frame to frame, so each test starts with a new one
 * and first runs enough frames for the desk to settle.
 */
using Krum.Desktop.Rendering;
using Krum.Engine;
using KColor = Krum.Engine.Color;

namespace Krum.Tests.Desktop;

/// <summary>When the office may come from its snapshot, and which parts of the window are drawn again.</summary>
public class OfficeSnapshotTests
{
    private static readonly CameraView View = new(new Vector3(0, 10, 10), Vector3.Zero, Vector3.UnitY, 45, 0.1f, 200, new KColor(240, 240, 240, 255), 1280, 720);
    private static readonly KColor Wood = new(160, 100, 40, 255);

    /// <summary>Runs frames in which the desk stays put and the arm moves every frame; returns the last frame's decision.</summary>
    private static SnapshotUse Frames(StillShapes still, int count, object desk, object arm, CameraView? view = null, Func<int, Matrix4x4>? deskAt = null)
    {
        var use = SnapshotUse.Direct;
        for (int i = 0; i < count; i++)
        {
            still.BeginFrame(view ?? View);
            still.Observe(desk, 0, deskAt?.Invoke(i) ?? Matrix4x4.Identity, Wood);
            // The angle follows the index within this call, so it starts from 0 again at each
            // call.
            still.Observe(arm, 0, Matrix4x4.CreateRotationX(i * 0.1f), Wood);
            use = still.EndFrame();
        }
        return use;
    }

    [Fact]
    public void A_shape_counts_as_still_only_after_it_has_not_changed_for_the_settling_frames()
    {
        var still = new StillShapes();
        object desk = new(), arm = new();
        bool deskStill = false, armStill = true;
        // Runs one frame more than SettleFrames: the first only introduces the desk, and the
        // frames after it count as unchanged.
        for (int i = 0; i <= StillShapes.SettleFrames; i++)
        {
            still.BeginFrame(View);
            deskStill = still.Observe(desk, 0, Matrix4x4.Identity, Wood);
            armStill = still.Observe(arm, 0, Matrix4x4.CreateRotationX(i * 0.1f), Wood);
            still.EndFrame();
            if (i < StillShapes.SettleFrames) Assert.False(deskStill, $"still after {i} frames");
        }
        Assert.True(deskStill);
        Assert.False(armStill);
    }

    [Fact]
    public void The_snapshot_is_drawn_once_then_reused_while_only_moving_shapes_change()
    {
        var still = new StillShapes();
        object desk = new(), arm = new();
        // Stops one frame short of the desk being still, so the next frame is the one that must
        // rebuild.
        Frames(still, StillShapes.SettleFrames, desk, arm);
        var uses = new List<SnapshotUse>();
        for (int i = 0; i < 5; i++) uses.Add(Frames(still, 1, desk, arm));
        Assert.Equal([SnapshotUse.Rebuild, SnapshotUse.Reuse, SnapshotUse.Reuse, SnapshotUse.Reuse, SnapshotUse.Reuse], uses);
    }

    [Fact]
    public void A_still_shape_that_moves_changes_colour_or_disappears_makes_the_snapshot_be_drawn_again()
    {
        // Each case replaces the desk's part of one frame. A shape is known by its object and its
        // number together, so the same desk under number 1 is a new shape and the old one is
        // missing.
        var cases = new (string Name, Action<StillShapes, object> Frame)[]
        {
            ("moved", (s, desk) => s.Observe(desk, 0, Matrix4x4.CreateTranslation(1, 0, 0), Wood)),
            ("recoloured", (s, desk) => s.Observe(desk, 0, Matrix4x4.Identity, new KColor(10, 10, 10, 255))),
            ("another kind", (s, desk) => s.Observe(desk, 1, Matrix4x4.Identity, Wood)),
            ("gone", (_, _) => { }),
        };
        foreach (var (name, frame) in cases)
        {
            var still = new StillShapes();
            object desk = new(), arm = new();
            // Two frames past settling: one draws the snapshot and one reuses it, so the Rebuild
            // below can only come from the case.
            Frames(still, StillShapes.SettleFrames + 2, desk, arm);
            still.BeginFrame(View);
            frame(still, desk);
            still.Observe(arm, 0, Matrix4x4.CreateRotationY(0.3f), Wood);
            Assert.True(still.EndFrame() == SnapshotUse.Rebuild, name);
        }
    }

    [Fact]
    public void A_moving_camera_draws_directly_and_the_first_still_frame_after_it_rebuilds()
    {
        var still = new StillShapes();
        object desk = new(), arm = new();
        Frames(still, StillShapes.SettleFrames + 2, desk, arm);
        var moved = View with { Position = new Vector3(0, 11, 10) };
        // The first frame with another view draws directly, as a snapshot made for a camera still
        // in motion would be out of date at once. The second frame with the same view rebuilds,
        // the third reuses.
        Assert.Equal(SnapshotUse.Direct, Frames(still, 1, desk, arm, moved));
        Assert.Equal(SnapshotUse.Rebuild, Frames(still, 1, desk, arm, moved));
        Assert.Equal(SnapshotUse.Reuse, Frames(still, 1, desk, arm, moved));
        // A new window size is a new view as well.
        Assert.Equal(SnapshotUse.Direct, Frames(still, 1, desk, arm, moved with { Width = 800, Height = 600 }));
    }

    [Fact]
    public void Invalidating_the_snapshot_rebuilds_it_on_the_next_still_frame()
    {
        var still = new StillShapes();
        object desk = new(), arm = new();
        Frames(still, StillShapes.SettleFrames + 2, desk, arm);
        still.Invalidate();
        // The view has not changed, so the rebuild comes at once, with no direct frame before it.
        Assert.Equal(SnapshotUse.Rebuild, Frames(still, 1, desk, arm));
        Assert.Equal(SnapshotUse.Reuse, Frames(still, 1, desk, arm));
    }

    [Fact]
    public void Shapes_no_longer_drawn_are_forgotten()
    {
        var still = new StillShapes();
        object desk = new(), arm = new();
        Frames(still, 5, desk, arm);
        // The arm has had five different positions but counts once: shapes are tracked by
        // identity, not by where they are.
        Assert.Equal(2, still.Tracked);
        // Twice ForgetFrames leaves room for the clean-up to happen some frames after the limit,
        // while the desk, seen in each frame, must stay.
        for (int i = 0; i < 2 * StillShapes.ForgetFrames; i++)
        {
            still.BeginFrame(View);
            still.Observe(desk, 0, Matrix4x4.Identity, Wood);
            still.EndFrame();
        }
        Assert.Equal(1, still.Tracked);
    }

    [Fact]
    public void Overlapping_or_touching_regions_merge_until_none_overlap()
    {
        var regions = new List<Rect>();
        ScreenRegions.Add(regions, new Rect(0, 0, 10, 10));
        ScreenRegions.Add(regions, new Rect(100, 100, 10, 10));
        Assert.Equal(2, regions.Count);
        // Touches the first and, once merged with it, overlaps the second: all three become one.
        ScreenRegions.Add(regions, new Rect(10, 5, 95, 100));
        Assert.Equal([new Rect(0, 0, 110, 110)], regions);
        // A rectangle without width covers nothing, so it must not be added as a region.
        ScreenRegions.Add(regions, new Rect(300, 300, 0, 5));
        Assert.Single(regions);
        // Once regions are merged, no pixel is counted twice: 110 by 110 gives 12100.
        Assert.Equal(110 * 110, ScreenRegions.Area(regions));
    }

    [Fact]
    public void A_projected_box_covers_its_corners_in_whole_pixels_and_is_refused_behind_the_camera()
    {
        // The projected box is a unit cube around the origin, seen from 5 units away; matrices
        // multiply from left to right, so a box's own transform goes before the view.
        var view = Matrix4x4.CreateLookAt(new Vector3(0, 0, 5), Vector3.Zero, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 4, 1280 / 720f, 0.1f, 100);
        var rect = ScreenRegions.Project(view * projection, 1280, 720);
        Assert.NotNull(rect);
        var r = rect.Value;
        // The near face (z = 0.5) spans ±0.5 at 4.5 units away.
        float halfHeight = 0.5f / (4.5f * MathF.Tan(MathF.PI / 8)) * 360;
        // About 96.6 pixels for half the height, so the box is at least 193 high. The upper bound
        // allows the margin on both sides plus one pixel each for rounding outwards.
        Assert.InRange(r.Height, 2 * halfHeight, 2 * halfHeight + 2 * ScreenRegions.Margin + 2);
        Assert.InRange(r.Y, 360 - halfHeight - ScreenRegions.Margin - 1, 360 - halfHeight);
        Assert.Equal(MathF.Floor(r.X), r.X);
        Assert.Equal(MathF.Ceiling(r.Right), r.Right);

        // Moved by 5.2, the cube reaches from z 4.7 to 5.7 and so past the camera at 5. Corners
        // behind the camera have no usable projection, hence null.
        var behind = Matrix4x4.CreateTranslation(0, 0, 5.2f) * view * projection;
        Assert.Null(ScreenRegions.Project(behind, 1280, 720));
        // Forty units to the side is far outside the view, which reaches about 3.7 there. The
        // answer is an empty rectangle, not null: the place is known, but nothing of it is on
        // screen.
        var offScreen = Matrix4x4.CreateTranslation(40, 0, 0) * view * projection;
        Assert.Equal(0, ScreenRegions.Project(offScreen, 1280, 720)!.Value.Width);
    }
}
