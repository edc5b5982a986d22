/*
 * Runs a VideoHost in each of its modes against a stepped runtime and checks when the answer to
 * openAd reaches a receiver component, and what it says.
 */
using Kestro.Desktop.Bridge;
using Kestro.Engine;
using Kestro.Playtest.Monkey;
using Kestro.Testing;

namespace Kestro.Playtest.Tests;

public class VideoHostTests
{
    private sealed class Receiver : Component
    {
        public List<string> Answers { get; } = [];

        /// <summary>
        /// Called by its name through a message to the object named DesktopHost.VideoReceiver, so
        /// the name and the single string parameter must stay.
        /// </summary>
        public void VideoCallBack(string answer) => Answers.Add(answer);
    }

    [Theory]
    [InlineData(VideoMode.Refused, 0.1f, "pass_mfzs#false")]
    [InlineData(VideoMode.Late, HostCovers.VideoSeconds + 6.1f, "pass_mfzs#true")]
    [InlineData(VideoMode.Never, 120f, null)]
    public void A_video_is_answered_as_the_mode_says_and_not_before(VideoMode mode, float seconds, string? answer)
    {
        var host = new VideoHost(mode, lateSeconds: 6);
        using var run = new TestRun(javaBridge: host);
        Receiver receiver;
        using (run.Runtime.Enter())
        {
            receiver = run.Create(DesktopHost.VideoReceiver).Add<Receiver>();
            host.Call(host.Activity!, "openAd", "pass_mfzs");
        }
        // The late row runs 0.1 seconds past the card's time plus the 6 second delay, so the check
        // 12 frames before the end falls just ahead of the answer. A run shorter than 12 frames
        // skips that check.
        var frames = (int)MathF.Round(seconds / GameTime.FixedStep);
        for (var f = 0; f < frames; f++)
        {
            // Nothing comes before its time: a late answer only after the card's seconds and the delay.
            if (f == frames - 12)
                Assert.Empty(receiver.Answers);
            run.Step();
            host.Advance(run.Runtime, GameTime.FixedStep);
        }
        // Advance comes after Step in the loop, so an answer posted in the last round needs one
        // more step to arrive.
        run.Step();
        Assert.Equal(answer is null ? [] : [answer], receiver.Answers);
        Assert.Equal(mode == VideoMode.Never ? 1 : 0, host.Unanswered);
    }
}
