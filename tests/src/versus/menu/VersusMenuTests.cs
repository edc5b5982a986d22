/*
 * Drives the versus menu of the booted game through taps, network changes and elapsed time, then
 * checks popups, purse, locks and the racers drawn. A test starts a run of its own and enters the
 * menu with ToVersus, whose callback sets up the save, or by a scene change with the retry
 * parameter. It then advances frames with Step or Seconds, because popups and labels react as time
 * passes. Results are read from the widgets, the save and the static Info, which carries the
 * difficulty, the racers and the matching time. UIManager.Instance and SceneManager.Instance are
 * used only once the run has got past its start.
 */
using Kestro.Engine.Ui;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.App.Scene;
using KestroGame.Tests.App.Flow;
using R3;

namespace KestroGame.Tests.Versus.Menu;

public sealed class VersusMenuTests
{
    private const string Canvas = VersusMenuRun.Canvas;

    /// <summary>
    /// Normal costs 100, so 500 leaves 400, while 30 is clamped to 0 instead of ending at -70.
    /// </summary>
    [Theory]
    [InlineData(500, 400)]
    [InlineData(30, 0)] // a purse below the stake goes to 0, never below
    public void The_draw_takes_the_stake_fills_both_racers_and_hands_over_to_the_face_off(int coins, int left)
    {
        using var run = VersusMenuRun.Start();
        // Revenge's way in: straight to matching on the kept difficulty, past the panels' coin check.
        run.ToVersus(
            g =>
            {
                g.Coin = coins;
                g.Multiple.Name = "admin7"; // a listed word: the user is shown masked
                Info.Mode = Mode.Normal;
            },
            MultipleMenu.RetryParam
        );
        Assert.True(run.Shown(VersusMenuRun.Matching));
        // The purse is still whole while the search is showing: the stake goes when the rival is
        // drawn, not when the popup opens.
        Assert.Equal(coins, run.Game.Coin);

        // At 5.5 s the draw has already happened, and half a second later the popup must be gone.
        run.Seconds(5.5f);
        Assert.Equal(left, run.Game.Coin);
        Assert.Equal("****", Info.Player[0].Name);
        Assert.Equal(0, Info.Player[0].Country);
        Assert.Equal(run.Game.AvatarSkin.EquipNo, Info.Player[0].AvatarNo);
        Assert.NotEqual("", Info.Player[1].Name);
        Assert.True(Info.Player[1].Country > 0);
        Assert.True(Info.MatchingTime > 0);
        Assert.True(run.Runtime.Log.Contains("rival: " + Info.Player[1]));
        run.Seconds(0.5f);
        Assert.False(run.Shown(VersusMenuRun.Matching));
        // The face-off takes over and enters the race once its time is up.
        run.Seconds(4f);
        Assert.NotNull(run.Runtime.Scenes.Find<KestroGame.App.Scene.Multiple>());
        Assert.Null(run.Runtime.Scenes.Find<MultipleMenu>());
        // Closing the game mid-race does not give the stake back.
        run.Restart();
        // The save can be read again only after the restarted game has come up, so this wait must
        // precede the purse check.
        run.UntilStarted();
        Assert.Equal(left, run.Game.Coin);
    }

    [Fact]
    public void Cancelling_the_search_charges_nothing_leaves_the_racers_and_plays_the_queued_rewards()
    {
        using var run = VersusMenuRun.Start();
        var menu = run.ToVersus(g => g.Coin = 500);
        // ToArray takes a separate copy, so an entry replaced by a draw would show as a
        // difference; comparing Info.Player with itself would pass regardless.
        var before = Info.Player.ToArray();
        run.Tap(VersusMenuRun.Play("Easy"));
        Assert.True(run.Shown(VersusMenuRun.Matching));
        // Queued while the search covers the menu, so the reward has to wait. IsQueue being false
        // at the end shows that cancelling let the queue run.
        UIManager.Instance!.AddQueue("RewardAchievement", null, 0, menu);
        run.Seconds(1f);
        run.Tap(VersusMenuRun.Matching + "/Panel/ButtonCancel");
        // Six seconds is longer than the 5.5 s after which an uncancelled search has drawn and
        // charged, so a draw that survived the cancel would be caught below.
        run.Seconds(6f);
        Assert.Equal(500, run.Game.Coin);
        Assert.Equal(before, Info.Player);
        Assert.Equal(0f, Info.MatchingTime);
        Assert.False(UIManager.Instance.IsQueue);
        Assert.False(menu.IsTransition);
    }

    [Fact]
    public void Without_internet_a_difficulty_shows_the_error_and_charges_nothing()
    {
        using var run = VersusMenuRun.Start();
        var menu = run.ToVersus(g => g.Coin = 500);
        // The connection drops only after the menu is up, so it is the tap on the difficulty that
        // has to notice it.
        run.Network.IsReachable = false;
        run.Tap(VersusMenuRun.Play("Easy"));
        Assert.True(run.Shown(VersusMenuRun.Error));
        Assert.False(run.Shown(VersusMenuRun.Matching));
        Assert.False(menu.IsTransition);
        // Waits past the time a draw would need, to show that no search is running behind the
        // error.
        run.Seconds(6f);
        Assert.Equal(500, run.Game.Coin);
        Assert.Equal("", Info.Player[1].Name);
    }

    [Theory]
    [InlineData(true, "Matching")]
    [InlineData(false, "Error")]
    public void Entered_for_a_revenge_it_asks_for_its_popup_one_frame_after_the_menu_starts(bool online, string popup)
    {
        using var run = VersusMenuRun.Start();
        // UIManager.Instance must exist before the subscription below, and the subscription must
        // precede the scene change or an early request would be missed.
        run.UntilStarted();
        run.Network.IsReachable = online;
        // The callback captures the variable frame itself, not its value, so each request is
        // stamped with the frame being stepped when it arrives.
        var asked = new List<(string Name, int Frame)>();
        var frame = 0;
        using var watch = UIManager.Instance!.StreamPopup.Subscribe(p => asked.Add((p.Param0, frame)));
        SceneManager.Instance!.Change("MultipleMenu", true, MultipleMenu.RetryParam);
        // The menu's first frame is the one that writes the name under the Name button.
        var started = -1;
        // Stops at the first request, or after 120 frames if none comes. The label is checked
        // after the step, so started and the stamp of a request count frames alike.
        for (; frame < 120 && asked.Count == 0; frame++)
        {
            run.Step();
            if (started < 0 && run.Runtime.Scenes.FindObject(Canvas + "ButtonName/Caption")?.Get<Label>() is { Text.Length: > 0 })
                started = frame;
        }
        // If the name appears in frame 10, the request must carry frame 11; one made in frame 10
        // would fail. Single also fails when nothing was asked for.
        Assert.Equal((popup, started + 1), asked.Single());
        run.Seconds(0.5f);
        Assert.True(run.Shown(Canvas + popup + "/Root"));
    }

    [Fact]
    public void Pressing_easy_twice_opens_one_search()
    {
        using var run = VersusMenuRun.Start();
        run.ToVersus();
        var requests = 0;
        // Counts requests rather than looking at the popup, since a visible popup cannot tell one
        // request from two.
        using var watch = UIManager.Instance!.StreamPopup.Where(p => p.Param0 == "Matching").Subscribe(_ => requests++);
        run.Tap(VersusMenuRun.Play("Easy"));
        run.Tap(VersusMenuRun.Play("Easy"));
        // The second tap comes straight after the first; this wait lets the popup open, so the
        // third tap tests the menu underneath it.
        run.Seconds(0.5f);
        run.Tap(VersusMenuRun.Play("Easy"));
        Assert.Equal(1, requests);
    }

    [Theory]
    [InlineData(2, false, true, true)]
    [InlineData(3, false, false, true)] // the lock shows only below the threshold
    [InlineData(7, false, false, true)]
    [InlineData(8, false, false, false)]
    [InlineData(0, true, false, false)]
    public void The_harder_panels_stay_locked_below_their_wins(int wins, bool allUnlock, bool normalLocked, bool hardLocked)
    {
        using var run = VersusMenuRun.Start();
        run.UntilStarted();
        // Set between start and menu entry: the config object has to exist, and the menu must find
        // the flag when it opens.
        YT.GameCtrl.inst.gameConfigs.allUnlock = allUnlock;
        run.ToVersus(g =>
        {
            g.Coin = 1000;
            g.Multiple.WinCount = wins;
        });
        Assert.False(run.Shown(Canvas + "ModeEasy/Lock"));
        Assert.Equal(normalLocked, run.Shown(Canvas + "ModeNormal/Lock"));
        Assert.Equal(hardLocked, run.Shown(Canvas + "ModeHard/Lock"));
        // The label shows progress toward the hard threshold, for example "3/8" with 3 wins.
        if (hardLocked)
            Assert.Equal($"{wins}/8", run.Widget(Canvas + "ModeHard/Lock/TextLock").Get<Label>()!.Text);
        // A locked panel's veil takes the tap.
        if (hardLocked)
        {
            run.Tap(VersusMenuRun.Play("Hard"));
            Assert.False(run.Shown(VersusMenuRun.Matching));
        }
    }

    [Fact]
    public void A_panel_opens_when_the_purse_reaches_its_stake_and_easy_is_free()
    {
        using var run = VersusMenuRun.Start();
        run.ToVersus(g =>
        {
            g.Coin = 99;
            // Three wins lift the lock on Normal, leaving the purse as the only thing that can
            // hold the panel shut.
            g.Multiple.WinCount = 3;
        });
        var normal = run.Widget(Canvas + "ModeNormal").Get<CanvasGroup>()!;
        Assert.False(normal.Interactable);
        Assert.True(run.Widget(Canvas + "ModeEasy").Get<CanvasGroup>()!.Interactable);
        Assert.Equal("--", run.Widget(Canvas + "ModeEasy/CostCoin/TextCostCoin").Get<Label>()!.Text);
        Assert.Equal("-100", run.Widget(Canvas + "ModeNormal/CostCoin/TextCostCoin").Get<Label>()!.Text);
        run.Tap(VersusMenuRun.Play("Normal"));
        Assert.False(run.Shown(VersusMenuRun.Matching));

        run.Game.Coin = 100;
        // One frame is enough for the open menu to see the new purse: the same CanvasGroup turns
        // interactable at exactly 100, without re-entering.
        run.Step();
        Assert.True(normal.Interactable);
        run.Tap(VersusMenuRun.Play("Normal"));
        Assert.True(run.Shown(VersusMenuRun.Matching));
        Assert.Equal(Mode.Normal, Info.Mode);
        Assert.Equal(GameController.TransitionType.Startup, GameController.Transition);
    }

    /// <summary>
    /// Each case meets one condition and leaves the other at zero, so 3 plays or 5 wins must
    /// suffice alone.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(0, 5)]
    public void Enough_versus_plays_or_wins_show_a_versus_skin_on_entry(int plays, int wins)
    {
        using var run = VersusMenuRun.Start();
        run.ToVersus(g => (g.Multiple.PlayCount, g.Multiple.WinCount) = (plays, wins));
        run.Step(3);
        Assert.True(run.Shown(Canvas + "RewardAchievement/Root"));
    }

    [Fact]
    public void Users_online_read_in_thousands_and_dashes_without_internet()
    {
        using var run = VersusMenuRun.Start();
        run.ToVersus();
        var text = run.Widget(Canvas + "Online/NumberOfUsers").Get<Label>()!;
        Assert.Matches("^[0-9]{4}K$", text.Text);
        // Kept to show that the same figure returns after the outage, not a newly drawn one.
        var shown = text.Text;
        run.Network.IsReachable = false;
        run.Seconds(1.1f);
        Assert.Equal("-----", text.Text);
        run.Network.IsReachable = true;
        run.Seconds(1.1f);
        Assert.Equal(shown, text.Text);
    }
}
