using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>One rope, one prisoner, the door on the floor below: any stroke across the rope frees them.</summary>
internal static class Normal01
{
    [Stage("Normal01")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Door(x: 1.6f);
        stage.Prisoner(x: 0f, y: 2.2f).HangFrom(x: 0f, y: 5f);
    }
}
