using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// Three steps in one order: the bucket hangs in the bomb's swing, so drop it on the fire first; then swing the bomb
/// over to rest above the crocodile and let it down there, by the boards; last, the prisoner walks to the door.
/// </summary>
internal static class Normal40
{
    [Stage("Normal40")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -3f, to: 3.2f);
        stage.Door(x: 2.6f);
        stage.Fire(x: 0.1f, width: 1f);
        stage.Crocodile(x: 1.2f, facing: Facing.Left);
        stage.Boards(0f, 2.6f, 2.0f);
        stage.Bucket(x: 0.1f, y: 2.7f).HangFrom(x: 0.1f, y: 5.4f);
        stage.Bomb(x: -1f, y: 3.2f).HangFrom(x: -1.8f, y: 5.6f).HangFrom(x: 1f, y: 5.4f);
        stage.Prisoner(x: -2.1f, y: 2.2f).HangFrom(x: -2.1f, y: 4.6f);
    }
}
