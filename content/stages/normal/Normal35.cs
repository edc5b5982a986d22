using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// The prisoner hangs over the crocodile's pit with no floor beneath: only the weight dropped on the ledge's button
/// lays the bridge across, so it must land before the prisoner comes down.
/// </summary>
internal static class Normal35
{
    [Stage("Normal35")]
    public static void Build(StageKit stage)
    {
        stage.Slope(from: -2.85f, to: -2.05f, fromY: 1.9f, toY: 0.6f, glide: true);
        stage.Floor(from: -2.05f, to: -1.4f, y: 0.6f);
        stage.Wall(x: -1.5f, bottom: 0.6f, top: 1.2f, width: 0.2f);
        stage.Floor(from: -1.4f, to: 0.9f, y: -1.2f);
        stage.Floor(from: 0.9f, to: 3f);
        stage.Door(x: 2.4f);
        stage.Crocodile(x: -0.9f, y: -1.2f, facing: Facing.Right);
        stage.Spikes(x: 0.55f, width: 0.6f, y: -1.2f);
        var bridge = stage.Slope(from: -1.4f, to: 0.9f, fromY: 0f, toY: 0f);
        stage.Button(x: -1.8f, y: 0.6f, bridge);
        stage.Weight(x: -2.5f, y: 4.4f).HangFrom(x: -2.5f, y: 6f);
        stage.Prisoner(x: 0f, y: 0.7f).HangFrom(x: 0f, y: 3.9f);
    }
}
