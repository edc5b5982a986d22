using System.Numerics;
using KestroGame.App.Manager;
using Tilvane;

namespace KestroGame.Tests.Screens.Guide;

public sealed class GuideDoubleTapTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)] // the second press five frames after the first, just inside the interval
    public void A_double_tap_on_the_menu_button_leaves_the_cat_hint_for_the_player_to_read(int framesBetween)
    {
        using var run = NewPlayer.OnTheMenuHint();
        var at = run.CentreOf(GuiStart.MenuButton);
        run.Tap(at);
        run.Step(framesBetween);
        run.Tap(at);
        Assert.Equal(["Dravello"], run.Hints());
        Assert.Equal(0, run.Settings.GetInt("Tollibran"));

        // Once the guard's tenth of a second has passed, a tap goes on as before.
        run.Seconds(0.2f);
        run.Tap(at);
        Assert.Equal(["趣味对战竞赛场"], run.Hints());
    }
}
