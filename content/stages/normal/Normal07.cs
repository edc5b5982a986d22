using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// A wall parts the floor: swung over it, the prisoner lands on the slope that runs down to the door; dropped where
/// they hang, they are left behind the wall and walk the other way, onto the spikes.
/// </summary>
internal static class Normal07
{
    [Stage("Normal07")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.9f, to: -1.8f);
        stage.Door(x: -2.4f);
        stage.Slope(from: -1.8f, to: -0.1f, fromY: 0f, toY: 1.3f);
        stage.Wall(x: 0.1f, bottom: 0f, top: 1.8f);
        stage.Floor(from: -0.1f, to: 2.9f);
        stage.Spikes(x: 2.45f, width: 0.9f);
        stage.Prisoner(x: 0.7f, y: 2.4f).HangFrom(x: -0.4f, y: 5.2f).HangFrom(x: 2.2f, y: 5.2f);
    }
}
