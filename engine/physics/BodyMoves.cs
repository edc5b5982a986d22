using System.Numerics;

namespace Kestro.Engine.Physics;

/// <summary>Places a body where a rule drives it.</summary>
public static class BodyMoves
{
    /// <summary>
    /// Puts the body's object at <paramref name="position"/> before the next step; a kinematic body travels there
    /// within the step, a moving one is placed there and keeps its velocity.
    /// </summary>
    public static void MovePosition(this RigidBody body, Vector3 position) => body.Owner.Position = position;
}
