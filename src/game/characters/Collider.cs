/*
 * Turns physics contacts into the grounded flag and action status held by the Provider on the same
 * object. Contact begin and stay can land the character through TryGround; contact begin also
 * records the upward-facing shapes that support it, and contact end removes them. When no support
 * is left, a ray straight down decides between staying grounded and falling. Trigger enter and
 * exit keep the Provider's list of volumes up to date.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Collision;
using R3;
using Contact = Kestro.Engine.Physics.Collision;

namespace KestroGame.App.Game.Actor;

/// <summary>
/// Decides when the character stands on ground and when it has lost it, and keeps the trigger volumes it is inside.
/// </summary>
public class Collider : Component
{
    /// <summary>
    /// Cosine of the steepest slope that counts as ground: a normal must lie less than 60 degrees
    /// from straight up.
    /// </summary>
    private const float UpDot = 0.5f;
    /// <summary>
    /// Rising at this speed or faster prevents landing, so touching the ground during take-off does
    /// not end a jump.
    /// </summary>
    private const float MaxLandingRise = 1f;
    private const float StepDownHeight = 0.3f;

    /// <summary>
    /// Shapes now holding the character up, each listed once so that one Remove clears it.
    /// </summary>
    private readonly List<Shape> contactList = [];
    private readonly List<RaycastHit> hits = [];
    private Provider prov = null!;
    private int attrGlide;
    private int mask;

    protected override void OnCreate()
    {
        prov = Owner.Get<Provider>()!;
        attrGlide = AttrUtil.Not([Attr.Glide]);
        mask = Layer.Exclusive(Layer.IgnoreHuman);

        this.OnCollisionBeginAsObservable().Subscribe(this, static (c, w) => w.TryGround(c)).AddTo(this);
        this.OnCollisionStayAsObservable().Subscribe(this, static (c, w) => w.TryGround(c)).AddTo(this);
        this.OnCollisionBeginAsObservable().Subscribe(this, static (c, w) => w.AddSupport(c)).AddTo(this);
        this.OnCollisionEndAsObservable().Subscribe(this, static (c, w) => w.LoseSupport(c)).AddTo(this);

        // A warp moves the character away from its supports; an entry left behind would keep the
        // count above zero and block the next fall.
        prov.OnActionStatusObservable.Where(static a => a == ActionStatus.Warp)
            .Subscribe(this, static (_, w) => w.contactList.Clear())
            .AddTo(this);
        prov.OnStatusObservable.Where(static s => s == Status.Respawn).Subscribe(this, static (_, w) => w.contactList.Clear()).AddTo(this);
        prov.OnStatusObservable.Where(static s => s == Status.Dead)
            .Subscribe(
                prov,
                static (_, p) =>
                {
                    // This class does not enable the box again after death.
                    if (p.Collider is { } box)
                        box.Enabled = false;
                }
            )
            .AddTo(this);

        this.OnTriggerEnterAsObservable()
            .Subscribe(
                prov,
                static (t, p) =>
                {
                    // One entry per volume, so the single Remove on exit is enough.
                    if (!p.ContactTriggerColliders.Contains(t))
                        p.ContactTriggerColliders.Add(t);
                }
            )
            .AddTo(this);
        this.OnTriggerExitAsObservable().Subscribe(prov, static (t, p) => p.ContactTriggerColliders.Remove(t)).AddTo(this);
    }

    private static bool IsUpward(in Contact c) => Vector3.Dot(c.Normal, Vector3.UnitY) > UpDot;

    private void TryGround(Contact c)
    {
        if (prov.IsGrounded || !IsUpward(c))
            return;
        if (prov.Rigid is { } rigid && rigid.Velocity.Y >= MaxLandingRise)
            return;
        // A surface that is only Glide, or has an empty list, lets the character slide on without landing.
        if (c.OtherObject.GetInParent<IAttribute>(includeInactive: true) is { } attribute && (attribute.Attr() & attrGlide) <= 0)
            return;
        prov.IsGrounded = true;
        // Only a falling character changes status on landing; one in another status, such as
        // Caught, becomes grounded but keeps it.
        if (prov.GetActionStatus == ActionStatus.Air)
            prov.SetActionStatus(ActionStatus.Ground);
    }

    private void AddSupport(Contact c)
    {
        if (!contactList.Contains(c.Other) && IsUpward(c))
            contactList.Add(c.Other);
    }

    private void LoseSupport(Contact c)
    {
        contactList.Remove(c.Other);
        if (contactList.Count > 0 || !prov.IsGrounded || !prov.IsPlayable)
            return;
        // Stepping off one support onto something just below keeps the character on its feet.
        if (GroundBelow() is { } ground && Owner.Position.Y - ground < StepDownHeight)
            return;
        // Reached with no ground near enough: at height 1.0, ground at 0.8 keeps the character
        // standing, while ground at 0.5 lets it fall.
        prov.IsGrounded = false;
        prov.SetActionStatus(ActionStatus.Air);
    }

    /// <summary>The height of the nearest solid straight below, the character's own shapes aside.</summary>
    private float? GroundBelow()
    {
        // Takes all hits because the nearest may be the character's own body, which the loop
        // skips. With no other hit the result is null, and the caller treats that as a fall.
        Runtime.Physics.RaycastAll(Owner.Position, -Vector3.UnitY, hits, layerMask: mask);
        float? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var hit in hits)
        {
            if (hit.Body is { } body && body == prov.Rigid)
                continue;
            if (hit.Distance < bestDistance)
                (best, bestDistance) = (hit.Point.Y, hit.Distance);
        }
        return best;
    }
}
