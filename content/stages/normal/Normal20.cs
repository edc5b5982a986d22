using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// A bear keeps its post at the door, and a weight sleeps on the ledge over the middle of the floor: the meat hung
/// under the ledge draws the bear out, and only then may the prisoner's cut take the ledge away and drop the weight
/// on it.
/// </summary>
internal static class Normal20
{
    [Stage("Normal20")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 2.8f);
        stage.Door(x: 2.6f);
        stage.Bear(x: 2.4f, facing: Facing.Left);
        stage.Guard(x: 2.4f, toX: 1.95f);
        var ledge = stage.Floor(from: -0.5f, to: 0.7f, y: 3f);
        var sleeper = stage.Weight(x: 0f, y: 3.4f);
        stage.Food(x: -0.1f, y: 1.9f).HangFrom(x: -0.1f, y: 2.95f);
        var prisoner = stage.Prisoner(x: -2f, y: 2.6f).HangFrom(x: -2f, y: 5f);
        // Once down, the prisoner steps through the fallen weight rather than pushing it along.
        prisoner.SwitchesOffAtCut(ledge).WakesAtCut(sleeper.Object).PartsAtCut(prisoner.Object, sleeper.Object);
        ledge.VanishesAtCut(prisoner.LastRope);
    }
}
