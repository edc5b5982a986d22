using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>A tiger waits between the prisoner and a snapping trap: drop the meat beyond the trap so that the tiger walks over it, then the prisoner.</summary>
internal static class Normal36
{
    [Stage("Normal36")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 3f);
        stage.Door(x: -2.3f);
        stage.Tiger(x: 0.4f, facing: Facing.Left);
        stage.SnapTrap(x: 1.6f);
        stage.Food(x: 2.5f, y: 2.2f).HangFrom(x: 2.5f, y: 4.6f);
        stage.Prisoner(x: -1f, y: 2.4f).HangFrom(x: -1f, y: 4.8f);
    }
}
