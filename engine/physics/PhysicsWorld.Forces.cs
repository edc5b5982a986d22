/*
 * Turns the forces, torques and gravity waiting on each active, non-kinematic body into solver
 * velocity, once per substep. Forces and accelerations are spread over the substeps, while
 * velocity changes and angular impulses go in whole on the first one. ClearForces restarts the
 * substep count and empties the pending values, so it has to run between steps for the one-off
 * changes to be applied again.
 */
using System.Numerics;
using Jitter2;
using Jitter2.LinearMath;

namespace Kestro.Engine.Physics;

/// <summary>
/// Gravity and the rules' forces, added to the velocities before each substep, so that they act in the step that
/// follows them (the solver's own force input acts a step late).
/// </summary>
public sealed partial class PhysicsWorld
{
    private int substep;

    private void OnPreSubStep(TimeStep timeStep)
    {
        var h = StepTime / Substeps;
        var first = substep++ == 0;
        foreach (var body in bodies)
        {
            if (body.Body is not { } b || body.IsKinematic || !b.IsActive)
                continue;
            ref var data = ref b.Data;
            // A force of 10 on a mass of 2 with h = 0.005 adds 0.025 here; over four such substeps
            // that is 0.1, the same as one step of 0.02.
            var dv = (body.pendingForce / body.Mass) * h;
            if (body.UseGravity)
                dv += Gravity * h;
            // Torque passes through the world inverse inertia, so a heavier body turns less;
            // angular acceleration skips it and acts alike on all bodies.
            var dw = body.pendingAngularAcceleration * h + Rotate(data.InverseInertiaWorld, body.pendingTorque * h);
            if (first)
            {
                dv += body.pendingVelocityChange;
                dw += body.pendingAngularVelocityChange + Rotate(data.InverseInertiaWorld, body.pendingAngularImpulse);
            }
            var locks = body.Locks;
            // Only the added change is masked: speed already present on a locked axis is left as
            // it is.
            var v = data.Velocity.ToV() + Mask(dv, locks, BodyLocks.PositionX, BodyLocks.PositionY, BodyLocks.PositionZ);
            var w = data.AngularVelocity.ToV();
            if (!body.HoldRotation)
                w += Mask(dw, locks, BodyLocks.RotationX, BodyLocks.RotationY, BodyLocks.RotationZ);
            var spin = w.Length();
            // Scaling the whole vector keeps the spin axis; a spin of 20 with a limit of 5 is
            // multiplied by 0.25.
            if (spin > body.MaxAngularVelocity && spin > 0f)
                w *= body.MaxAngularVelocity / spin;
            data.Velocity = v.ToJ();
            data.AngularVelocity = w.ToJ();
        }
        foreach (var joint in joints)
            if (joint.StandIn is { } standIn && joint.BuiltConnected?.Body is { } leader)
            {
                standIn.Position = leader.Position;
                standIn.Orientation = leader.Orientation;
                standIn.Velocity = leader.Velocity;
                standIn.AngularVelocity = leader.AngularVelocity;
            }
    }

    private static Vector3 Rotate(JSymmetricMatrix m, Vector3 v)
    {
        var j = v.ToJ();
        return JVector.Transform(j, m).ToV();
    }

    private static Vector3 Mask(Vector3 v, BodyLocks locks, BodyLocks x, BodyLocks y, BodyLocks z) =>
        new((locks & x) != 0 ? 0f : v.X, (locks & y) != 0 ? 0f : v.Y, (locks & z) != 0 ? 0f : v.Z);

    private void ClearForces()
    {
        substep = 0;
        foreach (var body in bodies)
            body.ClearPending();
    }
}
