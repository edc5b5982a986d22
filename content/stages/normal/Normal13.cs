using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>A dog sits by the door: drop the meat at the far end first, and while it eats the prisoner slips past.</summary>
internal static class Normal13
{
    [Stage("Normal13")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 2.8f);
        stage.Door(x: 2.3f);
        stage.Dog(x: 1.5f, facing: Facing.Left);
        stage.Food(x: -2.2f, y: 3f).HangFrom(x: -2.2f, y: 4.8f);
        stage.Prisoner(x: 0.2f, y: 2.5f).HangFrom(x: 0.2f, y: 4.8f);
    }
}
