/*
 * Plays a new player's first session in one piece and checks when each hint appears, what it
 * frames and what dismisses it. The order matters: the first stage is played and cleared, then
 * come the title's menu hint and the two hints in the menu, and each step starts from the state
 * the last one left. The final part returns to the title and restarts the game to show that the
 * finished chain is remembered.
 */
using System.Numerics;
using KestroGame.App.Manager;
using Tilvane;

namespace KestroGame.Tests.Screens.Guide;

public sealed class GuideChainTests
{
    private const string Modes = "Menu/Canvas/ModeSelect/Scroll View/Viewport/Content/";

    [Fact]
    public void A_new_player_meets_the_four_hints_in_turn_and_never_again_after_a_restart()
    {
        using var run = new NewPlayer();
        Assert.Equal(GameStatus.Play, run.Controller._StatusStream.Value);
        Assert.Equal(["划过绳子，把它剪断！"], run.Hints());
        // Level is already recorded while the first hint is still up, not when it is dismissed.
        Assert.Equal(1, run.Settings.GetInt("Level"));
        // The point is no particular button: a tap on open screen is enough to dismiss this first
        // hint.
        run.Tap(new Vector2(320, 300));
        Assert.Empty(run.Hints());
        run.Seconds(0.5f);
        run.Stroke(new Vector2(220, 712), new Vector2(400, 710));
        // Stops after 600 frames at most, so a stroke that misses the rope fails the check below
        // instead of hanging the test.
        for (var i = 0; i < 600 && run.Controller._StatusStream.Value == GameStatus.Play; i++)
            run.Step();
        Assert.Equal(GameStatus.Complete, run.Controller._StatusStream.Value);
        run.Seconds(2.5f);
        run.UntilStarted();
        run.Seconds(1f);
        Assert.Empty(run.Hints());

        // Home to the title, where the menu button is framed; a tap beside it, on start, neither closes nor starts.
        run.Tap("Stage/Canvas/Popups/Result/Root/Ways/ButtonHome");
        run.UntilStarted();
        run.Step(2);
        Assert.Equal(GameStatus.Top, run.Controller._StatusStream.Value);
        Assert.Equal(["更多玩法等你来玩"], run.Hints());
        Assert.True(run.Shown("Stage/Canvas/Panel"));
        run.Tap(GuiStart.MenuButton.Replace("ButtonMenu", "ButtonStart"));
        run.Seconds(0.2f);
        Assert.Equal(GameStatus.Top, run.Controller._StatusStream.Value);
        Assert.Equal(["更多玩法等你来玩"], run.Hints());
        // The hint's frame must lie on the real button's centre, with both points in the guide's
        // own units.
        Assert.Equal(run.RootPointOf(GuiStart.MenuButton), run.Frame());
        run.Tap(GuiStart.MenuButton);

        // The menu opens under the cat hint; any tap turns it into the versus hint, and only then is the chain recorded.
        Assert.Null(run.Runtime.Scenes.Get("Game"));
        Assert.Equal(["Dravello"], run.Hints());
        // Still unset under the cat hint: a player who left now would not count as having finished
        // the chain.
        Assert.Equal(0, run.Settings.GetInt("Tollibran"));
        run.Seconds(1f);
        Assert.Equal(run.RootPointOf(Modes + "Mode_SelectItemCat"), run.Frame());
        Assert.True(run.Shown("Menu/Canvas/Panel"));
        // The tap lands on a real menu item, yet may only move the hint on; the closed cat list
        // below confirms it.
        run.Tap(Modes + "Mode_SelectItemCat");
        Assert.Equal(["趣味对战竞赛场"], run.Hints());
        Assert.Equal(run.RootPointOf(Modes + "Mode_SelectItemMulti"), run.Frame());
        Assert.True(GuiStart.IsAllGuideDone());
        Assert.False(run.Shown("Menu/Canvas/Select/Root"), "the tap that closed the cat hint opened no cat list");
        // Waits out the short guard against double taps, as otherwise the next tap could be
        // ignored.
        run.Seconds(0.2f);
        run.Tap(Modes + "Mode_SelectItemMulti");
        Assert.Empty(run.Hints());
        Assert.False(run.Shown("Menu/Canvas/Panel"));

        // Nothing points anywhere any more: not on the title, nor after a restart on the title or in the menu.
        run.Seconds(1f);
        run.Tap("Menu/Canvas/ButtonBack");
        run.UntilStarted();
        run.Seconds(1f);
        Assert.Equal(GameStatus.Top, run.Controller._StatusStream.Value);
        Assert.Empty(run.Hints());
        // The restarted game works on the same folder, so the absence of hints now rests on what
        // was saved.
        run.Restart();
        run.Seconds(1f);
        Assert.Equal(GameStatus.Top, run.Controller._StatusStream.Value);
        Assert.Empty(run.Hints());
        run.Tap(GuiStart.MenuButton);
        run.Seconds(1.5f);
        Assert.NotNull(run.Runtime.Scenes.Get("Menu"));
        Assert.Empty(run.Hints());
        Assert.False(run.Shown("Menu/Canvas/Panel"));
    }
}
