using Kestro.Engine;
using Kestro.Engine.Input;
using Kestro.Engine.Platform;
using Kestro.Playtest.Scripting;
using Kestro.Playtest.Stages;
using KestroGame.App.Manager;
using KestroGame.Data;

namespace Kestro.Playtest.Journey;

/// <summary>The journey's course: the sittings in their order and what the player does in each.</summary>
public sealed class Journey(string folder, int seed, Report report) : IDisposable
{
    /// <summary>Game seconds the player waits for the game to come to the next thing before calling it stuck.</summary>
    private const float StuckSeconds = 60f;
    private const float VideoSeconds = 4f;

    /// <summary>A popup takes no tap while it opens.</summary>
    private const float PopupSeconds = 0.6f;
    private const string MenuCard = "Mode_SelectItemNormal";
    private const string CatCard = "Mode_SelectItemCat";

    private readonly ManualWallClock clock = new(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));
    private readonly ContentCatalog content = Session.Content();
    private readonly Dictionary<string, int> done = new(StringComparer.Ordinal);
    private Sitting sitting = null!;
    private List<StageRef> stages = [];
    private int steps;
    private int results;
    private int rewards;
    private int skips;
    private int sittings;

    /// <summary>Whether the skip offer should be taken: set while the player dies on purpose or has no script.</summary>
    private bool wantSkip;

    /// <summary>Whether the player is on the way to the cat mode rather than the next normal stage.</summary>
    private bool wantCat;

    public void Travel()
    {
        Open();
        Guide();
        var firstRound = stages.Count(s => s.Kind == "normal");
        var played = 0;
        var roundTwo = 0;
        while (roundTwo < 3)
        {
            var stage = PlayNextStage(dieFirst: played == 3);
            if (stage.Kind == "normal")
            {
                played++;
                if (Game(g => g.Round) > 1 && played > firstRound)
                    roundTwo++;
            }
            if (played % 10 == 0 && stage.Kind == "normal")
                Restart("after a clear", nextDay: true);
        }
        wantCat = true;
        var cats = stages.Count(s => s.Kind == "cat");
        for (var c = 0; c < cats; c++)
        {
            // The cat mode offers no skip: a cat stage without its win script ends the cat part for now.
            var next = stages.First(s => s.Kind == "cat" && s.Number == c + 1);
            if (StageScripts.For(next).Win is null)
            {
                report.Skip($"journey/stage {next.Label}", $"skipped (no script), and {cats - c - 1} cat stages after it");
                break;
            }
            var stage = PlayNextStage(dieFirst: false);
            if (stage.Kind != "cat")
                Check($"journey/stage {stage.Label}", ["the cat mode did not stay in the cat stages"]);
        }
        Check("journey/summary", [], $"sittings={sittings} steps={steps} results={results} rewards={rewards} skips={skips}");
    }

    /// <summary>Comes to the next stage, plays it to its clear (or its skip), and says which it was.</summary>
    private StageRef PlayNextStage(bool dieFirst)
    {
        var stage = ComeToPlay();
        var scripts = StageScripts.For(stage);
        if (dieFirst && scripts.Lose is { } lose)
        {
            wantSkip = true;
            var deaths = 0;
            while (!Shown("Skip"))
            {
                sitting.Play(lose);
                if (!sitting.Until(() => Shown("Skip") || Ended() is "GameOver", 20))
                    Check($"journey/die {stage.Label}", ["the lose script did not end in a death"]);
                deaths++;
                sitting.Until(() => Shown("Skip") || sitting.NewStatuses().Contains("Play"), 10);
                if (deaths > 10)
                    Check($"journey/die {stage.Label}", [$"no skip offer after {deaths} deaths"]);
            }
            Check($"journey/die {stage.Label}", [], $"skip offered after {deaths} deaths");
            var before = Game(g => g.PlayingStageNo);
            AcceptSkip();
            Check($"journey/skip {stage.Label}", Game(g => g.PlayingStageNo) != before ? [] : ["the skip did not move on"], Coins());
            wantSkip = false;
            return stage;
        }
        if (scripts.Win is not { } win)
        {
            wantSkip = true;
            var tries = 0;
            while (!Shown("Skip") && tries++ < 10)
            {
                sitting.Tap("ButtonRetry");
                sitting.Until(() => Shown("Skip") || sitting.NewStatuses().Contains("Play"), 10);
            }
            AcceptSkip();
            wantSkip = false;
            Check($"journey/stage {stage.Label}", [], "skipped (no script) " + Coins());
            return stage;
        }
        sitting.NewStatuses();
        sitting.Play(win);
        sitting.Until(() => Ended() is not null, 15);
        var ending = lastEnding ?? "Play";
        Check($"journey/stage {stage.Label}", ending == "Complete" ? [] : [$"the win script ended in {ending}"], $"{ending} {Coins()}");
        return stage;
    }

    private string? lastEnding;

    private string? Ended()
    {
        foreach (var s in sitting.NewStatuses())
            if (s is "Complete" or "GameOver")
                lastEnding = s;
        return lastEnding;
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
        lastEnding = null;
        var start = sitting.Seconds;
        while (sitting.Seconds - start < StuckSeconds)
        {
            var popups = sitting.Popups();
            if (popups.Count == 0 && Playing() is { } stage && (stage.Kind == "cat") == wantCat)
            {
                sitting.NewStatuses();
                return stage;
            }
            if (popups.Count > 0)
            {
                sitting.Wait(PopupSeconds);
                Answer(popups[^1]);
            }
            else if (sitting.Shows(wantCat ? CatCard : MenuCard))
                sitting.Tap(wantCat ? CatCard : MenuCard);
            else if (wantCat && !sitting.Tap("ButtonMenu"))
                sitting.Tap("ButtonHome");
            sitting.Wait(0.25f);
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
                var take = rewards % 2 == 1;
                foreach (var b in take ? new[] { "ButtonGet", "ButtonUse" } : ["ButtonNoThx", "ButtonDontUse", "ButtonGet", "ButtonUse"])
                    if (sitting.TapIn(popup, b))
                    {
                        sitting.Wait(b == "ButtonGet" ? VideoSeconds : 0.5f);
                        return;
                    }
                sitting.Runner.Run([new TapStep(0, new(320, 300), null)]);
                return;
            case "ModeUnlock":
                sitting.Runner.Run([new TapStep(0, new(320, 300), null)]);
                return;
            case "DailyBonus":
                if (!sitting.TapIn(popup, "ButtonGet"))
                    sitting.TapIn(popup, "ButtonHome");
                sitting.Wait(VideoSeconds);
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
                if (!sitting.TapIn(popup, "On"))
                    sitting.TapIn(popup, "ButtonOk");
                return;
            default:
                if (!sitting.TapIn(popup, "ButtonClose"))
                    sitting.Runner.Run([new KeyStep(0, Key.Escape)]);
                return;
        }
    }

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
        using (sitting.Run.Enter())
            stages = [.. StageRef.All(DataTables.Load<DataStage>("DataStage"), DataTables.Load<DataStage>("DataStageCat"))];
    }

    /// <summary>Closes the game and opens it again on the same folder, and finds everything as it was.</summary>
    private void Restart(string when, bool nextDay)
    {
        var before = Keepsake.Of(sitting.Run);
        var problems = sitting.Problems.ToList();
        sitting.Dispose();
        if (nextDay)
            clock.Now = clock.Now.AddDays(1);
        Open();
        sitting.Wait(0.1f);
        var after = Keepsake.Of(sitting.Run);
        Check($"journey/restart {when}", [.. problems, .. before.Lost(after)], $"{after["stage"]} coins={after["coins"]}");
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
