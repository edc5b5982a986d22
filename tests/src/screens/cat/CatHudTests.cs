/*
 * Checks the HUD of the cat stages: its icons, its buttons under each game status, and the way
 * back to the menu. CatStage reaches the stage through the menu and the cat list, and the tests
 * then drive the controller directly or tap the HUD. Outside the cat mode the HUD has to be
 * hidden, which the last test checks on a run that never chose that mode.
 */
using Kestro.Engine.Animation;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Presenter.Cat;
using KestroGame.App.Scene;
using KestroGame.Tests.App.Flow;
using KestroGame.Tests.Screens.Menu;

namespace KestroGame.Tests.Screens.Cat;

public sealed class CatHudTests
{
    private const string HudPath = "Stage/Canvas/CatHud";

    /// <summary>The first cat stage, started from the cat list as a player starts it.</summary>
    private static FlowRun CatStage()
    {
        var run = MenuRun.Start(MenuRun.OpenModes);
        run.ToMenu(GameMode.Cat);
        var list = run.Runtime.Scenes.Find<Select>()!;
        run.Tap(list.Params[0].SelectItem!.Owner.FindChild("On")!);
        run.Seconds(1.5f);
        run.UntilStarted();
        return run;
    }

    /// <summary>
    /// An icon counts as lit only with CatOn active and CatOff inactive, so one showing both faces
    /// reads as unlit.
    /// </summary>
    private static bool[] Lit(FlowRun run) =>
        run.Runtime.Scenes.Find<Hud>()!.Icons.Select(i => i.FindChild("CatOn")!.ActiveSelf && !i.FindChild("CatOff")!.ActiveSelf).ToArray();

    [Fact]
    public void Every_cat_of_the_stage_has_an_icon_lit_as_it_walks_out()
    {
        using var run = CatStage();
        var cats = run.Controller.CatsNum;
        // At least one cat is needed, as the last assertion repeats false cats - 1 times and a
        // negative count would throw.
        Assert.InRange(cats, 1, 12);
        Assert.Equal(Enumerable.Repeat(false, cats), Lit(run));
        // One removal lights the first icon only: three cats give true, false, false. The array
        // comparison also checks that there are as many icons as cats.
        run.Controller.RemoveCat(run.Runtime.Scenes.FindObject("Stage")!);
        Assert.Equal([true, .. Enumerable.Repeat(false, cats - 1)], Lit(run));
    }

    [Fact]
    public void The_buttons_answer_only_in_play_and_leave_at_the_clear_with_the_hud_fading_out()
    {
        using var run = CatStage();
        var group = run.Runtime.Scenes.FindObject(HudPath)!.Get<CanvasGroup>()!;
        Assert.True(group.Interactable);
        // A game over blocks input but leaves the buttons in view; the title status hides them.
        run.Controller.SetStatus(GameStatus.GameOver);
        Assert.False(group.Interactable);
        Assert.True(run.Shown(HudPath + "/ButtonRetry"));
        run.Controller.SetStatus(GameStatus.Top);
        Assert.False(run.Shown(HudPath + "/ButtonRetry"));
        Assert.False(run.Shown(HudPath + "/ButtonHome"));

        run.Controller.SetStatus(GameStatus.Complete);
        Assert.False(run.Runtime.Scenes.FindObject(HudPath + "/ButtonHome")!.Get<Button>()!.Interactable);
        // Just over a second lets the fade reach 0 and both buttons arrive in their Leave state.
        run.Seconds(1.1f);
        Assert.Equal(0f, group.Alpha);
        foreach (var name in new[] { "/ButtonRetry", "/ButtonHome" })
            Assert.Equal("Leave", run.Runtime.Scenes.FindObject(HudPath + name)!.Get<AnimationController>()!.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void Home_goes_back_to_the_menu_with_the_cat_list_open_and_a_second_tap_does_nothing()
    {
        using var run = CatStage();
        run.Tap(HudPath + "/ButtonHome");
        run.Tap(HudPath + "/ButtonHome");
        run.Seconds(1.5f);
        // Single fails on two loaded menus as well as on none, so it would catch a second tap that
        // loaded the scene again.
        Assert.Single(run.Runtime.Scenes.Loaded, s => s.Name == "Menu");
        Assert.True(run.Shown("Menu/Canvas/Select/Root"));
    }

    [Fact]
    public void Outside_the_cat_mode_the_hud_switches_itself_off()
    {
        using var run = MenuRun.Start();
        run.UntilStarted();
        Assert.False(run.Shown(HudPath));
    }
}
