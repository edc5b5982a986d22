using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>Needles bristle from the floor below and from the wall beside the prisoner: only the swing away from the wall clears them.</summary>
internal static class Normal32
{
    [Stage("Normal32")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 2.8f);
        stage.Door(x: 2.3f);
        stage.Wall(x: -2.6f, bottom: 0f, top: 4.4f);
        stage.Needles(x: -2.3f, y: 2.9f, num: 7, angle: -90f);
        stage.Needles(x: -0.2f, num: 7);
        stage.Prisoner(x: -0.2f, y: 2.4f).HangFrom(x: -1.4f, y: 5f).HangFrom(x: 1.2f, y: 5f);
    }
}
