/*
 * Calls the static ad and statistics wrappers and compares what reaches a recording host, method
 * by method and argument by argument. Start builds the run and hands back an empty call list, so a
 * test sees only its own calls. The caller owns the returned run and disposes it.
 */
using KestroLegacy.Ads;

namespace KestroLegacy.Tests.Ads;

/// <summary>The static ad and statistics wrappers and what they send to the host.</summary>
public sealed class AdWrapperTests
{
    private static (TestRun Run, RecordingHost Host) Start((int, int)? screen = null)
    {
        var host = new RecordingHost();
        var run = new TestRun(javaBridge: host, screen: screen);
        // The platform is read first, so that any host call this causes is over before the list is
        // cleared.
        _ = ADUtils.platform;
        host.Calls.Clear();
        return (run, host);
    }

    [Fact]
    public void A_native_ad_rectangle_is_scaled_from_the_design_window_to_the_screen()
    {
        var (run, host) = Start((1080, 1920));
        using var _ = run;
        ADUtils.NativeADAdapter("native", 100, 50, 20, 30, 640, 1136);

        var call = Assert.Single(host.Calls);
        Assert.Equal("openAdYuanSheng", call.Method);
        // The width factor is 1080 / 640 = 1.6875, so 100 becomes 168.75 and is cut to 168, not
        // rounded to 169. The height factor is about 1.69; the other three values come out the
        // same with either factor.
        Assert.Equal(new object?[] { "native", 168, 84, 33, 50 }, call.Args);
    }

    [Fact]
    public void Statistics_send_the_one_argument_form_without_a_label_and_an_empty_score_without_one()
    {
        var (run, host) = Start();
        using var _ = run;
        TJUtils.TJCustomEvent("start", "");
        TJUtils.TJCustomEvent("start", (string?)null);
        TJUtils.TJCustomEvent("start", "home");
        // The casts choose the overload. This call follows the one labelled home, and the expected
        // list has nothing between that and finishLevel, so a null dictionary sends nothing.
        TJUtils.TJCustomEvent("start", (IReadOnlyDictionary<string, string>?)null);
        TJUtils.FinishLevel("3");
        TJUtils.FailLevel("3", "12");
        TJUtils.StartLevel("4");
        TJUtils.FinishName("4");

        Assert.Equal(
            [
                ("TJCustomEvent", "start"),
                ("TJCustomEvent", "start"),
                ("TJCustomEvent", "start,home"),
                ("finishLevel", "3,"),
                ("failLevel", "3,12"),
                ("startLevel", "4"),
                ("finishName", "4"),
            ],
            host.Calls.Select(c => (c.Method, string.Join(",", c.Args)))
        );
        Assert.Equal(2, run.Runtime.Log.Lines.Count(l => l.Text == "TJManager: 打点start <<<<<<<< "));
    }

    [Fact]
    public void The_wrappers_forward_to_the_host_road()
    {
        var (run, host) = Start();
        using var _ = run;
        // The prepared answer shows that the wrapper returns the host's reply and not a fixed
        // value.
        host.Answers["isAdBeOpenInLevel"] = true;
        ADUtils.OpenAd("plaque");
        ADUtils.CloseAd("banner");
        ADUtils.IsAdReady("video1");
        Assert.True(ADUtils.IsAdBeOpenInLevel("plaque", "2"));

        Assert.Equal(["openAd", "closeAd", "isAdReady", "isAdBeOpenInLevel"], host.Methods);
        Assert.True(run.Runtime.Log.Contains("ADUtils: OpenAd->adName is plaque"));
        Assert.True(run.Runtime.Log.Contains("ADUtils: CloseAd->adName is banner"));
    }

    [Fact]
    public void Event_names_are_built_from_the_ad_position()
    {
        ADUtils.GetVidioAdEventNames("p", out var readySucc, out var readyFail, out var playSucc, out var playFail);
        Assert.Equal(["p_ready_success", "p_ready_fail", "p_video_success", "p_video_fail"], [readySucc, readyFail, playSucc, playFail]);
    }
}
