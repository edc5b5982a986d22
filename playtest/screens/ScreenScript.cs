/*
 * Parses a script, runs its steps on the caller's trial and gathers problems from parsing, the
 * caller, the runner and the trial into one report line.
 */
using Kestro.Playtest.Scripting;

namespace Kestro.Playtest.Screens;

/// <summary>Plays a screen's script on a trial, writing each shot as screen-NAME.png, and reports its line.</summary>
internal static class ScreenScript
{
    public static void Play(
        Trial trial,
        string name,
        string script,
        IReadOnlyList<string> problems,
        Report report,
        Pictures pictures,
        string folder,
        List<string> files
    )
    {
        var (steps, errors) = ScriptParser.Parse(script);
        var runner = new ScriptRunner(
            trial.Run,
            trial.Locate,
            shot =>
            {
                // The file is named after the shot, not the script, so two scripts sharing a shot
                // name and folder would write to the same path.
                var file = Path.Combine(folder, $"screen-{shot}.png");
                pictures.Shoot(trial.Run, file);
                files.Add(file);
            }
        );
        runner.Frames(1);
        runner.Run(steps);
        report.Line($"screen/{name}", [.. errors, .. problems, .. runner.Failures, .. trial.Problems]);
    }
}
