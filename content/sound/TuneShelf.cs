using System.Diagnostics;
using Kestro.Engine.Audio;
using KestroContent.Sound.Synth;
using KestroContent.Sound.Tunes;

namespace KestroContent.Sound;

/// <summary>
/// The three tunes, made once for the whole process. Their clips exist at once, empty; one low-priority thread then
/// writes them, stage first, and each plays as soon as its first block is written, so the game never waits for them.
/// </summary>
public static class TuneShelf
{
    private static readonly Lazy<TuneShelfRun> run = new(() => new TuneShelfRun([StageTune.Build(), MenuTune.Build(), RaceTune.Build()]));

    /// <summary>The clips in music-row order: stage, menus, race.</summary>
    public static IReadOnlyList<AudioClip> Clips => run.Value.Clips;

    /// <summary>Seconds each tune took to write, once written; for the log and the tests.</summary>
    public static IReadOnlyList<double> RenderSeconds => run.Value.Seconds;

    /// <summary>The managed id of the thread that writes them.</summary>
    public static int WriterThread => run.Value.Thread;

    public static Task Written => run.Value.Done.Task;
}

/// <summary>One writing of a set of tunes on a thread of its own.</summary>
public sealed class TuneShelfRun
{
    private readonly Action[] renders;
    private readonly double[] seconds;

    public TuneShelfRun(IReadOnlyList<Score> scores)
    {
        renders = new Action[scores.Count];
        seconds = new double[scores.Count];
        var clips = new AudioClip[scores.Count];
        for (var i = 0; i < scores.Count; i++)
            clips[i] = Mixdown.Loop(scores[i], out renders[i]);
        Clips = clips;
        var thread = new Thread(Write)
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "tunes",
        };
        Thread = thread.ManagedThreadId;
        thread.Start();
    }

    public IReadOnlyList<AudioClip> Clips { get; }
    public IReadOnlyList<double> Seconds => seconds;
    public int Thread { get; }
    public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private void Write()
    {
        try
        {
            for (var i = 0; i < renders.Length; i++)
            {
                var watch = Stopwatch.StartNew();
                renders[i]();
                seconds[i] = watch.Elapsed.TotalSeconds;
            }
            Done.SetResult();
        }
        catch (Exception e)
        {
            // A tune that fails to render stays silent rather than taking the game down.
            Done.SetException(e);
        }
    }
}
