using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>A fire burns right in front of the door: drop the bucket high above it first, then the prisoner.</summary>
internal static class Normal11
{
    [Stage("Normal11")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.8f);
        stage.Fire(x: 1.2f, width: 1f);
        stage.Door(x: 2.3f);
        stage.Bucket(x: 1.2f, y: 4f).HangFrom(x: 1.2f, y: 5.4f);
        stage.Prisoner(x: 0.1f, y: 1.7f).HangFrom(x: 0.1f, y: 4.6f);
    }
}
