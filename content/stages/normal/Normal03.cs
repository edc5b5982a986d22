using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>Spikes lie under the prisoner: cut the left rope, let the swing carry them right, then drop them.</summary>
internal static class Normal03
{
    [Stage("Normal03")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Spikes(x: -1f, width: 2.8f);
        stage.Door(x: 2.2f);
        stage.Prisoner(x: -0.4f, y: 2.4f).HangFrom(x: -1.6f, y: 5f).HangFrom(x: 0.5f, y: 5f);
    }
}
