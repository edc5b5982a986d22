using System.Numerics;
using Kestro.Engine.Physics;
using KestroContent.Versus.Course;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.Tests.Versus.Race;
using R3;
using RopeComponent = KestroGame.App.Game.Rope.Rope;
using Runner = KestroGame.App.Game.Actor.Multiple;

namespace KestroGame.Tests.Versus.Course;

/// <summary>
/// The later course pieces run in the shipped race scene on a course of that piece alone, at every difficulty's
/// speed, and their rival's strokes tried on the bare lanes.
/// </summary>
public sealed class CrossingTests
{
    /// <summary>Each piece, what its right ropes hold, and the user's runner's x from the piece's start to cut them at.</summary>
    private static readonly (string Piece, string Held, float CutAt)[] Pieces =
    [
        ("Phase09", "Plank", 0.5f),
        ("Phase10", "Plank", 1f),
        ("Phase11", "Bomb", 0.5f),
    ];

    public static TheoryData<string, string, float, Mode> Runs()
    {
        var data = new TheoryData<string, string, float, Mode>();
        foreach (var (piece, held, at) in Pieces)
        foreach (var mode in new[] { Mode.Easy, Mode.Normal, Mode.Hard })
            data.Add(piece, held, at, mode);
        return data;
    }

    public static TheoryData<string, string> Strokes()
    {
        var data = new TheoryData<string, string>();
        foreach (var (piece, held, _) in Pieces)
            data.Add(piece, held);
        return data;
    }

    /// <summary>
    /// The user cuts the right ropes at its runner's x and crosses without a death to win; the rival, whose one group
    /// is always planned to miss, dies in the piece. Without a cut the user's runner dies, and the race still ends.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void The_right_cut_gets_through_alive_and_a_miss_costs_a_death(string piece, string held, float cutAt, Mode mode)
    {
        foreach (var cut in new[] { true, false })
        {
            using var game = new PieceRace(piece, mode);
            var (status, userDeaths, rivalDeaths) = game.Run(cut ? held : null, cutAt);
            var why = $"{piece} {mode} cut {cut}: {status}, user died {userDeaths}, rival died {rivalDeaths}";
            Assert.NotEqual(GameStatus.Play, status);
            if (cut)
            {
                Assert.True(userDeaths == 0 && status == GameStatus.Complete, why);
                Assert.True(rivalDeaths > 0, why);
            }
            else
                Assert.True(userDeaths > 0, why);
        }
    }

    [Theory]
    [MemberData(nameof(Strokes))]
    public void The_rivals_success_stroke_cuts_the_right_ropes_and_its_failure_stroke_leaves_them(string piece, string held)
    {
        foreach (var type in new[] { Cutter.Type.Success, Cutter.Type.Failure })
            for (var seed = 1; seed <= 4; seed++)
            {
                using var lanes = new CourseLanes(seed);
                var root = lanes.Place(lanes.Player2, CourseTemplates.PhasePrefix + piece);
                var cutters = root.GetAllInChildren<Cutter>();
                foreach (var cutter in cutters)
                    cutter.CutterType = type;
                var right = Right(root, held).Select(r => r._PostJoint!).Distinct().ToList();
                Assert.NotEmpty(right);
                var camera = lanes.Camera2.Owner;
                camera.Position = camera.Position with { X = -6f };
                lanes.Run.Step(2);
                camera.Position = camera.Position with { X = cutters.Max(c => c.Owner.Position.X) };
                lanes.Run.StepSeconds(1.5f);
                var loose = right.Count(o => !o.GetAll<FixedJoint>().Any(j => j.Enabled));
                Assert.True(type == Cutter.Type.Success ? loose > 0 : loose == 0, $"{piece} {type} seed {seed}: {loose} let go");
            }
    }

    /// <summary>The ropes that hold what the right cut lets go.</summary>
    private static List<RopeComponent> Right(Kestro.Engine.SceneObject root, string held) =>
        [
            .. root.GetAllInChildren<RopeComponent>()
                .Where(r => r._PostJoint is { } end && (end.Name.Contains(held) || end.Parent?.Name.Contains(held) == true)),
        ];

    /// <summary>The shipped race on a course of one piece, at a difficulty's speed.</summary>
    private sealed class PieceRace : IDisposable
    {
        private readonly RaceGame game;

        public PieceRace(string piece, Mode mode)
        {
            game = new RaceGame(mode);
            var name = "DataMultiple" + mode;
            game.Table(
                name,
                table =>
                {
                    foreach (var level in table["Levels"]!.AsArray())
                    {
                        level!["PhaseNum"] = 1;
                        level["Elements"] = new System.Text.Json.Nodes.JsonArray(
                            new System.Text.Json.Nodes.JsonObject { ["Name"] = piece }
                        );
                    }
                }
            );
            game.Restart();
            KestroGame.App.Game.Multiple.Info.Mode = mode;
            game.Enter();
        }

        /// <summary>Plays until the race is decided or 40 s have passed; cuts the ropes holding <paramref name="held"/> when the user's runner reaches <paramref name="cutAt"/>.</summary>
        public (GameStatus Status, int UserDeaths, int RivalDeaths) Run(string? held, float cutAt)
        {
            var race = game.Race.Owner;
            var lanes = (User: race.Find("Player1")!, Rival: race.Find("Player2")!);
            Runner.Provider Hub(Kestro.Engine.SceneObject lane) => lane.GetAllInChildren<Runner.Provider>().First(p => p.IsHuman);
            var (user, rival) = (Hub(lanes.User), Hub(lanes.Rival));
            var deaths = new int[2];
            using var counting = new CompositeDisposable(
                user.OnStatusObservable.Where(s => s == Status.Dead).Subscribe(_ => deaths[0]++),
                rival.OnStatusObservable.Where(s => s == Status.Dead).Subscribe(_ => deaths[1]++)
            );
            var piece = lanes.User.Children.First(c => c.Get<Phase>() is not null);
            var cut = held is null;
            for (var frame = 0; frame < 40 * 60 && game.Status is GameStatus.Play or GameStatus.Startup; frame++)
            {
                if (!cut && user.Owner.Position.X - piece.Position.X >= cutAt)
                {
                    foreach (var rope in Right(piece, held!))
                        rope.Owner.GetAllInChildren<KestroGame.App.Game.Rope.RopeChain>()[1].OnHit(new KestroGame.App.Game.Rope.HitParam());
                    cut = true;
                }
                game.Step();
            }
            return (game.Status, deaths[0], deaths[1]);
        }

        public void Dispose() => game.Dispose();
    }
}
