/*
 * Runs one table of platform operations through three situations: Android with an activity,
 * Android without one, and the iPhone. The platform object comes from PlatformUtils, which picks
 * it by device when first asked and then keeps it; on Android its creation already calls
 * SetKeyEnable on the host, so recorded calls have to be cleared before an operation is checked.
 * The remaining tests cover the static forwards in PlatformUtils, with and without a platform
 * behind them, and a host that throws.
 */
using Kestro.Engine.Platform;
using KestroLegacy.Platform;

namespace KestroLegacy.Tests.Platform;

/// <summary>Every operation of the host road: the host method it calls, its default without an activity, and the iPhone's answer.</summary>
public sealed class PlatformRoadTests
{
    /// <summary>
    /// A null Method means that the host is not asked on Android either; NoActivity is then the
    /// expected answer there too. IPhone is the answer of the iPhone platform, which is compared
    /// even where it is null.
    /// </summary>
    private sealed record Op(Func<PlatformInterface, object?> Call, string? Method, object?[] Args, object? NoActivity, object? IPhone);

    /// <summary>
    /// Defaults differ between the columns and should not be merged: GetSceneIndex gives "1"
    /// without an activity but an empty text on the iPhone, and GetChannel gives an empty text
    /// against "ios". IsAudit is the row without a host method.
    /// </summary>
    private static readonly Dictionary<string, Op> Ops = new()
    {
        ["SetKeyEnable"] = new(p => Void(p.SetKeyEnable), "SetKeyEnable", [], null, null),
        ["IsAdReady"] = new(p => Void(() => p.IsAdReady("video1")), "isAdReady", ["video1"], null, null),
        ["OpenAd"] = new(p => Void(() => p.OpenAd("video1")), "openAd", ["video1"], null, null),
        ["CloseAd"] = new(p => Void(() => p.CloseAd("banner")), "closeAd", ["banner"], null, null),
        ["OpenExitGame"] = new(p => Void(p.OpenExitGame), "openExitGame", [], null, null),
        ["GetProjectId"] = new(p => p.GetProjectId(), "GetObjId", [], "", ""),
        ["GetGameList"] = new(p => p.GetGameList(), "GetGameList", [], "", ""),
        ["GetChannel"] = new(p => p.GetChannel(), "GetChannel", [], "", "ios"),
        ["GetSceneIndex"] = new(p => p.GetSceneIndex(), "SceneIndex", [], "1", ""),
        ["IsSupportExit"] = new(p => p.IsSupportExit(), "isSupportExit", [], false, false),
        ["OpenActivityPage"] = new(p => Void(p.OpenActivityPage), "openActivity", [], null, null),
        ["OpenActivityNotice"] = new(p => Void(p.OpenActivityNotice), "openActivityNotice", [], null, null),
        ["OpenRank"] = new(p => Void(p.OpenRank), "openRank", [], null, null),
        ["OpenUserAgreement"] = new(p => Void(p.OpenUserAgreement), "openUserAgreement", [], null, null),
        ["IsMoreGameBtn"] = new(p => p.IsMoreGameBtn(), "isMoreGameBtn", [], false, false),
        ["OpenMoreGame"] = new(p => Void(p.OpenMoreGame), "openMoreGame", [], null, null),
        ["TJCustomEvent1"] = new(p => Void(() => p.TJCustomEvent("start")), "TJCustomEvent", ["start"], null, null),
        ["TJCustomEvent2"] = new(p => Void(() => p.TJCustomEvent("start", "home")), "TJCustomEvent", ["start", "home"], null, null),
        ["ShockPhone"] = new(p => Void(p.ShockPhone), "ShockPhone", [], null, null),
        ["OnIconClicked"] = new(p => Void(() => p.OnIconClicked(2)), "OnIconClicked", [2], null, null),
        ["GetIconURL"] = new(p => p.GetIconURL(2), "GetIconURL", [2], "", ""),
        ["GetIconCount"] = new(p => p.GetIconCount(), "GetIconCount", [], 0, 0),
        ["ApplicationExit"] = new(p => Void(p.ApplicationExit), "ApplicationExit", [], null, null),
        ["StartLevel"] = new(p => Void(() => p.StartLevel("3")), "startLevel", ["3"], null, null),
        ["FinishLevel"] = new(p => Void(() => p.FinishLevel("3", "90")), "finishLevel", ["3", "90"], null, null),
        ["FailLevel"] = new(p => Void(() => p.FailLevel("3", "10")), "failLevel", ["3", "10"], null, null),
        ["FinishName"] = new(p => Void(() => p.FinishName("3")), "finishName", ["3"], null, null),
        ["OpenFeedback"] = new(p => Void(p.OpenFeedback), "OpenFeedback", [], null, null),
        ["OpenAdYuanSheng"] = new(
            p => Void(() => p.OpenAdYuanSheng("native", 300, 200, 10, 20)),
            "openAdYuanSheng",
            ["native", 300, 200, 10, 20],
            null,
            null
        ),
        ["IsAdBeOpenInLevel"] = new(p => p.IsAdBeOpenInLevel("plaque", "5"), "isAdBeOpenInLevel", ["plaque", "5"], false, false),
        ["OpenPrivacyPolicy"] = new(p => Void(p.OpenPrivacyPolicy), "OpenPrivacyPolicy", [], null, null),
        ["IsAudit"] = new(p => p.IsAudit(), null, [], false, false),
    };

    public static TheoryData<string> Names => new(Ops.Keys);

    /// <summary>
    /// Turns a call without a result into one returning null, so that it can stand in the table
    /// beside operations that return a value.
    /// </summary>
    private static object? Void(Action call)
    {
        call();
        return null;
    }

    /// <summary>
    /// Expects the record of the host to hold nothing but the operation's own call, so the caller
    /// must clear it first. For IsAudit it demands no call at all and the answer false.
    /// </summary>
    private static void AssertCalled(RecordingHost host, Op op, object? result)
    {
        if (op.Method is null)
        {
            Assert.Empty(host.Calls);
            Assert.Equal(op.NoActivity, result);
            return;
        }
        AnsweringHost.AssertAnswered(host, op.Method, op.Args, result);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void On_android_each_operation_calls_its_host_method(string name)
    {
        var op = Ops[name];
        var host = AnsweringHost.Make();
        using var run = new TestRun(javaBridge: host);

        var platform = Assert.IsType<PlatformAndroid>(PlatformUtils.platform);
        // Asking twice must give the same object. The next line proves it from the host's side:
        // two reads, but a single SetKeyEnable from one creation.
        Assert.Same(platform, PlatformUtils.platform);
        Assert.Equal(["SetKeyEnable"], host.Methods);
        // Without this the call made on creation would be counted with the operation's own, and
        // the check for a single call would fail.
        host.Calls.Clear();
        AssertCalled(host, op, op.Call(platform));

        // The platform must also work when constructed directly, outside PlatformUtils. The
        // constructor calls the host again, hence the second clearing.
        var direct = new PlatformAndroid();
        host.Calls.Clear();
        AssertCalled(host, op, op.Call(direct));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Without_an_activity_each_operation_answers_its_default_and_calls_nobody(string name)
    {
        var op = Ops[name];
        var host = AnsweringHost.Make();
        // Set before the platform is first asked for, because the activity is looked up on
        // creation.
        host.HasActivity = false;
        using var run = new TestRun(javaBridge: host);

        var platform = Assert.IsType<PlatformAndroid>(PlatformUtils.platform);
        Assert.Null(platform.m_curActivity);
        Assert.Equal(op.NoActivity, op.Call(platform));
        // Nothing is cleared beforehand here, so this also shows that creating the platform
        // without an activity leaves the host alone.
        Assert.Empty(host.Calls);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void On_the_iphone_each_operation_answers_without_the_host(string name)
    {
        var op = Ops[name];
        var host = AnsweringHost.Make();
        // The iPhone run is given an answering host on purpose: a stray call would be recorded,
        // and GetChannel would show "vivo" instead of "ios".
        using var run = new TestRun(javaBridge: host, platform: DevicePlatform.IPhone);

        var platform = Assert.IsType<PlatformIOS>(PlatformUtils.platform);
        Assert.Equal(op.IPhone, op.Call(platform));
        Assert.Empty(host.Calls);
    }

    [Fact]
    public void On_another_device_there_is_no_road_and_every_forward_answers_its_default()
    {
        var host = AnsweringHost.Make();
        using var run = new TestRun(javaBridge: host, platform: DevicePlatform.Other);

        // With no platform the forwards must tolerate null. Their text answers are then null, not
        // the empty text that the platforms give, and numbers and flags are 0 and false.
        Assert.Null(PlatformUtils.platform);
        PlatformUtils.SetKeyEnable();
        PlatformUtils.OpenExitGame();
        PlatformUtils.ApplicationExit();
        PlatformUtils.ShockPhone();
        PlatformUtils.OnIconClicked(1);
        PlatformUtils.OpenPrivacyPolicy();
        Assert.Null(PlatformUtils.GetChannel());
        Assert.Null(PlatformUtils.GetIconURL(1));
        Assert.Equal(0, PlatformUtils.GetIconCount());
        Assert.False(PlatformUtils.IsSupportExit());
        Assert.False(PlatformUtils.IsAudit());
        Assert.Empty(host.Calls);
    }

    [Fact]
    public void The_forwards_reach_the_android_road()
    {
        var host = AnsweringHost.Make();
        using var run = new TestRun(javaBridge: host);

        Assert.Equal("vivo", PlatformUtils.GetChannel());
        Assert.Equal(5, PlatformUtils.GetIconCount());
        Assert.Equal("http://icon/2", PlatformUtils.GetIconURL(2));
        Assert.True(PlatformUtils.IsSupportExit());
        PlatformUtils.ShockPhone();
        // The first entry comes from the platform being created by the first forward. It appears
        // once for five forwards, so they share one platform, and each forward adds one call in
        // the order made.
        Assert.Equal(["SetKeyEnable", "GetChannel", "GetIconCount", "GetIconURL", "isSupportExit", "ShockPhone"], host.Methods);
    }

    [Fact]
    public void A_fault_of_the_host_reaches_the_caller()
    {
        using var run = new TestRun(javaBridge: new FailingHost());
        // The exception leaves the constructor unwrapped, since the assertion accepts this exact
        // type only. Creating the run does not fail, as the host is not called until a platform is
        // made.
        Assert.Throws<InvalidOperationException>(() => new PlatformAndroid());
    }

    private sealed class FailingHost : IJavaBridge
    {
        /// <summary>
        /// Must not be null: without an activity the constructor would skip the host and nothing
        /// would be thrown.
        /// </summary>
        public JavaObject? Activity => new("activity", 0);

        public object? Call(JavaObject target, string method, params object?[] args) => throw new InvalidOperationException(method);

        public object? CallStatic(string className, string method, params object?[] args) => null;

        public JavaObject Create(string className, params object?[] args) => new(className, 1);
    }
}
