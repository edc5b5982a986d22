using System.Collections;
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Rope;
using R3;

namespace KestroGame.App.Game.Actor;

/// <summary>
/// The rope coil a character wears. It takes over the pieces cut off the ropes tied to the character, which then
/// hang from it and never fade on their own. When the character lands and starts walking the coil drops off,
/// loosens and fades away with those pieces; a character killed before that keeps it on the ragdoll's pelvis.
/// </summary>
public sealed class RopeFixer : Component, IRopeFixer
{
    private const float LoosenSpeed = 0.5f;
    private const float LoosenSec = 0.2f;
    private const float FadeSec = 1f;

    /// <summary>
    /// A piece is all but weightless when it is cut, which keeps the cut calm; hanging from the coil it needs a rope's
    /// weight again, or its links, light against their least inertia, keep the pose they had and stand up like a rod.
    /// </summary>
    private const float HeldLinkMass = 0.02f;

    /// <summary>The coil: a body, a collider and tubes drawn through fixed markers.</summary>
    public SceneObject? _Rope;
    public List<RopeRenderer> _ConnectedRenderers = [];

    private Provider? hub;
    private RigidBody? coilBody;
    private Shape? coilCollider;
    private bool released;
    private readonly List<SceneObject> heldPieces = [];
    private readonly List<RigidBody> pieceBodies = [];

    public void Connected(HingeJoint joint)
    {
        joint.ConnectedBody = _Rope?.Get<RigidBody>();
        joint.AutoConfigureConnectedAnchor = false;
        joint.ConnectedAnchor = Vector3.Zero;
        if (joint.Owner.Get<RopeRenderer>() is { } renderer)
            _ConnectedRenderers.Add(renderer);
        heldPieces.Add(joint.Owner);
    }

    /// <summary>The cut finishes the piece in its frame; before the next step it gets its weight.</summary>
    protected override void OnPhysicsStep()
    {
        foreach (var piece in heldPieces)
        {
            pieceBodies.Clear();
            piece.GetAllInChildren(pieceBodies, includeInactive: true);
            foreach (var body in pieceBodies)
                body.Mass = HeldLinkMass;
        }
        heldPieces.Clear();
    }

    protected override void OnFirstFrame()
    {
        hub = Get<Provider>();
        coilBody = _Rope?.Get<RigidBody>();
        coilCollider = _Rope?.Get<Shape>();
        released = false;
        if (hub is null)
            return;
        hub.OnActionStatusObservable.Where(this, static (a, f) => a == ActionStatus.Move && !f.released && f.hub!.IsFine)
            .Subscribe(this, static (_, f) => f.Release())
            .AddTo(this);
        // A coil that already fell off stays where it lies.
        hub.OnStatusObservable.Where(this, static (s, f) => s == Status.Dead && !f.released)
            .Subscribe(this, static (_, f) => f.TieToPelvis())
            .AddTo(this);
    }

    private void Release()
    {
        released = true;
        if (_Rope is not { } coil)
            return;
        coil.SetParent(null);
        if (coilBody is not null)
        {
            coilBody.IsKinematic = false;
            // It drops from the wearer as the wearer goes, not at the speed its last carry took it.
            coilBody.Velocity = hub?.Rigid?.Velocity ?? Vector3.Zero;
            coilBody.AngularVelocity = Vector3.Zero;
        }
        if (coilCollider is not null)
        {
            coilCollider.Enabled = true;
            // Slipping down round the wearer's legs, it must not wedge under them and lift the wearer.
            if (hub?.Collider is { } wearer)
                Runtime.Physics.IgnoreCollision(coilCollider, wearer);
        }
        foreach (var renderer in coil.GetAllInChildren<RopeRenderer>())
            StartRoutine(Loosen(renderer));
    }

    /// <summary>The coil's turns spread out for a moment, then the coil and the pieces it held fade.</summary>
    private IEnumerator Loosen(RopeRenderer renderer)
    {
        var start = Time.Time;
        while (true)
        {
            var centre = renderer.Owner.Position;
            foreach (var child in renderer.Owner.Children)
            {
                var outward = child.Position - centre;
                if (outward.LengthSquared() > 0f)
                    child.Position += Vector3.Normalize(outward) * (Time.DeltaTime * LoosenSpeed);
            }
            renderer.Apply();
            if (Time.Time - start >= LoosenSec)
                break;
            yield return null;
        }
        renderer.Dissapear(FadeSec);
        foreach (var piece in _ConnectedRenderers)
            piece.Dissapear(FadeSec);
    }

    private void TieToPelvis()
    {
        if (_Rope is not { } coil || JointSetter.GetJoint(Owner, JointName.Pelvis) is not { } pelvis)
            return;
        coil.SetParent(pelvis);
        var body = hub!.Rigid;
        pelvis.Add<FixedJoint>(j => j.ConnectedBody = body);
    }
}
