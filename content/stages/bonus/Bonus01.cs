using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Bonus;

/// <summary>
/// The prisoner hangs over a gap between the cage's ledge and the door's floor: free the cage onto its ledge, then cut
/// the rope on the ledge's side first so that the prisoner swings in over the door's floor.
/// </summary>
internal static class Bonus01
{
    [Stage("Bonus01")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.9f, to: -1.9f);
        stage.Floor(from: -0.7f, to: 2.9f);
        stage.Door(x: 2.3f);
        stage.BonusCage(x: -2.4f, y: 3.3f).HangFrom(x: -2.4f, y: 5.6f);
        stage.Prisoner(x: -0.9f, y: 2.6f).HangFrom(x: -1.6f, y: 5.3f).HangFrom(x: 0.7f, y: 5.3f);
    }
}
