using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// A bomber holds the door's terrace above a bed of spikes: free the bomb's straight rope so that it swings up into
/// him, then swing the prisoner over and let go above the terrace.
/// </summary>
internal static class Normal33
{
    [Stage("Normal33")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -3f, to: 0.8f);
        stage.Spikes(x: -1.1f, width: 3f);
        stage.Floor(from: 0.8f, to: 3f, y: 2f);
        stage.Door(x: 2.45f, y: 2f);
        stage.Bomber(x: 1.6f, y: 2f, facing: Facing.Left);
        stage.Bomb(x: 0.2f, y: 3.4f).HangFrom(x: 0.2f, y: 6.2f).HangFrom(x: 2.4f, y: 6.3f);
        stage.Prisoner(x: -2.2f, y: 4f).HangFrom(x: -2.8f, y: 6f).HangFrom(x: -0.6f, y: 6.3f);
    }
}
