/*
 * Runs walk orders from a queue: zones add them through SetAction, and OnFrame takes one at a
 * time, but only while the action status is Move. WalkStep then turns the character, sets its
 * speed and writes its position until it arrives or leaves the order's range. The speed lives in
 * the hub's MoveSpeed, where the animator reads it. OnActionStatus ties this to the hub: it
 * switches walking on and off, locks the body's rotation for the walk and empties the queue on
 * Warp.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Manager;
using R3;

namespace KestroGame.App.Game.Actor;

/// <summary>Carries out the walk orders that zones hand the character, one after another.</summary>
public class Mover : Component, IAction
{
    /// <summary>
    /// Squared, so arrival is within about 0.14 units of the target, height included.
    /// </summary>
    private const float ArriveDistanceSq = 0.02f;
    /// <summary>
    /// Cosine of the largest angle off the target, about 26 degrees, at which the walker still
    /// speeds up.
    /// </summary>
    private const float FacingDot = 0.9f;
    private const float GroundProbe = 0.5f;

    public float _Acceleration { get; set; } = 5f;
    public float _SpeedMax { get; set; } = 2f;

    /// <summary>Half-turns per second.</summary>
    public float _RotateSpeed { get; set; } = 2f;

    private readonly Queue<ActionData> _ActionQueue = new();
    private readonly List<RaycastHit> hits = [];

    private bool isMove;
    private ActionData? currentAction;
    private int groundMask;
    private Provider prov = null!;
    private GameController game = null!;
    /// <summary>
    /// The locks to put back after the walk; null means the body is not locked for one.
    /// </summary>
    private BodyLocks? locksBeforeWalk;

    public virtual void SetAction(ActionBase data)
    {
        if (data is ActionData order)
            _ActionQueue.Enqueue(order);
    }

    public ActionData GetAction() => _ActionQueue.Dequeue();

    public void ClearAction() => _ActionQueue.Clear();

    public bool IsExistAction() => _ActionQueue.Count > 0;

    /// <summary>
    /// An order of another type always holds. A MoveRange order needs an active volume that the
    /// character is touching now; with a null Collider it never holds.
    /// </summary>
    public bool IsValidMoveRange(Provider prov, ActionData data) =>
        data.ActionType != ActionType.MoveRange
        || (data.Collider is { } volume && volume.IsActiveAndEnabled && prov.ContactTriggerColliders.Contains(volume));

    protected override void OnFirstFrame()
    {
        prov = Owner.GetInParent<Provider>(includeInactive: true)!;
        game = GameController.Instance!;
        groundMask = Layer.Mask(Layer.Default);
        isMove = false;
        currentAction = null;
        prov.OnActionStatusObservable.Subscribe(OnActionStatus).AddTo(this);
    }

    private void OnActionStatus(ActionStatus status)
    {
        isMove = status == ActionStatus.Move;
        LockRotation(isMove);
        if (status == ActionStatus.Warp)
            ClearAction();
    }

    // A walker written by position only stays upright on seams and ramps when it cannot turn.
    private void LockRotation(bool walking)
    {
        if (prov.Rigid is not { } rigid)
            return;
        if (walking && locksBeforeWalk is null)
        {
            // OnLanding sets its locks before publishing Move, so those are the ones saved here
            // and restored later.
            locksBeforeWalk = rigid.Locks;
            rigid.Locks |= BodyLocks.Rotation;
            rigid.AngularVelocity = Vector3.Zero;
        }
        else if (!walking && locksBeforeWalk is { } before)
        {
            rigid.Locks = before;
            locksBeforeWalk = null;
        }
    }

    protected override void OnFrame()
    {
        if (prov is null || !prov.IsPlayable)
            return;
        var dt = Time.DeltaTime;

        if (isMove && currentAction is null && IsExistAction())
        {
            // An order whose range was already left is dropped unstarted, and the one behind it
            // waits for the next frame.
            currentAction = GetAction();
            if (IsValidMoveRange(prov, currentAction))
                currentAction.OnStart();
            else
                currentAction = null;
        }

        // With no order left only the speed value fades: at the defaults 2 falls to 0 in 0.4
        // seconds.
        if (isMove && currentAction is null && !IsExistAction() && prov.MoveSpeed > 0f)
            prov.MoveSpeed = MathF.Max(prov.MoveSpeed - dt * _Acceleration, 0f);

        if (isMove && currentAction is { IsStarted: true })
        {
            if (prov.IsStopMove)
                prov.MoveSpeed = 0f;
            else
                WalkStep(currentAction, dt);
        }

        // A real fall drops the order, but a short drop with ground within GroundProbe keeps it
        // for the next Move.
        if (!isMove && currentAction is { IsStarted: true } && prov.GetActionStatus == ActionStatus.Air && !GroundBelow())
            currentAction = null;
    }

    // A ray starts inside the character's own shapes and would meet them at once: they are no ground.
    private bool GroundBelow()
    {
        var from = prov.Rigid?.Position ?? Owner.Position;
        Runtime.Physics.RaycastAll(from, -Vector3.UnitY, hits, GroundProbe, groundMask, TriggerQuery.Ignore);
        foreach (var hit in hits)
            if (hit.Body is null || hit.Body != prov.Rigid)
                return true;
        return false;
    }

    private void WalkStep(ActionData order, float dt)
    {
        var pos = Owner.Position;
        var d = SafeNormalize(order.TargetPos - pos, Owner.Forward);
        // At the default of 2 half-turns a second, a 0.02 second frame turns at most about 7
        // degrees.
        var f = RotateTowards(Owner.Forward, d, dt * _RotateSpeed * MathF.PI);
        d = Flat(d, Owner.Forward);
        f = Flat(f, d);
        Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(f.X, f.Z));

        // Facing too far off, it brakes instead, so it turns nearly on the spot rather than
        // walking a wide arc.
        prov.MoveSpeed =
            Vector3.Dot(d, f) >= FacingDot
                ? MathF.Min(prov.MoveSpeed + dt * _Acceleration, _SpeedMax)
                : MathF.Max(prov.MoveSpeed - dt * _Acceleration, 0f);

        pos += f * prov.MoveSpeed * dt;
        Owner.Position = pos;

        if (Vector3.DistanceSquared(pos, order.TargetPos) < ArriveDistanceSq)
        {
            if (order.ActionKind == ActionKind.Goal)
            {
                // Subscribers run inside this call, so isMove is already false when OnFinished
                // runs.
                prov.SetActionStatus(ActionStatus.Goal);
                game.RemoveCat(Owner);
            }
            order.OnFinished();
            if (currentAction == order)
                currentAction = null;
        }
        else if (!IsValidMoveRange(prov, order))
        {
            // The range was left, so the order ends without OnFinished. Arrival is tested first
            // and wins when both happen in one frame.
            currentAction = null;
        }
    }

    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : fallback;

    private static Vector3 Flat(Vector3 v, Vector3 fallback) => SafeNormalize(v with { Y = 0f }, fallback with { Y = 0f });

    /// <summary>Turns <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxAngle"/>, keeping its length.</summary>
    private static Vector3 RotateTowards(Vector3 from, Vector3 to, float maxAngle)
    {
        var length = from.Length();
        if (length < 1e-6f)
            return to;
        var a = from / length;
        // Rounding can push the dot of two unit vectors just past 1, where Acos gives NaN.
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, to), -1f, 1f));
        if (angle <= maxAngle)
            return to * length;
        var axis = Vector3.Cross(a, to);
        // Near-opposite directions leave the plane open, and a slight height difference would tip the turn into a
        // vertical one that flattening undoes: turn about world up, as a walker would.
        axis = axis.LengthSquared() > 1e-6f ? Vector3.Normalize(axis) : Vector3.UnitY;
        return Vector3.Transform(a, Quaternion.CreateFromAxisAngle(axis, maxAngle)) * length;
    }
}
