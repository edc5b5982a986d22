using System.Numerics;
using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// A lid covers the pool until the weight's cut takes it away; then swing the prisoner out over the pool, and it throws
/// them over the crocodile onto the jump point, which lifts them to the door's ledge.
/// </summary>
internal static class Normal28
{
    [Stage("Normal28")]
    public static void Build(StageKit stage)
    {
        stage.Pool(from: -2.9f, to: -1.7f, power: new Vector3(2.4f, 7f, 0f));
        var lid = stage.Floor(from: -2.9f, to: -1.7f, y: 0.7f);
        stage.Floor(from: -1.7f, to: 1.2f);
        stage.Floor(from: 2.1f, to: 3.1f, y: 1.4f);
        stage.Door(x: 2.6f, y: 1.4f);
        stage.Crocodile(x: -0.1f, facing: Facing.Left);
        stage.JumpPoint(x: 1f, power: new Vector3(1.6f, 7f, 0f));
        var weight = stage.Weight(x: 1.65f, y: 3.6f).HangFrom(x: 1.65f, y: 5.2f);
        lid.VanishesAtCut(weight.LastRope);
        stage.Prisoner(x: -1.2f, y: 3f).HangFrom(x: 0.4f, y: 5.2f).HangFrom(x: -1.9f, y: 5.2f);
    }
}
