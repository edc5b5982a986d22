using KestroContent.Versus.Course;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace KestroGame.Tests.Versus.Course;

/// <summary>Every course piece raced alone in the real race scene by the shipped runners, at every difficulty's speed.</summary>
public sealed class PieceRunTests
{
    /// <summary>Each piece, the name of what its right rope holds, and the user's runner's x at which that rope is cut.</summary>
    private static readonly (string Piece, string Held, float At)[] Pieces =
    [
        ("Phase01", "Plank", -1.5f),
        ("Phase02", "Bucket", -1.5f),
        ("Phase03", "SpikedBall", -1.5f),
        ("Phase04", "Guillotine", 0f),
        ("Phase05", "Plank", 0f),
        ("Phase06", "HangingSaw", 0.5f),
        ("Phase07", "Weight", 2f),
        ("Phase08", "Weight", 0f),
        ("Phase09", "Plank", 0.5f),
        ("Phase10", "Plank", 1f),
        ("Phase11", "Bomb", 0.5f),
        ("Phase12", "Plank", 0.5f),
    ];

    public static TheoryData<string, string, float, Mode> Runs()
    {
        var data = new TheoryData<string, string, float, Mode>();
        foreach (var (piece, held, at) in Pieces)
        foreach (var mode in new[] { Mode.Easy, Mode.Normal, Mode.Hard })
            data.Add(piece, held, at, mode);
        return data;
    }

    /// <summary>
    /// The user cuts the right rope at its runner's x and wins without a death, while the rival, whose strokes all miss,
    /// keeps the right thing hung and dies in the piece. Without a cut the user's runner dies there exactly once: it comes back
    /// where it fell, is not killed again on the spot nor left stuck, and the race ends.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void The_right_cut_gets_through_alive_and_a_miss_costs_one_death(string piece, string held, float at, Mode mode)
    {
        using (var race = new PieceRace(piece, mode, Cutter.Type.Failure))
        {
            Assert.NotEmpty(PieceRace.Ropes(race.User.Piece, held));
            var rivalRight = PieceRace.Ropes(race.Rival.Piece, held).Select(r => r._PostJoint!).ToList();
            race.Run(40f, held, at);
            var why = $"cut: {race.Status} at {race.X:0.00}, rival died {race.RivalDeaths}, {string.Join(", ", race.Deaths)}";
            Assert.True(race.Status == GameStatus.Complete && race.Deaths.Count == 0, why);
            Assert.True(race.RivalDeaths > 0, why);
            Assert.DoesNotContain(race.RivalLetGo, rivalRight.Contains);
        }
        using (var race = new PieceRace(piece, mode))
        {
            race.Run(40f);
            Assert.True(
                race.Status is GameStatus.Complete or GameStatus.GameOver && race.Deaths.Count == 1,
                $"no cut: {race.Status} at {race.X:0.00} {string.Join(", ", race.Deaths)}"
            );
        }
    }

    public static TheoryData<string, string, float> Strokes()
    {
        var data = new TheoryData<string, string, float>();
        foreach (var (piece, held, _) in Pieces)
        foreach (var rate in new[] { 1f, 1.5f })
            data.Add(piece, held, rate);
        return data;
    }

    /// <summary>
    /// On the bare lanes, with the rival's camera coming up at the race's speed, its Success strokes let go of the right
    /// thing alone and its Failure strokes, which miss or take a wrong rope, not of the right thing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Strokes))]
    public void The_rivals_success_stroke_cuts_the_right_rope_and_its_failure_stroke_cuts_none(string piece, string held, float rate)
    {
        foreach (var type in new[] { Cutter.Type.Success, Cutter.Type.Failure })
            for (var seed = 1; seed <= 4; seed++)
            {
                using var lanes = new CourseLanes(seed, rate);
                var root = lanes.Place(lanes.Player2, CourseTemplates.PhasePrefix + piece);
                foreach (var cutter in root.GetAllInChildren<Cutter>())
                    cutter.CutterType = type;
                var all = root.GetAllInChildren<RopeComponent>().Select(r => r._PostJoint!).Distinct().ToList();
                var right = PieceRace.Ropes(root, held).Select(r => r._PostJoint!).ToList();
                var camera = lanes.Camera2.Owner;
                camera.Position = camera.Position with { X = -6f };
                lanes.Run.Step(2);
                for (var frame = 0; frame < 12 * 60; frame++)
                {
                    camera.Position += new System.Numerics.Vector3(lanes.Controller.MultipleSpeed / 60f, 0f, 0f);
                    lanes.Run.Step();
                }
                var letGo = PieceRace.LetGo(all);
                Assert.True(
                    type == Cutter.Type.Success ? letGo.Count > 0 && letGo.All(right.Contains) : !letGo.Any(right.Contains),
                    $"{piece} {type} rate {rate} seed {seed}: let go {string.Join(", ", letGo.Select(o => o.Name))}"
                );
            }
    }
}
