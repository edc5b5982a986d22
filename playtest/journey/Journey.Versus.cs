using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.Data;

namespace Kestro.Playtest.Journey;

/// <summary>The journey's races: on Easy through the real screens, its books checked against what the result showed.</summary>
public sealed partial class Journey
{
    private VersusRace? versus;

    /// <summary>The first races once the versus card opens: one won by the user's strokes, one lost by idling.</summary>
    private void FirstRaces()
    {
        ToVersusMenu("versus/easy");
        var won = Race("versus/easy race", v => v.FromMenu(Mode.Easy, idle: false), expectWin: true, fromMenu: true);
        CloseResult();
        var lost = Race("versus/easy idle", v => v.FromMenu(Mode.Easy, idle: true), expectWin: false, fromMenu: true);
        CloseResult();
        Restart("after the first races", nextDay: false);
        var record = Game(g => g.Multiple);
        Check("versus/easy", [], $"{won} then idle {lost}; plays={record.PlayCount} wins={record.WinCount} kept");
    }

    /// <summary>Races on a later day until a rival offers a rematch after its loss, at most this many times.</summary>
    private const int RematchTries = 4;

    /// <summary>
    /// On a later day with coins: races until the beaten rival stays for a rematch (Next), plays it, then takes a
    /// revenge on a new rival; each rival that left is named on the line.
    /// </summary>
    private void Rematches()
    {
        ToVersusMenu("versus/rematch");
        var left = new List<string>();
        var stays = false;
        for (var i = 0; i < RematchTries && !stays; i++)
        {
            if (i > 0)
                CloseResult();
            Race("versus/rematch", v => v.FromMenu(Mode.Easy, idle: false), expectWin: true, fromMenu: true);
            stays = versus!.RivalStays();
            if (!stays)
                left.Add(versus.State() ?? "");
        }
        var line = left.Count > 0 ? $"the rival left {left.Count}x (\"{left[0]}\"); " : "";
        if (stays)
            line += "next " + Race("versus/next", v => v.FromResult("ButtonNext", idle: false), expectWin: true, fromMenu: false) + "; ";
        line += "revenge " + Race("versus/revenge", v => v.FromResult("ButtonRevenge", idle: false), expectWin: true, fromMenu: true);
        CloseResult();
        var record = Game(g => g.Multiple);
        Check("versus/rematch", [], $"{line}; plays={record.PlayCount} wins={record.WinCount} {Coins()}");
        sitting.Tap(VersusRace.Menu + "ButtonBack");
        sitting.Wait(1.2f);
    }

    /// <summary>Closes the result to the versus menu and answers what it shows, such as a versus skin earned.</summary>
    private void CloseResult()
    {
        versus!.CloseResult();
        var start = sitting.Seconds;
        while (sitting.Popups() is { Count: > 0 } popups && sitting.Seconds - start < StuckSeconds)
        {
            sitting.Wait(PopupSeconds);
            Answer(popups[^1]);
            sitting.Wait(PopupSeconds);
        }
    }

    private void ToVersusMenu(string item)
    {
        versus = new VersusRace(sitting);
        ComeToTitle();
        sitting.Wait(PopupSeconds);
        sitting.TapIn("Top", "ButtonMenu");
        sitting.Until(() => sitting.Shows(VersusRace.Card), 5);
        sitting.Wait(PopupSeconds);
        if (!Game(g => g.Unlock.Multiple) || !versus.OpenMenu())
            Check(item, [$"the versus card did not open the versus menu (unlocked={Game(g => g.Unlock.Multiple)})"]);
    }

    /// <summary>
    /// Plays one race and checks the books against the screens: the stake taken (the purse before the prize), the
    /// prize the result shows paid, and the play and win counts of the versus record and of its difficulty.
    /// </summary>
    private string Race(string item, Func<VersusRace, VersusRace.Outcome> play, bool expectWin, bool fromMenu)
    {
        var (coins, plays, wins) = (Game(g => g.Coin), Game(g => g.Multiple.PlayCount), Game(g => g.Multiple.WinCount));
        var (modePlays, modeWins) = (Game(g => g.Multiple.Modes![0].PlayCount), Game(g => g.Multiple.Modes![0].WinCount));
        int stake,
            prize;
        using (sitting.Run.Enter())
        {
            var rules = DataTables.Load<DataSystem>("DataSystem");
            (stake, prize) = (rules.CoinCostMultiple![(int)Mode.Easy], rules.CoinGetMultiple![(int)Mode.Easy]);
        }
        var o = play(versus!);
        var problems = new List<string>();
        string[] screens = fromMenu ? ["Matching", "Versus", "Startup", "WinLose", "Result"] : ["Startup", "WinLose", "Result"];
        problems.AddRange(screens.Where(s => !o.Screens.Contains(s)).Select(s => $"no {s} screen on the way"));
        if (o.Won != expectWin)
            problems.Add(
                $"the race ended in {o.Ending} ({o.Strokes} strokes, pieces {o.Pieces}), not in {(expectWin ? "Complete" : "GameOver")}"
            );
        var paid = o.Won ? prize : 0;
        if (stake != 0)
            problems.Add($"Easy's stake is {stake}, not free");
        if (o.Prize != "+" + paid)
            problems.Add($"the result shows {o.Prize}, not +{paid}");
        if (Game(g => g.Coin) != coins - stake + paid)
            problems.Add($"coins {coins} - {stake} + {paid} came to {Game(g => g.Coin)}");
        var won = o.Won ? 1 : 0;
        if (Game(g => g.Multiple.PlayCount) != plays + 1 || Game(g => g.Multiple.Modes![0].PlayCount) != modePlays + 1)
            problems.Add("the race was not counted as played");
        if (Game(g => g.Multiple.WinCount) != wins + won || Game(g => g.Multiple.Modes![0].WinCount) != modeWins + won)
            problems.Add($"the win count did not move by {won}");
        problems.AddRange(o.Problems ?? []);
        problems.AddRange(sitting.Problems);
        var outcome = o.Won ? "won" : "lost";
        Check(item, problems, $"{outcome} in {o.Seconds:0} s lv={o.Level} coins={o.Prize} strokes={o.Strokes} {o.Pieces}");
        return $"{outcome} coins={o.Prize}";
    }
}
