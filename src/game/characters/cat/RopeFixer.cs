using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using Kestro.Engine.Tween;
using KestroGame.App.Game.Rope;
using R3;

namespace KestroGame.App.Game.Actor.Cat;

/// <summary>
/// A cat tied to two ropes would hang askew from the one left after the first cut; instead its root body takes that
/// rope over and is drawn under the rope's last link, so the cat swings straight below it.
/// </summary>
public sealed class RopeFixer : Component, ICutRope
{
    private const float CenteringSec = 0.5f;

    /// <summary>A body that takes over the remaining rope after the first cut; it goes when the fixer cleans up.</summary>
    public SceneObject? _Root;

    public ConfigurableJoint? _Joint;
    public IDisposable? _Disposable;

    private readonly List<Joint> joints = [];

    protected override void OnFirstFrame()
    {
        if (Owner.Get<Provider>() is { } prov)
            prov.OnStatusObservable.Where(static s => s == Status.Dead).Subscribe(this, static (_, f) => f.Clean()).AddTo(this);
    }

    public void Notification()
    {
        joints.Clear();
        Owner.GetAll(joints);
        // A rope turns its tie off before it tells anyone, so a disabled joint is one on its way out.
        joints.RemoveAll(static j => !j.Enabled);
        switch (joints.Count)
        {
            case 0:
                Clean();
                break;
            case 1:
                Retie(joints[0]);
                break;
        }
    }

    private void Retie(Joint remaining)
    {
        // A fixer that has cleaned up has no root left: the cat stays on the rope it still has.
        if (_Root is not { IsDestroyed: false } root || remaining.ConnectedBody is not { } link)
            return;
        var joint = root.Add<ConfigurableJoint>(j =>
        {
            j.ConnectedBody = link;
            j.Axis = root.InverseTransformDirection(Vector3.UnitZ);
            (j.XMotion, j.YMotion, j.ZMotion) = (JointMotion.Locked, JointMotion.Locked, JointMotion.Locked);
            (j.AngularXMotion, j.AngularYMotion, j.AngularZMotion) = (JointMotion.Locked, JointMotion.Locked, JointMotion.Locked);
            // Where the root sits now, seen from the link; kept fixed so that the pull below can move it.
            j.ConnectedAnchor = link.Owner.InverseTransformPoint(root.TransformPoint(j.Anchor));
            j.AutoConfigureConnectedAnchor = false;
        });
        _Joint = joint;
        Runtime
            .Tweens.Value(joint.ConnectedAnchor, Vector3.Zero, CenteringSec, a => joint.ConnectedAnchor = a)
            .SetLink(Owner)
            .OnComplete(() => Align(link));
        // Gone at the end of the frame, so a controller hearing this cut still finds the cat tied.
        Runtime.Destroy(remaining);
    }

    /// <summary>Keeps the last link in line with the one above it, so the rope bends above the cat and not at it.</summary>
    private void Align(RigidBody link)
    {
        var upper = link.Owner.Get<Joint>()?.ConnectedBody;
        _Disposable?.Dispose();
        _Disposable = Observable
            .EveryUpdate(Runtime.EndOfFrames)
            .TakeWhile(_ => upper.IsAlive())
            .Subscribe(_ =>
            {
                link.Locks |= BodyLocks.RotationZ;
                link.Owner.Rotation = upper!.Owner.Rotation;
            })
            .AddTo(this);
    }

    /// <summary>Undoes the re-tie: the joint, the alignment, the root body and the centring pull.</summary>
    public void Clean()
    {
        if (_Joint is { } joint)
            Runtime.Destroy(joint);
        _Joint = null;
        _Disposable?.Dispose();
        _Disposable = null;
        Runtime.Destroy(_Root);
        Owner.KillTweens();
    }
}
