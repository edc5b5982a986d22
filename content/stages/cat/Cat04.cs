using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>
/// Each cage hangs from one rope over the fire and one over the grass, and swings under whichever is left: cut the
/// fire's rope first, even for the cage already over the grass, whose short rope by the door is the tempting one.
/// </summary>
internal static class Cat04
{
    [Stage("Cat04")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 2.8f);
        stage.Fire(x: -1.8f, width: 1.8f);
        stage.Door(x: 2.5f);
        stage.Cat(x: -1.6f, y: 2.9f).HangFrom(x: -2.7f, y: 4.8f).HangFrom(x: -0.5f, y: 4.8f);
        stage.Cat(x: 0.4f, y: 4.4f).HangFrom(x: -1.2f, y: 6.3f).HangFrom(x: 0.4f, y: 6.3f);
    }
}
