using KestroGame.App.Manager;

namespace Kestro.Playtest.Screens;

/// <summary>
/// The stage scene's clear screen and skip offer in each of their states, reached as a reload after a clear or after
/// repeated failures reaches them, then played through the real input path: the video asked for, its card, the
/// coins in flight and the screen after it.
/// </summary>
public static class StageScreenShots
{
    private static readonly (string Name, GameController.TransitionType Start, string Script)[] Plays =
    [
        (
            "result",
            GameController.TransitionType.Startup,
            """
            wait 0.5
            shot result-rain
            wait 1.5
            shot result
            tap ButtonVideo
            wait 1.5
            shot result-video-card
            wait 1.8
            shot result-coins-flying
            wait 1.2
            shot result-after-video
            """
        ),
        (
            "skip",
            GameController.TransitionType.Skip,
            """
            wait 1
            shot skip-offer
            tap ButtonDecide
            wait 1
            shot skip-video-card
            """
        ),
    ];

    public static void Run(Options options, Report report, Pictures pictures, string folder, List<string> files)
    {
        foreach (var (name, start, script) in Plays)
        {
            using var trial = new Trial(Directory.CreateTempSubdirectory("kestro-shots-").FullName, options.Seed);
            using (trial.Run.Enter())
                GameController.Transition = start;
            ScreenScript.Play(trial, name, script, [], report, pictures, folder, files);
        }
    }
}
