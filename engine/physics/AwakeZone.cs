using System.Numerics;

namespace Kestro.Engine.Physics;

/// <summary>
/// A box around its object where things must move. Once a world has a zone, an island of bodies that lies wholly
/// outside every zone sleeps, and the solver skips it: what no one can see costs nothing. It wakes when one of its
/// bodies enters a zone, and for a step when the rules move, push or speed one of them.
/// </summary>
public sealed class AwakeZone : Component
{
    /// <summary>The box's middle, from the object's position in world axes.</summary>
    public Vector3 Offset { get; set; }

    public Vector3 Size { get; set; } = new(24f, 24f, 24f);

    internal bool Holds(Vector3 point)
    {
        var d = Vector3.Abs(point - Owner.Position - Offset) * 2f;
        return d.X <= Size.X && d.Y <= Size.Y && d.Z <= Size.Z;
    }

    protected override void OnEnable() => Runtime.Physics.Add(this);

    protected override void OnDisable() => Runtime.Physics.Remove(this);

    protected override void OnDestroyed() => Runtime.Physics.Remove(this);
}
