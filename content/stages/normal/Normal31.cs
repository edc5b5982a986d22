using System.Numerics;
using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>A spinner sweeps the prisoner's drop onto a plank that lifts them to the door's ledge: cut as its beam stands upright.</summary>
internal static class Normal31
{
    [Stage("Normal31")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 0.8f, y: 2.5f);
        stage.Door(x: -2.2f, y: 2.5f);
        stage.Floor(from: 0.8f, to: 2.8f);
        stage.Spikes(x: 1.8f, width: 2f);
        stage.SwayingPlank(x: 1.4f, y: 2.1f, width: 1.2f, range: new Vector2(0f, 1.2f), sec: new Vector2(0f, 4f));
        stage.Spinner(x: 2.3f, y: 3.8f, length: 1.6f, speed: -1.2f);
        stage.Prisoner(x: 1.4f, y: 4.8f).HangFrom(x: 1.4f, y: 6.4f);
    }
}
