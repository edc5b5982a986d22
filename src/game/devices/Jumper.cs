/*
 * Trigger entries on the child rigid body start a launch: the jumper is prepared and listed in
 * _Jumpers while the mesh squashes, and the end of the squash throws it. Membership of that list
 * is the permission to be thrown, so a breaking hit cancels and clears the waiting jumpers. isAnim
 * spans squash and spring back, and tells Launch to finish a running animation first.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using Kestro.Engine.Tween;
using KestroGame.App.Game.Actor;
using R3;

namespace KestroGame.App.Game.Collision;

/// <summary>
/// A spring pad: it catches a jumper of a size it takes, squashes, throws it when the squash ends and springs back.
/// A heavy footstep breaks it.
/// </summary>
public class Jumper : Component, IHit
{
    public const float SquashScale = 0.3f;
    public const float SquashSec = 0.1f;
    public const float SpringSec = 1f;

    public Vector3 _Power { get; set; }
    public List<WayData> _WayDatas { get; set; } = [];
    public SceneObject? _Mesh { get; set; }
    public SceneObject? _Root { get; set; }
    public SceneObject? _Break { get; set; }
    public Attr[] _TargetAttrs { get; set; } = [];
    public Attr[] _ResistanceAttrs { get; set; } = [];
    public List<IJumper> _Jumpers { get; } = [];

    private IJumper? jumper;
    private int targetAttr;
    private bool isAnim;

    /// <summary>A launch power for jumpers that face along <see cref="Dir"/>.</summary>
    public sealed class WayData
    {
        public Vector3 Dir { get; set; }
        public Vector3 Power { get; set; }
    }

    protected override void OnFirstFrame()
    {
        var rigid = Owner.GetInChildren<RigidBody>(includeInactive: true);
        if (rigid is not null)
            rigid.CenterOfMass = new Vector3(0f, -0.5f, 0f);
        // The mask is built once here, so later changes to _TargetAttrs have no effect.
        targetAttr = AttrUtil.Get(_TargetAttrs);
        isAnim = false;
        if (rigid is null)
            return;
        rigid
            .OnTriggerEnterAsObservable()
            .Select(static other => (other, jumper: other.Owner.Get<IJumper>()))
            .Where(this, static (e, p) => e.jumper is { } j && AttrUtil.Check(p.targetAttr, j.Attr()) && !p._Jumpers.Contains(j))
            .Subscribe(this, static (e, p) => p.Launch(e.jumper!, e.other))
            .AddTo(this);
    }

    private void Launch(IJumper tmp, Shape entering)
    {
        jumper = tmp;
        if (isAnim)
        {
            // Cleared before the tweens complete, so a squash finished early does not start its
            // spring back over the new squash.
            isAnim = false;
            _Mesh?.KillTweens(complete: true);
        }
        var power = _Power;
        var facing = entering.Owner.Forward;
        // The first match wins, so list order matters. With a unit Dir, over 0.5 means the jumper
        // faces within 60 degrees of it; with no match _Power stays.
        foreach (var way in _WayDatas)
            if (Vector3.Dot(way.Dir, facing) > 0.5f)
            {
                power = way.Power;
                break;
            }
        jumper.Prepare();
        isAnim = true;
        _Jumpers.Add(tmp);
        Squash(SquashScale, SquashSec, Ease.Linear)
            .OnComplete(() =>
            {
                // Remove fails when a hit has emptied the list meanwhile, so a cancelled jumper is
                // not thrown.
                if (_Jumpers.Remove(tmp))
                    tmp.Jump(power);
                if (isAnim)
                    Squash(1f, SpringSec, Ease.OutElastic).OnComplete(() => isAnim = false);
            });
    }

    private Kestro.Engine.Tween.Tween Squash(float to, float sec, Ease ease)
    {
        // Without a mesh an empty delay of the same length keeps the throw on time.
        if (_Mesh is not { } mesh)
            return Runtime.Tweens.DelayedCall(sec, static () => { }).SetLink(this);
        return Runtime
            .Tweens.Value(mesh.LocalScale.Y, to, sec, y => mesh.LocalScale = mesh.LocalScale with { Y = y })
            .SetEase(ease)
            .SetLink(mesh);
    }

    void IHit.OnHit(HitParam param)
    {
        if (param.Type != DamageType.Contact || !AttrUtil.Check(param.Attr, 1 << (int)Attr.Footstep))
            return;
        // An empty list resists nothing. A hit with Footstep and DamageS has mask 128 + 64 = 192,
        // and a pad resisting DamageS survives it.
        if (_ResistanceAttrs.Length > 0 && AttrUtil.Check(param.Attr, AttrUtil.Get(_ResistanceAttrs)))
            return;
        _Root?.SetActive(false);
        _Break?.SetActive(true);
        _Break?.GetInChildren<AnimationController>(includeInactive: true)?.SetTrigger("Action");
        foreach (var waiting in _Jumpers)
            waiting.Cancel();
        _Jumpers.Clear();
    }
}
