using System.Numerics;
using Kestro.Engine.Platform;
using Kestro.Engine.Toolkit;
using Kestro.Engine.Ui;

namespace KestroGame.Tests.Screens.Guide;

/// <summary>The shipped game for somebody who has never played: an empty save and empty settings.</summary>
public sealed class NewPlayer : ShippedGame
{
    public NewPlayer()
        : base("kestro-guide-", new ManualWallClock(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero))) => Restart();

    /// <summary>Where a widget's centre lies in the guide's own units, as the hint's frame is placed.</summary>
    public Vector2 RootPointOf(string path) => UiRoot.Of(Runtime).ScreenToRoot(CentreOf(path));

    /// <summary>The frame of the one hint open.</summary>
    public Vector2 Frame() => Overlays().Single().GetChild("op")!.Position;

    private IEnumerable<UiGroup> Overlays() =>
        (UiRoot.Of(Runtime).Group.GetChild(LayerManager.Guide) as UiGroup)?.Children.OfType<UiGroup>() ?? [];

    /// <summary>The hints open on the guide's layer, with the caption each one shows.</summary>
    public IReadOnlyList<string> Hints() =>
        Overlays().Select(v => ((v.GetChild("n3") as UiGroup)?.GetChild("n2") as UiTextField)?.Text ?? "").ToList();
}
