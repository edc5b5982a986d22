using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// Boards shut the door in, and the bomb hangs over the prisoner's landing: cut it loose on one side so that it swings
/// into the boards, then let the prisoner down.
/// </summary>
internal static class Normal10
{
    [Stage("Normal10")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 2.8f);
        stage.Door(x: 2.3f);
        stage.Boards(0f, 2.6f, 1.5f);
        stage.Bomb(x: -0.5f, y: 2.4f).HangFrom(x: -1.3f, y: 5.4f).HangFrom(x: 0.7f, y: 5.2f);
        stage.Prisoner(x: -1.9f, y: 2f).HangFrom(x: -1.9f, y: 4.8f);
    }
}
