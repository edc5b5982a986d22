/*
 * Checks DesktopHost, which answers on a computer the calls the game makes through its Java
 * bridge. Each test gets a fresh run with the host as its bridge and a probe under the name that
 * video answers are sent to. Tests call the host through Ask, move time on with Step, and then
 * look at the return value, the covers on screen, the probe's answers or the log. At the end
 * Dispose fails any test whose run collected a fault.
 */
using Kestro.Desktop.Bridge;
using Kestro.Engine;
using Kestro.Engine.Input;
using Kestro.Engine.Platform;
using Kestro.Engine.Ui;

namespace Kestro.Desktop.Tests.Bridge;

/// <summary>Receives the host's video answers as the game's ad manager does: by the object's name.</summary>
public sealed class AnswerProbe : Component
{
    public List<string> Answers { get; } = [];

    /// <summary>
    /// Called with the ad position and the result in one string, such as gift_mfzs#true.
    /// </summary>
    public void VideoCallBack(string param) => Answers.Add(param);
}

public sealed class DesktopHostTests : IDisposable
{
    private readonly DesktopHost host = new();
    private readonly Runtime run;
    private readonly Runtime.Scope scope;
    private readonly AnswerProbe probe;

    public DesktopHostTests()
    {
        run = new Runtime(
            new RuntimePorts
            {
                DataFolder = Directory.CreateTempSubdirectory("kestro-host-").FullName,
                Settings = new MemorySettingsStore(),
                JavaBridge = host,
            }
        );
        // Entered before any scene object is made, and left in Dispose before the run itself goes.
        scope = run.Enter();
        // The object must bear this name, or the host's answer would not reach the probe.
        probe = run.Scenes.CreateEmpty("Game").CreateRoot(DesktopHost.VideoReceiver).Add<AnswerProbe>();
    }

    public void Dispose()
    {
        scope.Dispose();
        // Copied while the run still lives, and checked last, so that a fault does not keep the
        // run and the folder from being cleared away.
        var faults = run.Faults.ToList();
        run.Dispose();
        Directory.Delete(run.Ports.DataFolder, recursive: true);
        Assert.Empty(faults);
    }

    private object? Ask(string method, params object?[] args) => host.Call(host.Activity!, method, args);

    /// <summary>
    /// The input goes to the first step only. Step(2, up) gives the release to one step and lets a
    /// second pass with none.
    /// </summary>
    private void Step(int frames = 1, params InputEvent[] input)
    {
        for (var i = 0; i < frames; i++)
            run.Step(GameTime.FixedStep, i == 0 ? input : null);
    }

    private int Covers => run.Scenes.FindAll<HostCover>().Count;

    /// <summary>
    /// Method, arguments and expected answer. A null answer marks a call that the host acts on
    /// rather than answers, and the test then also wants a log line that starts with host:.
    /// </summary>
    public static TheoryData<string, object?[], object?> Answers =>
        new()
        {
            { "isAdReady", ["gift_mfzs"], true },
            { "isAdReady", ["level_win"], false },
            { "isAdReady", ["banner"], false },
            { "isAdTypeExist", ["yuans"], false },
            { "isAdBeOpenInLevel", ["level_win", 3], false },
            { "getAdPositionParam", ["level_win", "x"], "" },
            { "getVideoLimitOpenNum", [], 0 },
            { "getChannel", [], "desktop" },
            { "getAuditSwitch", [], false },
            { "isSupportExit", [], false },
            { "isMoreGameBtn", [], false },
            { "getCustomSwitch", ["k"], false },
            { "getRedPacketSwitch", [], false },
            { "getPkgName", [], DesktopHost.PackageId },
            { "getNetState", [], "none" },
            { "openAd", ["level_fail"], null },
            { "openYsAd", ["yuans", 10, 10, 0, 0], null },
            { "closeAd", ["banner"], null },
            { "openExitGame", [], null },
            { "openMoreGame", [], null },
            { "startLevel", ["L_1"], null },
            { "finishLevel", ["L_1", ""], null },
            { "failLevel", ["L_1", ""], null },
            { "TJCustomEvent", ["video", null], null },
            { "setKeyEnable", [], null },
            { "shockPhone", [], null },
            { "openActivityPage", [], null },
            { "openRank", [], null },
            { "openFeedback", [], null },
            { "openInnerUrl", ["u"], null },
            { "openDialogWeb", ["u", "t"], null },
            { "openActivityWeb", ["u", "t"], null },
            { "openActivityNotice", [], null },
            { "setGameName", ["Kestro"], null },
            { "onPageStart", ["s"], null },
            { "onPageEnd", ["s"], null },
            { "TJEventValue", ["e", null, 3], null },
            { "OpenOppoHutui", [], null },
        };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Every_host_method_is_answered_as_this_computer_allows_and_shows_nothing_but_its_own_covers(
        string method,
        object?[] args,
        object? expected
    )
    {
        Assert.Equal(expected, Ask(method, args));
        // No row may open a cover, not even openAd, which is asked here for level_fail and not for
        // a video position.
        Assert.Equal(0, Covers);
        // What the host does rather than answers leaves a line in the log.
        if (expected is null)
            Assert.Contains(run.Log.Lines, l => l.Text.StartsWith("host:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_host_started_on_another_channel_reports_it()
    {
        // A second host, apart from the run, since the channel is fixed when the host is made.
        var qa = new DesktopHost("qa_test");
        Assert.Equal("qa_test", qa.Call(qa.Activity!, "getChannel"));
    }

    [Fact]
    public void A_video_card_runs_three_seconds_then_answers_watched_as_the_hosts_message()
    {
        Ask("openAd", "gift_mfzs");
        Assert.Equal(1, Covers);
        // Three seconds are 180 steps. After 178 there must be no answer, and after 181 there must
        // be one, which leaves a little room for rounding of the time.
        Step(60 * 3 - 2);
        Assert.Empty(probe.Answers);
        Step(3);
        Assert.Equal(["gift_mfzs#true"], probe.Answers);
        Assert.Equal(0, Covers);
    }

    [Fact]
    public void Closing_the_card_early_answers_not_watched_and_its_cover_takes_every_press()
    {
        // Presses need an EventSystem to reach the cover's button, and the constructor makes none.
        var events = run.Scenes.ActiveScene.CreateRoot("Events").Add<EventSystem>();
        Ask("openAd", "pass_mfzs");
        Step();
        var cover = run.Scenes.FindAll<HostCover>().Single();
        // A point near the window's corner, away from the close button. It hits something while
        // the cover is up and nothing at the end, so what took the press was the cover.
        Assert.NotNull(events.Raycast(new System.Numerics.Vector2(20, 20)));
        var close = cover.Owner.Find("Card/Close")!.Get<UiRect>()!.WorldRect;
        var (x, y) = (close.X + close.Width / 2, close.Y + close.Height / 2);
        // Press and release go to separate steps, as they would for a real click.
        Step(1, InputEvent.Move(x, y), InputEvent.Down(x, y));
        Step(2, InputEvent.Up(x, y));
        Assert.Equal(["pass_mfzs#false"], probe.Answers);
        Assert.Null(events.Raycast(new System.Numerics.Vector2(20, 20)));
    }

    [Fact]
    public void Pages_and_toasts_are_drawn_in_the_window_and_say_the_data_stays_here()
    {
        Ask("openPrivacyPolicy");
        Ask("openUserAgreementByWeb");
        Ask("showToast", "已保存");
        Step();
        var texts = run.Scenes.FindAll<Label>().Select(l => l.Text).ToList();
        // One for each of the two pages opened, the privacy policy and the user agreement.
        Assert.Equal(2, texts.Count(t => t.Contains("on this computer", StringComparison.Ordinal)));
        Assert.Contains("已保存", texts);
        // Each text on screen, the Chinese toast included, must be drawable with the default font.
        foreach (var t in texts)
            Assert.Null(Fonts.Default.FindMissingGlyph(t));
        // 122 steps are just over two seconds. The two pages must still be there, and the toast
        // must not count as a third cover.
        Step(60 * 2 + 2);
        Assert.Equal(2, Covers);
        Assert.Contains(run.Drawing.Canvases, c => c.SortOrder == HostCovers.SortOrder);
    }

    [Fact]
    public void Analytics_maps_and_plugin_calls_become_log_lines_and_quit_asks_the_window()
    {
        var quit = false;
        // The host only raises the event; ending the game is left to whoever listens, so the test
        // can go on after applicationExit.
        host.QuitRequested += () => quit = true;
        // Maps are made and filled through the bridge by Java class name, and the log must show
        // their content, here {from=gift_mfzs}.
        var map = host.Create("java.util.HashMap");
        host.Call(map, "put", "from", "gift_mfzs");
        Ask("TJCustomEvent", "video", map);
        host.CallStatic("com.app.kestroandroidplugins.social", "ShareText", "hi");
        // Arguments of mixed types, long, int and string, must all come out as plain text in the
        // log line.
        host.Call(host.Create("com.app.kestroandroidplugins.localNotification"), "sendNotification", 0L, 1, "t", "c", 86400000);
        // Unlike the plugin calls above, this one needs a value back: a scale of 1.
        Assert.Equal(1f, host.CallStatic("com.app.kestroandroidplugins.utility", "GetDpi"));
        Ask("applicationExit");
        Assert.True(run.Log.Contains("host: analytics TJCustomEvent(video, {from=gift_mfzs})"));
        Assert.True(run.Log.Contains("host: social.ShareText(hi)"));
        Assert.True(run.Log.Contains("host: notification sendNotification(0, 1, t, c, 86400000)"));
        Assert.True(quit);
    }
}
