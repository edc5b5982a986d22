/*
 * Drives the screens around a versus race from outside: the countdown, the head-up display, the
 * name plates, the win and lose banners and the face-off. Each test starts a RaceRun, sets the
 * static values it depends on, such as CountdownSec and Transition, before changing scene, and
 * then steps frames or sends taps. Load counters on RaceRun reveal scenes loaded twice. Where an
 * assertion follows a status change with no step between, the screen has to react at once.
 */
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using Hud = KestroGame.App.Presenter.Multiple.Hud;
using UserName = KestroGame.App.Presenter.Multiple.UserName;

namespace KestroGame.Tests.Versus.Screens;

public sealed class MatchScreenTests
{
    /// <summary>The figure shown on each frame of the count, run together: "3@0" is a 3 from the first frame on.</summary>
    private static List<string> Count(RaceRun run, Startup countdown, int frames)
    {
        var seen = new List<string>();
        for (var f = 0; f < frames; f++)
        {
            // Once the race is on the label no longer matters, so Play takes its place as the last
            // entry.
            var shown = run.Status == GameStatus.Play ? "Play" : countdown._TextCountdown!.Text;
            // A new entry is made only when the figure changes. The @ in the comparison keeps one
            // text from matching a longer one that begins with it.
            if (seen.Count == 0 || !seen[^1].StartsWith(shown + "@", StringComparison.Ordinal))
                seen.Add(shown + "@" + f);
            // Stepping after the reading makes frame 0 the state before any further frame has run.
            run.Step();
        }
        return seen;
    }

    [Fact]
    public void A_five_second_count_shows_3_until_two_seconds_remain_then_2_then_1_then_the_race_is_on()
    {
        using var run = new RaceRun();
        RaceRun.CountdownSec = 5f;
        GameController.Transition = GameController.TransitionType.Startup;
        SceneManager.Instance!.Change("Multiple", true, null);
        // The controller does not exist until the scene has loaded, hence the null check; the
        // limit of 240 frames keeps a failed load from looping for ever.
        for (var i = 0; i < 240 && GameController.Instance?._StatusStream.Value != GameStatus.Startup; i++)
            run.Step();
        var countdown = run.Popup<Startup>();
        Assert.True(countdown.IsShow);
        // 330 frames are 5.5 s, enough to see the race start after 5 s.
        var seen = Count(run, countdown, 330);
        // 60 frames a second: the 2 comes after 3 s, the 1 after 4 s, the race after 5 s, each within a frame.
        Assert.Equal(4, seen.Count);
        Assert.Equal("3@0", seen[0]);
        // The number after the @ is compared with the expected frame, give or take one; the first
        // entry is left out, having been checked exactly.
        foreach (var (entry, frame) in seen.Skip(1).Zip(new[] { 180, 240, 300 }))
            Assert.InRange(int.Parse(entry[(entry.IndexOf('@') + 1)..]), frame - 1, frame + 1);
        Assert.Equal(["2", "1", "Play"], seen.Skip(1).Select(s => s[..s.IndexOf('@')]));
        Assert.False(run.Shown("Multiple/Canvas/Popups/Startup/Root/Count"), "the figures go when the race starts");
        run.Seconds(1.2f);
        Assert.False(countdown.IsShow, "the go graphics fade and the popup closes");
    }

    [Fact]
    public void A_count_of_no_seconds_starts_the_race_on_its_first_frame()
    {
        using var run = new RaceRun();
        RaceRun.CountdownSec = 0f;
        GameController.Transition = GameController.TransitionType.Startup;
        SceneManager.Instance!.Change("Multiple", true, null);
        // The pattern reads as "is (null or Init)", so the loop stops at the first status after
        // Init. A count lasting even one frame would leave Startup here and fail the check.
        for (var i = 0; i < 240 && GameController.Instance?._StatusStream.Value is null or GameStatus.Init; i++)
            run.Step();
        Assert.Equal(GameStatus.Play, run.Status);
    }

    [Fact]
    public void Retry_during_the_count_reloads_once_straight_into_the_race_and_home_leaves_for_the_menu_once()
    {
        using var run = new RaceRun();
        run.Race();
        run.Seconds(0.4f);
        Assert.Equal(GameStatus.Startup, run.Status);
        // Taken after the first load, so that only loads caused by the retry are counted.
        var loads = RaceRun.RaceLoads;
        // Tapped twice in a row: the second tap must not start another load. The home button gets
        // the same treatment below.
        run.Tap("Multiple/Canvas/MultipleHud/Top/ButtonRetry");
        run.Tap("Multiple/Canvas/MultipleHud/Top/ButtonRetry");
        run.UntilRace();
        Assert.Equal(loads + 1, RaceRun.RaceLoads);
        Assert.Equal(GameStatus.Play, run.Status);
        Assert.False(run.Popup<Startup>().IsShow, "no count after a retry");
        run.Seconds(0.4f);

        run.Tap("Multiple/Canvas/MultipleHud/Top/ButtonHome");
        run.Tap("Multiple/Canvas/MultipleHud/Top/ButtonHome");
        run.Seconds(1.5f);
        Assert.Equal(1, RaceRun.MenuLoads);
        Assert.Equal("MultipleMenu", run.ActiveScene);
    }

    [Fact]
    public void The_bar_shows_both_racers_follows_their_progress_and_goes_dead_at_the_end()
    {
        using var run = new RaceRun();
        run.Race(GameController.TransitionType.None);
        var hud = run.Runtime.Scenes.Find<Hud>()!;
        Assert.Equal(("小明", "Rook"), (hud._UserInfoUI[0]._Name!.Text, hud._UserInfoUI[1]._Name!.Text));
        Assert.Same(TemplateNationalFlag.GetRes(81), hud._UserInfoUI[1]._Flag!.Sprite);
        // Same would also pass if both sides were null, so the flag has to be shown to exist.
        Assert.NotNull(TemplateNationalFlag.GetRes(81));
        // A missing flag image counts as no flag, just like a disabled one.
        Assert.False(hud._UserInfoUI[0]._Flag?.Enabled ?? false, "the user shows no flag");
        run.Seconds(0.5f);
        Assert.True(hud._UserInfoUI[1]._Avatar!.Enabled, "the rival's portrait arrives");

        run.Widget("Multiple/Player2/Racer").Position = new System.Numerics.Vector3(4f, 0, 20f);
        run.Widget("Multiple/Player1/Racer").Position = new System.Numerics.Vector3(10f, 0, 0);
        run.Step(2);
        // On this course x = 4 is half of the gauge and x = 10 fills it. The differing values also
        // show that the two gauges are not swapped.
        Assert.Equal(0.5f, hud._Gauge2P!.Value, 3);
        Assert.Equal(1f, hud._Gauge1P!.Value, 3);

        run.Controller.SetStatus(GameStatus.GameOver);
        Assert.False(hud._BtnRetry!.Interactable);
        Assert.False(hud._BtnHome!.Interactable);
    }

    [Fact]
    public void Each_lane_floats_its_racers_name_and_the_rival_its_flag_until_the_race_is_decided()
    {
        using var run = new RaceRun();
        run.Race(GameController.TransitionType.None);
        // Keyed by the lane's name, as the plate hangs directly under its lane; two plates in one
        // lane would throw here.
        var plates = run.Runtime.Scenes.FindAll<UserName>().ToDictionary(p => p.Owner.Parent!.Name);
        string NameOn(string lane) => plates[lane].Owner.GetInChildren<Kestro.Engine.Ui.Label>(includeInactive: true)!.Text;
        Kestro.Engine.Ui.Image FlagOn(string lane) =>
            plates[lane].Owner.GetAllInChildren<Kestro.Engine.Ui.Image>(includeInactive: true).First(i => i.Owner.Name == "Flag");
        Assert.Equal(("小明", "Rook"), (NameOn("Player1"), NameOn("Player2")));
        Assert.Same(TemplateNationalFlag.GetRes(81), FlagOn("Player2").Sprite);
        Assert.False(FlagOn("Player1").Enabled, "there is no flag for the user's code 0");

        run.Controller.SetStatus(GameStatus.Complete);
        // Only the canvas is switched off, and with no step in between.
        Assert.All(plates.Values, p => Assert.False(p.Get<Kestro.Engine.Ui.Canvas>()!.Enabled));
    }

    [Theory]
    [InlineData(GameStatus.Complete, true)]
    [InlineData(GameStatus.GameOver, false)]
    public void The_banners_say_who_won_and_a_tap_opens_the_result_as_it_is_released(GameStatus end, bool userWon)
    {
        using var run = new RaceRun();
        run.Race(GameController.TransitionType.None);
        run.Controller.SetStatus(end);
        var banner = run.Popup<WinLose>();
        Assert.True(banner.IsShow);
        // One racer's win is the other's loss, so the four graphics must follow from the single
        // userWon value.
        Assert.Equal(
            (userWon, !userWon, !userWon, userWon),
            (banner._1P.Win!.ActiveSelf, banner._1P.Lose!.ActiveSelf, banner._2P.Win!.ActiveSelf, banner._2P.Lose!.ActiveSelf)
        );

        var at = new System.Numerics.Vector2(320, 900);
        run.Seconds(0.5f);
        run.Press(at);
        run.Seconds(0.5f);
        Assert.False(run.Result.IsShow, "a press alone waits");
        // The release itself opens the result, as no frame runs before the check.
        run.Release(at);
        Assert.True(run.Result.IsShow);
        Assert.True(banner.IsShow, "the banner stays under the result");
    }

    [Fact]
    public void A_press_held_past_the_banner_time_opens_the_result_at_that_time()
    {
        // Shortens the banner time to 2 s, which the two waits then bracket at 1.9 and 2.05 s.
        using var run = new RaceRun(r => r.VersusRules(("WinLoseShowSec", 2f)));
        run.Race(GameController.TransitionType.None);
        run.Controller.SetStatus(GameStatus.Complete);
        // Never released, so only the timer can open the result; holding the press must neither
        // stop nor restart it.
        run.Press(new System.Numerics.Vector2(320, 900));
        run.Seconds(1.9f);
        Assert.False(run.Result.IsShow);
        run.Seconds(0.15f);
        Assert.True(run.Result.IsShow);
    }

    [Fact]
    public void The_face_off_shows_both_racers_and_enters_the_preloaded_race_once_its_time_is_up()
    {
        using var run = new RaceRun(r => r.VersusRules(("VersusSec", 2f)));
        RaceRun.CountdownSec = 3f;
        GameController.Transition = GameController.TransitionType.Startup;
        SceneManager.Instance!.Change("MultipleMenu", true, null);
        run.Seconds(1.5f);
        // The baseline is taken once the menu has settled, before the face-off can start to load
        // the race.
        var loads = RaceRun.RaceLoads;
        UIManager.Instance!.Show("Versus");
        var faceOff = run.Popup<KestroGame.App.Presenter.Versus>();
        Assert.Equal(("小明", "Rook"), (faceOff._UserInfoUI[0]._Name!.Text, faceOff._UserInfoUI[1]._Name!.Text));
        Assert.Same(TemplateNationalFlag.GetRes(81), faceOff._UserInfoUI[1]._Flag!.Sprite);
        run.Seconds(1.8f);
        // At 1.8 s of 2 the race has been loaded but the menu is still the active scene, which
        // proves the preload. At 2.1 s the scenes have changed over.
        Assert.Equal(loads + 1, RaceRun.RaceLoads);
        Assert.Equal("MultipleMenu", run.ActiveScene);
        run.Seconds(0.3f);
        Assert.Equal("Multiple", run.ActiveScene);
        // A 3 s count shows 3 only during its first second, so it cannot have been running for
        // long behind the menu.
        Assert.Equal("3", run.Popup<Startup>()._TextCountdown!.Text);
        run.Seconds(1.5f);
        // Entering the race must use the preloaded scene, not load it again, and the menu must be
        // unloaded afterwards.
        Assert.Equal(loads + 1, RaceRun.RaceLoads);
        Assert.DoesNotContain(run.Runtime.Scenes.Loaded, s => s.Name == "MultipleMenu");
    }
}
