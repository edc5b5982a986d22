using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Bonus;

/// <summary>
/// A fire burns between the cage and the door, with the bucket high above it: put the fire out first, and the prisoner
/// walks through the freed cage's spot and the wet ashes to the door.
/// </summary>
internal static class Bonus02
{
    [Stage("Bonus02")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.9f, to: 2.9f);
        stage.Fire(x: 1f, width: 1.8f);
        stage.Door(x: 2.4f);
        stage.Bucket(x: 1f, y: 4.9f).HangFrom(x: 1f, y: 6f);
        stage.BonusCage(x: -2.1f, y: 3.1f).HangFrom(x: -2.1f, y: 5.4f);
        stage.Prisoner(x: -0.4f, y: 1.9f).HangFrom(x: -0.4f, y: 4.9f);
    }
}
