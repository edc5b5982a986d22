using System.Numerics;
using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>The jump point throws the cats over the fire; the cat that hangs above the flames must first be swung back to it.</summary>
internal static class Cat14
{
    [Stage("Cat14")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Wall(x: -2.6f, top: 3.2f);
        stage.JumpPoint(x: -0.9f, power: new Vector3(2f, 6f, 0f));
        stage.Fire(x: 0.5f, width: 0.8f);
        stage.Door(x: 2.2f);
        stage.Cat(x: -2f, y: 2.6f).HangFrom(x: -2f, y: 4.8f);
        stage.Cat(x: -1.5f, y: 3.2f).HangFrom(x: -1.5f, y: 5.2f);
        stage.Cat(x: 0.5f, y: 2.8f).HangFrom(x: -0.7f, y: 4.6f).HangFrom(x: 1.6f, y: 4.6f);
    }
}
