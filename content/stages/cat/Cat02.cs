using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>A cat held by two ropes stays up after the first cut and swings on the other: it takes both.</summary>
internal static class Cat02
{
    [Stage("Cat02")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Door(x: 2f);
        stage.Cat(x: -1.2f, y: 2.6f).HangFrom(x: -1.2f, y: 5f);
        stage.Cat(x: 0.5f, y: 2.3f).HangFrom(x: -0.4f, y: 5f).HangFrom(x: 1.4f, y: 5f);
    }
}
