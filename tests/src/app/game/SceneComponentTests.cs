/*
 * Tests small scene components by stepping a bare TestRun: PositionFixer, Weight and Shiny. Each
 * test builds just the objects its component needs, sets the component's fields as it is added,
 * and reads the result after a number of steps. The timing checks use ranges, since a change shows
 * only at whole frames.
 */
using System.Numerics;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using Kestro.Engine.Ui;
using KestroGame.App.Effect;
using KestroGame.App.Game;

namespace KestroGame.Tests.App.Game;

public sealed class SceneComponentTests
{
    [Fact]
    public void The_position_fixer_undoes_every_move_of_the_frame()
    {
        using var run = new TestRun();
        var o = run.Create("Pinned");
        // The position is set before the fixer is added, so that this is the place it holds on to.
        o.Position = new Vector3(1, 2, 3);
        o.Add<PositionFixer>();
        run.Step();
        o.Position = new Vector3(9, 9, 9);
        run.Step();
        Assert.Equal(new Vector3(1, 2, 3), o.Position);
    }

    [Fact]
    public void A_weight_is_deadly_only_while_it_falls_fast()
    {
        using var run = new TestRun();
        var floor = run.Create("Floor");
        // Half the floor's height below zero, which puts its top at y = 0; the weight's underside
        // starts 1.8 above it.
        floor.Position = new Vector3(0f, -0.25f, 0f);
        floor.Add<BoxShape>(b => b.Size = new Vector3(4f, 0.5f, 4f));
        var weight = run.Create("Weight");
        weight.Position = new Vector3(0f, 2f, 0f);
        weight.Add<RigidBody>();
        weight.Add<BoxShape>(b => b.Size = new Vector3(0.4f));
        var blade = weight
            .AddChild("Blade")
            .Add<BoxShape>(b =>
            {
                b.Size = new Vector3(0.4f);
                // As a trigger the blade reports touches without pushing, so it does not disturb
                // the weight's fall or landing.
                b.IsTrigger = true;
            });
        weight.Add<Weight>(w =>
        {
            w._Dead = blade;
            w._ThresholdDead = 3f;
        });

        // Still at the start: the body is at rest, so the blade stays off.
        run.Step();
        Assert.False(blade.Enabled);

        var speedWhenDeadly = float.NaN;
        // Stops at the first frame with the blade on, or after 60. If it never comes on, the speed
        // stays NaN and the range check fails.
        for (var i = 0; i < 60 && float.IsNaN(speedWhenDeadly); i++)
        {
            run.Step();
            if (blade.Enabled)
                speedWhenDeadly = weight.Get<RigidBody>()!.Velocity.Y;
        }
        // Downward speed is negative. The blade must come on at 3 or a little past it, as speed
        // grows in steps from frame to frame.
        Assert.InRange(speedWhenDeadly, -3.5f, -3f);

        // Long enough to land and settle; the blade must go off again once the weight lies still.
        run.StepSeconds(1.5f);
        Assert.True(MathF.Abs(weight.Get<RigidBody>()!.Velocity.Y) < 0.5f);
        Assert.False(blade.Enabled);
        run.AssertNoFaults();
    }

    /// <summary>
    /// 16777215 is 2^24 - 1, all of 24 bits set, and a float still holds whole numbers of that size
    /// exactly. Both overloads must fill the same range.
    /// </summary>
    [Theory]
    [InlineData(1f, 16777215f)]
    [InlineData(0f, 0f)]
    public void Both_packings_fill_or_clear_all_their_bits(float v, float packed)
    {
        Assert.Equal(packed, Shiny.PackToFloat(v, v, v, v));
        Assert.Equal(packed, Shiny.PackToFloat(v, v));
    }

    [Fact]
    public void The_shine_sweeps_for_one_second_rests_for_its_interval_and_turns_with_its_rotation()
    {
        using var run = new TestRun();
        var sprite = new Sprite(new Texture("s", 2, 2));
        var shiny = run.Create("Shine")
            .Add<MeshRenderer>()
            .Owner.Add<Shiny>(s =>
            {
                s._MainTex = sprite;
                s._Interval = 2f;
                s._Rotation = 90f;
            });
        run.StepSeconds(0.5f);
        // One sweep of 1 second and a rest of 2 make a cycle of 3 seconds. At 0.5 the sweep is
        // halfway, at 1.5 it rests at its end, and at 3.1 the next one is about 0.1 in.
        Assert.InRange(shiny.Position, 0.45f, 0.55f);
        run.StepSeconds(1.0f);
        Assert.Equal(1f, shiny.Position);
        run.StepSeconds(1.6f);
        Assert.InRange(shiny.Position, 0f, 0.15f);

        // Turned a quarter, the sweep runs along x: the right edge (x = 1) is at the end, the left edge at the start.
        var mesh = shiny.Mesh!;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            // The first packed value is the vertex's place along the sweep, here its x held
            // between 0 and 1; the other three are the same for all vertices.
            var expected = Shiny.PackToFloat(Math.Clamp(mesh.Positions[i].X, 0f, 1f), 1f, 0.15f, 1f);
            Assert.Equal(expected, mesh.Uvs2[i].X);
        }
    }
}
