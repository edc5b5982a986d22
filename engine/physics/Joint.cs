using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Kestro.Engine.Physics;

/// <summary>
/// Ties the body on its object to <see cref="ConnectedBody"/>, or to the world when that is empty. Two jointed bodies
/// never collide. A joint holds the poses it was built from; changing a setting rebuilds it at the next step.
/// </summary>
public abstract class Joint : Component
{
    private RigidBody? connectedBody;
    private Vector3 anchor;
    private Vector3 axis = Vector3.UnitX;
    private bool autoConfigureConnectedAnchor = true;
    private Vector3 connectedAnchor;
    private float connectedMassScale = 1f;

    public RigidBody? ConnectedBody
    {
        get => connectedBody;
        set => Change(ref connectedBody, value);
    }

    /// <summary>The pivot in this object's frame.</summary>
    public Vector3 Anchor
    {
        get => anchor;
        set => Change(ref anchor, value);
    }

    /// <summary>The main axis in this object's frame.</summary>
    public Vector3 Axis
    {
        get => axis;
        set => Change(ref axis, value);
    }

    /// <summary>When set, the connected side's pivot is wherever this side's pivot lies when the joint is built.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set => Change(ref autoConfigureConnectedAnchor, value);
    }

    /// <summary>The pivot in the connected body's object frame, or in the world without one. Moving it drags the joint along.</summary>
    public Vector3 ConnectedAnchor
    {
        get => autoConfigureConnectedAnchor && IsBuilt ? builtConnectedAnchor : connectedAnchor;
        set
        {
            connectedAnchor = value;
            AnchorMoved = true;
            PhysicsEdits.Note();
        }
    }

    /// <summary>0 lets this body hang from the connected one without pulling on it; any other value acts as 1.</summary>
    public float ConnectedMassScale
    {
        get => connectedMassScale;
        set => Change(ref connectedMassScale, value);
    }

    public RigidBody? Body => Owner.Get<RigidBody>();

    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Dirty = true;
        PhysicsEdits.Note();
    }

    /// <summary>A change to a drive's target or strength, which the built joint takes without being rebuilt.</summary>
    protected void ChangeDrive<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        DriveDirty = true;
        PhysicsEdits.Note();
    }

    protected override void OnEnable() => Runtime.Physics.Add(this);

    protected override void OnDisable() => Runtime.Physics.Remove(this);

    protected override void OnDestroyed() => Runtime.Physics.Remove(this);

    /// <summary>Builds the solver's constraints between the connected side (first) and this body (second).</summary>
    internal abstract void Build(World world, JBody connected, JBody own, Vector3 pivot, Vector3 worldAxis, List<Constraint> into);

    /// <summary>The socket that holds the pivot, whose connected end follows <see cref="ConnectedAnchor"/>.</summary>
    internal BallSocket? Socket;

    internal static void Soften(BallSocket s, float bias = 0.05f) => s.Bias = bias;

    /// <summary>Hands the drives' current targets and strengths to the built constraints.</summary>
    internal virtual void Retune() { }

    // The solver's side of the joint, kept by the world.
    internal readonly List<Constraint> Constraints = [];
    internal Jitter2.Dynamics.Constraints.Joint? Built;
    internal JBody? StandIn;
    internal RigidBody? BuiltOwnBody;
    internal RigidBody? BuiltConnected;
    internal Vector3 builtConnectedAnchor;
    internal bool IsBuilt => Built is not null || Constraints.Count > 0;
    internal bool Dirty = true;
    internal bool DriveDirty;
    internal bool AnchorMoved;
    internal bool Registered;
}
