/*
 * Checks that a race breaks off when the connection is lost, when a frame stalls, or when it is
 * entered too long after the rival was drawn. RaceGame supplies the running game, and the tests
 * read the race's error flag and the popup.
 */
using Kestro.Engine.Ui;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using MultipleScene = KestroGame.App.Scene.Multiple;

namespace KestroGame.Tests.Versus.Race;

public sealed class WatchTests
{
    [Theory]
    [InlineData("reachability")]
    [InlineData("stall")]
    public void A_broken_connection_stops_the_race_shows_the_error_and_returns_to_the_menu_unbooked(string fault)
    {
        using var game = new RaceGame();
        game.Enter();
        game.Seconds(5f);
        Assert.False(game.Race.IsError);
        // The stall is one single step of StallSec seconds, with the network still reachable.
        if (fault == "stall")
            game.Runtime.Step(MultipleScene.StallSec);
        else
            game.Network.IsReachable = false;
        game.Step(3);
        Assert.True(game.Race.IsError);
        Assert.Equal(GameStatus.Top, game.Status);
        Assert.True(game.ErrorPopup!.IsShow);
        game.Seconds(1f);
        Assert.True(
            game.Tap(game.ErrorPopup.Owner.GetAllInChildren<UiRect>().Select(r => r.Owner).FirstOrDefault(c => c.Name == "ButtonClose"))
        );
        game.Seconds(2f);
        Assert.Equal(MultipleScene.MenuScene, game.ActiveScene);
        Assert.Null(game.Runtime.Scenes.Find<MultipleScene>());
        Assert.Equal((0, 0), (game.Record.PlayCount, game.Game.Multiple.PlayCount));
    }

    [Theory]
    [InlineData(19f, false)]
    [InlineData(21f, true)]
    public void Switching_into_the_race_20_s_after_the_rival_was_drawn_breaks_it_off(float since, bool broken)
    {
        using var game = new RaceGame();
        // Runs the clock past 21 s first, so that the matching time computed below stays positive.
        game.Seconds(22f);
        game.Preload();
        // Set after the preload, whose length in frames varies. Only three frames follow, so 19
        // and 21 stay on their sides of the 20 s limit.
        Info.MatchingTime = game.Runtime.Time.RealTime - since;
        SceneManager.Instance!.Change("Multiple", true, null);
        game.Step(3);
        Assert.Equal(broken, game.Race.IsError);
        Assert.Equal(broken, game.ErrorPopup!.IsShow);
    }
}
