using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// A lift plank sinks into a bed of spikes and rises back to the door's ledge, whose near end is only solid once the
/// weight's cut sets it: drop the weight first, then the prisoner onto the plank once it climbs again.
/// </summary>
internal static class Normal30
{
    [Stage("Normal30")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -3f, to: -1.6f);
        stage.Floor(from: -1.6f, to: 1f);
        stage.Spikes(x: -0.3f, width: 2.6f);
        stage.Floor(from: 1f, to: 3f, y: 2.4f);
        stage.Door(x: 2.5f, y: 2.4f);
        stage.SlidingPlank(x: -0.3f, y: 2.7f, width: 1.2f, distance: 2.65f, angle: -90f, sec: 2.5f);
        var bridge = stage.Floor(from: 0.3f, to: 1f, y: 2.4f);
        stage.Weight(x: -2.3f, y: 3.6f).HangFrom(x: -2.3f, y: 5.6f).SwitchesOnAtCut(bridge);
        stage.Prisoner(x: -0.15f, y: 4.6f).HangFrom(x: -0.15f, y: 6.2f);
    }
}
