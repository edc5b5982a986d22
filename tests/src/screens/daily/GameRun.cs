using System.Numerics;
using Kestro.Engine.Input;
using Kestro.Engine.Platform;
using Kestro.Engine.Ui;
using KestroContent;
using KestroGame.App.Manager;
using KestroGame.Tests.Publisher;

namespace KestroGame.Tests.Screens.Daily;

/// <summary>
/// The shipped game on a clock the test moves, for a player who has seen the first-run guides, so that nothing lies
/// over the popups; each <see cref="ShippedGame.Restart"/> is the application started again on the same folder.
/// </summary>
public sealed class GameRun : ShippedGame
{
    public GameRun(DateTimeOffset start, Action<string>? prepare = null)
        : this(new ManualWallClock(start), prepare) { }

    private GameRun(ManualWallClock clock, Action<string>? prepare)
        : base("kestro-day-", clock)
    {
        Clock = clock;
        prepare?.Invoke(Shipped);
        Settings.SetInt("Level", 1);
        Settings.SetInt("Tollibran", 1);
        Host.Ready.UnionWith(["sign_mfzs", "home_mfzs"]);
        Restart();
    }

    public ManualWallClock Clock { get; }

    /// <summary>The host answers the rewarded video of that position.</summary>
    public void Video(string position, bool played)
    {
        AnswerVideo(position, played);
        Step();
    }
}
