using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// Spikes fill the floor and a crocodile lies at the door, so the prisoner must be swung onto the ledge whose pipe runs under the spikes; the
/// first cut drops the shelf above the pipe's far mouth, and the weight asleep on it falls on the crocodile there.
/// </summary>
internal static class Normal29
{
    [Stage("Normal29")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -3f, to: 3f);
        stage.Door(x: 2.8f);
        stage.Floor(from: -3f, to: -0.8f, y: 2.6f);
        stage.Pipe(x1: -1.3f, y1: 2.6f, x2: 1.45f, y2: 0f);
        stage.Spikes(x: -0.3f, width: 3.2f);
        stage.Crocodile(x: 2.15f);
        var shelf = stage.Floor(from: 1.75f, to: 2.55f, y: 3.6f);
        var sleeper = stage.Weight(x: 2.15f, y: 4f);
        var prisoner = stage.Prisoner(x: -0.5f, y: 4.1f).HangFrom(x: -1.6f, y: 5.8f);
        shelf.VanishesAtCut(prisoner.LastRope);
        prisoner.HangFrom(x: 0.9f, y: 5.8f).SwitchesOffAtCut(shelf).WakesAtCut(sleeper.Object);
        shelf.VanishesAtCut(prisoner.LastRope);
    }
}
