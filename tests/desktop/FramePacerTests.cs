using Kestro.Desktop.Host;

namespace Kestro.Desktop.Tests;

public sealed class FramePacerTests
{
    private const double Frame = 1.0 / 60;

    // Real time passing between calls, and the frames stepped after each.
    public static TheoryData<double[], int[]> Timelines =>
        new()
        {
            // The first frame is due at once, then one per frame.
            { [0, Frame, Frame, Frame], [1, 1, 1, 1] },
            // Half frames: a frame every second call, none lost.
            { [0, Frame / 2, Frame / 2, Frame / 2, Frame / 2], [1, 0, 1, 0, 1] },
            // A little late: catch up.
            { [0, 2 * Frame, 3 * Frame], [1, 2, 3] },
            // A stall of a second: four frames, the rest given up, then on time again.
            { [0, 1.0, Frame], [1, 4, 1] },
            // Time that runs backwards counts as none.
            { [0, -1.0, Frame], [1, 0, 1] },
        };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void Frames_follow_real_time_catching_up_a_few_and_giving_up_the_rest(double[] elapsed, int[] frames)
    {
        var pacer = new FramePacer(Frame, maxFramesAtOnce: 4);
        Assert.Equal(frames, elapsed.Select(pacer.Advance).ToArray());
    }

    [Fact]
    public void A_stall_counts_what_it_gave_up_and_keeps_the_frame_phase()
    {
        var pacer = new FramePacer(Frame, maxFramesAtOnce: 4);
        pacer.Advance(0);
        Assert.Equal(4, pacer.Advance(60.5 * Frame));
        Assert.Equal(56, pacer.Dropped);
        // Half a frame was left over, so the next frame is half a frame away.
        Assert.Equal(Frame / 2, pacer.SecondsUntilNextFrame, 1e-9);
        Assert.Equal(1, pacer.Advance(Frame / 2));
    }

    [Fact]
    public void After_a_reset_the_next_frame_is_one_frame_away()
    {
        var pacer = new FramePacer(Frame, maxFramesAtOnce: 4);
        pacer.Advance(0.7 * Frame);
        pacer.Reset();
        Assert.Equal(Frame, pacer.SecondsUntilNextFrame, 1e-9);
        Assert.Equal(0, pacer.Advance(0.9 * Frame));
        Assert.Equal(1, pacer.Advance(0.1 * Frame));
    }
}
