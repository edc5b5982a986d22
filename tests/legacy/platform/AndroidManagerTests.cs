/*
 * Checks the static Android entry points against a table of operations, each row holding the call,
 * the host method and arguments it should produce, and its answer before Init. Two theories walk
 * the same table: one calls Init first and expects a single recorded host call with the host's
 * answer passed back, the other skips Init and expects the default and an untouched host. Two
 * further tests cover a host that has no answers and the iPhone, where the calls answer by
 * themselves and write to the runtime log. A new operation needs just a row in the table to be run
 * through both theories.
 */
using Kestro.Engine.Platform;
using KestroLegacy.Platform;

namespace KestroLegacy.Tests.Platform;

/// <summary>The static second road: each call after <see cref="AndroidManager.Init"/>, and its default before.</summary>
public sealed class AndroidManagerTests
{
    /// <summary>
    /// A null Method means that no host call is expected even after Init. BeforeInit is compared
    /// with what Call returns when Init has not run.
    /// </summary>
    private sealed record Op(Func<object?> Call, string? Method, object?[] Args, object? BeforeInit);

    /// <summary>
    /// Wraps a call without a result so that it fits the table. It returns null, which matches both
    /// the null BeforeInit and the missing entry in the answers of the host, so the same assertions
    /// serve both kinds of operation.
    /// </summary>
    private static Op Void(Action call, string? method, params object?[] args) =>
        new(
            () =>
            {
                call();
                return null;
            },
            method,
            args,
            null
        );

    /// <summary>
    /// The keys are only labels for the test cases, which is why overloads can have rows of their
    /// own, such as TJCustomEvent1, 2 and 4 for one host method. The method names are compared with
    /// case, so "ShockPhone" and "openRank" must stay spelled as they are.
    /// </summary>
    private static readonly Dictionary<string, Op> Ops = new()
    {
        ["IsAdReady"] = Void(() => AndroidManager.IsAdReady("video1"), "isAdReady", "video1"),
        ["OpenAd"] = Void(() => AndroidManager.OpenAd("video1"), "openAd", "video1"),
        ["CloseAd"] = Void(() => AndroidManager.CloseAd("banner"), "closeAd", "banner"),
        ["OpenExitGame"] = Void(AndroidManager.OpenExitGame, "openExitGame"),
        ["OpenActivityPage"] = Void(AndroidManager.OpenActivityPage, "openActivity"),
        ["OpenActivityNotice"] = Void(AndroidManager.OpenActivityNotice, "openActivityNotice"),
        ["OpenRank"] = Void(AndroidManager.OpenRank, "openRank"),
        ["OpenUserAgreement"] = Void(AndroidManager.OpenUserAgreement, "openUserAgreement"),
        ["OpenMoreGame"] = Void(AndroidManager.OpenMoreGame, "openMoreGame"),
        ["ShockPhone"] = Void(AndroidManager.ShockPhone, "ShockPhone"),
        ["ApplicationExit"] = Void(AndroidManager.ApplicationExit, "ApplicationExit"),
        ["OpenFeedback"] = Void(AndroidManager.OpenFeedback, "OpenFeedback"),
        ["IsSupportExit"] = new(() => AndroidManager.IsSupportExit(), "isSupportExit", [], false),
        ["IsMoreGameBtn"] = new(() => AndroidManager.IsMoreGameBtn(), "isMoreGameBtn", [], false),
        ["GetObjId"] = new(() => AndroidManager.GetObjId(), "GetObjId", [], "获取为空项目id"),
        ["GetSceneIndex"] = new(() => AndroidManager.GetSceneIndex(), "SceneIndex", [], "1"),
        ["TJCustomEvent1"] = Void(() => AndroidManager.TJCustomEvent("start"), "TJCustomEvent", "start"),
        ["TJCustomEvent2"] = Void(() => AndroidManager.TJCustomEvent("start", "home"), "TJCustomEvent", "start", "home"),
        ["TJCustomEvent4"] = Void(() => AndroidManager.TJCustomEvent("start", "cat", "e1", 3), "TJCustomEvent", "start", "cat", "e1", 3),
        ["setFirstLaunchEvent"] = Void(
            () => AndroidManager.setFirstLaunchEvent("a", "b", "c", "d"),
            "setFirstLaunchEvent",
            "a",
            "b",
            "c",
            "d"
        ),
        ["OnIconClicked"] = Void(() => AndroidManager.OnIconClicked(3), "OnIconClicked", 3),
        ["GetIconCount"] = new(() => AndroidManager.GetIconCount(), "GetIconCount", [], 0),
        ["GetIconURL"] = new(() => AndroidManager.GetIconURL(3), "GetIconURL", [3], "the iconURL is null..."),
        ["StartLevel"] = Void(() => AndroidManager.StartLevel("3"), "startLevel", "3"),
        ["FinishLevel"] = Void(() => AndroidManager.FinishLevel("3", "90"), "finishLevel", "3", "90"),
        ["FailLevel"] = Void(() => AndroidManager.FailLevel("3", "10"), "failLevel", "3", "10"),
        ["FinishName"] = Void(() => AndroidManager.FinishName("stage"), "finishName", "stage"),
        ["TJCustomEvent2Only"] = Void(() => AndroidManager.TJCustomEvent2("start", "home"), null),
        ["OpenAdYuanSheng"] = Void(
            () => AndroidManager.OpenAdYuanSheng("native", 300, 200, 10, 20),
            "openAdYuanSheng",
            "native",
            300,
            200,
            10,
            20
        ),
        ["isAdBeOpenInLevel"] = new(() => AndroidManager.isAdBeOpenInLevel("plaque", "5"), "isAdBeOpenInLevel", ["plaque", "5"], false),
    };

    /// <summary>
    /// Only the names travel as theory data, since a row holds delegates; the tests look the row up
    /// again by its name.
    /// </summary>
    public static TheoryData<string> Names => new(Ops.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void After_init_each_operation_calls_its_host_method(string name)
    {
        var op = Ops[name];
        var host = AnsweringHost.Make();
        using var run = new TestRun(javaBridge: host);
        // Has to follow the creation of the run, which supplies the bridge that Init takes the
        // activity from.
        AndroidManager.Init();
        Assert.NotNull(AndroidManager.m_curActivity);

        var result = op.Call();

        // Taken by TJCustomEvent2Only: the call must complete without reaching the host, even with
        // an activity at hand.
        if (op.Method is null)
        {
            Assert.Empty(host.Calls);
            return;
        }
        AnsweringHost.AssertAnswered(host, op.Method, op.Args, result);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Before_init_each_operation_answers_its_default_and_calls_nobody(string name)
    {
        var op = Ops[name];
        var host = AnsweringHost.Make();
        // The host is ready to answer but Init is left out, so a default here comes from the
        // missing activity and not from a missing bridge. An activity kept from an earlier run
        // would break this test.
        using var run = new TestRun(javaBridge: host);

        Assert.Equal(op.BeforeInit, op.Call());
        Assert.Empty(host.Calls);
    }

    [Fact]
    public void Empty_host_answers_fall_back_to_the_stand_in_texts()
    {
        // A plain recording host has no answers set up. The project id and scene index then fall
        // back to the same texts as before Init, while the icon address becomes empty instead of
        // "the iconURL is null...".
        using var run = new TestRun(javaBridge: new RecordingHost());
        AndroidManager.Init();
        Assert.Equal("获取为空项目id", AndroidManager.GetObjId());
        Assert.Equal("1", AndroidManager.GetSceneIndex());
        Assert.Equal("", AndroidManager.GetIconURL(1));
    }

    [Fact]
    public void The_iphone_answers_its_own_scene_index_and_logs_its_statistics()
    {
        using var run = new TestRun(platform: DevicePlatform.IPhone);
        AndroidManager.Init();
        Assert.Equal("8", AndroidManager.GetSceneIndex());
        Assert.Equal("获取为空项目id", AndroidManager.GetObjId());
        AndroidManager.StartLevel("3");
        AndroidManager.FinishLevel("3", "90");
        AndroidManager.FailLevel("3", "0");
        AndroidManager.TJCustomEvent2("start", "home");
        AndroidManager.TJCustomEvent3("start", new Dictionary<string, string> { ["a"] = "b" });

        // The whole log is compared in order, so an extra or missing line fails the test. The
        // second arguments "90" and "0" of the level calls leave no trace in it, and neither do
        // the attributes given to TJCustomEvent3.
        Assert.Equal(
            [
                "获取ios项目id",
                "开始游戏:3",
                "胜利:3",
                "失败:3",
                "自定义统计时间",
                "TJManager:start<-TJCustomEvent2->home",
                "自定义统计时间",
            ],
            run.Runtime.Log.Lines.Select(l => l.Text)
        );
    }
}
