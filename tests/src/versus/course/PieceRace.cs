using KestroContent.Versus.Course;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.Data;
using KestroGame.Tests.Versus.Race;
using R3;
using RaceRunner = KestroGame.App.Game.Actor.Multiple.Provider;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace KestroGame.Tests.Versus.Course;

/// <summary>
/// The shipped race scene on a course of one piece, at a difficulty's speed, with every rival cutter set to one
/// outcome: the runners run it from the start floor to the goal, the rival's finger strokes its settings where its
/// camera has got to, and a test cuts the user's ropes through their hit interface where the user's runner has got to.
/// </summary>
internal sealed class PieceRace : IDisposable
{
    private readonly RaceGame game;
    private readonly List<Kestro.Engine.SceneObject> rivalHeld;

    public PieceRace(string piece, Mode mode, Cutter.Type rival = Cutter.Type.Failure)
    {
        // The piece is wrapped so that its rival cutters take their outcome after the race's own plan and before
        // their first frame reads it.
        game = new RaceGame(
            mode,
            catalog =>
                catalog.AddTemplate(
                    new Kestro.Engine.Template(
                        piece,
                        root =>
                        {
                            root.Add<RivalOutcome>(o => o.Outcome = rival);
                            CourseTemplates.Pieces[piece](new CourseKit(root));
                        }
                    ),
                    CourseTemplates.PhasePrefix + piece
                )
        );
        foreach (var table in new[] { "Easy", "Normal", "Hard" }.Select(d => DataTables.Load<DataMultiple>("DataMultiple" + d)))
        foreach (var level in table.Levels)
            (level.PhaseNum, level.Elements) = (1, [new MultipleLevelData.Element { Name = piece }]);
        game.Enter();
        (User, Rival) = (Lane(game.Race._Player1!, piece), Lane(game.Race._Player2!, piece));
        rivalHeld = [.. Rival.Piece.GetAllInChildren<RopeComponent>().Select(r => r._PostJoint!).Distinct()];
        var damager = User.Runner.Owner.Get<KestroGame.App.Game.Actor.Multiple.Damager>()!;
        User.Runner.OnStatusObservable.Where(s => s == KestroGame.App.Game.Actor.Status.Dead)
            .Subscribe(_ => Deaths.Add($"{damager._DamageTrans?.Name ?? "fall"} at {X:0.00}"));
        Rival.Runner.OnStatusObservable.Where(s => s == KestroGame.App.Game.Actor.Status.Dead).Subscribe(_ => RivalDeaths++);
    }

    /// <summary>A lane's piece and its runner.</summary>
    public sealed record PieceLane(Kestro.Engine.SceneObject Piece, RaceRunner Runner);

    public PieceLane User { get; }
    public PieceLane Rival { get; }

    /// <summary>Each of the user's runner's deaths: what killed it and where, from the piece's start.</summary>
    public List<string> Deaths { get; } = [];

    public int RivalDeaths { get; private set; }

    /// <summary>The user's runner's x from the piece's start.</summary>
    public float X => User.Runner.Owner.LocalPosition.X - User.Piece.LocalPosition.X;

    public GameStatus Status => game.Status;

    /// <summary>What the rival's ropes held and has been let go.</summary>
    public List<Kestro.Engine.SceneObject> RivalLetGo => LetGo(rivalHeld);

    /// <summary>The things of <paramref name="held"/> that no rope holds any more.</summary>
    public static List<Kestro.Engine.SceneObject> LetGo(IEnumerable<Kestro.Engine.SceneObject> held) =>
        [.. held.Where(o => !o.GetAll<Kestro.Engine.Physics.FixedJoint>().Any(j => j.Enabled))];

    /// <summary>The ropes of a lane's piece that hold the thing whose name, or whose parent's name, has <paramref name="held"/> in it.</summary>
    public static List<RopeComponent> Ropes(Kestro.Engine.SceneObject piece, string held) =>
        [
            .. piece
                .GetAllInChildren<RopeComponent>()
                .Where(r => r._PostJoint is { } o && (o.Name.Contains(held) || o.Parent?.Name.Contains(held) == true)),
        ];

    /// <summary>
    /// Runs until the race is decided or <paramref name="seconds"/> pass, cutting the user's ropes that hold
    /// <paramref name="held"/> through a middle link once the runner has got to <paramref name="atX"/>.
    /// </summary>
    public void Run(float seconds, string? held = null, float atX = 0f)
    {
        var cut = held is null;
        for (var frame = 0; frame < seconds * 60 && Status is not (GameStatus.Complete or GameStatus.GameOver); frame++)
        {
            if (!cut && X >= atX)
            {
                foreach (var rope in Ropes(User.Piece, held!))
                {
                    var links = rope.Owner.GetAllInChildren<KestroGame.App.Game.Rope.RopeChain>();
                    links[links.Count / 2].OnHit(new KestroGame.App.Game.Rope.HitParam());
                }
                cut = true;
            }
            game.Step();
        }
    }

    public void Dispose() => game.Dispose();

    private static PieceLane Lane(Kestro.Engine.SceneObject lane, string piece) =>
        new(
            lane.Children.Single(c => c.Get<Phase>() is not null && c.Name.Contains(piece)),
            lane.GetAllInChildren<RaceRunner>().Single(p => p.IsHuman)
        );
}

/// <summary>Sets every rival cutter of the piece it sits on to one outcome, on its first frame.</summary>
internal sealed class RivalOutcome : Kestro.Engine.Component
{
    public Cutter.Type Outcome { get; set; }

    protected override void OnFirstFrame()
    {
        foreach (var cutter in Owner.GetAllInChildren<Cutter>(includeInactive: true))
            cutter.CutterType = Outcome;
    }
}
