using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>One cat hangs over the fire by the door: drop the bucket of water first, then the cats.</summary>
internal static class Cat05
{
    [Stage("Cat05")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Fire(x: 0.8f, width: 1.4f);
        stage.Door(x: 2.1f);
        stage.Cat(x: -1.4f, y: 2.4f).HangFrom(x: -1.4f, y: 5f);
        stage.Cat(x: 0.45f, y: 1.6f).HangFrom(x: 0.45f, y: 5f);
        stage.Bucket(x: 1.2f, y: 3.8f).HangFrom(x: 1.2f, y: 5.2f);
    }
}
