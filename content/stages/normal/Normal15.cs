using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>The first cut sets an electric saw lapping the rail round the prisoner's drop: cut the second rope when it has run round to the far side.</summary>
internal static class Normal15
{
    [Stage("Normal15")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.8f);
        stage.Door(x: 2.3f);
        var saw = stage.WaitingSaw(x: -0.6f, y: 1.8f, width: 1.6f, height: 1.6f, lap: 6f);
        stage.Prisoner(x: -0.6f, y: 3.8f).HangFrom(x: -1.2f, y: 5.6f).HangFrom(x: 0f, y: 5.6f).TellsAtCut(saw);
    }
}
