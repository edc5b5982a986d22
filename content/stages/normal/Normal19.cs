using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// The gold lies on an iron grate high on a pillar, out of the gunman's sight: let down, it drops through the slots to
/// the floor behind the crocodile, and the gunman walks past its jaws to fetch it before the prisoner may come down.
/// </summary>
internal static class Normal19
{
    [Stage("Normal19")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.9f, to: 3f);
        stage.Door(x: 2.45f);
        stage.Wall(x: -2.75f, bottom: 0f, top: 3.3f, width: 0.5f);
        var grate = stage.Grate(from: -2.5f, to: -0.4f, y: 3.1f);
        stage.Crocodile(x: -0.95f, facing: Facing.Right);
        stage.Gunman(x: 0.45f, facing: Facing.Left);
        var gold = stage.Decoy(x: -1.93f, y: 3.9f).HangFrom(x: -1.93f, y: 5.9f);
        gold.IgnoresAtCut(gold.Object, grate);
        stage.Prisoner(x: 1.3f, y: 2.6f).HangFrom(x: 1.3f, y: 5.6f);
    }
}
