using Kestro.Engine;
using Kestro.Playtest.Versus;
using KestroContent.Scenes;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;

namespace Kestro.Playtest.Bench;

/// <summary>A race of the shipped course at one difficulty, started in the race scene and run without a cut.</summary>
public static class BenchRace
{
    private const float LimitSeconds = 120f;

    public static Trial Open(Mode mode, int seed)
    {
        var trial = new Trial(Directory.CreateTempSubdirectory("kestro-bench-race-").FullName, seed, scratch: true);
        RaceScene.Open(trial.Run, mode);
        return trial;
    }

    /// <summary>Runs the race to its end (or a limit), measuring every frame once the racers run.</summary>
    public static void Run(Trial trial, FrameMeter meter, int? frames = null)
    {
        var lanes = new Lanes(trial.Run);
        var limit = frames ?? (int)(LimitSeconds / GameTime.FixedStep);
        for (var f = 0; f < LimitSeconds / GameTime.FixedStep && lanes.Ending is null; f++)
        {
            if (lanes.Started)
            {
                meter.Frame(trial.Run);
                if (--limit <= 0)
                    return;
            }
            else
                trial.Run.Step(GameTime.FixedStep);
            lanes.Frame();
        }
    }
}
