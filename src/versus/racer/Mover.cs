using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.Utility;
using R3;

namespace KestroGame.App.Game.Actor.Multiple;

/// <summary>
/// Runs the racer along +x by moving it directly: up to the race's top speed, up the slopes in its way and against
/// the walls that stop it. After a win it runs on to its lane camera and slows to a stop there.
/// </summary>
public class Mover : Component
{
    private const float CastLift = 0.01f;
    private const float StopShortOfCamera = 0.2f;

    private readonly List<RaycastHit> hits = [];
    private SettingHolder? holder;
    private Provider prov = null!;
    private GameController? game;
    private bool isMove;
    private Vector3 castOffset;
    private int humanMask;

    public float _Acceleration { get; set; } = 5f;
    public float _Deceleration { get; set; } = 5f;

    protected override void OnFirstFrame()
    {
        holder = Owner.GetInParent<SettingHolder>(includeInactive: true);
        prov = Owner.Get<Provider>()!;
        game = GameController.Instance;
        humanMask = Layer.Mask(Layer.Human);
        castOffset = new Vector3((prov.Collider?.Size.Z ?? 0f) / 2f, CastLift, 0f);

        prov.OnActionStatusObservable.Subscribe(this, static (a, m) => m.isMove = a == ActionStatus.Move).AddTo(this);

        this.FrameAsObservable()
            .Where(this, static (_, m) => m.prov.IsPlayable && m.prov.IsAlive && m.isMove)
            .Subscribe(this, static (_, m) => m.Run())
            .AddTo(this);
        this.FrameAsObservable()
            .Where(this, static (_, m) => m.prov.GetActionStatus == ActionStatus.Win && m.prov.IsAlive)
            .Subscribe(this, static (_, m) => m.RunOut())
            .AddTo(this);
    }

    private float TopSpeed => game?.MultipleSpeed ?? 0f;

    private void Run()
    {
        var dt = Time.DeltaTime;
        prov.MoveSpeed = MathF.Min(prov.MoveSpeed + dt * _Acceleration, TopSpeed);
        var from = Owner.Position + castOffset;
        var step = new Vector3(prov.MoveSpeed * dt, 0f, 0f);
        // Only the climb of a slope in the way is taken from the surface; a wall's normal gives none.
        if (Obstacle(from, step) is { } normal)
            step.Y = CalculationUtility.ParallelToWall(step, normal).Y;
        Owner.Position += step;
    }

    /// <summary>The surface normal of the nearest running surface or wall on the way, the racer's own shapes aside.</summary>
    private Vector3? Obstacle(Vector3 from, Vector3 step)
    {
        var length = step.Length();
        if (length <= 0f)
            return null;
        Runtime.Physics.RaycastAll(from, step / length, hits, length, humanMask);
        Vector3? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var hit in hits)
            if (hit.Body != prov.Rigid && hit.Distance < bestDistance)
                (best, bestDistance) = (hit.Normal, hit.Distance);
        return best;
    }

    private void RunOut()
    {
        var dt = Time.DeltaTime;
        var cameraX = holder?.Camera?.Owner.Position.X ?? float.PositiveInfinity;
        var braking = Owner.Position.X >= cameraX - StopShortOfCamera;
        prov.MoveSpeed = braking
            ? MathF.Max(prov.MoveSpeed - dt * _Deceleration, 0f)
            : MathF.Min(prov.MoveSpeed + dt * _Acceleration, TopSpeed);
        Owner.Position += new Vector3(prov.MoveSpeed * dt, 0f, 0f);
        // Last, as the dance that starts then reuses the speed for its number.
        if (braking && prov.MoveSpeed <= 0f)
            prov.SetActionStatus(ActionStatus.WinDone);
    }
}
