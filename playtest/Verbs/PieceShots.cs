using Kestro.Engine;
using Kestro.Playtest.Scripting;
using Kestro.Playtest.Stages;
using KestroContent.Stages.Kit;
using KestroGame.App.Scene;

namespace Kestro.Playtest.Verbs;

/// <summary>
/// A picture of every scratch piece stage ("Piece…") at rest and at work, and a contact sheet of them in pairs. Each
/// plays in the stage scene in place of the first stage; at work means a while after a stroke across every rope.
/// </summary>
public static class PieceShots
{
    private const string PiecePrefix = "Piece";
    private const string FirstStage = "Normal01";
    private const int RestFrames = 90;
    private const int WorkFrames = 80;

    public static void Run(Pictures pictures, string folder, Options options, Report report)
    {
        var files = new List<string>();
        foreach (var name in StageBook.Stages.Keys.Where(static n => n.StartsWith(PiecePrefix, StringComparison.Ordinal)))
        {
            using var session = new Session(Directory.CreateTempSubdirectory("kestro-pieces-").FullName, options.Seed);
            // A player who has seen the first-play guide: nothing covers the piece.
            session.Run.Settings.SetInt("Level", 1);
            var runner = new ScriptRunner(session.Run, session.Locate, _ => { });
            for (var f = 0; f < 300 && !session.Run.Log.Contains("GameStatus Play"); f++)
                runner.Frames(1);
            using (session.Run.Enter())
            {
                if (session.Run.Scenes.Find<Stage>() is not { } stage || stage.Owner.FindChild(FirstStage) is not { } first)
                {
                    report.Line($"piece/{name}", ["the stage scene did not start"]);
                    continue;
                }
                session.Run.DestroyNow(first);
                StageBook.Template(name)!.Instantiate(stage.Owner);
            }
            runner.Frames(RestFrames);
            var rest = Path.Combine(folder, $"piece-{name}-rest.png");
            pictures.Shoot(session.Run, rest);
            runner.Run(StageBuild.NaiveStrokes(session.Run));
            runner.Frames(WorkFrames);
            var work = Path.Combine(folder, $"piece-{name}-work.png");
            pictures.Shoot(session.Run, work);
            files.Add(rest);
            files.Add(work);
            report.Line($"piece/{name}", [.. runner.Failures, .. session.Problems], work);
        }
        var sheet = Path.Combine(folder, "sheet-pieces.png");
        ContactSheet.Write(sheet, files, columns: 4);
        report.Line("sheet/pieces", [], sheet);
    }
}
