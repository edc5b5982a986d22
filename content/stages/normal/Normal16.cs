using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>A knife thrower watches the way to the door: drop the gold on the spikes first, and greed walks him onto them.</summary>
internal static class Normal16
{
    [Stage("Normal16")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 2.8f);
        stage.Spikes(x: -2.2f, width: 0.9f);
        stage.Door(x: 2.3f);
        stage.KnifeThrower(x: 1.7f);
        stage.Decoy(x: -2.2f, y: 2.4f).HangFrom(x: -2.2f, y: 4.6f);
        stage.Prisoner(x: -0.5f, y: 2.5f).HangFrom(x: -0.5f, y: 4.8f);
    }
}
