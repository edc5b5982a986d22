using Kestro.Playtest.Scripting;

namespace Kestro.Playtest.Screens;

/// <summary>
/// The four first-run hints, each pictured on a player who has never played: the walk through the chain up to that
/// hint, on a fresh save, and then its picture.
/// </summary>
public static class GuideShots
{
    private static readonly (string Name, string Steps)[] Walk =
    [
        ("guide-level", "wait 0.5"),
        (
            "guide-menu",
            """
            tap 320,300
            wait 0.5
            stroke 220,712 400,710 over 0.25
            wait 5
            tap Stage/Canvas/Popups/Result/Root/Ways/ButtonHome
            wait 2
            """
        ),
        ("guide-cat", "tap Stage/Canvas/Top/Root/ButtonMenu\nwait 1"),
        ("guide-versus", "tap 320,300\nwait 0.5"),
    ];

    public static void Run(Options options, Report report, Pictures pictures, string folder, List<string> files)
    {
        for (var hint = 0; hint < Walk.Length; hint++)
        {
            var name = Walk[hint].Name;
            using var trial = new Trial(Directory.CreateTempSubdirectory("kestro-shots-").FullName, options.Seed);
            var walk = string.Join('\n', Walk.Take(hint + 1).Select(w => w.Steps)) + $"\nshot {name}";
            var (steps, errors) = ScriptParser.Parse(walk);
            var file = Path.Combine(folder, $"screen-{name}.png");
            var runner = new ScriptRunner(trial.Run, trial.Locate, _ => pictures.Shoot(trial.Run, file));
            runner.Frames(1);
            runner.Run(steps);
            files.Add(file);
            report.Line($"screen/{name}", [.. errors, .. runner.Failures, .. trial.Problems], file);
        }
    }
}
