using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>
/// A lift rises and sinks in a pit of spikes between the cats and the door: let each cat go so that it walks to the
/// pit just as the lift comes level with the floor.
/// </summary>
internal static class Cat11
{
    [Stage("Cat11")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: -0.1f, y: 1.2f);
        stage.Floor(from: -0.1f, to: 1.2f);
        stage.Spikes(x: 0.55f, width: 1.3f);
        stage.Floor(from: 1.2f, to: 2.6f, y: 1.2f);
        stage.Door(x: 2.1f, y: 1.2f);
        stage.SlidingPlank(x: 0.55f, y: 0.05f, width: 1.2f, distance: 1.15f, angle: 90f, sec: 2.5f);
        stage.Cat(x: -0.45f, y: 3.2f).HangFrom(x: -0.45f, y: 5.4f);
        stage.Cat(x: -1.5f, y: 2.7f).HangFrom(x: -1.5f, y: 5f);
        stage.Cat(x: -2.55f, y: 3.2f).HangFrom(x: -2.55f, y: 5.4f);
    }
}
