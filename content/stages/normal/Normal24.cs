using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>A windmill sweeps the floor and a dog keeps the door beyond it: drop the meat on the near side so the dog runs into the sails, then swing the prisoner over them.</summary>
internal static class Normal24
{
    [Stage("Normal24")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 3f);
        stage.Windmill(x: -0.3f, y: -0.35f);
        stage.Door(x: 2.5f);
        stage.Dog(x: 1.6f, facing: Facing.Left);
        stage.Food(x: -2.2f, y: 2f).HangFrom(x: -2.2f, y: 3.4f);
        stage.Prisoner(x: -1.3f, y: 4.3f).HangFrom(x: -2.5f, y: 6.2f).HangFrom(x: 0.45f, y: 6.2f);
    }
}
