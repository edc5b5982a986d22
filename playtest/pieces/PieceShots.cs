using Kestro.Playtest.Stages;
using SkiaSharp;

namespace Kestro.Playtest.Pieces;

/// <summary>
/// Plays every piece demo with its script and keeps a picture at each of its shots: the piece at rest and at work,
/// then a sheet with one row a piece (<c>pieces.png</c>).
/// </summary>
public static class PieceShots
{
    /// <summary>A row of the sheet holds this many shots; a script that takes more shows its first ones.</summary>
    private const int Columns = 6;

    /// <summary>
    /// The part of the screen every stage's diorama lies in under the stage camera: the sheet leaves out the empty sky
    /// and the buttons so that the pieces are seen larger.
    /// </summary>
    private static readonly SKRect Diorama = new(0f, 0.18f, 1f, 0.86f);

    public static void Run(Options options, Report report, Pictures pictures, string folder, string? only = null)
    {
        var demos = PieceDemo.All().Where(d => only is null || d.Name == only).ToList();
        if (only is not null && demos.Count == 0)
            report.Line($"piece/{only}", [$"no stage {PieceDemo.StagePrefix}{only}"]);
        if (demos.Count == 0)
            return;
        var slot = PieceDemo.FirstStage();
        var cells = new List<ContactSheet.Cell>();
        foreach (var demo in demos)
        {
            var problems = new List<string>();
            var shots = new List<string>();
            var script = demo.Script(problems);
            var setup = new PlaySetup(
                demo.Content(slot),
                (trial, name) =>
                {
                    var file = Path.Combine(folder, $"piece-{demo.Name}-{shots.Count}-{name}.png");
                    pictures.Shoot(trial.Run, file);
                    shots.Add(file);
                }
            );
            var outcome = StagePlay.Play(slot.Stage, options.Seed, script, 0f, null, setup);
            problems.AddRange(outcome.Problems);
            if (shots.Count == 0)
                problems.Add("its script takes no picture");
            var row = shots.Take(Columns).Select(f => new ContactSheet.Cell(f, Caption(demo, f))).ToList();
            while (row.Count < Columns)
                row.Add(new ContactSheet.Cell(null, ""));
            cells.AddRange(row);
            var uses = outcome.Uses.Count > 0 ? string.Join(',', outcome.Uses) : "-";
            report.Line($"piece/{demo.Name}", problems, $"end={outcome.Status} shots={shots.Count} uses={uses}");
        }
        var sheet = Path.Combine(folder, "pieces.png");
        ContactSheet.Write(sheet, cells, Columns, 240, Diorama);
        report.Line("sheet/pieces", [], sheet);
    }

    /// <summary>The piece's name and the shot's own, such as "Guillotine rest".</summary>
    private static string Caption(PieceDemo demo, string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        return $"{demo.Name} {name[(name.IndexOf('-', $"piece-{demo.Name}-".Length) + 1)..]}";
    }
}
