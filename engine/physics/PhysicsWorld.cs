using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Kestro.Engine.Physics;

/// <summary>
/// The run's rigid-body world. Once per physics step it takes in what the rules changed (bodies, shapes, joints, poses
/// written to objects), steps the solver, writes the bodies' poses back to their objects, and then reports contacts
/// and triggers in the order the shapes were created.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    public const float StepTime = GameTime.FixedStep;
    public const int Substeps = 16;

    private readonly Runtime runtime;
    private readonly World world;
    private readonly List<RigidBody> bodies = [];
    private readonly List<Shape> shapes = [];
    private readonly List<Joint> joints = [];
    private readonly Dictionary<ulong, Shape> shapesById = [];
    private readonly HashSet<(long, long)> ignoredPairs = [];
    private readonly Dictionary<(ulong, ulong), int> jointedPairs = [];
    private bool structureDirty;
    private bool filtersChanged;
    private bool disposed;

    internal PhysicsWorld(Runtime runtime)
    {
        this.runtime = runtime;
        world = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = Substeps,
            SolverIterations = (4, 2),
            AllowDeactivation = false,
            // Gravity is added with the rules' forces, so that a new body feels it in its first step.
            Gravity = Jitter2.LinearMath.JVector.Zero,
        };
        world.BroadPhaseFilter = new LayerFilter(this);
        world.PreSubStep += OnPreSubStep;
        for (var i = 0; i < SparePairs; i++)
            spare.Push(new Pair());
        Layers = new PhysicsLayers(() => filtersChanged = true);
    }

    public PhysicsLayers Layers { get; }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Bodies in the world, in creation order.</summary>
    public IReadOnlyList<RigidBody> Bodies => bodies;

    /// <summary>Stops or restores contacts between two particular shapes.</summary>
    public void IgnoreCollision(Shape a, Shape b, bool ignore = true)
    {
        var key = PairKey(a, b);
        if (ignore ? ignoredPairs.Add(key) : ignoredPairs.Remove(key))
            filtersChanged = true;
    }

    public bool IsIgnored(Shape a, Shape b) => ignoredPairs.Contains(PairKey(a, b));

    /// <summary>Whether two shapes may touch: layers, pairwise ignoring and joints all allow it.</summary>
    public bool CanCollide(Shape a, Shape b)
    {
        if (a == b || (a.Attached is not null && a.Attached == b.Attached))
            return false;
        if (!Layers.Collide(a.Layer, b.Layer) || ignoredPairs.Contains(PairKey(a, b)))
            return false;
        return a.CarrierBody is not { } ba || b.CarrierBody is not { } bb || !jointedPairs.ContainsKey(BodyKey(ba, bb));
    }

    internal void Step(float step)
    {
        if (disposed)
            return;
        var started = Stopwatch.GetTimestamp();
        Sync();
        SleepOutsideZones();
        RememberStartPoses();
        substep = 0;
        var solving = Stopwatch.GetTimestamp();
        using (DenormalFlush.Begin())
            world.Step(step, multiThread: false);
        LastSolverTime = Stopwatch.GetElapsedTime(solving);
        ClearForces();
        WriteBack();
        CollectContacts();
        CollectTriggers();
        DispatchEvents();
        LastStepTime = Stopwatch.GetElapsedTime(started);
    }

    /// <summary>How long the last step took, the rules' contact listeners included; for benchmarks only.</summary>
    public TimeSpan LastStepTime { get; private set; }

    /// <summary>How long the solver alone took in the last step; for benchmarks only.</summary>
    public TimeSpan LastSolverTime { get; private set; }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        world.Dispose();
    }

    internal void Add(RigidBody body)
    {
        if (!bodies.Contains(body))
            InsertByOrder(bodies, body);
        body.Teleport = true;
        structureDirty = true;
    }

    internal void Remove(RigidBody body)
    {
        if (!bodies.Remove(body))
            return;
        foreach (var joint in joints)
            if (joint.BuiltOwnBody == body || joint.BuiltConnected == body)
                TearDown(joint);
        foreach (var shape in body.Shapes)
        {
            EndContactsOf(shape);
            ForgetSolid(shape);
            shape.Attached = null;
            shape.Solid = null;
            shape.GeometryDirty = true;
        }
        body.Shapes.Clear();
        if (body.Body is { } b)
        {
            body.StoreVelocities();
            world.Remove(b);
            body.Body = null;
        }
        structureDirty = true;
    }

    internal void Add(Shape shape)
    {
        if (shape.Registered)
            return;
        shape.Registered = true;
        InsertByOrder(shapes, shape);
        shape.GeometryDirty = true;
        structureDirty = true;
    }

    internal void Remove(Shape shape)
    {
        if (!shape.Registered)
            return;
        shape.Registered = false;
        shapes.Remove(shape);
        EndContactsOf(shape);
        Detach(shape);
        structureDirty = true;
    }

    internal void Add(Joint joint)
    {
        if (joint.Registered)
            return;
        joint.Registered = true;
        InsertByOrder(joints, joint);
        joint.Dirty = true;
        structureDirty = true;
    }

    internal void Remove(Joint joint)
    {
        if (!joint.Registered)
            return;
        joint.Registered = false;
        joints.Remove(joint);
        TearDown(joint);
    }

    private static void InsertByOrder<T>(List<T> list, T item)
        where T : Component
    {
        var at = list.Count;
        while (at > 0 && list[at - 1].Order > item.Order)
            at--;
        list.Insert(at, item);
    }

    internal static (long, long) PairKey(Shape a, Shape b) => a.Order < b.Order ? (a.Order, b.Order) : (b.Order, a.Order);

    private static (ulong, ulong) BodyKey(JBody a, JBody b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);

    /// <summary>Rejects pairs of solids that may not touch, and every trigger: triggers are found after the step.</summary>
    private sealed class LayerFilter(PhysicsWorld owner) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not Solid a || proxyB is not Solid b)
                return true;
            if (a.Owner.IsTrigger || b.Owner.IsTrigger)
                return false;
            return owner.CanCollide(a.Owner, b.Owner);
        }
    }
}
