/*
 * Drives the booted game through clears, deaths and restarts and checks which stage, mode and
 * status follow. Tests rewrite the data tables in FlowRun's callback, before boot, and then call
 * UntilStarted; saved values and the static Stage.GameMode may still be set between the two. Clear
 * finishes the current stage and leaves the next one at Startup, so several loops set Play
 * themselves before going round again. Stage numbers name table rows, while the display number
 * counts cleared stages from 1.
 */
using System.Text.Json.Nodes;
using KestroGame.App.Manager;
using KestroGame.App.Scene;

namespace KestroGame.Tests.App.Flow;

public sealed class StageFlowTests
{
    /// <summary>
    /// Every row names the same scene, so tests can use any stage numbers without needing a scene
    /// for each.
    /// </summary>
    private static JsonArray Rows(params int[] numbers) =>
        [.. numbers.Select(n => (JsonNode)new JsonObject { ["StageNo"] = n, ["Name"] = "Normal01" })];

    private static void Rules(FlowRun run, params (string Key, int Value)[] values) =>
        run.Table(
            "DataSystem",
            t =>
            {
                // Bonus stages are switched off first, so that they do not break into a counted
                // run of clears; a pair for BonusInterval in values would still win, as the loop
                // comes after.
                t["BonusInterval"] = 0;
                foreach (var (key, value) in values)
                    t[key] = value;
            }
        );

    [Fact]
    public void The_normal_list_loops_over_its_loop_range_never_repeating_the_stage_just_cleared()
    {
        using var run = new FlowRun(r =>
        {
            r.Table("DataStage", t => t["Order"] = Rows(10, 20, 30, 40));
            Rules(r, ("StageNoLoopStart", 3), ("CoinGetNormal", 50));
            // No skin is earned on the way, so that no reward popup waits for a tap between the clears.
            r.Table("DataAvatar", t => t["Skins"] = new System.Text.Json.Nodes.JsonArray());
        });
        run.UntilStarted();
        Assert.True(run.Runtime.Log.Contains("Normal stage 1 has no row; playing stage 10"));
        var next = new List<(int No, int Round)>();
        for (var i = 0; i < 6; i++)
        {
            run.Clear();
            next.Add((run.Game.PlayingStageNo, run.Game.Round));
            run.Controller.SetStatus(GameStatus.Play);
        }
        // The save starts at stage 1, which has no row, so play begins at 10 and the first clear
        // leads to 20. StageNoLoopStart 3 means the third row: after 40 the list returns to 30,
        // and the round goes up at each return.
        Assert.Equal([(20, 1), (30, 1), (40, 1), (30, 2), (40, 2), (30, 3)], next);
        // Six clears from display number 1 give 7, and six times 50 coins give 300.
        Assert.Equal(7, run.Game.StageDisplayNo);
        Assert.Equal(300, run.Game.Coin);
        Assert.Equal(GameStatus.Play, run.Status);
    }

    [Fact]
    public void A_cat_stage_number_without_a_row_plays_and_shows_the_first_cat_stage()
    {
        using var run = new FlowRun();
        Stage.GameMode = GameMode.Cat;
        run.Game.CatStageNo = 999;
        run.UntilStarted();
        var first = run.Stage._DataStageCat!.Order[0].StageNo;
        // The fallback is written back to the save as well, so 999 does not survive the start.
        Assert.Equal(first, run.Game.CatStageNo);
        Assert.Equal(first, run.Controller.StageNo);
        Assert.Equal(1, run.Controller.StageDisplayNo);
    }

    /// <summary>
    /// Multiple is a real mode with no stage list of its own here, and 99 is no named value; both
    /// must end in Normal just as Undefined does.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Undefined)]
    [InlineData(GameMode.Multiple)]
    [InlineData((GameMode)99)]
    public void A_saved_mode_without_stages_plays_the_normal_stage(GameMode saved)
    {
        using var run = new FlowRun();
        run.Game.PlayingMode = saved;
        run.UntilStarted();
        Assert.Equal(GameMode.Normal, run.Controller.Mode);
        Assert.Equal(run.Game.PlayingStageNo, run.Controller.StageNo);
        Assert.Equal(1, Stage.levelId);
        Assert.Equal(GameStatus.Play, run.Status);
    }

    /// <summary>
    /// The ads are held back only in the first row, where stage 1 reaches the threshold and the
    /// unlock has not been announced. An announced unlock is no longer due, and a threshold of 100
    /// is not yet reached.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    [InlineData(100, false, false)]
    public void The_native_ads_stay_closed_while_a_mode_unlock_is_due(int unlockAt, bool announced, bool closed)
    {
        using var run = new FlowRun(r => Rules(r, ("UnlockCat", unlockAt), ("UnlockMultiple", unlockAt)));
        run.Game.Unlock.Cat = announced;
        run.Game.Unlock.Multiple = announced;
        run.UntilStarted();
        Assert.Equal(closed, KestroGame.App.Presenter.MyLoadMsgAD.dontShow);
        Assert.Equal(closed, KestroGame.App.Presenter.MyYuanShengAD.dontShow);
    }

    [Fact]
    public void Without_its_video_the_periodic_skin_offer_is_taken_out_of_the_queue_and_its_counter_starts_again()
    {
        using var run = new FlowRun(r => Rules(r, ("SkinRewardStartStageNo", 1), ("SkinRewardInterval", 3)));
        run.UntilStarted();
        var counts = new List<int>();
        var queued = new List<bool>();
        var after = new List<GameStatus>();
        for (var i = 0; i < 3; i++)
        {
            // Read before the clear, so the entry belongs to the stage about to be played, while
            // the count and status below are taken after it.
            queued.Add(UIManager.Instance!.IsQueue);
            run.Clear();
            counts.Add(run.Game.AvatarSkin.RewardCount);
            after.Add(run.Status);
            run.Controller.SetStatus(GameStatus.Play);
        }
        Assert.Equal([1, 2, 0], counts);
        // The offer waits in the queue from the third start, and goes before anyone could be asked to watch.
        Assert.Equal([false, false, true], queued);
        // Startup after the third clear shows that the offer was dropped: a reward still waiting
        // would have held the stage at Complete.
        Assert.Equal([GameStatus.Startup, GameStatus.Startup, GameStatus.Startup], after);
        Assert.Equal(4, run.Game.StageDisplayNo);
    }

    [Fact]
    public void Bonus_stages_offer_the_special_skins_in_rising_amounts_and_alternate_the_qualifying_rows()
    {
        using var run = new FlowRun(r =>
        {
            r.Table(
                "DataStage",
                t =>
                {
                    // Twenty clears from stage 1 reach stage 21, so 25 rows keep the normal list
                    // from looping during the test.
                    t["Order"] = Rows([.. Enumerable.Range(1, 25)]);
                    // An EndStageNo of 0 sets no upper limit, so row 101 qualifies throughout. Row
                    // 102 qualifies only from 8 to 12, which of the four bonus stages takes in
                    // just the one after the tenth clear.
                    t["Bonus"] = new JsonArray(
                        new JsonObject
                        {
                            ["StageNo"] = 101,
                            ["Name"] = "Bonus01",
                            ["StartStageNo"] = 1,
                            ["EndStageNo"] = 0,
                        },
                        new JsonObject
                        {
                            ["StageNo"] = 102,
                            ["Name"] = "Bonus02",
                            ["StartStageNo"] = 8,
                            ["EndStageNo"] = 12,
                        }
                    );
                }
            );
            r.Table(
                "DataAvatar",
                t =>
                    t["Skins"] = new JsonArray([
                        .. new[] { (11, 5), (12, 10), (13, 20) }.Select(s =>
                            (JsonNode)
                                new JsonObject
                                {
                                    ["No"] = s.Item1,
                                    ["Name"] = "S",
                                    ["Lock"] = 2,
                                    ["Amount"] = s.Item2,
                                }
                        ),
                    ])
            );
            Rules(r, ("StageNoLoopStart", 2));
            // Must follow Rules, which sets BonusInterval to 0.
            r.Table(
                "DataSystem",
                t =>
                {
                    t["BonusStartStageNo"] = 5;
                    t["BonusInterval"] = 5;
                }
            );
        });
        run.UntilStarted();
        var offers = new List<(int Skin, int Stage)>();
        for (var d = 1; d <= 20; d++)
        {
            run.Clear();
            if (d % 5 == 0)
            {
                offers.Add((run.Game.AvatarSkin.BonusAvatarNo, run.Game.BonusStageNo));
                Assert.Equal(GameMode.Bonus, run.Controller.Mode);
                Assert.Equal(run.Game.BonusStageNo, run.Controller.StageNo);
                // A bonus stage takes a clear of its own, which d does not count.
                run.Clear();
                Assert.Equal(GameMode.Normal, run.Controller.Mode);
            }
        }
        // At the tenth clear both rows qualify and 102 gets its turn after 101; later only 101 is
        // left. The skins go by amount, 5, 10, 20, and the fourth offer returns to the first.
        Assert.Equal([(11, 101), (12, 102), (13, 101), (11, 101)], offers);
        // Twenty normal clears from 1 give 21; the four bonus clears do not raise the display
        // number.
        Assert.Equal(21, run.Game.StageDisplayNo);
    }

    [Theory]
    [InlineData(true, GameStatus.Skip)]
    [InlineData(false, GameStatus.Play)]
    public void The_third_restart_offers_the_skip_only_when_its_video_is_ready(bool ready, GameStatus expected)
    {
        using var run = new FlowRun(r =>
        {
            Rules(r, ("SkipRetryNum", 3));
            if (!ready)
                r.Host.Ready.Remove("pass_mfzs");
        });
        run.UntilStarted();
        // The retry count lives in the save and grows with each reload, reaching SkipRetryNum on
        // the third. UntilStarted must therefore also return when the start ends in Skip instead
        // of Play.
        for (var i = 0; i < 3; i++)
        {
            run.Stage.OnReload();
            run.UntilStarted();
        }
        Assert.Equal(3, run.Game.RetryCount);
        Assert.Equal(expected, run.Status);
        // The transition is static and outlives the scene, so it has to be back at None once the
        // restart is over.
        Assert.Equal(GameController.TransitionType.None, GameController.Transition);
    }

    [Fact]
    public void A_death_fades_to_black_counts_itself_and_retries_the_same_stage_without_new_start_analytics()
    {
        using var run = new FlowRun();
        run.UntilStarted();
        var record = SaveManager.Instance!.GetStageData(GameMode.Normal, 1);
        // The stage's first start has already set this mark in its saved record, which the retry
        // finds again.
        Assert.True(record.Analytics.IsGAStart);
        run.Controller.SetStatus(GameStatus.GameOver);
        // The two waits split the way out: after 1.1 seconds the fade is running, and 1.2 seconds
        // later UntilStarted picks up the reloaded stage.
        run.Seconds(1.1f);
        Assert.True(KestroGame.Core.FadeManager.Instance!.IsFading);
        run.Seconds(1.2f);
        run.UntilStarted();
        Assert.Equal(1, run.Game.DeathCount);
        Assert.Equal(1, run.Game.RetryCount);
        Assert.Equal(1, run.Controller.StageNo);
        // The retry flag is static as well; left set, it would make a later start count as a
        // retry.
        Assert.False(Stage._IsRetry);
        Assert.Contains(run.Host.Calls, c => c.Method == "failLevel");
        Assert.Equal(GameStatus.Play, run.Status);
    }
}
