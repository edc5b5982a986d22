using System.Numerics;
using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>Dropped straight onto the spring pad, the prisoner is flung the wrong way: swing them past it, and they walk on.</summary>
internal static class Normal14
{
    [Stage("Normal14")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.9f, to: 1.2f);
        stage.Spikes(x: 0.6f, width: 1.2f);
        stage.Floor(from: 1.9f, to: 2.9f, y: 1.6f);
        stage.Door(x: 2.4f, y: 1.6f);
        stage.SpringPad(x: -0.8f, power: new Vector3(3.2f, 7.2f, 0f), big: true);
        stage.Prisoner(x: -0.8f, y: 2.8f).HangFrom(x: -1.8f, y: 5f).HangFrom(x: 0.2f, y: 5f);
    }
}
