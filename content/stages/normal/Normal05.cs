using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// A weight hangs right over the prisoner's head: their own ropes set them free, the weight's rope drops it on them.
/// </summary>
internal static class Normal05
{
    [Stage("Normal05")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.8f);
        stage.Door(x: 2.2f);
        stage.Prisoner(x: -0.6f, y: 2.1f).HangFrom(x: -1.9f, y: 5.2f).HangFrom(x: 0.7f, y: 5.2f);
        stage.Weight(x: -0.6f, y: 4.2f).HangFrom(x: -0.6f, y: 5.5f);
    }
}
