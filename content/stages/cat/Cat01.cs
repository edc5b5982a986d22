using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>Two caged cats on a rope each over an open floor: one stroke a rope, and both walk out of the door.</summary>
internal static class Cat01
{
    [Stage("Cat01")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Door(x: 1.9f);
        var first = stage.Cat(x: -1f, y: 2.6f).HangFrom(x: -1f, y: 5f);
        stage.Hint(first);
        stage.Cat(x: 0.5f, y: 2.2f).HangFrom(x: 0.5f, y: 5f);
    }
}
