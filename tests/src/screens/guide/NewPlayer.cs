using System.Numerics;
using Kestro.Engine.Platform;
using Kestro.Engine.Toolkit;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;

namespace KestroGame.Tests.Screens.Guide;

/// <summary>The shipped game for somebody who has never played: an empty save and empty settings.</summary>
public sealed class NewPlayer : ShippedGame
{
    public NewPlayer()
        : base("kestro-guide-", new ManualWallClock(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero))) => Restart();

    /// <summary>A player on the title under the menu button's hint, the first stage cleared.</summary>
    public static NewPlayer OnTheMenuHint()
    {
        var run = new NewPlayer();
        run.Tap(new Vector2(320, 300));
        run.Seconds(0.5f);
        run.Stroke(new Vector2(220, 712), new Vector2(400, 710));
        for (var i = 0; i < 600 && run.Status == GameStatus.Play; i++)
            run.Step();
        run.Seconds(2.5f);
        run.UntilStarted();
        run.Seconds(1f);
        run.Tap("Stage/Canvas/Popups/Result/Root/Ways/ButtonHome");
        run.UntilStarted();
        run.Seconds(0.5f);
        Assert.Equal(["更多玩法等你来玩"], run.Hints());
        return run;
    }

    /// <summary>Where a widget's centre lies in the guide's own units, as the hint's frame is placed.</summary>
    public Vector2 RootPointOf(string path) => UiRoot.Of(Runtime).ScreenToRoot(CentreOf(path));

    /// <summary>The view of the one hint open.</summary>
    public UiGroup Hint() => Overlays().Single();

    /// <summary>The frame of the one hint open.</summary>
    public Vector2 Frame() => Overlays().Single().GetChild("op")!.Position;

    private IEnumerable<UiGroup> Overlays() =>
        (UiRoot.Of(Runtime).Group.GetChild(LayerManager.Guide) as UiGroup)?.Children.OfType<UiGroup>() ?? [];

    /// <summary>The hints open on the guide's layer, with the caption each one shows.</summary>
    public IReadOnlyList<string> Hints() =>
        Overlays().Select(v => ((v.GetChild("n3") as UiGroup)?.GetChild("n2") as UiTextField)?.Text ?? "").ToList();
}
