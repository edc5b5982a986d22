using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>A fire burns under the prisoner, between the left side and the door: swing them right before the drop.</summary>
internal static class Normal04
{
    [Stage("Normal04")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.8f);
        stage.Fire(x: 0f);
        stage.Door(x: 2.3f);
        stage.Prisoner(x: 0f, y: 2.4f).HangFrom(x: -0.7f, y: 5f).HangFrom(x: 0.7f, y: 5f);
    }
}
