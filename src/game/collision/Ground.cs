using Kestro.Engine;
using Kestro.Engine.Physics;

namespace KestroGame.App.Game.Collision;

/// <summary>A surface of one attribute that may bring its own sliding friction.</summary>
public sealed class Ground : Component, IAttribute
{
    public Attr _Attr { get; set; }
    public bool _IsDynamicFriction { get; set; }
    public float _DynamicFriction { get; set; }

    public int Attr() => AttrUtil.Get([_Attr]);

    protected override void OnFirstFrame()
    {
        if (_IsDynamicFriction && Owner.GetInChildren<Shape>(includeInactive: true) is { } shape)
            shape.Material = shape.Material with { Friction = _DynamicFriction };
    }
}
