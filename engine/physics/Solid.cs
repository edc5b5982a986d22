using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestro.Engine.Physics;

/// <summary>The solver's collider for one shape, placed in its body's frame, and knowing whose it is.</summary>
internal sealed class Solid(Shape owner, RigidBodyShape primitive, JVector translation, JMatrix turn)
    : TransformedShape(primitive, translation, turn)
{
    public Shape Owner { get; } = owner;
}
