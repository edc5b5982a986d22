/*
 * Checks the written sounds as plain sample data: the loop seams, headroom and lengths of the
 * tunes, how far they differ from each other, and the character of the two cues. The sounds come
 * from the shared SoundShelf, whose writing goes on in the background, so samples are read only
 * after waiting for SoundShelf.Written. One test writes the stage tune again through its own
 * ShelfRun to watch the handover and compare the result with the shelf's.
 */
using Kestro.Engine.Audio;
using KestroContent.Sound;
using KestroContent.Sound.Synth;
using KestroContent.Sound.Tunes;
using Xunit.Abstractions;

namespace KestroGame.Tests.Content.Sound;

public sealed class TuneTests(ITestOutputHelper output)
{
    /// <summary>
    /// Matched by index with SoundShelf.Tunes, so a change in the order of the shelf must be made
    /// here too.
    /// </summary>
    private static readonly string[] Names = ["stage", "menus", "race"];

    /// <summary>
    /// Only a guard against a writer that never ends: the writing takes seconds on a quiet machine, but while the
    /// other tests and other work share the cores it can take minutes.
    /// </summary>
    internal static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Blocks until the shelf is done, which lets the tests that are not async read finished
    /// samples; running out of patience fails the test instead of hanging it.
    /// </summary>
    private static IReadOnlyList<AudioClip> Written()
    {
        Assert.True(SoundShelf.Written.Wait(Patience), "the sounds were not written in time");
        return SoundShelf.Tunes;
    }

    [Fact]
    public void Every_tune_joins_its_end_to_its_start_without_a_click_and_keeps_below_full_scale()
    {
        var clips = Written();
        for (var i = 0; i < clips.Count; i++)
        {
            var clip = clips[i];
            Assert.Equal(Names[i], clip.Name);
            Assert.True(clip.IsReady);
            Assert.InRange(clip.Length, 30f, 60f);
            var samples = clip.Samples;
            var peak = samples.Max(MathF.Abs);
            Assert.True(peak < 1f, $"{clip.Name} peaks at {peak}");
            // Headroom: the limiter is a safety, not the sound of the mix.
            var limited = samples.Count(s => MathF.Abs(s) > 0.6f) / (double)samples.Length;
            Assert.True(limited < 0.002, $"{clip.Name} leans on the limiter for {limited:P2} of its samples");
            // One entry per pair of neighbouring frames. The array serves both channels: sorting
            // loses the order of the first, but the second refills every entry.
            var steps = new float[clip.Frames - 1];
            for (var c = 0; c < 2; c++)
            {
                for (var f = 1; f < clip.Frames; f++)
                    steps[f - 1] = MathF.Abs(samples[2 * f + c] - samples[2 * f - 2 + c]);
                Array.Sort(steps);
                // The step that about 99 in 100 do not exceed: of 1,000,000 sorted steps, the one
                // at index 990,000. The seam must therefore not stand out among the tune's
                // ordinary steps.
                var typical = steps[(int)(steps.Length * 0.99)];
                // Reads one channel of the interleaved stereo as a ring. Adding the frame count
                // first keeps the index from going negative: with 1000 frames, At(-1) is frame 999
                // and At(1) is frame 1.
                float At(int frame) => samples[2 * ((frame + clip.Frames) % clip.Frames) + c];
                var seam = MathF.Abs(At(0) - At(-1));
                // A smooth wave steps about as far from one sample to the next as it did from the one before.
                var beside = MathF.Max(MathF.Abs(At(1) - At(0)), MathF.Abs(At(-1) - At(-2)));
                output.WriteLine($"{clip.Name} ch{c}: peak {peak:F3}, seam {seam:F4}, beside {beside:F4}, 99th step {typical:F4}");
                Assert.True(seam <= typical, $"{clip.Name} jumps {seam} at its loop point; the 99th step is {typical}");
                // A second, local measure, as a step that is ordinary in a loud passage may still
                // click in a quiet one. With steps of 0.01 beside it, the seam may reach 0.021.
                Assert.True(seam <= 2f * beside + 0.001f, $"{clip.Name} jumps {seam} at its loop point; the steps beside it are {beside}");
            }
            output.WriteLine($"{clip.Name}: {clip.Length:F1} s written in {SoundShelf.TuneSeconds[i]:F2} s");
        }
    }

    [Fact]
    public void The_three_tunes_differ_in_tempo_length_and_sound()
    {
        // In the order of the shelf: stage, menus, race. The indices in the tempo check rest on
        // it.
        Score[] scores = [StageTune.Build(), MenuTune.Build(), RaceTune.Build()];
        Assert.Equal(3, scores.Select(s => s.Tempo).Distinct().Count());
        Assert.True(scores[2].Tempo > scores[0].Tempo && scores[0].Tempo > scores[1].Tempo, "the race is quickest, the menus calmest");
        var clips = Written();
        Assert.Equal(3, clips.Select(c => c.Frames).Distinct().Count());
        for (var a = 0; a < 3; a++)
        for (var b = a + 1; b < 3; b++)
        {
            // Compares the first ten seconds, counted in samples of both channels; the tunes must
            // be at least that long.
            var likeness = Correlation(clips[a].Samples, clips[b].Samples, 10 * AudioClip.SampleRate * 2);
            Assert.True(MathF.Abs(likeness) < 0.3f, $"{clips[a].Name} and {clips[b].Name} correlate {likeness}");
        }
    }

    [Fact]
    public async Task The_tunes_are_written_off_the_calling_thread_and_play_while_they_are_written()
    {
        var started = System.Diagnostics.Stopwatch.StartNew();
        var run = new ShelfRun([Mixdown.Loop(StageTune.Blank(), StageTune.Compose)]);
        var handedOver = started.Elapsed.TotalSeconds;
        var clip = run.Clips[0];
        Assert.False(clip.IsReady);
        // Compared before the first await, since the code after an await may continue on another
        // thread.
        Assert.NotSame(Thread.CurrentThread, run.Writer);
        await run.Done.Task.WaitAsync(Patience);
        Assert.True(clip.IsReady);
        output.WriteLine($"handed over after {handedOver * 1000:F1} ms, written in {run.Seconds[0]:F2} s");
        Assert.True(handedOver < run.Seconds[0], "the clip should be handed over before it is written");
        // Written the same way twice, a tune is the same tune.
        await SoundShelf.Written.WaitAsync(Patience);
        Assert.Equal(SoundShelf.Tunes[0].Samples, clip.Samples);
    }

    [Fact]
    public void The_cues_are_short_bright_for_decide_softer_for_cancel()
    {
        // Called for its wait alone; the cues are taken from the shelf below.
        Written();
        var decide = SoundShelf.DecideClip;
        var cancel = SoundShelf.CancelClip;
        Assert.InRange(decide.Length, 0.1f, 0.8f);
        Assert.InRange(cancel.Length, 0.1f, 0.8f);
        Assert.True(decide.Samples.Max(MathF.Abs) < 1f);
        Assert.True(Rms(cancel.Samples) < Rms(decide.Samples), "cancel is the softer cue");
        Assert.True(Crossings(cancel.Samples) < Crossings(decide.Samples), "decide is the brighter cue");
        // Each ends in silence, so a cue cut off by its own replay does not click.
        Assert.True(MathF.Abs(decide.Samples[^1]) < 0.005f && MathF.Abs(cancel.Samples[^1]) < 0.005f);
    }

    /// <summary>
    /// Normalised to between -1 and 1, where 0 means unrelated. Both arrays need at least n
    /// samples. A silent one gives 0 / 0, which is NaN and fails the caller's comparison.
    /// </summary>
    private static float Correlation(float[] a, float[] b, int n)
    {
        double ab = 0,
            aa = 0,
            bb = 0;
        for (var i = 0; i < n; i++)
        {
            ab += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }
        return (float)(ab / Math.Sqrt(aa * bb));
    }

    private static double Rms(float[] s) => Math.Sqrt(s.Average(x => x * (double)x));

    /// <summary>
    /// Counts sign changes in the left channel, a rough measure of brightness, as higher pitches
    /// cross zero more often. A sample of exactly zero hides its crossing: 0.1, 0, -0.1 counts
    /// none.
    /// </summary>
    private static int Crossings(float[] s)
    {
        var n = 0;
        for (var i = 2; i < s.Length; i += 2)
            if (s[i] * s[i - 2] < 0f)
                n++;
        return n;
    }
}
