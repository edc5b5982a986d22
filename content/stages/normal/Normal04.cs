using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// A fire fills the floor under the prisoner and under the swing's low point: let the swing go at its far end, by the
/// door, and not a moment before.
/// </summary>
internal static class Normal04
{
    [Stage("Normal04")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 3.1f);
        stage.Fire(x: -0.85f, width: 3.5f);
        stage.Door(x: 2.6f);
        stage.Prisoner(x: -0.9f, y: 2.6f).HangFrom(x: -2.1f, y: 5.2f).HangFrom(x: 0.3f, y: 5.2f);
    }
}
