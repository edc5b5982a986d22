/*
 * Checks the components that fit interface parts, cameras and world text to the screen or to their
 * content. Most tests build a run with a given screen size, add the component, step once so that
 * it acts, and compare the resulting size, position or scale. Expected values are in units of a
 * 640 by 1136 design. Several components do their work once and then remove themselves, which the
 * tests check too.
 */
using System.Numerics;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.Utility;
using KestroGame.Utility.Adjuster;

namespace KestroGame.Tests.Framework.Screen;

public sealed class AdjusterTests
{
    /// <summary>
    /// The density is set before any adjuster is added, since the safe margins are worked out from
    /// it. The caller disposes the returned run.
    /// </summary>
    private static TestRun Screen(int width, int height, float density = 3)
    {
        var run = new TestRun(screen: (width, height));
        ScreenUtility.SetDensity(density);
        return run;
    }

    /// <summary>
    /// The default y of 12 shows through when an adjuster leaves the rect alone, as the 640 by 960
    /// footer row expects.
    /// </summary>
    private static UiRect Rect(TestRun run, Vector2 size, float y = 12)
    {
        var rect = run.Create("Rect").Add<UiRect>(r => r.SizeDelta = size);
        rect.AnchoredPosition = new Vector2(0, y);
        return rect;
    }

    [Theory]
    [InlineData(1080, 1920, 443.75f)] // not tall: by height
    [InlineData(1125, 2436, 605.67f)] // tall: by width, plus the footer margin
    [InlineData(640, 960, 12f)] // left as authored
    public void The_footer_rises_to_the_same_height_on_every_screen(int width, int height, float expected)
    {
        using var run = Screen(width, height);
        var rect = Rect(run, new Vector2(100, 100));
        rect.Owner.Add<AnchorFooter>();
        run.Step();
        Assert.Equal(expected, rect.AnchoredPosition.Y, 0.01f);
    }

    /// <summary>
    /// On the tall screen the 100 high header grows by the 75 unit top margin to 175 and moves down
    /// by half of that, 37.5.
    /// </summary>
    [Theory]
    [InlineData(1125, 2436, 175f, -37.5f)]
    [InlineData(1080, 1920, 100f, 0f)]
    public void The_header_grows_past_the_unsafe_top_of_a_tall_screen_and_goes(int width, int height, float size, float y)
    {
        using var run = Screen(width, height);
        var rect = Rect(run, new Vector2(640, 100), y: 0);
        rect.Owner.Add<HeaderSetter>();
        run.Step();
        Assert.Equal(new Vector2(640, size), rect.SizeDelta);
        Assert.Equal(y, rect.AnchoredPosition.Y);
        // The setter has removed itself after one step, so it cannot add the margin a second time.
        Assert.Null(rect.Owner.Get<HeaderSetter>());
    }

    [Fact]
    public void The_safe_area_setter_moves_and_shrinks_rects_by_the_margins()
    {
        using var run = Screen(1125, 2436);
        var parent = run.Create("Parent");
        var setter = parent.AddChild("Top").Add<SafeAreaSetter>();
        // The setter's own offset of 10 must not enter the results below.
        setter.Owner.LocalPosition = new Vector3(0, 10, 0);
        var moved = Rect(run, new Vector2(100, 100), y: 0);
        var shrunk = Rect(run, new Vector2(640, 1136), y: 0);

        // Both methods act at once on the object they are given; no step is needed.
        setter.AdjustPosition(moved.Owner);
        setter.AdjustScaling(shrunk.Owner);

        // 132 and 102 pixels are 75 and 58 design units.
        Assert.Equal(-75f, moved.AnchoredPosition.Y);
        // The height loses both margins, 75 + 58 = 133, leaving 1003; the rect moves by the bottom
        // margin less the top one, 58 - 75 = -17.
        Assert.Equal(new Vector2(640, 1136 - 133), shrunk.SizeDelta);
        Assert.Equal(58f - 75f, shrunk.AnchoredPosition.Y);
    }

    /// <summary>
    /// The design ratio is 640 / 1136 = 0.5634. A tall screen divides it by its own ratio, 0.5634 /
    /// 0.5 = 1.12676; the others divide the other way round, 0.5625 / 0.5634 = 0.99844.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0.99844f)]
    [InlineData(1125, 2436, 1.21991f)]
    [InlineData(720, 1440, 1.12676f)] // exactly 0.5 counts as tall
    public void The_aspect_scaler_scales_by_the_screen_shape(int width, int height, float scale)
    {
        using var run = Screen(width, height);
        var o = run.Create();
        o.Add<AspectScaler>();
        run.Step();
        Assert.Equal(scale, o.LocalScale.X, 0.0001f);
        Assert.Equal(o.LocalScale.X, o.LocalScale.Z);
    }

    /// <summary>
    /// 768 / 1024 = 0.75 is wider than the design's 0.5634, so the factor stops at 1. On the narrow
    /// screen the size goes from 5 to about 6.1 and the field of view from 40 to about 48.8.
    /// </summary>
    [Theory]
    [InlineData(768, 1024, 1f)] // wider than the design
    [InlineData(1125, 2436, 1.21991f)]
    public void Cameras_widen_on_narrow_screens_and_never_shrink(int width, int height, float factor)
    {
        using var run = Screen(width, height);
        var flat = run.Create("Flat").Add<Camera>(c => (c.Orthographic, c.OrthographicSize) = (true, 5));
        var deep = run.Create("Deep").Add<Camera>(c => c.FieldOfView = 40);
        // The cameras are adjusted while the component is being added, so the asserts follow
        // without a step.
        flat.Owner.Add<CameraSize>();
        deep.Owner.Add<CameraSize>();
        Assert.Equal(5 * factor, flat.OrthographicSize, 0.001f);
        Assert.Equal(40 * factor, deep.FieldOfView, 0.001f);
    }

    [Fact]
    public void The_canvas_setter_matches_the_width_and_goes()
    {
        using var run = new TestRun();
        // Starts at 1, matching by height, so that the change to 0 can be seen.
        var scaler = run.Create().Add<CanvasScaler>(s => s.Match = 1);
        scaler.Owner.Add<CanvasAspectSetter>();
        run.Step();
        Assert.Equal(0f, scaler.Match);
        Assert.Null(scaler.Owner.Get<CanvasAspectSetter>());
    }

    [Fact]
    public void The_splash_cover_stays_until_the_first_scene_change_then_fades_out()
    {
        using var run = new TestRun();
        var keep = run.Create("Splash");
        keep.KeepAcrossLoads();
        var cover = keep.AddChild("Cover").Add<UiRect>();
        keep.Add<Splash>(s => s._Splash = cover);
        // A second without a scene change must not start the fade; time alone does not end the
        // splash.
        run.StepSeconds(1);
        Assert.False(keep.IsDestroyed);

        run.Runtime.Scenes.SetActive(run.Runtime.Scenes.CreateEmpty("Next"));
        // A quarter of a second falls inside the fade, so the alpha must lie strictly between its
        // ends. After 0.75 seconds the fade is over and the whole kept object is gone, not just
        // the cover.
        run.StepSeconds(0.25f);
        var alpha = cover.Owner.Get<CanvasGroup>()!.Alpha;
        Assert.InRange(alpha, 0.01f, 0.99f);
        run.StepSeconds(0.5f);
        Assert.True(keep.IsDestroyed);
    }

    [Fact]
    public void World_text_scales_to_its_font_size_whatever_its_sharpness_and_only_the_outermost_scaler_acts()
    {
        using var run = new TestRun();
        var outer = run.Create("Outer");
        var text = outer.Add<WorldText>(t => (t.FontSize, t.RasterSize) = (32, 128));
        var scaler = outer.Add<TextMeshScalable>();
        var inner = outer.AddChild("Inner");
        inner.Add<WorldText>(t => t.FontSize = 16);
        inner.Add<TextMeshScalable>();
        run.Step();
        Assert.Equal(0.4f, outer.LocalScale.X, 0.0001f);
        // The inner scaler finds another above it and leaves its scale at one; otherwise the two
        // scales would multiply.
        Assert.Equal(Vector3.One, inner.LocalScale);
        // Scaled, the line stands at its authored height whatever the font size.
        Assert.Equal(text.Height, text.LineHeight * outer.LocalScale.Y, 0.0001f);

        // A scale changed after the first step is picked up on the next one: 0.4 * 2 = 0.8.
        scaler.FontScale = 2;
        run.Step();
        Assert.Equal(0.8f, outer.LocalScale.Y, 0.0001f);
    }

    [Fact]
    public void A_text_sorter_orders_the_world_text_of_its_object()
    {
        using var run = new TestRun();
        var o = run.Create("Label");
        var text = o.Add<WorldText>();
        o.Add<TextMeshSort>(s => s._OrderInLayer = 7);
        run.Step();
        Assert.Equal(7, text.SortOrder);
    }

    [Fact]
    public void A_limited_text_shrinks_only_after_it_changes_and_its_rect_is_fitted_each_time()
    {
        using var run = new TestRun();
        var o = run.Create("Text");
        var rect = o.Add<UiRect>(r => r.SizeDelta = new Vector2(1, 1));
        var label = o.Add<Label>(l => (l.FontSize, l.Text, l.Wrap) = (30, "一段很长很长的文字", false));
        o.Add<TextAdjuster>(a => (a._IsLimitWidth, a._LimitWidth) = (true, 100));
        run.Step();
        // The first text keeps its size of 30 even with the limit on, yet the rect already grows
        // from 1 to the preferred width.
        Assert.Equal(30f, label.FontSize);
        Assert.Equal(label.PreferredWidth, rect.Size.X, 0.01f);

        // Changing the text is what triggers the shrinking; the rect is then fitted to the smaller
        // width.
        label.Text = "另一段很长很长很长的文字";
        run.Step();
        Assert.True(label.PreferredWidth < 100);
        Assert.InRange(label.FontSize, 1, 29);
        Assert.Equal(label.PreferredWidth, rect.Size.X, 0.01f);

        // No positive size fits this limit, so the shrinking has to stop at 0 and not run on below
        // it.
        o.Get<TextAdjuster>()!._LimitWidth = 0.0001f;
        label.Text = "太宽了";
        run.Step();
        Assert.Equal(0f, label.FontSize);
    }
}
