using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>
/// A dog keeps the floor and a fire the door: drop the bucket, then the meat at the far end, and while the dog eats let
/// the cats go one at a time from its side, each once the cat before it has walked past its drop.
/// </summary>
internal static class Cat24
{
    [Stage("Cat24")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -3.1f, to: 3f);
        stage.Fire(x: 1.5f, width: 0.5f);
        stage.Door(x: 2.8f);
        stage.Dog(x: 0f, facing: Facing.Left);
        stage.Bucket(x: 1.5f, y: 3.9f).HangFrom(x: 1.5f, y: 5.4f);
        stage.Food(x: -2.8f, y: 3.2f).HangFrom(x: -2.8f, y: 5.2f);
        stage.Cat(x: -1.6f, y: 2.3f).HangFrom(x: -1.6f, y: 4.8f);
        stage.Cat(x: -0.3f, y: 2.3f).HangFrom(x: -0.3f, y: 4.8f);
        stage.Cat(x: 0.7f, y: 2.3f).HangFrom(x: 0.7f, y: 4.8f);
        // Hung high between two low cages, clear of their ropes: it comes down on open floor between their drops.
        stage.Cat(x: -0.95f, y: 4.1f).HangFrom(x: -0.95f, y: 6.1f);
    }
}
