namespace Kestro.Engine.Physics;

/// <summary>Degrees from the pose the joint was built in.</summary>
public readonly record struct JointLimits(float Min, float Max);

/// <summary>A spring towards <see cref="TargetPosition"/> degrees, with stiffness and damper.</summary>
public readonly record struct JointSpring(float Stiffness, float Damper, float TargetPosition);

/// <summary>A motor turning at <see cref="TargetVelocity"/> degrees per second with at most <see cref="Force"/>.</summary>
public readonly record struct JointMotor(float TargetVelocity, float Force);

/// <summary>
/// A spring with stiffness <see cref="Spring"/> and damper <see cref="Damper"/> that pulls a joint towards its target,
/// with at most <see cref="MaximumForce"/>. Both zero: no drive.
/// </summary>
public readonly record struct JointDrive(float Spring, float Damper, float MaximumForce = float.PositiveInfinity)
{
    public static readonly JointDrive None = new(0f, 0f);

    public bool IsActive => Spring > 0f || Damper > 0f;
}

/// <summary>How a joint may move along or about one of its axes.</summary>
public enum JointMotion
{
    Locked,

    /// <summary>Within the joint's limit for that axis.</summary>
    Limited,
    Free,
}

/// <summary>A spring and damper as the solver's softness and bias.</summary>
internal static class SpringMath
{
    /// <summary>
    /// Stiffness k and damper c over the substep h and the step H: softness 1 / (c + h k) and bias H k / (c + h k),
    /// the solver's form of an implicit spring (its bias counts per step, its softness per substep).
    /// </summary>
    public static (float Softness, float Bias) Soft(float stiffness, float damper)
    {
        var h = PhysicsWorld.StepTime / PhysicsWorld.Substeps;
        var k = MathF.Max(stiffness, 0f);
        var c = MathF.Max(damper, 1e-4f);
        return (1f / (c + h * k), PhysicsWorld.StepTime * k / (c + h * k));
    }
}
