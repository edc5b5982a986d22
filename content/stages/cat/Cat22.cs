using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>Two cats hang from one ring, each held aside by a rope of its own: cut a ring rope first and its cat swings back over the spikes.</summary>
internal static class Cat22
{
    [Stage("Cat22")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -3f, to: 3f);
        stage.Wall(x: -3f, top: 2f);
        stage.Door(x: 2.6f);
        stage.Spikes(x: -2f, width: 1.6f);
        var left = stage.Cat(x: -2f, y: 4f).HangFrom(x: -2.9f, y: 5.7f).HangFrom(x: -0.8f, y: 5.9f);
        stage.Cat(x: 0.4f, y: 4f).HangFrom(x: 0.8f, y: 5.7f).HangFromCrane(x: -0.8f, y: 5.9f, over: left.LastRope);
        stage.Cat(x: -0.7f, y: 1.6f).HangFrom(x: -0.7f, y: 3.2f);
        stage.Cat(x: 0.3f, y: 1.6f).HangFrom(x: 0.3f, y: 3.2f);
        stage.Cat(x: 1.3f, y: 1.6f).HangFrom(x: 1.3f, y: 3.2f);
    }
}
