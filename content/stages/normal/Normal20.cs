using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// The bear stands between the prisoner and the door, and the meat falls by the door, so the bear eats on the
/// prisoner's way: drop the meat, and once the bear stands under the ledge to eat, the prisoner's cut takes the ledge
/// away and the sleeping weight falls on it; cut the prisoner too soon and the weight falls on an empty floor.
/// </summary>
internal static class Normal20
{
    [Stage("Normal20")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 2.8f);
        stage.Door(x: -2.55f);
        stage.Bear(x: 1.2f, facing: Facing.Left);
        stage.Guard(x: 1.2f, toX: 1f);
        var ledge = stage.Floor(from: -1f, to: 0.1f, y: 3f);
        var sleeper = stage.Weight(x: -0.45f, y: 3.4f);
        stage.Food(x: -1.5f, y: 2.6f).HangFrom(x: -1.5f, y: 5.4f);
        var prisoner = stage.Prisoner(x: 2.2f, y: 2.4f).HangFrom(x: 2.2f, y: 5f);
        prisoner.SwitchesOffAtCut(ledge).WakesAtCut(sleeper.Object);
        ledge.VanishesAtCut(prisoner.LastRope);
    }
}
