using Kestro.Engine;
using Kestro.Engine.Physics;
using Kestro.Playtest.Stages;

namespace Kestro.Playtest.Bench;

/// <summary>A stage opened in a fresh run, as a returning player sees it, stepped until its play begins.</summary>
public static class BenchStage
{
    private const string PlayLine = "GameStatus Play";
    private const int StartLimitFrames = 600;

    public static Trial Open(StageRef stage, int seed)
    {
        var trial = new Trial(Directory.CreateTempSubdirectory("kestro-bench-").FullName, seed, scratch: true);
        StagePlay.Choose(trial.Run, stage);
        trial.Run.Settings.SetInt(StagePlay.GuideSetting, 1);
        WaitForPlay(trial.Run);
        return trial;
    }

    /// <summary>Steps until a play begins after the frame in progress; the frames stepped.</summary>
    public static int WaitForPlay(Runtime run, Action? afterStep = null)
    {
        var since = run.Time.FrameCount;
        for (var frames = 1; frames <= StartLimitFrames; frames++)
        {
            run.Step(GameTime.FixedStep);
            afterStep?.Invoke();
            if (run.Log.Lines.Any(l => l.Frame > since && l.Text == PlayLine))
                return frames;
        }
        return StartLimitFrames;
    }

    /// <summary>Bodies and joints in the stage at its start: what the physics step has to solve.</summary>
    public static int Weight(Runtime run)
    {
        using var scope = run.Enter();
        return run.Physics.Bodies.Count + run.Scenes.FindAll<Joint>().Count();
    }

    /// <summary>The stage whose start has the most bodies and joints, and that count.</summary>
    public static (StageRef Stage, int Weight) Busiest(IReadOnlyList<StageRef> stages, int seed) =>
        stages
            .AsParallel()
            .Select(s =>
            {
                using var trial = Open(s, seed);
                return (Stage: s, Weight: Weight(trial.Run));
            })
            .OrderByDescending(s => s.Weight)
            .ThenBy(s => s.Stage.Label, StringComparer.Ordinal)
            .First();
}
