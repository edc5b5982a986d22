using Kestro.Engine.Platform;
using KestroGame.App.Scene;

namespace KestroGame.Tests.App.Flow;

/// <summary>The shipped game booted at once, with the stage's gift and skip videos ready, after the test's own changes.</summary>
public sealed class FlowRun : ShippedGame
{
    public FlowRun(Action<FlowRun>? prepare = null, IWallClock? clock = null, MemorySettingsStore? settings = null)
        : base("kestro-flow-", clock ?? SystemWallClock.Instance, settings)
    {
        Host.Ready.UnionWith(["gift_mfzs", "pass_mfzs"]);
        prepare?.Invoke(this);
        Boot();
    }

    public Stage Stage => Runtime.Scenes.Find<Stage>() ?? throw new InvalidOperationException("no stage scene");
}
