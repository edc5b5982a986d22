using System.Globalization;
using System.Text;
using Kestro.Playtest.Scripting;
using KestroGame.App.Manager;

namespace Kestro.Playtest.Screens;

/// <summary>
/// One Easy race entered from the versus menu by a tap, pictured every half second from the face-off to the
/// result, every frame of its first seconds drawn as the window draws them, so that the portraits are painted: the countdown over the lanes, the ropes coming into
/// view, the rival's strokes, an idle user's deaths and see-through respawns, the finish and the dances. The
/// frames make one strip, sheet-race-film.png, to judge the motion by.
/// </summary>
public static class RaceFilm
{
    private const int Shots = 84;

    /// <summary>Through the face-off and the first seconds of the race, when the portraits are painted.</summary>
    private const int PaintedFrames = 600;

    public static void Run(Options options, Report report, Pictures pictures, string folder)
    {
        using var trial = new Trial(Directory.CreateTempSubdirectory("kestro-film-").FullName, options.Seed);
        var shots = new List<string>();
        var runner = new ScriptRunner(
            trial.Run,
            trial.Locate,
            name =>
            {
                var file = Path.Combine(folder, name + ".png");
                pictures.Shoot(trial.Run, file);
                shots.Add(file);
            }
        )
        {
            AfterFrame = () =>
            {
                if (trial.Run.Time.FrameCount < PaintedFrames)
                    pictures.Draw(trial.Run);
            },
        };
        runner.Frames(60);
        using (trial.Run.Enter())
            SceneManager.Instance!.Change("MultipleMenu", true, null);
        var script = new StringBuilder("wait 1.5\ntap MultipleMenu/Canvas/ModeEasy/BtnPlay\nwait 2\n");
        for (var i = 0; i < Shots; i++)
            script.Append(CultureInfo.InvariantCulture, $"shot race-film-{i:00}\nwait 0.5\n");
        var (steps, errors) = ScriptParser.Parse(script.ToString());
        runner.Run(steps);
        var sheet = Path.Combine(folder, "sheet-race-film.png");
        ContactSheet.Write(sheet, shots, columns: 12, cellWidth: 160);
        report.Line("race-film/Easy", [.. errors, .. runner.Failures, .. trial.Problems], sheet);
    }
}
