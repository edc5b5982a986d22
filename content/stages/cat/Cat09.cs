using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>A fire fills the low floor: swing the cats up onto the ledge, and the pipe carries them under it to the door.</summary>
internal static class Cat09
{
    [Stage("Cat09")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: -0.6f, y: 1.4f);
        stage.Floor(from: -0.6f, to: 2.6f);
        stage.Fire(x: 0.5f, width: 1.6f);
        stage.Door(x: 2.2f);
        stage.Cat(x: -1.9f, y: 3.2f).HangFrom(x: -1.9f, y: 5.2f);
        stage.Cat(x: 0.4f, y: 2.6f).HangFrom(x: -0.8f, y: 5.2f).HangFrom(x: 0.7f, y: 5.2f);
        stage.Pipe(x1: -1.2f, y1: 1.4f, x2: 1.7f, y2: 0f);
    }
}
