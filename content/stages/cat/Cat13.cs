using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>A dog keeps the way to the door: drop the meat at the far end first, and the cats pass while it eats.</summary>
internal static class Cat13
{
    [Stage("Cat13")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Door(x: 2.2f);
        stage.Dog(x: 0.4f, facing: Facing.Left);
        stage.Food(x: -2.3f, y: 3.6f).HangFrom(x: -2.3f, y: 5.4f);
        stage.Cat(x: -0.3f, y: 2.8f).HangFrom(x: -0.3f, y: 5f);
        stage.Cat(x: 0.6f, y: 3.2f).HangFrom(x: 0.6f, y: 5.2f);
        stage.Cat(x: 1.5f, y: 2.8f).HangFrom(x: 1.5f, y: 5f);
    }
}
