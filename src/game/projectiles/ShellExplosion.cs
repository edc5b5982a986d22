using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using KestroGame.App.Game.Collision;
using R3;
using Layers = KestroGame.App.Layer;

namespace KestroGame.App.Game.Shell;

/// <summary>
/// A blast: for a moment, everything with a receiver that enters its sphere is hit and pushed away from the centre,
/// unless something solid stands in between. Ropes, the dead and cages give no cover. It spares nobody, not even
/// whoever set it off.
/// </summary>
public sealed class ShellExplosion : Component
{
    private readonly List<RaycastHit> rayHits = [];
    private float r;
    private int shieldMask;
    private IAttribute? attribute;
    private IHit? receiver;
    private RaycastHit cover;

    /// <summary>How long the blast lasts, in seconds.</summary>
    public float _Sec { get; set; } = 0.1f;

    /// <summary>The push given to each receiver.</summary>
    public float _ExplosionPower { get; set; } = 50f;

    public DamageType _DamageType { get; set; } = DamageType.Explosion;

    protected override void OnFirstFrame()
    {
        var sphere = Owner.GetInChildren<Shape>(includeInactive: true) as SphereShape;
        r = sphere?.Radius ?? 0f;
        shieldMask = 0;
        for (var layer = 0; layer <= 30; layer++)
            shieldMask |= 1 << layer;
        foreach (var open in new[] { Layers.Rope, Layers.IgnoreHuman, Layers.Cage })
            if (Layers.Number(open) is >= 0 and var n)
                shieldMask &= ~(1 << n);
        attribute = Owner.Get<IAttribute>();
        sphere?.OnTriggerEnterAsObservable().Subscribe(this, static (other, s) => s.Blast(other)).AddTo(this);
        Observable
            .Timer(TimeSpan.FromSeconds(_Sec), Runtime.GameClock)
            .Subscribe(this, static (_, s) => s.Runtime.Destroy(s.Owner))
            .AddTo(this);
    }

    private void Blast(Shape other)
    {
        receiver = other.Owner.GetInParent<IHit>(includeInactive: true);
        if (receiver is null)
            return;
        var p = Owner.Position;
        var toward = other.ClosestPoint(p) - p;
        var d = toward.LengthSquared() > 0f ? Vector3.Normalize(toward) : Vector3.Zero;
        if (Shielded(p, d, other))
            return;
        receiver.OnHit(
            new HitParam
            {
                Type = _DamageType,
                Attr = attribute?.Attr() ?? 0,
                Power = d * _ExplosionPower,
                PowerOnMafiaRate = 1f,
            }
        );
    }

    /// <summary>Whether the first solid along the way is something other than the one hit.</summary>
    private bool Shielded(Vector3 p, Vector3 d, Shape other)
    {
        if (d == Vector3.Zero)
            return false;
        Runtime.Physics.RaycastAll(p, d, rayHits, r, shieldMask);
        foreach (var hit in rayHits)
        {
            // A cast starting inside a solid meets it at once; that solid is what the blast sits in, not cover.
            if (hit.Distance <= 0f)
                continue;
            cover = hit;
            return cover.Shape != other;
        }
        return false;
    }
}
