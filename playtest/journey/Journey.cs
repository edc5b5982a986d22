using Kestro.Engine;
using Kestro.Engine.Input;
using Kestro.Engine.Platform;
using Kestro.Playtest.Scripting;
using Kestro.Playtest.Stages;
using KestroGame.App.Game.Actor;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.Data;

namespace Kestro.Playtest.Journey;

/// <summary>The journey's course: the sittings in their order and what the player does in each.</summary>
public sealed partial class Journey(string folder, int seed, Report report, string? journal = null) : IDisposable
{
    /// <summary>Game seconds the player waits for the game to come to the next thing before calling it stuck.</summary>
    private const float StuckSeconds = 60f;
    private const float VideoSeconds = 4f;

    /// <summary>A popup takes no tap while it opens.</summary>
    private const float PopupSeconds = 0.6f;
    private const string MenuCard = "Mode_SelectItemNormal";
    private const string CatCard = "Mode_SelectItemCat";

    private readonly ManualWallClock clock = new(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));
    private readonly ContentCatalog content = Trial.Content();
    private Sitting sitting = null!;
    private List<StageRef> stages = [];
    private int steps;
    private int results;
    private int rewards;
    private int offersAnswered;
    private int retries;
    private int skips;
    private int sittings;
    private int played;

    /// <summary>Stages cleared by their win script, and stages passed by a skip or video for want of one.</summary>
    private int scripted;
    private int unscripted;

    /// <summary>Whether every stage of the tables has its win script: then none may be passed without one.</summary>
    private bool allScripted;

    /// <summary>The reward popups answered since the last stage's line, as that line names them.</summary>
    private readonly List<string> offers = [];

    /// <summary>Whether a bonus cage's skin has been offered since the last stage's line.</summary>
    private bool specialOffered;

    /// <summary>Skins taken from reward popups, to be found owned after the next restart.</summary>
    private readonly List<(int No, string Name)> taken = [];

    /// <summary>The skin bought and not yet seen on a prisoner.</summary>
    private string? worn;
    private int dailyClaims;
    private int days;

    /// <summary>Whether the skip offer should be taken: set while the player dies on purpose or has no script.</summary>
    private bool wantSkip;

    /// <summary>Whether the player is on the way to the cat mode rather than the next normal stage.</summary>
    private bool wantCat;

    /// <summary>Whether the player has died on purpose until the skip was offered.</summary>
    private bool died;

    public void Travel()
    {
        Open();
        Guide();
        var firstRound = stages.Count(s => s.Kind == "normal");
        int loopStart;
        using (sitting.Run.Enter())
            loopStart = DataTables.Load<DataSystem>("DataSystem").StageNoLoopStart;
        played = 0;
        var roundTwo = 0;
        while (roundTwo < 3)
        {
            var stage = PlayNextStage(dieFirst: !died && played >= 3);
            if (stage.Kind == "normal")
            {
                played++;
                if (Game(g => g.Round) > 1 && played > firstRound)
                {
                    roundTwo++;
                    if (stage.Number < loopStart)
                        Check($"journey/round {stage.Label}", [$"a later round plays a lesson before stage {loopStart}"]);
                }
            }
            if (played % 10 == 0 && stage.Kind == "normal")
                Restart("after a clear", nextDay: true);
            if (played == 15 && stage.Kind == "normal")
                BuySkin();
            if (played == 12 && stage.Kind == "normal")
                FirstRaces();
        }
        if (!died)
            Check("journey/die", ["no stage had a lose script to die by until the skip offer"]);
        wantCat = true;
        var cats = stages.Count(s => s.Kind == "cat");
        for (var c = 0; c < cats; c++)
        {
            var next = stages.First(s => s.Kind == "cat" && s.Number == c + 1);
            if (StageScripts.For(next).Win is null && next.Number == cats)
            {
                unscripted++;
                report.Skip($"journey/stage {next.Label}", "skipped (no script): the last cat stage has no stage after it to open");
                break;
            }
            if (StageScripts.For(next).Win is null)
            {
                NoScript(next);
                PassCatByVideo(next);
                continue;
            }
            var stage = PlayNextStage(dieFirst: false);
            if (stage != next)
                Check($"journey/stage {stage.Label}", [$"the cat mode came to {stage.Label} instead of {next.Label}"]);
        }
        wantCat = false;
        LaterDays(3);
        if (worn is not null)
            Check("journey/wear", [$"no stage came after buying {worn}"]);
        Check(
            "journey/summary",
            [.. sitting.Problems],
            $"scripted={scripted} unscripted={unscripted} retried={retries} sittings={sittings} steps={steps} results={results} rewards={rewards} skips={skips} daily={dailyClaims} days={days}"
        );
    }

    /// <summary>Comes to the next stage, plays it to its clear (or its skip), and says which it was.</summary>
    private StageRef PlayNextStage(bool dieFirst)
    {
        var stage = ComeToPlay();
        CheckWorn(stage);
        var scripts = StageScripts.For(stage);
        if (dieFirst && scripts.Lose is { } lose)
        {
            wantSkip = true;
            var deaths = 0;
            while (!Shown("Skip"))
            {
                var overs = sitting.Count("GameOver");
                var plays = sitting.Count("Play");
                sitting.Play(lose);
                if (!sitting.Until(() => sitting.Count("GameOver") > overs, 20))
                    Check($"journey/die {stage.Label}", ["the lose script did not end in a death"]);
                deaths++;
                sitting.Until(() => Shown("Skip") || sitting.Count("Play") > plays, 10);
                if (deaths > 10)
                    Check($"journey/die {stage.Label}", [$"no skip offer after {deaths} deaths"]);
            }
            Check($"journey/die {stage.Label}", [], $"skip offered after {deaths} deaths");
            var before = Game(g => g.PlayingStageNo);
            AcceptSkip();
            Check(
                $"journey/skip {stage.Label}",
                Game(g => g.PlayingStageNo) != before ? [] : ["the skip did not move on"],
                Coins() + Offers()
            );
            wantSkip = false;
            died = true;
            return stage;
        }
        if (scripts.Win is not { } win)
        {
            NoScript(stage);
            wantSkip = true;
            var tries = 0;
            while (!Shown("Skip") && tries++ < 10)
            {
                var plays = sitting.Count("Play");
                sitting.Tap("ButtonRetry");
                sitting.Until(() => Shown("Skip") || sitting.Count("Play") > plays, 10);
            }
            AcceptSkip();
            wantSkip = false;
            Check($"journey/stage {stage.Label}", [], "skipped (no script) " + Coins() + Offers());
            return stage;
        }
        var ending = PlayWin(win);
        var retried = "";
        if (ending != "Complete")
        {
            // A stage's pieces run on behind the screen before it, so a timed cut can miss there: the player tries
            // once more on the stage's fresh start, and the line says so.
            var plays = sitting.Count("Play");
            if (ending == "Play")
                sitting.Tap("ButtonRetry");
            sitting.Until(() => sitting.Count("Play") > plays, 10);
            retries++;
            if (ComeToPlay() != stage)
                Check($"journey/stage {stage.Label}", ["the retry came to another stage"]);
            retried = $" retried after {ending}";
            ending = PlayWin(win);
        }
        if (ending == "Complete")
            SettleRewards();
        var problems = new List<string>();
        if (ending != "Complete")
            problems.Add($"the win script ended in {ending}; on screen: {string.Join(',', sitting.Popups())}");
        else if (stage.Kind == "bonus" && !specialOffered)
            problems.Add("the bonus stage was cleared without its cage's skin offered (RewardSpecial)");
        scripted++;
        specialOffered = false;
        Check($"journey/stage {stage.Label}", problems, $"{ending}{retried} {Coins()}{Offers()}");
        return stage;
    }

    private string PlayWin(IReadOnlyList<ScriptStep> win)
    {
        var (completes, deathsBefore) = (sitting.Count("Complete"), sitting.Count("GameOver"));
        sitting.Play(win);
        sitting.Until(() => sitting.Count("Complete") > completes || sitting.Count("GameOver") > deathsBefore, 15);
        return sitting.Count("Complete") > completes ? "Complete"
            : sitting.Count("GameOver") > deathsBefore ? "GameOver"
            : "Play";
    }

    /// <summary>Answers the reward popups the clear brings, so that the stage's line can name them.</summary>
    private void SettleRewards()
    {
        var start = sitting.Seconds;
        while (sitting.Seconds - start < RewardController.ShowDelaySec + 3f)
        {
            var popups = sitting.Popups();
            if (popups.Count > 0 && IsReward(popups[^1]))
            {
                sitting.Wait(PopupSeconds);
                Answer(popups[^1]);
                start = sitting.Seconds;
            }
            else if (popups.Contains("Result") || Playing() is not null)
                return;
            sitting.Frames(1);
        }
    }

    /// <summary>The reward popups answered since the last line, named once on the line that takes them.</summary>
    private string Offers()
    {
        var named = offers.Count > 0 ? " " + string.Join(' ', offers) : "";
        offers.Clear();
        return named;
    }

    private static bool IsReward(string popup) => popup is "Reward" or "RewardSpecial" or "RewardAchievement";

    /// <summary>A stage passed for want of its win script; a failure once every stage has one.</summary>
    private void NoScript(StageRef stage)
    {
        unscripted++;
        if (allScripted)
            Check($"journey/stage {stage.Label}", ["every stage has its win script, yet this one was to be passed without"]);
    }

    private void AcceptSkip()
    {
        sitting.Wait(PopupSeconds);
        if (!sitting.TapIn("Skip", "ButtonDecide"))
            Check("journey/skip", ["no skip offer to accept"]);
        skips++;
        sitting.Wait(VideoSeconds);
    }

    /// <summary>Answers whatever the game shows until a stage is being played with nothing over it.</summary>
    private StageRef ComeToPlay()
    {
        var start = sitting.Seconds;
        while (sitting.Seconds - start < StuckSeconds)
        {
            var popups = sitting.Popups();
            if (popups.Count == 0 && Playing() is { } stage && (stage.Kind == "cat") == wantCat)
                return stage;
            if (popups.Count > 0)
            {
                sitting.Wait(PopupSeconds);
                Answer(popups[^1]);
            }
            else if (sitting.Shows(wantCat ? CatCard : MenuCard))
                sitting.Tap(wantCat ? CatCard : MenuCard);
            else if (wantCat && !sitting.Tap("ButtonMenu"))
                sitting.Tap("ButtonHome");
            // Frame by frame, so that a timed stage's script starts on the frame its play does.
            sitting.Until(() => sitting.Popups().Count > 0 || Playing() is { } s && (s.Kind == "cat") == wantCat, 0.25f);
        }
        Check("journey/stuck", [$"nothing to play within {StuckSeconds} s; on screen: {string.Join(',', sitting.Popups())}"]);
        throw new JourneyStop();
    }

    /// <summary>What a player does with each popup; the reward choices alternate as a player's might.</summary>
    private void Answer(string popup)
    {
        switch (popup)
        {
            case "Excellect":
                return;
            case "Result":
                results++;
                if (results == 15)
                {
                    Restart("during the result screen", nextDay: false);
                    return;
                }
                if (wantCat && Playing() is not { Kind: "cat" } && sitting.TapIn("Result", "ButtonHome"))
                    return;
                if (results % 4 == 0 && sitting.TapIn("Result", "ButtonVideo"))
                {
                    sitting.Wait(VideoSeconds);
                    return;
                }
                sitting.TapIn("Result", "ButtonStart");
                return;
            case "Reward" or "RewardSpecial" or "RewardAchievement":
                rewards++;
                var offered = Offered(popup);
                specialOffered |= popup == "RewardSpecial";
                if (rewards == 5)
                {
                    offers.Add($"{popup}:{offered.Name}:shown-at-restart");
                    Restart($"during the {popup} popup", nextDay: false);
                    return;
                }
                var take = offersAnswered % 2 == 0;
                // The way to decline comes after a pause.
                if (!take)
                    sitting.Until(() => sitting.ShowsIn(popup, "ButtonNoThx") || sitting.ShowsIn(popup, "ButtonDontUse"), 5);
                foreach (var b in take ? new[] { "ButtonGet", "ButtonUse" } : ["ButtonNoThx", "ButtonDontUse", "ButtonGet", "ButtonUse"])
                    if (sitting.TapIn(popup, b))
                    {
                        sitting.Wait(b == "ButtonGet" ? VideoSeconds : 0.5f);
                        var accepted = b is "ButtonGet" or "ButtonUse";
                        offersAnswered++;
                        offers.Add($"{popup}:{offered.Name}:{(accepted ? "accepted" : "declined")}");
                        if (accepted && offered.No > 0)
                        {
                            if (!Owned(offered.No))
                                Check($"journey/reward {popup}", [$"{offered.Name} accepted and not owned"]);
                            taken.Add(offered);
                        }
                        return;
                    }
                sitting.Runner.Run([new TapStep(0, new(320, 300), null)]);
                return;
            case "ModeUnlock":
                sitting.Runner.Run([new TapStep(0, new(320, 300), null)]);
                return;
            case "DailyBonus":
                // Today's gift, doubled by the video every other day; then the offer of tomorrow's is declined.
                string[] order = dailyClaims % 2 == 0 ? ["ButtonGetx2", "ButtonGetx1"] : ["ButtonGetx1"];
                if (order.FirstOrDefault(b => sitting.TapIn(popup, b)) is { } claimed)
                {
                    dailyClaims++;
                    sitting.Wait(claimed == "ButtonGetx2" ? VideoSeconds : 1);
                }
                else if (!sitting.TapIn(popup, "ButtonNoThx"))
                    sitting.TapIn(popup, "ButtonHome");
                return;
            case "Skip":
                if (wantSkip)
                    AcceptSkip();
                else
                    sitting.TapIn(popup, "ButtonCancel");
                return;
            case "Top":
                sitting.TapIn(popup, wantCat ? "ButtonMenu" : "ButtonStart");
                return;
            case "Select":
                // The newest stage the player may play.
                if (!sitting.TapIn(popup, "On", last: true))
                    sitting.TapIn(popup, "ButtonOk");
                return;
            default:
                if (!sitting.TapIn(popup, "ButtonClose"))
                    sitting.Runner.Run([new KeyStep(0, Key.Escape)]);
                return;
        }
    }

    /// <summary>Answers what is shown until the title is up: home from a result, back from a menu.</summary>
    private void ComeToTitle()
    {
        var start = sitting.Seconds;
        while (!Shown("Top"))
        {
            if (sitting.Seconds - start > StuckSeconds)
                Check("journey/stuck", [$"no title within {StuckSeconds} s; on screen: {string.Join(',', sitting.Popups())}"]);
            var popups = sitting.Popups();
            sitting.Wait(PopupSeconds);
            if (popups.Contains("Result"))
                sitting.TapIn("Result", "ButtonHome");
            else if (popups.Contains("Select"))
                sitting.TapIn("Select", "BtnBack");
            else if (popups.Count > 0)
                Answer(popups[^1]);
            else if (!sitting.Tap("ButtonBack"))
                sitting.Tap("ButtonHome");
        }
    }

    /// <summary>
    /// The cat mode has no skip offer; its way past a stage is the stage list's video, which opens the stage after the
    /// furthest one reached. The player leaves the stage for the list and watches it.
    /// </summary>
    private void PassCatByVideo(StageRef stage)
    {
        var start = sitting.Seconds;
        while (!Shown("Select"))
        {
            if (sitting.Seconds - start > StuckSeconds)
                Check(
                    $"journey/stage {stage.Label}",
                    [
                        $"no cat stage list within {StuckSeconds} s; on screen: {string.Join(',', sitting.Popups())} playing={Playing()?.Label}",
                    ]
                );
            var popups = sitting.Popups();
            sitting.Wait(PopupSeconds);
            // A cat stage's result leads to the stage list, a normal one's home.
            if (popups.Contains("Result"))
                _ = sitting.TapIn("Result", "ButtonStage") || sitting.TapIn("Result", "ButtonHome");
            else if (popups.Count > 0)
                Answer(popups[^1]);
            else if (!sitting.Tap(CatCard))
                sitting.Tap("ButtonHome");
        }
        sitting.Wait(PopupSeconds);
        var reached = Game(g => g.CurrentStageIndex);
        var watched = sitting.TapIn("Select", "Video");
        sitting.Wait(VideoSeconds);
        skips++;
        Check(
            $"journey/stage {stage.Label}",
            watched && Game(g => g.CurrentStageIndex) > reached ? [] : ["the stage list's video did not open the next cat stage"],
            "skipped (no script) " + Coins() + Offers()
        );
        // Then into the stage the video opened, as a player would.
        sitting.TapIn("Select", "On", last: true);
        sitting.Until(() => Playing() is { Kind: "cat" } && !Shown("Select"), 10);
    }

    /// <summary>Opens the gallery from the title, buys the dearest skin the coins pay for, and wears it on the next stage.</summary>
    private void BuySkin()
    {
        ComeToTitle();
        sitting.Wait(PopupSeconds);
        sitting.TapIn("Top", "ButtonSkin");
        sitting.Until(() => Cells().Count > 0, 10);
        sitting.Wait(1);
        var coins = Game(g => g.Coin);
        var cell = Cells().Where(c => c.Data is { Coin: > 0 } d && d.Coin <= coins && !Owned(d.No)).MaxBy(c => c.Data!.Coin);
        if (cell?.Data is not { } skin)
        {
            Check("journey/skin", [$"no skin on the gallery's page that {coins} coins buy"]);
            return;
        }
        sitting.Tap(cell.Owner.FindChild("Button")!);
        if (!sitting.Until(() => Shown(nameof(SkinPopup)), 5))
            Check("journey/skin", ["the skin's popup did not open"]);
        sitting.Wait(PopupSeconds);
        sitting.TapIn(nameof(SkinPopup), "ButtonDecide");
        sitting.Wait(1);
        var problems = new List<string>();
        if (!Owned(skin.No) || Game(g => g.AvatarSkin.EquipNo) != skin.No)
            problems.Add($"skin {skin.No} is not owned and worn after buying it");
        if (Game(g => g.Coin) != coins - skin.Coin)
            problems.Add($"coins {coins} - {skin.Coin} came to {Game(g => g.Coin)}");
        Check("journey/skin", problems, $"bought {skin.Name} for {skin.Coin} {Coins()}");
        while (Shown(nameof(SkinPopup)))
            Answer(nameof(SkinPopup));
        Restart("after buying a skin", nextDay: false);
        played++;
        worn = skin.Name;
    }

    private List<SkinItem> Cells()
    {
        using var scope = sitting.Run.Enter();
        return
        [
            .. sitting
                .Run.Scenes.FindAll<SkinItem>()
                .Where(c => c.Owner.ActiveInHierarchy && sitting.Locate(c.Owner) is { X: > 0 and < 640, Y: > 0 and < 1136 }),
        ];
    }

    private bool Owned(int no) => Game(g => g.AvatarSkin.Skins.Exists(s => s.No == no && s.Status != SaveManager.SkinData.StatusType.Lock));

    /// <summary>Whether a character of the stage being played shows that skin's model.</summary>
    private bool Wears(string name)
    {
        using var scope = sitting.Run.Enter();
        return sitting
            .Run.Scenes.FindAll<SkinChanger>()
            .Any(c => c.Owner.Children.Any(o => o.Name.StartsWith(name, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The first stage with a prisoner after the purchase shows the skin worn: the one bought, or one a reward popup
    /// put on since (the stand-in stages have no prisoner).
    /// </summary>
    private void CheckWorn(StageRef stage)
    {
        if (worn is not { } bought)
            return;
        if (!HasPrisoner())
            Check($"journey/wear {stage.Label}", [$"the first stage after buying {bought} shows nobody to wear it"]);
        sitting.Frames(2);
        worn = null;
        var equipped = Game(g => g.AvatarSkin.EquipNo);
        var name = SkinName(equipped);
        var note = name == bought ? name : $"{name}, put on by a reward after {bought}";
        Check($"journey/wear {stage.Label}", Wears(name) ? [] : [$"the prisoner does not wear {name}"], note);
    }

    private string SkinName(int no)
    {
        using var scope = sitting.Run.Enter();
        var rows = sitting.Run.Scenes.Find<KestroGame.App.Scene.Stage>()?._DataAvatar?.Skins ?? [];
        return rows.FirstOrDefault(r => r.No == no)?.Name ?? $"skin {no}";
    }

    private bool HasPrisoner()
    {
        using var scope = sitting.Run.Enter();
        return sitting.Run.Scenes.FindAll<SkinChanger>().Count > 0;
    }

    /// <summary>Comes back on later days: each day the game is opened again, the daily bonus claimed and a stage played.</summary>
    private void LaterDays(int count)
    {
        for (var d = 0; d < count; d++)
        {
            var claims = dailyClaims;
            Restart("on a later day", nextDay: true);
            var calendar = Keepsake.Of(sitting.Run)["daily"];
            // The calendar's day is the number of the day to be claimed next.
            var day = Game(g => g.Daily.DayCount);
            ComeToTitle();
            sitting.Until(() => Shown("DailyBonus"), 3);
            var stage = PlayNextStage(dieFirst: false);
            var now = Keepsake.Of(sitting.Run)["daily"];
            if (d == 0)
                Rematches();
            var problems = new List<string>();
            if (dailyClaims == claims)
                problems.Add("the daily bonus was not offered");
            else if (now == calendar)
                problems.Add($"claiming the daily bonus did not move the calendar on from {calendar}");
            // One claim on each day the game was opened, none in advance: the day claimed is the count of claims.
            if (day != dailyClaims)
                problems.Add($"day {day} claimed as the {dailyClaims}th claim of the run");
            Check(
                $"journey/day {clock.Now:yyyy-MM-dd}",
                problems,
                $"claimed day {day} of {days + 1} days played; {now} then {stage.Label} {Coins()}"
            );
        }
    }

    /// <summary>The skin the open reward popup offers, from what the popup was opened with.</summary>
    private (int No, string Name) Offered(string popup)
    {
        using var scope = sitting.Run.Enter();
        var open = sitting.Run.Scenes.FindAll<RewardBase>().FirstOrDefault(p => p.IsShow && p.Owner.Name == popup);
        var data = open is null ? null : (ParamOf?.GetValue(open) as RewardBase.Param)?.Data;
        return data is null ? (0, "none") : (data.No, data.Name ?? $"skin {data.No}");
    }

    /// <summary>The popup keeps what it was opened with to itself; the journey reads it to name the skin offered.</summary>
    private static readonly System.Reflection.PropertyInfo? ParamOf = typeof(RewardBase).GetProperty(
        "CurrentParam",
        System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
    );

    private bool Shown(string popup) => sitting.Popups().Contains(popup);

    /// <summary>The stage being played, by the controller's mode and number, when its status is Play.</summary>
    private StageRef? Playing()
    {
        using var scope = sitting.Run.Enter();
        if (GameController.Instance is not { } c || c._StatusStream.Value != GameStatus.Play)
            return null;
        var kind = c.Mode switch
        {
            GameMode.Cat => "cat",
            GameMode.Bonus => "bonus",
            _ => "normal",
        };
        return stages.Find(s => s.Kind == kind && s.StageNo == c.StageNo);
    }

    private T Game<T>(Func<SaveManager.GameData, T> read)
    {
        using var scope = sitting.Run.Enter();
        return read(SaveManager.Instance!.Game);
    }

    private string Coins() => $"coins={Game(g => g.Coin)}";

    private void Guide()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "scripts", "guide.play");
        var (guide, errors) = ScriptParser.Parse(File.ReadAllText(file));
        sitting.Play(guide);
        Check("journey/guide", [.. errors, .. sitting.Problems], "hints=4");
        Check(
            "journey/stage normal/01",
            sitting.Run.Log.Contains("GameStatus Complete") ? [] : ["the guide's stage was not cleared"],
            "Complete " + Coins()
        );
    }

    private void Open()
    {
        sittings++;
        sitting = new Sitting(folder, seed, clock, content);
        if (journal is not null)
            Kills.SaveJournal.Attach(sitting.Run, journal);
        using (sitting.Run.Enter())
            stages = [.. StageRef.All(DataTables.Load<DataStage>("DataStage"), DataTables.Load<DataStage>("DataStageCat"))];
        allScripted = stages.All(s => StageScripts.For(s).Win is not null);
    }

    /// <summary>Closes the game and opens it again on the same folder, and finds everything as it was.</summary>
    private void Restart(string when, bool nextDay)
    {
        var before = Keepsake.Of(sitting.Run);
        var problems = sitting.Problems.ToList();
        sitting.Dispose();
        if (nextDay)
        {
            clock.Now = clock.Now.AddDays(1);
            days++;
        }
        Open();
        sitting.Wait(0.1f);
        var after = Keepsake.Of(sitting.Run);
        problems.AddRange(before.Lost(after));
        problems.AddRange(taken.Where(t => !Owned(t.No)).Select(t => $"{t.Name}, taken from a reward, is not owned after the restart"));
        var kept = taken.Count > 0 ? " kept=" + string.Join(',', taken.Select(t => t.Name)) : "";
        taken.Clear();
        Check($"journey/restart {when}", problems, $"{after["stage"]} coins={after["coins"]}{kept}");
    }

    private void Check(string item, IReadOnlyCollection<string> problems, string detail = "")
    {
        steps++;
        report.Line(item, problems, detail);
        if (problems.Count > 0)
            throw new JourneyStop();
    }

    public void Dispose() => sitting?.Dispose();
}
