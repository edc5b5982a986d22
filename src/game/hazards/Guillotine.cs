using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Rope;
using R3;
using HitParam = KestroGame.App.Game.Collision.HitParam;

namespace KestroGame.App.Game.Gimmick;

/// <summary>
/// A blade held up by a joint: the first one to walk under it lets it drop, and it kills until it lands. A guillotine
/// that stands in the stage holds still; one that hangs from a rope swings, and tumbles once a rope is cut.
/// </summary>
public sealed class Guillotine : Attacker, ICutRope
{
    public float _InitPower { get; set; } = 10f;

    /// <summary>The blade, held up by a joint on its own object.</summary>
    public RigidBody? _Blade { get; set; }

    /// <summary>The blade's killing part, live only while it falls.</summary>
    public SceneObject? _Dead { get; set; }

    public RigidBody? _RigidbodyRoot { get; set; }

    public void Notification()
    {
        if (_RigidbodyRoot is { } root)
            root.Locks &= ~BodyLocks.Rotation;
    }

    protected override void OnFirstFrame()
    {
        _Param = new HitParam { Type = DamageType.Contact };
        base.OnFirstFrame();
        OnHitObservable().Take(1).Subscribe(this, static (_, g) => g.Drop()).AddTo(this);
        _RigidbodyRoot = Owner.Get<RigidBody>();
        _Dead?.SetActive(false);
        // A rope ties its fixed joint at its own first frame, so whether we hang is known one frame later.
        Observable
            .TimerFrame(1, Runtime.Frames)
            .Where(this, static (_, g) => g._RigidbodyRoot is not null && g.Owner.Get<FixedJoint>() is null)
            .Subscribe(this, static (_, g) => g._RigidbodyRoot!.IsKinematic = true)
            .AddTo(this);
    }

    private void Drop()
    {
        if (_Blade is not { } blade || blade.Owner.Get<Joint>() is not { } holder)
            return;
        Runtime.Destroy(holder);
        blade.Owner.SetParent(Owner.Parent, keepWorldPose: true);
        blade.AddForce(-Vector3.UnitY * _InitPower, ForceMode.VelocityChange);
        _Dead?.SetActive(true);
        blade
            .OnCollisionBeginAsObservable()
            .Merge(blade.OnCollisionStayAsObservable())
            .Where(static c => Vector3.Dot(c.Normal, Vector3.UnitY) > 0.5f)
            .Take(1)
            .Subscribe(this, static (_, g) => g._Dead?.SetActive(false))
            .AddTo(this);
    }
}
