/*
 * Reads one script file, parses it into steps and plays them in a Trial through a ScriptRunner.
 * Parse errors, runner failures and the trial's own problems gather in one list, reported as a
 * single line under the file's path.
 */
using Kestro.Playtest.Scripting;

namespace Kestro.Playtest.Verbs;

/// <summary>Runs one script from an empty (or given) data folder, with pictures where it asks for them.</summary>
public static class PlayVerb
{
    public static void Run(Options options, Report report)
    {
        if (options.Plain.Count != 1)
        {
            report.Line("play", ["play takes one script file"]);
            return;
        }
        var file = options.Plain[0];
        var problems = new List<string>();
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report.Line(file, [e.Message]);
            return;
        }
        var (steps, errors) = ScriptParser.Parse(text);
        problems.AddRange(errors);
        var shotsFolder = options.Get("shots");
        using var trial = new Trial(options.DataFolder, options.Seed);
        using var pictures = shotsFolder is null ? null : Pictures.Open(trial.Run.ScreenWidth, trial.Run.ScreenHeight, out var why);
        if (shotsFolder is not null && pictures is null)
            problems.Add("no pictures: there is no display");
        var runner = new ScriptRunner(
            trial.Run,
            trial.Locate,
            name =>
            {
                // Without a shots folder or a display, a script's request for a picture passes
                // silently; otherwise the name "menu" becomes menu.png in that folder.
                if (pictures is not null && shotsFolder is not null)
                    pictures.Shoot(trial.Run, Path.Combine(shotsFolder, name + ".png"));
            }
        );
        // Tests the parse errors, not all problems: one bad line keeps the whole script from
        // playing, while a missing display does not.
        if (errors.Count == 0)
        {
            runner.Frames(1);
            runner.Run(steps);
        }
        // Collected after the play, so that what went wrong during it is included.
        problems.AddRange(runner.Failures);
        problems.AddRange(trial.Problems);
        report.Line(file, problems, $"frames={trial.Run.Time.FrameCount}");
    }
}
