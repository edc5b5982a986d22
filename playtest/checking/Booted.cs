using Kestro.Engine;

namespace Kestro.Playtest.Checking;

/// <summary>A fresh run of the shipped game, stepped until its stage scene is up, for a check to work in.</summary>
public static class Booted
{
    public const int BootFrames = 30;

    public static Trial Start(int seed)
    {
        var trial = new Trial(Directory.CreateTempSubdirectory("kestro-check-").FullName, seed, scratch: true);
        Step(trial, BootFrames);
        return trial;
    }

    public static void Step(Trial trial, int frames)
    {
        for (var i = 0; i < frames; i++)
            trial.Run.Step(GameTime.FixedStep);
    }

    /// <summary>Ends the run; its throwaway folder goes with it.</summary>
    public static void End(Trial trial) => trial.Dispose();
}
