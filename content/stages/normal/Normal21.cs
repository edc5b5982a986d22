using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// The dog must see the prisoner land short of the far steel trap: swung off the near trap and let go at the top of
/// the swing, they come down in its sight, and its charge springs the far trap for them.
/// </summary>
internal static class Normal21
{
    [Stage("Normal21")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 2.8f);
        stage.Door(x: 2.45f);
        stage.SteelTrap(x: -1.7f);
        stage.SteelTrap(x: 1.1f);
        stage.Dog(x: 2.0f, facing: Facing.Left);
        stage.Prisoner(x: -1.7f, y: 2.6f).HangFrom(x: -0.9f, y: 5.0f).HangFrom(x: -2.6f, y: 5.0f);
    }
}
