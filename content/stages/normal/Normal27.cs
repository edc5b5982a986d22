using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// The prisoner's own cut wakes the hung saw across the way to the door, so the saw goes first: set it off by its own
/// rope and drop the prisoner once it has swept the floor and climbs away.
/// </summary>
internal static class Normal27
{
    [Stage("Normal27")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -3f, to: 3f);
        stage.Door(x: 2.5f);
        var saw = stage.HungSaw(x: 0.6f, y: 0.8f, width: 1.8f, height: 1.6f, lap: 5f).HangFrom(x: -0.3f, y: 4.8f);
        stage.Prisoner(x: -1.7f, y: 2.4f).HangFrom(x: -1.7f, y: 5f).TellsAtCut(saw.Object);
    }
}
