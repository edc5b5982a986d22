using Kestro.Engine;
using KestroContent.Stages.Kit;
using KestroGame.App.Game.Rope;
using KestroGame.App.Scene;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace Kestro.Playtest.Verbs;

/// <summary>
/// The stage pieces, each on its own small diorama ("Piece…" stages): one picture at rest, one after every rope is cut
/// and the piece has done what it does, and a sheet of them all.
/// </summary>
public static class PieceShots
{
    private const string Prefix = "Piece";
    private const int RestFrames = 45;
    private const int ActionFrames = 80;

    public static void Run(Pictures pictures, string folder, Options options, Report report)
    {
        var files = new List<string>();
        foreach (var name in StageBook.Stages.Keys.Where(n => n.StartsWith(Prefix, StringComparison.Ordinal)))
        {
            using var session = new Session(Directory.CreateTempSubdirectory("kestro-pieces-").FullName, options.Seed);
            using (session.Run.Enter())
                session.Run.Scenes.LoadNow("Game");
            for (var i = 0; i < 90 && !session.Run.Log.Contains("GameStatus Play"); i++)
                session.Run.Step(GameTime.FixedStep);
            SceneObject? piece;
            using (session.Run.Enter())
                piece = Swap(session.Run, name);
            if (piece is null)
            {
                report.Line($"piece/{name}", ["the stage scene has no stage to put the piece in"]);
                continue;
            }
            Frames(session, RestFrames);
            var rest = Path.Combine(folder, $"piece-{name[Prefix.Length..]}-rest.png");
            pictures.Shoot(session.Run, rest);
            using (session.Run.Enter())
                CutAll(piece);
            Frames(session, ActionFrames);
            var action = Path.Combine(folder, $"piece-{name[Prefix.Length..]}-action.png");
            pictures.Shoot(session.Run, action);
            files.Add(rest);
            files.Add(action);
            report.Line($"piece/{name}", session.Problems.ToList(), rest);
        }
        var sheet = Path.Combine(folder, "sheet-pieces.png");
        ContactSheet.Write(sheet, files, columns: 4);
        report.Line("sheet/pieces", [], sheet);
    }

    /// <summary>Puts the piece's diorama where the stage scene placed its first stage.</summary>
    private static SceneObject? Swap(Runtime run, string name)
    {
        var stage = run.Scenes.Loaded.SelectMany(s => s.Roots).Select(r => r.GetInChildren<Stage>()).FirstOrDefault(s => s is not null);
        if (stage is null || StageBook.Template(name) is not { } template)
            return null;
        foreach (var child in stage.Owner.Children.Where(c => StageBook.Stages.ContainsKey(c.Name)).ToList())
            run.DestroyNow(child);
        return template.Instantiate(stage.Owner);
    }

    private static void CutAll(SceneObject piece)
    {
        foreach (var rope in piece.GetAllInChildren<RopeComponent>())
        {
            var links = rope.Owner.GetAllInChildren<RopeChain>();
            if (links.Count > 0)
                links[links.Count / 2].OnHit(new HitParam());
        }
    }

    private static void Frames(Session session, int count)
    {
        for (var i = 0; i < count; i++)
            session.Run.Step(GameTime.FixedStep);
    }
}
