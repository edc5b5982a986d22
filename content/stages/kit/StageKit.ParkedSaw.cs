using Kestro.Engine;
using Kestro.Engine.Physics;

namespace KestroContent.Stages.Kit;

// A saw that keeps its place on the rail until a cut is passed on to it.
public sealed partial class StageKit
{
    /// <summary>
    /// A saw parked on the first corner of its rail until a cut is passed on to it (<c>TellsAtCut</c>): an idle
    /// saw with nothing holding it sets off on its own, so a weld keeps it parked.
    /// </summary>
    public SceneObject ParkedSaw(float x, float y, float width, float height, float lap = 6f, float startPos = 0f)
    {
        var (rail, saw) = SawOnRail(x, y, width, height, lap, startPos, autoStart: false, fromTop: false);
        saw.Add<FixedJoint>();
        return rail;
    }
}
