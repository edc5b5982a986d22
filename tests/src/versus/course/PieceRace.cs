using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.Data;
using KestroGame.Tests.Versus.Race;
using R3;
using RaceRunner = KestroGame.App.Game.Actor.Multiple.Provider;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace KestroGame.Tests.Versus.Course;

/// <summary>
/// The shipped race scene on a course of one piece, at a difficulty's speed: the user's runner runs it from the start
/// floor to the goal, and a test cuts the user's ropes through their hit interface where the runner has got to.
/// </summary>
internal sealed class PieceRace : IDisposable
{
    private readonly RaceGame game;

    public PieceRace(string piece, Mode mode)
    {
        game = new RaceGame(mode);
        foreach (var table in new[] { "Easy", "Normal", "Hard" }.Select(d => DataTables.Load<DataMultiple>("DataMultiple" + d)))
        foreach (var level in table.Levels)
            (level.PhaseNum, level.Elements) = (1, [new MultipleLevelData.Element { Name = piece }]);
        game.Enter();
        Lane = game.Race._Player1!;
        Piece = Lane.Children.Single(c => c.Get<Phase>() is not null && c.Name.Contains(piece));
        Runner = Lane.GetAllInChildren<RaceRunner>().Single(p => p.IsHuman);
        var damager = Runner.Owner.Get<KestroGame.App.Game.Actor.Multiple.Damager>()!;
        Runner
            .OnStatusObservable.Where(s => s == KestroGame.App.Game.Actor.Status.Dead)
            .Subscribe(_ => Deaths.Add($"{damager._DamageTrans?.Name ?? "fall"} at {X:0.00}"));
    }

    public Kestro.Engine.SceneObject Lane { get; }
    public Kestro.Engine.SceneObject Piece { get; }
    public RaceRunner Runner { get; }

    /// <summary>Each of the runner's deaths: what killed it and where, from the piece's start.</summary>
    public List<string> Deaths { get; } = [];

    /// <summary>The runner's x from the piece's start.</summary>
    public float X => Runner.Owner.LocalPosition.X - Piece.LocalPosition.X;

    public GameStatus Status => game.Status;

    /// <summary>The user's ropes of the piece whose held thing's name has <paramref name="held"/> in it.</summary>
    public List<RopeComponent> Ropes(string held) =>
        [.. Piece.GetAllInChildren<RopeComponent>().Where(r => r._PostJoint is { } o && o.Name.Contains(held))];

    /// <summary>
    /// Runs until the race is decided or <paramref name="seconds"/> pass, cutting each rope of <paramref name="cuts"/>
    /// through a middle link once the runner has got to its x.
    /// </summary>
    public void Run(float seconds, params (string Held, float AtX)[] cuts)
    {
        var left = cuts.ToList();
        for (var frame = 0; frame < seconds * 60 && Status is not (GameStatus.Complete or GameStatus.GameOver); frame++)
        {
            foreach (var cut in left.Where(c => X >= c.AtX).ToList())
            {
                foreach (var rope in Ropes(cut.Held))
                {
                    var links = rope.Owner.GetAllInChildren<KestroGame.App.Game.Rope.RopeChain>();
                    links[links.Count / 2].OnHit(new KestroGame.App.Game.Rope.HitParam());
                }
                left.Remove(cut);
            }
            game.Step();
        }
    }

    public void Dispose() => game.Dispose();
}
