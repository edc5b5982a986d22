using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// The prisoner hangs within the bear's reach at the door, and the weight sleeps on the ledge over the far end of the
/// floor: drop the meat there first, so that the bear walks off to eat under the ledge, then the prisoner, whose cut
/// takes the ledge away and drops the weight on it.
/// </summary>
internal static class Normal20
{
    [Stage("Normal20")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 2.8f);
        stage.Door(x: -2.55f);
        stage.Bear(x: 0f, facing: Facing.Left);
        stage.Guard(x: 0f, toX: -0.2f);
        var ledge = stage.Floor(from: 0.4f, to: 1.5f, y: 3f);
        var sleeper = stage.Weight(x: 1f, y: 3.4f);
        stage.Food(x: 2.15f, y: 2.6f).HangFrom(x: 2.15f, y: 5.4f);
        var prisoner = stage.Prisoner(x: -1.1f, y: 2.4f).HangFrom(x: -1.1f, y: 5f);
        prisoner.SwitchesOffAtCut(ledge).WakesAtCut(sleeper.Object);
        ledge.VanishesAtCut(prisoner.LastRope);
    }
}
