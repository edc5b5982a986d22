using Kestro.Engine.Ui;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using MultipleScene = KestroGame.App.Scene.Multiple;
using VersusResult = KestroGame.App.Presenter.Multiple.Result;

namespace Kestro.Playtest.Journey;

/// <summary>
/// One race of the versus mode played through its real screens: from the versus menu (or a result's way on) through
/// the matching, the face-off and the countdown, the race played by the user's strokes or left idle, the banner,
/// and the result, where it stops and reads what the screen showed.
/// </summary>
internal sealed class VersusRace(Sitting sitting)
{
    public const string Card = "Mode_SelectItemMulti";
    public const string Menu = "MultipleMenu/Canvas/";

    /// <summary>A whole race, its countdown and banner included, ends within this much game time.</summary>
    public const float RaceSeconds = 150f;

    private const float PopupSeconds = 0.6f;

    /// <summary>Called on every frame the race waits through, from the matching to the result: where pictures are taken.</summary>
    public Action? EachFrame { get; init; }

    /// <summary>What one race came to: its ending, the screens passed on the way, what the result showed, the strokes made.</summary>
    public sealed record Outcome(
        string Ending,
        IReadOnlyList<string> Screens,
        string Prize,
        string Level,
        int Strokes,
        string Pieces,
        float Seconds = 0f,
        IReadOnlyList<string>? Problems = null
    )
    {
        public bool Won => Ending == "Complete";
    }

    /// <summary>From the mode menu's versus card into the versus menu.</summary>
    public bool OpenMenu()
    {
        for (var tries = 0; tries < 5 && !InMenu(); tries++)
        {
            sitting.Tap(Card);
            sitting.Until(InMenu, 3);
        }
        sitting.Wait(1.2f);
        return InMenu();
    }

    public bool InMenu()
    {
        using var scope = sitting.Run.Enter();
        return sitting.Run.Scenes.Find<MultipleMenu>() is { } m && m.Owner.ActiveInHierarchy;
    }

    /// <summary>Presses a difficulty's Play in the versus menu and races what follows.</summary>
    public Outcome FromMenu(Mode mode, bool idle)
    {
        sitting.Tap(Menu + "Mode" + mode + "/BtnPlay");
        return Race(idle);
    }

    /// <summary>Taps a way on of the result shown (Next or Revenge) and races what follows.</summary>
    public Outcome FromResult(string button, bool idle)
    {
        sitting.TapIn("Result", button);
        return Race(idle);
    }

    /// <summary>Whether the result offers Next: the rival has stayed and said so.</summary>
    public bool RivalStays()
    {
        sitting.Until(() => NextOffered() || State() is { Length: > 0 }, 5);
        return NextOffered();
    }

    /// <summary>What the result's state line says.</summary>
    public string? State()
    {
        using var scope = sitting.Run.Enter();
        return sitting.Run.Scenes.Find<VersusResult>()?._TextState?.Text;
    }

    private bool NextOffered()
    {
        using var scope = sitting.Run.Enter();
        return sitting.Run.Scenes.Find<VersusResult>() is { IsShow: true, _BtnNext.Interactable: true } r
            && r._TextState?.Text is { Length: > 0 };
    }

    /// <summary>Closes the result back to the versus menu.</summary>
    public void CloseResult()
    {
        sitting.TapIn("Result", "ButtonClose");
        sitting.Until(InMenu, 5);
        sitting.Wait(1.2f);
    }

    private Outcome Race(bool idle)
    {
        var seen = new List<string>();
        void Note()
        {
            EachFrame?.Invoke();
            foreach (var p in sitting.Popups())
                if (!seen.Contains(p))
                    seen.Add(p);
        }
        var old = Controller();
        if (
            !sitting.Until(
                () =>
                {
                    Note();
                    return Controller() is { } c && c != old && Status(c) == GameStatus.Play;
                },
                30
            )
        )
            return new Outcome("no race", seen, "", "", 0, "");
        var plan = LaneStrokes.Plan(sitting.Run);
        var race = Controller()!;
        var strokes = 0;
        var start = sitting.Seconds;
        var ended = sitting.Until(
            () =>
            {
                Note();
                if (!idle && Status(race) == GameStatus.Play && plan.Next() is { } stroke)
                {
                    sitting.Runner.Stroke(stroke.Points, stroke.Seconds);
                    strokes++;
                }
                return Status(race) is GameStatus.Complete or GameStatus.GameOver;
            },
            RaceSeconds
        );
        var ending = ended ? Status(race).ToString() : "unfinished";
        var seconds = sitting.Seconds - start;
        sitting.Until(
            () =>
            {
                Note();
                return Shown("Result");
            },
            10
        );
        sitting.Wait(PopupSeconds);
        Note();
        var pieces = string.Join(',', plan.Pieces);
        return new Outcome(ending, seen, ResultText(r => r._TextGetCoin), LevelShown(), strokes, pieces, seconds, plan.Problems);
    }

    private string LevelShown()
    {
        using var scope = sitting.Run.Enter();
        return sitting.Run.Scenes.Find<MultipleScene>()?._Level?.No.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }

    private string ResultText(Func<VersusResult, Label?> label)
    {
        using var scope = sitting.Run.Enter();
        return sitting.Run.Scenes.Find<VersusResult>() is { } r ? label(r)?.Text ?? "" : "";
    }

    private bool Shown(string popup) => sitting.Popups().Contains(popup);

    private GameController? Controller()
    {
        using var scope = sitting.Run.Enter();
        return GameController.Instance is { Mode: GameMode.Multiple } c ? c : null;
    }

    private GameStatus Status(GameController c)
    {
        using var scope = sitting.Run.Enter();
        return c._StatusStream.Value;
    }
}
