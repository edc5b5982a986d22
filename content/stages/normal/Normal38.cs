using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// A gorilla hangs beside the door and lets go the moment the prisoner lands: cut its own rope first, which opens the
/// trapdoor under it, so that it drops into the spiked pit; then swing the prisoner over the spikes to the door.
/// </summary>
internal static class Normal38
{
    [Stage("Normal38")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 1.8f);
        stage.Spikes(x: -0.9f, width: 1.4f);
        stage.Door(x: 1.2f);
        stage.Floor(from: 1.8f, to: 3.2f, y: -1.6f);
        stage.Spikes(x: 2.5f, width: 1.4f, y: -1.6f);
        var trapdoor = stage.Floor(from: 1.8f, to: 3.2f);
        var gorilla = stage.HangingGorilla(x: 2.3f, y: 1.4f, facing: Facing.Left).HangFrom(x: 2.3f, y: 4.8f);
        gorilla.SwitchesOffAtCut(trapdoor);
        trapdoor.VanishesAtCut(gorilla.LastRope);
        stage.Prisoner(x: -0.7f, y: 2.4f).HangFrom(x: -1.9f, y: 5f).HangFrom(x: 0.4f, y: 5f);
    }
}
