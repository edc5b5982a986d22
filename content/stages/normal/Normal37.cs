using System.Numerics;
using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// The spring pad before the door throws whoever steps on it off the island: drop the meat first, which opens the
/// gorilla's trapdoor, so that its weight breaks the pad and it goes off to eat; then let the prisoner walk past.
/// </summary>
internal static class Normal37
{
    [Stage("Normal37")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -3f, to: 3f);
        stage.Door(x: -2.5f);
        stage.SpringPad(x: -0.6f, power: new Vector3(6f, 5.5f, 0f));
        var trapdoor = stage.Floor(from: -1.1f, to: -0.1f, y: 2.8f);
        stage.Gorilla(x: -0.6f, y: 2.8f, facing: Facing.Right);
        var meat = stage.Food(x: 2.6f, y: 4.6f).HangFrom(x: 2.6f, y: 6f).SwitchesOffAtCut(trapdoor);
        trapdoor.VanishesAtCut(meat.LastRope);
        stage.Prisoner(x: 0.6f, y: 2.6f).HangFrom(x: 0.6f, y: 5f);
    }
}
