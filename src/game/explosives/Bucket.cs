using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Rope;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>
/// A bucket on a rope, weighted at the bottom so that it falls upright. When it lands on something that is more
/// than a wall, a rope or a slide, it tips over once and pours its content out just below itself.
/// </summary>
public sealed class Bucket : Component, IRopeConnect
{
    private static readonly int Action = AnimatorGraph.Hash("Action");
    private static readonly Vector3 Spout = new(0f, -0.3f, 0f);

    private RigidBody? rigid;
    private AnimationController? anim;
    private List<Shape> colls = [];
    private int? attr;
    private int ignore;

    public Template? _TemplateShell { get; set; }

    public float GetDissapearDelaySec() => 0f;

    public float GetDissapearSec() => 0.2f;

    protected override void OnFirstFrame()
    {
        rigid = Owner.GetInChildren<RigidBody>(includeInactive: true);
        if (rigid is not null)
            rigid.CenterOfMass = -Vector3.UnitY;
        anim = Owner.GetInChildren<AnimationController>(includeInactive: true);
        colls = Owner.GetAllInChildren<Shape>(includeInactive: true);
        attr = null;
        ignore = AttrUtil.Not([Collision.Attr.Wall, Collision.Attr.Rope, Collision.Attr.Glide]);
        this.OnCollisionBeginAsObservable()
            .Where(this, static (c, b) => b.Lands(c))
            .Take(1)
            .Subscribe(this, static (_, b) => b.Tip())
            .AddTo(this);
    }

    private bool Lands(Kestro.Engine.Physics.Collision c)
    {
        attr = c.OtherObject.GetInParent<IAttribute>(includeInactive: true)?.Attr();
        return (attr is not { } a || AttrUtil.Check(a, ignore)) && Vector3.Dot(c.Normal, Vector3.UnitY) > 0.5f;
    }

    private void Tip()
    {
        anim?.SetTrigger(Action);
        if (rigid is not null)
        {
            rigid.IsKinematic = true;
            rigid.Velocity = Vector3.Zero;
            rigid.AngularVelocity = Vector3.Zero;
        }
        foreach (var shape in colls)
            shape.Enabled = false;
        _TemplateShell?.Instantiate(Owner.Position + Vector3.Transform(Spout, Owner.Rotation), Quaternion.Identity);
    }
}
