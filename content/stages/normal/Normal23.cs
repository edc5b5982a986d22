using KestroContent.Stages.Kit;
using KestroGame.App;

namespace KestroContent.Stages.Normal;

/// <summary>
/// The cannon watches the way to the door from its wooden stand, and the prisoner hangs over it with a bomb above
/// their head: drop the bomb first, which slips past them and smashes the stand, then swing the prisoner down.
/// </summary>
internal static class Normal23
{
    [Stage("Normal23")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 2.8f);
        stage.Door(x: -2.3f);
        stage.CannonStand(x: 1.6f, facingLeft: true);
        // Once cut, the bomb falls through whoever hangs below it and goes off only on the stand.
        stage.Bomb(x: 1.6f, y: 5f).HangFrom(x: 1.6f, y: 6f).LayerAtLastCut(Layer.IgnoreHuman);
        stage.Prisoner(x: 1.6f, y: 3.2f).HangFrom(x: 0.2f, y: 5.5f).HangFrom(x: 2.2f, y: 5.5f);
    }
}
