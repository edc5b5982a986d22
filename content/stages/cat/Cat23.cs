using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>A ledge roofs a fire, and the high cat falls through the ledge once a rope of it is cut: swing it past the fire before it goes.</summary>
internal static class Cat23
{
    [Stage("Cat23")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f, y: -1.4f);
        var ledge = stage.Floor(from: -2.6f, to: 0.2f, y: 1f);
        stage.Wall(x: -2.6f, bottom: -1.4f, top: 1.4f);
        stage.Door(x: 2.6f, y: -1.4f);
        stage.Fire(x: -1.15f, y: -1.4f, width: 2.3f);
        stage.Cat(x: -2.15f, y: 1.5f).HangFrom(x: -2.15f, y: 4.1f);
        stage.Cat(x: -1.1f, y: 1.5f).HangFrom(x: -1.1f, y: 4.1f);
        // The cat the high one must land clear of.
        stage.Cat(x: 0.9f, y: -0.3f).HangFrom(x: 0.9f, y: 2.4f);
        var high = stage.Cat(x: -0.4f, y: 3.5f).HangFrom(x: 0.3f, y: 6f).HangFrom(x: -1.6f, y: 6f);
        high.PartsAtCut(high.Object, ledge);
    }
}
