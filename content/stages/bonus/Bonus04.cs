using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Bonus;

/// <summary>
/// Boards shut the door in with the cage above them, and the bomb that opens them hangs just beside the prisoner's
/// landing: blow the boards while the prisoner still hangs high and clear of the blast, then bring them down.
/// </summary>
internal static class Bonus04
{
    [Stage("Bonus04")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.9f, to: 2.9f);
        stage.Boards(0f, 2.4f, 1.5f);
        stage.Door(x: 2.4f);
        stage.BonusCage(x: 2.1f, y: 3.9f).HangFrom(x: 2.1f, y: 5.6f);
        stage.Bomb(x: 0.8f, y: 2.6f).HangFrom(x: 0.8f, y: 5.2f);
        stage.Prisoner(x: -0.4f, y: 3f).HangFrom(x: -0.4f, y: 5.4f);
    }
}
