using Kestro.Engine;
using Kestro.Engine.Physics;

namespace KestroGame.App.Game.Collision;

/// <summary>Turns a set of colliders on or off when a hit of its kind and of a matching material arrives.</summary>
public sealed class CollisionSwitchReceiver : Component, IHit
{
    public bool _IsSwitch { get; set; }
    public List<Shape> _TargetColliders { get; set; } = [];
    public DamageType _DamageType { get; set; }

    public void OnHit(HitParam param)
    {
        if (param.Type != _DamageType || !AttrUtil.Check(Attributes.OwnMask(Owner), param.Attr))
            return;
        foreach (var collider in _TargetColliders)
            collider.Enabled = _IsSwitch;
    }
}
