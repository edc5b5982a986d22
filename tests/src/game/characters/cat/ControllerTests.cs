/*
 * Plays the cat stage as a whole: caged cats hang on ropes, are cut loose, land, break their cages
 * and walk to the goal. The cat stage fixture supplies cats, ropes and floor, and the shared game
 * controller counts arrivals and decides between completion and game over. The tests cut ropes
 * through a link hit and step the simulation until a provider reports the expected action status.
 * Further cases cover a death among several cats and two cats stacked above each other.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Rope;
using KestroGame.App.Manager;
using KestroGame.Tests.Game.Characters.Lifecycle;
using KestroGame.Tests.Game.Rope;
using R3;
using CatController = KestroGame.App.Game.Actor.Cat.Controller;

namespace KestroGame.Tests.Game.Characters.Cat;

public sealed class ControllerTests
{
    private const float Door = 3f;

    /// <summary>
    /// Arrival is read from the action status, which the goal sets, and not from the position,
    /// which is checked separately.
    /// </summary>
    private static bool Walked(SceneObject cat) => cat.Get<Provider>()!.GetActionStatus == ActionStatus.Goal;

    [Fact]
    public void Three_cats_count_in_hang_upright_and_the_last_one_out_completes_the_stage()
    {
        using var stage = new CatStage();
        stage.FloorWithGoal(Door);
        var cats = new[] { -2f, 0f, 1.5f }.Select((x, i) => stage.Cat(new Vector3(x, 1f, 0f), $"Cat{i}")).ToArray();
        var ropes = cats.Select(c => stage.Hang(c, CatStage.Tie(c))).ToArray();

        Assert.Equal(GameMode.Cat, stage.Controller.Mode);
        // Checked before any step runs, so the cats must have registered while they were being
        // created.
        Assert.Equal(3, stage.Controller.CatsNum);
        var seen = new List<(int Gauge, GameStatus Status)>();
        // Stores the stage status at the moment each gauge value is published, which makes the
        // order of the two visible later.
        using var _ = stage.Controller.OnCatsGauge().Subscribe(g => seen.Add((g, stage.Controller._StatusStream.Value)));
        Assert.Equal([(0, GameStatus.Play)], seen);

        stage.Run.Step();
        foreach (var cat in cats)
        {
            // Upright in the cage, not at a human's hanging tilt.
            Assert.Equal(Status.Caught, cat.Get<Provider>()!.GetStatus);
            Assert.True(MathF.Abs(Quaternion.Dot(Euler.ToQuaternion(0f, 180f, 0f), cat.Rotation)) > 0.9999f);
        }
        // Ropes that hold cats sway only about the axis towards the camera.
        Assert.All(ropes.SelectMany(RopeStage.Links), l => Assert.Equal(AxisRope.AxisZ, l.AxisRope));
        stage.Run.StepSeconds(0.3f);
        foreach (var rope in ropes)
            CatStage.Cut(rope);

        for (var i = 0; i < 60 * 6 && !cats.All(Walked); i++)
            stage.Run.Step();

        Assert.All(cats, c => Assert.True(Walked(c), $"{c.Name} at {c.Position}"));
        // The third arrival is still recorded under Play, so the gauge reaches 3 before the stage
        // turns Complete. Anyone listening to the gauge sees the full count first.
        Assert.Equal([(0, GameStatus.Play), (1, GameStatus.Play), (2, GameStatus.Play), (3, GameStatus.Play)], seen);
        Assert.Equal(GameStatus.Complete, stage.Controller._StatusStream.Value);
        Assert.All(cats, c => Assert.True(MathF.Abs(c.Position.X - Door) < 0.15f, $"{c.Name} at {c.Position}"));
    }

    [Fact]
    public void A_released_cat_gets_its_slim_box_and_breaks_its_cage_at_the_first_landing()
    {
        using var stage = new CatStage();
        stage.Life.Floor(0f, null);
        var cat = stage.Cat(new Vector3(0f, 1f, 0f));
        var controller = cat.Get<CatController>()!;
        var (cage, dummy) = (controller._Cage!, controller._CageDummy!);
        var rope = stage.Hang(cat, CatStage.Tie(cat));
        stage.Run.StepSeconds(0.3f);

        CatStage.Cut(rope);
        stage.Run.Step();
        var box = cat.Get<BoxShape>()!;
        Assert.Equal(ActionStatus.Air, cat.Get<Provider>()!.GetActionStatus);
        // The box shrinks from 0.7 to 0.3 in width and depth but keeps its height of 1. The centre
        // at half that height keeps the bottom at the cat's origin, so its feet do not shift.
        Assert.Equal((new Vector3(0.3f, 1f, 0.3f), new Vector3(0f, 0.5f, 0f)), (box.Size, box.Center));
        // Still whole in the air.
        Assert.True(dummy.ActiveSelf);
        Assert.Same(cat, cage.Parent);

        var landed = false;
        for (var i = 0; i < 120 && !landed; i++)
        {
            stage.Run.Step();
            // Either status counts as landed, since the cat may already have gone from Ground to
            // Move by the end of a step.
            landed = cat.Get<Provider>()!.GetActionStatus is ActionStatus.Ground or ActionStatus.Move;
        }
        Assert.True(landed, $"{cat.Position}");
        Assert.False(dummy.ActiveSelf);
        // The cage is detached from the cat, so its bars no longer follow the cat's movement.
        Assert.Null(cage.Parent);
        var bars = cage.GetAllInChildren<BoxShape>(includeInactive: true);
        Assert.Equal(CatStage.Bars, bars.Count);
        // Bars are built with disabled boxes and no body. Each must now be enabled and attached to
        // a body on its own object, not to the cat's, or they could not scatter separately.
        Assert.All(bars, b => Assert.True(b.Enabled && b.AttachedBody?.Owner == b.Owner));
        // The bars fly apart, each away from the cat.
        stage.Run.StepSeconds(0.2f);
        Assert.All(
            bars,
            b =>
            {
                // Height is left out so that falling does not count as distance. The bars start
                // 0.35 from the cat's axis, so more than 0.5 means they have moved outwards from
                // it.
                var away = (b.Owner.Position - cat.Position) with { Y = 0f };
                Assert.True(away.Length() > 0.5f, $"{b.Name} at {b.Owner.Position}, cat at {cat.Position}");
            }
        );
        Assert.Equal(new Vector3(0.3f, 1f, 0.3f), box.Size);
    }

    [Fact]
    public void A_cat_that_dies_while_another_walks_loses_the_attempt_and_the_other_walks_on()
    {
        using var stage = new CatStage();
        stage.FloorWithGoal(Door);
        var dying = stage.Cat(new Vector3(-1f, 1.5f, 0f), "Dying");
        var walking = stage.Cat(new Vector3(-2f, 1f, 0f), "Walking");
        // This rope is never cut, so the cat dies while still hanging in its cage.
        stage.Hang(dying, CatStage.Tie(dying));
        var rope = stage.Hang(walking, CatStage.Tie(walking));
        stage.Run.StepSeconds(0.3f);
        CatStage.Cut(rope);
        stage.Run.StepSeconds(1f);
        var walker = walking.Get<Provider>()!;
        Assert.Equal(ActionStatus.Move, walker.GetActionStatus);

        var prov = dying.Get<Provider>()!;
        // Emptying the vitality must carry out the whole death before the assignment returns: game
        // over, frozen body, new layer and broken cage are checked without a step.
        prov._VitalityStream.Value = 0;
        Assert.Equal(GameStatus.GameOver, stage.Controller._StatusStream.Value);
        Assert.False(prov.IsPlayable);
        // The game over stops only the dead cat. The walker has to stay playable, which the
        // distance check further down confirms in motion.
        Assert.True(walker.IsPlayable);
        var body = dying.Get<RigidBody>()!;
        Assert.True(body.IsKinematic);
        Assert.Equal(CollisionDetection.Discrete, body.CollisionDetection);
        // Asking for components on inactive children as well reaches the bones of the rig, so no
        // part of the dead cat is left on a layer that touches the living.
        Assert.All(dying.GetAllInChildren<Component>(includeInactive: true), c => Assert.Equal(LifeStage.IgnoreHumanLayer, c.Owner.Layer));
        var controller = dying.Get<CatController>()!;
        Assert.False(controller._CageDummy!.ActiveSelf);
        Assert.Null(controller._Cage!.Parent);

        var x = walking.Position.X;
        stage.Run.StepSeconds(0.5f);
        // More than 0.5 in half a second, so the walker still moves faster than 1 unit a second
        // after the game over.
        Assert.True(walking.Position.X > x + 0.5f, $"{x} -> {walking.Position.X}");
        var still = dying.Position;
        stage.Run.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(still, dying.Position) < 1e-4f);
        Assert.False(prov.IsPlayable);
    }

    [Fact]
    public void A_cat_dropped_on_another_of_its_group_passes_through_it_to_the_floor()
    {
        using var stage = new CatStage();
        stage.Life.Floor(0f, null);
        // Starts 0.05 above the floor, so it lands almost at once, while the other cat hangs
        // directly above it at height 2.
        var below = stage.Cat(new Vector3(0f, 0.05f, 0f), "Below");
        var above = stage.Cat(new Vector3(0f, 2f, 0f), "Above");
        var rope = stage.Hang(above, CatStage.Tie(above));
        var under = stage.Hang(below, CatStage.Tie(below));
        stage.Run.Step();
        CatStage.Cut(under);
        stage.Run.StepSeconds(0.5f);
        Assert.Equal(ActionStatus.Move, below.Get<Provider>()!.GetActionStatus);

        CatStage.Cut(rope);
        for (var i = 0; i < 120 && above.Get<Provider>()!.GetActionStatus != ActionStatus.Move; i++)
            stage.Run.Step();
        Assert.Equal(ActionStatus.Move, above.Get<Provider>()!.GetActionStatus);
        stage.Run.StepSeconds(0.5f);
        // Cats are 1 high, so one resting on the other would have its origin near 1. A height
        // within 0.03 of zero means it stands on the floor.
        Assert.True(MathF.Abs(above.Position.Y) < 0.03f, $"{above.Position}");
    }
}
