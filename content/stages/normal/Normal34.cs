using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>A rocketeer sees the whole floor: drop the gold behind the crocodile so that he walks into its jaws, then the prisoner.</summary>
internal static class Normal34
{
    [Stage("Normal34")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 2.8f);
        stage.Door(x: -2.3f);
        stage.Rocketeer(x: 0f, facing: Facing.Left);
        stage.Crocodile(x: 1.6f);
        stage.Decoy(x: 2.4f, y: 2.2f).HangFrom(x: 2.4f, y: 4.6f);
        stage.Prisoner(x: -1.2f, y: 2.4f).HangFrom(x: -1.2f, y: 4.8f);
    }
}
