using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// A guillotine hangs over the door's gunman: cut it down on him, and its one blow is spent; then swing the prisoner
/// off the spikes below them and let them walk in under the empty frame.
/// </summary>
internal static class Normal39
{
    [Stage("Normal39")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -3f, to: 3.2f);
        stage.Door(x: 2.7f);
        stage.Spikes(x: -0.9f, width: 1.4f);
        stage.Gunman(x: 1.3f, facing: Facing.Left);
        stage.HungGuillotine(x: 1.3f, y: 2.4f).HangFrom(x: 0.8f, y: 5.6f).HangFrom(x: 1.8f, y: 5.6f);
        stage.Prisoner(x: -0.8f, y: 2.6f).HangFrom(x: -2f, y: 5.2f).HangFrom(x: 0.3f, y: 5.2f);
    }
}
