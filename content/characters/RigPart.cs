using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;

namespace KestroContent.Characters;

/// <summary>
/// One bone of a character rig: its own drawn shape and, for the ragdoll, a body that rests (kinematic, its collider
/// off) while the character lives and joins its parent bone with a limited ball joint. Each bone's origin is the
/// pivot it turns about, so animation and joints share one point.
/// </summary>
internal static class RigPart
{
    /// <summary>A bone below <paramref name="parent"/> at <paramref name="at"/>, drawn by <paramref name="shape"/>.</summary>
    public static SceneObject Bone(SceneObject parent, string name, Vector3 at, MeshBuilder? shape)
    {
        var bone = parent.AddChild(name);
        bone.LocalPosition = at;
        bone.Layer = parent.Layer;
        if (shape is not null)
            Draw(bone, shape, name);
        return bone;
    }

    public static void Draw(SceneObject o, MeshBuilder shape, string name)
    {
        var mesh = shape.Build(name);
        o.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            // A material for each character, so that a burn chars this one alone.
            r.Material = new Material(name);
        });
    }

    /// <summary>The resting ragdoll body of a bone and its collider, off until death.</summary>
    public static RigidBody Body(SceneObject bone, float mass, Shape collider)
    {
        collider.Enabled = false;
        return bone.Add<RigidBody>(b =>
        {
            // Fixed where the collider's middle is: left to follow the colliders, the centre would jump when they
            // switch on at death, and the joints, built about the old centre, would open by as much.
            b.CenterOfMass = collider.Center;
            b.Mass = mass;
            b.IsKinematic = true;
            b.Drag = 0.05f;
            b.AngularDrag = 0.2f;
            // Limbs flung by a blast stay in one piece at this speed.
            b.MaxAngularVelocity = 7f;
        });
    }

    public static BoxShape Box(SceneObject bone, Vector3 size, Vector3 centre) =>
        bone.Add<BoxShape>(s =>
        {
            s.Size = size;
            s.Center = centre;
        });

    public static SphereShape Sphere(SceneObject bone, float radius, Vector3 centre) =>
        bone.Add<SphereShape>(s =>
        {
            s.Radius = radius;
            s.Center = centre;
        });

    /// <summary>A capsule along y, from the pivot down by <paramref name="length"/> (or up when negative).</summary>
    public static CapsuleShape Limb(SceneObject bone, float radius, float length) =>
        bone.Add<CapsuleShape>(s =>
        {
            s.Direction = 1;
            s.Radius = radius;
            s.Height = MathF.Abs(length) + 2 * radius;
            s.Center = new Vector3(0, -length / 2, 0);
        });

    /// <summary>Joins a bone to its parent's body at its pivot: no give in position, a cone and a twist about the bone.</summary>
    public static ConfigurableJoint Join(SceneObject bone, Vector3 along, float twist, float swingY, float swingZ)
    {
        var parent = bone.Parent!.Get<RigidBody>()!;
        return bone.Add<ConfigurableJoint>(j =>
        {
            j.ConnectedBody = parent;
            j.Anchor = Vector3.Zero;
            j.Axis = along;
            j.SecondaryAxis = Vector3.UnitZ;
            (j.XMotion, j.YMotion, j.ZMotion) = (JointMotion.Locked, JointMotion.Locked, JointMotion.Locked);
            (j.AngularXMotion, j.AngularYMotion, j.AngularZMotion) = (JointMotion.Limited, JointMotion.Limited, JointMotion.Limited);
            (j.LowTwistLimit, j.HighTwistLimit) = (-twist, twist);
            (j.SwingYLimit, j.SwingZLimit) = (swingY, swingZ);
        });
    }
}
