using System.Numerics;
using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Bonus;

/// <summary>
/// Spikes fill the middle of the floor and a spring pad waits at the far end from the door: swing the prisoner back
/// over the pad and let it throw them across the spikes, under the cage, to the door.
/// </summary>
internal static class Bonus03
{
    [Stage("Bonus03")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.9f, to: 2.9f);
        stage.Spikes(x: 0f, width: 2.6f);
        stage.SpringPad(x: -2.1f, power: new Vector3(2.8f, 7.5f, 0f));
        stage.Door(x: 2.4f);
        stage.BonusCage(x: 1.6f, y: 3.7f).HangFrom(x: 1.6f, y: 5.6f);
        stage.Prisoner(x: -0.8f, y: 2.6f).HangFrom(x: -2.1f, y: 5.3f).HangFrom(x: 0f, y: 5.3f);
    }
}
