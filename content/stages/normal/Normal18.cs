using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>A snapping trap lies right under the prisoner and another under the far rope: only the door-side rope lets them land clear of both.</summary>
internal static class Normal18
{
    [Stage("Normal18")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 2.8f);
        stage.Door(x: -2.2f);
        stage.SnapTrap(x: 0.5f);
        stage.SnapTrap(x: 1.7f);
        stage.Prisoner(x: 0.5f, y: 2.6f).HangFrom(x: -0.9f, y: 5.2f).HangFrom(x: 1.7f, y: 5.2f);
    }
}
