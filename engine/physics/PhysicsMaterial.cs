namespace Kestro.Engine.Physics;

/// <summary>How a shape's surface behaves in a contact; of two touching shapes, the larger friction and bounciness apply.</summary>
public sealed record PhysicsMaterial(float Friction = 0.6f, float Bounciness = 0f)
{
    public static readonly PhysicsMaterial Default = new();
}
