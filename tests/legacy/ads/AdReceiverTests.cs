/*
 * Plays a rewarded video from the request to the host's answer and checks sound, time scale and
 * events on the way. ADUtils.OpenAdVideo sends the request through a recording host, and the
 * answer is posted by name to the receiver object, where ADManager handles it on the next frame.
 * Sound can be muted in two ways: a handler passed by the caller, or directly on the audio sources
 * when there is none.
 */
using Kestro.Engine.Audio;
using Kestro.Engine.Platform;
using KestroLegacy.Ads;
using KestroLegacy.Scenes;

namespace KestroLegacy.Tests.Ads;

/// <summary>The receiver of the host's ad answers, and the mute hand-over around a rewarded video.</summary>
public sealed class AdReceiverTests
{
    private sealed class AdRun : IDisposable
    {
        public AdRun(DevicePlatform platform = DevicePlatform.Android, bool receiver = true)
        {
            // The scene has to be in the catalog before the run is built with it, as it is then
            // loaded by name. Host is already set at this point, because property initialisers run
            // before the constructor body.
            var content = new ContentCatalog();
            AdReceiverScene.Register(content);
            Run = new TestRun(content: content, javaBridge: Host, platform: platform);
            if (receiver)
                Run.Runtime.Scenes.LoadNow(AdReceiverScene.Name, LoadMode.Additive);
            Sources = [Run.Create("Music").Add<AudioSource>(), Run.Create("Effects").Add<AudioSource>()];
            // The third source sits on an inactive object, so the mute checks also cover sources
            // that a search of active objects would miss.
            var hidden = Run.Create("Hidden");
            Sources.Add(hidden.Add<AudioSource>());
            hidden.SetActive(false);
            // Only these two event names are recorded; a test that expects another one must add it
            // here.
            foreach (var name in new[] { "video1_video_success", "video1_ready_fail" })
                EventManager.GetInstance.AddEventListener(name, _ => Events.Add(name));
        }

        public RecordingHost Host { get; } = new();
        public TestRun Run { get; }
        public List<AudioSource> Sources { get; }
        public List<string> Events { get; } = [];

        public bool[] Muted => Sources.Select(s => s.Mute).ToArray();

        /// <summary>
        /// Posts as the host would, then steps one frame so that the message has been handled when
        /// this returns.
        /// </summary>
        public void Message(string method, string text)
        {
            Run.Runtime.PostMessage(AdReceiverScene.ReceiverObject, method, text);
            Run.Step();
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void A_video_mutes_through_the_handler_once_and_its_result_unmutes_every_source()
    {
        using var ad = new AdRun();
        var handed = new List<bool>();
        // A stopped clock makes it visible that the result sets the time scale back to 1.
        ad.Run.Runtime.Time.TimeScale = 0f;

        ADUtils.OpenAdVideo("video1", handed.Add);

        Assert.Equal([true], handed);
        // With a handler given, muting is its job alone, so the sources stay as they were.
        Assert.Equal([false, false, false], ad.Muted);
        Assert.Equal(new object?[] { "video1" }, Assert.Single(ad.Host.Calls, c => c.Method == "openAd").Args);
        // The sources are muted by hand, since this handler only records. The result must then
        // unmute them itself, without calling the handler a second time.
        foreach (var s in ad.Sources)
            s.Mute = true;

        ad.Message("VideoCallBack", "video1_video_success");

        Assert.Equal([true], handed);
        Assert.Equal([false, false, false], ad.Muted);
        Assert.Equal(["video1_video_success"], ad.Events);
        Assert.Equal(1f, ad.Run.Runtime.Time.TimeScale);
        // Both references to the handler are cleared, so a later result cannot reach a handler
        // that belonged to this video.
        Assert.Null(ADManager.Instance!.callbackSoundMute);
        Assert.Null(ADUtils.callbackSoundMute);
    }

    [Fact]
    public void Without_a_handler_a_video_mutes_every_source_until_its_result()
    {
        using var ad = new AdRun();
        ADUtils.OpenAdVideo("video1", null);
        Assert.Equal([true, true, true], ad.Muted);

        ad.Message("VideoCallBack", "video1_video_success");
        Assert.Equal([false, false, false], ad.Muted);
    }

    [Fact]
    public void A_video_result_behind_the_pause_window_keeps_the_game_paused()
    {
        using var ad = new AdRun();
        // The pause window is the one thing that differs from a plain result: the time scale stays
        // 0, while the sound returns and the event is still sent.
        LayerManager.getInst().getLayer(LayerManager.Window)!.AddGroup("PauseWinUI", new(100, 100));
        ad.Run.Runtime.Time.TimeScale = 0f;
        ADUtils.OpenAdVideo("video1", null);

        ad.Message("VideoCallBack", "video1_video_success");

        Assert.Equal(0f, ad.Run.Runtime.Time.TimeScale);
        Assert.Equal([false, false, false], ad.Muted);
        Assert.Equal(["video1_video_success"], ad.Events);
        Assert.True(ad.Run.Runtime.Log.Contains("当前打开暂停界面，继续暂停游戏"));
    }

    [Fact]
    public void Without_a_receiver_the_handler_still_mutes_and_the_host_is_asked()
    {
        using var ad = new AdRun(receiver: false);
        var handed = new List<bool>();
        ADUtils.OpenAdVideo("video1", handed.Add);

        Assert.Null(ADManager.Instance);
        Assert.Equal([true], handed);
        Assert.Contains("openAd", ad.Host.Methods);
    }

    [Fact]
    public void Without_a_host_road_a_video_leaves_the_sound_alone()
    {
        // This platform makes no host call, so no result would come to undo a mute. Neither the
        // handler nor the sources may be touched.
        using var ad = new AdRun(DevicePlatform.Other);
        var handed = new List<bool>();
        ADUtils.OpenAdVideo("video1", handed.Add);
        ADUtils.OpenAdVideo("video1", null);

        Assert.Empty(handed);
        Assert.Equal([false, false, false], ad.Muted);
        Assert.Empty(ad.Host.Calls);
    }

    [Fact]
    public void A_readiness_answer_becomes_its_event()
    {
        using var ad = new AdRun();
        ad.Message("AdCheckCallBack", "video1_ready_fail");
        Assert.Equal(["video1_ready_fail"], ad.Events);
        Assert.True(ad.Run.Runtime.Log.Contains("ADManager: AdCheckCallBack -> video1_ready_fail"));
    }

    [Theory]
    [InlineData("VideoCallBack")]
    [InlineData("AdCheckCallBack")]
    public void Empty_host_messages_are_ignored(string method)
    {
        using var ad = new AdRun();
        // The paused clock and muted sources are the opposite of what a result leaves behind, so
        // any reaction to the empty text would show.
        ad.Run.Runtime.Time.TimeScale = 0f;
        foreach (var s in ad.Sources)
            s.Mute = true;

        ad.Message(method, "");

        Assert.Equal(0f, ad.Run.Runtime.Time.TimeScale);
        Assert.Equal([true, true, true], ad.Muted);
        Assert.DoesNotContain(ad.Run.Runtime.Log.Lines, l => l.Text.StartsWith("ADManager", StringComparison.Ordinal));
    }

    [Fact]
    public void One_receiver_lives_across_loads_and_a_second_removes_itself()
    {
        using var ad = new AdRun();
        var first = ADManager.Instance!;
        // A single load replaces the scenes and brings a second receiver with it. The step lets
        // that one remove itself before the survivors are counted.
        ad.Run.Runtime.Scenes.LoadNow(AdReceiverScene.Name, LoadMode.Single);
        ad.Run.Step();

        Assert.Same(first, ADManager.Instance);
        Assert.True(first.IsAlive());
        Assert.Single(ad.Run.Runtime.Scenes.FindAll<ADManager>());

        // Dispose drops the shared instance, and the object itself is gone once the next frame has
        // run.
        ADManager.Dispose();
        ad.Run.Step();
        Assert.Null(ADManager.Instance);
        Assert.False(first.IsAlive());
    }
}
