using Kestro.Playtest.Scripting;

namespace Kestro.Playtest.Screens;

/// <summary>Plays a screen's script on a session, writing each shot as screen-NAME.png, and reports its line.</summary>
internal static class ScreenScript
{
    public static void Play(
        Session session,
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
            session.Run,
            session.Locate,
            shot =>
            {
                var file = Path.Combine(folder, $"screen-{shot}.png");
                pictures.Shoot(session.Run, file);
                files.Add(file);
            }
        );
        runner.Frames(1);
        runner.Run(steps);
        report.Line($"screen/{name}", [.. errors, .. problems, .. runner.Failures, .. session.Problems]);
    }
}
