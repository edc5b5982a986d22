/*
 * Places course pieces on bare lanes and checks their ropes, pits, floors and cutters without the
 * full race. The stroke tests force the cutters to one outcome, bring the rival's camera up to the
 * piece and look at which held things still have an enabled joint. The pit test drives a runner
 * across with the camera following it. The layout test puts the pieces end to end in one lane and
 * probes the floor near their ends.
 */
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroContent.Versus.Course;
using KestroGame.App.Game.Multiple;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace KestroGame.Tests.Versus.Course;

public sealed class PieceTests
{
    /// <summary>Each piece by path, with the name of the thing its right cut lets go.</summary>
    public static TheoryData<string, string> Pieces =>
        new()
        {
            { "Phase01", "Plank" },
            { "Phase02", "Bucket" },
            { "Phase03", "SpikedBall" },
        };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void The_rivals_success_stroke_lets_the_right_thing_go_and_its_failure_stroke_does_not(string piece, string right)
    {
        // Both outcomes run on four seeds with fresh lanes, eight runs a piece, so a pass does not
        // hang on one seed.
        foreach (var type in new[] { Cutter.Type.Success, Cutter.Type.Failure })
            for (var seed = 1; seed <= 4; seed++)
            {
                using var lanes = new CourseLanes(seed);
                var root = lanes.Place(lanes.Player2, CourseTemplates.PhasePrefix + piece);
                Assert.True(root.Get<Phase>()!.Size > 0f);
                foreach (var cutter in root.GetAllInChildren<Cutter>())
                    cutter.CutterType = type;
                // Several ropes can share one held thing, so duplicates are dropped; otherwise
                // Single below would throw on a thing with two ropes.
                var held = root.GetAllInChildren<RopeComponent>().Select(r => r._PostJoint!).Distinct().ToList();
                var target = held.Single(o => o.Name.Contains(right));
                // The camera first waits short of the piece for two steps, then jumps to x 2,
                // which brings the cutters within range. The 1.2 seconds after that give the
                // strokes time to finish.
                lanes.Camera2.Owner.Position = lanes.Camera2.Owner.Position with { X = -4f };
                lanes.Run.Step(2);
                lanes.Camera2.Owner.Position = lanes.Camera2.Owner.Position with { X = 2f };
                lanes.Run.StepSeconds(1.2f);

                Assert.True(
                    Held(target) == (type == Cutter.Type.Failure),
                    $"{piece} {type} seed {seed}: {target.Name} held {Held(target)}"
                );
            }
    }

    /// <summary>
    /// A runner that sets off at the start of the piece, with the lane camera over it, gets across after the rival's
    /// right cut however fast the race, and falls in the pit without it.
    /// </summary>
    [Theory]
    [InlineData("Phase01", Cutter.Type.Success, false)]
    [InlineData("Phase01", Cutter.Type.Failure, true)]
    [InlineData("Phase03", Cutter.Type.Success, false)]
    public void A_runner_crosses_a_pit_only_when_the_right_rope_was_cut_in_time(string piece, Cutter.Type type, bool falls)
    {
        // The faster rate leaves less time between the cut and the runner's arrival, so the
        // crossing is tried at both.
        foreach (var rate in new[] { 1f, 1.5f })
            for (var seed = 1; seed <= 3; seed++)
            {
                using var lanes = new CourseLanes(seed, rate);
                var root = lanes.Place(lanes.Player2, CourseTemplates.PhasePrefix + piece);
                foreach (var cutter in root.GetAllInChildren<Cutter>())
                    cutter.CutterType = type;
                var runner = lanes.Runner(lanes.Player2, ControllerType.Rival, 0.2f);
                var camera = lanes.Camera2.Owner;
                var (lowest, speed) = (0f, 0f);
                // Stops at x 7, past the pit, or once the runner has dropped to -1. The limit of
                // 480 frames ends a run that gets stuck, which the last assertion then reports.
                for (var frame = 0; frame < 8 * 60 && runner.Owner.LocalPosition.X < 7f && lowest > -1f; frame++)
                {
                    // Moved before every step so that the cutters, which go by the camera, see the
                    // runner's current place.
                    camera.Position = camera.Position with { X = runner.Owner.Position.X };
                    // Speeds up by 5 units a second squared from rest, so it reaches 1 after 12
                    // frames, and is capped at the race speed.
                    speed = MathF.Min(speed + 5f / 60f, lanes.Controller.MultipleSpeed);
                    lanes.RunStep(runner, speed);
                    lowest = MathF.Min(lowest, runner.Owner.Position.Y);
                }
                var where = $"{piece} {type} rate {rate} seed {seed}: lowest {lowest} at {runner.Owner.LocalPosition}";
                // The comparison with -1 binds tighter than the equality, so this reads as falls
                // == (lowest < -1).
                Assert.True(falls == lowest < -1f, where);
                // Not falling is not enough: a runner that stalls before x 7 fails here.
                Assert.True(falls || runner.Owner.LocalPosition.X >= 7f, where);
            }
    }

    [Fact]
    public void Every_piece_starts_and_ends_on_floor_at_height_zero_and_its_cutters_each_have_a_group()
    {
        using var lanes = new CourseLanes();
        // Start of the current piece, grown by each piece's size, so a wrong size would shift the
        // pieces after it.
        var at = 0f;
        foreach (var name in CourseTemplates.Pieces.Keys)
        {
            var root = lanes.Place(lanes.Player1, CourseTemplates.PhasePrefix + name, at);
            var size = root.Get<Phase>()!.Size;
            // Probes 0.2 inside both ends. The ray starts at height 1 and reaches down to -1, and
            // the hit must lie within 0.01 of zero, so neighbouring pieces join without a step.
            foreach (var x in new[] { 0.2f, size - 0.2f })
                Assert.True(
                    lanes.Run.Runtime.Physics.Raycast(
                        new(at + x, 1f, 0f),
                        -System.Numerics.Vector3.UnitY,
                        out var hit,
                        2f,
                        KestroGame.App.Layer.Mask(KestroGame.App.Layer.Human)
                    )
                        && MathF.Abs(hit.Point.Y) < 0.01f,
                    $"{name} at {x}"
                );
            // A cutter must sit exactly two levels below the piece: root, group, cutter.
            Assert.All(root.GetAllInChildren<Cutter>(), c => Assert.Same(root, c.Owner.Parent!.Parent));
            // Laid first, right after the start, no cutter may fire during the countdown, when its strokes cut nothing.
            var waitingCamera = KestroContent.Scenes.MultipleScene.RacerStart.X + KestroContent.Scenes.MultipleScene.CameraLead;
            // Positions are taken relative to the piece's start, as if it were the first one laid.
            // The trigger distance grows with the speed factor: a setting of 4 needs a gap of more
            // than 6 at 1.5.
            foreach (var cutter in root.GetAllInChildren<Cutter>())
            foreach (var setting in cutter._Settings)
                Assert.True(
                    cutter.Owner.Position.X - at - waitingCamera > setting.Distance * FastestRate,
                    $"{name}: a cutter at {cutter.Owner.Position.X - at} fires at the start of a Hard race"
                );
            at += size;
        }
    }

    /// <summary>The largest speed factor of the shipped difficulties.</summary>
    private const float FastestRate = 1.5f;

    /// <summary>
    /// A disabled joint counts as let go, so a cut need not remove the component.
    /// </summary>
    private static bool Held(SceneObject o) => o.GetAll<FixedJoint>().Any(j => j.Enabled);
}
