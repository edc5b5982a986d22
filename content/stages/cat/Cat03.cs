using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>The door stands between two beds of spikes: cut each cage's outer rope first, so that it swings in over the grass.</summary>
internal static class Cat03
{
    [Stage("Cat03")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 2.8f);
        stage.Spikes(x: -2.2f, width: 0.9f);
        stage.Spikes(x: 2.2f, width: 0.9f);
        stage.Door(x: 0f);
        stage.Cat(x: -2.05f, y: 2.7f).HangFrom(x: -2.7f, y: 5.6f).HangFrom(x: -1.6f, y: 5.6f);
        stage.Cat(x: 2.05f, y: 2.7f).HangFrom(x: 1.6f, y: 5.6f).HangFrom(x: 2.7f, y: 5.6f);
    }
}
