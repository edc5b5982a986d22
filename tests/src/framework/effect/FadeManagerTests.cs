/*
 * Checks screen fades by stepping time and reading the alpha of the quad on the topmost canvas.
 * Callbacks are counted or logged to show when each fade ends, that it reports once, and what
 * happens when one fade replaces or starts another.
 */
using Kestro.Engine.Drawing;
using KestroGame.Core;

namespace KestroGame.Tests.Framework.Effect;

public sealed class FadeManagerTests
{
    /// <summary>The alpha of the cover drawn over everything; 0 when nothing is drawn.</summary>
    private static float Cover(TestRun run)
    {
        // The cover's canvas is recognised by the highest possible sort order; Single throws if
        // there is none or more than one.
        var overlay = run.Runtime.Drawing.Canvases.Single(c => c.SortOrder == int.MaxValue);
        return overlay.Quads.Count == 0 ? 0f : overlay.Quads[0].Color.A;
    }

    [Fact]
    public void A_fade_out_calls_back_once_when_it_ends_and_leaves_the_screen_covered()
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();
        var fade = run.Create("Fade").Add<FadeManager>();
        Assert.True(fade.IsTransition);
        var calls = 0;
        fade.BlackOut(1f, () => calls++);
        Assert.False(fade.IsTransition);
        run.StepSeconds(0.5f);
        Assert.Equal(0.5f, Cover(run), 2);
        // 0.95 seconds into a one second fade the callback must still be waiting; the next 0.1
        // seconds take it past the end.
        run.StepSeconds(0.45f);
        Assert.Equal(0, calls);
        run.StepSeconds(0.1f);
        Assert.Equal(1, calls);
        Assert.False(fade.IsFading);
        run.StepSeconds(1f);
        Assert.Equal(1, calls);
        Assert.Equal(1f, Cover(run));

        // The screen is already black, so there is nothing to fade and the callback runs inside
        // the call, before any step.
        fade.BlackOut(1f, () => calls++);
        Assert.Equal(2, calls);
        run.Step();
        Assert.Equal(1f, Cover(run));

        fade.BlackIn(0f, null);
        run.Step();
        Assert.Equal(0f, Cover(run));
        Assert.True(fade.IsTransition);
    }

    [Fact]
    public void A_callback_that_starts_another_fade_keeps_that_fade_s_callback_and_a_replaced_fade_s_callback_is_dropped()
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();
        var fade = run.Create("Fade").Add<FadeManager>();
        var log = new List<string>();
        fade.BlackOut(0.2f, () => log.Add("dropped"));
        run.Step(3);
        // This replaces the first fade before it ends. At 0.3 seconds the black out is over and
        // its callback has started the white in, so the log is still empty; by 0.6 seconds the
        // white in has ended too. Clearing the stored callback after invoking it would lose "white
        // in".
        fade.BlackOut(0.2f, () => fade.WhiteIn(0.2f, () => log.Add("white in")));
        run.StepSeconds(0.3f);
        Assert.Empty(log);
        Assert.True(fade.IsFading);
        run.StepSeconds(0.3f);
        Assert.Equal(["white in"], log);
        var overlay = run.Runtime.Drawing.Canvases.Single(c => c.SortOrder == int.MaxValue);
        Assert.Empty(overlay.Quads);

        // A second manager destroys its own object as soon as it is added.
        var second = run.Create("Second").Add<FadeManager>();
        Assert.True(second.Owner.IsDestroyed);
    }
}
