using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>Two cages swing over a fire on ropes of different lengths: let each go at the door's end of its own swing.</summary>
internal static class Cat04
{
    [Stage("Cat04")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.8f);
        stage.Fire(x: -0.75f, width: 2.3f);
        stage.Door(x: 2.3f);
        stage.Cat(x: -2f, y: 1.9f).HangFrom(x: -0.5f, y: 5.8f);
        stage.Cat(x: 0.3f, y: 4f).HangFrom(x: 1.3f, y: 5.8f);
    }
}
