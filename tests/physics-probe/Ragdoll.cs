/*
 * Builds a jointed figure for physics scenes and measures how well it holds together. Build
 * creates the parts from the pelvis outwards, adding a body for each through Part and then tying
 * it to its parent through Join, so a parent's body exists before a child needs it. The two lists
 * filled on the way are what GoLimp and the measurements later walk. The figure stays kinematic
 * until GoLimp is called.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;

namespace Kestro.PhysicsProbe;

/// <summary>
/// An eleven-part humanoid rig: pelvis, chest, head, upper and lower arms and legs, each part a child of the one it
/// hangs from and joined to it by a configurable joint with a cone and a twist. It is built at rest (kinematic), as
/// a living character's rig is, and goes limp all at once.
/// </summary>
public sealed class Ragdoll
{
    /// <summary>
    /// Filled in order of creation, and the first three places are read by index as pelvis, chest
    /// and head, so Build must create these before any limb. A built figure has 11 parts and 10
    /// joints, the pelvis having none.
    /// </summary>
    public readonly List<RigidBody> Parts = [];
    public readonly List<ConfigurableJoint> Joints = [];

    public RigidBody Pelvis => Parts[0];
    public RigidBody Chest => Parts[1];
    public RigidBody Head => Parts[2];

    public static Ragdoll Build(Scene scene, Vector3 pelvisAt)
    {
        var doll = new Ragdoll();
        var root = scene.CreateRoot("Ragdoll");
        root.Position = pelvisAt;
        var pelvis = doll.Part(root, "Pelvis", Vector3.Zero, 3f, Box(0.3f, 0.2f, 0.2f));
        var chest = doll.Part(pelvis.Owner, "Chest", new Vector3(0f, 0.3f, 0f), 3f, Box(0.32f, 0.3f, 0.2f));
        // The anchor is in the chest's own space: the chest sits 0.3 above the pelvis, so -0.15
        // puts the pivot halfway between the two centres.
        doll.Join(chest, new Vector3(0f, -0.15f, 0f), Vector3.UnitY, twist: 20f, swingY: 30f, swingZ: 30f);
        var head = doll.Part(chest.Owner, "Head", new Vector3(0f, 0.3f, 0f), 1f, o => o.Add<SphereShape>(s => s.Radius = 0.12f));
        doll.Join(head, new Vector3(0f, -0.15f, 0f), Vector3.UnitY, twist: 40f, swingY: 40f, swingZ: 40f);
        // The side mirrors the x offsets and arm axes. For -1 the upper arm sits at x = -0.32 with
        // its anchor at +0.15, so the shoulder pivot is at -0.17, just outside the chest's half
        // width of 0.16.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var name = side < 0f ? "Left" : "Right";
            var upperArm = doll.Part(chest.Owner, name + "UpperArm", new Vector3(side * 0.32f, 0.08f, 0f), 0.5f, Capsule(0, 0.3f, 0.05f));
            doll.Join(upperArm, new Vector3(-side * 0.15f, 0f, 0f), Vector3.UnitX * side, twist: 30f, swingY: 70f, swingZ: 70f);
            var lowerArm = doll.Part(upperArm.Owner, name + "LowerArm", new Vector3(side * 0.3f, 0f, 0f), 0.4f, Capsule(0, 0.3f, 0.045f));
            // One swing is wide and the other narrow, so the elbow bends mainly in one plane; the
            // lower leg has the two the other way round.
            doll.Join(lowerArm, new Vector3(-side * 0.15f, 0f, 0f), Vector3.UnitX * side, twist: 10f, swingY: 80f, swingZ: 10f);
            var upperLeg = doll.Part(pelvis.Owner, name + "UpperLeg", new Vector3(side * 0.1f, -0.3f, 0f), 1.2f, Capsule(1, 0.4f, 0.07f));
            // The leg's centre is 0.3 below the pelvis and its anchor 0.2 above that centre, so
            // the hip pivot lies 0.1 down, at the underside of the pelvis box.
            doll.Join(upperLeg, new Vector3(0f, 0.2f, 0f), -Vector3.UnitY, twist: 15f, swingY: 50f, swingZ: 50f);
            var lowerLeg = doll.Part(upperLeg.Owner, name + "LowerLeg", new Vector3(0f, -0.4f, 0f), 0.8f, Capsule(1, 0.4f, 0.06f));
            doll.Join(lowerLeg, new Vector3(0f, 0.2f, 0f), -Vector3.UnitY, twist: 10f, swingY: 10f, swingZ: 70f);
        }
        return doll;
    }

    /// <summary>Every part dynamic in the same frame, as a character's death makes it.</summary>
    public void GoLimp()
    {
        foreach (var part in Parts)
            part.IsKinematic = false;
    }

    /// <summary>The widest distance between the two ends of any joint's pivot.</summary>
    public float WidestGap()
    {
        var widest = 0f;
        foreach (var joint in Joints)
        {
            // Both ends are taken to world space. The joints lock linear motion, so the ends
            // should meet, and the distance between them is the solver's error. Without joints the
            // result is 0.
            var own = joint.Owner.TransformPoint(joint.Anchor);
            var other = joint.ConnectedBody!.Owner.TransformPoint(joint.ConnectedAnchor);
            widest = MathF.Max(widest, Vector3.Distance(own, other));
        }
        return widest;
    }

    /// <summary>
    /// Compares linear speeds only; a part spinning in place counts as still.
    /// </summary>
    public float FastestPart()
    {
        var fastest = 0f;
        foreach (var part in Parts)
            fastest = MathF.Max(fastest, part.Velocity.Length());
        return fastest;
    }

    /// <summary>
    /// The offset is relative to the parent, not to the world. The body is made kinematic as it is
    /// added, so no part falls while the rest is still being built.
    /// </summary>
    private RigidBody Part(SceneObject parent, string name, Vector3 offset, float mass, Action<SceneObject> shape)
    {
        var o = parent.AddChild(name);
        o.LocalPosition = offset;
        shape(o);
        var body = o.Add<RigidBody>(b =>
        {
            b.Mass = mass;
            b.IsKinematic = true;
        });
        Parts.Add(body);
        return body;
    }

    private void Join(RigidBody part, Vector3 anchor, Vector3 along, float twist, float swingY, float swingZ)
    {
        // The parent object must already carry a body. The pelvis hangs from a plain root without
        // one and so cannot be passed here.
        var parent = part.Owner.Parent!.Get<RigidBody>()!;
        Joints.Add(
            part.Owner.Add<ConfigurableJoint>(j =>
            {
                j.ConnectedBody = parent;
                j.Anchor = anchor;
                j.Axis = along;
                // Has to stay out of line with the main axis to fix the joint's frame; the axes
                // used here run along x or y, so z is at right angles to them. The twist is
                // symmetric: 20 gives limits of -20 and 20.
                j.SecondaryAxis = Vector3.UnitZ;
                (j.XMotion, j.YMotion, j.ZMotion) = (JointMotion.Locked, JointMotion.Locked, JointMotion.Locked);
                (j.AngularXMotion, j.AngularYMotion, j.AngularZMotion) = (JointMotion.Limited, JointMotion.Limited, JointMotion.Limited);
                (j.LowTwistLimit, j.HighTwistLimit) = (-twist, twist);
                (j.SwingYLimit, j.SwingZLimit) = (swingY, swingZ);
            })
        );
    }

    private static Action<SceneObject> Box(float x, float y, float z) => o => o.Add<BoxShape>(s => s.Size = new Vector3(x, y, z));

    /// <summary>
    /// The direction must match the way the limb is laid out: 0 for the arms, which extend along x,
    /// and 1 for the legs, which extend along y.
    /// </summary>
    private static Action<SceneObject> Capsule(int direction, float length, float radius) =>
        o =>
            o.Add<CapsuleShape>(c =>
            {
                c.Direction = direction;
                c.Height = length;
                c.Radius = radius;
            });
}
