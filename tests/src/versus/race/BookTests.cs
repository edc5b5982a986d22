/*
 * Checks how finished versus races are booked: level progress, play and win counts, and the
 * opening of difficulties. Most tests boot a RaceGame, edit its Record before Enter, since the
 * level is taken on entry, and then call Finish, which ends the race and starts the next. The
 * threshold rule is tested directly through MultipleScene.Unlocked, without a game.
 */
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.Data;
using MultipleScene = KestroGame.App.Scene.Multiple;

namespace KestroGame.Tests.Versus.Race;

public sealed class BookTests
{
    // Easy levels in the shipped table need 3, 4 and 5 finished races; 3 is the largest.
    [Theory]
    [InlineData(1, 0, "LWL", 2, 0, 1)]
    [InlineData(1, 0, "WW", 1, 2, 2)]
    [InlineData(2, 3, "L", 3, 0, 0)]
    [InlineData(3, 4, "WLW", 3, 2, 2)]
    public void Every_finished_race_counts_toward_the_next_level_and_the_top_level_stays(
        int lv,
        int lvCount,
        string results,
        int lvAfter,
        int lvCountAfter,
        int wins
    )
    {
        using var game = new RaceGame();
        game.Record.Lv = lv;
        game.Record.LvCount = lvCount;
        game.Enter();
        Assert.Equal(lv, MultipleScene.Lv);
        foreach (var r in results)
            game.Finish(r == 'W' ? GameStatus.Complete : GameStatus.GameOver);
        // Traced for level 3 with 4 races booked and "WLW": the first race makes 5 and resets the
        // count to 0, the top level stays, and the other two bring the count to 2. Losses count
        // toward the level but not toward the wins.
        Assert.Equal(
            (lvAfter, lvCountAfter, results.Length, wins),
            (game.Record.Lv, game.Record.LvCount, game.Record.PlayCount, game.Record.WinCount)
        );
        Assert.Equal((results.Length, wins), (game.Game.Multiple.PlayCount, game.Game.Multiple.WinCount));
        // The next race is on the level reached, and the books are on disk.
        Assert.Equal(lvAfter, MultipleScene.Lv);
        game.Restart();
        Assert.Equal((lvAfter, results.Length), (game.Game.Multiple.Modes![0].Lv, game.Game.Multiple.PlayCount));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-7, 1)]
    [InlineData(99, 3)]
    public void A_saved_level_the_table_lacks_is_raced_and_booked_at_the_nearest_level(int saved, int raced)
    {
        using var game = new RaceGame();
        game.Record.Lv = saved;
        game.Enter();
        // Entering already writes the corrected level back to the record, before any race is
        // finished.
        Assert.Equal((raced, raced), (MultipleScene.Lv, game.Record.Lv));
        // A goal in the lane proves that a course was really built from the corrected level.
        Assert.Contains(game.Race._Player1!.Children, c => c.Get<Goal>() is not null || c.GetInChildren<Goal>() is not null);
        game.Finish(GameStatus.Complete);
        Assert.Equal((1, 1), (game.Record.PlayCount, game.Game.Multiple.WinCount));
    }

    [Theory]
    [InlineData(Mode.Easy, 1.5f)]
    [InlineData(Mode.Normal, 1.8f)]
    [InlineData(Mode.Hard, 2.25f)]
    public void A_race_runs_at_its_difficulty_speed_on_a_course_of_its_level(Mode mode, float speed)
    {
        using var game = new RaceGame(mode);
        game.Enter();
        Assert.Equal(speed, game.Controller.MultipleSpeed, 3);
        Assert.Equal(GameMode.Multiple, game.Controller.Mode);
        var level = game.Race._DataMultiple!.Levels[0];
        // Its pieces, a spacer between each two and the goal, after the lane's own scenery and start floor.
        var pieces = game.Race._Player1!.Children.Where(c => c.Get<Phase>() is not null).ToList();
        // With n pieces there are n - 1 spacers and one goal, so 2n in all: 3 pieces give 3 + 2 +
        // 1 = 6.
        Assert.Equal(2 * level.PhaseNum, pieces.Count);
        Assert.Equal(
            pieces.Select(p => (p.Name, p.LocalPosition.X)),
            game.Race._Player2!.Children.Where(c => c.Get<Phase>() is not null).Select(p => (p.Name, p.LocalPosition.X))
        );
    }

    [Theory]
    [InlineData(0, 1, null)]
    [InlineData(4, 5, Mode.Normal)]
    [InlineData(5, 6, null)]
    [InlineData(5, 5, null)]
    [InlineData(14, 15, Mode.Hard)]
    public void Only_the_win_that_reaches_a_threshold_opens_a_difficulty(int before, int now, Mode? opened)
    {
        // Thresholds of its own keep the cases independent of the shipped table. Going from 4 to 5
        // opens Normal; 5 to 6 is already past it, and 5 to 5 is no new win.
        var rules = new DataMultipleSystem { UnlockWinNumLv2 = 5, UnlockWinNumLv3 = 15 };
        Assert.Equal(opened, MultipleScene.Unlocked(rules, before, now));
    }
}
