/*
 * Puts an ad slot on a bare canvas and follows the calls it makes to the host as it is enabled,
 * stepped and disabled. The slot opens its ad during a step once its delay has passed, and closes
 * it on being disabled. Its static flag dontShow and the stage's static mode can hold the opening
 * back.
 */
using System.Numerics;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.App.Scene;
using KestroGame.Tests.Publisher;

namespace KestroGame.Tests.Screens.System;

public sealed class NativeAdSlotTests
{
    /// <summary>
    /// The delay is set while the component is added, before any step runs. The caller must dispose
    /// the returned run.
    /// </summary>
    private static (PublisherRun Run, SceneObject Slot) Slot(float delay)
    {
        var run = new PublisherRun();
        var canvas = run.Scene.CreateRoot("Canvas");
        canvas.Add<UiRect>();
        canvas.Add<Canvas>();
        var slot = UiKit.Rect(canvas, "Ad", new Vector2(600, 150)).Owner;
        slot.Add<MyLoadMsgAD>(a => a.delayOpen = delay);
        return (run, slot);
    }

    /// <summary>
    /// Counts just the calls that name this slot's ad, so other traffic to the host does not
    /// disturb the numbers.
    /// </summary>
    private static int Calls(PublisherRun run, string method) =>
        run.Host.Calls.Count(c => c.Method == method && c.Args.Contains("load_msg"));

    [Fact]
    public void A_slot_disabled_before_its_delay_never_opens_and_sends_no_close()
    {
        var (run, slot) = Slot(delay: 2f);
        using var _ = run;
        run.Step(60);
        slot.SetActive(false);
        run.Step(120);
        slot.SetActive(true);
        // Enabling the slot again does not start the delay anew: 150 further steps bring no
        // opening, and with no ad open there is nothing to close.
        run.Step(150);
        Assert.Equal(0, Calls(run, "openYsAd"));
        Assert.Equal(0, Calls(run, "closeAd"));
    }

    [Fact]
    public void A_slot_opens_once_and_closes_its_ad_when_disabled_and_draws_nothing()
    {
        var (run, slot) = Slot(delay: 0f);
        using var _ = run;
        run.Step(3);
        Assert.Equal(1, Calls(run, "openYsAd"));
        Assert.False(slot.Get<Image>()!.Enabled);
        slot.SetActive(false);
        // The close is expected straight from SetActive, without another step.
        Assert.Equal(1, Calls(run, "closeAd"));
    }

    [Theory]
    [InlineData(GameMode.Normal, 0, true)] // held back in the stage that reaches a mode
    [InlineData(GameMode.Cat, 1, false)] // another mode opens it and clears the flag
    public void The_stage_flag_holds_the_ad_back_only_in_the_normal_mode(GameMode mode, int opened, bool flagAfter)
    {
        var (run, _) = Slot(delay: 0f);
        using var __ = run;
        // Set before the first step, since that is when a slot without delay decides. In the
        // normal mode the flag stays true and no ad opens; in the cat mode one opens and the flag
        // becomes false.
        MyLoadMsgAD.dontShow = true;
        Stage.GameMode = mode;
        run.Step(3);
        Assert.Equal(opened, Calls(run, "openYsAd"));
        Assert.Equal(flagAfter, MyLoadMsgAD.dontShow);
    }
}
