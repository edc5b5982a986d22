/*
 * Checks the guide hints, overlays that point at a button, block the input behind them and record
 * progress in the settings. Stage builds the canvas, the blocking panel and the button; tests then
 * open a hint directly through GuideUI_Vashmire or let GuiStart pick one from the stored Level and
 * Tollibran values. Overlay returns the hint on show, or null once it has closed, and the panel's
 * active state is often checked along with it. Touches go through run.Tap in screen coordinates.
 */
using System.Numerics;
using Kestro.Engine.Toolkit;
using Kestro.Engine.Ui;
using KestroContent.Ui;
using KestroGame.App.Manager;
using R3;
using Tilvane;

namespace KestroGame.Tests.Publisher;

public sealed class GuideTests
{
    /// <summary>A stage canvas with the guide's blocking panel and a menu button at a known place.</summary>
    private static (PublisherRun Run, SceneObject Button, SceneObject Panel) Stage(int level, int tollibran = 0)
    {
        // The menu hint loads this scene, so it has to be registered before the run is created.
        var content = PublisherResources.Register(new ContentCatalog()).AddScene("Menu", s => s.CreateRoot("Menu"));
        var run = new PublisherRun(content);
        run.Runtime.Settings.SetInt("Level", level);
        run.Runtime.Settings.SetInt("Tollibran", tollibran);
        var stage = run.Scene.CreateRoot("Stage");
        var canvas = stage.AddChild("Canvas");
        canvas.Add<Canvas>();
        canvas.Add<GuidePanel>();
        var panel = canvas.AddChild("Panel");
        panel.Add<UiRect>();
        // Starts hidden, so a test that finds it active knows a hint switched it on.
        panel.SetActive(false);
        // GuiStart is handed no button in these tests, so the hint has to find it through this
        // hierarchy; names and nesting matter.
        var button = canvas.AddChild("Top").AddChild("Root").AddChild("ButtonMenu");
        var rect = button.Add<UiRect>();
        rect.SizeDelta = new Vector2(100, 80);
        rect.AnchoredPosition = new Vector2(200, 400);
        return (run, button, panel);
    }

    private static UiGroup? Overlay(PublisherRun run) =>
        (UiRoot.Of(run.Runtime).Group.GetChild(LayerManager.Guide) as UiGroup)?.Children.OfType<UiGroup>().FirstOrDefault();

    [Fact]
    public void The_first_hint_covers_the_screen_records_itself_and_closes_on_a_touch()
    {
        var (run, _, panel) = Stage(level: 0);
        // Stage returns the run inside a tuple, so this extra variable is what disposes it at the
        // end of the test.
        using var _r = run;
        run.Step();
        var hint = new GuideUI_Vashmire(null, GuideType.Level);
        var view = Overlay(run)!;
        Assert.Equal("GuideUI_Orvane", view.Name);
        Assert.Equal(1, run.Runtime.Settings.GetInt("Level"));
        Assert.True(panel.ActiveSelf);
        Assert.False(hint.op!.Visible);
        Assert.False(view.GetChild("n5")!.Visible);
        Assert.Equal(118, hint.Text!.Position.Y);
        AssertInside(hint.Text, view.Size);
        Assert.Equal(UiRoot.Of(run.Runtime).Size, view.Size);
        Assert.True(run.Runtime.Log.Contains("加载引导场景"));

        run.Tap(50, 50);
        Assert.Null(Overlay(run));
        Assert.False(panel.ActiveSelf);
    }

    /// <summary>
    /// Requires the margin on both sides; a box wider or higher than the screen less two margins
    /// has no position that passes.
    /// </summary>
    private static void AssertInside(UiNode box, Vector2 screen)
    {
        Assert.InRange(box.X, CaptionFit.Margin, screen.X - CaptionFit.Margin - box.Width);
        Assert.InRange(box.Y, CaptionFit.Margin, screen.Y - CaptionFit.Margin - box.Height);
    }

    [Theory]
    [InlineData("划断绳子，救出大家！", 226, 118, 1)]
    [InlineData("划断绳子，救出大家！划断绳子，救出大家！", 226, 118, 2)] // wider than the screen: two lines of ten
    [InlineData("更多玩法等你来玩", 110, -300, 1)] // a button near the top would push the box above the screen
    public void A_caption_box_stays_on_the_screen_with_its_text_on_balanced_lines(string text, float x, float y, int lines)
    {
        var (run, _, _) = Stage(level: 0);
        using var _r = run;
        _ = new GuideUI_Vashmire(null, GuideType.Level);
        var view = Overlay(run)!;
        var box = (UiGroup)view.GetChild("n3")!;
        var caption = (UiTextField)box.GetChild("n2")!;
        caption.Text = text;
        box.Position = new Vector2(x, y);

        CaptionFit.Fit(box, view.Size);

        AssertInside(box, view.Size);
        var label = caption.Label;
        // Equal sizes mean the caption was wrapped and not shrunk to fit.
        Assert.Equal(label.FontSize, label.ShownFontSize);
        // Each line holds the same share of the text: one glyph less would not fit it on that many lines.
        var perLine = (int)MathF.Ceiling((float)text.Length / lines);
        // For the 20 characters on two lines perLine is 10, so the width must lie between 10 and
        // 11 font sizes; 10 characters on one line give the same range.
        Assert.InRange(caption.Size.X, perLine * label.FontSize, (perLine + 1) * label.FontSize);
        Assert.InRange(label.PreferredHeight, (lines - 0.5f) * label.FontSize, (lines + 0.5f) * label.FontSize * label.LineSpacing * 1.3f);
    }

    [Fact]
    public void The_menu_hint_frames_its_button_ignores_touches_beside_it_and_leads_to_the_menu()
    {
        var (run, button, panel) = Stage(level: 1);
        using var _r = run;
        button.Scene!.CreateRoot("Starter").Add<GuiStart>();
        var services = button.Scene.CreateRoot("Services");
        // The scene stack has to outlive the load of Menu, or the events and ActiveName checked
        // below would be lost.
        services.KeepAcrossLoads();
        var stack = services.Add<SceneManager>();
        var events = new List<string>();
        stack.Add("Game").Subscribe(e => events.Add($"{e.Event}({e.Name})"));
        run.Step();
        var view = Overlay(run)!;
        var frame = view.GetChild("op")!;
        var centre = button.Get<UiRect>()!.WorldRect;
        var screen = new Vector2(centre.X + centre.Width / 2, centre.Y + centre.Height / 2);
        // The button is measured in screen coordinates and the frame in those of the UI root,
        // hence the conversion.
        Assert.Equal(UiRoot.Of(run.Runtime).ScreenToRoot(screen), frame.Position);
        Assert.Equal(new Vector2(100, 80), frame.Size);
        Assert.Equal("更多玩法等你来玩", ((UiTextField)((UiGroup)view.GetChild("n3")!).GetChild("n2")!).Text);
        Assert.True(view.GetChild("n5")!.Visible);
        Assert.True(panel.ActiveSelf);

        // Half the button is 50 by 40: an offset of 80 lands beside it and is ignored, while 20
        // and 10 land on it.
        run.Tap(screen.X + 80, screen.Y);
        Assert.NotNull(Overlay(run));
        run.Tap(screen.X + 20, screen.Y - 10);
        Assert.Null(Overlay(run));
        Assert.False(panel.ActiveSelf);
        run.Step(2);
        Assert.NotNull(run.Runtime.Scenes.Get("Menu"));
        Assert.Equal(["PreLoad(Menu)", "Loaded(Menu)"], events);
        Assert.Equal("Menu", stack.ActiveName);
    }

    [Fact]
    public void A_hint_whose_button_goes_away_closes_and_gives_the_input_back()
    {
        var (run, button, panel) = Stage(level: 1);
        using var _r = run;
        _ = new GuideUI_Vashmire(button, GuideType.Tollibran);
        Assert.True(panel.ActiveSelf);
        run.Runtime.DestroyNow(button);
        run.Step(2);
        Assert.Null(Overlay(run));
        Assert.False(panel.ActiveSelf);
        // A hint that lost its button does not count as seen.
        Assert.Equal(0, run.Runtime.Settings.GetInt("Tollibran"));

        // Neither a button nor a matching menu item exists here, so the hint does not open.
        _ = new GuideUI_Vashmire(null, GuideType.Interest);
        Assert.Null(Overlay(run));
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Closing_the_cat_hint_opens_the_versus_hint_and_only_then_records_the_chain()
    {
        var (run, button, _) = Stage(level: 1);
        using var _r = run;
        var menu = run.Scene.CreateRoot("Menu").AddChild("Canvas");
        menu.Add<Canvas>();
        // The versus hint gets no button from the test and has to find this item instead, so the
        // path of names has to match.
        var multi = menu.AddChild("ModeSelect")
            .AddChild("Scroll View")
            .AddChild("Viewport")
            .AddChild("Content")
            .AddChild("Mode_SelectItemMulti");
        multi.Add<UiRect>();
        _ = new GuideUI_Vashmire(button, GuideType.Tollibran);
        Assert.False(GuiStart.IsAllGuideDone());
        run.Tap(10, 10);
        // The record appears on closing the first hint, while the versus hint is still open.
        Assert.True(GuiStart.IsAllGuideDone());
        Assert.Equal("趣味对战竞赛场", ((UiTextField)((UiGroup)Overlay(run)!.GetChild("n3")!).GetChild("n2")!).Text);
        run.Step(6);
        run.Tap(10, 10);
        Assert.Null(Overlay(run));
    }

    [Fact]
    public void With_the_chain_recorded_the_stage_starts_no_hint()
    {
        // Level 1 alone would bring up the menu hint, so the missing overlay is due to Tollibran
        // being 1.
        var (run, button, _) = Stage(level: 1, tollibran: 1);
        using var _r = run;
        button.Scene!.CreateRoot("Starter").Add<GuiStart>();
        var services = button.Scene.CreateRoot("Services");
        services.KeepAcrossLoads();
        var stack = services.Add<SceneManager>();
        var events = new List<string>();
        stack.Add("Game").Subscribe(e => events.Add($"{e.Event}({e.Name})"));
        run.Step();
        Assert.Null(Overlay(run));
    }

    [Fact]
    public void Every_caption_of_the_guide_has_its_glyphs()
    {
        // Captions are listed by hand, so new guide text is covered once it is added here.
        foreach (var text in new[] { "划过绳子，把它剪断！", "更多玩法等你来玩", "趣味对战竞赛场", "Dravello" })
            Assert.Null(Fonts.Default.FindMissingGlyph(text));
    }
}
