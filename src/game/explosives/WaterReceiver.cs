using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Collision;

namespace KestroGame.App.Game.Gimmick;

/// <summary>Something water puts out, such as a fire: doused, it stops touching anything and plays its going out.</summary>
public sealed class WaterReceiver : Component, IHit
{
    private static readonly int Off = AnimatorGraph.Hash("Off");
    private readonly List<Shape> shapes = [];
    private readonly int maskWater = AttrUtil.Get([Collision.Attr.Water]);

    public void OnHit(HitParam hit)
    {
        if (!AttrUtil.Check(hit.Attr, maskWater))
            return;
        shapes.Clear();
        Owner.GetAllInChildren(shapes, includeInactive: true);
        foreach (var shape in shapes)
            shape.Enabled = false;
        Owner.GetInChildren<AnimationController>(includeInactive: true)?.SetTrigger(Off);
    }
}
