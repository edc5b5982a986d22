using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>A dog keeps the door and a weight hangs far from it: swing the weight over and let it go above the dog before any cat comes down.</summary>
internal static class Cat15
{
    [Stage("Cat15")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Door(x: 2.3f);
        stage.Dog(x: 1.6f, facing: Facing.Left);
        stage.Weight(x: -0.9f, y: 3.1f).HangFrom(x: -2.2f, y: 5.5f).HangFrom(x: 0.2f, y: 5.5f);
        stage.Cat(x: -2.4f, y: 1.8f).HangFrom(x: -2.4f, y: 4f);
        stage.Cat(x: -1.85f, y: 1.6f).HangFrom(x: -1.85f, y: 3.6f);
        stage.Cat(x: -1.3f, y: 1.3f).HangFrom(x: -1.3f, y: 3.1f);
    }
}
