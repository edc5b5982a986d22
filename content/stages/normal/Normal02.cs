using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>Two ropes hold the prisoner: one cut only swings them, both set them down.</summary>
internal static class Normal02
{
    [Stage("Normal02")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Door(x: 1.8f);
        stage.Prisoner(x: 0f, y: 2.4f).HangFrom(x: -1.2f, y: 5f).HangFrom(x: 1.2f, y: 5f);
    }
}
