/*
 * Drives the shipped game from its stage scene into the menu and checks what tapping the mode
 * cards leads to. A test builds a run through MenuRun, calls ToMenu, which waits out the fade, and
 * then alternates taps with stretches of simulated time, because a scene change needs frames to
 * finish. Results are read from the live scenes, the controller's mode and the singletons
 * UIManager and SceneManager, so these exist only once the run has started. The guide tests look
 * at a separate overlay, whose coordinates differ from those of the cards.
 */
using Kestro.Engine.Input;
using Kestro.Engine.Toolkit;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using KestroGame.Tests.App.Flow;
using Tilvane;

namespace KestroGame.Tests.Screens.Menu;

public sealed class MenuTests
{
    private const string Content = "Menu/Canvas/ModeSelect/Scroll View/Viewport/Content/";

    /// <summary>
    /// Opens both modes at stage 0, so no card is locked; tests about the lock itself set their own
    /// threshold instead.
    /// </summary>
    private static FlowRun Unlocked() => MenuRun.Start(MenuRun.OpenModes);

    [Fact]
    public void The_normal_card_plays_the_saved_stage_and_a_second_card_tapped_meanwhile_is_ignored()
    {
        using var run = Unlocked();
        run.ToMenu();
        run.Tap(Content + "Mode_SelectItemNormal");
        // No waiting between the two taps: the second lands while the first choice is still
        // leaving the menu, and it would open the cat list if choices were still taken.
        run.Tap(Content + "Mode_SelectItemCat");
        Assert.False(run.Shown("Menu/Canvas/Select/Root"));
        run.Seconds(1.5f);
        run.UntilStarted();
        Assert.Null(run.Runtime.Scenes.Get("Menu"));
        Assert.Equal(GameMode.Normal, run.Controller.Mode);
        Assert.Equal(GameStatus.Play, run.Status);
    }

    [Fact]
    public void Opened_for_the_cat_mode_it_shows_the_cat_list_and_takes_choices_again_once_the_list_closes()
    {
        using var run = Unlocked();
        run.ToMenu(GameMode.Cat);
        var menu = run.Runtime.Scenes.Find<KestroGame.App.Scene.Menu>()!;
        Assert.True(run.Shown("Menu/Canvas/Select/Root"));
        // The open list holds the menu in transition, which is what keeps the cards behind it from
        // answering. Closing it has to release that state, or the tap on the cat card further down
        // would do nothing.
        Assert.True(menu.IsTransition);

        run.Tap("Menu/Canvas/Select/Root/Panel/BtnBack");
        run.Seconds(0.5f);
        Assert.False(run.Shown("Menu/Canvas/Select/Root"));
        Assert.False(menu.IsTransition);
        run.Tap(Content + "Mode_SelectItemCat");
        Assert.True(run.Shown("Menu/Canvas/Select/Root"));
    }

    [Fact]
    public void Leaving_the_menu_drops_the_reward_popups_it_queued_and_keeps_the_others()
    {
        using var run = Unlocked();
        run.ToMenu();
        var menu = run.Runtime.Scenes.Find<KestroGame.App.Scene.Menu>()!;
        var popups = UIManager.Instance!;
        // The last argument is the owner of the queued popup: the menu owns the first, the popup
        // manager itself the second. Leaving the menu drops entries by that owner.
        popups.AddQueue("Reward", null, 0, menu);
        popups.AddQueue("Reward", null, 1, popups);
        run.Tap(Content + "Mode_SelectItemNormal");
        run.Seconds(1.5f);
        run.UntilStarted();
        Assert.True(popups.IsQueue);
        // Clearing just the manager's own entries must empty the queue. Had the menu's popup
        // survived the change of scene, IsQueue would still be true here.
        popups.ClearQueue(popups);
        Assert.False(popups.IsQueue);
    }

    [Fact]
    public void The_versus_card_opens_the_versus_menu_over_it_and_its_back_comes_home()
    {
        using var run = Unlocked();
        run.ToMenu();
        run.Tap(Content + "Mode_SelectItemMulti");
        run.Seconds(1.2f);
        Assert.NotNull(run.Runtime.Scenes.Get("MultipleMenu"));
        Assert.True(run.Shown("MultipleMenu/Canvas/ModeEasy"));

        run.Tap("MultipleMenu/Canvas/ButtonBack");
        run.Seconds(1.2f);
        Assert.True(run.Shown(Content + "Mode_SelectItemMulti"));
        // A playable card after the return shows that the menu takes choices again once the versus
        // menu has closed.
        run.Tap(Content + "Mode_SelectItemNormal");
        run.Seconds(1.5f);
        run.UntilStarted();
        Assert.Equal(GameMode.Normal, run.Controller.Mode);
    }

    [Theory]
    [InlineData(1, true)] // the next stage is the threshold itself: still locked
    [InlineData(2, false)]
    public void A_mode_card_stays_locked_until_its_threshold_stage_is_cleared(int passed, bool locked)
    {
        // The threshold is 3. One stage passed gives display number 2 + 1 = 3, which is not beyond
        // it, so the card stays locked; two give 4 and open it.
        using var run = MenuRun.Start(r => r.Table("DataSystem", t => t["UnlockCat"] = 3));
        run.UntilStarted();
        run.Game.StageDisplayNo = 2 + passed;
        run.ToMenu();
        Assert.Equal(locked, run.Shown(Content + "Mode_SelectItemCat/Lock"));
        run.Tap(Content + "Mode_SelectItemCat");
        // The tap is tried in both cases, so a lock that is merely drawn but does not hold back
        // the choice fails as well.
        Assert.Equal(!locked, run.Shown("Menu/Canvas/Select/Root"));
    }

    [Fact]
    public void The_guide_points_at_the_cat_card_then_at_the_versus_card_and_records_itself()
    {
        // MenuRun sets this setting to 1 unless told otherwise, which keeps the guide away from
        // other tests; 0 lets it appear.
        using var run = MenuRun.Start(MenuRun.OpenModes, tollibran: 0);
        var settings = run.Runtime.Settings;
        run.ToMenu();
        var first = Assert.Single(Hints(run));
        Assert.Equal("Dravello", Caption(first));
        Assert.Equal(Frame(run, "Mode_SelectItemCat"), first.GetChild("op")!.Position);

        run.Runtime.Step(GameTime.FixedStep, [InputEvent.Move(20, 20), InputEvent.Down(20, 20), InputEvent.Up(20, 20)]);
        run.Step(2);
        var second = Assert.Single(Hints(run));
        Assert.Equal("趣味对战竞赛场", Caption(second));
        Assert.Equal(Frame(run, "Mode_SelectItemMulti"), second.GetChild("op")!.Position);
        Assert.Equal(1, settings.GetInt("Tollibran"));

        run.Step(6);
        run.Runtime.Step(GameTime.FixedStep, [InputEvent.Move(20, 20), InputEvent.Down(20, 20), InputEvent.Up(20, 20)]);
        run.Step(2);
        Assert.Empty(Hints(run));
    }

    /// <summary>
    /// Yields an empty list when the guide layer is missing or is no group, so "no hint" and "no
    /// layer yet" look the same to a caller.
    /// </summary>
    private static List<UiGroup> Hints(FlowRun run) =>
        (UiRoot.Of(run.Runtime).Group.GetChild(LayerManager.Guide) as UiGroup)?.Children.OfType<UiGroup>().ToList() ?? [];

    private static string Caption(UiGroup hint) => ((UiTextField)((UiGroup)hint.GetChild("n3")!).GetChild("n2")!).Text;

    /// <summary>Where the hint's frame must sit: the card's centre in the overlay's units.</summary>
    private static global::System.Numerics.Vector2 Frame(FlowRun run, string card)
    {
        // Takes the centre in screen units first, for example X 100 with width 40 gives 120, and
        // then converts it, since the hint's position is compared in the overlay's own units.
        var r = run.Runtime.Scenes.FindObject(Content + card)!.Get<Kestro.Engine.Ui.UiRect>()!.WorldRect;
        return UiRoot.Of(run.Runtime).ScreenToRoot(new global::System.Numerics.Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
    }
}
