using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Playtest.Scripting;
using KestroGame.App.Game;
using KestroGame.Data;

namespace Kestro.Playtest.Screens;

/// <summary>
/// Every sky of the background table behind one stage in play, with its HUD, side by side on one sheet, so that
/// two skies too alike or hills that clash with the floor or the HUD show at a glance.
/// </summary>
public static class BackdropShots
{
    private const string Start = """
        wait 1.2
        tap ButtonStart
        wait 3
        """;

    public static void Run(Options options, Report report, Pictures pictures, string folder)
    {
        var data = Directory.CreateTempSubdirectory("kestro-shots-").FullName;
        var problems = TitleAndHudShots.Returning(data, options.Seed, static (save, _) => save.Game.StageDisplayNo = 3);
        using var trial = new Trial(data, options.Seed);
        var (steps, errors) = ScriptParser.Parse(Start);
        var runner = new ScriptRunner(trial.Run, trial.Locate, _ => { });
        runner.Frames(1);
        runner.Run(steps);
        var files = new List<string>();
        using (trial.Run.Enter())
        {
            var table = DataTables.Load<DataBg>("DataBg");
            var wall = trial.Run.Scenes.Find<BgChanger>()?.Owner.Get<MeshRenderer>()?.Material;
            if (wall is null)
                problems.Add("the stage has no background wall");
            foreach (var row in (table.BgList ?? []).Concat(table.Multiple ?? []))
            {
                if (wall is null)
                    break;
                if (row.Load() is not { } sky)
                {
                    problems.Add($"{row.Name}: no painted sky");
                    continue;
                }
                wall.Texture = sky;
                trial.Run.Step(1f / 60);
                var file = Path.Combine(folder, $"backdrop-{row.Name}.png");
                pictures.Shoot(trial.Run, file);
                files.Add(file);
            }
        }
        var sheet = Path.Combine(folder, "sheet-backdrops.png");
        ContactSheet.Write(sheet, files, columns: 3, cellWidth: 320);
        report.Line("sheet/backdrops", [.. errors, .. problems, .. runner.Failures, .. trial.Problems], sheet);
    }
}
