using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>A gunman rides a board hung from two ropes: free the straight one and the swing smashes his board beside the crocodile.</summary>
internal static class Normal35
{
    [Stage("Normal35")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 3f);
        stage.Door(x: -2.3f);
        stage.Crocodile(x: 2.4f);
        stage.HangingBoardRider(x: 0.2f, y: 1f, facing: Facing.Left).HangFrom(x: 0.2f, y: 5.4f).HangFrom(x: 2.4f, y: 4.6f);
        stage.Prisoner(x: -1.2f, y: 2.8f).HangFrom(x: -1.2f, y: 5.2f);
    }
}
