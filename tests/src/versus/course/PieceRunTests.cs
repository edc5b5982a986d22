using Kestro.Engine;
using KestroContent.Versus.Course;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace KestroGame.Tests.Versus.Course;

/// <summary>The pieces with a drop, each raced alone in the real race scene by the shipped runner.</summary>
public sealed class PieceRunTests
{
    /// <summary>Each piece, the name of what its right rope holds, and the runner's x at which that rope is cut.</summary>
    public static TheoryData<string, string, float, Mode> Runs()
    {
        var data = new TheoryData<string, string, float, Mode>();
        foreach (var (piece, held, at) in Pieces)
        foreach (var mode in new[] { Mode.Easy, Mode.Normal, Mode.Hard })
            data.Add(piece, held, at, mode);
        return data;
    }

    private static readonly (string Piece, string Held, float At)[] Pieces =
    [
        ("Phase04", "Guillotine", 0f),
        ("Phase05", "Plank", 0f),
        ("Phase06", "HangingSaw", 0.5f),
        ("Phase07", "Weight", 2f),
        ("Phase08", "Weight", 0f),
    ];

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_right_cut_lets_the_runner_through_alive_and_without_it_the_piece_kills_once(
        string piece,
        string held,
        float at,
        Mode mode
    )
    {
        using (var race = new PieceRace(piece, mode))
        {
            Assert.Single(race.Ropes(held));
            race.Run(40f, (held, at));
            Assert.True(
                race.Status == GameStatus.Complete && race.Deaths.Count == 0,
                $"cut: {race.Status} {string.Join(", ", race.Deaths)}"
            );
        }
        using (var race = new PieceRace(piece, mode))
        {
            race.Run(40f);
            // It comes back where it fell and is not killed again on the spot, nor left stuck in the piece.
            Assert.True(
                race.Status is GameStatus.Complete or GameStatus.GameOver && race.Deaths.Count == 1,
                $"no cut: {race.Status} at {race.X} {string.Join(", ", race.Deaths)}"
            );
        }
    }

    [Theory]
    [InlineData("Phase04", "Guillotine")]
    [InlineData("Phase05", "Plank")]
    [InlineData("Phase06", "HangingSaw")]
    [InlineData("Phase07", "Weight")]
    [InlineData("Phase08", "Weight")]
    public void The_rivals_success_stroke_cuts_the_right_rope_and_its_failure_stroke_cuts_none(string piece, string held)
    {
        foreach (var type in new[] { Cutter.Type.Success, Cutter.Type.Failure })
        foreach (var rate in new[] { 1f, 1.5f })
            for (var seed = 1; seed <= 4; seed++)
            {
                using var lanes = new CourseLanes(seed, rate);
                var root = lanes.Place(lanes.Player2, CourseTemplates.PhasePrefix + piece);
                foreach (var cutter in root.GetAllInChildren<Cutter>())
                    cutter.CutterType = type;
                var ropes = root.GetAllInChildren<RopeComponent>().Select(r => (Rope: r, Holds: r._PostJoint!.Name)).ToList();
                var camera = lanes.Camera2.Owner;
                camera.Position = camera.Position with { X = -6f };
                lanes.Run.Step(2);
                // The camera comes up at the race's speed, as it does behind a runner.
                for (var frame = 0; frame < 12 * 60; frame++)
                {
                    camera.Position += new System.Numerics.Vector3(lanes.Controller.MultipleSpeed / 60f, 0f, 0f);
                    lanes.Run.Step();
                }
                var cut = ropes.Where(r => r.Rope._PostJoint is null).Select(r => r.Holds).ToList();
                Assert.True(
                    type == Cutter.Type.Success ? cut.Count == 1 && cut[0].Contains(held) : cut.Count == 0,
                    $"{piece} {type} rate {rate} seed {seed}: cut {string.Join(", ", cut)}"
                );
            }
    }
}
