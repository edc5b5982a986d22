using Kestro.Engine.Audio;

namespace KestroGame.Tests.Publisher;

public sealed class VideoTests
{
    private static AudioSource Music(PublisherRun run) => run.Scene.CreateRoot("Music").Add<AudioSource>();

    private static void Answer(PublisherRun run, string param)
    {
        run.Runtime.PostMessage("ADManager", "VideoCallBack", param);
        run.Step();
    }

    [Fact]
    public void A_video_mutes_the_game_until_its_answer_and_hands_the_answer_over_once()
    {
        using var run = new PublisherRun();
        var music = Music(run);
        run.Host.Ready.Add("gift_mfzs");
        var answers = new List<bool>();
        MyAD.OpenVideo("gift_mfzs", answers.Add);
        Assert.True(music.Mute);
        Assert.Contains("openAd", run.Host.Methods);

        Answer(run, "gift_mfzs# True ");
        Assert.Equal([true], answers);
        Assert.False(music.Mute);
        var video = run.Host.Calls.Single(c => c.Method == "TJCustomEvent");
        Assert.Equal("video", video.Args[0]);
        Assert.Equal("gift_mfzs", run.Host.Map(video.Args[1])["from"]);

        Answer(run, "gift_mfzs#true");
        Assert.Equal([true], answers);
    }

    [Fact]
    public void A_video_the_host_never_answers_counts_as_not_watched_after_half_a_minute_in_the_foreground()
    {
        using var run = new PublisherRun();
        var music = Music(run);
        run.Host.Ready.Add("pass_mfzs");
        var answers = new List<bool>();
        MyAD.OpenVideo("pass_mfzs", answers.Add);

        run.Step(60 * 20);
        // While the host shows its video the game is paused; that time is the video's, not a wait.
        run.Runtime.SetPaused(true);
        run.Step(60 * 60);
        run.Runtime.SetPaused(false);
        run.Step(60 * 9);
        Assert.Empty(answers);
        Assert.True(music.Mute);

        run.Step(60 * 1 + 2);
        Assert.Equal([false], answers);
        Assert.False(music.Mute);
        Assert.Contains(run.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("missing : pass_mfzs"));

        Answer(run, "pass_mfzs#true");
        Assert.Equal([false], answers);
    }

    [Fact]
    public void A_video_that_is_not_ready_mutes_nothing_asks_nothing_and_never_answers()
    {
        using var run = new PublisherRun();
        var music = Music(run);
        var answered = false;
        MyAD.OpenVideo("pass_mfzs", _ => answered = true);
        Answer(run, "pass_mfzs#true");
        Assert.False(music.Mute);
        Assert.DoesNotContain("openAd", run.Host.Methods);
        Assert.False(answered);
    }

    [Fact]
    public void Two_callbacks_for_one_position_fire_in_order_on_one_answer_and_a_watched_false_sends_no_event()
    {
        using var run = new PublisherRun();
        run.Host.Ready.Add("goal_mfzs");
        var order = new List<string>();
        Zq.ADManager.Instance.OpenAd("goal_mfzs", w => order.Add("first " + w));
        MyAD.OpenVideo("goal_mfzs", w => order.Add("second " + w));
        Answer(run, "goal_mfzs#FALSE");
        Assert.Equal(["first False", "second False"], order);
        Assert.Empty(Zq.ADManager.Instance.callFunDt);
        Assert.DoesNotContain("TJCustomEvent", run.Host.Methods);
    }

    [Fact]
    public void Overlapping_videos_keep_the_game_silent_until_the_last_answer_and_then_restore_everything()
    {
        using var run = new PublisherRun();
        var music = Music(run);
        run.Host.Ready.UnionWith(["sign_mfzs", "home_mfzs"]);
        MyAD.OpenVideo("sign_mfzs", _ => { });
        var late = run.Scene.CreateRoot("Late").Add<AudioSource>();
        MyAD.OpenVideo("home_mfzs", _ => { });
        Assert.True(late.Mute);

        Answer(run, "sign_mfzs#true");
        Assert.True(music.Mute && late.Mute);
        Answer(run, "home_mfzs#true");
        Assert.False(music.Mute || late.Mute);
    }

    [Theory]
    [InlineData("gift_mfzs")]
    [InlineData("gift_mfzs#yes")]
    [InlineData("gift_mfzs#")]
    [InlineData("")]
    [InlineData("other_mfzs#true")]
    public void A_malformed_or_foreign_answer_changes_nothing(string param)
    {
        using var run = new PublisherRun();
        var music = Music(run);
        run.Host.Ready.Add("gift_mfzs");
        var answered = false;
        MyAD.OpenVideo("gift_mfzs", _ => answered = true);
        Answer(run, param);
        Assert.False(answered);
        Assert.True(music.Mute);
        Assert.True(Zq.ADManager.Instance.callFunDt.ContainsKey("gift_mfzs"));
    }
}
