using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;

namespace Kestro.Playtest.Screens;

/// <summary>
/// The race scene of each difficulty at its start and a few seconds into the race, on one sheet, so that lanes
/// that do not read as one race, scenery that swallows the ropes or racers too small to see show at a glance.
/// </summary>
public static class RaceShots
{
    public static void Run(Options options, Report report, Pictures pictures, string folder, List<string> files)
    {
        var shots = new List<string>();
        foreach (var mode in Enum.GetValues<Mode>())
        {
            using var session = new Session(Directory.CreateTempSubdirectory("kestro-shots-").FullName, options.Seed);
            using (session.Run.Enter())
            {
                Info.Mode = mode;
                GameController.Transition = GameController.TransitionType.None;
                session.Run.Scenes.LoadNow("Multiple");
            }
            foreach (var (moment, frames) in new[] { ("start", 30), ("play", 180) })
            {
                for (var i = 0; i < frames; i++)
                    session.Run.Step(1f / 60);
                var file = Path.Combine(folder, $"race-{mode}-{moment}.png");
                pictures.Shoot(session.Run, file);
                shots.Add(file);
            }
            report.Line($"race-scene/{mode}", session.Problems.ToList(), shots[^1]);
        }
        var sheet = Path.Combine(folder, "sheet-race.png");
        ContactSheet.Write(sheet, shots);
        report.Line("sheet/race", [], sheet);
        files.AddRange(shots);
    }
}
