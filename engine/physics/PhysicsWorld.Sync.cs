using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Kestro.Engine.Physics;

/// <summary>Takes in what the rules changed since the last step: structure, settings, poses and joints.</summary>
public sealed partial class PhysicsWorld
{
    private const float InertiaFloor = 0.01f;

    // The clocks as the last sync began; see SyncForQuery.
    private long syncedPoses = -1;
    private long syncedEdits = -1;

    /// <summary>Brings the solver up to date. Before a step this also turns pose writes on kinematic bodies into motion.</summary>
    private void Sync(bool forStep = true)
    {
        // Read first: what changes while the sync runs is taken in by the next one.
        syncedPoses = SceneObject.PoseClock;
        syncedEdits = PhysicsEdits.Clock;
        if (structureDirty)
        {
            structureDirty = false;
            foreach (var body in bodies)
                EnsureBody(body);
        }
        foreach (var shape in shapes)
            SyncShape(shape);
        foreach (var body in bodies)
        {
            if (body.HasPendingWork)
                body.WakeUp();
            if (body.ShapesDirty)
                RebuildShapes(body);
            if (body.SettingsDirty)
                ApplySettings(body);
        }
        foreach (var body in bodies)
            SyncPose(body, forStep);
        foreach (var joint in joints)
            SyncJoint(joint);
        if (filtersChanged)
        {
            filtersChanged = false;
            DropFilteredContacts();
        }
    }

    private void EnsureBody(RigidBody body)
    {
        if (body.Body is not null)
            return;
        var b = world.CreateRigidBody();
        b.Tag = body;
        b.AffectedByGravity = false;
        b.BeginCollide += onBeginCollide;
        body.Body = b;
        body.SettingsDirty = true;
        body.ShapesDirty = true;
        body.Teleport = true;
        body.RestoreVelocities();
    }

    private RigidBody? FindBody(Shape shape)
    {
        for (var o = shape.Owner; o is not null; o = o.Parent)
            if (o.Get<RigidBody>() is { IsActiveAndEnabled: true, Body: not null } body)
                return body;
        return null;
    }

    private void SyncShape(Shape shape)
    {
        // A scale written at run time remakes the primitive.
        if (shape.Owner.WorldStamp != shape.PoseStamp && shape.Owner.LossyScale != shape.ScaleSeen)
            shape.GeometryDirty = true;
        var owner = FindBody(shape);
        var placed = owner is null ? shape.StaticBody is not null : shape.Attached == owner;
        if (!placed || (owner is null && shape.GeometryDirty))
        {
            EndContactsOf(shape);
            Detach(shape);
            if (owner is null)
                BuildStatic(shape);
            else
            {
                shape.Attached = owner;
                InsertByOrder(owner.Shapes, shape);
                owner.ShapesDirty = true;
            }
        }
        else if (owner is not null && shape.GeometryDirty)
            owner.ShapesDirty = true;
        if (shape.LayerSeen != shape.Owner.Layer)
        {
            shape.LayerSeen = shape.Owner.Layer;
            filtersChanged = true;
        }
        var stamp = shape.Owner.WorldStamp;
        if (stamp == shape.PoseStamp)
            return;
        shape.PoseStamp = stamp;
        if (shape.StaticBody is { } s)
        {
            Place(s, shape.Owner.Position.ToJ(), shape.Owner.Rotation.ToJ());
        }
        else if (shape.Attached is { } body && shape.Owner != body.Owner && !Near(RelativePose(shape, body), shape.RelativePose))
            body.ShapesDirty = true;
    }

    /// <summary>
    /// Moves a solver body to a pose. The position goes in without the setter and the turn through it, so that the
    /// body's bounds move once, with the new position already in place; keep the two in this order.
    /// </summary>
    private static void Place(JBody b, JVector position, JQuaternion turn)
    {
        b.Data.Position = position;
        b.Orientation = turn;
    }

    /// <summary>Drops the shape's solid from the id table the contacts are looked up in.</summary>
    private void ForgetSolid(Shape shape)
    {
        if (shape.Solid is { } solid)
            shapesById.Remove(solid.ShapeId);
    }

    private void Detach(Shape shape)
    {
        if (shape.Attached is { } body)
        {
            body.Shapes.Remove(shape);
            body.ShapesDirty = true;
            if (shape.Solid is { } solid && body.Body is { } b && b.Shapes.Contains(solid))
                b.RemoveShape(solid, MassInertiaUpdateMode.Preserve);
        }
        ForgetSolid(shape);
        if (shape.StaticBody is { } s)
            world.Remove(s);
        shape.Attached = null;
        shape.StaticBody = null;
        shape.Solid = null;
    }

    private void BuildStatic(Shape shape)
    {
        var b = world.CreateRigidBody();
        b.Tag = shape;
        b.MotionType = MotionType.Static;
        b.Position = shape.Owner.Position.ToJ();
        b.Orientation = shape.Owner.Rotation.ToJ();
        var scale = shape.Owner.LossyScale;
        var solid = new Solid(shape, shape.CreatePrimitive(scale), (shape.Center * scale).ToJ(), shape.PrimitiveRotation.ToJMatrix());
        shape.ScaleSeen = scale;
        b.AddShape(solid, MassInertiaUpdateMode.Preserve);
        b.Friction = shape.Material.Friction;
        b.Restitution = shape.Material.Bounciness;
        shape.StaticBody = b;
        shape.Solid = solid;
        shape.GeometryDirty = false;
        shapesById[solid.ShapeId] = shape;
    }

    /// <summary>Re-creates the body's colliders in its frame, about the centre of mass, and sets mass and inertia.</summary>
    private void RebuildShapes(RigidBody body)
    {
        body.ShapesDirty = false;
        if (body.Body is not { } b)
            return;
        foreach (var shape in body.Shapes)
            ForgetSolid(shape);
        b.ClearShapes(MassInertiaUpdateMode.Preserve);
        body.AutomaticCenter = AutomaticCenter(body);
        var center = body.CenterOfMass;
        var inertia = JSymmetricMatrix.Zero;
        var volume = 0f;
        float friction = 0f,
            bounciness = 0f;
        foreach (var shape in body.Shapes)
        {
            var pose = RelativePose(shape, body);
            shape.RelativePose = pose;
            Matrix4x4.Decompose(pose, out _, out var turn, out var offset);
            turn = Quaternion.Normalize(turn * shape.PrimitiveRotation);
            shape.ScaleSeen = shape.Owner.LossyScale;
            var solid = new Solid(shape, shape.CreatePrimitive(shape.ScaleSeen), (offset - center).ToJ(), turn.ToJMatrix());
            b.AddShape(solid, MassInertiaUpdateMode.Preserve);
            shape.Solid = solid;
            shape.GeometryDirty = false;
            shape.PoseStamp = shape.Owner.WorldStamp;
            shapesById[solid.ShapeId] = shape;
            friction = MathF.Max(friction, shape.Material.Friction);
            bounciness = MathF.Max(bounciness, shape.Material.Bounciness);
            if (shape.IsTrigger)
                continue;
            solid.CalculateMassInertia(out var i, out _, out var m);
            inertia = Add(inertia, i);
            volume += m;
        }
        b.Friction = body.Shapes.Count > 0 ? friction : PhysicsMaterial.Default.Friction;
        b.Restitution = bounciness;
        // Without solids the body is a small ball.
        var scaled =
            volume > 0f
                ? Scale(inertia, body.Mass / volume)
                : JSymmetricMatrix.CreateScale(0.1f * body.Mass, 0.1f * body.Mass, 0.1f * body.Mass);
        scaled.M11 = MathF.Max(scaled.M11, InertiaFloor);
        scaled.M22 = MathF.Max(scaled.M22, InertiaFloor);
        scaled.M33 = MathF.Max(scaled.M33, InertiaFloor);
        b.SetMassInertia(scaled, body.Mass, setAsInverse: false);
        body.SettingsDirty = true;
        body.Teleport = true;
        filtersChanged = true;
    }

    private static Vector3 AutomaticCenter(RigidBody body)
    {
        var sum = Vector3.Zero;
        var total = 0f;
        foreach (var shape in body.Shapes)
        {
            if (shape.IsTrigger)
                continue;
            var v = MathF.Max(shape.Volume(shape.Owner.LossyScale), 1e-9f);
            sum += RelativePose(shape, body).Translation * v;
            total += v;
        }
        return total > 0f ? sum / total : Vector3.Zero;
    }

    /// <summary>The shape's centre and turn in the body object's frame, ignoring that object's scale.</summary>
    private static Matrix4x4 RelativePose(Shape shape, RigidBody body)
    {
        var o = shape.Owner;
        var bodyTurn = body.Owner.Rotation;
        var inverse = Quaternion.Inverse(bodyTurn);
        var center = Vector3.Transform(o.TransformPoint(shape.Center) - body.Owner.Position, inverse);
        var turn = Quaternion.Normalize(inverse * o.Rotation);
        return Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(center);
    }

    private static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        const float e = 1e-5f;
        return MathF.Abs(a.M11 - b.M11) < e
            && MathF.Abs(a.M12 - b.M12) < e
            && MathF.Abs(a.M13 - b.M13) < e
            && MathF.Abs(a.M21 - b.M21) < e
            && MathF.Abs(a.M22 - b.M22) < e
            && MathF.Abs(a.M23 - b.M23) < e
            && MathF.Abs(a.M41 - b.M41) < e
            && MathF.Abs(a.M42 - b.M42) < e
            && MathF.Abs(a.M43 - b.M43) < e;
    }

    private static JSymmetricMatrix Add(JSymmetricMatrix a, JSymmetricMatrix b) =>
        new(a.M11 + b.M11, a.M12 + b.M12, a.M13 + b.M13, a.M22 + b.M22, a.M23 + b.M23, a.M33 + b.M33);

    private static JSymmetricMatrix Scale(JSymmetricMatrix a, float s) =>
        new(a.M11 * s, a.M12 * s, a.M13 * s, a.M22 * s, a.M23 * s, a.M33 * s);

    private static void ApplySettings(RigidBody body)
    {
        body.SettingsDirty = false;
        if (body.Body is not { } b)
            return;
        b.MotionType = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // A body let loose keeps the speed it was carried at; it is no longer stopped when its object is left alone.
        if (!body.IsKinematic)
            body.isKinematicDriven = false;
        b.EnableCcd = body.CollisionDetection == CollisionDetection.Continuous;
        b.Damping = (Fraction(body.Drag), MathF.Max(Fraction(body.AngularDrag), 0.001f));
        b.AllowedMotion = Allowed(body.Locks, body.HoldRotation);
    }

    /// <summary>A drag per second as the fraction of velocity that one step takes away.</summary>
    private static float Fraction(float dragPerSecond) => Math.Clamp(dragPerSecond * StepTime / (1f + dragPerSecond * StepTime), 0f, 1f);

    private static MotionAxes Allowed(BodyLocks locks, bool holdRotation)
    {
        var allowed = MotionAxes.All;
        if ((locks & BodyLocks.PositionX) != 0)
            allowed &= ~MotionAxes.LinearX;
        if ((locks & BodyLocks.PositionY) != 0)
            allowed &= ~MotionAxes.LinearY;
        if ((locks & BodyLocks.PositionZ) != 0)
            allowed &= ~MotionAxes.LinearZ;
        if ((locks & BodyLocks.RotationX) != 0 || holdRotation)
            allowed &= ~MotionAxes.AngularX;
        if ((locks & BodyLocks.RotationY) != 0 || holdRotation)
            allowed &= ~MotionAxes.AngularY;
        if ((locks & BodyLocks.RotationZ) != 0 || holdRotation)
            allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }

    /// <summary>
    /// A pose the rules wrote since the last step moves the body: a kinematic one travels there through the step, so
    /// that it carries and pushes what it touches; a dynamic one is placed there. A dynamic body with any rotation
    /// locked also keeps the rules' rotation through that step: with one axis locked, turns about the other two
    /// still combine to tip a body that the rules walk by pose writes, and it never climbs a slope.
    /// </summary>
    private void SyncPose(RigidBody body, bool forStep)
    {
        if (body.Body is not { } b)
            return;
        var stamp = body.Owner.WorldStamp;
        var written = stamp != body.PoseStamp;
        var center = body.CenterOfMass;
        if (written || body.Teleport)
        {
            body.WakeUp();
            var turn = body.Owner.Rotation;
            var target = body.Owner.Position + Vector3.Transform(center, turn);
            if (body.IsKinematic && !body.Teleport)
            {
                if (!forStep)
                {
                    // A query sees the new pose at once; the step still travels there from where the body was.
                    if (!body.PlacedForQuery)
                        (body.PlacedForQuery, body.QueryFromPosition, body.QueryFromRotation) = (true, b.Position, b.Orientation);
                    Place(b, target.ToJ(), turn.ToJ());
                    return;
                }
                if (body.PlacedForQuery)
                {
                    body.PlacedForQuery = false;
                    Place(b, body.QueryFromPosition, body.QueryFromRotation);
                }
                b.Velocity = ((target - b.Position.ToV()) / StepTime).ToJ();
                b.AngularVelocity = (AngularVelocity(b.Orientation.ToQ(), turn) / StepTime).ToJ();
                body.isKinematicDriven = true;
            }
            else
            {
                Place(b, target.ToJ(), turn.ToJ());
                if (!body.IsKinematic && !body.Teleport && forStep && (body.Locks & BodyLocks.Rotation) != 0)
                {
                    b.AngularVelocity = JVector.Zero;
                    SetHold(body, true);
                }
            }
            body.Teleport = false;
            body.PoseStamp = stamp;
        }
        else if (forStep && body.isKinematicDriven)
        {
            body.isKinematicDriven = false;
            b.Velocity = JVector.Zero;
            b.AngularVelocity = JVector.Zero;
        }
    }

    private static void SetHold(RigidBody body, bool hold)
    {
        if (body.HoldRotation == hold)
            return;
        body.HoldRotation = hold;
        if (body.Body is { } b)
            b.AllowedMotion = Allowed(body.Locks, hold);
    }

    /// <summary>The rotation vector that turns <paramref name="from"/> into <paramref name="to"/>.</summary>
    private static Vector3 AngularVelocity(Quaternion from, Quaternion to)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f)
            delta = Quaternion.Negate(delta);
        var sin = new Vector3(delta.X, delta.Y, delta.Z).Length();
        if (sin < 1e-7f)
            return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sin, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sin * angle;
    }

    private void SyncJoint(Joint joint)
    {
        var own = joint.Owner.Get<RigidBody>();
        var ownReady = own is { IsActiveAndEnabled: true, Body: not null };
        var connected = joint.ConnectedBody;
        var connectedReady = connected is null || (connected is { IsActiveAndEnabled: true, Body: not null } && connected != own);
        if (joint.IsBuilt)
        {
            if (!joint.Dirty && ownReady && own == joint.BuiltOwnBody && connected == joint.BuiltConnected)
            {
                if (joint.AnchorMoved)
                    MoveConnectedAnchor(joint);
                if (joint.DriveDirty)
                    joint.Retune();
                return;
            }
            TearDown(joint);
        }
        if (!ownReady || !connectedReady)
            return;
        joint.Dirty = false;
        var pivot = joint.Owner.TransformPoint(joint.Anchor);
        var axis = joint.Owner.TransformDirection(joint.Axis);
        axis = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitX;
        var first = connected?.Body ?? world.NullBody;
        if (connected is not null && joint.ConnectedMassScale == 0f)
        {
            var standIn = world.CreateRigidBody();
            standIn.MotionType = MotionType.Kinematic;
            standIn.Position = first.Position;
            standIn.Orientation = first.Orientation;
            joint.StandIn = standIn;
            first = standIn;
        }
        joint.Build(world, first, own!.Body!, pivot, axis, joint.Constraints);
        joint.BuiltOwnBody = own;
        joint.BuiltConnected = connected;
        joint.builtConnectedAnchor = connected is null ? pivot : connected.Owner.InverseTransformPoint(pivot);
        if (!joint.AutoConfigureConnectedAnchor)
            MoveConnectedAnchor(joint);
        if (connected is not null)
        {
            var key = BodyKey(connected.Body!, own.Body!);
            jointedPairs[key] = jointedPairs.GetValueOrDefault(key) + 1;
            filtersChanged = true;
        }
    }

    private static void MoveConnectedAnchor(Joint joint)
    {
        joint.AnchorMoved = false;
        if (joint.AutoConfigureConnectedAnchor || joint.Socket is not { } socket)
            return;
        var anchor = joint.BuiltConnected is { } c ? c.Owner.TransformPoint(joint.ConnectedAnchor) : joint.ConnectedAnchor;
        socket.Anchor1 = anchor.ToJ();
    }

    private void TearDown(Joint joint)
    {
        if (joint.Built is { } built)
            built.Remove();
        foreach (var c in joint.Constraints)
            if (c.IsValid)
                world.Remove(c);
        joint.Constraints.Clear();
        joint.Built = null;
        joint.Socket = null;
        if (joint.StandIn is { } standIn)
            world.Remove(standIn);
        joint.StandIn = null;
        if (joint.BuiltConnected is { Body: { } a } && joint.BuiltOwnBody is { Body: { } b })
        {
            var key = BodyKey(a, b);
            if (jointedPairs.TryGetValue(key, out var n))
            {
                if (n <= 1)
                    jointedPairs.Remove(key);
                else
                    jointedPairs[key] = n - 1;
                filtersChanged = true;
            }
        }
        joint.BuiltOwnBody = null;
        joint.BuiltConnected = null;
        joint.Dirty = true;
    }

    /// <summary>A filter change does not end a contact that is already resting, so its arbiter goes here.</summary>
    private void DropFilteredContacts()
    {
        foreach (var pair in contactPairs.Values)
        {
            if (CanCollide(pair.A, pair.B) || pair.A.Solid is not { } a || pair.B.Solid is not { } b)
                continue;
            if (world.GetArbiter(a.ShapeId, b.ShapeId, out var arbiter))
                world.Remove(arbiter);
            if (world.GetArbiter(b.ShapeId, a.ShapeId, out arbiter))
                world.Remove(arbiter);
        }
    }

    private void RememberStartPoses()
    {
        foreach (var body in bodies)
            if (body.Body is { } b)
            {
                body.StepStartPosition = b.Position.ToV();
                body.StepStartRotation = b.Orientation.ToQ();
            }
    }

    /// <summary>Writes the bodies' poses to their objects, parents before children, then notes the stamps they left.</summary>
    private void WriteBack()
    {
        writeOrder.Clear();
        foreach (var body in bodies)
        {
            if (body.Body is null)
                continue;
            var depth = 0;
            for (var p = body.Owner.Parent; p is not null; p = p.Parent)
                depth++;
            body.Depth = depth;
            writeOrder.Add(body);
        }
        // Insertion sort: stable, and the order rarely changes.
        for (var i = 1; i < writeOrder.Count; i++)
        {
            var item = writeOrder[i];
            var j = i - 1;
            while (j >= 0 && writeOrder[j].Depth > item.Depth)
            {
                writeOrder[j + 1] = writeOrder[j];
                j--;
            }
            writeOrder[j + 1] = item;
        }
        foreach (var body in writeOrder)
        {
            var b = body.Body!;
            SetHold(body, false);
            // A kinematic body sent to a written pose arrived there; writing that pose back would undo the carry of
            // a parent written just before it, and a coil or a rope root below a falling body would keep half its speed.
            body.Resting =
                body.IsKinematic
                && (body.isKinematicDriven || (b.Velocity.LengthSquared() == 0f && b.AngularVelocity.LengthSquared() == 0f));
            if (body.Resting)
                continue;
            var turn = b.Orientation.ToQ();
            body.Owner.SetPose(b.Position.ToV() - Vector3.Transform(body.CenterOfMass, turn), turn);
        }
        // A resting kinematic body below a moving one was carried along by that write: it travels there next step.
        foreach (var body in writeOrder)
            if (!body.Resting)
                body.PoseStamp = body.Owner.WorldStamp;
        foreach (var shape in shapes)
            if (shape.Attached is not null)
                shape.PoseStamp = shape.Owner.WorldStamp;
    }

    private readonly List<RigidBody> writeOrder = [];
}
