/*
 * Checks when a rival's cutter strokes, how long the stroke lasts and which of its points cut.
 * Armed builds the bare lanes with one cutter and a counting slab while the cameras are far away;
 * a test then moves the cameras with CamerasTo to set the stroke off, steps the run and reads the
 * slab's hits. Where the timing is drawn at random, the test repeats over several seeds.
 */
using System.Drawing;
using System.Numerics;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;

namespace KestroGame.Tests.Versus.Course;

public sealed class CutterTests
{
    private const float CutterX = 10f;
    /// <summary>
    /// Relative to the cutter: at x 10 it spans x 9.5 to 10.5 and y 1 to 2, well inside the slab,
    /// which spans x 8.5 to 11.5 and y 0 to 3.
    /// </summary>
    private static readonly RectangleF Area = new(-0.5f, 1f, 1f, 1f);

    /// <summary>A rival cutter at x 10 over a counting slab, its lane camera far behind.</summary>
    private static (CourseLanes Lanes, Cutter Cutter, HitCounter Counter) Armed(
        int seed = 1,
        float rate = 1f,
        bool rival = true,
        bool fastCut = false,
        float distance = 2f
    )
    {
        var lanes = new CourseLanes(seed, rate);
        var cutter = lanes.AddCutter(rival ? lanes.Player2 : lanes.Player1, CutterX, distance, Area, fastCut: fastCut);
        var counter = HitCounter.Over(lanes.Run, new Vector3(CutterX, 1.5f, Cutter.Z), new Vector3(3f, 3f, 0.5f));
        // Done before the step that starts the cutter. The cameras are then 30 away along x, far
        // beyond any trigger distance used here, so the stroke waits for CamerasTo.
        foreach (var camera in new[] { lanes.Camera1, lanes.Camera2 })
            camera.Owner.Position = new Vector3(-20f, 1f, -10f);
        lanes.Run.Step();
        return (lanes, cutter, counter);
    }

    private static void CamerasTo(CourseLanes lanes, float x)
    {
        lanes.Camera1.Owner.Position = lanes.Camera1.Owner.Position with { X = x };
        lanes.Camera2.Owner.Position = lanes.Camera2.Owner.Position with { X = x };
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_rival_cutter_fires_once_its_camera_is_distance_times_the_speed_factor_away(float rate)
    {
        var (lanes, _, counter) = Armed(rate: rate);
        using var _ = lanes;
        // Just short of the trigger: at rate 1 the camera stops at 7.95 and fires only at 8, at
        // rate 2 it stops at 5.95 and fires only at 6. The 1.5 s that follow are longer than the
        // longest stroke, 0.7 s.
        CamerasTo(lanes, CutterX - 2f * rate - 0.05f);
        lanes.Run.StepSeconds(1.5f);
        Assert.Equal(0, counter.Hits);

        CamerasTo(lanes, CutterX - 2f * rate);
        lanes.Run.StepSeconds(1.5f);
        // One stroke hits the slab once per cutting frame, so the total is kept and compared
        // instead of expecting 1.
        var once = counter.Hits;
        Assert.True(once > 0);
        // It strokes only once, however the camera moves on.
        CamerasTo(lanes, CutterX);
        lanes.Run.StepSeconds(1.5f);
        Assert.Equal(once, counter.Hits);
    }

    [Fact]
    public void A_cutter_on_the_users_lane_never_strokes_and_one_already_in_range_strokes_at_once()
    {
        var (idle, _, idleCounter) = Armed(rival: false);
        using (idle)
        {
            CamerasTo(idle, CutterX);
            idle.Run.StepSeconds(2f);
            Assert.Equal(0, idleCounter.Hits);
        }

        using var lanes = new CourseLanes();
        // Armed would park the cameras far off, so the lanes are built by hand. The camera is 1
        // away, inside the distance of 2, before the cutter exists, so four frames must be enough
        // for a hit.
        CamerasTo(lanes, CutterX - 1f);
        lanes.AddCutter(lanes.Player2, CutterX, 2f, Area);
        var counter = HitCounter.Over(lanes.Run, new Vector3(CutterX, 1.5f, Cutter.Z), new Vector3(3f, 3f, 0.5f));
        lanes.Run.Step(4);
        Assert.True(counter.Hits > 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stroke_lasts_a_drawn_stroke_time_and_a_fast_cutter_takes_half(bool fastCut)
    {
        // Limits in seconds. With the two frames of slack below, a normal stroke may take 10 to 44
        // frames and a fast one 4 to 23.
        var (min, max) = fastCut ? (0.1f, 0.35f) : (0.2f, 0.7f);
        var longest = 0;
        for (var seed = 1; seed <= 10; seed++)
        {
            var (lanes, _, counter) = Armed(seed, fastCut: fastCut);
            using var _ = lanes;
            CamerasTo(lanes, CutterX);
            int? first = null,
                last = null;
            for (var frame = 0; frame < 90; frame++)
            {
                var before = counter.Hits;
                lanes.Run.Step();
                // Keeps the first frame with a hit and moves the last one on. Hits from frame 3 to
                // frame 20 give 20 - 3 + 2 = 19 frames.
                if (counter.Hits > before)
                    (first, last) = (first ?? frame, frame);
            }
            // The first point of a stroke cuts nothing, so a stroke of n frames cuts in n - 1 of them.
            var frames = last!.Value - first!.Value + 2;
            Assert.InRange(frames, (int)(min * 60f) - 2, (int)(max * 60f) + 2);
            longest = Math.Max(longest, frames);
        }
        // At least one of the ten seeds must pass the middle of the range, 27 frames or 13.5 for a
        // fast cutter, so a duration stuck near the minimum fails.
        Assert.True(longest > (max + min) / 2f * 60f, $"the longest stroke was {longest} frames");
    }

    [Fact]
    public void Points_outside_play_cut_nothing_and_the_first_point_after_play_begins_does_not_cut()
    {
        for (var seed = 1; seed <= 6; seed++)
        {
            var (lanes, cutter, counter) = Armed(seed);
            using var _ = lanes;
            // Fixes the stroke at 0.6 s, about 36 frames, before the cameras set it off. The eight
            // frames outside play then leave most of it to run after play begins.
            cutter.CutSecMin = cutter.CutSecMax = 0.6f;
            lanes.Controller.SetStatus(GameStatus.Startup);
            CamerasTo(lanes, CutterX);
            lanes.Run.Step(8);
            Assert.Equal(0, counter.Hits);

            lanes.Controller.SetStatus(GameStatus.Play);
            var trail = lanes.Trail.Owner;
            // The trail moves when a point is taken, so each change of its position counts as one.
            // With 28 points taken, 27 or 26 hits are right.
            var (accepted, at) = (0, trail.Position);
            for (var frame = 0; frame < 40; frame++)
            {
                lanes.Run.Step();
                if (trail.Position != at)
                    (accepted, at) = (accepted + 1, trail.Position);
            }
            Assert.True(accepted > 10, $"seed {seed}: {accepted} points");
            // One start of a stroke after play began, two when a twice stroke began its second half.
            Assert.InRange(counter.Hits, accepted - 2, accepted - 1);
        }
    }
}
