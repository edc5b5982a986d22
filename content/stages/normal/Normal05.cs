using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>Spikes below, a fire at the left end: only a swing to the right lands the prisoner safely.</summary>
internal static class Normal05
{
    [Stage("Normal05")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.8f);
        stage.Fire(x: -1.5f);
        stage.Spikes(x: 0f, width: 1.4f);
        stage.Door(x: 2.3f);
        stage.Prisoner(x: 0f, y: 2.4f).HangFrom(x: -0.7f, y: 5f).HangFrom(x: 0.7f, y: 5f);
    }
}
