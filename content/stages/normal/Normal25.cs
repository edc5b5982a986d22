using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// The gold lures the gunman away from the prisoner across a blower, and a plank kept level must be let go at the end
/// of its swing so that it lands flat across the gap to the door.
/// </summary>
internal static class Normal25
{
    [Stage("Normal25")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -3.2f, to: -0.9f);
        stage.Floor(from: 0.2f, to: 3.15f);
        stage.Door(x: -2.5f);
        stage.Gunman(x: 1.75f, facing: Facing.Left);
        stage.BlowAway(x: 2.35f);
        stage.Decoy(x: 2.9f, y: 3.4f).HangFrom(x: 2.9f, y: 5.4f);
        stage.Prisoner(x: 1.2f, y: 3.2f).HangFrom(x: 1.2f, y: 5.6f);
        // Its ropes lean out alike, so that it hangs level and still until the first cut.
        var (left, right) = stage.Plank(x: -0.95f, y: 2.9f, width: 2f);
        left.HangFrom(x: -2.45f, y: 5.2f);
        right.HangFrom(x: 0.55f, y: 5.2f).RetunedAtCut(freezeTurning: true, lastCutOnly: false);
    }
}
