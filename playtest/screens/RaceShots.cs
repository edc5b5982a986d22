using Kestro.Playtest.Versus;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;

namespace Kestro.Playtest.Screens;

/// <summary>
/// The race scene of each difficulty at its start and a few seconds into the race, on one sheet, so that lanes
/// that do not read as one race, scenery that swallows the ropes or racers too small to see show at a glance. Easy
/// is pictured before any match is drawn, the others with a drawn pair, names, portraits and flag.
/// </summary>
public static class RaceShots
{
    public static void Run(Options options, Report report, Pictures pictures, string folder, List<string> files)
    {
        var shots = new List<string>();
        foreach (var mode in Enum.GetValues<Mode>())
        {
            using var trial = new Trial(Directory.CreateTempSubdirectory("kestro-shots-").FullName, options.Seed);
            // Easy as before any match is drawn, the others with a drawn pair, so that both show.
            if (mode != Mode.Easy)
                using (trial.Run.Enter())
                {
                    Info.Player[(int)ControllerType.Player] = new PlayerInfo { Name = "Kestrel", AvatarNo = 0 };
                    Info.Player[(int)ControllerType.Rival] = new PlayerInfo
                    {
                        Name = "雪狐Yuki",
                        AvatarNo = 3,
                        Country = 46,
                    };
                }
            RaceScene.Open(trial.Run, mode);
            foreach (var (moment, frames) in new[] { ("start", 30), ("play", 180) })
            {
                for (var i = 0; i < frames; i++)
                {
                    trial.Run.Step(1f / 60);
                    // The portraits are painted in the first drawn frames, as in the window.
                    if (moment == "start")
                        pictures.Draw(trial.Run);
                }
                var file = Path.Combine(folder, $"race-{mode}-{moment}.png");
                pictures.Shoot(trial.Run, file);
                shots.Add(file);
            }
            report.Line($"race-scene/{mode}", trial.Problems.ToList(), shots[^1]);
        }
        var sheet = Path.Combine(folder, "sheet-race.png");
        ContactSheet.Write(sheet, shots);
        report.Line("sheet/race", [], sheet);
        files.AddRange(shots);
    }
}
