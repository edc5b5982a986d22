/*
 * Presses the back key in the menu and checks who handles it: the game's own exit box or the host.
 * Opening the box sets the time scale to 0 and closing it sets 1 again, so the tests watch both
 * together. Host calls are recorded, which is how quitting and the host's dialog are recognised.
 */
using Kestro.Engine.Input;
using KestroGame.Tests.App.Flow;
using KestroGame.Tests.Screens.Menu;

namespace KestroGame.Tests.Screens.Popups;

public sealed class ExitTests
{
    private const string Box = "Menu/Canvas/Exit/ExitBox";

    private static FlowRun InMenu(bool hostHasExit = false)
    {
        // The host's answer has to be in place before the game starts; it decides which of the two
        // ways the back key takes.
        var run = MenuRun.Start(r => r.Host.Answers["isSupportExit"] = hostHasExit);
        run.ToMenu();
        return run;
    }

    [Fact]
    public void Escape_opens_the_exit_box_with_time_stopped_and_presses_meanwhile_are_ignored()
    {
        using var run = InMenu();
        run.Key(Key.Back);
        Assert.True(run.Shown(Box));
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
        Assert.Contains(run.Host.Calls, c => c.Method == "closeAd" && (string)c.Args[0]! == "yuans");

        // Even 1.5 seconds later the press is turned away with a log entry while the box has
        // stopped time.
        run.Seconds(1.5f);
        run.Key(Key.Back);
        Assert.True(run.Runtime.Log.Contains("频繁的按返回键"));

        run.Tap(Box + "/Panel/BtnNo");
        Assert.False(run.Shown(Box));
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
        Assert.DoesNotContain("applicationExit", run.Host.Methods);
    }

    [Fact]
    public void Two_presses_half_a_second_apart_open_the_box_once_and_yes_quits_through_the_host()
    {
        using var run = InMenu();
        run.Key(Key.Back);
        run.Tap(Box + "/Panel/BtnNo");
        // Half a second after the first press the key is still ignored, although the box has been
        // closed; after another second, 1.5 in all, it works again.
        run.Seconds(0.5f);
        run.Key(Key.Back);
        Assert.False(run.Shown(Box));

        run.Seconds(1f);
        run.Key(Key.Back);
        run.Tap(Box + "/Panel/BtnYes");
        Assert.Contains("applicationExit", run.Host.Methods);
    }

    [Fact]
    public void A_host_with_its_own_exit_dialog_gets_the_back_key_and_time_runs_on()
    {
        using var run = InMenu(hostHasExit: true);
        run.Key(Key.Back);
        Assert.False(run.Shown(Box));
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
        Assert.Contains("openExitGame", run.Host.Methods);
    }

    [Fact]
    public void The_back_key_during_a_change_of_scene_opens_no_box_and_the_change_ends()
    {
        using var run = InMenu();
        KestroGame.App.Manager.SceneManager.Instance!.Change("Skin", false, null);
        // Three frames in, the change is still under way. A box opened now could stop time and
        // leave the change unfinished.
        run.Step(3);
        run.Key(Key.Back);
        run.Seconds(1.5f);
        Assert.False(run.Shown(Box));
        Assert.Equal(1f, run.Runtime.Time.TimeScale);

        // Back in the menu once the change is over, the box opens and closes again.
        KestroGame.App.Manager.SceneManager.Instance!.Back();
        // Gives the way back time to end, as the key is refused during a change.
        run.Seconds(1.5f);
        run.Key(Key.Back);
        Assert.True(run.Shown(Box));
        run.Tap(Box + "/Panel/BtnNo");
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
    }
}
