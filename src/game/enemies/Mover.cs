using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using KestroGame.App.Game.Actor;
using R3;

namespace KestroGame.App.Game.Enemy;

/// <summary>
/// Walks an enemy by its orders: back and forth between the ends of a patrol, turning back where something stands
/// in its way, or to one point to stay. It stands still while it attacks, and turns to the front between legs.
/// </summary>
public sealed class Mover : Component, IAction
{
    private const float ArriveDistanceSq = 0.02f;
    private const float FacingDot = 0.9f;
    private const float RayRaise = 0.2f;
    private const float SamePointSq = 1e-10f;

    public float _Acceleration { get; set; } = 5f;
    public float _SpeedMax { get; set; } = 2f;

    /// <summary>Half-turns per second.</summary>
    public float _RotateSpeed { get; set; } = 2f;

    /// <summary>Seconds of rest at each end of a patrol leg and at the target point.</summary>
    public float _IdleSec { get; set; }

    public float _CheckDistance { get; set; } = 0.25f;

    public ActionData? _ActionData { get; set; }

    private readonly List<RaycastHit> hits = [];
    private Provider prov = null!;
    private bool isMove;
    private Vector3? target;
    private Vector3? next;
    private bool isObstacle;
    private bool isIdle;
    private float idleTimer;
    private int obstacleMask;

    /// <summary>An order of another kind leaves the enemy without one.</summary>
    public void SetAction(ActionBase data) => _ActionData = data as ActionData;

    protected override void OnFirstFrame()
    {
        prov = Owner.Get<Provider>()!;
        obstacleMask = Layer.Exclusive(Layer.Enemy) & Layer.Exclusive(Layer.IgnoreHuman) & Layer.Exclusive(Layer.Rope);

        prov.OnActionStatusObservable.Subscribe(this, static (s, m) => m.isMove = s == ActionStatus.Move).AddTo(this);

        this.OnTriggerExitAsObservable()
            .Where(this, static (zone, m) => m._ActionData?.Collider is { } c && c == zone)
            .Subscribe(
                this,
                static (_, m) =>
                {
                    m._ActionData = null;
                    m.prov.MoveSpeed = 0f;
                }
            )
            .AddTo(this);
    }

    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        if (_ActionData is null)
            target = null;
        var walking = prov.IsFine && isMove;
        if (walking && _ActionData is { ActionType: ActionType.Move } patrol && idleTimer <= 0f)
            Patrol(patrol, dt);
        if (walking && _ActionData is { ActionType: ActionType.MoveTarget } goTo)
            GoTo(goTo, dt);
        if (prov.IsFine && prov.IsAttack)
        {
            prov.MoveSpeed = 0f;
            isIdle = false;
            target = null;
            next = null;
            idleTimer = 0f;
        }
        if (walking && isIdle && (target is null || idleTimer >= 0f))
            Idle(dt);
    }

    private void Patrol(ActionData order, float dt)
    {
        if (target is null)
        {
            if (next is { } n)
            {
                target = n;
                next = null;
            }
            else
            {
                var pos = Owner.Position;
                target =
                    Vector3.DistanceSquared(pos, order.Point2) > Vector3.DistanceSquared(pos, order.Point1) ? order.Point2 : order.Point1;
            }
            idleTimer = -1f;
        }
        var to = target.Value;
        if (!WalkTo(to, dt))
            return;
        if (isObstacle)
            next = Vector3.DistanceSquared(to, order.Point1) < SamePointSq ? order.Point2 : order.Point1;
        Rest();
    }

    private void GoTo(ActionData order, float dt)
    {
        isIdle = false;
        if (WalkTo(order.Point1, dt))
            Rest();
    }

    private void Rest()
    {
        target = null;
        isIdle = true;
        idleTimer = _IdleSec;
    }

    private void Idle(float dt)
    {
        prov.MoveSpeed = 0f;
        var facing = Turn(Owner.Forward, -Vector3.UnitZ, dt * _RotateSpeed * MathF.PI);
        Look(Vector3.Normalize(facing));
        idleTimer = MathF.Max(idleTimer - dt, 0f);
    }

    /// <summary>One frame's walk toward <paramref name="p"/>; true once there or blocked.</summary>
    private bool WalkTo(Vector3 p, float dt)
    {
        isObstacle = false;
        var pos = Owner.Position;
        var d = Normalized(p - pos);
        var f = Turn(Owner.Forward, d, dt * _RotateSpeed * MathF.PI);
        d = Normalized(d with { Y = 0f });
        f = Normalized(f with { Y = 0f });
        Look(f);

        // It gains speed only while it faces the point, and brakes while it turns.
        prov.MoveSpeed =
            Vector3.Dot(d, f) >= FacingDot
                ? MathF.Min(prov.MoveSpeed + dt * _Acceleration, _SpeedMax)
                : MathF.Max(prov.MoveSpeed - dt * _Acceleration, 0f);
        pos += f * prov.MoveSpeed * dt;
        Owner.Position = pos;

        // Looked for along the way to the point, whatever the facing.
        isObstacle =
            d != Vector3.Zero
            && Runtime.Physics.RaycastAll(pos + Vector3.UnitY * RayRaise, d, hits, _CheckDistance, obstacleMask, TriggerQuery.Ignore) > 0;
        hits.Clear();
        var flat = (p - pos) with { Y = 0f };
        return isObstacle || flat.LengthSquared() < ArriveDistanceSq;
    }

    private void Look(Vector3 forward)
    {
        if (forward != Vector3.Zero)
            Owner.LookAt(Owner.Position + forward, Vector3.UnitY);
    }

    private static Vector3 Normalized(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;

    /// <summary>Turns <paramref name="from"/> toward the unit vector <paramref name="to"/> by at most <paramref name="maxAngle"/>, keeping its length.</summary>
    private static Vector3 Turn(Vector3 from, Vector3 to, float maxAngle)
    {
        var length = from.Length();
        if (length < 1e-6f || to == Vector3.Zero)
            return from;
        var a = from / length;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, to), -1f, 1f));
        if (angle <= maxAngle)
            return to * length;
        var axis = Vector3.Cross(a, to);
        // Opposite directions leave the plane open: turn about world up, as a walker would.
        axis = axis.LengthSquared() > 1e-6f ? Vector3.Normalize(axis) : Vector3.UnitY;
        return Vector3.Transform(a, Quaternion.CreateFromAxisAngle(axis, maxAngle)) * length;
    }
}
