using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>A dog sits by the door: drop the meat at the far end first, and while it eats the prisoner slips past.</summary>
internal static class Normal13
{
    [Stage("Normal13")]
    public static void Build(StageKit stage)
    {
        // The door, the dog and the meat share one high shelf: the dog only looks along its own floor.
        stage.Floor(from: -2.9f, to: 1.9f, y: 2.2f);
        stage.Floor(from: 1.1f, to: 2.9f, y: -0.4f);
        stage.Door(x: -2.3f, y: 2.2f);
        stage.Dog(x: -1.4f, y: 2.2f, facing: Facing.Right);
        stage.Food(x: 1.4f, y: 4.3f).HangFrom(x: 1.4f, y: 6f);
        stage.Prisoner(x: -0.5f, y: 4.1f).HangFrom(x: -0.5f, y: 6.1f);
    }
}
