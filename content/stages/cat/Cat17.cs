using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>A beam turns slowly under two of the cages and tips whatever lands on it toward the spikes: let each of those cats fall past it as it stands upright.</summary>
internal static class Cat17
{
    [Stage("Cat17")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.7f, to: 2.7f);
        stage.Spikes(x: -1.925f, width: 1.55f);
        stage.Door(x: 2.4f);
        // A half turn every 4 s the other way from the clock: it lies flat at 0 s, 4 s, 8 s... and stands upright
        // halfway between.
        stage.Spinner(x: -0.2f, y: 2.1f, length: 2f, speed: MathF.PI / 4f);
        stage.Cat(x: -0.7f, y: 4.3f).HangFrom(x: -0.7f, y: 6.1f);
        stage.Cat(x: 0.45f, y: 4.3f).HangFrom(x: 0.45f, y: 6.1f);
        stage.Cat(x: 1.5f, y: 4.3f).HangFrom(x: 1.5f, y: 6.1f);
    }
}
