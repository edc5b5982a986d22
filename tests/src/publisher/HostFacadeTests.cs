/*
 * Checks that the C# wrappers for analytics, ads, tools and the Android plugin reach the host with
 * the right method names and arguments. PublisherRun supplies a recording host: a test fills
 * Answers, Ready or HasActivity as needed, calls the wrappers, then compares Calls, which keeps
 * the order in which they arrived. The ad placement tests also cover the way from canvas units to
 * screen pixels, with y measured from the top.
 */
using System.Numerics;
using Kestro.Engine.Ui;

namespace KestroGame.Tests.Publisher;

public sealed class HostFacadeTests
{
    [Fact]
    public void The_wrappers_reach_the_host_by_method_name_with_their_arguments_in_order()
    {
        using var run = new PublisherRun();
        run.Host.Answers["isAdBeOpenInLevel"] = true;
        run.Host.Answers["getChannel"] = "store";
        // level_win is ready and banner is not, so the first goes on to openAd while the second
        // stops at isAdReady.
        run.Host.Ready.Add("level_win");

        // No level has been entered yet, which is why the expected failLevel carries null as its
        // level.
        GameTJ.Level_Fail();
        GameTJ.Level_Enter(12, GameTJ.LevelTypes.Cat);
        GameTJ.Level_Enter(3, GameTJ.LevelTypes.Normal);
        GameTJ.Level_Succ();
        MyAD.OpenPlaqueByLevel("level_win", 4);
        // Neither a level of -1 nor an empty name leads to a host call, so the expected list has
        // one plaque sequence.
        MyAD.OpenPlaqueByLevel("level_win", -1);
        MyAD.OpenPlaqueByLevel("", 4);
        MyAD.OpenBanner();
        Zq.ToolManager.Instance.ShowToast("hi");
        var channel = Zq.CoreManager.Instance.GetChannel();

        string[] expected =
        [
            "failLevel null,",
            "startLevel C_12",
            "startLevel L_3",
            "finishLevel L_3,",
            "isAdBeOpenInLevel level_win,4",
            "isAdReady level_win",
            "openAd level_win",
            "isAdReady banner",
            "showToast hi",
            "getChannel ",
        ];
        // A null argument prints as the word null, so the trailing comma after finishLevel L_3
        // stands for an empty second argument.
        Assert.Equal(expected, run.Host.Calls.Select(c => c.Method + " " + string.Join(",", c.Args.Select(a => a ?? "null"))));
        Assert.Equal("store", channel);
        Assert.Equal(3, run.Runtime.Log.Lines.Count(l => l.Text.StartsWith("@@@@@@@ ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_versus_event_carries_its_attribute_as_a_new_hash_map()
    {
        using var run = new PublisherRun();
        GameTJ.Level_Succ_Play();
        var call = run.Host.Calls.Single();
        Assert.Equal(("TJCustomEvent", "level_play"), (call.Method, call.Args[0]));
        Assert.Equal(new Dictionary<string, string> { ["from"] = "1" }, run.Host.Map(call.Args[1]));
    }

    [Fact]
    public void Managers_live_on_kept_objects_named_for_the_host_and_a_second_one_is_reported()
    {
        using var run = new PublisherRun();
        var ad = Zq.ADManager.Instance;
        Assert.Equal("ADManager", ad.Owner.Name);
        Assert.Equal("AD", ad.mTag);
        Assert.IsType<Zq.ADAndroid>(ad.mInterface);
        Assert.Same(run.Runtime.Scenes.KeepScene, ad.Owner.Scene);

        run.Scene.CreateRoot("Tool A").Add<Zq.ToolManager>();
        var second = run.Scene.CreateRoot("Tool B").Add<Zq.ToolManager>();
        // The manager is first asked for after both exist; it settles on one that is not the
        // second, and the duplicate is logged.
        var tool = Zq.ToolManager.Instance;
        Assert.NotSame(second, tool);
        Assert.True(run.Runtime.Log.Contains("More than 1!"));
        Assert.IsType<Zq.ToolAndroid>(tool.mInterface);
    }

    [Fact]
    public void Without_a_host_activity_each_call_fails_with_the_bridge_error_and_the_next_tries_again()
    {
        using var run = new PublisherRun();
        run.Host.HasActivity = false;
        var e = Assert.Throws<InvalidOperationException>(() => Zq.CoreManager.Instance.GetChannel());
        Assert.Equal("AndroidManger curActivity is null !", e.Message);
        run.Host.HasActivity = true;
        run.Host.Answers["getChannel"] = "store";
        Assert.Equal("store", Zq.CoreManager.Instance.GetChannel());
    }

    [Fact]
    public void A_native_ad_over_the_lower_half_of_the_canvas_asks_for_the_lower_half_of_the_screen()
    {
        // A screen of the canvas's own shape, so that the canvas is exactly 640 x 1136 units.
        using var run = new PublisherRun(screen: (1080, 1917));
        var canvasObject = run.Scene.CreateRoot("Canvas");
        // 1080 / 640 is 1.6875, and 1917 / 1.6875 is exactly 1136, so no rounding enters through
        // the canvas size.
        canvasObject.Add<Canvas>().ConstantScale = 1080f / 640f;
        var slot = canvasObject.AddChild("Slot").Add<UiRect>();
        slot.AnchorMin = Vector2.Zero;
        slot.AnchorMax = new Vector2(1f, 0.5f);
        slot.SizeDelta = Vector2.Zero;
        // No step runs here, so the layout has to be refreshed by hand before the slot is
        // measured.
        canvasObject.Get<Canvas>()!.Refresh();

        Zq.ADManager.Instance.OpenNativeAd(slot, AdNames.Yuansheng);
        // This rectangle has no canvas above it and produces no host call, as the single recorded
        // call shows.
        Zq.ADManager.Instance.OpenNativeAd(run.Scene.CreateRoot("Loose").Add<UiRect>(), AdNames.LoadMsg);

        var call = Assert.Single(run.Host.Calls);
        Assert.Equal("openYsAd", call.Method);
        // 568 units times 1.6875 is 958.5, which arrives as 958 for both the height and the
        // distance from the top.
        Assert.Equal(["yuans", 1080, 958, 0, 958], call.Args);
        Assert.True(run.Runtime.Log.Contains("width:640 height:568 x:0 y:568 winWidth:640 winHeight:1136"));
    }

    [Fact]
    public void Canvas_units_become_screen_pixels_from_the_top_left()
    {
        using var run = new PublisherRun(screen: (1080, 1920));
        Zq.ADManager.Instance.OpenAd("yuans", 640, 568, 0, 568, 640, 1136);
        Assert.Equal(["yuans", 1080, 960, 0, 960], run.Host.Calls.Single().Args);
    }

    [Fact]
    public void The_plugin_is_called_by_class_and_method_with_its_own_argument_quirks()
    {
        using var run = new PublisherRun();
        run.Host.Answers["GetDpi"] = 3f;
        Plugins.SendLocalNotification(0, 1, "Kestro", "come back", 1);
        Plugins.Taptic(80, 250);
        Plugins.ShareTwitter("look", "http://x/share.png");
        Assert.Equal(3f, Plugins.GetDensity());
        Assert.Equal(Plugins.GetDensity(), Plugins.GetScreenScale());

        // The first argument becomes a long and the final 1 arrives as 86400000, the number of
        // milliseconds in a day.
        Assert.Equal(new object?[] { 0L, 1, "Kestro", "come back", 86400000 }, run.Host.Calls[0].Args);
        Assert.Equal("com.app.kestroandroidplugins.utility.Vibration", run.Host.Calls[1].Method);
        // Taptic(80, 250) reaches the host with its arguments swapped and 250 widened to a long.
        Assert.Equal([250L, 80], run.Host.Calls[1].Args);
        Assert.Contains(run.Host.Calls, c => c is { Method: "setType" } && (string?)c.Args[0] == "text/plain");
        Assert.Contains("startActivity", run.Host.Methods);
    }
}
