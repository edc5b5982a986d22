using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>
/// A cannon that fires down its barrel whenever a character or an enemy is in plain sight before it, at most once per
/// interval. Anything else in the way hides the target.
/// </summary>
public sealed class Cannon : Component
{
    private const float SightRange = 10f;
    private static readonly Vector3 SightHalfExtents = new(0.01f, 0.3f, 0.5f);

    private float time;
    private RaycastHit hit;
    private int sightMask;
    private int layerHuman;
    private int layerEnemy;
    private AnimationController? anim;
    private int action;

    public float _Interval { get; set; } = 0.5f;

    /// <summary>The muzzle: the shot leaves from here along its forward axis.</summary>
    public SceneObject? _Muzzle { get; set; }

    public Template? _TemplateShell { get; set; }

    protected override void OnFirstFrame()
    {
        layerHuman = Layer.Number(Layer.Human);
        layerEnemy = Layer.Number(Layer.Enemy);
        sightMask = Layer.Exclusive(Layer.Rope) & Layer.Exclusive(Layer.IgnoreHuman) & Layer.Exclusive(Layer.Cage);
        time = -_Interval;
        anim = Owner.GetInChildren<AnimationController>(includeInactive: true);
        action = AnimatorGraph.Hash("Action");
        this.FrameAsObservable().Where(this, static (_, c) => c.SeesTarget()).Subscribe(this, static (_, c) => c.Fire()).AddTo(this);
    }

    private bool SeesTarget()
    {
        if (!Enabled || _Muzzle is not { } muzzle || Time.Time - time < _Interval)
            return false;
        var facing = muzzle.Rotation * Quaternion.Inverse(muzzle.LocalRotation);
        if (!Runtime.Physics.BoxCast(muzzle.Position, SightHalfExtents, muzzle.Forward, facing, out hit, SightRange, sightMask))
            return false;
        return hit.Object.Layer == layerHuman || hit.Object.Layer == layerEnemy;
    }

    private void Fire()
    {
        time = Time.Time;
        var muzzle = _Muzzle!;
        _TemplateShell?.Instantiate(muzzle.Position, Rotations.LookAlong(muzzle.Forward));
        anim?.SetTrigger(action);
    }
}
