using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// The spiked ball hangs behind the board rider's fence: cut its holding rope and it swings through the fence into
/// him, and only then may the prisoner drop.
/// </summary>
internal static class Normal22
{
    [Stage("Normal22")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 2.8f);
        stage.Door(x: -2.3f);
        stage.BoardRider(x: 0.5f, facing: Facing.Left);
        var fence = stage.Board(x: 1.1f, height: 2f);
        var ball = stage.SpikedBall(x: 1.6f, y: 1.7f).HangFrom(x: 0.5f, y: 4.4f).HangFrom(x: 2.2f, y: 4.4f);
        // Cut loose, the ball sweeps through the fence instead of knocking on it.
        ball.PartsAtCut(ball.Object, fence.Owner);
        stage.Prisoner(x: -1.6f, y: 2.9f).HangFrom(x: -1.6f, y: 5.4f);
    }
}
