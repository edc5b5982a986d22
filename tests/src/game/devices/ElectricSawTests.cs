/*
 * Checks a saw blade that travels a closed path of waypoints: its timing, its turning at corners,
 * its starting point and what sets it off. The Loop fixture builds the path, the blade and the
 * saw, then steps once so the saw is set up before a test looks at it. Tests advance the run by
 * seconds and compare the blade's place and angle with values worked out from the square. Each
 * Loop owns its own run, so two can be compared side by side.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Gimmick;

namespace KestroGame.Tests.Game.Devices;

public sealed class ElectricSawTests
{
    /// <summary>A square loop of side 4 round the saw's own object, travelled counter-clockwise from its bottom left.</summary>
    private sealed class Loop : IDisposable
    {
        public readonly TestRun Run = new();
        public readonly ElectricSaw Saw;
        public readonly SceneObject Blade;

        public Loop(float startPos = 0f, bool auto = true, Vector3? placed = null, bool tied = false)
        {
            var root = Run.Create("Saw");
            root.Position = new Vector3(10f, 5f, 0f);
            var corners = new[] { new Vector3(-2, -2, 0), new Vector3(2, -2, 0), new Vector3(2, 2, 0), new Vector3(-2, 2, 0) };
            var paths = corners
                .Select(
                    (c, i) =>
                    {
                        var p = root.AddChild("P" + i);
                        p.LocalPosition = c;
                        return p;
                    }
                )
                .ToList();
            Blade = root.AddChild("Blade");
            Blade.LocalPosition = placed ?? corners[0];
            if (tied)
            {
                // The joint plays the rope: while the blade has it, the saw waits to be told.
                Blade.Add<RigidBody>(b => b.IsKinematic = true);
                Blade.Add<FixedJoint>();
            }
            Saw = root.Add<ElectricSaw>(s =>
            {
                s._Paths = paths;
                s._Saw = Blade;
                s._StartPos = startPos;
                // The square is 16 units round, so 8 s a lap comes to 0.5 s a unit.
                s._Sec = 8f;
                s._CornerLength = 0.5f;
                s._IsAutoStart = auto;
            });
            Run.Step();
        }

        /// <summary>
        /// Takes away the root's position, so expected points can be written in the square's own
        /// coordinates.
        /// </summary>
        public Vector3 Local => Blade.Position - new Vector3(10f, 5f, 0f);

        /// <summary>
        /// Wraps the angle into 0 up to 360, so that a turn of -90 reads as 270 and can be compared
        /// directly.
        /// </summary>
        public float Angle => (Euler.FromQuaternion(Blade.Rotation).Z % 360f + 360f) % 360f;

        public void Dispose() => Run.Dispose();
    }

    private static void Near(Vector3 expected, Vector3 actual, float within = 0.08f) =>
        Assert.True(Vector3.Distance(expected, actual) < within, $"expected {expected}, was {actual}");

    [Fact]
    public void Laps_take_the_set_seconds_and_the_teeth_turn_outward_at_each_corner()
    {
        using var loop = new Loop();
        // The first leg runs from the corner it was placed on and keeps the placed rotation.
        loop.Run.StepSeconds(1f);
        Near(new Vector3(0f, -2f, 0f), loop.Local);
        Assert.Equal(0f, loop.Angle, 1f);
        // 3.5 units at 0.5 s a unit, then the 0.5 s corner: on the right side, teeth to the right.
        loop.Run.StepSeconds(1.25f);
        Near(new Vector3(2f, -1.5f, 0f), loop.Local);
        Assert.Equal(270f, loop.Angle, 1f);
        // From one corner's exit to the next there are 3 straight units, 1.5 s, and then a 0.5 s
        // corner. Steps of 2 s therefore land on each exit in turn, and four of them make the 8 s
        // lap.
        var sides = new (Vector3 At, float Angle)[]
        {
            (new(1.5f, 2f, 0f), 0f),
            (new(-2f, 1.5f, 0f), 90f),
            (new(-1.5f, -2f, 0f), 180f),
            (new(2f, -1.5f, 0f), 270f),
        };
        foreach (var (at, angle) in sides)
        {
            loop.Run.StepSeconds(2f);
            Near(at, loop.Local);
            Assert.Equal(angle, loop.Angle, 1f);
        }
        loop.Run.AssertNoFaults();
    }

    [Fact]
    public void A_running_saw_ignores_a_second_start()
    {
        using var once = new Loop();
        using var twice = new Loop();
        twice.Run.StepSeconds(1f);
        once.Run.StepSeconds(1f);
        // The extra start comes mid-leg. If it restarted the path, the two blades would drift
        // apart in the 6 s that follow.
        twice.Saw.Notification();
        for (var i = 0; i < 12; i++)
        {
            once.Run.StepSeconds(0.5f);
            twice.Run.StepSeconds(0.5f);
            Near(once.Local, twice.Local, 1e-4f);
        }
    }

    /// <summary>
    /// On four equal sides, 0.3 lies on the second one, from 0.25 to 0.5, which ends at waypoint 2.
    /// 0.9 lies on the last, whose end wraps round to waypoint 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.3f, 2)]
    [InlineData(0.9f, 0)]
    public void The_start_fraction_picks_the_first_waypoint_to_head_for(float startPos, int expected)
    {
        using var loop = new Loop(startPos, auto: false);
        Assert.Equal(expected, loop.Saw.TargetIndex);
    }

    [Fact]
    public void A_saw_on_a_rope_waits_for_the_cut_and_a_free_one_starts_by_itself()
    {
        using var tied = new Loop(auto: false, tied: true);
        tied.Run.StepSeconds(1f);
        Assert.False(tied.Saw.IsRunning);
        Near(new Vector3(-2f, -2f, 0f), tied.Local, 1e-3f);
        // The joint has to be gone before the saw is notified, just as when a rope is really cut.
        tied.Run.Runtime.DestroyNow(tied.Blade.Get<FixedJoint>());
        tied.Saw.Notification();
        tied.Run.StepSeconds(1f);
        Assert.True(tied.Saw.IsRunning);
        // At 2 units a second the blade should be near the middle of the side by now; the loose
        // bound only asks that it has clearly left its corner.
        Assert.True(tied.Local.X > -1.2f);

        // Auto start is off here as well, but there is no joint to wait for, so the saw sets off
        // on its own.
        using var free = new Loop(auto: false);
        free.Run.Step();
        Assert.True(free.Saw.IsRunning);
    }
}
