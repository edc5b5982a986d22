using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using Kestro.Engine.Tween;
using KestroGame.App.Game.Rope;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>
/// Runs a saw round a closed loop of waypoints, one lap in <see cref="_Sec"/> seconds, rounding each corner and
/// turning its teeth outward, away from this object. What the saw does to those it touches is up to the hit parts
/// on the saw itself.
/// </summary>
public class ElectricSaw : Component, ICutRope
{
    public List<SceneObject> _Paths { get; set; } = [];
    public SceneObject? _Saw { get; set; }
    public float _StartPos { get; set; }
    public float _Sec { get; set; }
    public float _CornerLength { get; set; }
    public bool _IsAutoStart { get; set; }

    private readonly Subject<Unit> _MoveStream = new();
    private int index;
    private float speed;
    private Action? next;
    private Vector3 dir;
    private Vector3 tPos;
    private float distance;
    private bool isRunning;

    /// <summary>Whether the saw has set off; it then runs for good.</summary>
    public bool IsRunning => isRunning;

    /// <summary>The waypoint the saw is heading for.</summary>
    public int TargetIndex => index;

    public void Notification() => _MoveStream.OnNext(Unit.Default);

    protected override void OnFirstFrame()
    {
        var n = _Paths.Count;
        var lap = 0f;
        for (var i = 0; i < n; i++)
            lap += Segment(i);
        speed = lap > 0f ? _Sec / lap : 0f;
        index = 0;
        var d = lap * _StartPos;
        for (var i = 0; i < n; i++)
        {
            var seg = Segment(i);
            if (d <= seg)
            {
                index = (i + 1) % n;
                break;
            }
            d -= seg;
        }
        next = Next;
        // One chain of legs only: a saw already on its way ignores a second start.
        _MoveStream
            .Where(this, static (_, s) => !s.isRunning && s._Saw is not null && s._Paths.Count >= 2)
            .Subscribe(this, static (_, s) => s.Begin())
            .AddTo(this);
        if (_IsAutoStart)
            _MoveStream.OnNext(Unit.Default);
        else
            Observable
                .TimerFrame(1, Runtime.Frames)
                .Where(this, static (_, s) => !s.HasFixedJoint())
                .Subscribe(this, static (_, s) => s._MoveStream.OnNext(Unit.Default))
                .AddTo(this);
    }

    private float Segment(int i) => Vector3.Distance(Point(i), Point(i + 1));

    private Vector3 Point(int i) => _Paths[i % _Paths.Count].Position;

    private bool HasFixedJoint() => _Saw?.Get<FixedJoint>() is { IsDestroyed: false, Enabled: true };

    private void Begin()
    {
        isRunning = true;
        Leg();
    }

    private void Leg()
    {
        var saw = _Saw!;
        var target = Point(index);
        dir = Vector3.Normalize(target - saw.Position);
        tPos = target - dir * _CornerLength;
        distance = Vector3.Distance(saw.Position, tPos);
        saw.MoveTo(tPos, distance * speed).SetEase(Ease.Linear).SetLink(this).OnComplete(Corner);
    }

    private void Corner()
    {
        var saw = _Saw!;
        var p = Point(index);
        var d2 = Vector3.Normalize(Point(index + 1) - p);
        distance = Vector3.Distance(tPos, p) + (d2 * _CornerLength).Length();
        var sec = distance * speed;
        var path = BezierPath.Cubic(tPos, p + d2 * _CornerLength * 0.5f, p - dir * _CornerLength * 0.5f, p + d2 * _CornerLength);
        saw.MoveAlong(path, sec).SetEase(Ease.Linear).SetLink(this).OnComplete(() => next!());
        var angle = OutwardAngle(d2, Vector3.Normalize(Point(index + 1) - Owner.Position));
        saw.RotateTo(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f), sec).SetEase(Ease.Linear).SetLink(this);
    }

    private void Next()
    {
        var saw = _Saw!;
        index = (index + 1) % _Paths.Count;
        Leg();
        var target = Point(index);
        var legDir = Vector3.Normalize(target - saw.Position);
        var angle = OutwardAngle(legDir, Vector3.Normalize(target - Owner.Position));
        saw.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
    }

    /// <summary>
    /// The z angle in degrees, in [0, 360), of the shortest turn from world up onto the part of <paramref name="e"/>
    /// at right angles to the path <paramref name="along"/>: straight away from the loop's inside.
    /// </summary>
    public static float OutwardAngle(Vector3 along, Vector3 e)
    {
        var m = Vector3.Cross(along, Vector3.Cross(e, along));
        if (m.LengthSquared() < 1e-12f)
            return 0f;
        m = Vector3.Normalize(m);
        var cos = Math.Clamp(m.Y, -1f, 1f);
        if (cos < -0.99999f)
            return 180f;
        var axis = Vector3.Cross(Vector3.UnitY, m);
        if (axis.LengthSquared() < 1e-12f)
            return 0f;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(cos));
        return Euler.FromQuaternion(turn).Z;
    }

    protected override void OnDestroyed() => _MoveStream.Dispose();
}
