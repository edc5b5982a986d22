using KestroContent.Stages.Kit;

namespace KestroContent.Stages;

/// <summary>Every piece of the stage kit in one diorama: cut the prisoner down past the fire to the door.</summary>
internal static class Showcase
{
    [Stage("Showcase")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -3f, to: -0.6f);
        stage.Floor(from: -0.6f, to: 3f);
        stage.Slope(from: -3f, to: -1.3f, fromY: 2.4f, toY: 1.5f, glide: true);
        stage.Wall(x: -0.9f, top: 1.1f);
        stage.Spikes(x: -2.2f, width: 1.1f);
        stage.Fire(x: 0.6f);
        stage.Door(x: 2.2f);
        stage.Weight(x: 0.6f, y: 3.2f).HangFrom(x: 0.6f, y: 5f);
        stage.Prisoner(x: 1.4f, y: 2.2f).HangFrom(x: 0.9f, y: 5f).HangFrom(x: 2.1f, y: 5f);
    }
}
