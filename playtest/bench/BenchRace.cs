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

    public static Session Open(Mode mode, int seed)
    {
        var session = new Session(Directory.CreateTempSubdirectory("kestro-bench-race-").FullName, seed);
        using (session.Run.Enter())
        {
            Info.Mode = mode;
            GameController.Transition = GameController.TransitionType.None;
            session.Run.Scenes.LoadNow(MultipleScene.Name);
        }
        return session;
    }

    /// <summary>Runs the race to its end (or a limit), measuring every frame once the racers run.</summary>
    public static void Run(Session session, FrameMeter meter, int? frames = null)
    {
        var lanes = new Lanes(session.Run);
        var limit = frames ?? (int)(LimitSeconds / GameTime.FixedStep);
        for (var f = 0; f < LimitSeconds / GameTime.FixedStep && lanes.Ending is null; f++)
        {
            if (lanes.Started)
            {
                meter.Frame(session.Run);
                if (--limit <= 0)
                    return;
            }
            else
                session.Run.Step(GameTime.FixedStep);
            lanes.Frame();
        }
    }
}
