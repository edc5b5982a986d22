using System.Diagnostics;
using Kestro.Engine.Audio;
using KestroContent.Sound.Synth;
using KestroContent.Sound.Tunes;

namespace KestroContent.Sound;

/// <summary>
/// The cues and the three tunes, made once for the whole process. Their clips exist at once, empty; one
/// low-priority thread then writes them, the cues first and then the stage's tune, and each plays as soon as its
/// first block is written, so the game never waits for them.
/// </summary>
public static class SoundShelf
{
    private static readonly Lazy<ShelfRun> run = new(() =>
        new ShelfRun([
            Mixdown.Once(Cues.Decide(), Cues.TailSeconds),
            Mixdown.Once(Cues.Cancel(), Cues.TailSeconds),
            Mixdown.Loop(StageTune.Blank(), StageTune.Compose),
            Mixdown.Loop(MenuTune.Blank(), MenuTune.Compose),
            Mixdown.Loop(RaceTune.Blank(), RaceTune.Compose),
        ])
    );

    public static AudioClip DecideClip => run.Value.Clips[0];
    public static AudioClip CancelClip => run.Value.Clips[1];

    /// <summary>The tunes in music-row order: stage, menus, race.</summary>
    public static IReadOnlyList<AudioClip> Tunes => [.. run.Value.Clips.Skip(2)];

    /// <summary>Seconds each tune took to write, once written.</summary>
    public static IReadOnlyList<double> TuneSeconds => [.. run.Value.Seconds.Skip(2)];

    /// <summary>The thread that writes them.</summary>
    public static Thread Writer => run.Value.Writer;

    public static Task Written => run.Value.Done.Task;
}

/// <summary>Writes a set of clips, in order, on a thread of its own.</summary>
public sealed class ShelfRun
{
    private readonly Action[] writes;
    private readonly double[] seconds;

    public ShelfRun(IReadOnlyList<(AudioClip Clip, Action Write)> jobs)
    {
        Clips = [.. jobs.Select(j => j.Clip)];
        writes = [.. jobs.Select(j => j.Write)];
        seconds = new double[jobs.Count];
        Writer = new Thread(Write)
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "sound writer",
        };
        Writer.Start();
    }

    public IReadOnlyList<AudioClip> Clips { get; }
    public IReadOnlyList<double> Seconds => seconds;
    public Thread Writer { get; }
    public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private void Write()
    {
        try
        {
            for (var i = 0; i < writes.Length; i++)
            {
                var watch = Stopwatch.StartNew();
                writes[i]();
                seconds[i] = watch.Elapsed.TotalSeconds;
            }
            Done.SetResult();
        }
        catch (Exception e)
        {
            // What failed to write stays silent rather than taking the game down.
            Done.SetException(e);
        }
    }
}
