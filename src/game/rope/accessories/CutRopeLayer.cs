using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.Ext;

namespace KestroGame.App.Game.Rope;

/// <summary>Moves this object and everything below it onto another physics layer once no rope holds it any more.</summary>
public sealed class CutRopeLayer : Component, ICutRope
{
    public int _Layer;

    private readonly List<Joint> joints = [];

    public void Notification()
    {
        // The cut rope's weld is switched off at once but only goes at the end of the frame.
        joints.Clear();
        Owner.GetAll(joints);
        foreach (var joint in joints)
            if (joint is { IsDestroyed: false, Enabled: true })
                return;
        Owner.SetLayer(_Layer);
    }
}
