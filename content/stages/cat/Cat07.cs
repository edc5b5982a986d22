using System.Numerics;
using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>The door is up on a ledge: swing the cat off the spikes toward the spring pad, which throws every cat up.</summary>
internal static class Cat07
{
    [Stage("Cat07")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 0.6f);
        stage.Floor(from: 1.2f, to: 2.6f, y: 1.6f);
        stage.Door(x: 2.1f, y: 1.6f);
        stage.SpringPad(x: -0.9f, power: new Vector3(2.4f, 7f, 0f));
        stage.Spikes(x: 0.15f, width: 0.9f);
        stage.Cat(x: -2f, y: 2.6f).HangFrom(x: -2f, y: 5f);
        stage.Cat(x: 0.1f, y: 2.4f).HangFrom(x: -0.7f, y: 5f).HangFrom(x: 0.9f, y: 5f);
    }
}
