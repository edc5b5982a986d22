using System.Numerics;
using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>A saw set going by the first cut shuttles under three cages on the way to the spring pad: free each cat while the blade is away from its drop.</summary>
internal static class Cat20
{
    [Stage("Cat20")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 0.6f);
        stage.Floor(from: 1.2f, to: 2.6f, y: 1.6f);
        stage.Wall(x: -2.6f, top: 2f);
        stage.Door(x: 2.1f, y: 1.6f);
        stage.SpringPad(x: 0.15f, power: new Vector3(1.6f, 7f, 0f));
        // The blade waits at its left end until the first cut, so its laps keep time with the cuts however long the
        // stage has waited.
        var saw = stage.WaitingSaw(x: -1.5f, y: 2.4f, width: 1.8f, height: 0.3f, lap: 5f);
        stage.Cat(x: -2.1f, y: 3.6f).HangFrom(x: -2.1f, y: 5.6f).TellsAtCut(saw);
        stage.Cat(x: -1f, y: 3.7f).HangFrom(x: -1f, y: 5.7f).TellsAtCut(saw);
        stage.Cat(x: 0.15f, y: 3.6f).HangFrom(x: 0.15f, y: 5.6f).TellsAtCut(saw);
    }
}
