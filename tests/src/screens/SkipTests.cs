using KestroGame.App.Manager;
using KestroGame.Tests.App.Flow;

namespace KestroGame.Tests.Screens;

public sealed class SkipTests
{
    private const string Video = "pass_mfzs";

    /// <summary>Three retries of the first stage with the skip video ready: the stage comes back with the offer up.</summary>
    private static FlowRun Offered()
    {
        var run = new FlowRun(r => r.Rules(("SkipRetryNum", 3)));
        run.UntilStarted();
        for (var retry = 0; retry < 3; retry++)
        {
            Assert.Equal(GameStatus.Play, run.Status);
            run.Stage.OnReload();
            run.UntilStarted();
        }
        run.Seconds(0.4f); // the offer has faded in
        return run;
    }

    public enum Answer
    {
        Watched,
        ClosedEarly,
        CannotShow,
        Declined,
    }

    [Theory]
    [InlineData(Answer.Watched, GameStatus.Complete, 3)]
    [InlineData(Answer.ClosedEarly, GameStatus.Play, 3)]
    [InlineData(Answer.CannotShow, GameStatus.Play, 3)]
    [InlineData(Answer.Declined, GameStatus.Play, 0)]
    public void The_offer_ends_in_a_clear_only_for_a_watched_video_and_otherwise_in_play(Answer answer, GameStatus status, int retries)
    {
        using var run = Offered();
        var skip = run.Skip();
        Assert.Equal(GameStatus.Skip, run.Status);
        Assert.True(skip.IsShow);
        if (answer == Answer.CannotShow)
            run.Host.Ready.Remove(Video);
        var button = answer == Answer.Declined ? "ButtonCancel" : "Card/ButtonDecide";
        run.Tap(skip, button);
        run.Tap(skip, button);
        Assert.False(skip.IsShow);
        if (answer is Answer.Watched or Answer.ClosedEarly)
        {
            Assert.Equal(GameStatus.Skip, run.Status);
            run.AnswerVideo(Video, answer == Answer.Watched);
        }
        Assert.Equal(status, run.Status);
        Assert.Equal(retries, run.Game.RetryCount);
        Assert.Equal(answer is Answer.Watched or Answer.ClosedEarly ? 1 : 0, run.VideosOpened(Video));
        Assert.Equal(answer is Answer.ClosedEarly or Answer.CannotShow, run.Runtime.Log.Contains("打开视频失败"));
    }

    [Fact]
    public void A_watched_skip_books_the_clear_and_moves_on_to_the_next_stage()
    {
        using var run = Offered();
        run.Tap(run.Skip(), "Card/ButtonDecide");
        run.AnswerVideo(Video, watched: true);
        run.Seconds(2.2f);
        run.UntilStarted();
        Assert.Equal(GameStatus.Startup, run.Status);
        Assert.Equal(2, run.Controller.StageDisplayNo);
        Assert.True(run.Result().IsShow);
        Assert.False(run.Skip().IsShow);
    }

    [Fact]
    public void After_a_decline_the_offer_needs_as_many_retries_again()
    {
        using var run = Offered();
        run.Tap(run.Skip(), "ButtonCancel");
        for (var retry = 1; retry <= 3; retry++)
        {
            run.Stage.OnReload();
            run.UntilStarted();
            Assert.Equal(retry < 3 ? GameStatus.Play : GameStatus.Skip, run.Status);
        }
        run.Seconds(0.4f);
        Assert.True(run.Skip().IsShow);
    }
}
