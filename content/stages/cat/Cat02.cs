using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>Two cats on their own ropes: the stage is done when the last one is out of the door.</summary>
internal static class Cat02
{
    [Stage("Cat02")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Door(x: 2f);
        stage.Cat(x: -1.2f, y: 2.4f).HangFrom(x: -1.2f, y: 5f);
        stage.Cat(x: 0.6f, y: 2.6f).HangFrom(x: 0.6f, y: 5f);
    }
}
