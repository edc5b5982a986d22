/*
 * Turns what the solver found in a step into begin, stay and end calls on listeners. Before the
 * solve OnBeginCollide mixes the materials and notes the impact velocity; afterwards
 * CollectContacts advances stepNumber and reads the arbiters, then CollectTriggers, which relies
 * on that number, tests overlaps and swept paths. Both stamp pairs with the step: a fresh stamp
 * queues a begin or stay, an old one an end. DispatchEvents then sorts the queue and calls both
 * sides of each pair. The lists candidates and ended are shared scratch, so their users must not
 * nest.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kestro.Engine.Physics;

/// <summary>
/// Contacts and triggers, derived from our own pair sets (the solver's begin and end come in no fixed order, and a
/// removed shape raises none), queued during the step and handed out after it in the order the shapes were created.
/// </summary>
public sealed partial class PhysicsWorld
{
    // Sized for a busy stage, so that a steady step never grows them: a step allocates nothing.
    private const int PairCapacity = 256;
    private const int SparePairs = 64;
    private readonly Dictionary<(long, long), Pair> contactPairs = new(PairCapacity);
    private readonly Dictionary<(long, long), Pair> triggerPairs = new(PairCapacity);
    /// <summary>
    /// Released pairs wait here until GetPair uses them again, so pairs that come and go need no
    /// new allocation.
    /// </summary>
    private readonly Stack<Pair> spare = new(PairCapacity);
    private readonly List<(long, long)> ended = new(PairCapacity);
    private readonly List<IDynamicTreeProxy> candidates = new(PairCapacity);
    private List<PhysicsEvent> queued = new(2 * PairCapacity);
    private List<PhysicsEvent> dispatching = new(2 * PairCapacity);
    /// <summary>
    /// CollectContacts raises this after the solve, so while the solver runs it still holds the
    /// previous step's number.
    /// </summary>
    private long stepNumber;
    private Action<Arbiter>? beginCollide;

    /// <summary>
    /// Made once and kept, since turning the method into a delegate at each use would allocate.
    /// </summary>
    private Action<Arbiter> onBeginCollide => beginCollide ??= OnBeginCollide;

    /// <summary>Two shapes in touch, lower creation order first.</summary>
    private sealed class Pair
    {
        public Shape A = null!;
        public Shape B = null!;
        /// <summary>
        /// The step in which the pair last touched; any number but the current one means it has
        /// parted.
        /// </summary>
        public long SeenIn;
        /// <summary>
        /// Set once a begin is queued: it picks stay over begin, and an end goes out only for a
        /// pair that has it.
        /// </summary>
        public bool Reported;
        /// <summary>
        /// Points from A to B; stays zero for triggers.
        /// </summary>
        public Vector3 Normal;
        /// <summary>
        /// B's velocity minus A's, kept from the start of the touch until the pair is released.
        /// </summary>
        public Vector3 RelativeVelocity;
        public ContactPoints Points;
    }

    private Pair GetPair(Dictionary<(long, long), Pair> pairs, Shape x, Shape y)
    {
        var key = PairKey(x, y);
        if (pairs.TryGetValue(key, out var pair))
            return pair;
        pair = spare.Count > 0 ? spare.Pop() : new Pair();
        (pair.A, pair.B) = x.Order < y.Order ? (x, y) : (y, x);
        // Release clears only the shapes, so a reused pair still carries its last touch. -1
        // matches no step, as those count from 1.
        pair.SeenIn = -1;
        pair.Reported = false;
        pair.Normal = pair.RelativeVelocity = Vector3.Zero;
        pair.Points = default;
        pairs[key] = pair;
        return pair;
    }

    /// <summary>Fires before the solve, so it sees the velocity of the impact.</summary>
    private void OnBeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!shapesById.TryGetValue(data.Key.Key1, out var x) || !shapesById.TryGetValue(data.Key.Key2, out var y))
            return;
        // Set ahead of the check on Reported, so an arbiter that begins anew for a known pair gets
        // its materials too. Frictions of 0.6 and 0.2 give 0.6.
        data.Friction = MathF.Max(x.Material.Friction, y.Material.Friction);
        data.Restitution = MathF.Max(x.Material.Bounciness, y.Material.Bounciness);
        var pair = GetPair(contactPairs, x, y);
        if (pair.Reported)
            return;
        var va = pair.A.CarrierBody?.Velocity.ToV() ?? Vector3.Zero;
        var vb = pair.B.CarrierBody?.Velocity.ToV() ?? Vector3.Zero;
        pair.RelativeVelocity = vb - va;
        // The counter has yet to be raised: while stepNumber is 41 this stamps 42, the number
        // CollectContacts compares with after the solve. A touch that is already over by then
        // still gets its begin.
        pair.SeenIn = stepNumber + 1;
    }

    private void CollectContacts()
    {
        stepNumber++;
        foreach (var body in bodies)
        {
            if (body.Body is not { } b)
                continue;
            // An arbiter between two listed bodies turns up under both; ReadArbiter cuts the
            // second visit short.
            foreach (var arbiter in b.Contacts)
                ReadArbiter(arbiter);
        }
        ended.Clear();
        foreach (var (key, pair) in contactPairs)
        {
            // Stale keys are only noted during the walk; Release drops them after it, once their
            // end is queued.
            if (pair.SeenIn != stepNumber)
            {
                if (pair.Reported)
                    Queue(ContactPhase.End, false, pair);
                ended.Add(key);
                continue;
            }
            Queue(pair.Reported ? ContactPhase.Stay : ContactPhase.Begin, false, pair);
            pair.Reported = true;
        }
        Release(contactPairs);
    }

    private void ReadArbiter(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        // The low four bits mark the points still valid, the high four those the last solve pushed through. A body
        // sliding along a surface breaks its points in the same step that they hold it, so both count.
        var usage = (data.UsageMask | (data.UsageMask >> 4)) & ContactData.MaskContactAll;
        // A mask of 0x20 becomes 0x2 here, so a point held only in the last solve still counts.
        // Zero leaves the stamp alone, and a pair not stamped otherwise this step ends.
        if (usage == 0)
            return;
        if (!shapesById.TryGetValue(data.Key.Key1, out var first) || !shapesById.TryGetValue(data.Key.Key2, out var second))
            return;
        var pair = GetPair(contactPairs, first, second);
        // Already read this step. A pair that OnBeginCollide has just stamped carries the same
        // number but no points yet, so it must go on.
        if (pair.SeenIn == stepNumber && pair.Points.Count > 0)
            return;
        // No begin callback stamped this new pair, so the velocities after the solve are used
        // instead.
        if (pair.SeenIn != stepNumber && !pair.Reported)
        {
            var va = pair.A.CarrierBody?.Velocity.ToV() ?? Vector3.Zero;
            var vb = pair.B.CarrierBody?.Velocity.ToV() ?? Vector3.Zero;
            pair.RelativeVelocity = vb - va;
        }
        pair.SeenIn = stepNumber;
        // Contact offsets are relative to the first body, so adding its position gives world
        // points.
        var origin = arbiter.Body1.Position.ToV();
        var points = default(ContactPoints);
        var normal = Vector3.Zero;
        AddPoint(ref points, ref normal, usage, ContactData.MaskContact0, data.Contact0, origin);
        AddPoint(ref points, ref normal, usage, ContactData.MaskContact1, data.Contact1, origin);
        AddPoint(ref points, ref normal, usage, ContactData.MaskContact2, data.Contact2, origin);
        AddPoint(ref points, ref normal, usage, ContactData.MaskContact3, data.Contact3, origin);
        // Opposed normals can cancel out, and normalizing a zero sum would give NaN.
        if (normal.LengthSquared() > 1e-12f)
            normal = Vector3.Normalize(normal);
        // The solver's normal points from its first body to its second; ours from A to B.
        pair.Normal = first == pair.A ? normal : -normal;
        pair.Points = points;
    }

    /// <summary>
    /// Takes the contact only if its bit is set in usage. Normals are summed, and the caller scales
    /// the sum to their mean direction.
    /// </summary>
    private static void AddPoint(
        ref ContactPoints points,
        ref Vector3 normal,
        uint usage,
        uint mask,
        in ContactData.Contact contact,
        Vector3 origin
    )
    {
        if ((usage & mask) == 0)
            return;
        points.Add(origin + contact.RelativePosition1.ToV());
        normal += contact.Normal.ToV();
    }

    private void CollectTriggers()
    {
        // Overlaps go before sweeps, which skip the pairs stamped here. Two triggers may find each
        // other twice, which only repeats the stamp.
        foreach (var shape in shapes)
            if (shape.IsTrigger && shape.Solid is { } solid)
                FindOverlaps(shape, solid);
        // Other bodies meet triggers only where they stand after the step.
        foreach (var body in bodies)
            if (body.CollisionDetection == CollisionDetection.Continuous && body.Body is { } b && !body.IsKinematic)
                SweepTriggers(body, b);
        ended.Clear();
        foreach (var (key, pair) in triggerPairs)
        {
            if (pair.SeenIn != stepNumber)
            {
                if (pair.Reported)
                    Queue(ContactPhase.End, true, pair);
                ended.Add(key);
                continue;
            }
            Queue(pair.Reported ? ContactPhase.Stay : ContactPhase.Begin, true, pair);
            pair.Reported = true;
        }
        Release(triggerPairs);
    }

    private bool MayTrigger(Shape trigger, Shape other)
    {
        if (!other.Registered || !CanCollide(trigger, other))
            return false;
        // Two pieces of scenery never meet.
        return trigger.Attached is not null || other.Attached is not null;
    }

    private void FindOverlaps(Shape trigger, Solid solid)
    {
        candidates.Clear();
        var box = solid.WorldBoundingBox;
        // The tree compares boxes only; the narrow test below decides.
        world.DynamicTree.Query(candidates, box);
        // Relies on a shape with a Solid also having a CarrierBody; the same goes for the other
        // shape.
        var carrier = trigger.CarrierBody!;
        foreach (var proxy in candidates)
        {
            if (proxy is not Solid other || other == solid || !MayTrigger(trigger, other.Owner))
                continue;
            var otherCarrier = other.Owner.CarrierBody!;
            RigidBodyShape a = solid,
                b = other;
            if (NarrowPhase.Overlap(in a, in b, carrier.Orientation, otherCarrier.Orientation, carrier.Position, otherCarrier.Position))
                GetPair(triggerPairs, trigger, other.Owner).SeenIn = stepNumber;
        }
    }

    /// <summary>A fast body may cross a thin trigger (or a trigger on it may cross a thin solid) within one step.</summary>
    private void SweepTriggers(RigidBody body, Jitter2.Dynamics.RigidBody b)
    {
        var start = body.StepStartPosition.ToJ();
        var sweep = b.Position - start;
        // Moves shorter than 0.0001 are left to the overlap test.
        if (sweep.LengthSquared() < 1e-8f)
            return;
        // The orientation after the step serves for the whole path; turning on the way is not
        // followed.
        var turn = b.Orientation;
        var zero = JVector.Zero;
        foreach (var shape in body.Shapes)
        {
            if (shape.Solid is not { } solid)
                continue;
            // The box at the start merged with the current one spans the path: a shape of half
            // size 0.1 going from x = 0 to 1 queries -0.1 to 1.1.
            RigidBodyShape solidShape = solid;
            solidShape.CalculateBoundingBox(turn, start, out var from);
            var box = JBoundingBox.CreateMerged(from, solid.WorldBoundingBox);
            candidates.Clear();
            world.DynamicTree.Query(candidates, box);
            foreach (var proxy in candidates)
            {
                // Exactly one side must be a trigger: two solids meet as contacts, and two
                // triggers only through the overlap test.
                if (proxy is not Solid other || other.Owner.Attached == body || other.Owner.IsTrigger == shape.IsTrigger)
                    continue;
                var (trigger, entrant) = shape.IsTrigger ? (shape, other.Owner) : (other.Owner, shape);
                if (!MayTrigger(trigger, entrant))
                    continue;
                if (triggerPairs.TryGetValue(PairKey(shape, other.Owner), out var known) && known.SeenIn == stepNumber)
                    continue;
                var otherCarrier = other.Owner.CarrierBody!;
                RigidBodyShape a = solid,
                    c = other;
                var otherTurn = otherCarrier.Orientation;
                var otherPosition = otherCarrier.Position;
                // The other shape is held still where it now stands. lambda is the share of the
                // sweep covered at impact: hitting after 0.5 of a 2 unit move gives 0.25, while
                // above 1 the shapes would meet only beyond this step. A pair merely crossed gets
                // its enter now and its exit after the next step, unless met again.
                if (
                    NarrowPhase.Sweep(
                        in a,
                        in c,
                        in turn,
                        in otherTurn,
                        in start,
                        in otherPosition,
                        in sweep,
                        in zero,
                        out _,
                        out _,
                        out _,
                        out var lambda
                    )
                    && lambda <= 1f
                )
                    GetPair(triggerPairs, trigger, entrant).SeenIn = stepNumber;
            }
        }
    }

    /// <summary>
    /// Drops the pairs whose keys are in ended and empties that list for its next user.
    /// </summary>
    private void Release(Dictionary<(long, long), Pair> pairs)
    {
        foreach (var key in ended)
            if (pairs.Remove(key, out var pair))
            {
                // A spare pair must not keep its shapes, and their scenes, alive.
                (pair.A, pair.B) = (null!, null!);
                spare.Push(pair);
            }
        ended.Clear();
    }

    /// <summary>A removed shape ends its contacts and triggers at once; they are reported after the next step.</summary>
    private void EndContactsOf(Shape shape)
    {
        EndPairsOf(shape, contactPairs, trigger: false);
        EndPairsOf(shape, triggerPairs, trigger: true);
    }

    private void EndPairsOf(Shape shape, Dictionary<(long, long), Pair> pairs, bool trigger)
    {
        // Works on the shared ended list, so it must not run while a collect loop is filling it.
        ended.Clear();
        foreach (var (key, pair) in pairs)
            if (pair.A == shape || pair.B == shape)
            {
                if (pair.Reported)
                    Queue(ContactPhase.End, trigger, pair);
                ended.Add(key);
            }
        Release(pairs);
    }

    /// <summary>
    /// Copies the pair's values, so the event outlives the pair; it has to come before Release,
    /// which clears the shapes.
    /// </summary>
    private void Queue(ContactPhase phase, bool trigger, Pair pair) =>
        queued.Add(new PhysicsEvent(phase, trigger, pair.A, pair.B, pair.Normal, pair.RelativeVelocity, pair.Points));

    private void DispatchEvents()
    {
        // Swapping the lists lets listeners change the world: a shape removed in a callback queues
        // its ends in the other list, where they wait for the next dispatch and leave this loop
        // undisturbed.
        if (queued.Count == 0)
            return;
        (queued, dispatching) = (dispatching, queued);
        dispatching.Sort(PhysicsEvent.ByCreation);
        foreach (var e in dispatching)
        {
            if (e.Trigger)
            {
                DeliverTrigger(e.Phase, e.A, e.B);
                DeliverTrigger(e.Phase, e.B, e.A);
            }
            else
            {
                // Each side sees the normal pointing at itself. With floor A under box B falling
                // at 5, the pair holds normal up and velocity (0, -5, 0): A gets down and (0, -5,
                // 0), B gets up and (0, 5, 0).
                DeliverCollision(e.Phase, new Collision(e.A, e.B, -e.Normal, e.RelativeVelocity, e.Points));
                DeliverCollision(e.Phase, new Collision(e.B, e.A, e.Normal, -e.RelativeVelocity, e.Points));
            }
        }
        dispatching.Clear();
    }

    private readonly List<ICollisionListener> collisionListeners = new(16);
    private readonly List<ITriggerListener> triggerListeners = new(16);

    private void DeliverCollision(ContactPhase phase, in Collision collision)
    {
        collisionListeners.Clear();
        GatherListeners(collision.Shape, collisionListeners);
        foreach (var listener in collisionListeners)
        {
            // Checked right before the call, so a listener that an earlier one has just disabled
            // is skipped.
            if (listener is Component { IsActiveAndEnabled: false })
                continue;
            try
            {
                switch (phase)
                {
                    case ContactPhase.Begin:
                        listener.OnCollisionBegin(collision);
                        break;
                    case ContactPhase.Stay:
                        listener.OnCollisionStay(collision);
                        break;
                    default:
                        listener.OnCollisionEnd(collision);
                        break;
                }
            }
            catch (Exception ex)
            {
                // Caught per listener, so one that throws does not keep the rest from their calls.
                ReportFault(listener, "collision", ex);
            }
        }
    }

    private void DeliverTrigger(ContactPhase phase, Shape self, Shape other)
    {
        triggerListeners.Clear();
        GatherListeners(self, triggerListeners);
        foreach (var listener in triggerListeners)
        {
            if (listener is Component { IsActiveAndEnabled: false })
                continue;
            try
            {
                switch (phase)
                {
                    case ContactPhase.Begin:
                        listener.OnTriggerEnter(other);
                        break;
                    case ContactPhase.Stay:
                        listener.OnTriggerStay(other);
                        break;
                    default:
                        listener.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception ex)
            {
                ReportFault(listener, "trigger", ex);
            }
        }
    }

    /// <summary>Listeners on the shape's object, then on its body's object when that is another.</summary>
    private static void GatherListeners<T>(Shape shape, List<T> into)
        where T : class
    {
        // With the shape's own object destroyed, its body's object is not told either; the other
        // side of the pair still is.
        if (shape.Owner.IsDestroyed)
            return;
        shape.Owner.GetAll(into);
        // Leaves out a body on the shape's own object, whose listeners would otherwise be called
        // twice.
        if (shape.Attached is { } body && body.Owner != shape.Owner && !body.Owner.IsDestroyed)
            body.Owner.GetAll(into);
    }

    private void ReportFault(object listener, string where, Exception ex)
    {
        var place = listener is Component c ? $"{c.Owner.Path} ({c.GetType().Name}, {where})" : where;
        runtime.ReportFault(place, ex.Message, ex);
    }

    private readonly record struct PhysicsEvent(
        ContactPhase Phase,
        bool Trigger,
        Shape A,
        Shape B,
        Vector3 Normal,
        Vector3 RelativeVelocity,
        ContactPoints Points
    )
    {
        public static readonly Comparison<PhysicsEvent> ByCreation = Compare;

        /// <summary>
        /// Makes the order independent of how the dictionaries enumerate: pairs of creation orders
        /// (3,4), (2,9), (2,5) come out as (2,5), (2,9), (3,4). Within a pair contacts precede
        /// triggers, as false sorts before true, and phases follow their enum order.
        /// </summary>
        private static int Compare(PhysicsEvent x, PhysicsEvent y)
        {
            var c = x.A.Order.CompareTo(y.A.Order);
            if (c == 0)
                c = x.B.Order.CompareTo(y.B.Order);
            if (c == 0)
                c = x.Trigger.CompareTo(y.Trigger);
            return c != 0 ? c : x.Phase.CompareTo(y.Phase);
        }
    }
}
