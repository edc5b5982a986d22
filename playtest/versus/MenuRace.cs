using System.Globalization;
using Kestro.Engine;
using Kestro.Engine.Ui;
using Kestro.Playtest.Screens;
using Kestro.Playtest.Scripting;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.Data;

namespace Kestro.Playtest.Versus;

/// <summary>
/// A race of each difficulty played from the title as a player does, by taps and strokes, on a save that has the
/// versus mode open, coins to stake and the wins that open the difficulty: once with each piece's script at the
/// piece's place in the lane, which must win, and once without a cut, which must lose. Every skin is owned, so that
/// no skin offer stands in the way. Once the result is closed,
/// the books must agree with what the screens showed.
/// </summary>
public static class MenuRace
{
    /// <summary>From the tap on the panel to the end of the race: matching, face-off, countdown and the course.</summary>
    private const float RaceLimitSeconds = 150f;

    private const float ScreenLimitSeconds = 10f;

    /// <summary>A popup takes no tap while it opens.</summary>
    private const float SettleSeconds = 0.6f;

    private const int StartCoins = 1000;
    private const string ModeCard = "Mode_SelectItemMulti";
    private const string MenuCanvas = "MultipleMenu/Canvas/";

    public sealed record Outcome(string Status, int Deaths, int Coins, float Seconds, IReadOnlyList<string> Problems);

    public static void Run(Options options, Report report, IReadOnlyDictionary<string, CutScript.Loaded> scripts)
    {
        var plays = (from mode in Enum.GetValues<Mode>() from clean in new[] { true, false } select (mode, clean)).ToList();
        var outcomes = plays
            .AsParallel()
            .AsOrdered()
            .WithDegreeOfParallelism(Environment.ProcessorCount)
            .Select(p => (p.mode, p.clean, Outcome: Play(p.mode, p.clean ? scripts : null, options.Seed)))
            .ToList();
        foreach (var mode in Enum.GetValues<Mode>())
        {
            var clean = outcomes.First(o => o.mode == mode && o.clean).Outcome;
            var idle = outcomes.First(o => o.mode == mode && !o.clean).Outcome;
            var problems = clean.Problems.Select(p => "clean: " + p).Concat(idle.Problems.Select(p => "idle: " + p)).ToList();
            if (clean.Status != "Complete")
                problems.Add($"the clean run ends in {clean.Status}");
            if (clean.Deaths > 0)
                problems.Add($"the clean run's racer died {clean.Deaths} times");
            if (idle.Status != "GameOver")
                problems.Add($"the idle run ends in {idle.Status}");
            report.Line(
                $"race/{mode.ToString().ToLowerInvariant()}",
                problems,
                $"clean={clean.Status} idle={idle.Status} deaths={clean.Deaths}/{idle.Deaths} coins={Signed(clean.Coins)}/{Signed(idle.Coins)} time={clean.Seconds:0}s/{idle.Seconds:0}s"
            );
        }
    }

    /// <summary>One race from the title; <paramref name="scripts"/> null plays no cut.</summary>
    public static Outcome Play(
        Mode mode,
        IReadOnlyDictionary<string, CutScript.Loaded>? scripts,
        int seed,
        Action<Trial>? afterFrame = null
    )
    {
        var folder = Directory.CreateTempSubdirectory("kestro-versus-race-").FullName;
        var wins = Prepare(folder, seed, mode);
        Outcome outcome;
        using (var trial = new Trial(folder, seed))
        {
            outcome = new Visit(trial, mode, wins).Race(scripts, () => afterFrame?.Invoke(trial));
            outcome = outcome with { Problems = [.. outcome.Problems, .. trial.Problems] };
        }
        Folders.TryDelete(folder);
        return outcome;
    }

    /// <summary>
    /// The save of a returning player past the stage that opens the versus mode, with coins and the wins that open the
    /// difficulty: written by one run of the game and read by the next, as closing and opening the game does. Returns
    /// those wins.
    /// </summary>
    private static int Prepare(string folder, int seed, Mode mode)
    {
        using var trial = new Trial(folder, seed);
        for (var i = 0; i < 30; i++)
            trial.Run.Step(GameTime.FixedStep);
        using var scope = trial.Run.Enter();
        var save = SaveManager.Instance!;
        var game = save.Game;
        var open = DataTables.Load<DataSystem>("DataSystem").UnlockMultiple + 1;
        game.Stages =
        [
            .. Enumerable
                .Range(1, open - 1)
                .Select(n => new SaveManager.StageData
                {
                    StageNo = n,
                    IsClear = true,
                    IsEnter = true,
                    Round = 1,
                }),
        ];
        game.PlayingStageNo = game.StageDisplayNo = open;
        game.Unlock.Multiple = true;
        game.Coin = StartCoins;
        // Every skin is owned already, so that no offer of one covers the screens on the way.
        foreach (var skin in DataTables.Load<DataAvatar>("DataAvatar").Skins ?? [])
            save.GetAvatarData(skin.No).Status = SaveManager.SkinData.StatusType.Unlock;
        var rules = DataTables.Load<DataMultipleSystem>("DataMultipleSystem");
        var wins = mode switch
        {
            Mode.Normal => rules.UnlockWinNumLv2,
            Mode.Hard => rules.UnlockWinNumLv3,
            _ => 0,
        };
        game.Multiple.WinCount = wins;
        game.Multiple.PlayCount = wins;
        SeenBefore.GuidesAndTodaysBonus(trial.Run);
        SeenBefore.TodaysCalendar(trial.Run, save);
        save.Save();
        return wins;
    }

    private static string Signed(int n) => n.ToString("+0;-0;0", CultureInfo.InvariantCulture);

    /// <summary>One player's way through the screens to a race and back.</summary>
    private sealed class Visit(Trial trial, Mode mode, int wins)
    {
        private readonly ScriptRunner runner = new(trial.Run, trial.Locate, _ => { });
        private readonly Lanes lanes = new(trial.Run);
        private readonly List<string> problems = [];

        public Outcome Race(IReadOnlyDictionary<string, CutScript.Loaded>? scripts, Action afterFrame)
        {
            runner.AfterFrame = () =>
            {
                lanes.Frame();
                afterFrame();
            };
            var panel = MenuCanvas + "Mode" + mode;
            var play = panel + "/BtnPlay";
            if (!Tap("ButtonMenu", "mode menu button") || !Tap(ModeCard, "versus card") || !Until(() => Shown(play), ScreenLimitSeconds))
                return new Outcome("none", 0, 0, 0f, [.. problems, "no versus menu"]);
            var stake = -Number(Text(panel + "/CostCoin/TextCostCoin"));
            var start = runner.FramesStepped;
            Tap(play, "play button");
            if (!Until(() => lanes.Started, RaceLimitSeconds))
                problems.Add("the race did not start");
            var script = scripts is null ? CutScript.Empty : CutScript.Course(lanes.Pieces(), scripts, problems);
            var left = (int)(RaceLimitSeconds / GameTime.FixedStep) - (runner.FramesStepped - start);
            script.Play(runner, lanes.PlayerX, () => lanes.Ending is not null, left);
            var status = lanes.Ending ?? "none";
            var seconds = (runner.FramesStepped - start) * GameTime.FixedStep;
            if (status == "none")
                problems.Add($"the race did not end within {RaceLimitSeconds:0} s");
            Until(() => Shown("ButtonClose"), ScreenLimitSeconds);
            var prize = status == "Complete" ? Number(Text("TextGetCoin")) : 0;
            if (Tap("ButtonClose", "result's close button") && !Until(() => Shown(play), ScreenLimitSeconds))
                problems.Add("closing the result does not come back to the versus menu");
            var coins = Books(status, prize - stake);
            return new Outcome(status, lanes.Deaths[0], coins, seconds, problems);
        }

        /// <summary>
        /// The coins came to what the panel's stake and the result's prize say, and the race counts as a play, and a
        /// win as a win, overall and on its difficulty. Returns the change of the coins.
        /// </summary>
        private int Books(string status, int shown)
        {
            using var scope = trial.Run.Enter();
            var game = SaveManager.Instance!.Game;
            var won = status == "Complete" ? 1 : 0;
            var record = game.Multiple;
            var here = record.Modes is { } modes && (int)mode < modes.Count ? modes[(int)mode] : null;
            if (game.Coin - StartCoins != shown)
                problems.Add($"the coins changed by {game.Coin - StartCoins}, the screens showed {shown}");
            if (record.PlayCount != wins + 1 || record.WinCount != wins + won)
                problems.Add($"the versus record has {record.PlayCount} plays and {record.WinCount} wins after {wins} and {wins} before");
            if (here is null || here.PlayCount != 1 || here.WinCount != won)
                problems.Add($"the {mode} record has {here?.PlayCount} plays and {here?.WinCount} wins after one race");
            return game.Coin - StartCoins;
        }

        private bool Until(Func<bool> done, float seconds)
        {
            for (var f = 0; !done() && f < seconds / GameTime.FixedStep; f++)
                runner.Frames(1);
            return done();
        }

        private bool Tap(string widget, string what)
        {
            if (!Until(() => Shown(widget), ScreenLimitSeconds))
            {
                problems.Add($"no {what} ({widget}) on screen within {ScreenLimitSeconds:0} s");
                return false;
            }
            runner.Run([new WaitStep(0, SettleSeconds), new TapStep(0, null, widget)]);
            return true;
        }

        private bool Shown(string widget) => trial.Locate(widget) is not null;

        private string Text(string widget)
        {
            using var scope = trial.Run.Enter();
            return trial.Run.Scenes.FindObject(widget)?.Get<Label>()?.Text ?? "";
        }

        /// <summary>The number in a shown amount such as "+30" or "-20"; "--" shows none.</summary>
        private static int Number(string text) =>
            int.TryParse(
                text.Replace("--", "0", StringComparison.Ordinal),
                NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture,
                out var n
            )
                ? n
                : 0;
    }
}
