using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>The gold lures the door's gunman out across a blower, which blows him away before the prisoner drops.</summary>
internal static class Normal25
{
    [Stage("Normal25")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -3f, to: 3f);
        stage.Door(x: 2.5f);
        stage.Gunman(x: 1.1f, facing: Facing.Left);
        stage.BlowAway(x: -1.3f);
        stage.Decoy(x: -2.4f, y: 2.6f).HangFrom(x: -2.4f, y: 5f);
        stage.Prisoner(x: -0.2f, y: 2.4f).HangFrom(x: -0.2f, y: 5f);
    }
}
