using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>One caged cat on one rope over the floor: cut it down and it walks out of the door.</summary>
internal static class Cat01
{
    [Stage("Cat01")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Door(x: 1.6f);
        stage.Cat(x: 0f, y: 2.4f).HangFrom(x: 0f, y: 5f);
    }
}
