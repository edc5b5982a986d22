/*
 * Checks the paths of moving bodies against positions worked out by hand: a line mover, a sine
 * mover and a spinner. Movers sets up a run whose GameController already has its status before a
 * box exists, since the status decides whether the movers act. A test adds the mover to a box or
 * its holder, steps the run by seconds and compares positions through Near, which allows a small
 * distance for the stepping.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Gimmick;
using KestroGame.App.Manager;

namespace KestroGame.Tests.Game.Devices;

public sealed class MoverTests
{
    /// <summary>A run with a game controller in the given status and a weightless box to move.</summary>
    private sealed class Movers : IDisposable
    {
        public readonly TestRun Run = new();
        public readonly GameController Controller;

        public Movers(GameStatus status = GameStatus.Play)
        {
            Controller = Run.Create("GameController").Add<GameController>();
            Controller.SetStatus(status);
        }

        /// <summary>
        /// With a parent, at is a local position; without one it is a world position. Gravity is
        /// off and rotation locked, so a change of place comes from the mover under test.
        /// </summary>
        public SceneObject Box(Vector3 at, SceneObject? parent = null)
        {
            var o = parent?.AddChild("Box") ?? Run.Create("Box");
            if (parent is null)
                o.Position = at;
            else
                o.LocalPosition = at;
            o.Add<RigidBody>(b => (b.UseGravity, b.Locks) = (false, BodyLocks.Rotation));
            o.Add<BoxShape>(b => b.Size = new Vector3(0.5f));
            return o;
        }

        public void Dispose() => Run.Dispose();
    }

    private static void Near(Vector3 expected, Vector3 actual, float within = 0.02f) =>
        Assert.True(Vector3.Distance(expected, actual) < within, $"expected {expected}, was {actual}");

    /// <summary>
    /// Angle 90 points the line along +y. A stroke of 1 takes 2 s out and 2 s back, so two loops
    /// fill the first eight samples, and the last two show the box resting at its base.
    /// </summary>
    [Fact]
    public void A_line_mover_goes_out_and_back_and_rests_at_its_base_after_its_loops()
    {
        using var movers = new Movers();
        var box = movers.Box(new Vector3(1f, 2f, 0f));
        box.Add<MovePingpong>(m => (m._Angle, m._LoopCount) = (90f, 2));
        movers.Run.Step();
        var along = new[] { 0.5f, 1f, 0.5f, 0f, 0.5f, 1f, 0.5f, 0f, 0f, 0f };
        foreach (var y in along)
        {
            movers.Run.StepSeconds(1f);
            Near(new Vector3(1f, 2f + y, 0f), box.Position);
        }
    }

    /// <summary>
    /// _StartPos 0.5 puts the box halfway along its stroke, so the line runs from x 0.5 to 1.5
    /// around the placed x of 1. It reaches the far end after 1 s and the base 2 s later, which
    /// completes the one loop.
    /// </summary>
    [Fact]
    public void A_line_mover_started_midway_begins_where_it_was_placed_and_counts_its_loops_from_zero()
    {
        using var movers = new Movers();
        var box = movers.Box(new Vector3(1f, 2f, 0f));
        box.Add<MovePingpong>(m => (m._StartPos, m._LoopCount) = (0.5f, 1));
        movers.Run.Step();
        Near(new Vector3(1f, 2f, 0f), box.Position);
        movers.Run.StepSeconds(1f);
        Near(new Vector3(1.5f, 2f, 0f), box.Position);
        movers.Run.StepSeconds(2f);
        Near(new Vector3(0.5f, 2f, 0f), box.Position);
        movers.Run.StepSeconds(2f);
        Near(new Vector3(0.5f, 2f, 0f), box.Position);
    }

    /// <summary>
    /// A _MoveSec of zero means no stroke. The line lies along x, so the shake is in y: speed 1
    /// gives one swing a second, +0.2 at 0.25 s and -0.2 at 0.75 s.
    /// </summary>
    [Fact]
    public void A_line_mover_without_a_stroke_only_shakes_across_its_line()
    {
        using var movers = new Movers();
        var box = movers.Box(new Vector3(0f, 1f, 0f));
        box.Add<MovePingpong>(m => (m._MoveSec, m._ShakeRange, m._ShakeSpeed) = (0f, 0.2f, 1f));
        movers.Run.Step();
        movers.Run.StepSeconds(0.25f);
        Near(new Vector3(0f, 1.2f, 0f), box.Position, 0.01f);
        movers.Run.StepSeconds(0.5f);
        Near(new Vector3(0f, 0.8f, 0f), box.Position, 0.01f);
    }

    [Theory]
    [InlineData(GameStatus.Top, false)]
    [InlineData(GameStatus.Startup, false)]
    [InlineData(GameStatus.GameOver, false)]
    [InlineData(GameStatus.Complete, false)]
    [InlineData(GameStatus.Play, true)]
    public void A_line_mover_moves_only_in_play_and_never_a_kinematic_body(GameStatus status, bool moves)
    {
        using var movers = new Movers(status);
        var box = movers.Box(Vector3.Zero);
        box.Add<MovePingpong>();
        var pinned = movers.Box(new Vector3(3f, 0f, 0f));
        pinned.Get<RigidBody>()!.IsKinematic = true;
        pinned.Add<MovePingpong>();
        movers.Run.StepSeconds(1f);
        // In play the box covers about 0.5 in the first second, so 0.4 separates moving from
        // standing still.
        Assert.Equal(moves, box.Position.X > 0.4f);
        Near(new Vector3(3f, 0f, 0f), pinned.Position, 1e-4f);
    }

    /// <summary>
    /// The mover sits on the holder and drives the child's body. With a 2 s period and a range of
    /// 1, x is 1 + 0.5 at a quarter period and 1 - 0.5 at three quarters, so the range is the full
    /// width. The box's own x offset of 0.3 and the holder's depth of 0.4 drop out, and the upward
    /// velocity must not lift the box.
    /// </summary>
    [Theory]
    [InlineData(GameStatus.Top, true)]
    [InlineData(GameStatus.Play, true)]
    [InlineData(GameStatus.GameOver, false)]
    [InlineData(GameStatus.Complete, false)]
    public void A_sine_mover_swings_until_play_is_over_on_the_rope_plane(GameStatus status, bool swings)
    {
        using var movers = new Movers(status);
        var holder = movers.Run.Create("Holder");
        holder.Position = new Vector3(1f, 2f, 0.4f);
        var box = movers.Box(new Vector3(0.3f, 0.5f, 0f), holder);
        holder.Add<MovePingpongSin>(m => (m._Sec, m._Range) = (new Vector2(2f, 0f), new Vector2(1f, 0f)));
        movers.Run.Step();
        box.Get<RigidBody>()!.Velocity = new Vector3(0f, 1f, 0f);
        movers.Run.StepSeconds(0.5f);
        var x = swings ? 1.5f : 1f;
        Near(new Vector3(x, 2.5f, 0f), box.Position);
        if (!swings)
            Assert.Equal(Vector3.Zero, box.Get<RigidBody>()!.Velocity);
        movers.Run.StepSeconds(1f);
        Near(new Vector3(swings ? 0.5f : 1f, 2.5f, 0f), box.Position);
    }

    /// <summary>
    /// Two seconds end at -2 rad, so the body turns by -1 rad a second throughout and the 5 written
    /// to _Speed midway changes nothing. Had it counted, -1 + 5 = 4 rad would read as about -2.28,
    /// outside the tolerance.
    /// </summary>
    [Fact]
    public void A_spinner_holds_its_body_s_spin_about_depth()
    {
        using var movers = new Movers();
        var box = movers.Box(Vector3.Zero);
        box.Get<RigidBody>()!.Locks = BodyLocks.None;
        var spinner = box.Add<Rotation>(r => r._Rigid = box.Get<RigidBody>());
        movers.Run.StepSeconds(1f);
        spinner._Speed = 5f;
        movers.Run.StepSeconds(1f);
        // Euler angles come in degrees from 0 to 360, so values over 180 are folded to negative
        // before the change to radians: about 245.4 becomes -114.6, which is -2 rad.
        Assert.Equal(
            -2f,
            Euler.FromQuaternion(box.Rotation).Z is var z && z > 180f ? (z - 360f) * MathF.PI / 180f : z * MathF.PI / 180f,
            0.05f
        );
    }
}
