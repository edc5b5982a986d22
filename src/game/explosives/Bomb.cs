/*
 * Funnels two kinds of contact, entering a trigger and colliding, into hitStream, whose first
 * value runs GoOff. Each route passes on one qualifying contact and the stream takes one in turn,
 * so a bomb touched both ways still goes off once. GoOff stills the bomb, spawns the blast, then
 * cuts the links under its parent and destroys its own joints.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Rope;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>
/// A bomb on a rope. Anything deadly reaching its fuse sets it off, and so does bumping into anything that is not
/// just a wall or a rope. It goes off once: its blast appears, and whatever ropes share its parent go slack.
/// </summary>
public sealed class Bomb : Component, IRopeConnect
{
    private static readonly int id = AnimatorGraph.Hash("Action");

    private readonly Subject<Unit> hitStream = new();
    private readonly List<IRopeChain> links = [];
    private readonly List<Joint> joints = [];
    private Shape? coll;
    private RigidBody? rigid;
    private AnimationController? anim;
    private int? attr;
    private int attrDead;
    private int ignore;

    public Template? _TemplateShell { get; set; }

    public float GetDissapearDelaySec() => 0f;

    public float GetDissapearSec() => 0.2f;

    protected override void OnFirstFrame()
    {
        coll = Owner.GetInChildren<Shape>(includeInactive: true);
        rigid = Owner.Get<RigidBody>();
        anim = Owner.GetInChildren<AnimationController>(includeInactive: true);
        attr = null;
        attrDead = AttrUtil.Get([Collision.Attr.Dead]);
        ignore = AttrUtil.Not([Collision.Attr.Wall, Collision.Attr.Rope]);
        this.OnTriggerEnterAsObservable()
            .Where(this, static (other, b) => b.Read(other.Owner) is { } a && AttrUtil.Check(a, b.attrDead))
            .Take(1)
            .Subscribe(hitStream, static (_, s) => s.OnNext(Unit.Default))
            .AddTo(this);
        // Unlike the trigger route, an object with no attribute at all counts here and sets the
        // bomb off.
        this.OnCollisionBeginAsObservable()
            .Where(this, static (c, b) => b.Read(c.OtherObject) is not { } a || AttrUtil.Check(a, b.ignore))
            .Take(1)
            .Subscribe(hitStream, static (_, s) => s.OnNext(Unit.Default))
            .AddTo(this);
        hitStream.Take(1).Subscribe(this, static (_, b) => b.GoOff()).AddTo(this);
    }

    /// <summary>
    /// Looks on the touched object and its parents, and gives null when none carries an attribute;
    /// the result also stays in attr.
    /// </summary>
    private int? Read(SceneObject touched) => attr = touched.GetInParent<IAttribute>(includeInactive: true)?.Attr();

    private void GoOff()
    {
        if (coll is not null)
            coll.Enabled = false;
        if (rigid is not null)
        {
            rigid.CollisionDetection = CollisionDetection.Discrete;
            rigid.IsKinematic = true;
            rigid.Velocity = Vector3.Zero;
            rigid.AngularVelocity = Vector3.Zero;
        }
        anim?.SetTrigger(id);
        // The blast appears unrotated, however the bomb hangs; without a template the rope is
        // still cut.
        _TemplateShell?.Instantiate(Owner.Position, Quaternion.Identity);
        if (Owner.Parent is not { } parent)
            return;
        links.Clear();
        // The search starts at the parent because the links need not lie under the bomb itself;
        // inactive ones are cut too.
        parent.GetAllInChildren(links, includeInactive: true);
        foreach (var link in links)
            link.Cut();
        joints.Clear();
        // Cutting goes through the links, while these joints sit on the bomb's own object and are
        // removed separately.
        Owner.GetAll(joints);
        foreach (var joint in joints)
            Runtime.Destroy(joint);
    }

    protected override void OnDestroyed() => hitStream.Dispose();
}
