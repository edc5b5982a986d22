using Kestro.Playtest.Scripting;

namespace Kestro.Playtest.Stages;

/// <summary>
/// A stage's own scripts, beside the playtest's others: <c>scripts/stages/KIND/NN.win</c> solves it, and
/// <c>NN.lose</c> makes the mistake it tempts the player into (a teaching stage has none).
/// </summary>
public sealed record StageScripts(IReadOnlyList<ScriptStep>? Win, IReadOnlyList<ScriptStep>? Lose, IReadOnlyList<string> Errors)
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "scripts", "stages");

    public static StageScripts For(StageRef stage)
    {
        var errors = new List<string>();
        var baseName = Path.Combine(Folder, stage.Kind, $"{stage.Number:00}");
        return new StageScripts(Read(baseName + ".win", errors), Read(baseName + ".lose", errors), errors);
    }

    private static IReadOnlyList<ScriptStep>? Read(string file, List<string> errors)
    {
        if (!File.Exists(file))
            return null;
        var (steps, problems) = ScriptParser.Parse(File.ReadAllText(file));
        errors.AddRange(problems.Select(p => $"{Path.GetFileName(file)}: {p}"));
        return steps;
    }
}
