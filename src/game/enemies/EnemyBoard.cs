using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>
/// An enemy riding a board cannot turn about the vertical while the board holds. The board flies apart once, at
/// the rider's first touch of anything at or below height 0 or at its death, and is put away when its break has
/// played through.
/// </summary>
public sealed class EnemyBoard : Component
{
    public const string BreakState = "Break";
    private const string BreakTrigger = "Break";
    private const float BlastPower = 100f;
    private const float BlastRadius = 1f;
    private static readonly Vector3 BlastAbove = new(0f, 0.5f, 0f);

    private Enemy.Provider prov = null!;
    private BodyLocks defaultConstraints;
    private bool broken;

    /// <summary>The board's controller; the children of its object are the board's pieces.</summary>
    public AnimationController? _Anim { get; set; }

    protected override void OnFirstFrame()
    {
        prov = Owner.Get<Enemy.Provider>()!;
        defaultConstraints = prov.Rigid?.Locks ?? BodyLocks.None;
        var touchedLow = this.OnCollisionBeginAsObservable()
            .Merge(this.OnCollisionStayAsObservable())
            .Where(static c => IsLow(c.Points))
            .Select(static _ => Unit.Default);
        var died = prov.OnStatusObservable.Where(static s => s == Status.Dead).Select(static _ => Unit.Default);
        touchedLow.Merge(died).Take(1).Subscribe(this, static (_, b) => b.Break()).AddTo(this);
        // A rider dead from the start has broken its board already; its ragdoll stays free to turn.
        if (!broken && prov.Rigid is { } rigid)
            rigid.Locks |= BodyLocks.RotationY;
    }

    private static bool IsLow(ContactPoints points)
    {
        for (var i = 0; i < points.Count; i++)
            if (points[i].Y <= 0f)
                return true;
        return false;
    }

    private void Break()
    {
        broken = true;
        // First the rider is free to turn, so that a ragdoll falls as it will.
        if (prov.Rigid is { } rigid)
            rigid.Locks = defaultConstraints;
        if (_Anim is { } anim)
        {
            anim.SetTrigger(BreakTrigger);
            // The wreck is no part of the rider any more: its pieces neither walk it nor count as it in a zone.
            anim.Owner.SetParent(Owner.Parent);
            var center = Owner.Position + BlastAbove;
            foreach (var piece in anim.Owner.Children.ToArray())
                piece.Add<RigidBody>().AddExplosionForce(BlastPower, center, BlastRadius, 0f, ForceMode.Force);
            anim.GetBehaviour<StateEvents>()
                ?.OnStateUpdate.Where(static s => s.IsName(BreakState) && s.NormalizedTime >= 1f)
                .Take(1)
                .Subscribe(anim.Owner, static (_, board) => board.SetActive(false))
                .AddTo(this);
        }
        Runtime.Destroy(Owner.Get<Joint>());
    }
}
