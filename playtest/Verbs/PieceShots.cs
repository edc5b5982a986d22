using Kestro.Engine;
using Kestro.Playtest.Scripting;
using Kestro.Playtest.Stages;
using KestroGame.App.Manager;
using StageScene = KestroGame.App.Scene.Stage;

namespace Kestro.Playtest.Verbs;

/// <summary>
/// Pictures of every stage piece at rest and at work: each "Stage/Piece…" stage is played in the stage scene in place
/// of the first stage, its ropes cut by the naive hand, and pictured before the cut, a moment after, and at the end.
/// </summary>
public static class PieceShots
{
    private const string Prefix = "Stage/Piece";
    private const float RestSeconds = 1.5f;
    private const float ActionSeconds = 1.2f;
    private const float EndSeconds = 3.5f;

    /// <summary>After the stage ends the last picture is taken this soon, before the fade.</summary>
    private const float AfterDeathSeconds = 0.6f;

    public static void Run(Pictures pictures, string folder, Options options, Report report)
    {
        var files = new List<string>();
        foreach (
            var path in Session
                .Content()
                .ResourcePaths.Where(p => p.StartsWith(Prefix, StringComparison.Ordinal))
                .Order(StringComparer.Ordinal)
        )
        {
            var name = path[(path.LastIndexOf('/') + 1)..];
            using var session = new Session(Directory.CreateTempSubdirectory("kestro-piece-").FullName, options.Seed);
            var runner = new ScriptRunner(session.Run, session.Locate, _ => { });
            var problems = new List<string>();
            if (!StartPlaying(session, runner) || !Swap(session.Run, path))
            {
                report.Line($"piece/{name}", ["the stage scene did not start the piece"]);
                continue;
            }
            string Shoot(string when)
            {
                var file = Path.Combine(folder, $"piece-{name}-{when}.png");
                pictures.Shoot(session.Run, file);
                return file;
            }
            // The first stroke also sends the first-run guide away, so the pieces are pictured at rest just after it.
            runner.Frames(Frames(RestSeconds));
            runner.Run(StageBuild.NaiveStrokes(session.Run));
            runner.Frames(2);
            files.Add(Shoot("rest"));
            // At work: a moment into the play, or just after the death when it comes sooner; the end before the fade.
            var death = -1;
            GameStatus? ending = null;
            var shotAction = false;
            for (var f = 0; f < Frames(EndSeconds) && (death < 0 || f < death + Frames(AfterDeathSeconds)); f++)
            {
                runner.Frames(1);
                if (death < 0 && Status(session.Run) != GameStatus.Play)
                    (death, ending) = (f, Status(session.Run));
                if (!shotAction && (f == Frames(ActionSeconds) || (death >= 0 && f == death + Frames(AfterDeathSeconds) / 3)))
                {
                    files.Add(Shoot("action"));
                    shotAction = true;
                }
            }
            if (!shotAction)
                files.Add(Shoot("action"));
            files.Add(Shoot("end"));
            problems.AddRange(runner.Failures);
            problems.AddRange(session.Problems);
            report.Line($"piece/{name}", problems, $"{ending?.ToString() ?? "Play"} {files[^1]}");
        }
        if (files.Count == 0)
            return;
        var sheet = Path.Combine(folder, "sheet-pieces.png");
        ContactSheet.Write(sheet, files, columns: 3, cellWidth: 240);
        report.Line("sheet/pieces", [], sheet);
    }

    private static int Frames(float seconds) => (int)MathF.Round(seconds / GameTime.FixedStep);

    private static bool StartPlaying(Session session, ScriptRunner runner)
    {
        for (var f = 0; Status(session.Run) != GameStatus.Play && f < Frames(5f); f++)
            runner.Frames(1);
        return Status(session.Run) == GameStatus.Play;
    }

    /// <summary>Clears the stage the scene chose and builds the piece's stage in its place.</summary>
    private static bool Swap(Runtime run, string path)
    {
        using var scope = run.Enter();
        if (run.Scenes.Find<StageScene>() is not { } stage || run.Resources.Load<Template>(path) is not { } piece)
            return false;
        foreach (var child in stage.Owner.Children.Where(c => KestroContent.Stages.Kit.StageBook.Stages.ContainsKey(c.Name)).ToList())
            run.DestroyNow(child);
        piece.Instantiate(stage.Owner);
        return true;
    }

    private static GameStatus? Status(Runtime run)
    {
        using var scope = run.Enter();
        return GameController.Instance?._StatusStream.Value;
    }
}
