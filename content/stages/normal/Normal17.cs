using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>A sword box covers the landing and fires only once: drop the meat before it, and the dog running for it spends the knives.</summary>
internal static class Normal17
{
    [Stage("Normal17")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 2.8f);
        stage.SwordBox(x: -2.4f);
        stage.Door(x: 2.3f);
        stage.Dog(x: 1.6f, facing: Facing.Left);
        stage.Food(x: -1.8f, y: 3f).HangFrom(x: -1.8f, y: 4.8f);
        stage.Prisoner(x: -0.3f, y: 2.5f).HangFrom(x: -0.3f, y: 4.8f);
    }
}
