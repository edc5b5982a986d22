using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// The crocodile that takes the rocketeer stays hungry: drop the gold beyond its jaws first, then swing the prisoner
/// well clear of it before letting them down by the door.
/// </summary>
internal static class Normal34
{
    [Stage("Normal34")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -3f, to: 3f);
        stage.Door(x: 2.5f);
        stage.Crocodile(x: -1.7f, facing: Facing.Right);
        stage.Rocketeer(x: 0.6f, facing: Facing.Right);
        stage.Decoy(x: -2.6f, y: 3.8f).HangFrom(x: -2.6f, y: 5.6f);
        stage.Prisoner(x: -0.9f, y: 3.8f).HangFrom(x: -2f, y: 5.7f).HangFrom(x: 0.6f, y: 5.7f);
    }
}
