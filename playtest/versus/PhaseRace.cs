using Kestro.Engine;
using Kestro.Playtest.Scripting;
using KestroContent.Scenes;
using KestroContent.Versus.Course;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.Data;
using Scene = Kestro.Engine.Scene;

namespace Kestro.Playtest.Versus;

/// <summary>
/// One race of the shipped race scene over a course of a single piece and the goal, at one difficulty, with every
/// rival cut set to one outcome and the user playing a cut script (or nothing).
/// </summary>
public static class PhaseRace
{
    /// <summary>Longer than any one piece takes, deaths included.</summary>
    private const float LimitSeconds = 40f;

    public sealed record Outcome(string Status, int PlayerDeaths, int RivalDeaths, float? Lead, IReadOnlyList<string> Problems);

    public static Outcome Run(string piece, Mode mode, Cutter.Type rival, CutScript user, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("kestro-versus-").FullName;
        var problems = new List<string>();
        Outcome outcome;
        using (var trial = new Trial(folder, seed, Content(piece, rival), scratch: true))
        {
            RaceScene.Open(trial.Run, mode);
            var lanes = new Lanes(trial.Run);
            var runner = new ScriptRunner(trial.Run, trial.Locate, _ => { });
            runner.AfterFrame = lanes.Frame;
            // What a script author needs: where the ropes are crossed as the racer comes up to them.
            if (Environment.GetEnvironmentVariable("KESTRO_SHOW_ROPES") is "1")
                runner.AfterFrame += ShowRopes(lanes, piece);
            user.Play(runner, lanes.PlayerX, () => lanes.Ending is not null, (int)(LimitSeconds / GameTime.FixedStep));
            var status = lanes.Ending ?? "none";
            if (status == "none")
                problems.Add($"the race did not end within {LimitSeconds:0} s");
            problems.AddRange(trial.Problems);
            outcome = new Outcome(status, lanes.Deaths[0], lanes.Deaths[1], lanes.Lead, problems);
        }
        return outcome;
    }

    private static Action ShowRopes(Lanes lanes, string piece)
    {
        var shown = float.NegativeInfinity;
        return () =>
        {
            if (lanes.PlayerX() is not { } x || x < shown + 0.5f)
                return;
            shown = MathF.Floor(x * 2f) / 2f;
            var ropes = lanes.Ropes().Select(p => $"{p.X:0},{p.Y:0}");
            Console.WriteLine($"      {piece} at {shown:0.0} ropes {string.Join(' ', ropes)}");
        };
    }

    /// <summary>
    /// The shipped content, with the piece wrapped so that its rival cuts all take <paramref name="rival"/>, and a race
    /// scene whose every level is that piece alone.
    /// </summary>
    private static ContentCatalog Content(string piece, Cutter.Type rival)
    {
        var catalog = Trial.Content();
        var build = CourseTemplates.Pieces[piece];
        catalog.AddTemplate(
            new Template(
                piece,
                root =>
                {
                    root.Add<CutterPlan>(p => p.Outcome = rival);
                    build(new CourseKit(root));
                }
            ),
            CourseTemplates.PhasePrefix + piece
        );
        catalog.ReplaceScene(
            MultipleScene.Name,
            scene =>
            {
                MultipleScene.Build(scene);
                var race = scene.Roots.First(r => r.Name == MultipleScene.Name).Get<KestroGame.App.Scene.Multiple>()!;
                foreach (var table in race._DataMultiples)
                    table.Levels = [.. table.Levels.Select(l => OnePiece(l, piece))];
            }
        );
        return catalog;
    }

    private static MultipleLevelData OnePiece(MultipleLevelData level, string piece) =>
        new()
        {
            No = level.No,
            PhaseNum = 1,
            WinNumForNextLv = level.WinNumForNextLv,
            Elements = [new MultipleLevelData.Element { Name = piece }],
            Cpus = level.Cpus,
        };
}
