using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>A dog keeps the door and a weight hangs far from it: swing the weight over and let it go above the dog before any cat comes down.</summary>
internal static class Cat15
{
    [Stage("Cat15")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.9f, to: 2.6f);
        stage.Door(x: 2.3f);
        stage.Dog(x: 1.6f, facing: Facing.Left);
        stage.Weight(x: -0.9f, y: 3.4f).HangFrom(x: -2.2f, y: 5.8f).HangFrom(x: 0.2f, y: 5.8f);
        stage.Cat(x: -2.5f, y: 0.5f).HangFrom(x: -2.5f, y: 2.2f);
        stage.Cat(x: -1.4f, y: 0.5f).HangFrom(x: -1.4f, y: 2.2f);
        stage.Cat(x: -0.3f, y: 0.5f).HangFrom(x: -0.3f, y: 2.2f);
    }
}
