/*
 * Checks that a voice on a clip still being written stops at the last published frame, stays alive
 * and resumes after the next Publish.
 */
using Kestro.Engine.Audio;

namespace Kestro.Engine.Tests.Audio;

public sealed class StreamedClipTests
{
    [Fact]
    public void A_voice_plays_up_to_the_written_frame_waits_there_silent_and_goes_on_when_more_is_written()
    {
        using var run = new TestRun();
        run.Runtime.Audio.MixEnabled = true;
        var clip = AudioClip.Streamed("tune", 2000, 1);
        clip.Samples.AsSpan().Fill(0.5f);
        // The whole buffer already holds 0.5, so a voice reading past frame 300 would be heard in
        // the mix.
        clip.Publish(300);
        var source = run.Create().Add<AudioSource>(s => (s.Clip, s.Loop) = (clip, true));
        source.Play();

        run.Step();
        Assert.Equal(300, run.Runtime.Audio.Voices[0].Position);
        // 300 mono frames sound on two output channels, which makes 600 samples.
        Assert.Equal(600, run.Runtime.Audio.FrameMix.ToArray().Count(x => x != 0f));
        run.Step();
        Assert.Equal(300, run.Runtime.Audio.Voices[0].Position);
        Assert.All(run.Runtime.Audio.FrameMix.ToArray(), x => Assert.Equal(0f, x));
        Assert.True(source.IsPlaying);

        clip.Publish(clip.Frames);
        run.Step(3);
        // 800 frames a step: once written, the clip loops as any other does.
        Assert.Equal((300 + 3 * 800) % 2000, run.Runtime.Audio.Voices[0].Position);
    }
}
