using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>A dog runs up and down under the prisoner: wait until it trots off to the far end, then drop them.</summary>
internal static class Normal12
{
    [Stage("Normal12")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 2.8f);
        stage.Door(x: 2.3f);
        stage.Dog(x: 0.8f, facing: Facing.Left);
        stage.Patrol(from: -2.5f, to: 0.83f);
        stage.Prisoner(x: 1f, y: 2.5f).HangFrom(x: 1f, y: 4.8f);
    }
}
