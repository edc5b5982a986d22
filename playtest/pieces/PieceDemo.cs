using Kestro.Engine;
using Kestro.Playtest.Scripting;
using Kestro.Playtest.Stages;
using KestroContent.Stages.Kit;
using KestroGame.App.Manager;
using KestroGame.Data;

namespace Kestro.Playtest.Pieces;

/// <summary>
/// A demo of one kit piece: the stage named "Piece" and the piece's name, played in the first stage's slot so that
/// the real stage scene runs it, and its script <c>scripts/pieces/NAME.play</c> that sets the piece going.
/// </summary>
public sealed record PieceDemo(string Name)
{
    public const string StagePrefix = "Piece";

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "scripts", "pieces");

    public string StageName => StagePrefix + Name;

    /// <summary>Every demo the content has, by name.</summary>
    public static IReadOnlyList<PieceDemo> All() =>
        StageBook
            .Stages.Keys.Where(k => k.StartsWith(StagePrefix, StringComparison.Ordinal) && k.Length > StagePrefix.Length)
            .Select(k => new PieceDemo(k[StagePrefix.Length..]))
            .ToList();

    /// <summary>The shipped content with this demo in place of the first stage.</summary>
    public ContentCatalog Content(Slot slot) => Trial.Content().AddTemplate(StageBook.Template(StageName)!, slot.Path);

    /// <summary>The stage the demo is played as: the first normal stage of the shipped tables.</summary>
    public static Slot FirstStage()
    {
        using var trial = new Trial(Directory.CreateTempSubdirectory("kestro-pieces-").FullName, 1);
        using var scope = trial.Run.Enter();
        var table = DataTables.Load<DataStage>("DataStage");
        var row = table.Order[0];
        return new Slot(new StageRef("normal", 1, GameMode.Normal, row.StageNo), table.Prefix + "/" + row.Name);
    }

    /// <summary>A stage of the tables and the resource path its template is loaded from.</summary>
    public sealed record Slot(StageRef Stage, string Path);

    /// <summary>The demo's script, or where it has none, the default: a look at rest, every rope cut, and a few looks after.</summary>
    public Func<Trial, IReadOnlyList<ScriptStep>> Script(List<string> errors)
    {
        var file = Path.Combine(Folder, Name + ".play");
        IReadOnlyList<ScriptStep>? own = null;
        if (File.Exists(file))
        {
            var (steps, problems) = ScriptParser.Parse(File.ReadAllText(file));
            errors.AddRange(problems.Select(p => $"{Name}.play: {p}"));
            own = steps;
        }
        return trial =>
        {
            var cuts = StageBuild.NaiveStrokes(trial.Run);
            // What a script author needs to aim at: where each rope is crossed, in design pixels.
            if (Environment.GetEnvironmentVariable("KESTRO_SHOW_ROPES") is "1")
                foreach (var k in cuts.OfType<StrokeStep>())
                    Console.WriteLine($"      {Name} rope across {string.Join(' ', k.Points.Select(p => $"{p.X:0},{p.Y:0}"))}");
            return own ?? Default(cuts);
        };
    }

    /// <summary>Shot times suit a fall from the usual height: cut, in the air, the landing, and just after it.</summary>
    private static IReadOnlyList<ScriptStep> Default(IReadOnlyList<ScriptStep> cuts) =>
        [
            new WaitStep(0, 0.5f),
            new ShotStep(0, "rest"),
            .. cuts,
            new WaitStep(0, 0.4f),
            new ShotStep(0, "cut"),
            new WaitStep(0, 0.5f),
            new ShotStep(0, "hit"),
            new WaitStep(0, 0.6f),
            new ShotStep(0, "after"),
        ];
}
