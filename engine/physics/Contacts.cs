using System.Numerics;

namespace Kestro.Engine.Physics;

/// <summary>Up to four points where two shapes touch.</summary>
public struct ContactPoints
{
    private Vector3 p0,
        p1,
        p2,
        p3;

    public int Count { get; private set; }

    public readonly Vector3 this[int index] =>
        index switch
        {
            0 when Count > 0 => p0,
            1 when Count > 1 => p1,
            2 when Count > 2 => p2,
            3 when Count > 3 => p3,
            _ => throw new ArgumentOutOfRangeException(nameof(index)),
        };

    internal void Add(Vector3 point)
    {
        switch (Count)
        {
            case 0:
                p0 = point;
                break;
            case 1:
                p1 = point;
                break;
            case 2:
                p2 = point;
                break;
            case 3:
                p3 = point;
                break;
            default:
                return;
        }
        Count++;
    }
}

/// <summary>
/// One side's view of a contact between two solid shapes. <see cref="Normal"/> points from the other shape towards
/// this one, so a body resting on a floor sees the floor's up.
/// </summary>
public readonly struct Collision
{
    internal Collision(Shape shape, Shape other, Vector3 normal, Vector3 relativeVelocity, ContactPoints points)
    {
        Shape = shape;
        Other = other;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
        Points = points;
    }

    /// <summary>This side's shape.</summary>
    public Shape Shape { get; }

    public Shape Other { get; }

    public RigidBody? OtherBody => Other.AttachedBody;

    public SceneObject OtherObject => Other.Owner;

    public Vector3 Normal { get; }

    /// <summary>The other body's velocity relative to this one when the contact began.</summary>
    public Vector3 RelativeVelocity { get; }

    public ContactPoints Points { get; }
}

/// <summary>Receives contacts of the shapes on its object, and of the shapes of the body on its object.</summary>
public interface ICollisionListener
{
    void OnCollisionBegin(Collision collision) { }

    void OnCollisionStay(Collision collision) { }

    void OnCollisionEnd(Collision collision) { }
}

/// <summary>Receives what enters, stays in and leaves a trigger, on both objects of the pair (and their bodies' objects).</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Shape other) { }

    void OnTriggerStay(Shape other) { }

    void OnTriggerExit(Shape other) { }
}

internal enum ContactPhase : byte
{
    Begin,
    Stay,
    End,
}
